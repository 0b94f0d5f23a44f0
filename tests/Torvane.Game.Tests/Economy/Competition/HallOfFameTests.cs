/*
 * Checks the hall of fame through its singletons: the modifiers of the day, the milestones and the
 * leaderboard. A test sets up the profile, moves the clock with Pass and asks the managers again.
 * Dropping an instance makes the next access build it anew, so what it then answers has outlived
 * the old one. The leaderboard test first lets the ranking request fail, then sets Rows so that
 * the repeated request succeeds.
 */
using Torvane.Economy;
using Modifier = Torvane.Economy.TournamentModifiers.Type;

namespace Torvane.Tests;

public sealed class HallOfFameTests : CompetitionTest
{
    static HOFManager Hall => HOFManager.Instance;
    static TournamentModifiers Modifiers => TournamentModifiers.Instance;

    [Fact]
    public void EachDayHasTwoDifferentModifiersThatSurviveARestart()
    {
        Profile.SetHallOfFameArenaUnlocked();
        HashSet<Modifier> met = [];
        for (int day = 0; day < 40; day++, Pass(Hall.GetRemainingTime()))
        {
            Hall.Update();
            // Update has to come first, so that the day's modifiers are settled before the
            // instance holding them is dropped.
            TournamentModifiers.DestroyInstance();
            // Generating again on the same day must give the same modifiers, so the draw can't
            // depend on how often it is made.
            Assert.Equal(Hall.GenerateModifiers().Distinct(), Modifiers.GetCurrentHOFModifiers());
            met.UnionWith(Modifiers.GetCurrentHOFModifiers());
        }
        Assert.Equal(5, met.Count);
        Assert.All(met, modifier => Assert.NotNull(Modifiers.GetIcon(modifier)));
    }

    [Fact]
    public void TheEquippedSetDecidesTheValues()
    {
        float inTournaments = Modifiers.GetModifierValue(Modifier.Haze);
        Modifiers.SetCurrentHOFModifiers([Modifier.Storm, Modifier.Durability]);
        // None leaves the first slot alone and Haze takes the second, so Storm and Durability
        // become Storm and Haze.
        Modifiers.SetHOFDebugModifiers(Modifier.None, Modifier.Haze);
        Modifiers.EquipCurrentHOFModifiersInGame();
        Assert.Equal([Modifier.Storm, Modifier.Haze], Modifiers.GetEquippedModifierInGame());
        Assert.NotEqual(inTournaments, Modifiers.GetModifierValue(Modifier.Haze));

        Modifiers.ClearEquippedModifierInGame();
        Assert.False(Modifiers.IsEquippedModifierInGame(Modifier.Storm));
        Assert.Equal(2, Modifiers.GetCurrentHOFModifiers().Count);
    }

    [Fact]
    public void AMilestoneWaitsFromItsTrophyCountUntilItIsCollected()
    {
        Assert.Equal(Hall.GetMilestoneValues().Order(), Hall.GetMilestoneValues());
        Assert.False(Hall.HasUnclaimedRewards());
        // Adds exactly the first milestone's count, so reaching the threshold is already enough.
        Profile.AddTrophies(HOFManager.ArenaId, Hall.GetMilestone(0).m_prestige);
        Assert.True(Hall.HasUnclaimedRewards());
        Profile.SetHOFRewardCollected(0);
        Assert.False(Hall.HasUnclaimedRewards());
    }

    [Fact]
    public void AFailedRequestIsRepeatedAfterAPause()
    {
        var board = Hall.GetLeaderboard();
        Host.Run(1);
        Assert.False(board.ShouldRefreshLeaderboard());
        // One second past the retry time, since the request made while Rows was null has failed.
        Pass(ServiceLeaderboard.RETRY_TIME + 1);
        Assert.True(board.ShouldRefreshLeaderboard());

        Rows = [Row("Ann", 0), Row("Bo", 150)];
        board.StartRefresh();
        Assert.True(Host.RunUntil(board.HasOnlineData));
        Assert.Equal(["Bo", "Ann", Profile.GetName()], board.m_entries.Select(entry => entry.displayName));
    }
}
