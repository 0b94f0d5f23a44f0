/*
 * Builds the trophy pass screen and fills the wired fields that the rest of the class works on.
 * From top to bottom it stacks the header with the season name and premium button, the progress
 * row, and the scrolling list of tiers. The premium button, its ribbon and the bonus tag start
 * hidden, and the premium code shows the first two once both packs are found. Two undrawn shop
 * elements also live in the tree, to carry out the purchases.
 */
using Torvane.Shop;

namespace Torvane.UI.Tabs;

public sealed partial class TrophyPass
{
    [Wired] Label m_seasonNameText;
    [Wired] ProgressBar m_progressSlider;
    [Wired] Label m_nextTierText;
    [Wired] Widget m_xpIcon;
    /// <summary>
    /// The column inside the scroll view. The rewards header is its first child, so clearing all
    /// its children would remove the header too.
    /// </summary>
    [Wired] Widget m_tiersContainer;
    /// <summary>
    /// Created within the Kit.Scroll call in Layout, so it is null until the template has been
    /// built.
    /// </summary>
    [Wired] ScrollView m_rewardsScrollView;
    [Wired] Widget m_rewardsHeader;
    /// <summary>
    /// The whole scrolling area, not the column that holds the tiers; that one is m_tiersContainer.
    /// </summary>
    [Wired] Widget m_battlePassRewardsContainer;
    /// <summary>
    /// The same tag as m_bonusTiersText, held as a widget so that it can be shown or hidden while
    /// the label field sets its text.
    /// </summary>
    [Wired] Widget m_bonusTiersBadge;
    [Wired] Label m_bonusTiersText;
    /// <summary>
    /// Shown only after both packs were found in the catalogue, and hidden again once premium is
    /// unlocked or a refresh finds a pack missing.
    /// </summary>
    [Wired] Widget m_buyPremiumButton;
    [Wired] Label m_buyPremiumText;
    /// <summary>
    /// Active only for a discount of at least 1 percent; its text is written at the same moment, so
    /// the empty text from Layout stays out of sight.
    /// </summary>
    [Wired] Widget m_buyPremiumRibbon;
    [Wired] Label m_buyPremiumRibbonText;
    /// <summary>
    /// Stands in for a shop entry: SetUp gives it the pack and the success callback, and Buy
    /// refuses to use it before then. Its parent is hidden, so it takes part in purchases without
    /// being seen.
    /// </summary>
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;

    /// <summary>
    /// The premium button sits in a "Purchase" widget of fixed height, which stays in place while
    /// the button is hidden, so the season name above need not move when it appears.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
            Kit.Backdrop(Tone.Blue),
            Kit.Column(
                    Header(),
                    Kit.Row(
                            Kit.Image(Tone.Gold.Sprite("disc")).Sized(112).Named("NextTier").Containing(
                                Kit.Label(out m_nextTierText, TextStyle.Number.Sized(52).OutlinedFor(Tone.Gold)).At(Anchor.Center, 0, 2)),
                            ProgressBar.Create(out m_progressSlider, Tone.Gold, Tone.Green, 60).Grow(),
                            Kit.Icon(Icons.Trophy, 96).Named("TrophyIcon").As(out m_xpIcon))
                        .Gap(Kit.TightGap).Named("Progress"),
                    Kit.Scroll(
                            Kit.Column(
                                    BattlePassRewardsHeaderUI.Create(out _).Named("RewardsHeader").As(out m_rewardsHeader))
                                .Gap(0).Pad(new Insets(0, 0, 0, Kit.Gap)).Named("Tiers").As(out m_tiersContainer),
                            m_rewardsScrollView = new ScrollView())
                        .Named("Rewards").As(out m_battlePassRewardsContainer))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Margin, Kit.Margin, Kit.Margin, Kit.TightGap)).Fill(),
            new Widget("Substitutes").Containing(
                new Widget("Premium").With(m_shopFakePremium = new ShopFakeElement()),
                new Widget("PremiumPlus").With(m_shopFakePremiumPlus = new ShopFakeElement())).Hidden(),
            Kit.Tag("", Tone.Gold).As(out m_bonusTiersText).Named("BonusTiers").As(out m_bonusTiersBadge).Hidden())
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
                                Kit.Button(ButtonStyle.Premium.Small, () => ButtonBuyPremium(),
                                        Kit.Icon(PassIcons.TrophyPass, 64),
                                        Kit.Label(out m_buyPremiumText, TextStyle.Heading.Sized(40).OutlinedFor(Tone.Purple)))
                                    .Named("BuyPremium").Containing(
                                        Kit.Tag("", Tone.Red).As(out m_buyPremiumRibbonText).Over(Anchor.TopRight, -10, -6)
                                            .As(out m_buyPremiumRibbon).Hidden())
                                    .At(Anchor.Left).As(out m_buyPremiumButton).Hidden()))
                        .Gap(Kit.TightGap).Grow())
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 0, Kit.Gap, 16)).Fill())
        .Tall(330).Named("Header");
}
