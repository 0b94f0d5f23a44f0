/*
 * Builds the widget tree of the score-attack screen once and fills the fields that the rest of the
 * class updates. Layout stacks the two backgrounds, the column of contents and a hidden layer for
 * the shop elements. Groups makes one hidden button group for each real ButtonsState, so that
 * changing state means showing another group and not rebuilding it. Stage is called back by the
 * premium scenery to find free room between the chests and their thresholds.
 */
using Torvane.Shop;

namespace Torvane.UI.Tabs;

public sealed partial class ScoreAttackInterface
{
    /// <summary>The height of the panel along which the chests stand, their rows whole.</summary>
    public const float PANEL_HEIGHT = 840;

    /// <summary>
    /// How far the first and last chests' rows reach past the ends of the bar, which the panel keeps inside it, clear of the
    /// texts above and the buttons below.
    /// </summary>
    const float ROW_OVERHANG = ScoreAttackRewardUI.HEIGHT / 2 - ScoreAttackBar.FIRST_REWARD_OFFSET_Y;

    /// <summary>Where the chests' rows begin, beside the bar; they reach across to the panel's right edge.</summary>
    const float REWARD_LEFT = 168;

    /// <summary>Where the bar stands, from the panel's left edge.</summary>
    const float BAR_LEFT = 80;

    /// <summary>
    /// Sizes m_rewardsUI and also sets how many rows Layout creates, so the array has no empty slot
    /// once Layout has run.
    /// </summary>
    const int REWARD_SLOTS = 8;

    [Wired] Label m_title;
    [Wired] Label m_description;
    [Wired] Label m_rewardsDescription;
    [Wired] Label m_lockedText;
    [Wired] Widget m_lockedContent;
    [Wired] Widget m_unlockedContent;
    [Wired] StandardPremiumTabs m_standardPremiumTabs;
    [Wired] Widget m_standardBackground;
    [Wired] Widget m_premiumBackground;
    [Wired] Widget m_shelf;
    [Wired] Label m_entryEndsTimer;
    [Wired] Label m_eventCompletedText;
    [Wired] Widget m_rewardsPanel;
    [Wired] Widget m_progress;
    [Wired] Widget m_progressFill;
    [Wired] Widget m_playerScorePanel;
    [Wired] Label m_playerScoreText;
    [Wired] ButtonCore m_claimButton;
    [Wired] ButtonCore m_freeButton;
    [Wired] ButtonCore m_playButton;
    [Wired] ButtonCore m_buttonDownload;
    [Wired] Label m_playButtonRibbon;
    readonly ScoreAttackRewardUI[] m_rewardsUI = new ScoreAttackRewardUI[REWARD_SLOTS];
    /// <summary>
    /// Indexed by ButtonsState. Length is the size, 10, and also what ChooseState returns when no
    /// group applies, so it must be checked before it is used as an index.
    /// </summary>
    readonly Widget[] m_buttonStates = new Widget[(int)ButtonsState.Length];
    /// <summary>
    /// Lists, because the same offer stands in several groups: the single entry has six buttons, a
    /// currency and a money one in WatchAdAndBuy, Buy1Button and Buy2Buttons. A change of price or
    /// label has to go through the whole list.
    /// </summary>
    readonly List<ButtonCurrency> m_buyOneEntryButtons = [];
    /// <summary>
    /// Two buttons, both in Buy2Buttons: one for currency and one for money.
    /// </summary>
    readonly List<ButtonCurrency> m_buyMultipleEntriesButton = [];
    /// <summary>
    /// Holds the greyed button of WatchAdDisabled too, so an update of the list reaches it as well.
    /// </summary>
    readonly List<ButtonProgress> m_watchAdButtons = [];
    /// <summary>
    /// Slot 0 sells one entry and slot 1 several, the same order as m_shopScoreAttack; Buy uses one
    /// index for both.
    /// </summary>
    readonly ShopFakeElement[] m_shopFakeBuyButton = [new(), new()];

    public IReadOnlyList<ScoreAttackRewardUI> RewardCards => m_rewardsUI;

    public float FillHeight => m_progressFill.Height;

