/*
 * Asks the player to confirm a purchase at a stated price. Init fills in the texts, the price and
 * the callback; ConfirmButton runs the callback and closes, while the other two ways out only
 * close.
 */
namespace Torvane.UI.InGame;

/// <summary>Asks before tokens are spent in the middle of a match.</summary>
public sealed class IGMenuConfirmBuyPopup() : PopupBehaviour(Layers.Popup.IM_ConfirmPopup)
{
    public const string Path = "UI/IGMenu/IGMenuConfirmBuyPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] ButtonCore m_buttonDecline;
    [Wired] ButtonCurrency m_buttonConfirm;

    Action? m_callback;

    /// <summary>
    /// The fee is only displayed on the confirm button. This class takes no tokens, so the callback
    /// has to do the spending.
    /// </summary>
    public void Init(string title, string text, string confirmText, string declineText, int retryFee, Action? callback)
    {
        (m_title.Text, m_text.Text, m_callback) = (title, text, callback);
        m_buttonDecline.SetLabel(declineText);
        m_buttonConfirm.SetLabel(confirmText);
        m_buttonConfirm.SetValue(retryFee);
    }

    void ConfirmButton()
    {
        m_callback?.Invoke();
        Close();
    }

    /// <summary>
    /// Declining and closing differ only in their sound; neither tells the caller.
    /// </summary>
    void DeclineButton() => Close(UiSound.Button);

    void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Inset(Kit.Label(out m_text, TextStyle.Body.Sized(46))).Pad(Kit.Margin, 60),
        Kit.Buttons(
            ButtonCore.Create(out m_buttonDecline, "", ButtonStyle.Neutral with { Height = 156 }, DeclineButton),
            ButtonCurrency.Create(out m_buttonConfirm, ButtonStyle.Confirm with { Height = 156 }, ConfirmButton, Icons.Token)));
}
