/*
 * Works out the line of state on a mode's card and whether the card is locked.
 * UpdateComingSoonText runs from Init and then on every update, and hands over to the method for
 * the card's mode, which reads that mode's manager and mostly finishes in Enter, directly or
 * through ShowLock and ShowComingSoon. ComingSoonTextType and LastRemainingEntryTime remember what
 * is on show, and most branches compare against them before they touch a label. A branch that
 * writes a countdown through Enter must therefore store its time as well, or the next comparison
 * uses an old one.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

public sealed partial class MatchTypeButton
{
    /// <summary>
    /// Names the widget at the card's foot that Enter turns on; the other two go off. Notice also
    /// locks the card, while Countdown and NotQualified leave it open.
    /// </summary>
    enum Shape { Countdown, Notice, NotQualified }

    /// <summary>Recomputes the card's state from the mode's manager; unchanged texts are left alone.</summary>
    public void UpdateComingSoonText()
    {
        var before = ComingSoonTextType;
        // Arena has no case here, so its card keeps the unlocked look that Init gave it.
        switch (m_type)
        {
            case MatchType.Tournament:
                UpdateTournamentText();
                break;
            case MatchType.TLE:
                UpdateEventsEntryText();
                break;
            case MatchType.Blackjack:
                UpdateEventText(BlackjackTLEManager.Instance);
                break;
            case MatchType.ScoreAttack:
                UpdateEventText(ScoreAttackManager.Instance);
                break;
            case MatchType.Survival:
                UpdateEventText(SurvivalTLEManager.Instance);
                break;
            case MatchType.HuntingIntro:
                UpdateEventText(HuntingIntroTLEManager.Instance);
                break;
            case MatchType.Hunting:
                UpdateEventText(HuntingTLEManager.Instance);
                break;
            case MatchType.UAMinigame:
                UpdateMinigameText();
                break;
        }
        // HasNotifications isn't asked on every update for most modes, so a change of state is the
        // moment to work the badge out again.
        if (ComingSoonTextType != before)
            UpdateNotifications();
    }

    void UpdateTournamentText()
    {
        var tournaments = Tournaments.Instance;
        string id = tournaments.GetTournamentId();
        bool started = tournaments.IsTournamentStarted(id), ended = tournaments.IsTournamentEnded(id);
        bool canClaim = tournaments.CanClaimRewards(id), claimed = tournaments.RewardsClaimed(id);
        long soon = tournaments.WillTournamentStartSoon(id);
        // A started tournament stays on show until it has ended with its rewards claimed or none
        // to claim. A start that is near puts the card on show by itself, whatever the other flags
        // say.
        bool onShow = started && !(ended && (claimed || !canClaim)) || soon > 0;
        if (!onShow)
        {
            LastRemainingEntryTime = k_timerEventLockedValue;
            ShowTournamentLock(tournaments);
            return;
        }

        // A negative value means no start is near, so the branches below deal with a tournament
        // that has started.
        if (soon >= 0)
        {
            if (!IsUnchangedTime(InfoTextType.TIMER_UNTIL_NEXT, soon))
            {
                LastRemainingEntryTime = soon;
                m_commingSoonText.Text = Strings.Get(Str.TOURNAMENT_STATUS_STARTS_IN)
                    .Replace("%v0", Formatting.GetDisplayTime(soon));
                Enter(InfoTextType.TIMER_UNTIL_NEXT, SortingIndex.UPCOMING, Shape.Notice);
            }
        }
        else if (tournaments.IsTournamentJoined(id))
        {
            int stage = tournaments.GetTournamentStageIndex(id);
            // The stage goes in by reference, so the value compared and stored below is the one
            // this call leaves behind.
            long remaining = tournaments.GetRemainingTime(id, ref stage);
            if (tournaments.GetCurrentStageResult() != Tournaments.StageResult.Finished)
            {
                // A new stage rewrites the countdown even when its time would read the same as the
                // last one shown.
                if (stage != m_lastStageIndex || !IsUnchangedTime(InfoTextType.TIMER, remaining))
                {
                    (LastRemainingEntryTime, m_lastStageIndex) = (remaining, stage);
                    m_timerText.Text = Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(remaining));
                    Enter(InfoTextType.TIMER, SortingIndex.ACTIVE, Shape.Countdown);
                }
            }
            else if (ComingSoonTextType != InfoTextType.UNCLAIMED)
            {
                LastRemainingEntryTime = k_timerClaimRewardsValue;
                m_timerText.Say(Str.CLAIM_YOUR_REWARDS);
                Enter(InfoTextType.UNCLAIMED, SortingIndex.UNCLAIMED, Shape.Countdown);
            }
            // Written on each pass for a joined tournament, outside the checks above. Without
            // season info the pattern doesn't match and the text is empty.
            m_progressValue.Text = tournaments.GetSeasonWeekInfo() is var (week, weeks)
                ? Strings.FormatNumbered(Str.TOURNAMENT_SEASON_WEEK, week, weeks)
                : "";
        }
        else if (tournaments.CanJoinTournament(id))
        {
            // The player hasn't joined, so the stage comes from the profile and not from the
            // tournament.
            int stage = (int)Profile.GetTournamentPlayerInfo().stage;
            long remaining = tournaments.GetRemainingTime(id, ref stage);
            // A negative time enters no state, so the card stays as it was.
            if (remaining >= 0 && !IsUnchangedTime(InfoTextType.TIMER, remaining))
            {
                LastRemainingEntryTime = remaining;
                m_timerText.Text = Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(remaining));
                Enter(InfoTextType.TIMER, SortingIndex.ACTIVE, Shape.Countdown);
            }
        }
        else if (ComingSoonTextType != InfoTextType.NOT_QUALIFIED)
        {
            LastRemainingEntryTime = k_timerNotQualifiedValue;
            // OnCreated has already filled this label, so changing the shape is enough.
            Enter(InfoTextType.NOT_QUALIFIED, SortingIndex.NOT_QUALIFIED, Shape.NotQualified);
        }
    }

    void ShowTournamentLock(Tournaments tournaments)
    {
        var road = TrophiesUnlockManager.Instance;
        // The trophy road counts just when its switch is on and it lists tournaments; otherwise a
        // closed mode is explained by arena or matches.
        bool onRoad = TrophySwitch && road.HasFeatureUnlock(TrophiesUnlockManager.RewardType.UnlockTournaments);
        if (!tournaments.AreTournamentsEnabled() && !onRoad)
        {
            ShowArenaOrMatchesLock(tournaments.GetUnlockedArena(), tournaments.GetUnlockedMatches());
            return;
        }
        if (!tournaments.AreTournamentsEnabled() && !FeaturesUnlockManager.Instance.IsTournamentsUnlocked())
        {
            int trophies = road.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockTournaments, 0);
            // With 500 trophies asked and a best of 450, the lock names 500. With a best of 500 or
            // more, control falls through to the coming soon notice.
            if (Profile.GetMaxTrophies() < trophies)
            {
                ShowLock(InfoTextType.ARENA_LOCKED,
                    Strings.Format(Str.UNLOCKS_AT_TROPHIES, Formatting.GetStringWithDecimalSeparator(trophies)),
                    SortingIndex.ARENA_LOCKED);
                return;
            }
        }
        ShowComingSoon();
    }

    void UpdateEventsEntryText()
    {
        var events = TLEManager.Instance;
        if (events.AreEventsEnabled())
        {
            long remaining = events.GetRemainingTime();
            // Zero already counts as ended here, whereas UpdateEventText still treats zero as
            // running.
            if (remaining < 1)
            {
                if (ComingSoonTextType != InfoTextType.TIME_ENDED)
                {
                    LastRemainingEntryTime = k_timerEventLockedValue;
                    m_timerText.Say(Str.TOURNAMENT_ENDED);
                    Enter(InfoTextType.TIME_ENDED, SortingIndex.ENDED, Shape.Countdown);
                }
            }
            else if (!IsUnchangedTime(InfoTextType.TIMER, remaining))
            {
                LastRemainingEntryTime = remaining;
                m_timerText.Text = Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(remaining));
                Enter(InfoTextType.TIMER, SortingIndex.ACTIVE, Shape.Countdown);
            }
            return;
        }

        LastRemainingEntryTime = k_timerEventLockedValue;
        // This switch chooses which requirement the lock names: arena and matches, or trophies.
        if (!TrophySwitch)
            ShowArenaOrMatchesLock(events.GetMinArenaUnlocked(), events.GetUnlockedMatches());
        else
            // The glass minigame is open from the start: the lock names what it counts, the timed events.
            ShowTrophyLockOrComingSoon(events.GetUnlockedTrophies(), Str.TLE_UNLOCKS_AT_TROPHIES);
    }

    /// <summary>A time-limited event's state: running, upcoming, rewards to claim, completed, or what unlocks it.</summary>
    public void UpdateEventText(TLEManagerBase manager)
    {
        bool enabled = manager.AreEventsEnabled();
        long remaining = manager.GetRemainingTime();
        // Time alone doesn't end an event: unclaimed rewards of either kind keep it from being
        // over.
        bool over = remaining < 0 && !manager.HasUnclaimedRewards(false) && !manager.HasUnclaimedRewards(true);
        long next = manager.GetTimeUntilNextEvent();
        // The next event matters once this one is over. A start 259200 seconds away (three days)
        // lies inside the window of 604800 (seven days), while 700000 doesn't, and the card falls
        // to the locks below.
        bool upcoming = over && next is >= 0 and <= UPCOMING_WINDOW;

        if (enabled && (!over || upcoming))
        {
            if (upcoming)
            {
                if (!IsUnchangedTime(InfoTextType.TIMER_UNTIL_NEXT, next))
                {
                    LastRemainingEntryTime = next;
                    string text = Strings.Get(Str.TOURNAMENT_STATUS_STARTS_IN).Replace("%v0", Formatting.GetDisplayTime(next));
                    m_timerText.Text = m_commingSoonText.Text = text;
                    Enter(InfoTextType.TIMER_UNTIL_NEXT, SortingIndex.UPCOMING, Shape.Notice);
                }
            }
            else if (remaining < 0)
            {
                if (ComingSoonTextType != InfoTextType.UNCLAIMED)
                {
                    LastRemainingEntryTime = k_timerClaimRewardsValue;
                    m_timerText.Say(Str.CLAIM_YOUR_REWARDS);
                    Enter(InfoTextType.UNCLAIMED, SortingIndex.UNCLAIMED, Shape.Countdown);
                }
            }
            else if (manager.IsEventCompleted())
            {
                if (ComingSoonTextType != InfoTextType.COMPLETED)
                {
                    LastRemainingEntryTime = k_timerClaimRewardsValue;
                    m_commingSoonText.Say(Str.EVENT_COMPLETED);
                    Enter(InfoTextType.COMPLETED, SortingIndex.COMPLETED, Shape.Notice);
                }
            }
            else if (!IsUnchangedTime(InfoTextType.TIMER, remaining))
            {
                LastRemainingEntryTime = remaining;
                m_timerText.Text = Strings.Format(Str.ENDS_IN, Formatting.GetDisplayTime(remaining));
                Enter(InfoTextType.TIMER, SortingIndex.ACTIVE, Shape.Countdown);
            }
            return;
        }

        int arena = manager.GetUnlockedArena();
        LastRemainingEntryTime = k_timerEventLockedValue;
        // An ended hunting intro says so instead of naming what unlocks it; HuntingTLEManager is
        // kept out of this branch. Enter isn't used, so ComingSoonTextType keeps its value and
        // these lines run again on each call.
        if (enabled && over && manager is HuntingIntroTLEManager and not HuntingTLEManager)
        {
            ButtonSortIndex = SortingIndex.ENDED;
            m_commingSoonText.Widget.Active = false;
            m_timerContainer.Active = true;
            m_timerText.Say(Str.TOURNAMENT_ENDED);
            // Greys and locks the card but leaves its description and foot spring alone, which
            // SetLockGroup would hide.
            SetLockGroupWithButtonDescription(true);
            return;
        }

        int trophies = manager.GetUnlockedTrophies();
        // An event with no trophy price, below 1, follows the arena rules even when the trophy
        // switch is on.
        if (!TrophySwitch || trophies < 1)
        {
            // A missing arena is named first. With the arena open, an enabled event that is over
            // and has no next date is coming soon, and other cases ask for more matches.
            if (Profile.GetUnlockedArenas() < arena)
                ShowLock(InfoTextType.ARENA_LOCKED, Strings.Format(Str.UNLOCKS_AT_ARENA, arena), SortingIndex.ARENA_LOCKED);
            else if (next < 0 && enabled && over)
                ShowComingSoon();
            else
                ShowLock(InfoTextType.PROGRESS_REQUIRED, PlayMore(manager.GetUnlockedMatches(), arena),
                    SortingIndex.ARENA_LOCKED);
        }
        else
        {
            ShowTrophyLockOrComingSoon(trophies);
        }
    }

    void UpdateMinigameText()
    {
        long remaining = UAMinigameConfigManager.Instance.GetRemainingTime();
        // The time counts down to the minigame's opening; once it is negative, the game can be
        // played. TIMER and UNCLAIMED serve here as marks for those two texts, and the card is
        // unlocked in both.
        if (remaining >= 0)
        {
            m_timerText.Text = Strings.Format(Str.UA_MINIGAME_AVAILABLE_IN, Formatting.GetDisplayTime(remaining));
            ComingSoonTextType = InfoTextType.TIMER;
        }
        else if (ComingSoonTextType != InfoTextType.UNCLAIMED)
        {
            m_timerText.Say(Str.UA_MINIGAME_PLAY_NOW);
            ComingSoonTextType = InfoTextType.UNCLAIMED;
        }
        // Enter is bypassed, so the widgets, sort index and lock are set on each call, and
        // SetLockGroup works the badge out again too.
        m_timerContainer.Active = true;
        m_commingSoonText.Widget.Active = m_notQualifiedContainer.Active = false;
        ButtonSortIndex = SortingIndex.ACTIVE;
        SetLockGroup(false);
    }

    /// <summary>
    /// If arena 3 is needed and 2 are unlocked, the lock names arena 3; from 3 on, it asks for
    /// matches.
    /// </summary>
    void ShowArenaOrMatchesLock(int arena, int matches)
    {
        if (Profile.GetUnlockedArenas() < arena)
            ShowLock(InfoTextType.ARENA_LOCKED, Strings.Format(Str.UNLOCKS_AT_ARENA, arena), SortingIndex.ARENA_LOCKED);
        else
            ShowLock(InfoTextType.PROGRESS_REQUIRED, PlayMore(matches, arena), SortingIndex.ARENA_LOCKED);
    }

    void ShowTrophyLockOrComingSoon(int trophies, Str unlocks = Str.UNLOCKS_AT_TROPHIES)
    {
        // Reaching the price exactly is enough: at 500 of 500 the card says coming soon.
        if (Profile.GetMaxTrophies() < trophies)
            ShowLock(InfoTextType.ARENA_LOCKED,
                Strings.Format(unlocks, Formatting.GetStringWithDecimalSeparator(trophies)),
                SortingIndex.ARENA_LOCKED);
        else
            ShowComingSoon();
    }

    static string PlayMore(int matches, int arena) =>
        Strings.FormatNumbered(Str.EVENTS_DESC_PLAY_MORE, matches, arena);

    /// <summary>A locked notice, rewritten only when its state is new or the profile has changed.</summary>
    void ShowLock(InfoTextType state, string text, SortingIndex sort)
    {
        // ARENA_LOCKED covers both arena and trophy locks, so the state alone can't show that the
        // text is still right. m_profileMoved starts true, which lets the first lock through.
        if (ComingSoonTextType == state && !m_profileMoved)
            return;
        m_commingSoonText.Text = Capitals.Of(text);
        Enter(state, sort, Shape.Notice);
    }

    void ShowComingSoon()
    {
        // This text carries no numbers, so a changed profile is no reason to rewrite it.
        if (ComingSoonTextType == InfoTextType.COMING_SOON)
            return;
        m_commingSoonText.Text = Capitals.Of(Strings.Get(Str.COMING_SOON));
        Enter(InfoTextType.COMING_SOON, SortingIndex.COMING_SOON, Shape.Notice);
    }

    /// <summary>
    /// The state must match first, because a time kept from another state says nothing about the
    /// text on show. Two times count as equal when they would be displayed alike, so the label
    /// changes when its reading does.
    /// </summary>
    bool IsUnchangedTime(InfoTextType state, long seconds) =>
        ComingSoonTextType == state && Formatting.AreDisplayTimesEqual(LastRemainingEntryTime, seconds);

    /// <summary>
    /// Callers set the text and time themselves; this switches the state, order and widgets
    /// together. Setting a different sort index refreshes the events hub at once, before the
    /// widgets below have changed.
    /// </summary>
    void Enter(InfoTextType state, SortingIndex sort, Shape shape)
    {
        ComingSoonTextType = state;
        ButtonSortIndex = sort;
        m_commingSoonText.Widget.Active = shape == Shape.Notice;
        m_timerContainer.Active = shape == Shape.Countdown;
        m_notQualifiedContainer.Active = shape == Shape.NotQualified;
        // SetLockGroup also sets the ribbon's colour, the description and the week count, then
        // works out the badge from the new lock.
        SetLockGroup(shape == Shape.Notice);
    }
}
