using Torvane.Online;

namespace Torvane.UI;

/// <summary>
/// The page for linking an outside account. Only Android offers one, the Apple account, so on the desktop the page says where
/// progress is kept and leads back.
/// </summary>
public sealed class SocialNetworkStatusPopup() : PopupBehaviour(Layers.Popup.SocialNetworkStatus)
{
    public const string Path = "UI/Generic/OnlinePopups/SocialNetworkStatusPopup";

    public void AppleButton()
    {
        var social = OnlineManager.Instance.SocialManager;
        if (social.IsAppleLoggedIn())
            social.LogoutSNS(SupportedSNS.apple, trackDisconnect: true);
        else
            social.AppleFullLogin();
        Close(UiSound.Button);
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.SOCIAL_NETWORK_STATUS_TITLE, CloseButton,
        Kit.Emblem("glyphs/link", Tone.Blue),
        Kit.Message(out _, Str.SOCIAL_NETWORKS_DESCRIPTION),
        Kit.Button(Str.OK, ButtonStyle.Confirm, CloseButton));
}
