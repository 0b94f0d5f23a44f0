/*
 * Pictures the events tab for visual tests: the hub, each event's screen and the popups that go
 * with them. Each gallery method calls Enter to start a late-game player and reach the tab, then
 * writes event state straight to the manager singletons and PlayerProfile, and calls Open to go to
 * a screen and shoot it. That state has to be written before Open, since the shot follows soon
 * after. Locked is the exception: it changes the state under a screen that is already open.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>The events tab: the hub of event cards and each event's screen, with its popups.</summary>
static class EventsGallery
{
    /// <summary>
    /// Looked up afresh through the live main menu on each use. The null-forgiving marks check
    /// nothing, so using it while the menu or its hub is absent ends in a null reference; Enter has
    /// to come first.
    /// </summary>
    static TLEHubInterface Host => UI.MainMenu.MainMenu.Instance!.GetBottomPanel().GetTLEHubInterface()!;

    /// <summary>
    /// Goes to the screen through the hub instead of tapping a card. Calling it again with the same
    /// type shows that screen after a change of state, as the minigame's two shots do.
    /// </summary>
    static async Task Open(Player player, MatchTypeButton.MatchType type, string shot)
    {
        Host.GoToSelection(type, MatchTypeButton.ReturnType.TLE);
        await player.Shot(shot, after: 1.2f);
    }

    /// <summary>
    /// The menu scene has to be reached before its tab can be opened. What must hold from the
    /// game's start, such as the host's epoch, is set before this call.
    /// </summary>
    static async Task Enter(Player player)
    {
        await player.Start(LateGame.Prepare);
        await player.Reaches(SceneNames.MainMenu);
        await player.OpenEventsTab();
    }

    [Gallery("events")]
    static async Task Events(Player player)
    {
        await Enter(player);
        SampleHunt.Start();
        await player.Shot("events-hub", after: 1.5f);

        await Open(player, MatchTypeButton.MatchType.UAMinigame, "events-minigame");
        // The setter takes no count, so it is called once for each play the day allows, which
        // leaves none for the second shot.
        for (int i = 0; i < UAMinigameInterface.PLAYS_PER_DAY; i++)
            PlayerProfile.Instance.SetUAMinigamePlayTimes();
        // Dated by the minigame's own clock, so that the spent plays belong to the present moment.
        PlayerProfile.Instance.SetUAMinigameLastTimePlayed(UAMinigameConfigManager.GetCurrentTime());
        await Open(player, MatchTypeButton.MatchType.UAMinigame, "events-minigame-spent");
    }

    [Gallery("events-hunting")]
    static async Task Hunting(Player player)
    {
        await Enter(player);
        var intro = HuntingIntroTLEManager.Instance;
        long now = OnlineTime.Instance.GetTotalSeconds();
        // The window is given as start and end in seconds: it opens now and closes one event
        // duration later.
        intro.JoinEvent(now, now + HuntingIntroTLEManager.EVENT_DURATION);
        // The stars are added before the screen opens, so that there is progress to picture.
        intro.CheatAddStars(7);
        await Open(player, MatchTypeButton.MatchType.HuntingIntro, "hunting-intro");
        await player.Tap("MapButton");
        await player.Shot("hunting-intro-claimed", after: 1f);
        // Whatever popups the map button brought up are shot first, then cleared so that the map
        // itself can be seen and tapped.
        await player.DismissPopups();
        await player.Shot("hunting-intro-map", after: 0.5f);
        // The index counts from zero, so this is the fourth level on the map.
        await player.Tap(UI.MainMenu.MainMenu.Instance!.Node.GetInChildren<HuntingMapSelection>()!.Levels[3].Widget);
        await player.Shot("hunting-level", after: 0.8f);
        // Removed directly, without a tap on the popup, so that it does not cover the milestone
        // tapped next.
        Layers.DestroyPopup(Layers.Popup.MM_HuntingLevel);
        await player.Tap(Target.Of<HuntingMilestoneItem>());
        await player.Shot("hunting-intro-milestone", after: 0.6f);
        // Leaves the map for the event's own screen, where the rewards button is tapped. Open is
        // not used because no shot is wanted here.
        Host.GoToSelection(MatchTypeButton.MatchType.HuntingIntro, MatchTypeButton.ReturnType.TLE);
        await player.Tap("RewardsButton");
        await player.Shot("hunting-intro-rewards", after: 1f);
        await player.DismissPopups();

        await player.Tap("Info");
        await player.Shot("hunting-info-1", after: 0.8f);
        await player.Tap("Next");
        await player.Shot("hunting-info-2", after: 0.5f);
        await player.Tap("Next");
        await player.Shot("hunting-info-3", after: 0.5f);
        Layers.DestroyAllPopups();

        // From here the main hunt is pictured in place of the introductory one, with its own event
        // type.
        SampleHunt.Start();
        await Open(player, MatchTypeButton.MatchType.Hunting, "hunting");
        await player.Tap("MapButton");
        await player.DismissPopups();
        await player.Shot("hunting-map", after: 0.5f);
        Host.GoToSelection(MatchTypeButton.MatchType.Hunting, MatchTypeButton.ReturnType.TLE);
        await player.Tap("RewardsButton");
        await player.Shot("hunting-rewards", after: 1f);
    }

    /// <summary>Survival runs in weekly windows from a Thursday; the player comes on a Saturday of such a week.</summary>
    public static readonly DateTime SurvivalDay = new(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc);

    [Gallery("events-survival")]
    static async Task Survival(Player player)
    {
        // Set before Enter starts the game, because the survival window depends on the date.
        player.Host.Epoch = SurvivalDay;
        await Enter(player);
        // Nothing here joins the event; the game does so itself, and the wait gives it up to five
        // seconds.
        await player.Until(() => SurvivalTLEManager.Instance.IsEventJoined(), seconds: 5f, "a survival window joined");
        // Marked as not shown, so that opening the event brings up its information pages.
        PlayerProfile.Instance.SetSurvivalInfoShown(false);
        await Open(player, MatchTypeButton.MatchType.Survival, "survival-info-1");
        // Open has already shot page 1, so four taps on Next give pages 2 to 5, and Continue
        // leaves the last one.
        for (int page = 2; page <= 5; page++)
        {
            await player.Tap("Next");
            await player.Shot($"survival-info-{page}", after: 0.4f);
        }
        await player.Tap("Continue");
        await player.Shot("survival", after: 0.8f);
        var info = PlayerProfile.Instance.GetSurvivalPlayerInfo();
        info.hasPlayedFirstMatch = true;
        info.recommendedDamage = SurvivalTLEManager.Instance.GetDamageAt(3);
        // What a first run brings: the coins for one upgrade and a few over, and some of the power-ups its waves drop.
        var survival = SurvivalTLEManager.Instance;
        // The cost is asked of the manager, so the upgrade tapped below stays affordable if costs
        // change: a cost of 100 would add 135.
        survival.AddCurrency(survival.GetUpgradeCost() + 35);
        survival.AddPowerup(SurvivalPowerups.PowerupType.SlowMotion, 2);
        survival.AddPowerup(SurvivalPowerups.PowerupType.OjectiveShield, 1);
        await Open(player, MatchTypeButton.MatchType.Survival, "survival-played");
        await player.Tap("UpgradeButton");
        await player.Shot("survival-upgraded", after: 0.8f);
        await player.Tap("RewardsButton");
        await player.Shot("survival-rewards", after: 0.8f);
    }

    [Gallery("events-score-attack")]
    static async Task ScoreAttack(Player player)
    {
        await Enter(player);
        var manager = ScoreAttackManager.Instance;
        long now = OnlineTime.Instance.GetTotalSeconds();
        manager.JoinEvent(now, now + WeekSchedule.SECONDS_PER_DAY);
        // Marked as played so that the event's screen is pictured, not its tutorial.
        PlayerProfile.Instance.SetScoreAttackTutorialPlayed();
        await Open(player, MatchTypeButton.MatchType.ScoreAttack, "score-attack");
        // Index 1 is the second reward, and the score added goes ten points past it: a reward at
        // 200 would add 210.
        manager.CheatAddScore(manager.GetRewards()[1].Score + 10, isPremium: false);
        manager.m_updateMessage = true;
        await Open(player, MatchTypeButton.MatchType.ScoreAttack, "score-attack-climbing");
        // The same opening is shot twice, first while the score climbs and then after a longer
        // wait, so the delays decide what each shot shows.
        await player.Shot("score-attack-reached", after: 2.5f);
        await player.Tap("PremiumButton");
        await player.Shot("score-attack-premium", after: 1f);
        await player.Tap("Info");
        await player.Shot("score-attack-info", after: 0.8f);
        Layers.DestroyAllPopups();
    }

    /// <summary>
    /// The screens of the events that stay locked until an arena is reached, each as a player below that arena finds it, and
    /// again once the arena is reached while the screen is open.
    /// </summary>
    [Gallery("events-locked")]
    static async Task Locked(Player player)
    {
        player.Host.Epoch = SurvivalDay;
        await Enter(player);
        await player.Until(() => SurvivalTLEManager.Instance.IsEventJoined(), seconds: 5f, "a survival window joined");
        PlayerProfile.Instance.SetSurvivalInfoShown(true);
        // These introductions are marked as seen so that they do not cover the locked screens.
        PlayerProfile.Instance.SetBlackjackInfoShown();
        PlayerProfile.Instance.SetScoreAttackTutorialPlayed();
        long now = OnlineTime.Instance.GetTotalSeconds();
        ScoreAttackManager.Instance.JoinEvent(now, now + WeekSchedule.SECONDS_PER_DAY);
        if (!BlackjackTLEManager.Instance.IsEventJoined())
            BlackjackTLEManager.Instance.JoinEvent(now, now + WeekSchedule.SECONDS_PER_DAY);
        var unlocks = FeaturesUnlockManager.Instance;
        // One past the player's unlocked arenas: with five unlocked, the points below are moved to
        // arena 6, which the player has not reached.
        int next = PlayerProfile.Instance.GetUnlockedArenas() + 1;
        foreach (var (type, point, name) in new[]
        {
            (MatchTypeButton.MatchType.Blackjack, unlocks.GetBlackjack(), "card-game"),
            (MatchTypeButton.MatchType.ScoreAttack, unlocks.GetScoreAttack(), "score-attack"),
            (MatchTypeButton.MatchType.Survival, unlocks.GetGoalkeeper(), "survival"),
        })
        {
            // The trophy road, where it decides, would have opened every event long ago.
            var config = CorvaleManager.corvaleGameConfig;
            // The three values are copied out before being overwritten in place, and are put back
            // from this tuple after the locked shot.
            var reached = (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest);
            (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest) = (next, 1000, false);
            await Open(player, type, $"{name}-locked");
            (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest) = reached;
            // The screen is not opened again: the real values are back, and the delay lets the
            // open screen show itself unlocked. Restoring them also leaves the configuration as it
            // was for the next event.
            await player.Shot($"{name}-unlocked-while-open", after: 1f);
        }
    }

    [Gallery("events-unlocked")]
    static async Task Unlocked(Player player)
    {
        // The popups below are shown directly, each with its layer slot, its path and an Init
        // call, so no event needs to be joined.
        await Enter(player);
        await player.Show<SurvivalUnlockedPopup>(Layers.Popup.MM_SurvivalUnlocked, SurvivalUnlockedPopup.Path,
            popup => popup.Init());
        await player.Show<BlackjackUnlockedPopup>(Layers.Popup.MM_BlackjackUnlocked, BlackjackUnlockedPopup.Path,
            popup => popup.Init());
        await player.Show<HuntingTLEUnlockedPopup>(Layers.Popup.MM_HuntingTLEUnlocked, HuntingTLEUnlockedPopup.Path,
            popup => popup.Init());
        await player.Show<HuntingUnlockedPopup>(Layers.Popup.MM_HuntingUnlocked, HuntingUnlockedPopup.Path,
            popup => popup.Init());
        await player.Show<BlackjackInfoPopup>(Layers.Popup.MM_TLEInfo, BlackjackInfoPopup.Path, popup => popup.Init(null));
        await player.Show<BlackjackLastChancePopup>(Layers.Popup.MM_BlackjackLastChance, BlackjackLastChancePopup.Path,
            popup => popup.Init(() => false, isPremium: false));
        // The empty callback stands for the confirmation, so nothing happens beyond the popup
        // itself.
        await player.Show<TLEAdsEntryPopup>(Layers.Popup.MM_ScoreAttackWatchAdConfirm, TLEAdsEntryPopup.Path,
            popup => popup.Init(Strings.Get(Str.SCORE_ATTACK_TITLE), Strings.Get(Str.SCORE_ATTACK_WATCH_AD_DESCRIPTION),
                () => { }));
        await player.Show<ScoreAttackMessagePopup>(Layers.Popup.MM_ScoreAttackMessage, ScoreAttackMessagePopup.Path,
            popup => popup.Init(Strings.Get(Str.SCORE_ATTACK_TITLE), Strings.Get(Str.SCORE_ATTACK_RESULT_NO_PRIZE), () => { }));
        // Shares its layer slot with the survival unlocked popup shown first.
        await player.Show<SurvivalCompletedPopup>(Layers.Popup.MM_SurvivalUnlocked, SurvivalCompletedPopup.Path,
            popup => popup.Init());
    }
}
