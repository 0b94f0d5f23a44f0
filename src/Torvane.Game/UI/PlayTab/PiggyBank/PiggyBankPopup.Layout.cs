/*
 * Builds the widgets of the piggy bank popup: a gold dialog around a clipped area that stacks
 * three panels, collect, wheel and reward, with only the first shown at the start. Layout calls
 * one builder for each panel, and the builders fill the wired fields through out arguments while
 * the tree is being made. The class's other half works only through those fields: it writes the
 * texts, switches groups on and off and slides the panels. Buttons are bound here to its handlers,
 * so a widget added without its field cannot be reached from there.
 */
using Torvane.Shop;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class PiggyBankPopup
{
    /// <summary>
    /// The three panels fill this area, and its clipping hides whatever part of a panel has slid
    /// past the edge.
    /// </summary>
    const float PANEL_WIDTH = 732;
    const float PANEL_HEIGHT = 1120;
    /// <summary>
    /// Leaves 46 on either side of the 732 wide panel. The milestone and the savings pill are
    /// placed as fractions of this width.
    /// </summary>
    const float BAR_WIDTH = 640;
    /// <summary>
    /// Also the divisor for the art's scale in ResetTimer: at the crowded height the picture
    /// shrinks to 280 / 360, about 0.78, so changing either height changes the scale too.
    /// </summary>
    const float ART_HEIGHT = 360;
    /// <summary>The bank's picture gives up the margin around it when a note or a timer joins the message below.</summary>
    const float CROWDED_ART_HEIGHT = 280;

    /// <summary>
    /// Set by the builders below, so none of these may be read before Layout has run.
    /// </summary>
    [Wired] Label m_title;
    [Wired] Widget m_buttonClose;
    /// <summary>
    /// Not made by a builder: Layout looks it up by name inside the finished dialog.
    /// </summary>
    [Wired] Widget m_buttonBackground;
    [Wired] Widget m_art;
    [Wired] Widget m_collectPanel;
    [Wired] Widget m_piggyBankWheelPanel;
    [Wired] Widget m_rewardPanel;
    [Wired] Label m_tierText;
    [Wired] Widget m_laurels;
    [Wired] Widget m_glow;
    [Wired] Widget m_polygons;
    /// <summary>
    /// ResetImages shows exactly one of the three icons: full when the bank is full, half when it
    /// can be broken but is not full, and empty otherwise.
    /// </summary>
    [Wired] Widget m_piggyBankIconHalf;
    [Wired] Widget m_piggyBankIconFull;
    [Wired] Widget m_piggyBankIconEmpty;
    [Wired] Label m_freeBadgeText;
    [Wired] Widget m_freeBadge;
    /// <summary>
    /// Takes turns with m_lastChanceFrame: the countdown shows while time is left, the last-chance
    /// tag once it has run out.
    /// </summary>
    [Wired] Widget m_expireFrame;
    [Wired] Label m_expireLabel;
    [Wired] Label m_expireTimer;
    [Wired] Widget m_lastChanceFrame;
    [Wired] Label m_lastChanceLabel;
    [Wired] ProgressBar m_progressBar;
    /// <summary>
    /// A point without size whose anchor follows the bar's fill, so the pill centred on it moves
    /// along without any width being worked out.
    /// </summary>
    [Wired] Widget m_currentAmountFrame;
    [Wired] Label m_currentAmount;
    [Wired] Label m_firstMilestoneAmount;
    /// <summary>
    /// A point without size at the milestone's fraction of the bar. Its line and its amount are
    /// children, so they move together, and they swell together in NotYetButton.
    /// </summary>
    [Wired] Widget m_firstMilestone;
    [Wired] Label m_secondMilestoneAmount;
    [Wired] Widget m_multiplierContainer;
    [Wired] Label m_milestonesMultiplierText;
    [Wired] Label m_message;
    /// <summary>
    /// Shows only when m_messageJackpotContainer does not; ResetMessage switches both on whether
    /// the jackpot is offered.
    /// </summary>
    [Wired] Widget m_messageFrame;
    [Wired] Widget m_messageJackpotContainer;
    [Wired] Label m_messageJackpotSubtitle;
    [Wired] Label m_messageJackpotDescription;
    /// <summary>
    /// The six buttons from here on share one stack and so one place. Which of them show depends on
    /// the tier, the milestone, the shop's offers and the expiry.
    /// </summary>
    [Wired] ButtonCore m_buttonFree;
    [Wired] ButtonCore m_buttonFreeDisabled;
    [Wired] ButtonCore m_buttonMissOut;
    [Wired] ButtonCore m_buttonLoading;
    [Wired] ButtonCurrency m_buttonBuy;
    [Wired] ButtonCurrency m_buttonBuyDisabled;
    [Wired] Widget m_badge;
    [Wired] Label m_badgeMultiplierText;
    [Wired] Label m_badgeValueText;
    /// <summary>
    /// Draws nothing of its own here: it hangs on a hidden widget and carries the offer's id, price
    /// and quantity into the purchase.
    /// </summary>
    [Wired] ShopFakeElement m_shopFakeElement;
    [Wired] PiggyBankWheel m_piggyBankWheel;
    [Wired] Label m_wheelText;
    [Wired] Label m_wheelJackpotMultiplier;
    [Wired] Label m_wheelJackpotAmount;
    [Wired] Widget m_rewardJackpotContainer;
    [Wired] Label m_rewardJackpotSubtitle;
    [Wired] Label m_rewardMultiplierText;
    [Wired] Widget m_rewardStandardContainer;
    [Wired] Label m_rewardStandardSubtitle;
    [Wired] Label m_rewardStandardDescription;
    [Wired] Label m_youGotText;
    [Wired] Label m_amountText;
    [Wired] Widget m_particles;
    [Wired] ButtonCore m_buttonContinue;
    [Wired] DriftingFlares m_flares;

    /// <summary>
    /// Registered under the same Path constant that the popup's other half declares.
    /// </summary>
    [Template(Path)]
    Widget Layout()
    {
        // The title starts empty because SetTexts writes it from the player's tier. The wheel and
        // reward panels start hidden and lie over the collect panel at the same size, so each can
        // slide into the place of the one before.
        var dialog = Kit.Dialog(Tone.Gold, "", CloseButton,
            new Widget("Panels").Sized(PANEL_WIDTH, PANEL_HEIGHT).Clipped(0).Containing(
                CollectPanel().Fill(), WheelPanel().Fill().Hidden(), RewardPanel().Fill().Hidden()),
            new Widget("ShopElement").With(m_shopFakeElement = new ShopFakeElement()).Hidden())
            .As(out m_title).WithCloseButton(out m_buttonClose);
        // The dimmer is created inside Kit.Dialog, which offers no out argument for it here. The
        // lookup depends on the name "Dimmer"; if that changes, the field is null and BuyButton
        // fails when it sets Interactable.
        m_buttonBackground = (Widget)dialog.FindDeep("Dimmer")!;
        return dialog.With(this);
    }

    /// <summary>
    /// Stacks from the top down: tier, art, bar, message, timer and buttons. The art is a stack of
    /// its own with rays and glow listed before the icons, and badges hung on its corners. The
    /// groups that start hidden are the ones a plain bank does without: jackpot message, expiry,
    /// last chance and multiplier. When they appear they take up room in the column, which is why
    /// ResetTimer lowers the art.
    /// </summary>
    Widget CollectPanel() => new Widget("CollectPanel").As(out m_collectPanel).Containing(Kit.Column(
        Kit.Pill(Kit.Label(out m_tierText, TextStyle.Name.Golden)),
        Kit.Stack(
            Kit.Rays(Palette.Gold.WithAlpha(0.35f), 560).With(new Spin(-8)).As(out m_polygons),
            Kit.Glow(Palette.Gold, 460).As(out m_glow),
            Kit.Row(Kit.Icon("kit/sparkle", 90).Tinted(Palette.Gold), Kit.Space(300),
                    Kit.Icon("kit/sparkle", 90).Tinted(Palette.Gold))
                .As(out m_laurels),
            Kit.Icon(FeatureIcons.PiggyBank, 340).Faded(0.55f).As(out m_piggyBankIconEmpty),
            Kit.Icon(FeatureIcons.PiggyBank, 340).With(new Entrance(0.1f)).As(out m_piggyBankIconHalf),
            Kit.Icon(FeatureIcons.PiggyBankFull, 360).With(new Entrance(0.1f)).As(out m_piggyBankIconFull),
            Kit.Tag(Str.FREE, Tone.Green).As(out m_freeBadgeText).As(out m_freeBadge).Over(Anchor.TopRight, -150, -40),
            Kit.Image("kit/badge").Named("ValueBadge").Sized(180, 160).Over(Anchor.TopLeft, 150, -50).As(out m_badge).Containing(
                Kit.Column(Kit.Label(out m_badgeMultiplierText, TextStyle.Number.Sized(48)).Tall(56),
                    Kit.Label(out m_badgeValueText, TextStyle.Tag.Sized(44).OutlinedFor(Tone.Red)).Tall(50)).Gap(0).Pad(12, 0)
                        .Fill()),
            Kit.Pill(Kit.Label(out m_milestonesMultiplierText, TextStyle.Number.Golden)).Containing(Flares())
                .As(out m_multiplierContainer)
                .Over(Anchor.BottomRight, -170, 50).Hidden())
            .Tall(ART_HEIGHT).As(out m_art),
        Bar(),
        Kit.Message(out m_message).As(out m_messageFrame),
        Kit.Column(Kit.Label(out m_messageJackpotSubtitle, TextStyle.Heading.Golden).Tall(64),
                Kit.Message(out m_messageJackpotDescription))
            .Gap(Kit.TightGap).As(out m_messageJackpotContainer).Hidden(),
        Kit.Row(Kit.Label(out m_expireLabel, TextStyle.Muted).Hug(), Kit.Timer(out m_expireTimer)).Gap(Kit.TightGap).Tall(60)
            .As(out m_expireFrame).Hidden(),
        Kit.Tag(Str.BLACKJACK_LAST_CHANCE_TITLE).As(out m_lastChanceLabel).As(out m_lastChanceFrame).Hidden(),
        Kit.Stack(
            ButtonCore.Create(out m_buttonFree, Str.COLLECT_FREE, ButtonStyle.Confirm.Large, BuyButton).Named("CollectFree"),
            // Grey until the milestone: a tap on it points at the mark where the bank opens.
            ButtonCore.Create(out m_buttonFreeDisabled, Str.COLLECT_FREE, new ButtonStyle(Tone.Grey).Large, NotYetButton)
                .Named("CollectFreeDisabled").Hidden(),
            ButtonCurrency.Create(out m_buttonBuy, ButtonStyle.Confirm.Large, BuyButton, null).Named("BuyBank").Hidden(),
            ButtonCurrency.Create(out m_buttonBuyDisabled, ButtonStyle.Confirm.Large, null, null).Named("BuyBankDisabled")
                .Set<Button>(button => button.Interactable = false).Hidden(),
            ButtonCore.Create(out m_buttonMissOut, Str.MISS_OUT, ButtonStyle.Danger.Large, MissOutButton).Named("MissOut")
                .Hidden(),
            ButtonCore.Create(out m_buttonLoading, Str.PIGGY_BANK_LOADING_ONLINE, ButtonStyle.Neutral.Large, null)
                .Named("Loading")
                .Set<Button>(button => button.Interactable = false).Hidden()))
        .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(0, 24, 0, 24)));

    /// <summary>
    /// From empty to the most the bank holds, with a mark where it may be broken, and the savings riding on the fill.
    /// </summary>
    Widget Bar() => new Widget("Savings").Sized(BAR_WIDTH, 150).Containing(
        ProgressBar.Create(out m_progressBar, Tone.Blue, Tone.Green, 54).Wide(BAR_WIDTH).Over(Anchor.Center),
        new Widget("Milestone").Sized(0, 0).Over(Anchor.Left).As(out m_firstMilestone).Containing(
            Kit.Box(Palette.Text.WithAlpha(0.85f)).Sized(6, 54).Over(Anchor.Center),
            Kit.Label(out m_firstMilestoneAmount, TextStyle.Small).Sized(200, 40).Over(Anchor.Center, 0, -52)),
        Kit.Label(out m_secondMilestoneAmount, TextStyle.Small).Sized(200, 40).At(Anchor.BottomRight).Align(Anchor.Right),
        new Widget("Current").Sized(0, 0).Over(Anchor.Left, 0, 52).As(out m_currentAmountFrame).Containing(
            Kit.Pill(Kit.Amount(out m_currentAmount, Icons.Token, TextStyle.Name)).Over(Anchor.Center)));

    /// <summary>
    /// The with expression makes a changed copy, so the shared Sparkle look keeps its own colour
    /// for its other users.
    /// </summary>
    static readonly DriftingFlares.Look s_flareLook = DriftingFlares.Look.Sparkle with { Color = Palette.Gold, IsLight = false };

    /// <summary>Gold flares at the corners of a box over the multiplier's middle, whatever the width of its number.</summary>
    Widget Flares() =>
        new Widget("Flares").Sized(120, 60).Over(Anchor.Center).Containing(
            DriftingFlares.Create(out m_flares, s_flareLook, (0.6f, 1f), DriftingFlares.Motion.Whirl, 80,
                new(0, 0), new(1, 0), new(0, 1), new(1, 1)));

    /// <summary>The wheel across the panel, and under it what the jackpot's slice pays.</summary>
    Widget WheelPanel() => new Widget("WheelPanel").As(out m_piggyBankWheelPanel).Containing(Kit.Column(
        Kit.Label(out m_wheelText, TextStyle.Title.Golden).Tall(96),
        PiggyBankWheel.Create(out m_piggyBankWheel),
        Kit.Pill(
            Kit.Icon(FeatureIcons.PiggyBankFull, 88),
            Kit.Label(out m_wheelJackpotMultiplier, TextStyle.Title.Golden),
            Kit.Amount(out m_wheelJackpotAmount, Icons.Token, TextStyle.Title, 80)).Gap(Kit.Gap).Pad(36, 0).Tall(112)
                .Named("Jackpot"))
        .Gap(Kit.Gap).Align(Anchor.Center).Fill(new Insets(0, 24, 0, 24)));

    /// <summary>
    /// Jackpot and standard texts are alternatives above the same token amount, and ShowReward
    /// picks one by the draw. The layout starts with the standard one showing. The confetti is
    /// hidden until the panel has finished sliding in, and the button's label is replaced in
    /// SetJackpot to suit the outcome.
    /// </summary>
    Widget RewardPanel() => new Widget("RewardPanel").As(out m_rewardPanel).Containing(
        Kit.Confetti().As(out m_particles).Hidden(),
        Kit.Column(
            Kit.Column(Kit.Label(out m_rewardJackpotSubtitle, TextStyle.Hero.Golden).Tall(160),
                Kit.Label(out m_rewardMultiplierText, TextStyle.Title.Golden).Tall(90)).Gap(0).As(out m_rewardJackpotContainer)
                    .Hidden(),
            Kit.Column(Kit.Label(out m_rewardStandardSubtitle, TextStyle.Heading).Tall(72),
                    Kit.Message(out m_rewardStandardDescription))
                .Gap(Kit.TightGap).As(out m_rewardStandardContainer),
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.3f), 520).With(new Spin(-6)), Kit.Icon(Icons.Token, 220)).Tall(300),
            Kit.Label(out m_youGotText, TextStyle.Heading).Tall(64),
            Kit.Amount(out m_amountText, Icons.Token, TextStyle.Hero.Sized(110)),
            ButtonCore.Create(out m_buttonContinue, Str.THANKS_BUTTON_LABEL, ButtonStyle.Confirm.Large, ContinueButton)
                .Named("Continue"))
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(0, 24, 0, 24)));
}
