/*
 * Checks the connection on each update and takes the notice away by itself once it is back; the
 * player gets no button to dismiss it.
 */
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Blocks the menu or the start-up screen until the connection is back.</summary>
public sealed class InternetConnectionMMPopup : WidgetBehaviour
{
    public const string Path = "UI/Generic/OnlinePopups/InternetConnectionMMPopup";

    public void Init() => UiSound.Play(UiSound.Error);

    protected override void OnUpdate()
    {
        if (!OnlineManager.Instance.HasConnectivity)
            return;

        UiSound.Play(UiSound.Close);
        // The notice may stand on either layer, the menu's or the loading screen's, so both are
        // cleared.
        Layers.DestroyPopup(Layers.Popup.MM_InternetConnection);
        Layers.DestroyPopup(Layers.Popup.LoadingInternetConnection);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.INTERNET_CONNECTION_TITLE, null,
        Kit.Emblem("glyphs/offline", Tone.Red),
        Kit.Message(out _, Str.INTERNET_CONNECTION_INFO),
        Kit.Spinner(84));
}
