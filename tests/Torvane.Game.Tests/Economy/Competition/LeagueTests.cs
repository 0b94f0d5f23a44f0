/*
 * Runs the online league against a simulated clock, a schedule of weekly periods and the fake
 * ranking server. Open has to come first in a test: it hands the manager its schedule and, unless
 * the tutorial is left undone, builds the competitors. Pass then moves time, and Restart drops the
 * manager so that its state must come back from the profile and the saved file. The tests follow
 * the change of period, the payment of each league, the tier moves and the competitors' scores.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class LeagueTests : CompetitionTest
{
    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    [Fact]
    public void AYearOfLeaguesWithRestartsPaysEachOnceAndEndsInTheTopTier()
    {
        // Six days of play leave a one-day gap before the next period starts.
        Open(lastsDays: 6);
        for (int week = 0; week < 57; week++)
        {
            Profile.AddSoftCurrency(5_000_000);
            // This lands on the end of the six days. The league doesn't count as ended in the gap,
            // only once the next period has begun a day later.
            Pass(Leagues.GetRemainingTime());
            Restart();
            Assert.False(Leagues.IsLeagueEnded());

            Pass(Day);
            Assert.True(Leagues.IsLeagueEnded());
            // Read before the rewards are generated, because that step moves the profile on to the
            // running league.
            string ended = Profile.GetSavedLeagueId();
            Leagues.GenerateAndAddLeagueRewards();
            Assert.False(Leagues.IsLeagueEnded());
            Assert.True(Profile.IsLeagueRewarded(ended));
            // The tier rises by one a week and stops at 13: week 0 gives 1, week 12 gives 13, and
            // so does week 56.
            Assert.Equal((Math.Min(week + 1, 13), 0), (Profile.GetLeague(), Profile.GetLeagueScore()));
        }

        // A league already marked as rewarded must add no transaction, so the count below stays at
        // one for each of the 57 weeks.
        Profile.TryAddLeagueRewarded(Profile.GetSavedLeagueId());
        Leagues.GenerateAndAddLeagueRewards();
        // Pops 60 times, more than the 57 expected, so that a surplus payment would show in the
        // count.
        Assert.Equal(57, Enumerable.Range(0, 60).Count(_ => Profile.PopOfflineTransaction() != null));
    }

    [Fact]
    public void APeriodThatEndsAsTheNextBeginsHandsOverOnItsLastSecond()
    {
        // With seven-day periods the end of one is the start of the next, so there is no gap.
        Open();
        long start = Leagues.GetStartTime();
        Pass(Leagues.GetRemainingTime() - 1);
        Restart();
        Assert.Equal((start, false), (Leagues.GetStartTime(), Leagues.IsLeagueEnded()));

        // The single second moves the start by a week, and the league held in the profile is now
        // an ended one.
        Pass(1);
        Restart();
        Assert.Equal(start + Week, Leagues.GetStartTime());
        Assert.True(Leagues.IsLeagueEnded());
    }

    /// <summary>
    /// From tier 2, position 24 still promotes to 3, positions 25 to 39 keep the tier, and 40 drops
    /// it to 1.
    /// </summary>
    [Theory]
    [InlineData(24, 3)]
    [InlineData(25, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 1)]
    public void TheFinalPositionMovesTheTier(int position, int expected)
    {
        Open();
        Profile.IncLeague();
        Profile.IncLeague();
        // No time has passed, so only these rows have points. They all stand ahead of the player,
        // and the position, counted from zero, equals their number.
        Rows = [.. Enumerable.Range(0, position).Select(index => Row($"Player {index}", 10))];
        Leagues.GetLedBord();
        // The answer arrives on a request thread, so the test waits for the real competitors
        // before Update places them in the standings.
        Assert.True(Host.RunUntil(() => Leagues.m_RealCompetitors.Count > 0));
        Leagues.Update();
        Assert.Equal((49, position), (Leagues.GetCompetitors().Count, Leagues.GetLastPosition()));

        Leagues.GenerateAndAddLeagueRewards();
        Assert.Equal(expected, Profile.GetLeague());
    }

    [Fact]
    public void CompetitorsEarnUntilTheWeekEndsAndSurviveARestart()
    {
        Open();
        // After 599 seconds no scoring step is due yet, and the call reports that nothing changed.
        Pass(599);
        Assert.False(Leagues.GenerateCompetitorScore(0));
        Pass(Week);
        Assert.True(Leagues.GenerateCompetitorScore(0));
        // The week is over and its steps are all played, so a further day brings no points.
        Pass(Day);
        Assert.False(Leagues.GenerateCompetitorScore(0));

        // ToList fixes the values now; a lazy query would read the new manager after the restart
        // and compare it with itself.
        var before = Leagues.FakeUsers.Select(user => (user.name, user.scoreInt, user.mask)).ToList();
        Assert.All(before, user => Assert.Equal(43, BitOperations.PopCount(user.mask)));
        Assert.All(before, user => Assert.InRange(user.scoreInt, 1, 8 * Leagues.GetConfig().Leagues[0].CompetitorMaxScorePerDay));
        Restart();
        Assert.Equal(before, Leagues.FakeUsers.Select(user => (user.name, user.scoreInt, user.mask)));
    }

    /// <summary>
    /// The standings that one view shows once the competitors have played are those that the next view shows: a list read
    /// before the scores moved follows them, in their new order, and places the player among them.
    /// </summary>
    [Fact]
    public void TheStandingsFollowTheCompetitorsAsTheyPlay()
    {
        Open();
        var standings = Leagues.GetCompetitors();
        Assert.All(standings, row => Assert.Equal(0, row.scoreLong));

        Pass(Day);
        Assert.True(Leagues.GenerateCompetitorScore(0));
        // The list is the same object, refreshed in place, so a view that holds it needn't fetch
        // another.
        Assert.Same(standings, Leagues.GetCompetitors());
        var played = Leagues.FakeUsers.Select(user => (long)user.scoreInt).OrderDescending();
        Assert.Equal(played, standings.Select(row => row.scoreLong));
        Assert.True(Leagues.GetPlayerPosition(Profile.GetLeagueScore(), standings) > 0);
    }

    /// <summary>A damaged file is replaced by new standings, which the player is told of.</summary>
    [Fact]
    public void ADamagedFileIsReplacedAndTold()
    {
        Open();
        Pass(Day);
        Assert.Empty(LostRecords.Untold);
        foreach (byte[] bytes in Damaged(DataFolder.ReadBytes(OnlineLeaguesManager.SAVE_FILE) ?? []))
        {
            // The bytes are written before the instance is dropped, so the next access meets the
            // damaged file. Scoring must then leave a file that loads again.
            DataFolder.WriteBytes(OnlineLeaguesManager.SAVE_FILE, bytes);
            OnlineLeaguesManager.DestroyInstance();
            Leagues.GenerateCompetitorScore(0);
            Assert.True(Leagues.LoadCompetitors());
        }
        // Many damaged copies were read, yet the loss is noted just once.
        Assert.Equal([LostRecords.Record.Rivals], LostRecords.Untold);
        TakeErrors();
    }

    /// <summary>The trophy road opens the league before the chest-and-upgrades tutorial is done, as debug trophies do.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APlayerWhomTheRoadBringsToTheLeagueFindsItsStandings(bool reached, bool filled)
    {
        Open(tutorialDone: false);
        RemoteConfig.FeaturesUnlockTrophiesABTest = true;
        int threshold = TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockLeagues);
        // Adds the difference to the current count, so the player ends exactly on the threshold or
        // one trophy short of it.
        Profile.AddTrophiesNoCheck(0, (reached ? threshold : threshold - 1) - Profile.GetTrophies());
        Profile.CheckMaxTrophies();

        Leagues.BuildOfflineCompetitorList();
        Assert.Equal(filled, !Leagues.CompetitorInfoError());
    }

    static void Restart()
    {
        OnlineLeaguesManager.DestroyInstance();
        Leagues.BuildOfflineCompetitorList();
    }

    /// <summary>Weekly periods from now on, in a document that arrives after the manager was created.</summary>
    static void Open(int lastsDays = 7, bool tutorialDone = true)
    {
        _ = Leagues;
        // Sixty periods outlast the 57 weeks that the longest test plays. With lastsDays at 7 each
        // end equals the following start; with 6 a day lies between.
        var periods =
            from week in Enumerable.Range(0, 60)
            let start = CTime.GetUtcDateFromSeconds(Now).AddDays(7 * week)
            select $"{start:s},{start.AddDays(lastsDays):s}";
        QYGameServerConfig.GetInstance().LeaguesConfigData = JObject.FromObject(new { timePeriod = periods }).ToString();
        Leagues.Update();
        // Leaves before the competitors are built, so the test can see whether the trophy road
        // alone allows it.
        if (!tutorialDone)
            return;
        Profile.SetGachaUpgradesTutorialDone(true);
        Leagues.BuildOfflineCompetitorList();
        Assert.False(Leagues.IsLeagueEnded());
    }
}
