using Torvane.Shop;

namespace Torvane.UI.Tabs;

public sealed partial class BattlePass
{
    const float HELP_HEIGHT = 96;

    static readonly Lettering s_helpStep = TextStyle.Tag.Sized(TextStyle.LeastSize).Legible().Wrapping with { LineHeight = 1 };

    [Wired] Image m_headerImage;
    [Wired] Label m_seasonNameText;
    [Wired] Label m_seasonNumberText;
    [Wired] Label m_endsInText;
    [Wired] Widget m_buyPremiumButton;
    [Wired] Label m_buyPremiumText;
    [Wired] Widget m_buyPremiumRibbon;
    [Wired] Label m_buyPremiumRibbonText;
    [Wired] Label m_nextTierText;
    [Wired] ProgressBar m_progressSlider;
    [Wired] Widget m_xpIcon;
    [Wired] Widget m_flyTarget;
    [Wired] ParticleEmitter m_landingSparks;
    [Wired] Widget m_helpContainer;
    [Wired] Label m_help1;
    [Wired] Label m_help2;
    [Wired] Label m_help3;
    [Wired] Widget m_tiersContainer;
    [Wired] Widget m_rewardsHeader;
    [Wired] ButtonCurrency m_unlockTierButton;
    [Wired] Widget m_tierDoneSeparator;
    [Wired] Widget m_bonusTiersBadge;
    [Wired] Label m_bonusTiersText;
    [Wired] ScrollView m_rewardsScrollView;
    [Wired] ScrollView m_challengesScrollView;
    [Wired] Widget m_challengesList;
    [Wired] BattlePassForeshadowReward m_foreshadow;
    [Wired] Widget m_foreshadowSlot;
    [Wired] ButtonTab m_rewardsTab;
    [Wired] ButtonTab m_challengesTab;
    [Wired] Widget m_rewardsContainer;
    [Wired] Widget m_challengesContainer;
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(Tone.Purple),
            Kit.Column(
                    Header(),
                    Kit.Row(ButtonTab.Create(out m_rewardsTab).Named("RewardsTab").Grow(),
                            ButtonTab.Create(out m_challengesTab).Named("ChallengesTab").Grow())
                        .Gap(Kit.TightGap),
                    Progress(),
                    Kit.Stack(
                            Kit.Column(RewardsList().Grow(), Foreshadow()).Gap(0).Clipped()
                                .Named("RewardsContainer").As(out m_rewardsContainer),
                            Kit.Scroll(Kit.Column().Gap(Kit.TightGap).Pad(new Insets(0, Kit.TightGap, 0, Kit.Gap))
                                    .Named("Challenges").As(out m_challengesList), m_challengesScrollView = new ScrollView())
                                .Named("ChallengesContainer").As(out m_challengesContainer).Hidden())
                        .Grow())
                .Gap(Kit.Gap).Pad(new Insets(Kit.Margin, Kit.Margin, Kit.Margin, Kit.TightGap)).Fill(),
            PassLayout.Substitutes(out m_shopFakePremium, out m_shopFakePremiumPlus),
            UnlockTierButton(),
            BonusBadge(),
            FlyTarget())
        .Named(nameof(BattlePass)).With(this);

    /// <summary>The season's picture, its name, number and time left, and the premium purchase.</summary>
    Widget Header() => Kit.Stack(
            Kit.Image(out m_headerImage, DEFAULT_HEADER).Set<Image>(image => image.Mode = ImageMode.Cover).Fill(),
            Kit.Fade(Palette.Backdrop.WithAlpha(0.85f)).Scaled(1, -1).Dock(Anchor.Bottom).Tall(200),
            Kit.Column(
                    Kit.Label(out m_seasonNameText, TextStyle.Title.Sized(76)).Align(Anchor.Left),
                    Kit.Row(Kit.Label(out m_seasonNumberText, TextStyle.Heading.Sized(48).Golden).Align(Anchor.Left),
                        Kit.Timer(out m_endsInText)).Gap(Kit.Gap))
                .Gap(0).At(Anchor.BottomLeft, Kit.Gap, 18),
            PassLayout.BuyPremiumButton(PassIcons.BattlePass, ButtonBuyPremium, out m_buyPremiumText, out m_buyPremiumRibbonText,
                    out m_buyPremiumRibbon)
                .At(Anchor.TopRight, -Kit.TightGap, -Kit.TightGap).As(out m_buyPremiumButton).Hidden())
        .Tall(330).Clipped(28).Named("Header");

    /// <summary>
    /// The tier that the player works on and the XP gathered in it, over both tabs. The XP icon leads the bar, so that XP
    /// flying in from the challenges on the right sweeps over the bar and curls into it without leaving the screen; the
    /// tier's number ends the bar, as the level that the bar fills toward, not one already reached.
    /// </summary>
    Widget Progress() => Kit.Row(
            Kit.Icon(PassIcons.Xp, 96).Named("XpIcon").As(out m_xpIcon),
            ProgressBar.Create(out m_progressSlider, Tone.Purple, Tone.Green, 60).Grow(),
            PassLayout.TierDisc(out m_nextTierText))
        .Gap(Kit.TightGap).Named("Progress");

    /// <summary>
    /// Where claimed XP flies to: laid over the whole screen, so that the gems pass in front of the lists, and moved onto
    /// the XP icon when a flight starts. The sparks of a landing burst from it.
    /// </summary>
    Widget FlyTarget() =>
        new Widget("FlyTarget").Sized(0).At(Anchor.Center).As(out m_flyTarget).Set(widget => widget.IgnoresPointer = true)
            .Containing(PassLayout.LandingSparks(out m_landingSparks));

    Widget RewardsList() => Kit.Stack(
        Kit.Scroll(
                Kit.Column(
                        new Widget("RewardsHeader").Tall(HELP_HEIGHT + BattlePassRewardsHeaderUI.HEIGHT).As(out m_rewardsHeader)
                            .Containing(BattlePassRewardsHeaderUI.Create(out _).Dock(Anchor.Bottom)))
                    .Gap(0).Pad(new Insets(0, 0, 0, Kit.Gap)).Named("Tiers").As(out m_tiersContainer),
                m_rewardsScrollView = new ScrollView())
            ,
        HelpStrip().Dock(Anchor.Top));

    /// <summary>The three steps of the pass, which slip away as the list scrolls. A step too long for its third of the
    /// strip takes two lines.</summary>
    Widget HelpStrip() => Kit.Pill(
            Kit.Label(out m_help1, s_helpStep).Grow(), Kit.Icon("kit/chevron", 40),
            Kit.Label(out m_help2, s_helpStep).Grow(), Kit.Icon("kit/chevron", 40),
            Kit.Label(out m_help3, s_helpStep).Grow())
        .Tall(HELP_HEIGHT - Kit.TightGap).Named("Help").As(out m_helpContainer);

    /// <summary>
    /// The bar of the next foreshadowed reward, in a slot of its own below the list, so that the list ends above it and no
    /// tier's claim button lies under it. The slot is there only while the bar is, and the bar slides within it; the slot
    /// stands as much higher as the bar's close button rises above the bar, so that the button shows whole.
    /// </summary>
    Widget Foreshadow() => new Widget("ForeshadowSlot")
        .Tall(BattlePassForeshadowReward.HEIGHT + BattlePassForeshadowReward.CLOSE_RISE).Clipped()
        .Containing(BattlePassForeshadowReward.Create(out m_foreshadow).Dock(Anchor.Bottom))
        .As(out m_foreshadowSlot).Hidden();

    /// <summary>
    /// Lives in the current tier's row, under its number. It is blue and wears its price in tokens, so that it reads as a
    /// purchase beside the green buttons that claim a reward.
    /// </summary>
    Widget UnlockTierButton() => new Widget("UnlockTier").Containing(
            Kit.Image("kit/selection").Tinted(Palette.Gold).Sized(150).At(Anchor.Center, 0, BattlePassRewardTierUI.DISC_RISE)
                .Named("TierDone").As(out m_tierDoneSeparator),
            ButtonCurrency.Create(out m_unlockTierButton, ButtonStyle.Neutral.Small with { MinWidth = 200, FontSize = 40 },
                    ButtonUnlockTier, Icons.Token)
                .Wide(BattlePassRewardTierUI.CENTRE_WIDTH - 12).At(Anchor.Bottom, 0, 12).Named("UnlockTierButton"))
        .Hidden();

    Widget BonusBadge() => PassLayout.BonusBadge(out m_bonusTiersText).At(Anchor.Top, 0, -8).As(out m_bonusTiersBadge).Hidden();
}
