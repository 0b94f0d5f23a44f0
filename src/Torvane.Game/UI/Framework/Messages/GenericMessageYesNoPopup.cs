/*
 * Asks a yes or no question and reports the answer through one of two callbacks. Init sets the
 * texts, the setters store the callbacks, and the three button handlers all end in Answer, which
 * runs the chosen callback and closes the popup.
 */
namespace Torvane.UI;

/// <summary>
/// A question whose yes gives something up, as leaving a season with rewards unclaimed does: no is the safe answer, and
/// closing it counts as no.
/// </summary>
public sealed class GenericMessageYesNoPopup() : PopupBehaviour(Layers.Popup.GenericMessageYesNo)
{
    public const string Path = "UI/Generic/GenericMessageYesNoPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] Widget m_buttonClose;
    Action? m_acceptCallback;
    Action? m_declineCallback;

    public void Init(string title, string text, bool topBarCloseButton, Vector2? alignment = null)
    {
        (m_title.Text, m_text.Text, m_text.Alignment) = (title, text, alignment ?? Anchor.Center);
        m_buttonClose.Active = topBarCloseButton;
    }

    public void SetAcceptCallback(Action? callback) => m_acceptCallback = callback;

    public void SetDeclineCallback(Action? callback) => m_declineCallback = callback;

    public void AcceptButton() => Answer(UiSound.Button, m_acceptCallback);

    public void DeclineButton() => Answer(UiSound.Button, m_declineCallback);

    /// <summary>
    /// Differs from DeclineButton only in its sound; the same callback runs.
    /// </summary>
    public void CloseButton() => Answer(UiSound.Close, m_declineCallback);

    /// <summary>
    /// A null callback just closes the popup. The callback comes before Close, which destroys only
    /// this popup's own node, so a new question that the callback opens in the same slot survives.
    /// </summary>
    void Answer(string sound, Action? callback)
    {
        UiSound.Play(sound);
        callback?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Message(out m_text),
        Kit.Buttons(
            Kit.Button(Str.NO, ButtonStyle.Neutral, DeclineButton),
            Kit.Button(Str.YES, ButtonStyle.Danger, AcceptButton)))
        .WithCloseButton(out m_buttonClose);
}
