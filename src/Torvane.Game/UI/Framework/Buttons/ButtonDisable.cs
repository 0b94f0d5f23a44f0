/*
 * Swaps two roots inside one button: the caller's content, and a column of two labels that give
 * the reason. Enable and SetDisabledTexts can be called in either order, since both end in
 * ShowContent, which works out afresh which root shows.
 */
namespace Torvane.UI;

/// <summary>A button that, while it is disabled, turns grey and may say why in place of its content.</summary>
public sealed class ButtonDisable : WidgetBehaviour
{
    [Wired] Widget m_rootEnabled;
    [Wired] Widget m_rootDisabled;
    [Wired] Label m_textDisabled1;
    [Wired] Label m_textDisabled2;

    public static Widget Create(out ButtonDisable button, ButtonStyle style, Action? onClick, Widget content) =>
        (button = new ButtonDisable()).Layout(style, onClick, content);

    public void Enable(bool enable)
    {
        Node.Require<Button>().Interactable = enable;
        ShowContent();
    }

    public void SetDisabledTexts(string? text1, string? text2)
    {
        m_textDisabled1.ShowText(text1);
        m_textDisabled2.ShowText(text2);
        ShowContent();
    }

    void ShowContent()
    {
        // Reads the state back from the button and the labels, so no flag of its own can drift.
        // With both texts null a disabled button keeps its content rather than going blank; one
        // text is enough to replace it.
        m_rootEnabled.Active =
            Node.Require<Button>().Interactable || !(m_textDisabled1.Node.Active || m_textDisabled2.Node.Active);
        m_rootDisabled.Active = !m_rootEnabled.Active;
    }

    Widget Layout(ButtonStyle style, Action? onClick, Widget content) => Kit.Button(style, onClick,
        content.As(out m_rootEnabled),
        Kit.Column(
            Kit.Label(out m_textDisabled1, TextStyle.Tag).Hidden(),
            Kit.Label(out m_textDisabled2, TextStyle.Number).Hidden()).Gap(-6).Hidden().As(out m_rootDisabled)).With(this);
}
