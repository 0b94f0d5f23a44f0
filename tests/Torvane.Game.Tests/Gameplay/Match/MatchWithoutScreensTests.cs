using System.Reflection;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// The match stands below its screens: played with a display that shows nothing, it still counts and books what it did, and
/// no screen of the interface is made.
/// </summary>
public sealed class MatchWithoutScreensTests : MatchTest
{
    public MatchWithoutScreensTests() => MatchScreens.MakeDisplayWith(_ => DispatchProxy.Create<IMatchDisplay, Blank>());

    /// <summary>The interface's answers are objects, which no test's reset puts back.</summary>
    public override void Dispose()
    {
        InterfaceRegistration.Register();
        base.Dispose();
    }

    [Theory]
    [InlineData(ActorType.Player)]
    [InlineData(ActorType.Opponent)]
    public void AMatchEndsAndIsCountedWithNoScreenToShowIt(ActorType winner)
    {
        int played = PlayerProfile.Instance.GetTotalGameNum();
        Launch(2, CaliberType.BA_ShortRange);
        Match.EndGameCheat(winner);
        Until(() => IsOver, 5);

        Assert.Equal(winner, Assert.Single(Results).Winner);
        Assert.Equal(played + 1, PlayerProfile.Instance.GetTotalGameNum());
        Assert.False(Layers.HasActivePopups(), "A popup opened for a match whose display shows nothing.");
    }

    /// <summary>
    /// The match itself tells the challenges of each round that the player took, once, whatever screen shows the round's
    /// result or none.
    /// </summary>
    [Theory]
    [InlineData(ActorType.Player)]
    [InlineData(ActorType.Opponent)]
    public void EachRoundThePlayerTakesCountsOnceForTheChallenges(ActorType winner)
    {
        var challenges = RoundChallenges();
        Launch(2, CaliberType.BA_ShortRange, CaliberType.BA_ShortRange);
        Match.EndGameCheat(winner);
        Until(() => IsOver, 5);

        Assert.Equal(winner == ActorType.Player, Taken(RoundType.BoltAction) > 0);
        Assert.Equal(
            [Taken(RoundType.BoltAction), Taken(RoundType.TieBreaker)],
            challenges.m_dailyChallenges.Select(challenge => (int)challenge.m_currentValue));

        static int Taken(RoundType type) => Results.Count(round => round.Winner == ActorType.Player && round.Type == type);
    }

    /// <summary>A running season whose daily challenges count the rounds won, of bolt action and of tie-breakers.</summary>
    ChallengesManager RoundChallenges()
    {
        const string Tiers = "2024-12-15 10:00,2025-01-15 10:00,0,,7,\n0,100,,0,0,,1,1,,1,\n1,150,,0,0,,1,1,,1,";
        const string Tasks = "!DAILY\n0,15,99,10,,,,,\n0,17,99,10,,,,,\n!WEEKLY\n0,4,3,50,1,,,,\n!SEASONAL\n0,0,99,500,,,,,";
        Host.SkipAhead(new DateTime(2024, 12, 20, 12, 0, 0, DateTimeKind.Utc) - Host.UtcNow);
        var profile = PlayerProfile.Instance;
        profile.AddTrophiesNoCheck(0, 50);
        profile.CheckMaxTrophies();
        profile.SetBattlePassUnlockedPopupDisplayed(true);
        profile.SetDailyTasksUnlockedDisplayed(true);

        var tables = new Queue<string>([Tiers, Tasks]);
        var challenges = new ChallengesManager(name => new Table(name, tables.Dequeue()));
        challenges.InitChallenges();
        ChallengesManager.Use(challenges);
        return challenges;
    }

    /// <summary>Answers every report with nothing.</summary>
    public class Blank : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
