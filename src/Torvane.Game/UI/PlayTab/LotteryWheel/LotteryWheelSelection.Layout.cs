/*
 * Builds the wheel screen's widget tree and fills the wired fields through the out parameters of
 * the factories. Buttons get their handlers here, and those that do not belong to the opening
 * state start hidden. Widgets that only the high wheel needs are gathered in a list while the tree
 * is built, so that they can be switched together.
 */
using Torvane.Shop;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class LotteryWheelSelection
{
    [Wired] LotteryWheel m_lotteryWheel;
    [Wired] Label m_rewardsText;
    [Wired] ButtonCore m_playAddButton;
    [Wired] ButtonCore m_getRewardButton;
    /// <summary>
    /// Bears the same text as m_playAddButton but has no handler, so a tap on it starts nothing.
    /// </summary>
    [Wired] ButtonCore m_playAddButtonDisabled;
    [Wired] ButtonCore m_claimButton;
    [Wired] ButtonCurrency m_moreAdsButton;
    [Wired] Label m_remainingText;
    [Wired] ButtonCore m_skipAdsButton;
    [Wired] PlayAnimation m_playAnimation;
    [Wired] Label m_skipAdsText;
    [Wired] ShopFakeElement m_shopFakeElement;
    /// <summary>
    /// The wheel holds this same track: it fills the slots and moves the step after each spin,
    /// while this screen only places it.
    /// </summary>
    [Wired] Milestone m_WheelMilestones;
    [Wired] ButtonTab m_ButtonNormal;
    [Wired] ButtonTab m_ButtonHigh;
    [Wired] ButtonCurrency m_ButtonByToken;
    /// <summary>
    /// Filled by HighOnly during Layout, with the rays and the description; a second Layout on the
    /// same object would add to it again.
    /// </summary>
    readonly List<Widget> m_highWheelOnly = [];

    /// <summary>
    /// Returns the widget it was given, so a call can wrap an element right where it stands in the
    /// tree. Hiding it makes the normal wheel the opening look.
    /// </summary>
    Widget HighOnly(Widget widget)
    {
        m_highWheelOnly.Add(widget);
        return widget.Hidden();
    }

    public static Widget Create(out LotteryWheelSelection selection) => (selection = new LotteryWheelSelection()).Layout();

    Widget Layout()
    {
        // Made ahead of the tree because LotteryWheel.Create needs the finished track, though the
        // track itself is placed further down, under the buttons.
        var track = Milestone.Create(out m_WheelMilestones).Wide(852);
        // The six spin buttons fill one box of 720 by 140 and lie on top of each other, so the
        // code that changes state has to show one and hide the rest. Only the watch-to-spin button
        // starts visible. The wheel's area takes its height from LotteryWheel.Height, which
        // already includes the wheel's drawing scale, so a change of scale there moves the rows
        // below with it.
        return Kit.Layer(
            Kit.Backdrop(),
            HighOnly(Kit.Rays(Palette.Gold.WithAlpha(0.16f), 1500).Over(Anchor.Top, 0, -760).Named("HighRays")),
            Kit.Column(
                Kit.Row(
                    Kit.Space(84),
                    Kit.Label(out m_rewardsText, TextStyle.Title).Grow(),
                    Kit.InfoButton(InfoBtnClick).Named("Odds")).Wide(900),
                Kit.Row(
                    ButtonTab.Create(out m_ButtonNormal, Str.LOTTERY_WHEEL_NORMAL_TAB).Named("NormalWheel"),
                    ButtonTab.Create(out m_ButtonHigh, Str.LOTTERY_WHEEL_HIGH_TAB).Named("HighWheel")).Gap(Kit.TightGap)
                        .Wide(840),
                Kit.Spring(),
                new Widget("WheelArea").Sized(900, LotteryWheel.Height).Containing(
                    LotteryWheel.Create(out m_lotteryWheel, m_WheelMilestones).Over(Anchor.Center),
                    Kit.Column(
                        ButtonCore.Create(out m_skipAdsButton, Str.SKIP_ADS_LABEL, ButtonStyle.Premium.Small, SkipAdsButton)
                            .Containing(Kit.Icon("icons/no_ads", 72).Over(Anchor.Left, 0, 0),
                                PlayAnimation.Create(out m_playAnimation)),
                        Kit.Label(out m_skipAdsText, TextStyle.Small).Wide(240))
                        .Gap(Kit.TightGap).At(Anchor.TopRight, 0, 0).Named("SkipAds").Hidden()),
                Kit.Label(out m_remainingText, TextStyle.Heading).Tall(64),
                HighOnly(Kit.Label(Str.LOTTERY_WHEEL_HIGH_DESC, TextStyle.Body).Wide(780)),
                new Widget("SpinButtons").Sized(720, 140).Containing(
                    ButtonCore.Create(out m_playAddButton, Str.WATCH_TO_SPIN, ButtonStyle.Primary.Large, PlaySpinAd)
                        .Named("Spin").Fill(),
                    ButtonCore.Create(out m_getRewardButton, Str.LOTTERY_WHEEL_GET_REWARD, ButtonStyle.Confirm.Large, GetReward)
                        .Named("SpinAdFree").Fill().Hidden(),
                    ButtonCore.Create(out m_playAddButtonDisabled, Str.WATCH_TO_SPIN, ButtonStyle.Primary.Large, null)
                        .Named("Spinning").Fill().Hidden(),
                    ButtonCore.Create(out m_claimButton, Str.COLLECT_NOW, ButtonStyle.Confirm.Large, ClaimMilestoneRewardsButton)
                        .Named("ClaimMilestones").Fill().Hidden(),
                    ButtonCurrency.Create(out m_moreAdsButton, ButtonStyle.Neutral.Large, null, "kit/clock").Named("MoreSpins")
                        .Fill().Hidden(),
                    ButtonCurrency.Create(out m_ButtonByToken, ButtonStyle.Premium.Large, BuyButton, Icons.Token)
                        .Named("PayHighSpin").Fill().Hidden()),
                track.Named("Milestones"),
                Kit.Spring())
                .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(0, 36, 0, 24)),
            new Widget("ShopElement").With(m_shopFakeElement = new ShopFakeElement()).Hidden())
            .Named(nameof(LotteryWheelSelection)).With(this);
    }
}
