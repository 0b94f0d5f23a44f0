using Torvane.Online;

namespace Torvane.UI;

/// <summary>
/// Offers to try the account platform again. The connection itself may be sound: the title says that the service did not
/// answer, as the message does, rather than that the connection is lost.
/// </summary>
public sealed class ConnectionToALDErrorPopup() : PopupBehaviour(Layers.Popup.MM_AldermeshError)
{
    public const string Path = "UI/Generic/OnlinePopups/ConnectionToALDErrorPopup";

    public void RetryButton()
    {
        Close(UiSound.Button);
        OnlineManager.Instance.Init();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.CONNECTION_TO_ALD_TITLE, null,
        Kit.Emblem("glyphs/offline", Tone.Red),
        Kit.Message(out _, Str.CONNECTION_TO_ALD_ERROR),
        Kit.Button(Str.RETRY, ButtonStyle.Primary, RetryButton));
}
