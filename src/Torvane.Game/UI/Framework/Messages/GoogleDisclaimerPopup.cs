namespace Torvane.UI;

/// <summary>
/// An untitled notice that has to be acknowledged. Unless it is given another text, it is the store's disclaimer.
/// </summary>
public sealed class GoogleDisclaimerPopup() : PopupBehaviour(Layers.Popup.GoogleDisclaimer)
{
    public const string Path = "UI/Generic/GoogleDisclaimerPopup";

    [Wired] Label m_bodyText;
    [Wired] ButtonCore m_button;

    /// <summary><see cref="Str.UNDEFINED_STRING"/> stands for the usual text.</summary>
    public void Init(Str customBody, Str customButton) =>
        Init(customBody == Str.UNDEFINED_STRING ? null : Strings.Get(customBody), customButton);

    public void Init(string? customBody, Str customButton)
    {
        m_bodyText.Text = customBody ?? Strings.Get(Str.GOOGLE_DISCLAIMER);
        m_button.SetLabel(Strings.Get(customButton == Str.UNDEFINED_STRING ? Str.ACCEPT_AND_PLAY : customButton));
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Popup(null, Kit.Panel(
        Kit.Emblem("kit/info", Tone.Blue),
        Kit.Message(out m_bodyText, Str.GOOGLE_DISCLAIMER),
        ButtonCore.Create(out m_button, Str.ACCEPT_AND_PLAY, ButtonStyle.Confirm, CloseButton)).Pad(new Insets(42, 48, 42, 60)));
}
