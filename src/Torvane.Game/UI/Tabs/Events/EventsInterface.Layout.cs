/*
 * Builds the widget tree of the tournament screen and keeps references to the widgets whose state
 * changes later. Create runs Layout once; its out arguments fill the fields, so nothing may use
 * them earlier. The tree holds two alternatives, a locked view and an unlocked one, and Refresh
 * activates one of them. Most dynamic widgets start hidden or without text, and Refresh,
 * UpdatePlayButton and RefreshBooster fill them in.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs.EventsTab;

namespace Torvane.UI.Tabs;

public sealed partial class EventsInterface
{
    /// <summary>
    /// Also the height of the tier row, so the badge fills that row from top to bottom.
    /// </summary>
    const float TIER_BADGE = 132;
    /// <summary>
    /// The width of the booster place; its height is 1.28 times this, 250.88.
    /// </summary>
    const float BOOSTER_SLOT = 196;

    [Wired] Widget m_lockedContainer;
    [Wired] Widget m_unlockedContainer;
    /// <summary>
    /// Shown when tournaments are enabled but none is open; m_unlockConditionText takes its place
    /// while they are not enabled.
    /// </summary>
    [Wired] Label m_comingSoonText;
    [Wired] Label m_unlockConditionText;
    /// <summary>
    /// Stays empty until ShowLockedTiers fills it; its child count tells whether that has happened.
    /// </summary>
    [Wired] Widget m_lockedTiers;
    [Wired] TournamentHeader m_header;
    [Wired] TournamentStages m_stages;
    [Wired] Image m_tierImage;
    [Wired] Label m_tierText;
    [Wired] Label m_timerText;
    /// <summary>
    /// Its Active state is what IsLeaderboardShown reports; Refresh keeps m_placementContainer in
    /// the opposite state.
    /// </summary>
    [Wired] Widget m_leaderboardPanel;
    [Wired] TournamentLeaderboard m_leaderboard;
    [Wired] Widget m_placementContainer;
    [Wired] Widget m_recommendationContainer;
    [Wired] BoosterCard m_recommendedBooster;
    [Wired] Label m_recommendationLabel;
    /// <summary>
    /// RefreshBooster shows either this card or m_boosterEmpty, depending on whether a booster is
    /// equipped and at least one is owned.
    /// </summary>
    [Wired] Widget m_boosterSlot;
    [Wired] BoosterCard m_boosterCard;
    [Wired] Widget m_boosterEmpty;
    [Wired] Label m_entriesText;
    /// <summary>
    /// Stands in for the buttons when ShowButton gets null, and says that the tournament has ended
    /// or when it starts.
    /// </summary>
    [Wired] Label m_startsLaterText;
    /// <summary>
    /// The four buttons share one place, and ShowButton activates at most one. A new button must
    /// join its list, or it would not be hidden with the others.
    /// </summary>
    [Wired] ButtonCore m_buttonFreePlay;
    /// <summary>
    /// Used when no entries are left; UpdatePlayButton writes the ticket price into it just before
    /// showing it.
    /// </summary>
    [Wired] ButtonCurrency m_buttonPlay;
    [Wired] ButtonCore m_buttonRepair;
    /// <summary>
    /// Has no click action; it only shows the progress of a running download.
    /// </summary>
    [Wired] ButtonCore m_buttonDownload;

    /// <summary>
    /// The locked view and the column fill the same layer, and the leaderboard and placement hint
    /// share one stack, so each pair must be switched together or they would overlap.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Locked().Fill().Hidden().As(out m_lockedContainer),
        Kit.Column(
            TournamentHeader.Create(out m_header, RewardsButton),
            TierRow(),
            Kit.Stack(
                Kit.Panel(TournamentLeaderboard.Create(out m_leaderboard).Grow()).Pad(12).Hidden().As(out m_leaderboardPanel),
                Placement().As(out m_placementContainer)).Grow(),
            Recommendation(),
            Foot())
            .Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin, Kit.Gap).Fill().As(out m_unlockedContainer))
        .Named(nameof(EventsInterface)).With(this);

    /// <summary>Until tournaments open, or between two of them: what opens the next, and how a tournament is played.</summary>
    Widget Locked() => Kit.Column(
        Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.5f), 720), Kit.Icon(DefaultLogo, 400)).Tall(420),
        Kit.Label(Str.TOURNAMENTS, TextStyle.Hero.Sized(112).Golden),
        Kit.Panel(
            Kit.Label(out m_comingSoonText, Str.TOURNAMENT_COMING_SOON, TextStyle.Heading.Wrapping),
            Kit.Label(out m_unlockConditionText, UnlockCondition(), TextStyle.Body.Wrapping)).AtMost(width: Kit.ActionRowWidth),
        Kit.Panel(
            Rule(Icons.Trophy, Str.TOURNAMENT_REWARDS_INFO_1, Str.TOURNAMENT_REWARDS_INFO_2),
            Rule(Icons.Star, Str.TOURNAMENT_SCORES_INFO_1, Str.TOURNAMENT_SCORES_INFO_2),
            Kit.Divider(),
            Kit.Label(Str.TOURNAMENTS_LEVELS, TextStyle.Heading.Golden),
            Kit.Row().Gap(Kit.TightGap).Named("Tiers")
                .As(out m_lockedTiers)).Gap(Kit.Gap).AtMost(width: Kit.ActionRowWidth).Named("Rules"))
        .Gap(Kit.Gap).Pad(Kit.Margin, Kit.Gap).Named("Locked");

    static Widget Rule(string icon, Str title, Str text) => Kit.Row(
        Kit.Icon(icon, 120),
        Kit.Column(
            Kit.Label(title, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
            Kit.Label(text, TextStyle.Body.Wrapping).Align(Anchor.Left)).Gap(4).Grow()).Gap(Kit.Gap);

    /// <summary>The badges of the tiers that a player climbs, from the first to the top, once the tiers are known.</summary>
    void ShowLockedTiers()
    {
        // Refresh comes here each time it finds no open tournament, so this guard prevents
        // duplicate badges. With a tier count of zero the row stays empty and a later call tries
        // again.
        if (m_lockedTiers.Children.Count > 0)
            return;
        for (int tier = 0; tier < Manager.GetTiersCount(); tier++)
        {
            Kit.Icon(out var badge, TIER_BADGE).Spawn(m_lockedTiers);
            SetDifficultyImage(badge, tier);
        }
    }

    /// <summary>What opens tournaments: trophies on the road, or matches won in an arena.</summary>
    static string UnlockCondition()
    {
        // Layout reads this text once while building the locked view; Refresh only shows or hides
        // the label, so a later change of the rule does not reach it.
        if (CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            return Strings.Format(Str.TOURNAMENT_UNLOCK_CONDITION_TROPHIES,
                TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockTournaments));
        var rule = FeaturesUnlockManager.Instance.GetTournaments();
        // "%v1" must be replaced before "%v", which is its prefix. With arena 2 and match 3, the
        // other order would turn "%v1" into "21" instead of "3".
        return Strings.WithPlurals(
            Strings.Get(Str.TOURNAMENT_UNLOCK_CONDITION).Replace("%v1", $"{rule.MatchIndex}").Replace("%v", $"{rule.ArenaId}"));
    }

    Widget TierRow() => Kit.Row(
        Kit.Icon(out m_tierImage, TIER_BADGE),
        Kit.Column(
            Kit.Label(out m_tierText, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
            TournamentStages.Create(out m_stages).Align(Anchor.Left)).Gap(4).Grow(),
        Kit.Timer(out m_timerText)).Gap(Kit.Gap).Tall(TIER_BADGE);

    /// <summary>
    /// Shown instead of the leaderboard while the player has not joined or has no board to show;
    /// the springs above and below centre it.
    /// </summary>
    Widget Placement() => Kit.Panel(
        Kit.Spring(),
        Kit.Icon(Icons.Trophy, 200),
        Kit.Label(Str.TOURNAMENTS_PLAY_MATCH_FOR_LEADERBOARD, TextStyle.Heading.Sized(52).Wrapping).Wide(760),
        Kit.Spring()).Named("Placement");

    /// <summary>
    /// Stays hidden unless RefreshRecommendation finds a current booster that has a description.
    /// </summary>
    Widget Recommendation() => Kit.ListRow(
        GenericCard.Create(out m_recommendedBooster, new Vector2(100, 128)),
        Kit.Column(
            Kit.Label(Str.RECOMMENDED_ATTR_RECOMMENDED, TextStyle.Tag.Golden).Align(Anchor.Left),
            Kit.Label(out m_recommendationLabel, TextStyle.Name).Align(Anchor.Left)).Gap(0).Grow())
        .Tall(150).Hidden().As(out m_recommendationContainer).Named("Recommendation");

    /// <summary>
    /// The click handler sits on the stack, so the card and the empty slot both open the booster
    /// popup. The plus button has no action and ignores the pointer to let taps through.
    /// </summary>
    Widget Foot() => Kit.Row(
        Kit.Stack(
            GenericCard.Create(out m_boosterCard, new Vector2(BOOSTER_SLOT, BOOSTER_SLOT * 1.28f)).As(out m_boosterSlot).Hidden(),
            Kit.Stack(
                Kit.Image("kit/inset").Fill(),
                Kit.Column(
                    Kit.PlusButton(null, 96).Set(plus => plus.IgnoresPointer = true),
                    Kit.Label(Str.BOOSTER_SELECT, TextStyle.Tag)).Gap(Kit.TightGap))
                .Sized(BOOSTER_SLOT, BOOSTER_SLOT * 1.28f).As(out m_boosterEmpty))
            .Clickable(BoostersButton).Named("Booster"),
        Kit.Column(
            Kit.Label(out m_entriesText, TextStyle.Name.Colored(Palette.Muted)),
            Kit.Label(out m_startsLaterText, TextStyle.Heading.Sized(48)).Tall(ButtonStyle.Primary.Large.Height).Hidden(),
            ButtonCore.Create(out m_buttonFreePlay, Str.BUTTON_PLAY, ButtonStyle.Primary.Large, () => PlayButton().Forget())
                .Named("Play").Hug(false),
            ButtonCurrency.Create(out m_buttonPlay, ButtonStyle.Primary.Large, () => PlayButton().Forget(),
                Shop.RewardCard.TicketIcon)
                .Named("PlayTickets").Hug(false).Hidden(),
            ButtonCore.Create(out m_buttonRepair, Str.REPAIR_BUTTON_LABEL, ButtonStyle.Danger.Large,
                RepairButton).Hug(false).Hidden(),
            ButtonCore.Create(out m_buttonDownload, Str.DOWNLOADING, ButtonStyle.Neutral.Large, null).Named("Download").Hug(false)
                .Hidden())
            .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap).Align(Anchor.Bottom).Named("Foot");

    /// <summary>
    /// ButtonCurrency.Create takes no label here, so it is set once the button exists; the price is
    /// written separately.
    /// </summary>
    protected override void OnCreated() => m_buttonPlay.SetLabel(Strings.Get(Str.BUTTON_PLAY));
}
