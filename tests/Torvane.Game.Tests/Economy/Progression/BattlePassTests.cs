/*
 * Runs the battle pass through its seasons, tiers and challenges on a clock that the tests move.
 * Most tests build a manager from the small tables below with WinterPass, while the others use the
 * shared Manager with the game's own tables. Progress lives in the profile, so a new manager
 * initialised after Restart must pick up where the old one stopped. The long run at the end
 * repeats this over 400 days and checks XP, rewards and document size.
 */
using Torvane.Economy;
using static Torvane.Economy.ChallengesManager;

namespace Torvane.Tests;

public sealed class BattlePassTests : ProgressionTest
{
    /// <summary>
    /// One season from mid December to mid January, whose three tiers cost 100, 150 and 200 XP.
    /// </summary>
    const string WinterTiers =
        "2024-12-15 10:00,2025-01-15 10:00,0,,7,\n0,100,,0,0,,1,1,,1,\n1,150,,0,0,,1,1,,1,\n2,200,,0,0,,1,1,,1,";
    /// <summary>
    /// The two daily tasks both count wins: 9 wins for 10 XP, and 2 wins for 40 XP. The weekly one
    /// is a premium streak of 3 wins, marked by the 1 in its fifth column.
    /// </summary>
    const string TwoWinTasks = "!DAILY\n0,2,9,10,,,,,\n0,2,2,40,,,,,\n!WEEKLY\n0,4,3,50,1,,,,\n!SEASONAL\n0,0,99,500,,,,,";

    static ChallengesManager Manager => ChallengesManager.Instance;

    /// <summary>
    /// The three tiers add up to 450. At exactly 450 the last tier is shown full (2, 200) rather
    /// than passed, and 451 starts its first repeat with 1 XP inside. Repeats also cost 200 each
    /// and stop at tier 99, and only there are all tiers unlocked.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 99, false)]
    [InlineData(100, 1, 0, false)]
    [InlineData(450, 2, 200, false)]
    [InlineData(451, 3, 1, false)]
    [InlineData(1_000_000, 99, 200, true)]
    public void XpPastTheLastTierRepeatsIt(int xp, int tier, int inside, bool complete)
    {
        ChallengesManager pass = WinterPass(new DateTime(2024, 12, 20));

        Assert.Equal((tier, inside), (pass.CalculateTier(xp, out int remainder), remainder));
        Assert.Equal(complete, pass.GetAllTiersUnlocked());
    }

    [Fact]
    public void ASeasonKeepsItsProgressAcrossNewYear()
    {
        WinterPass(new DateTime(2026, 12, 30)).UnlockBattlePassPremium(tiersUnlocked: 4);
        Restart();

        // The table's dates lie in 2024 and 2025, so the season must be recognised in later years
        // and on both sides of New Year. The 850 XP kept are 100 + 150 + 200 for the listed tiers
        // and 200 for each of two repeats.
        ChallengesManager pass = WinterPass(new DateTime(2027, 1, 5));

        Assert.Equal((SeasonStatus.SEASON_ONGOING, 31), (pass.m_seasonStatus, pass.m_currentSeason?.m_seasonIndex));
        Assert.Equal((850, true), (Profile.GetBattlePassXP(), Profile.IsBattlePassPremiumUnlocked()));
    }

    [Fact]
    public void EachOfTwoChallengesOfOneTypePaysOnce()
    {
        ChallengesManager pass = WinterPass(new DateTime(2024, 12, 20));

        pass.HandleChallengeItem(new ChallengeItem(ChallengeType.Wins, 5));
        pass.UpdateChallengesStatus();
        pass.RefreshBattlePass();

        // Five wins count in both tasks, but the second stops at its target of 2. Only that one
        // pays: 50 XP would mean the unfinished task paid too, and 80 that one paid twice.
        Assert.Equal([5, 2], pass.m_dailyChallenges.Select(challenge => challenge.m_currentValue));
        Assert.Equal(40, Profile.GetBattlePassXP());
    }

