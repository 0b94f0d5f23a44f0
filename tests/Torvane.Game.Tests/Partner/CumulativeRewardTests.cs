/*
 * Exercises the recharge ladder from a configuration document to records in the player's profile
 * and rows in the popup. Document builds the stages, and Read loads them into a fresh
 * CumulativeRewardManager, while the profile outlives each reload. A stage is identified by its
 * start time, which is how a second Read in the same test can keep or clear earlier progress.
 */
using Quillary;
using Torvane.Economy;

namespace Torvane.Tests;

/// <summary>The cumulative ladders: stage records that keep their progress, and targets paid once.</summary>
public sealed class CumulativeRewardTests : PartnerTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Builds one stage per start, each with two rewards for the prices 6 and 30. A stage ends
    /// where the next one starts and the last ends in 2030, so the starts must be given in
    /// ascending order.
    /// </summary>
    static string Document(params string[] starts)
    {
        var stages = string.Join(",", starts.Select(_ => """[[{"name":"coins","num":50}],[{"name":"tokens","num":5}]]"""));
        var windows = string.Join(",", starts.Select((start, i) =>
        {
            var end = i + 1 < starts.Length ? starts[i + 1] : "2030-01-01 00:00:00";
            return $$$"""{"startTime":"{{{start}}}","endTime":"{{{end}}}"}""";
        }));
        return $$$"""{"CumulativeRechargeReward":{"Reward":[{{{stages}}}],"config":[{{{windows}}}],"price":[6,30]}}""";
    }

    static CumulativeRewardManager Read(string document)
    {
        QYGameServerConfig.GetInstance().CorvaleGameConfigData = document;
        // The old manager is dropped after the new document is set, so that Init works from that
        // document and whatever carries over can only come from the profile.
        CumulativeRewardManager.DestroyInstance();
        var manager = CumulativeRewardManager.Instance;
        manager.Init();
        return manager;
    }

    [Fact]
    public void ANewStageKeepsTheProgressOfTheStagesThatAreStillThisActivitys()
    {
        var manager = Read(Document("2020-01-01 00:00:00", "2020-01-03 00:00:00", "2020-01-05 00:00:00"));
        long first = manager.GetCumulativeRechargeTimes()[0][0];
        var running = CumulativeRewardManager.RecordOf(true, first)!;
        running.price = 12;
        Profile.SetCumulativeRechargePrice(running);

        // Only the third start moves, from the 5th to the 7th. The first stage must still hold 12,
        // and a count of 3 rather than 4 shows that the record of the moved stage was replaced,
        // not left beside the new one.
        Read(Document("2020-01-01 00:00:00", "2020-01-03 00:00:00", "2020-01-07 00:00:00"));

        Assert.Equal(12, CumulativeRewardManager.RecordOf(true, first)!.price);
        Assert.Equal(3, Profile.GetCumulativeRechargePrice().Count);
    }

    [Fact]
    public void ANewActivityClearsTheRecordsOfTheLastOne()
    {
        Read(Document("2020-01-01 00:00:00", "2020-01-03 00:00:00", "2020-01-05 00:00:00"));
        var manager = Read(Document("2021-01-01 00:00:00", "2021-01-03 00:00:00", "2021-01-05 00:00:00"));

        Assert.Equal(
            manager.GetCumulativeRechargeTimes().Values.Select(times => times[0]), Profile.GetCumulativeRechargePrice().Keys);
    }

    [Fact]
    public void AReachedTargetIsPaidOnceAndAnUnreachedOneNot()
    {
        var manager = Read(Document("2020-01-01 00:00:00", "2020-01-03 00:00:00", "2025-01-05 00:00:00"));
        long start = manager.GetCumulativeRechargeTimes()[2][0];
        var record = CumulativeRewardManager.RecordOf(true, start)!;
        // The record is not written back to the profile here, so the claims below rely on RecordOf
        // returning the object that the manager itself consults.
        record.price = 6;
        var rewards = manager.GetCumulativeRechargeRewards()[2];

        Assert.True(manager.mIsShowRedTip());
        Assert.True(manager.Claim(true, start, 6, rewards[0]));
        Assert.False(manager.Claim(true, start, 6, rewards[0]));
        Assert.False(manager.Claim(true, start, 30, rewards[1]));
        // The tip goes out because 6 is claimed and 30 is not yet reached by a progress of 6.
        Assert.False(manager.mIsShowRedTip());
        Assert.NotNull(Profile.PopOfflineTransaction());
        // One queued transaction in all: neither the repeated claim nor the unreached one may
        // leave another behind.
        Assert.Null(Profile.PopOfflineTransaction());
    }

    /// <summary>A stage chosen while the first stage's rows are still on their way in shows its own rows only.</summary>
    [Fact]
    public void AStageChosenAtOnceShowsOnlyItsOwnRows()
    {
        var manager = Read(Document("2020-01-01 00:00:00", "2020-01-03 00:00:00", "2020-01-05 00:00:00"));
        var root = UI.Layers.CreateCanvas().Spawn();
        var popup =
            UI.Layers.CreatePopup<CumulativeRewardPopup>(UI.Layers.Popup.MM_CumulativeRewardPop, CumulativeRewardPopup.Path)!;
        popup.Init(isRecharge: true);
        // No frame runs between Init and this click, so the first stage's rows are still pending.
        // The 30 steps then give both stages time to add rows, and leftovers would push the count
        // above the number of prices.
        popup.On_ClickSecond();
        Host.Step(30);

        var rows = popup.Node.GetAllInChildren<CumulativeRewardItem>().ToList();
        Assert.Equal(manager.GetCumulativeRechargePrices().Count, rows.Count);
        root.Destroy();
    }
}
