/*
 * Decides, feature by feature, whether an announcement is due and opens its popup. Most checks
 * have the same shape: no popup open, the right place in the menu, the feature unlocked, and a
 * Profile flag saying it has not been announced. They read that flag but do not set it, so it must
 * be set once the popup is shown, or the popup returns after closing. TabIs and CanCheckTLEUnlock
 * hold the conditions on place that several checks share, and TrophyRoadDecides loosens or
 * tightens them.
 */
using Torvane.Economy;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

// The checks that announce a feature the first time it unlocks. With the trophy road deciding, its dispatcher calls them;
// without it, the chain does.
public sealed partial class PlayTab
{
    /// <summary>
    /// Whether the menu shows one of the tabs. Asked by several checks a frame, so its list lives on the stack.
    /// </summary>
    static bool TabIs(params ReadOnlySpan<BottomButton.Type> tabs)
    {
        // Without a menu there is no current tab, and the answer is false for any list.
        if (Tab is not { } tab)
            return false;
        foreach (var each in tabs)
        {
            if (each == tab)
                return true;
        }
        return false;
    }

    /// <summary>The trophy road's next feature reward triggers its announcement, one at a time.</summary>
    static void CheckTrophiesUnlock()
    {
        var road = TrophiesUnlockManager.Instance;
        if (!Free || Profile.HasOfflineTransactions())
        {
            // An open popup or a waiting offline transaction drops the pending feature. The index
            // is worked out afresh on the home screen once both are gone.
            road.ResetNewFeatureUnlockIndex();
            return;
        }
        var playTab = Menu?.GetPlayTab();
        if (Home)
        {
            road.UpdateNewFeatureUnlockIndex();
            // -1 means that no feature is waiting. Otherwise the announcement takes this call, and
            // the arenas wait for a later one.
            if (road.GetNewFeatureUnlockIndex() != -1)
            {
                TrophiesUnlockSelection.CheckNewFeatureUnlock(road.GetNewFeatureUnlockIndex());
                return;
            }
        }
        else if (playTab?.IsScreenShown(SelectionType.Arena) != true && playTab?.IsMatchTypeSelectionActive() != true)
            return;
        // Reached from the home screen with no feature waiting, or from the arena or match type
        // selection; other screens have returned above.
        Menu?.CheckUnlockedArenas();
    }

    /// <summary>
    /// The common gate of the tournament, events hub, survival and hunting intro checks. With the
    /// trophy road deciding, neither the input blocker nor the full-slots tutorial holds them back.
    /// </summary>
    public static bool CanCheckTLEUnlock() =>
        Free && Menu is not null && TabIs(BottomButton.Type.Clubs, BottomButton.Type.Play, BottomButton.Type.FeaturesUnlock)
        && (TrophyRoadDecides || (InputFree && TutorialQuiet));

