using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI;

/// <summary>A button that shows a price, under a label or a struck-through old price.</summary>
public sealed class ButtonCurrency : WidgetBehaviour
{
    [Wired] Label m_labelValue;
    [Wired] Label m_oldPriceValue;
    [Wired] Widget m_priceGroup;
    [Wired] Label m_priceValue;
    [Wired] Image m_currencyIcon;
    [Wired] Notification m_notification;
    float m_iconSize, m_priceSize;

    /// <summary>Whether it shows a store's price text and not a number.</summary>
    public bool IsMoneyButton { get; set; }

    public Button Button => Node.Require<Button>();

    public static Widget Create(out ButtonCurrency button, ButtonStyle style, Action? onClick, string? icon = Icons.Coin) =>
        (button = new ButtonCurrency { IsMoneyButton = icon is null }).Layout(style, onClick, icon);

    /// <summary>Null hides the label.</summary>
    public void SetLabel(string? text)
    {
        m_labelValue.ShowText(text);
        if (text is not null)
            m_oldPriceValue.Node.Active = false;
        FitIcon();
    }

    /// <summary>A price of 0 or less is hidden.</summary>
    public void SetValue(float value) => SetValue(Amount(value));

    public void SetValue(string? text)
    {
        m_priceGroup.Active = text is not null;
        m_priceValue.Text = text ?? m_priceValue.Text;
    }

    /// <summary>A price above 0 takes the label's place.</summary>
    public void SetOldValue(float value)
    {
        m_oldPriceValue.ShowText(Struck(Amount(value)));
        if (value > 0)
            m_labelValue.Node.Active = false;
        FitIcon();
    }

    public void SetOldValue(string? text)
    {
        m_labelValue.ShowText(Struck(text));
        m_oldPriceValue.Node.Active = false;
        FitIcon();
    }

    public void SetCurrencyType(PlayerProfile.CurrencyType currencyType) => SetIcon(currencyType switch
    {
        PlayerProfile.CurrencyType.SoftCurrency => Icons.Coin,
        PlayerProfile.CurrencyType.HardCurrency => Icons.Token,
        PlayerProfile.CurrencyType.MetaCurrency => Icons.MetaToken,
        _ => null,
    });

    public void SetCurrencyType(ShopData.PaymentType paymentType) => SetIcon(paymentType switch
    {
        ShopData.PaymentType.Coins => Icons.Coin,
        ShopData.PaymentType.Tokens => Icons.Token,
        ShopData.PaymentType.Meta => Icons.MetaToken,
        _ => null,
    });

    public void ShowCurrencyIcon(bool show) => m_currencyIcon.Node.Active = show;

    public void SetUnread(int value) => m_notification.Show(value);

    static string? Amount(float value) => value > 0 ? Formatting.GetStringWithDecimalSeparator((int)value) : null;

    static string? Struck(string? text) => text is null ? null : $"<s>{text}</s>";

    /// <summary>Under a caption or an old price the icon is no taller than the price, so that both lines clear the rim.</summary>
    void FitIcon()
    {
        bool isUnderLine = m_labelValue.Node.Active || m_oldPriceValue.Node.Active;
        m_currencyIcon.Widget.Size = new Vector2(isUnderLine ? Math.Min(m_iconSize, m_priceSize) : m_iconSize);
    }

    void SetIcon(string? icon)
    {
        if (icon is not null)
            m_currencyIcon.Show(icon);
    }

    /// <summary>The least size of the caption and the price, however narrow the button.</summary>
    public const float LeastTextSize = 32;

    Widget Layout(ButtonStyle style, Action? onClick, string? icon)
    {
        var small = style.Lettering.Sized(Math.Max(LeastTextSize, style.FontSize * 0.62f)) with { MinSize = LeastTextSize };
        var lettering = style.Lettering with { MinSize = Math.Min(style.FontSize, LeastTextSize) };
        // A small button's icon is no taller than its text, which leaves a four-digit price room at the least width.
        (m_priceSize, m_iconSize) = (style.FontSize, style.FontSize * (style.Height < ButtonStyle.Primary.Height ? 1 : 1.3f));
        var price = Kit.Amount(out m_priceValue, icon, lettering, m_iconSize).As(out m_priceGroup).As(out m_currencyIcon);
        ShowCurrencyIcon(icon is not null);
        var lines =
            Kit.Column(Kit.Label(out m_labelValue, small).Hidden(), Kit.Label(out m_oldPriceValue, small).Hidden(), price);
        return Kit.Button(style, onClick, lines.Gap(-8), Notification.Create(out m_notification)).With(this);
    }
}
