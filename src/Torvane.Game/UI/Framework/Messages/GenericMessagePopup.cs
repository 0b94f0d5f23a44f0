/*
 * Shows a title, a text and one button whose label the caller may choose. Show creates the popup
 * and fills it in through Init; a caller that wants to hear of the closing then sets a callback,
 * which CloseButton runs.
 */
namespace Torvane.UI;

/// <summary>A message with one button.</summary>
public sealed class GenericMessagePopup() : PopupBehaviour(Layers.Popup.GenericMessage)
{
    public const string Path = "UI/Generic/GenericMessagePopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] ButtonCore m_button;
    [Wired] Widget m_buttonClose;
    /// <summary>
    /// Optional: when it is null, closing only plays the sound and destroys the popup.
    /// </summary>
    Action? m_closeCallback;

    /// <summary>Opens one with an OK button.</summary>
    public static GenericMessagePopup? Show(string title, string text, bool topBarCloseButton = false)
    {
        var popup = Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, Path);
        popup?.Init(title, text, topBarCloseButton);
        return popup;
    }

    public void Init(string title, string text, bool topBarCloseButton, float fontSize = 40, Vector2? alignment = null) =>
        Init(title, text, Strings.Get(Str.OK), topBarCloseButton, fontSize, alignment);

    /// <summary>
    /// Font size and alignment are written on each call, so leaving them out restores 40 and
    /// centred. Centre is not a constant, hence null stands for it as the default.
    /// </summary>
    public void Init(
        string title, string text, string buttonText, bool topBarCloseButton, float fontSize = 40, Vector2? alignment = null)
    {
        (m_title.Text, m_text.Text) = (title, text);
        (m_text.FontSize, m_text.Alignment) = (fontSize, alignment ?? Anchor.Center);
        m_button.SetLabel(buttonText);
        m_buttonClose.Active = topBarCloseButton;
    }

    public void SetCloseCallback(Action? callback) => m_closeCallback = callback;

    /// <summary>
    /// The callback runs while this popup still holds its slot. If it opens another message there,
    /// Close finds a different node in the slot and leaves that one alone.
    /// </summary>
    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        m_closeCallback?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Message(out m_text),
        ButtonCore.Create(out m_button, Str.OK, ButtonStyle.Confirm, CloseButton)).WithCloseButton(out m_buttonClose);
}