    public static Widget Create(out ScoreAttackInterface screen) => (screen = new ScoreAttackInterface()).Layout();

    Widget Layout()
    {
        var banner = EventBanner.Create(World.ArenaPictures.Card(2), null, out m_title, out m_entryEndsTimer,
            Kit.InfoButton(InfoButton), Tone.Blue);
        // The fill is docked to the bottom with height 0, so raising its height makes it grow
        // upwards from an empty bar.
        var bar = new Widget("Bar").Wide(64).Dock(Anchor.Left, offset: BAR_LEFT, margin: ROW_OVERHANG).Containing(
            Kit.Rounded(Palette.Inset).Fill().Named("Track"),
            Kit.Rounded(Palette.Gold).Named("Fill").Dock(Anchor.Bottom).Tall(0).As(out m_progressFill),
            Kit.Pill(Kit.Label(out m_playerScoreText, TextStyle.Number.Sized(40))).Named("Score").Hidden()
                .As(out m_playerScorePanel))
            .As(out m_progress);
        // Over the premium scenery the bar and its chests stand on a shelf of their own, clear of the cup that turns between the
        // chests and their thresholds.
        var shelf = Kit.Image(Tone.Purple.Sprite("panel")).Named("Shelf")
            .Dock(Anchor.Left, offset: BAR_LEFT - Kit.TightGap, margin: -Kit.TightGap / 2)
            .Wide(REWARD_LEFT + ScoreAttackRewardUI.HEIGHT - BAR_LEFT + 2 * Kit.TightGap).Hidden().As(out m_shelf);
        // The shelf comes first so that it lies behind the bar and the rows. The spread runs the
        // Select at once, which is what fills m_rewardsUI.
        var panel = new Widget("Rewards").Tall(PANEL_HEIGHT).Containing(
            [shelf, bar, .. Enumerable.Range(0, REWARD_SLOTS)
                .Select(k => ScoreAttackRewardUI.Create(out m_rewardsUI[k]).Named($"Reward{k}"))])
            .AtMost(width: Kit.ActionRowWidth).As(out m_rewardsPanel);
        // Stage is handed over as a method and not as a rectangle, because the rows have no place
        // on the screen yet and it has to be measured later. The shop elements sit on hidden
        // widgets, since they only carry purchases and have nothing to show.
        return Kit.Layer(
            Kit.Backdrop(Tone.Blue).As(out m_standardBackground),
            EventPremiumScenery.Create(Stage).Hidden().As(out m_premiumBackground),
            Kit.Column(
                banner,
                StandardPremiumTabs.Create(out m_standardPremiumTabs, StandardButton, PremiumButton),
                EventLock.Panel(out m_lockedText).As(out m_lockedContent),
                Kit.Column(
                    Kit.Label(out m_description, TextStyle.Body.Wrapping),
                    Kit.Label(out m_rewardsDescription, TextStyle.Muted.Wrapping),
                    panel,
                    Kit.Spring(),
                    Kit.Stack(Groups()).Named("Buttons")
                        .AtMost(width: Kit.ActionRowWidth)).Gap(Kit.TightGap).Grow().As(out m_unlockedContent))
                .Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin).Fill(),
            Kit.Layer(m_shopFakeBuyButton.Select((element, k) => new Widget($"ShopElement{k}").With(element))).Hidden())
            .Named(nameof(ScoreAttackInterface)).With(this);
    }

    /// <summary>
    /// The open middle of the ladder, between the widest chest and the nearest threshold, where the premium scenery stands its
    /// cup, so that neither hides the other.
    /// </summary>
    Rect? Stage()
    {
        // Narrowed card by card: with chests ending at 300 and 320 and thresholds starting at 700
        // and 680, left becomes 320 and right 680.
        float left = float.MinValue, right = float.MaxValue;
        foreach (var card in m_rewardsUI)
        {
            // Hidden rows are passed over so that their rectangles do not narrow the stage.
            if (!card.Widget.IsShown)
                continue;
            left = Math.Max(left, card.Chest.ScreenRect.XMax);
            right = Math.Min(right, card.Threshold.ScreenRect.X);
        }
        // A chest reaches the nearest threshold, so there is no room for the cup.
        if (left >= right)
            return null;
        var panel = m_rewardsPanel.ScreenRect;
        // A tight gap is taken off both sides: the 360 between 320 and 680 loses two gaps in width
        // and starts one gap further right.
        return new Rect(left + Kit.TightGap, panel.Y, right - left - 2 * Kit.TightGap, panel.Height);
    }

    /// <summary>
    /// This is an iterator, so the buttons are made and the fields and lists filled only as
    /// Kit.Stack runs through it. Enumerating it a second time would replace the stored groups and
    /// add a second set of buttons to the lists.
    /// </summary>
    IEnumerable<Widget> Groups()
    {
        var large = ButtonStyle.Primary.Large;
        // Stores the group under its state as it makes it, so a state without a Group call below
        // would leave a null in m_buttonStates.
        Widget Group(ButtonsState state, params Widget[] buttons) =>
            m_buttonStates[(int)state] = Kit.Buttons(buttons).Named(state.ToString()).Hidden();

        // The disabled form gets no handler besides being greyed, so it does not call
        // WatchAdButton.
        Widget WatchAd(bool enabled)
        {
            var widget = ButtonProgress.Create(out var button, Str.SCORE_ATTACK_ENTRY, ButtonStyle.Premium,
                enabled ? WatchAdButton : null)
                .Named(enabled ? "WatchAd" : "WatchAdDisabled");
            widget.Containing(Kit.Icon(Icons.Video, 64).At(Anchor.Left, 18, 0));
            if (!enabled)
                widget.IsGreyed = true;
            m_watchAdButtons.Add(button);
            return widget;
        }

        // Makes one of four buttons, for one or several entries and for currency or money.
        // Currency buttons start with the token icon, and SetUpEntry sets the real currency once
        // the item is known.
        Widget Buy(bool several, bool money)
        {
            var widget = ButtonCurrency.Create(out var button, ButtonStyle.Confirm, several ? BuyButtonMultiple : BuyButton,
                money ? null : Icons.Token).Named((several ? "BuySeveral" : "BuyOne") + (money ? "Money" : ""));
            (several ? m_buyMultipleEntriesButton : m_buyOneEntryButtons).Add(button);
            return widget;
        }

        yield return Group(ButtonsState.Free,
            ButtonCore.Create(out m_freeButton, Str.TOURNAMENT_NO_FEE, large, () => FreePlayButton().Forget())
            .Named("Free"));
        yield return Group(ButtonsState.WatchAd, WatchAd(true));
        yield return Group(ButtonsState.WatchAdAndBuy, WatchAd(true), Buy(false, false), Buy(false, true));
        yield return Group(ButtonsState.WatchAdDisabled, WatchAd(false));
        yield return Group(ButtonsState.Buy1Button, Buy(false, false), Buy(false, true));
        // Currency and money buttons come in pairs; SetUpEntry leaves active only the one of each
        // pair that matches how the item is paid for.
        yield return Group(ButtonsState.Buy2Buttons, Buy(false, false), Buy(false, true), Buy(true, false), Buy(true, true));
        yield return Group(ButtonsState.Play,
            ButtonCore.Create(out m_playButton, Str.BUTTON_PLAY, large, () => PlayButton().Forget())
            .Named("Play").Containing(Kit.Tag("", Tone.Red).As(out m_playButtonRibbon).Over(Anchor.Top, 0, 6)));
        yield return Group(ButtonsState.Collect,
            ButtonCore.Create(out m_claimButton, Str.SCORE_ATTACK_COLLECT_REWARD, ButtonStyle.Confirm.Large,
                ClaimButton).Named("Collect"));
        yield return Group(ButtonsState.Downloading,
            ButtonCore.Create(out m_buttonDownload, "", ButtonStyle.Neutral.Large, null).Named("Download"));
        yield return Group(ButtonsState.EventCompleted,
            Kit.Pill(Kit.Icon("kit/check", 56),
                Kit.Label(out m_eventCompletedText, TextStyle.Heading.Sized(48))).Named("Completed"));
    }
}
