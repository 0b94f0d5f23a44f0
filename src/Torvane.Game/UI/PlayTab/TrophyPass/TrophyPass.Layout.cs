using Torvane.Shop;

namespace Torvane.UI.Tabs;

public sealed partial class TrophyPass
{
    [Wired] Label m_seasonNameText;
    [Wired] ProgressBar m_progressSlider;
    [Wired] Label m_nextTierText;
    [Wired] Widget m_xpIcon;
    [Wired] Widget m_tiersContainer;
    [Wired] ScrollView m_rewardsScrollView;
    /// <summary>
    /// The header is a child of m_tiersContainer, so it scrolls with whatever is added there and
    /// counts among that container's children.
    /// </summary>
    [Wired] Widget m_rewardsHeader;
    [Wired] Widget m_battlePassRewardsContainer;
    [Wired] Widget m_bonusTiersBadge;
    [Wired] Label m_bonusTiersText;
    /// <summary>
    /// Starts hidden inside a box of fixed height, so the season name above it does not shift when
    /// the button appears.
    /// </summary>
    [Wired] Widget m_buyPremiumButton;
    [Wired] Label m_buyPremiumText;
    [Wired] Widget m_buyPremiumRibbon;
    [Wired] Label m_buyPremiumRibbonText;
    /// <summary>
    /// CreateBuyPremiumTransaction and CreateBuyPremiumPlusTransaction read the pack quantities
    /// from these two elements, so they are needed for a purchase as well as for the layout.
    /// </summary>
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(Tone.Blue),
            Kit.Column(
                    Header(),
                    Kit.Row(
                            ProgressBar.Create(out m_progressSlider, Tone.Gold, Tone.Green, 60).Grow(),
                            Kit.Icon(Icons.Trophy, 96).Named("TrophyIcon").As(out m_xpIcon),
                            PassLayout.TierDisc(out m_nextTierText))
                        .Gap(Kit.TightGap).Named("Progress"),
                    Kit.Scroll(
                            Kit.Column(
                                    BattlePassRewardsHeaderUI.Create(out _).Named("RewardsHeader").As(out m_rewardsHeader))
                                .Gap(0).Pad(new Insets(0, 0, 0, Kit.Gap)).Named("Tiers").As(out m_tiersContainer),
                            m_rewardsScrollView = new ScrollView())
                        .Named("Rewards").As(out m_battlePassRewardsContainer))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Margin, Kit.Margin, Kit.Margin, Kit.TightGap)).Fill(),
            PassLayout.Substitutes(out m_shopFakePremium, out m_shopFakePremiumPlus),
            PassLayout.BonusBadge(out m_bonusTiersText).As(out m_bonusTiersBadge).Hidden())
        .Named(nameof(TrophyPass)).With(this);

    /// <summary>The pass's emblem beside its name, and the premium purchase under the name.</summary>
    Widget Header() => Kit.Stack(
            Kit.Image(Tone.Blue.Sprite("panel")).Fill(),
            Kit.Glow(Palette.Gold.WithAlpha(0.35f), 420).At(Anchor.Left, 40, 0),
            Kit.Row(
                    Kit.Icon(PassIcons.TrophyPass, 200).With(new Pulse(0.03f, 2.4f)),
                    Kit.Column(
                            Kit.Label(out m_seasonNameText, TextStyle.Title.Sized(80)).Align(Anchor.Left),
                            new Widget("Purchase").Tall(ButtonStyle.Premium.Small.Height).Containing(
                                PassLayout.BuyPremiumButton(PassIcons.TrophyPass, ButtonBuyPremium,
                                        out m_buyPremiumText, out m_buyPremiumRibbonText, out m_buyPremiumRibbon)
                                    .At(Anchor.Left).As(out m_buyPremiumButton).Hidden()))
                        .Gap(Kit.TightGap).Grow())
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 0, Kit.Gap, 16)).Fill())
        .Tall(330).Named("Header");
}
