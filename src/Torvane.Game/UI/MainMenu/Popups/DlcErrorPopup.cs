namespace Torvane.UI.MainMenu;

/// <summary>Reports a failed download. It may open before the texts are loaded.</summary>
public sealed class DlcErrorPopup() : PopupBehaviour(Layers.Popup.DlcError)
{
    public const string Path = "UI/MainMenu/DlcErrorPopup";

    const string EARLY_BODY = "An error occurred while downloading the content.\nError code: %v";

    [Wired] Label m_bodyText;

    /// <param name="withEventSystem">Unused: input reaches the widgets of every scene.</param>
    public void Init(long errorCode, bool withEventSystem) =>
        m_bodyText.Text = Text(Str.DLC_ERROR_MESSAGE, EARLY_BODY).Replace("%v", $"{errorCode}");

    public void CloseButton() => Close(Strings.AreInitialized() ? UiSound.Close : null);

    static string Text(Str id, string early) => Strings.AreInitialized() ? Strings.Get(id) : early;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Text(Str.INFO_TITLE, "INFO"), CloseButton,
        Kit.Emblem("glyphs/storage", Tone.Red),
        Kit.Message(out m_bodyText),
        Kit.Button(Text(Str.RETRY, "Retry"), ButtonStyle.Primary, CloseButton));
}
