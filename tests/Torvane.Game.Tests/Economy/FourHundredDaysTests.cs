/*
 * Plays 400 days of one profile through the battle pass, daily tasks, timed events, weekly
 * tournaments and leagues, and checks that each occurrence pays its exact amount and that the
 * saved document stops growing. OpenEverything builds the schedules once; then the day's helpers
 * act on the managers, whose payments are queued in the profile as offline transactions. Collect
 * drains that queue into m_paid under a key for the occurrence, so it has to follow each claim
 * before the next event's payments join the queue. The totals are checked after the loop.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>One player through every manager at once, day after day, with the game restarted now and then.</summary>
public sealed class FourHundredDaysTests : ProgressionTest
{
    const int Days = 400;
    const int Week = 7 * 86400;
    static readonly DateTime s_monday = new(2026, 11, 23, 10, 0, 0);

    static QYGameServerConfig Server => QYGameServerConfig.GetInstance();
    static Tournaments Tournament => Tournaments.Instance;
    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;
    static ChallengesManager BattlePass => ChallengesManager.Instance;

    [Fact]
    public void SeasonsEventsTournamentsAndLeaguesPayOnceAndTheProfileStaysSmall()
    {
        QYConstanst.GAMEBASEURL = "http://game.test";
        Network.Answer = (_, _) => null;
        // Starting an hour after the first window opens keeps each daily step off the exact edge
        // of a window.
        TravelTo(s_monday.AddHours(1));
        OpenEverything();

        List<int> seasons = [];
        List<int> documentSizes = [];
        string? tournament = null;

        for (int day = 0; day < Days; day++, Travel(TimeSpan.FromDays(1)))
        {
            // 9 and 7 share no factor, so the restarts on days 4, 13, 22 and so on shift through
            // the week and hit all seven weekdays within 63 days.
            if (day % 9 == 4)
                RestartEverything();

            PlayThePass(seasons);
            PlayTheEvents();
            // Days 0 to 399 hold 58 multiples of 7, so 58 tournaments are joined and 57 can be
            // claimed; the last is still running at the end.
            if (day % 7 == 0)
                tournament = NextTournament(tournament, $"week{day / 7}");
            Tournament.CheatsPlayMatch(win: true, submitScore: false, updateLeaderboard: false);
            EarnAndCloseLeagues();

            // The helpers have already drained what they claimed, so a transaction found here was
            // paid outside any counted occurrence.
            Assert.Empty(TakeTransactions());
            Assert.True(Profile.GetSoftCurrency() >= 0 && Profile.GetHardCurrency() >= 0, $"day {day}");
            documentSizes.Add(Profile.Serialize().Length);
        }

        // Distinct keeps the order of first appearance, so this demands 14 seasons with
        // consecutive indexes and fails when one is skipped.
        Assert.Equal(Enumerable.Range(seasons[0], 14), seasons.Distinct());
        (string Kind, int Pays)[] events =
            [("ScoreAttack", 6), ("Blackjack", 3), ("Survival", 10), ("Tournament", 1), ("League", 1)];
        // Pays is the exact total for one occurrence: a score attack claimed again after a restart
        // would reach 12 chests instead of 6. An occurrence that queued nothing has no key in
        // m_paid, so the floor of 55 is what catches missing ones.
        foreach (var (kind, pays) in events)
        {
            var occurrences = m_paid.Where(entry => entry.Key.StartsWith(kind, StringComparison.Ordinal)).ToList();
            Assert.True(occurrences.Count >= 55, $"{kind} ran {occurrences.Count} times");
            Assert.All(occurrences,
                occurrence => Assert.True(occurrence.Value == pays, $"{occurrence.Key} paid {occurrence.Value}"));
        }
        // Day 60 is the yardstick, after more than eight weeks of events: data kept for each past
        // occurrence would push the last day beyond the 1% allowed here.
        Assert.InRange(documentSizes[^1], 0, documentSizes[60] * 1.01);
        Assert.InRange(documentSizes.Max(), 0, documentSizes[60] * 1.05);
    }

    readonly Dictionary<string, int> m_paid = [];

    /// <summary>Counts what was queued since the last call: the transactions, or the chests in them.</summary>
    void Collect(string occurrence, bool chests = false)
    {
        foreach (var transaction in TakeTransactions())
        {
            // A transaction without a chest still writes its key, with 0, and so fails the exact
            // comparison at the end.
            int count = chests ? transaction.rewards.Count(reward => reward.type == RewardCardType.Chest) : 1;
            m_paid[occurrence] = m_paid.GetValueOrDefault(occurrence) + count;
        }
    }

    void OpenEverything()
    {
        // Sixty weekly windows outlast the 400 days, which are 57 weeks and a day.
        var windows = Enumerable.Range(0, 60).Select(week => s_monday.AddDays(7 * week))
            .Select(start => $$"""{ "startTime": "{{start:s}}", "endTime": "{{start.AddDays(4):s}}" }""");
        Server.CorvaleGameConfigData = $$"""{ "survival": [{{string.Join(',', windows)}}] }""";
        var periods = Enumerable.Range(-1, 62).Select(week => s_monday.AddDays(7 * week))
            .Select(start => $"{start:s},{start.AddDays(6):s}");
        Server.LeaguesConfigData = JObject.FromObject(new { timePeriod = periods }).ToString();
        OpenPassAndTasks();
        SetTrophies(2000);
        var features = Enum.GetValues<TrophiesUnlockManager.RewardType>().Where(TrophiesUnlockManager.Instance.HasFeatureUnlock);
        foreach (var feature in features)
            TrophiesUnlockManager.Instance.FeatureUnlock(feature);
        Profile.SetGachaUpgradesTutorialDone(true);
        Profile.SetTournamentCheatTime(0);
        Tournament.ResetPlayerInfo();
        BattlePass.InitChallenges();
        DailyTasksManager.Instance.InitChallenges();
        Leagues.Update();
        Leagues.BuildOfflineCompetitorList();
    }

    void RestartEverything()
    {
        TLEManager.DestroyInstance();
        Tournaments.DestroyInstance();
        OnlineLeaguesManager.DestroyInstance();
        Restart();
        // These start-up calls repeat those of OpenEverything, but its unlocks and trophies are
        // not set again and have to survive the restart.
        BattlePass.InitChallenges();
        DailyTasksManager.Instance.InitChallenges();
        Leagues.Update();
        Leagues.BuildOfflineCompetitorList();
        Tournament.Touch(null);
    }

    static void PlayThePass(List<int> seasons)
    {
        BattlePass.UpdateChallenges();
        if (BattlePass.IsSeasonEnded())
            BattlePass.OnLeaveEndedSeason();
        DailyTasksManager.Instance.Update();
        BattlePass.DebugSetChallengesPercentValue(1);
        BattlePass.RefreshBattlePass();
        seasons.Add(BattlePass.m_currentSeason!.m_seasonIndex);
    }

    void PlayTheEvents()
    {
        TLEManager.Instance.Update();
        var (attack, cards, survival) = (ScoreAttackManager.Instance, BlackjackTLEManager.Instance, SurvivalTLEManager.Instance);
        if (attack.IsEventJoined())
        {
            attack.CheatAddScore(100_000, isPremium: false);
            attack.ClaimRewards(attack.GetActiveRewardsIndex(isPremium: false, checkClaimed: true));
            Collect($"ScoreAttack {attack.GetEventStartTime()}", chests: true);
        }
        if (cards.IsEventJoined())
        {
            cards.Restart();
            cards.CheatAddScore(100, isPremium: false);
            cards.ClaimRewards(-1);
            Collect($"Blackjack {cards.GetEventStartTime()}", chests: true);
        }
        // Plays all stages on the first day the event is joined; on its later days the loop is
        // skipped, and a second payout would be added to the same key.
        while (survival.IsEventJoined() && !survival.IsEventCompleted())
        {
            survival.StartMatch();
            survival.CheatSetEndStageWave();
            survival.EndStage();
        }
        if (survival.IsEventJoined())
            Collect($"Survival {survival.GetEventStartTime()}", chests: true);
    }

    /// <summary>Claims the week's tournament once it is over, and joins the next.</summary>
    string NextTournament(string? previous, string id)
    {
        OnlineManager.Instance.SocialManager.TournamentTleList.Clear();
        Tournament.Update(null);
        if (previous != null && Tournament.CanClaimRewards(previous))
        {
            Tournament.ClaimRewards();
            m_paid[$"Tournament {previous}"] = m_paid.GetValueOrDefault($"Tournament {previous}") + 1;
            Assert.False(Tournament.CanClaimRewards(previous));
        }
        Tournament.Update(null);

        var start = CTime.GetUtcDateFromSeconds(CTime.GetUtcSeconds());
        // Ends two hours short of a week, so it is over when the next call comes seven days later.
        var details = new LiveEventDetails { Id = id, StartDate = start, EndDate = start.AddDays(7).AddHours(-2) };
        OnlineManager.Instance.SocialManager.TournamentTleList[id] = new TournamentTle(details) { rewardsIndex = 0 };
        Tournament.Touch(null);
        Assert.True(Tournament.CanJoinTournaments());
        Tournament.JoinTournament(id);
        return id;
    }

    void EarnAndCloseLeagues()
    {
        Profile.AddSoftCurrency(20_000);
        if (!Leagues.IsLeagueEnded())
            return;
        // Read before the rewards are generated, so that the key names the league that has just
        // ended.
        string ended = Profile.GetSavedLeagueId();
        Leagues.GenerateAndAddLeagueRewards();
        Assert.False(Leagues.IsLeagueEnded());
        Collect($"League {ended}");
    }

    /// <summary>
    /// Pops lazily: a transaction leaves the queue when the caller's loop reaches it, so a caller
    /// that stops early leaves the rest queued. A null pop is skipped without ending the loop.
    /// </summary>
    static IEnumerable<PendingTransaction> TakeTransactions()
    {
        while (Profile.HasOfflineTransactions())
        {
            if (Profile.PopOfflineTransaction() is { } transaction)
                yield return transaction;
        }
    }
}