    [Fact]
    public void APremiumChallengeWaitsForThePurchaseAndABackupStandsInForAMissingArena()
    {
        // The second daily task needs arena 2 for its wins. Its last three columns are the backup:
        // type 3 (PlayMatch), arena 0, target 4. With one arena unlocked, the backup takes its
        // place and keeps the 40 XP.
        const string Tasks = "!DAILY\n0,2,3,10,1,,,,\n0,2,2,40,0,2,3,0,4\n!WEEKLY\n0,4,3,50,1,,,,\n!SEASONAL\n0,0,99,500,,,,,";
        TravelTo(new DateTime(2024, 12, 20));
        OpenPassAndTasks();
        Profile.SetUnlockedArenas(1);
        var pass = new ChallengesManager(Tables(WinterTiers, Tasks));
        pass.InitChallenges();

        pass.HandleChallengeItem(new ChallengeItem(ChallengeType.Wins, 5));
        pass.HandleChallengeItem(new ChallengeItem(ChallengeType.PlayMatch, 9));
        Challenge premium = pass.m_dailyChallenges[0], backup = pass.m_dailyChallenges[1];
        Assert.Equal((ChallengeStatus.Locked, 0L), (premium.m_status, premium.m_currentValue));
        Assert.Equal((ChallengeType.PlayMatch, 4, 0, ChallengeStatus.Claimed),
            (backup.m_type, backup.m_targetValue, backup.m_minArena, backup.m_status));

        pass.UnlockBattlePassPremium(0);
        Assert.Equal(ChallengeStatus.Doing, pass.m_dailyChallenges[0].m_status);

        // The claimed state must come back from the profile, or the finished task could pay its 40
        // XP again.
        Restart();
        pass = new ChallengesManager(Tables(WinterTiers, Tasks));
        pass.InitChallenges();
        Assert.Equal((40, ChallengeStatus.Claimed), (Profile.GetBattlePassXP(), pass.m_dailyChallenges[1].m_status));
    }

    [Fact]
    public void APremiumStreakCountsOnlyOnceBoughtAndEndsWithADefeat()
    {
        ChallengesManager pass = WinterPass(new DateTime(2024, 12, 20));
        var win = new ChallengeItem(ChallengeType.WinsInARow);

        pass.HandleChallengeItem(win);
        pass.UnlockBattlePassPremium(0);
        pass.HandleChallengeItem(win);
        // The win before the purchase is not counted afterwards, so the streak is 1, not 2.
        Assert.Equal(1, pass.m_weeklyChallenges[0].m_currentValue);

        pass.ResetChallengeItem(win);
        Assert.Equal(0, pass.m_weeklyChallenges[0].m_currentValue);
    }

    [Fact]
    public void AnEndedSeasonWaitsForThePlayerAndMixesNoOldProgressIntoItsLastDay()
    {
        TravelTo(new DateTime(2026, 5, 3));
        OpenPassAndTasks();
        Manager.InitChallenges();
        Manager.DebugSetChallengesPercentValue(0.9f);
        Manager.CheatAddBattlePassXP(300);
        Restart();
        TravelTo(new DateTime(2026, 6, 9));

        Manager.InitChallenges();
        // Initialising after the season's end keeps the old season and its XP in place; only
        // leaving it starts the next one from 0.
        Assert.Equal((true, 300), (Manager.IsSeasonEnded(), Profile.GetBattlePassXP()));

        Manager.OnLeaveEndedSeason();
        Assert.Equal((SeasonStatus.SEASON_ONGOING, 0), (Manager.m_seasonStatus, Profile.GetBattlePassXP()));
    }

    [Fact]
    public void EveryDayOfALeapYearAndOfACommonOneHasASeason()
    {
        // 2027 is a common year and 2028 a leap year, so the loop also covers 29 February.
        for (var day = new DateTime(2027, 1, 1, 12, 0, 0); day.Year < 2029; day = day.AddDays(1))
            Assert.NotEqual(-1, Manager.GetSeasonIndex(CTime.GetUtcSeconds(day)));
    }

