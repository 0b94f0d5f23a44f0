using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>
/// The events tab played by pointer alone: each event entered from its card, launched from its screen, played to its end and
/// settled back on its screen; a restart keeps what each won.
/// </summary>
static class EventsJourneys
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static EventsHubSelection Hub => UI.MainMenu.MainMenu.Instance!.GetBottomPanel()
        .GetTLEHubInterface()!.GetEventsHubSelection();

    /// <param name="before">Runs in the menu before the tab opens, as the server's list of events arriving.</param>
    static async Task Arrive(Player player, bool fresh, Action? before = null)
    {
        player.Host.Epoch = EventsGallery.SurvivalDay;
        if (fresh)
            await player.Start(LateGame.Prepare);
        else
            await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        before?.Invoke();
        await player.OpenEventsTab();
        await player.Sees(Target.Of<EventsHubSelection>());
        var shown = Hub.Cards.Where(card => card.Widget.Active).ToList();
        player.Expect(shown.Count is > 0 and <= 7, "at most seven cards");
        player.Expect(shown.SequenceEqual(shown.OrderBy(card => card.ButtonSortIndex)), "the active cards first");
    }

    /// <summary>Answers the popups that rewards bring, which may be more than one round of answers takes.</summary>
    static async Task TakeEverything(Player player, int rounds)
    {
        for (int round = 1; Layers.HasActivePopups(); round++)
        {
            try
            {
                await player.DismissPopups();
            }
            catch (StuckException) when (round < rounds)
            {
            }
        }
    }

    /// <summary>Scrolls the hub until the card stands in the middle of it, and taps it.</summary>
    internal static async Task TapCard(Player player, string card)
    {
        var hub = Scenes.FindAll<EventsHubSelection>()[0].Node;
        var view = hub.GetInChildren<ScrollView>()!.Widget;
        var tile = hub.SelfAndDescendants().OfType<Widget>().First(widget => widget.Name == card && widget.IsShown);
        await player.ScrollTo(() => tile, () => view.ScreenRect);
        await player.Tap(card, on: Target.Of<EventsHubSelection>());
    }

    /// <summary>Waits for a match that a screen launched, up to the player's first turn.</summary>
    static async Task<GameManager> InTheMatch(Player player)
    {
        await player.Until(() => GameManager.Get()?.state >= GameState.FocusTarget, seconds: 60f, "the match loaded");
        await player.Until(() => Marksman.HasTheTurn || Layers.HasActivePopups() && GameManager.Get() is not null, seconds: 60f);
        return GameManager.Current;
    }

    /// <summary>Back on the event's screen after the match, then back to the hub it was entered from.</summary>
    static async Task BackToTheHub(Player player, Target screen)
    {
        await ModeJourneys.LeaveTheMatch(player);
        await TakeEverything(player, rounds: 3);
        await player.Sees(screen);
        await player.Shot("settled", 1f);
        await player.Tap(Str.BUTTON_BACK);
        await player.Sees(Target.Of<EventsHubSelection>());
    }

    [Journey("events-hub")]
    static Story EventsHub() => new Story(async player =>
    {
        await Arrive(player, fresh: true);
        long coins = Profile.GetSoftCurrency();
        await TapCard(player, "UAMinigame");
        await player.Tap(Str.BUTTON_PLAY, on: Target.Of<UAMinigameInterface>());
        await ModeJourneys.BreakGlass(player, await InTheMatch(player));
        await BackToTheHub(player, Target.Of<UAMinigameInterface>());
        player.Expect(Profile.GetUAMinigamePlayTimes(), 1);
        player.Expect(Profile.GetSoftCurrency() > coins, "the glass paid its coins");
        player.Remember("coins", Profile.GetSoftCurrency());

        // Score attack runs a day of the week that this is not: its window opens now, as a schedule would open it.
        var scoreAttack = ScoreAttackManager.Instance;
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        scoreAttack.JoinEvent(now, now + WeekSchedule.SECONDS_PER_DAY);
        await TapCard(player, "ScoreAttack");
        var chests = Scenes.FindAll<ScoreAttackInterface>()[0].RewardCards.Where(card => card.Widget.IsShown)
            .Select(card => card.Picture.ScreenRect.Height).ToList();
        player.Expect(chests.Count >= 2 && chests[^1] > chests[^2] && chests[..^1].Distinct().Count() == 1,
            $"the top chest drawn whole above the smaller others, not {string.Join(", ", chests)}");
        int free = Profile.GetScoreAttackPlayerInfo(scoreAttack.IsPremium).freeEntryCount;
        await player.Tap("Free", on: Target.Of<ScoreAttackInterface>());
        await ModeJourneys.Shoot(player, await InTheMatch(player), () => Marksman.Bullseye);
        await ModeJourneys.LeaveTheMatch(player);
        await player.DismissPopups();
        await player.Sees(Target.Of<ScoreAttackInterface>());
        var track = Profile.GetScoreAttackPlayerInfo(scoreAttack.IsPremium);
        player.Expect(track.freeEntryCount, free - 1);
        player.Expect(track.score > 0 || track.claimedRewardsMask != 0, "the run's score on its track");
        await player.Until(() => !Layers.HasActivePopups() || player.CanSee("Collect"), seconds: 20f);
        if (player.CanTap("Collect"))
            await player.Tap("Collect");
        // Each chest collected is opened in turn.
        await TakeEverything(player, rounds: 6);
        await player.Tap(Str.BUTTON_BACK);
        player.Remember("score-attack", track.claimedRewardsMask * 1000L + track.score);
        player.Expect(DailyTasksManager.Instance.GetDailyChallenges(false)
            .Any(task => task.type == DailyTasksManager.DailyTaskType.PlayEventMatch
                && task.currentValue >= 1), "the event task done");
    }).Restart(async player =>
    {
        await Arrive(player, fresh: false);
        player.Expect(Profile.GetSoftCurrency() >= player.Recall<long>("coins"), "the glass's coins kept");
        var saved = Profile.GetScoreAttackPlayerInfo(ScoreAttackManager.Instance.IsPremium);
        player.Expect(saved.claimedRewardsMask * 1000L + saved.score, player.Recall<long>("score-attack"));

        var survival = SurvivalTLEManager.Instance;
        int energy = Profile.GetSurvivalPlayerInfo().energy;
        await TapCard(player, "Survival");
        await player.Tap("Play", on: Target.Of<SurvivalTLEInterface>());
        await ModeJourneys.HoldWaves(player, await InTheMatch(player));
        await BackToTheHub(player, Target.Of<SurvivalTLEInterface>());
        player.Expect(Profile.GetSurvivalPlayerInfo().energy < energy || survival.IsEnergyFull(), "a match's energy spent");
        player.Remember("survival", (long)Profile.GetSurvivalPlayerInfo().survivalCurrency);
    }).Restart(async player =>
    {
        await Arrive(player, fresh: false);
        player.Expect(Profile.GetSurvivalPlayerInfo().survivalCurrency, (int)player.Recall<long>("survival"));
        await PlayTheHunt(player, "HuntingIntro", HuntingIntroTLEManager.Instance);
        player.Remember("intro-stars", (long)HuntingIntroTLEManager.Instance.GetTotalStars());
    }).Restart(async player =>
    {
        await Arrive(player, fresh: false, () => SampleHunt.Start());
        player.Expect(HuntingIntroTLEManager.Instance.GetTotalStars(), (int)player.Recall<long>("intro-stars"));
        await PlayTheHunt(player, "Hunting", HuntingTLEManager.Instance);
        player.Remember("hunt-stars", (long)HuntingTLEManager.Instance.GetTotalStars());
    }).Restart(async player =>
    {
        await Arrive(player, fresh: false, () => SampleHunt.Start());
        await player.Until(() => HuntingTLEManager.Instance.IsEventJoined(), seconds: 5f, "the hunt joined again");
        player.Expect(HuntingTLEManager.Instance.GetTotalStars(), (int)player.Recall<long>("hunt-stars"));
    });

    /// <summary>The first level of a hunt, from its map; its stars stand on the map afterwards.</summary>
    static async Task PlayTheHunt(Player player, string card, HuntingIntroTLEManager manager)
    {
        await player.Until(() => manager.IsEventJoined(), seconds: 5f, "the hunt joined");
        await TapCard(player, card);
        await player.DismissPopups();
        // The front names its top reward with its amount, as the ladder does.
        var top = manager.GetTopReward();
        if (top?.RewardType is PlayerProfile.RewardCardType.TokensFree or PlayerProfile.RewardCardType.TokensPurchased
            or PlayerProfile.RewardCardType.Coins)
            await player.Sees(Formatting.GetStringWithDecimalSeparator(top.IntId), on: "TopReward");
        await player.Tap("MapButton");
        await player.DismissPopups();
        var map = UI.MainMenu.MainMenu.Instance!.Node.GetInChildren<HuntingMapSelection>()!;
        await player.Until(() => map.Levels.Count > 0, seconds: 5f, "the map's levels");
        await player.Tap(map.Levels[0].Widget);
        await player.Tap("Play", on: Target.Of<HuntingLevelPopup>());
        await ModeJourneys.Shoot(player, await InTheMatch(player), ModeJourneys.NearestAnimal);
        await ModeJourneys.LeaveTheMatch(player);
        await player.DismissPopups();
        await player.Sees(Target.Of<HuntingMapSelection>());
        player.Expect(manager.GetTotalStars() > 0, "stars on the map");
        await player.Shot("settled", 1f);
        await player.Tap(Str.BUTTON_BACK);
        await player.Tap(Str.BUTTON_BACK);
        await player.Sees(Target.Of<EventsHubSelection>());
    }

    /// <summary>A player past survival's trophies opens the menu: the notice tells of it, and its button leads there.</summary>
    [Journey("event-unlocked")]
    static async Task EventUnlocked(Player player)
    {
        player.Host.Epoch = EventsGallery.SurvivalDay;
        await player.Start(profile =>
        {
            LateGame.Prepare(profile);
            profile.SetSurvivalUnlockDisplayed(false);
        });
        await player.Reaches(SceneNames.MainMenu);
        // The menu hands out what waits first; the notice comes in its turn.
        Target[] others = [Str.UNLOCK_WEAPON, "ClaimOnce", Str.CONTINUE, "Continue", Str.CLAIM, Str.OK, Str.COOL, "Close"];
        for (int i = 0; i < 40 && !player.CanSee(Target.Of<SurvivalUnlockedPopup>()); i++)
        {
            await player.Wait(1f);
            if (!player.CanSee(Target.Of<SurvivalUnlockedPopup>()) && others.FirstOrDefault(player.CanTap) is { } way)
                await player.Tap(way);
        }
        await player.Sees(Str.SURVIVAL_UNLOCKED_TITLE);
        await player.Shot("notice");
        await player.Tap("ShowButton");
        await player.Sees(Target.Of<SurvivalTLEInterface>());
        player.Expect(Profile.IsSurvivalUnlockDisplayed(), "the notice is seen once");
    }
}
