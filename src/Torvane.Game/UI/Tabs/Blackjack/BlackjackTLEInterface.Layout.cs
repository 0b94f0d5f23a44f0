/*
 * Builds the card game event's screen. Layout assembles the tree and calls Locked, Segments,
 * MilestoneCards and Buttons, which fill the wired fields and the lists of segments, milestone
 * cards and join buttons as they go. These lists are only appended to here, so a second run of
 * Layout would leave the first run's entries in them. The locked content, the premium scenery, the
 * cards and the button groups start hidden and need switching on.
 */
using Torvane.Shop;

namespace Torvane.UI.Tabs;

public sealed partial class BlackjackTLEInterface
{
    /// <summary>One segment a point, up to the target.</summary>
    const int SEGMENTS = 21;

    /// <summary>
    /// The cards are built ahead and hidden, whatever the number of milestones; the last one, at
    /// index 7, is the big one.
    /// </summary>
    const int MILESTONE_CARDS = 8;

    [Wired] Label m_lockedText;
    [Wired] Widget m_lockedContent;
    [Wired] Widget m_unlockedContent;
    [Wired] StandardPremiumTabs m_standardPremiumTabs;
    [Wired] Widget m_premiumBackground;
    [Wired] BlackjackStats m_stats;
    [Wired] Label m_entryEndsTimer;
    [Wired] ButtonCore m_buttonDownload;
    [Wired] ButtonCurrency m_restartButton;
    [Wired] ButtonCurrency m_restartPremiumButton;
    [Wired] ShopFakeElement m_shopFakeBuyButton;
    [Wired] Widget m_infoButton;
    readonly List<Segment> m_segments = [];
    readonly List<BlackjackMilestoneReward> m_rewards = [];
    readonly List<ButtonCurrency> m_joinPremiumButtons = [];
    /// <summary>
    /// In the order that Buttons lists them: 0 join, 1 play, 2 download, 3 retry, 4 claim, 5
    /// completed. Code that picks a group by index depends on this order.
    /// </summary>
    Widget[] m_buttonStates = [];

    public IReadOnlyList<BlackjackMilestoneReward> Rewards => m_rewards;

