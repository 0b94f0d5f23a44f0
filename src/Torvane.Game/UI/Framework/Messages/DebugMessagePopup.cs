/*
 * Shows a title and a scrollable text, which Init writes into the labels that Layout wired. The OK
 * button and the dialog's own close action both end in CloseButton.
 */
namespace Torvane.UI;

/// <summary>A long message for developers. It shares the slot of the <see cref="GenericMessagePopup"/>.</summary>
public sealed class DebugMessagePopup() : PopupBehaviour(Layers.Popup.GenericMessage)
{
    public const string Path = "UI/Generic/DebugMessagePopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    Action? m_closeCallback;

    public void Init(string title, string text) => (m_title.Text, m_text.Text) = (title, text);

    public void SetCloseCallback(Action? callback) => m_closeCallback = callback;

    /// <summary>
    /// Closes first, so the callback runs with the slot already given up and may open another popup
    /// in it.
    /// </summary>
    public void CloseButton()
    {
        Close(UiSound.Close);
        m_closeCallback?.Invoke();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Reader(out m_text, out _, TextStyle.Small.Colored(Palette.Text)),
        Kit.Button(Str.OK, ButtonStyle.Neutral, CloseButton));
}