    [Fact]
    public void EveryChallengeTypeHasItsTexts() =>
        Assert.Equal([82, 82], [s_challengeNames.Length, s_challengeDescriptions.Length]);

    [Fact]
    public void FourHundredDaysWithRestartsPayEachDayOnceAndKeepTheProfileSmall()
    {
        TravelTo(new DateTime(2026, 11, 20, 15, 0, 0));
        OpenPassAndTasks();
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        List<int> seasons = [];
        List<int> documentSizes = [];

        for (int day = 0; day < 400; day++, Travel(TimeSpan.FromDays(1)))
        {
            // Restarting only every ninth day leaves the days between to a running manager, so
            // both ways of reaching a new day are tested.
            if (day % 9 == 0)
            {
                Restart();
                Manager.InitChallenges();
                DailyTasksManager.Instance.InitChallenges();
            }
            Manager.UpdateChallenges();
            if (Manager.IsSeasonEnded())
                Manager.OnLeaveEndedSeason();
            DailyTasksManager.Instance.Update();

            // Takes every period but the last enum value, and only challenges in progress, so
            // locked premium ones are not expected to pay. It must be summed before the next step
            // completes them.
            int due = Enum.GetValues<ChallengeTimePeriod>()[..^1].SelectMany(Manager.ChallengesOf)
                .Where(challenge => challenge.m_status == ChallengeStatus.Doing).Sum(challenge => challenge.m_rewardedXP);
            int expected = Profile.GetBattlePassXP() + due;
            Manager.DebugSetChallengesPercentValue(1);
            Manager.RefreshBattlePass();

            // Without this, a day with nothing to pay would pass the XP check unnoticed.
            Assert.True(due > 0);
            Assert.Equal(expected, Profile.GetBattlePassXP());
            AssertRewardsCanBeGranted(Manager.m_currentSeason!);
            seasons.Add(Manager.m_currentSeason!.m_seasonIndex);
            documentSizes.Add(Profile.Serialize().Length);
        }

        // Fourteen consecutive indices: no season may be skipped.
        Assert.Equal(Enumerable.Range(seasons[0], 14), seasons.Distinct());
        Assert.Equal(400, Profile.GetAchievementChallenges()["LoginDays"].currentValue);
        // By day 30 the document should have reached its working size. Later ones may exceed it by
        // a tenth at most, so data piling up day after day would fail here.
        Assert.InRange(documentSizes.Max(), 0, documentSizes[30] * 1.1);
    }

    static void AssertRewardsCanBeGranted(BattlePassSeason season)
    {
        var rewards = season.m_battlePassTiers.SelectMany(tier => new[] { tier.m_freeReward, tier.m_premiumReward });
        foreach (BattlePassReward reward in rewards)
        {
            // The Length values and a negative part id stand for a lookup that found nothing, so
            // such a reward could not be granted.
            Assert.True(reward.m_amount > 0 && reward.m_rewardType switch
            {
                PlayerProfile.RewardCardType.Weapon =>
                    Armory.Instance.GetCaliberTypeByWeaponId(reward.m_stringId) != Armory.CaliberType.Length,
                PlayerProfile.RewardCardType.Collectible => reward.m_intId != (int)Collectibles.Type.Length,
                PlayerProfile.RewardCardType.Part => reward.m_intId >= 0,
                var type => type != PlayerProfile.RewardCardType.Length,
            });
        }
    }

    ChallengesManager WinterPass(DateTime today)
    {
        // The clock moves first, because initialising picks the season by the current date.
        TravelTo(today);
        OpenPassAndTasks();
        var pass = new ChallengesManager(Tables(WinterTiers, TwoWinTasks));
        pass.InitChallenges();
        return pass;
    }
}