    public static void CheckBoostersUnlock()
    {
        // CanShowBoosterButon counts only without the trophy road; HasBoostersUnlocked counts
        // either way.
        bool unlocked = (!TrophyRoadDecides && Profile.CanShowBoosterButon()) || Unlocks.HasBoostersUnlocked();
        // The tab matters only when the trophy road decides, while the input blocker stops the
        // popup in both cases.
        if (!Free || Menu is null || Profile.GetBoostersUnlockedPopupDisplayed() || !unlocked
            || (TrophyRoadDecides && !TabIs(BottomButton.Type.FeaturesUnlock, BottomButton.Type.Play)) || !InputFree)
            return;
        Layers.CreatePopup(Layers.Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
    }

    public static void CheckLeaguesUnlock()
    {
        if (!Free || Menu is null || !InputFree || !Unlocks.IsLeagueUnlocked() || Profile.IsLeaguesUnlockDisplayed())
            return;
        // The standings that the menu asked for at its start were not kept while the league was shut.
        if (Leagues.CompetitorInfoError() && !Leagues.LeagueInfoError())
            Leagues.GetLedBord();
        Open<LeaguesUnlockedPopup>(Layers.Popup.MM_LeaguesUnlocked, LeaguesUnlockedPopup.Path)?.Init();
    }

    public static void CheckTournamentsUnlock()
    {
        // What marks this one as done is the tournament tutorial having been played, not a flag
        // for the announcement.
        if (!CanCheckTLEUnlock() || Profile.IsTournamentTutorialPlayed() || !Tournaments.Instance.CanJoinTournaments())
            return;
        Layers.CreatePopup<TournamentsUnlockedPopup>(Layers.Popup.MM_TournamentsUnlocked, TournamentsUnlockedPopup.Path)?.Init();
    }

    /// <summary>The events hub and, when it unlocks apart, the card game; both may open in one call.</summary>
    public static void CheckTLEUnlock()
    {
        if (!CanCheckTLEUnlock())
            return;
        bool together = Unlocks.IsBlackjackUnlockedTogetherWithScoreAttack();
        bool scoreAttack = ScoreAttackManager.Instance.AreEventsEnabled();
        // Whether an event is joined is asked only when its events are enabled, so a joined flag
        // below also implies enabled.
        bool scoreAttackJoined = scoreAttack && ScoreAttackManager.Instance.IsEventJoined();
        bool blackjack = BlackjackTLEManager.Instance.AreEventsEnabled();
        bool blackjackJoined = blackjack && BlackjackTLEManager.Instance.IsEventJoined();

        // The trophy road needs no joined event. Without it, a joint unlock accepts either event,
        // so a player who joined only blackjack still gets the hub popup; when they unlock apart,
        // only score attack counts. Score attack must be enabled in every case.
        if (TLEManager.Instance.AreEventsEnabled() && !Profile.IsTLEUnlockDisplayed() && scoreAttack
            && (TrophyRoadDecides || (together ? scoreAttackJoined || blackjackJoined : scoreAttackJoined)))
            Layers.CreatePopup<EventsUnlockedPopup>(Layers.Popup.MM_EventsHubUnlocked, EventsUnlockedPopup.Path)?.Init();

        // Free was tested once, at the top, so a hub popup opened just above does not stop this
        // one.
        if (!TrophyRoadDecides && !together && !Profile.IsBlackjackUnlockDisplayed() && blackjackJoined)
            Open<BlackjackUnlockedPopup>(Layers.Popup.MM_BlackjackUnlocked, BlackjackUnlockedPopup.Path)?.Init();
    }

    public static void CheckSurvivalUnlock()
    {
        var survival = SurvivalTLEManager.Instance;
        // Enabled events are enough when the trophy road decides; otherwise the player must also
        // have joined the event.
        if (!CanCheckTLEUnlock() || Profile.IsSurvivalUnlockDisplayed() || !survival.AreEventsEnabled()
            || !(TrophyRoadDecides || survival.IsEventJoined()))
            return;
        Open<SurvivalUnlockedPopup>(Layers.Popup.MM_SurvivalUnlocked, SurvivalUnlockedPopup.Path)?.Init();
    }

    public static void CheckHuntingIntroUnlock()
    {
        var hunting = HuntingIntroTLEManager.Instance;
        // The same rule as for survival: joining matters only without the trophy road.
        if (!CanCheckTLEUnlock() || Profile.IsHuntingIntroTLEUnlockDisplayed() || !hunting.AreEventsEnabled()
            || !(TrophyRoadDecides || hunting.IsEventJoined()))
            return;
        Open<HuntingTLEUnlockedPopup>(Layers.Popup.MM_HuntingTLEUnlocked, HuntingTLEUnlockedPopup.Path)?.Init();
    }

    void CheckHuntingModeUnlocked()
    {
        // Completing the intro event is the unlock here, and no tab or screen is required. It runs
        // after the chain, so a popup the chain has just opened makes it wait for a later frame.
        if (!Free || Menu is null || !InputFree || Profile.IsHuntingModeUnlockDisplayed()
            || !HuntingIntroTLEManager.Instance.IsEventCompleted())
            return;
        Open<HuntingUnlockedPopup>(Layers.Popup.MM_HuntingUnlocked, HuntingUnlockedPopup.Path)?.Init();
    }

    public static void CheckPiggyBankUnlock()
    {
        // The features tab is enough by itself; the play tab must also show its home screen with
        // input free.
        bool where = TabIs(BottomButton.Type.FeaturesUnlock) || (TabIs(BottomButton.Type.Play) && Home && InputFree);
        if (!Free || Menu is null || !where || Profile.IsPiggyBankUnlockDisplayed() || !Unlocks.IsPiggyBankUnlocked())
            return;
        Layers.CreatePopup<PiggyBankFeatureUnlockPopup>(Layers.Popup.FeatureUnlocked, PiggyBankFeatureUnlockPopup.Path)
            ?.Init(s_openPiggyBank);
    }

    /// <summary>
    /// Handed to the announcement as its callback. It goes through Open, so nothing happens where
    /// the piggy bank's screen has no template.
    /// </summary>
    static readonly Action s_openPiggyBank = () => Open(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path);

    public static void CheckDailyTasksUnlocked()
    {
        // The trophy road asks only for one of two tabs. Without it the home screen must be
        // showing, with input free and the tutorial quiet.
        bool where = TrophyRoadDecides
            ? TabIs(BottomButton.Type.Play, BottomButton.Type.FeaturesUnlock)
            : InputFree && Home && TutorialQuiet;
        if (!Free || Menu is null || !where || Profile.IsDailyTasksUnlockedDisplayed() || !DailyTasksManager.Instance.IsEnabled())
            return;
        Layers.CreatePopup<DailyTasksUnlockedPopup>(Layers.Popup.MM_DailyTasksUnlocked, DailyTasksUnlockedPopup.Path)?.Init();
    }

    public static void CheckShootingGalleryUnlocked()
    {
        // Being available and being unlocked are separate conditions, and both must hold.
        if (!Free || Menu is null || !InputFree || !ShootingGallery.Instance.IsAvailable() || !Unlocks.IsShootingGalleryUnlocked()
            || Profile.GetShootingGalleryUnlockedDisplayed())
            return;
        Open<ShootingGalleryUnlockedPopup>(Layers.Popup.MM_SGUnlocked, ShootingGalleryUnlockedPopup.Path)?.Init();
    }

    public static void CheckBattlePassUnlocked()
    {
        // The input blocker is not asked about here, so this popup can open while it is on.
        if (!Free || Menu is null || !ChallengesManager.Instance.IsBattlePassUnlocked()
            || Profile.GetBattlePassUnlockedPopupDisplayed()
            || !TabIs(BottomButton.Type.Play, BottomButton.Type.FeaturesUnlock))
            return;
        Open<BattlePassUnlockedPopup>(Layers.Popup.MM_BattlePassUnlocked, BattlePassUnlockedPopup.Path)?.Init();
    }

    /// <summary>A player past 14 trophies never sees the battle-pass announcement unless it showed before.</summary>
    static void CheckUnLockPopBattlePass()
    {
        // The limit is strict: a maximum of 14 trophies keeps the announcement due, and 15 skips
        // it. The flag is tested too, so that the skip is not repeated once it is set.
        if (Profile.GetMaxTrophies() <= 14 || Profile.GetBattlePassUnlockedPopupDisplayed())
            return;
        Profile.BattlePass_SkipAnnouncement();
    }
}
