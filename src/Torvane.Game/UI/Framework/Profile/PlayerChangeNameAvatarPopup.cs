/*
 * Adds the player's picture to the name entry of NamePopupBase, which does the checking and
 * storing. The picture is chosen in a second popup, and OnUpdate notices the changed profile and
 * redraws the avatar here.
 */
namespace Torvane.UI;

/// <summary>Changes the player's name, and leads to the choice of picture.</summary>
public sealed class PlayerChangeNameAvatarPopup : NamePopupBase
{
    public const string Path = "UI/MainMenu/PlayerChangeNameAvatarPopup";

    readonly ProfileWatch m_profile = new();
    [Wired] Avatar m_playerAvatar;

    public void Init() => m_playerAvatar.ShowPlayer();

    public override void SetPlayerName()
    {
        // An unchanged name skips the check with the publisher. KeepName still takes the path of
        // an accepted name, which is what closes the popup.
        if (IsUnchanged)
            KeepName();
        else
            CheckName();
    }

    public void ChangeAvatarButton() =>
        Layers.CreatePopup<SelectAvatarPopup>(Layers.Popup.MM_ChangeAvatar, SelectAvatarPopup.Path)?.Init();

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// A failed check leaves the popup open with the typed name, so the player can try again.
    /// </summary>
    protected override void OnCheckFailed() => ShowError(Strings.Get(Str.ERROR_VALIDATING_PLAYER_NAME));

    protected override void OnUpdate()
    {
        if (m_profile.HasChanged())
            m_playerAvatar.ShowPlayer();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PLAYER_PROFILE_HEADER, CloseButton,
        Kit.Inset(Kit.Row(
            Avatar.Create(out m_playerAvatar, 240, Tone.Gold),
            Kit.MenuButton("glyphs/pencil", Str.EDIT_PHOTO_TITLE, ChangeAvatarButton).Grow()).Gap(Kit.Margin)),
        NameEntry(),
        Kit.Button(Str.OK, ButtonStyle.Confirm, SetPlayerName));
}
