namespace Torvane.UI;

/// <summary>
/// Asks before tokens are spent on something that a tap would otherwise buy at once: what the price buys, and the price on
/// the one button that pays it. Closing it, or the back key, spends nothing. Each question takes a slot of its own, above
/// the screen that asks it, and ends its template with <see cref="Layout"/>.
/// </summary>
public abstract class PriceQuestionPopup : PopupBehaviour
{
    protected PriceQuestionPopup(Layers.Popup slot) : base(slot) { }

    protected PriceQuestionPopup(Layers.Above above) : base(above) { }

    [Wired] Label m_titleText;
    [Wired] Image m_picture;
    [Wired] Label m_confirmText;
    [Wired] ButtonCurrency m_confirmButton;
    Action? m_callback;

    protected void Ask(string title, string picture, string question, string button, int price, Action callback)
    {
        (m_titleText.Text, m_confirmText.Text, m_callback) = (title, question, callback);
        m_picture.Show(picture);
        m_confirmButton.SetLabel(button);
        m_confirmButton.SetValue(price);
    }

    public void ConfirmButton()
    {
        m_callback?.Invoke();
        CloseButton(false);
    }

    public void CloseButton(bool playSound) => Close(playSound ? UiSound.Close : null);

    protected Widget Layout() => Kit.Dialog(out m_titleText, () => CloseButton(true),
        Kit.Icon(out m_picture, 200).With(new Pulse(0.05f, 1.4f)),
        Kit.Message(out m_confirmText),
        ButtonCurrency.Create(out m_confirmButton, ButtonStyle.Confirm, ConfirmButton, Icons.Token).Named("Confirm"));
}
