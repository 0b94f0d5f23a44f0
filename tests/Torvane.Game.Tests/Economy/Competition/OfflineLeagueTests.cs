/*
 * Covers the offline league, whose competitors score as the clock moves and are kept in a file of
 * their own. Each test passes a day, lets the competitors play a step and reads the standings.
 * Dropping the manager then makes the next access load the file, or replace it when it is damaged.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class OfflineLeagueTests : CompetitionTest
{
    static LeaguesManager League => LeaguesManager.Instance;

    /// <summary>
    /// Evaluated lazily against the current instance, so a caller comparing across a restart must
    /// first copy the result with ToList.
    /// </summary>
    static IEnumerable<(string, long, ulong)> Standings() =>
        League.GetCompetitors().Select(competitor => (competitor.name, competitor.scoreLong, competitor.mask));

    [Fact]
    public void AStepRanksTheCompetitorsAndTheWeekEndsOnItsLastSecond()
    {
        Pass(Day);
        Assert.True(League.GenerateCompetitorScore(3));
        var scores = League.GetCompetitors().Select(competitor => competitor.scoreFloat).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        // Equal scores would pass the order check too, so this shows that the step really set them
        // apart.
        Assert.True(scores[^1] < scores[0]);
        // The position counts the competitors ahead: none for the highest possible score, all of
        // them for a score below zero.
        Assert.Equal(0, League.GetPlayerPosition(long.MaxValue));
        Assert.Equal(LeaguesManager.COMPETITORS_IN_LEAGUE, League.GetPlayerPosition(-1));

        Pass(League.GetRemainingTime() - 1);
        Assert.False(League.IsLeagueEnded());
        Pass(1);
        Assert.True(League.IsLeagueEnded());
    }

    [Fact]
    public void ItsFileSurvivesARestartAndADamagedOneIsReplaced()
    {
        Pass(Day);
        League.GenerateCompetitorScore(0);
        var before = Standings().ToList();
        LeaguesManager.DestroyInstance();
        Assert.Equal(before, Standings());
        Assert.NotEqual(OnlineLeaguesManager.SAVE_FILE, LeaguesManager.SAVE_FILE);

        foreach (byte[] bytes in Damaged(DataFolder.ReadBytes(LeaguesManager.SAVE_FILE) ?? []))
        {
            DataFolder.WriteBytes(LeaguesManager.SAVE_FILE, bytes);
            LeaguesManager.DestroyInstance();
            Assert.Equal(LeaguesManager.COMPETITORS_IN_LEAGUE, League.GetCompetitors().Count);
        }
        TakeErrors();
    }
}
