using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// The price of a shop entry: a currency button, a watch-an-advertisement button with its progress, or a plain labelled
/// button while the entry cannot be bought. Only one of the three shows.
/// </summary>
public sealed class ShopCardButtons : WidgetBehaviour
{
    [Wired] ButtonCurrency m_currencyButton;
    [Wired] ButtonProgress m_adsButton;
    [Wired] ButtonCore m_disabledButton;
    ShopData.PaymentType m_paymentType = ShopData.PaymentType.Money;
    bool m_enabled = true;

    public Action? OnClickCallback { get; set; }

    public ShopData.PaymentType PaymentType => m_paymentType;

    public bool IsEnabled => m_enabled;

    /// <summary>
    /// The price under a shop card's picture: the row-and-card button, held to the narrowest card's room, so that a
    /// four-digit price and its icon stay at full size.
    /// </summary>
    public static readonly ButtonStyle CardStyle = ButtonStyle.Confirm.Small with { MinWidth = 192 };

    public static Widget Create(out ShopCardButtons buttons, ButtonStyle? style = null)
    {
        var made = buttons = new ShopCardButtons();
        var look = style ?? ButtonStyle.Confirm;
        return Kit.Stack(
                ButtonCurrency.Create(out made.m_currencyButton, look, made.OnClick, icon: null).Named("PriceButton"),
                ButtonProgress.Create(out made.m_adsButton, Str.WATCH, look, made.OnClick).Named("WatchButton").Hidden(),
                ButtonCore.Create(out made.m_disabledButton, "", ButtonStyle.Neutral, null).Named("DisabledButton").Hidden())
            .Named("ShopCardButtons").Hug().With(made);
    }

    public static bool IsAdPayment(ShopData.PaymentType type) =>
        type is ShopData.PaymentType.ShopAds or ShopData.PaymentType.MarathonAds or ShopData.PaymentType.CoinsAds;

    public void SetPaymentType(ShopData.PaymentType type)
    {
        m_paymentType = type;
        if (!m_enabled)
            return;
        switch (type)
        {
            case ShopData.PaymentType.Money:
                Show(currency: true);
                m_currencyButton.IsMoneyButton = true;
                m_currencyButton.ShowCurrencyIcon(false);
                break;
            case ShopData.PaymentType.Coins or ShopData.PaymentType.Tokens or ShopData.PaymentType.Meta:
                Show(currency: true);
                m_currencyButton.IsMoneyButton = false;
                m_currencyButton.SetCurrencyType(type);
                m_currencyButton.ShowCurrencyIcon(true);
                break;
            case var _ when IsAdPayment(type):
                Show(currency: false);
                break;
        }
    }

    /// <summary>A disabled block shows only its plain button; enabling it again shows its payment type.</summary>
    public void SetEnabled(bool value)
    {
        if (value == m_enabled)
            return;
        m_enabled = value;
        if (value)
        {
            m_disabledButton.Node.Active = false;
            SetPaymentType(m_paymentType);
            return;
        }
        m_currencyButton.Node.Active = m_adsButton.Node.Active = false;
        m_disabledButton.Node.Active = true;
    }

    public void SetLabel(string? text)
    {
        if (!m_enabled)
            m_disabledButton.SetLabel(text);
        else if (IsAdPayment(m_paymentType))
            m_adsButton.SetLabel(text);
        else
            m_currencyButton.SetLabel(text);
    }

    public void SetValue(string? text)
    {
        if (!IsAdPayment(m_paymentType))
            m_currencyButton.SetValue(text);
    }

    /// <summary>For an advertisement payment, the number of advertisements to watch.</summary>
    public void SetValue(float value)
    {
        if (IsAdPayment(m_paymentType))
            m_adsButton.SetMax((int)value);
        else
            m_currencyButton.SetValue(value);
    }

    public void SetOldValue(string? text)
    {
        if (!IsAdPayment(m_paymentType))
            m_currencyButton.SetOldValue(text);
    }

    /// <summary>For an advertisement payment, the number of advertisements watched.</summary>
    public void SetOldValue(float value)
    {
        if (IsAdPayment(m_paymentType))
            m_adsButton.SetCrt((int)value);
        else
            m_currencyButton.SetOldValue(value);
    }

    public void SetInteractable(bool value)
    {
        if (IsAdPayment(m_paymentType))
            m_adsButton.Button.Interactable = value;
        else
            m_currencyButton.Button.Interactable = value;
    }

    public void SetUnread(int value)
    {
        if (IsAdPayment(m_paymentType))
            m_adsButton.SetUnread(value);
        else
            m_currencyButton.SetUnread(value);
    }

    void Show(bool currency)
    {
        m_currencyButton.Node.Active = currency;
        m_adsButton.Node.Active = !currency;
        m_disabledButton.Node.Active = false;
    }

    void OnClick() => OnClickCallback?.Invoke();
}
