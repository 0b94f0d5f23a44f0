using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// What the buy popups of currency packs show: the pack's picture and quantity, the old quantity struck through when the
/// pack was enlarged, a badge for a price discount or else for the extra quantity, and the price buttons.
/// </summary>
public sealed class CurrencyPackPrice : WidgetBehaviour
{
    [Wired] Image m_icon;
    [Wired] Label m_newQuantity;
    [Wired] Label m_oldQuantity;
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] Widget m_promo;
    [Wired] Label m_promoPercentText;
    [Wired] Label m_promoDescriptionText;

    public static Widget Create(out CurrencyPackPrice pack, string currencyIcon)
    {
        var made = pack = new CurrencyPackPrice();
        return Kit.Column(
                Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 520), Kit.Picture(out made.m_icon).Sized(300)),
                Kit.Row(
                    Kit.Pill(Kit.Label(out made.m_badgePercentText, TextStyle.Title.Sized(56).Golden),
                            Kit.Label(out made.m_badgeDescriptionText, TextStyle.Tag))
                        .Named("ValueBadge").As(out made.m_badge),
                    Kit.Pill(Kit.Label(out made.m_promoPercentText, TextStyle.Title.Sized(56).Golden),
                            Kit.Label(out made.m_promoDescriptionText, TextStyle.Tag))
                        .Named("MoreBadge").As(out made.m_promo)),
                Kit.Label(out made.m_oldQuantity, TextStyle.Muted.Sized(44)),
                Kit.Amount(out made.m_newQuantity, currencyIcon, TextStyle.Title.Sized(80), 72)).Gap(0)
            .Named(nameof(CurrencyPackPrice)).With(made);
    }

    public void Show(CurrencyPackCard tile)
    {
        m_icon.Sprite = tile.GetIcon();
        m_newQuantity.Text = Formatting.GetStringWithDecimalSeparator(tile.GetNewQuantity());
        m_oldQuantity.Widget.Active = tile.HasQuantityDiscount();
        m_oldQuantity.Text = $"<s>{Formatting.GetStringWithDecimalSeparator(tile.GetOldQuantity())}</s>";
    }

    /// <summary>A price discount wins over the extra quantity; an advertisement price shows only the extra quantity.</summary>
    public void ShowBadges(CurrencyPackCard tile, bool priceBadge)
    {
        m_badge.Active = priceBadge && tile.HasPriceDiscount();
        if (m_badge.Active)
        {
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT)
                .Replace("%v", $"{ShopElement.SavingPercent(tile.GetOldPrice(), tile.GetNewPrice())}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
        }
        m_promo.Active = !m_badge.Active && tile.HasQuantityDiscount();
        if (m_promo.Active)
        {
            m_promoPercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT)
                .Replace("%v", $"{CurrencyPackCard.PromotionPercent(tile.GetOldQuantity(), tile.GetNewQuantity())}");
            m_promoDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_MORE);
        }
    }

    /// <summary>A custom badge from the catalogue replaces both.</summary>
    public void ShowCustomBadge(ShopElement tile)
    {
        if (string.IsNullOrEmpty(tile.CustomBadgeDescriptionText))
            return;
        m_badge.Active = true;
        m_promo.Active = false;
        m_badgePercentText.Text = tile.CustomBadgePercentText;
        m_badgeDescriptionText.Text = tile.CustomBadgeDescriptionText;
    }
}
