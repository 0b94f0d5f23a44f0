/*
 * Checks daily tasks, achievement chains, career ranks and the login cycle. The task tests mostly
 * go through Start, which opens the features, builds a manager from two small tables and resets
 * its tasks; progress is then reported or claimed, and the payout is read from the profile's
 * currency or its queued rewards. Time moves with Travel, and Update lets a manager react to it.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.DailyTasksManager;

namespace Torvane.Tests;

public sealed class TaskTests : ProgressionTest
{
    [Fact]
    public void TheCompleteAllRewardMovesOnOnlyWithEachClaim()
    {
        DailyTasksManager tasks = Start("0,1,0,150\n2,1,1,1", dailyRewards: "1,,10\n1,,20");
        List<int> paid = [];

        foreach (bool claims in (bool[])[true, false, true, true])
        {
            int tokensBefore = Profile.GetHardCurrency();
            // The login task is still unclaimed here, so this early press must pay nothing.
            // Further down, the second of two presses must not pay again either.
            tasks.ClaimChallenge(DailyTaskType.CompleteAllDailyTasks);
            tasks.ClaimChallenge(DailyTaskType.LoginToday);
            for (int press = 0; claims && press < 2; press++)
                tasks.ClaimChallenge(DailyTaskType.CompleteAllDailyTasks);
            paid.Add(Profile.GetHardCurrency() - tokensBefore);

            Travel(TimeSpan.FromDays(1));
            tasks.Update();
        }

        // The unclaimed second day pays 0 and does not use up the 20, which arrives on the third
        // day. The fourth pays 20 again because the list has no later entry.
        Assert.Equal([10, 0, 20, 20], paid);
    }

    [Fact]
    public void APartRewardGetsAnUnlockedAttribute()
    {
        Start("0,1,9,4").ClaimChallenge(DailyTaskType.LoginToday);

        // The queued reward packs attribute, rarity and count into one integer. The table row
        // fixes the count of 4 but names no attribute, so the test asks merely that it is
        // unlocked.
        var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(Assert.Single(TakeQueuedRewards()).intKey);
        Assert.Contains(attribute, Profile.GetUnlockedAttributes());
        Assert.Equal((Armory.RarityType.Rare, 4), (rarity, count));
    }

    [Theory]
    [InlineData("1,", 3, 60)]
    [InlineData(",", 5, 150)]
    [InlineData("1,1", 3, 30)]
    [InlineData(",1", 3, 30)]
    public void AChainPaysEachReachedStepOnce(string finiteAndDiscrete, int claims, long lastTarget)
    {
        // Without the discrete flag the steps add up: 10, 30, 60, and an endless chain goes on by
        // 30 to 90, 120 and 150. Progress of 125 therefore pays five times and waits at 150, while
        // a finite chain stops at 60. With the flag the targets are the plain 10, 20 and 30.
        DailyTasksManager tasks = Start($"!ACHIEVEMENTS\n4,10,0,30,1,,,{finiteAndDiscrete}\n4,20,,30,1\n4,30,,30,1");
        tasks.HandleChallengeItem(new AchievementChallengeItem(AchievementType.Win1v1Matches, 125));

        // Ten presses are more than the five steps that can be reached, so a step paid twice would
        // raise the count.
        for (int press = 0; press < 10; press++)
        {
            tasks.ClaimChallenge(AchievementType.Win1v1Matches);
            tasks.Update();
        }

        Assert.Equal(claims, TakeQueuedRewards().Count);
        Assert.Equal(lastTarget, Profile.GetAchievementChallenges()["Win1v1Matches"].targetValue);
    }

    [Fact]
    public void TheShippedAchievementsCountPossessionsAndSpending()
    {
        OpenPassAndTasks();
        DailyTasksManager tasks = DailyTasksManager.Instance;
        tasks.InitChallenges();
        tasks.Update();
        Assert.False(tasks.AreClaimableAchievements());

        Profile.SetUnlockedArenas(2);
        // A negative amount counts as spending, which SpendGold records as a positive 50.
        Profile.AddSoftCurrency(-50);
        tasks.Update();

        Assert.Equal((int)AchievementType.Length, Profile.GetAchievementChallenges().Count);
        Assert.Equal(50, Profile.GetAchievementChallenges()["SpendGold"].currentValue);
        Assert.Equal(AchievementType.UnlockArena, tasks.GetAchievementChallenges(resetOrder: true)[0].type);
    }

    [Fact]
    public void FinishingACareerRankStartsTheNextOneAfresh()
    {
        var career =
            new CareerManager(new Table("Ranks", "100,1,,5\n200,1,,5"), new Table("Tasks", "0,3,2,100,0\n1,6,1,5,0\n1,3,1,5,0"));
        var win = new CareerManager.TaskItem(CareerManager.TaskType.WinMatchAllTag);
        career.Touch();

        // This win lacks the required tag and must not count. The task needs two matching wins, so
        // the rank holds after the next call and rises after the one that follows, with nothing
        // carried into the new rank.
        career.HandleTaskItem(win, [Armory.WeaponTag.Dryan, Armory.WeaponTag.Frey]);
        career.HandleTaskItem(win, [ShortRange]);
        Assert.Equal(0, career.GetCurrentRank());

        career.HandleTaskItem(win, [ShortRange]);
        Assert.Equal((1, 0), (career.CalculateRank(out int inside), inside));
        Assert.All(Profile.GetCareerTasks(), task => Assert.Equal((0, false), (task.m_currentValue, task.m_isClaimed)));

        CareerManager.Instance.Touch();
        Assert.NotEmpty(CareerManager.Instance.CurrentTasks);
    }

    [Fact]
    public void TheLoginCycleTakesOneClaimADayForFourWeeks()
    {
        DailyLogin login = DailyLogin.Instance;
        HashSet<DailyLogin.Reward> rewards = [];

        // The loop ends only if claiming advances the cycle. Equal rewards collapse in the set, so
        // 28 also means that no day's reward repeats.
        for (; !login.IsFinished(); Travel(TimeSpan.FromDays(1)))
        {
            Assert.True(login.NeedsToBeClaimed());
            rewards.Add(login.GetReward(login.GetCurrentDay()));
            login.Claim();
            Assert.False(login.NeedsToBeClaimed());
        }

        Assert.Equal(28, rewards.Count);
        Assert.All(
            rewards.Where(reward => reward.valueStr != ""),
            reward => Assert.True(Armory.Instance.WeaponExists(ShortRange, reward.valueStr)));
    }

    static DailyTasksManager Start(string tasksTable, string dailyRewards = "1,,1")
    {
        OpenPassAndTasks();
        // The manager asks for the tasks table first and the daily rewards second.
        var tasks = new DailyTasksManager(Tables(tasksTable, dailyRewards));
        tasks.ResetDailyTasksAndAchievements();
        return tasks;
    }
}
