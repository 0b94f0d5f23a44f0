/*
 * Checks the trophy road, which pays rewards and opens features at trophy thresholds, and the
 * FeaturesUnlockManager that consults it. Tests set the trophies, claim, and read the payouts from
 * the profile's queue. Some use the shared road, others a three-row road of their own, where
 * reward indexes and amounts are known. Switching FeaturesUnlockTrophiesABTest off makes matches
 * decide instead of trophies.
 */
using Torvane.Economy;
using static Torvane.Economy.TrophiesUnlockManager;

namespace Torvane.Tests;

public sealed class TrophyRoadTests : ProgressionTest
{
    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    [Fact]
    public void TheRoadListsEveryFeatureAtAThresholdOfItsOwn()
    {
        Assert.Distinct(Road.Rewards.Select(reward => reward.Trophies));
        Assert.DoesNotContain(
            Road.Rewards, reward => reward.Trophies <= 3 || reward.RewardType == PlayerProfile.RewardCardType.Length);
        // The loop walks the enum by value, so the feature members must stay contiguous between
        // the Start and End markers.
        for (var feature = RewardType.UnlockFeatures_Start; feature <= RewardType.UnlockFeatures_End; feature++)
            Assert.True(Road.HasFeatureUnlock(feature));
    }

    [Fact]
    public void EachRewardPaysOnceAsSoonAsItIsReached()
    {
        Assert.True(Road.GetRewardCount() > 64, "The road should cross the ends of two mask words");
        foreach (TrophiesReward reward in Road.Rewards)
        {
            SetTrophies(reward.Trophies);
            Assert.True(Road.HasUnclaimedRewards());

            Road.ClaimRewards(allRewards: true);
            // The repeated claim must add nothing: the queue holds one reward, or none where the
            // step is a feature.
            Road.ClaimRewards(allRewards: true);

            Assert.Equal(reward.IsFeature ? 0 : 1, TakeQueuedRewards().Count);
        }
        Assert.True(Profile.GetGetReward_3700());
    }

    [Fact]
    public void AClaimWaitsAtAFeatureUntilItHasBeenPresented()
    {
        // With 6 trophies the three rows are all reached, yet the first claim stops at the feature
        // in row 1, having paid row 0, whose 150 arrives as 75. The second claim passes the
        // feature and pays the 9.
        var road = new TrophiesUnlockManager(new Table("Road", "4,12,,150\n5,6,,0\n6,13,,9"));
        SetTrophies(6);

        road.ClaimRewards(allRewards: false);
        Assert.Equal(1, road.GetNewFeatureUnlockIndex());
        Assert.Equal(75, Assert.Single(TakeQueuedRewards()).intKey);

        road.ClaimRewards(allRewards: false);
        Assert.Equal(-1, road.GetNewFeatureUnlockIndex());
        Assert.Equal(9, Assert.Single(TakeQueuedRewards()).intKey);
    }

    [Fact]
    public void AFeatureAlreadyShownElsewhereIsClaimedOnEntryAndHoldsNoClaimBack()
    {
        var road = new TrophiesUnlockManager(new Table("Road", "4,12,,150\n5,7,,0\n6,13,,9"));
        // The flag is set before Touch, which then marks the feature in row 1 as claimed. It no
        // longer stops a claim, so one call pays both rows around it, where the previous test
        // needed two.
        Profile.SetDailyTasksUnlockedDisplayed(true);

        road.Touch();
        Assert.True(road.IsRewardClaimed(1));
        Assert.True(road.IsFeatureUnlocked(RewardType.UnlockDailyTasks));

        SetTrophies(6);
        road.ClaimRewards(allRewards: false);
        Assert.Equal((-1, 2), (road.GetNewFeatureUnlockIndex(), TakeQueuedRewards().Count));
    }

    [Fact]
    public void FeaturesFollowTheRoadUnlessItIsSwitchedOff()
    {
        FeaturesUnlockManager features = FeaturesUnlockManager.Instance;
        SetTrophies(Road.GetUnlockTrophies(RewardType.UnlockPiggyBank));
        // Dropping back to 0 must not close the piggy bank: the highest trophy count reached is
        // what matters.
        SetTrophies(0);
        Assert.Equal((true, false), (features.IsPiggyBankUnlocked(), features.IsTournamentsUnlocked()));

        RemoteConfig.FeaturesUnlockTrophiesABTest = false;
        Profile.SetUnlockedArenas(2);
        // One lost match in arena 1 opens the battle pass but not yet the piggy bank; the win
        // below opens that too.
        Profile.IncFails(1, 1);
        Assert.Equal((false, true), (features.IsPiggyBankUnlocked(), features.IsBattlepassUnlocked()));

        Profile.IncWins(1);
        Assert.True(features.IsPiggyBankUnlocked());
    }

    /// <summary>
    /// The locked tasks page names what opens the tasks: the road's threshold, or the matches when it has no say.
    /// </summary>
    [Fact]
    public void TheDailyTasksUnlockIsTheRoadsThresholdWhileTheRoadDecides()
    {
        FeaturesUnlockManager features = FeaturesUnlockManager.Instance;
        int threshold = Road.GetUnlockTrophies(RewardType.UnlockDailyTasks);
        Assert.True(threshold > 0);
        Assert.Equal(threshold, features.GetDailyTasksUnlockTrophies());
        // One trophy below the threshold is still locked, so the bound itself is included.
        SetTrophies(threshold - 1);
        Assert.False(features.IsDailyTasksUnlocked());
        SetTrophies(threshold);
        Assert.True(features.IsDailyTasksUnlocked());

        RemoteConfig.FeaturesUnlockTrophiesABTest = false;
        // With the road switched off there is no trophy count to show, and -1 says so.
        Assert.Equal(-1, features.GetDailyTasksUnlockTrophies());
    }
}
