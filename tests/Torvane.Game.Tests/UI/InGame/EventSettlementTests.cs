using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

/// <summary>An event's match is booked once, below its end screen, as it ends: the screen that follows books nothing.</summary>
public sealed class EventSettlementTests : ProfileTest
{
    const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;

    public static TheoryData<MatchType, bool, string> Ends => new()
    {
        { MatchType.Tournament, true, nameof(TournamentEndScreenPopup) },
        { MatchType.Tournament, false, nameof(TournamentEndScreenPopup) },
        { MatchType.TLE_Blackjack, true, nameof(BlackjackEndScreenPopup) },
        { MatchType.TLE_Blackjack, false, nameof(BlackjackEndScreenPopup) },
        { MatchType.TLE_HuntingIntro, true, nameof(HuntingEndScreenPopup) },
        { MatchType.TLE_Hunting, true, nameof(HuntingEndScreenPopup) },
        { MatchType.TLE_Survival, true, nameof(SurvivalEndScreenPopup) },
        { MatchType.TLE_Survival, false, nameof(SurvivalEndScreenPopup) },
    };

    /// <summary>
    /// Through the modes' table, as the match ends: the event's match counts once for a challenge of events played, and the
    /// end screen, played to its last page, changes nothing in the profile that the settlement left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void AnEventsMatchIsBookedOnceBeforeItsScreenOpens(MatchType type, bool isWin, string screen)
    {
        var challenges = EventsPlayedChallenge();
        Strings.Init();
        Layers.CreateCanvas(order: 20).Spawn();
        (Loadout.isValid, Loadout.matchType, Loadout.arenaId, Loadout.hisName) = (true, type, 0, "Longshot");
        var menu = Templates.Get<InGameMenu>("UI/IGMenu/InGameMenu").Instantiate();
        menu.Init();
        var round = type == MatchType.TLE_Blackjack
            ? new RoundScore(RoundType.Blackjack, Caliber, 21, 18, "21", "18")
            : new RoundScore(RoundType.BoltAction, Caliber, 54, 47, "54", "47");
        menu.GotoEndRoundScreen(isEndMatch: true, Str.NEXT, round, Caliber, duration: 0.1f);

        menu.GotoEndScreen(isWin);
        string settled = Profile.Serialize();
        Assert.Equal([1], challenges.m_dailyChallenges.Select(challenge => (int)challenge.m_currentValue));
        Assert.Equal($"UI/IGMenu/{screen}", Layers.GetPopup(Layers.Popup.IM_EndScreen)?.Origin?.Name);
        Host.Run(8);

        Assert.Equal([1], challenges.m_dailyChallenges.Select(challenge => (int)challenge.m_currentValue));
        Assert.Equal(settled, Profile.Serialize());
    }

    /// <summary>The glass minigame pays its star's coins once, and its end screen, shown on them, pays nothing more.</summary>
    [Fact]
    public void TheGlassMinigamePaysOnceBeforeItsScreen()
    {
        Strings.Init();
        Layers.CreateCanvas(order: 20).Spawn();
        (Loadout.isValid, Loadout.matchType) = (true, MatchType.UAMinigame);
        long before = Profile.GetSoftCurrency();

        var coins = EventSettlement.SettleMinigame(score: 8);
        string settled = Profile.Serialize();
        var screen = Layers.Open<UAMinigameEndScreenPopup>(Layers.Popup.IM_EndScreen)!;
        screen.Init(8, coins);
        Host.Run(8);

        Assert.True(coins > 0, "a score of 8 reaches no star");
        Assert.Equal(before + coins, Profile.GetSoftCurrency());
        Assert.Equal(settled, Profile.Serialize());
        Loadout.isValid = false;
        Assert.Null(EventSettlement.SettleMinigame(score: 8));
    }

    /// <summary>A running season with one daily challenge, which counts the events' matches played.</summary>
    ChallengesManager EventsPlayedChallenge()
    {
        const string Tiers = "2024-12-15 10:00,2025-01-15 10:00,0,,7,\n0,100,,0,0,,1,1,,1,\n1,150,,0,0,,1,1,,1,";
        string tasks =
            $"!DAILY\n0,{(int)ChallengeType.PlayTLEMatch},99,10,,,,,\n!WEEKLY\n0,4,3,50,1,,,,\n!SEASONAL\n0,0,99,500,,,,,";
        Host.SkipAhead(new DateTime(2024, 12, 20, 12, 0, 0, DateTimeKind.Utc) - Host.UtcNow);
        Profile.AddTrophiesNoCheck(0, 50);
        Profile.CheckMaxTrophies();
        Profile.SetBattlePassUnlockedPopupDisplayed(true);
        Profile.SetDailyTasksUnlockedDisplayed(true);

        var tables = new Queue<string>([Tiers, tasks]);
        var challenges = new ChallengesManager(name => new Table(name, tables.Dequeue()));
        challenges.InitChallenges();
        ChallengesManager.Use(challenges);
        return challenges;
    }
}