    /// <summary>
    /// Locked and unlocked content fill the same area, and only the locked one starts hidden, so
    /// the two must be switched together or they overlap.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Green),
        EventPremiumScenery.Create().Hidden().As(out m_premiumBackground),
        Locked().Fill().Hidden().As(out m_lockedContent),
        Kit.Column(
            StandardPremiumTabs.Create(out m_standardPremiumTabs, StandardButton, PremiumButton),
            Kit.Row(
                Kit.Label(Str.BLACKJACK_UPPERCASE, TextStyle.Title.Golden).Align(Anchor.Left).Grow(),
                Kit.Timer(out m_entryEndsTimer),
                Kit.InfoButton(InfoButton).As(out m_infoButton)).Gap(Kit.TightGap).Tall(110),
            Kit.Panel(
                BlackjackStats.Create(out m_stats),
                Segments()).Gap(Kit.TightGap),
            // The rewards line is the milestones' caption, and stands close over them.
            Kit.Column(Kit.Label(Str.BLACKJACK_REWARDS_INFO, TextStyle.Muted.Wrapping), MilestoneCards().Grow())
                .Gap(Kit.TightGap).Grow(),
            Buttons()).Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin, Kit.Gap).Fill().As(out m_unlockedContent),
        new Widget("Purchase").Hidden().With(m_shopFakeBuyButton = new ShopFakeElement()))
        .Named(nameof(BlackjackTLEInterface)).With(this);

    /// <summary>
    /// The text of m_lockedText is not set here, so the panel is blank until it gets one.
    /// </summary>
    Widget Locked() => Kit.Column(
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.5f), 640), Kit.Icon("icons/rounds/Blackjack", 320)).Tall(420),
        Kit.Label(Str.BLACKJACK_UPPERCASE, TextStyle.Hero.Sized(104).Golden),
        Kit.Panel(Kit.Label(out m_lockedText, TextStyle.Heading.Sized(52))).Wide(820)).Gap(Kit.Gap).Named("Locked");

    Widget Segments()
    {
        var row = Kit.Row().Gap(6).Tall(36).Named("Segments");
        // Segments are added in row order, so the one for point n is m_segments[n - 1]: point 21
        // is at index 20. Each grows, so they share the row's width.
        for (int i = 0; i < SEGMENTS; i++)
        {
            row.Containing(Segment.Create(out var segment, Tone.Gold, 36).Grow());
            m_segments.Add(segment);
        }
        return row;
    }

    Widget MilestoneCards()
    {
        // As many columns as fit, the rows sharing the cards evenly and spread over the list's width.
        var grid = Kit.Grid(0).Named("Milestones");
        grid.Set<GridLayout>(layout =>
        {
            // The row gap leaves room for the tags that stand on a card's top edge.
            (layout.Spacing, layout.RowSpacing) = (Kit.TightGap, BlackjackMilestoneReward.TAG_ROOM);
            // Only the width comes from the card size; the height is given as 0, since a milestone
            // is taller than its card by its frame and score pill.
            layout.CellSize = new Vector2(CardSize.Medium.X, 0);
            layout.Spreads = true;
        });
        for (int i = 0; i < MILESTONE_CARDS; i++)
        {
            // Only the big size can show the top reward tag, in
            // BlackjackMilestoneReward.ResetReward, so the last card has to hold the final
            // milestone.
            grid.Containing(BlackjackMilestoneReward.Create(out var card, i == MILESTONE_CARDS - 1
                ? BlackjackMilestoneReward.RewardSize.Big
                : BlackjackMilestoneReward.RewardSize.Small).Hidden());
            // The position in this list is not yet a milestone: MilestoneIndex stays -1 until
            // CreateReward binds the card.
            m_rewards.Add(card);
        }
        // The top row keeps room for its tags inside the scroll's clip.
        return Kit.Scroll(grid.Pad(new Insets(Kit.TightGap, BlackjackMilestoneReward.TAG_ROOM, Kit.TightGap, 6)));
    }

    Widget Buttons()
    {
        var play = ButtonStyle.Primary.Large;
        // Both buttons call the same handler, which is not told which of them was pressed; the
        // retry pair below works the same way.
        var join = Kit.Row(
            ButtonCurrency.Create(out var money, ButtonStyle.Premium.Large, BuyPremiumEntryButton, null).Named("JoinMoney"),
            ButtonCurrency.Create(out var tokens, ButtonStyle.Premium.Large, BuyPremiumEntryButton,
                Icons.Token).Named("JoinTokens"));
        // Makes this button take display strings as its price, as
        // BattlePassBuyPremium.RefreshButton does, while the token button keeps plain amounts.
        money.IsMoneyButton = true;
        // Money comes first and tokens second, so index 0 is the button with the money flag.
        m_joinPremiumButtons.AddRange([money, tokens]);
        m_buttonStates =
        [
            join.Named("JoinGroup"),
            Kit.Button(Str.BUTTON_PLAY, play, () => PlayButton().Forget()).Named("Play"),
            ButtonCore.Create(out m_buttonDownload, Str.DOWNLOADING, ButtonStyle.Neutral.Large, null).Named("Download"),
            Kit.Row(
                ButtonCurrency.Create(out m_restartButton, ButtonStyle.Confirm.Large, RestartButton, Icons.Token).Named("Retry"),
                ButtonCurrency.Create(out m_restartPremiumButton, ButtonStyle.Confirm.Large, RestartButton, Icons.Token)
                    .Named("RetryPremium")).Named("RetryGroup"),
            Kit.Button(Str.COLLECT, ButtonStyle.Confirm.Large, ClaimButton).Named("Claim"),
            Kit.Row(Kit.Icon("kit/check", 96), Kit.Label(Str.EVENT_COMPLETED, TextStyle.Title.Golden)).Named("Completed"),
        ];
        // The groups lie on top of each other, so one at a time should be active. The height comes
        // from the play style plus 12, so it stays the same whichever group shows.
        return Kit.Stack(m_buttonStates.Select(group => group.Hidden())).Tall(play.Height + 12).Named("Buttons");
    }
}
