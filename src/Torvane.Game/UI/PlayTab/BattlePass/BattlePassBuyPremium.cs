using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>One pack of the battle pass's premium purchase popup, with the discount badge of a reduced pack.</summary>
public sealed class BattlePassBuyPremium : PremiumPackSection
{
    [Wired] Label m_perk2IconText;
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;

    /// <param name="badgeCorner">The top corner that the discount badge sits over: the one away from the pack beside, which
    /// would otherwise be drawn over the badge's outer half.</param>
    public static Widget Create(out BattlePassBuyPremium section, Tone tone, string name, Vector2 badgeCorner) =>
        (section = new BattlePassBuyPremium()).Layout(tone, badgeCorner).Named(name);

    protected override void ShowPerk2Icon(string text) => m_perk2IconText.Text = text;

    protected override void ShowDiscount(ShopData.Item pack)
    {
        bool reduced = pack.new_price < pack.old_price;
        m_badge.Active = reduced;
        if (reduced)
        {
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT).Replace("%v", $"{PremiumOffer.DiscountPercent(pack)}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
        }
    }

    Widget Layout(Tone tone, Vector2 badgeCorner) => Kit.Panel(tone,
            Kit.Label(out m_titleText, TextStyle.Heading.OutlinedFor(tone)),
            Kit.Column(
                    Perk(Kit.Icon("kit/check", 56).Tinted(Palette.Good), out m_perk1Text).As(out m_perk1),
                    Perk(PremiumPerks.CountDisc(out m_perk2IconText), out m_perk2Text).As(out m_perk2))
                .Gap(Kit.TightGap).Grow(),
            Kit.Timer(out m_timerText).As(out m_timer).Hidden(),
            ButtonCurrency.Create(out m_buyButton, ButtonStyle.Premium, BuyButton, icon: null).Named("BuyButton"),
            Kit.Seal(out m_badgePercentText, out m_badgeDescriptionText, Tone.Red).Named("Badge").As(out m_badge)
                .Over(badgeCorner, badgeCorner == Anchor.TopLeft ? 16 : -16, -16).Hidden())
        .Gap(Kit.Gap).With(this);
}
