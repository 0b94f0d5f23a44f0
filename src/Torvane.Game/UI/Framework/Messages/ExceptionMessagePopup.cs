namespace Torvane.UI;

/// <summary>Shows the text of an exception to a developer. It uses no translated text, since those may be what failed.</summary>
public sealed class ExceptionMessagePopup() : PopupBehaviour(new Layers.Above(Layers.Popup.NotEnoughDiskSpace))
{
    public const string Path = "UI/Generic/ExceptionMessagePopup";

    [Wired] Label m_text;

    public void Init(string text) => (m_text.IsRich, m_text.Text) = (false, text);

    public void CopyToClipboard() => Platform.Clipboard = m_text.Text;

    public void CloseButton() => Close();

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.ERROR_REPORT_TITLE, CloseButton,
        Kit.Reader(out m_text, out _, TextStyle.Small.Colored(Palette.Text)),
        Kit.Button(Str.ERROR_REPORT_COPY, ButtonStyle.Neutral, CopyToClipboard));
}
