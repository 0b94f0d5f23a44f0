using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The hall of fame's milestone road, which collects what the best trophies reached, and its board.</summary>
public sealed class HallOfFameScreenTests : PopupTest
{
    static readonly int[] s_milestones = [100, 250, 500];

    static PlayerProfile Profile => PlayerProfile.Instance;

    public HallOfFameScreenTests()
    {
        Strings.Init();
        Profile.SetHallOfFameArenaUnlocked();
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(99, -1)]
    [InlineData(100, 0)]
    [InlineData(249, 0)]
    [InlineData(250, 1)]
    [InlineData(500, 2)]
    [InlineData(9000, 2)]
    public void AValueReachesTheLastMilestoneAtOrBelowIt(int value, int index) =>
        Assert.Equal(index, HOFRewardsSelection.PrevMilestoneIndex(s_milestones, value));

    /// <summary>The bar is three rows tall; milestones stand half a row above the foot and a row apart.</summary>
    [Theory]
    [InlineData(0, 1050)]
    [InlineData(50, 962.5f)]
    [InlineData(100, 875)]
    [InlineData(175, 700)]
    [InlineData(250, 525)]
    [InlineData(500, 0)]
    public void AValueStandsBetweenItsMilestonesInProportion(int value, float belowTop) =>
        Assert.Equal(belowTop,
            HOFRewardsSelection.ProgressPositionY(s_milestones, 3 * HOFRewardsSelection.ITEM_HEIGHT, value), 3);

    HOFRewardsSelection ShowRoad(int previous, int now, int best)
    {
        Save.Instance.SetPrevHOFTrophies(previous);
        Profile.AddTrophiesNoCheck(HOFManager.ArenaId, best);
        Profile.AddTrophiesNoCheck(HOFManager.ArenaId, now - best);
        HOFRewardsSelection.Create(out var road).Fill().Spawn(Root);
        Host.Step(3);
        return road;
    }

    int Reached(int trophies) => HOFManager.Instance.GetMilestoneValues().Count(value => value <= trophies);

    /// <summary>
    /// With nothing for the bar to run, whether the trophies did not move or both lie past the last milestone, what the best
    /// trophies reached is still collected, in one transaction, once the rows hold their rewards; and so it is after a
    /// fall, whose bar runs down.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 300, 1)]
    [InlineData(7000, 7200, 7200, 1)]
    [InlineData(280, 200, 300, 4)]
    public void WhatTheBestTrophiesReachedIsCollected(int previous, int now, int best, float seconds)
    {
        var road = ShowRoad(previous, now, best);
        Host.Run(seconds);

        var transaction = Profile.PopOfflineTransaction();
        Assert.NotNull(transaction);
        Assert.Equal(PlayerProfile.PendingTransactionType.HallOfFame, transaction.type);
        Assert.Equal(Reached(best), transaction.rewards.Count);
        Assert.DoesNotContain(transaction.rewards, reward => reward.type == PlayerProfile.RewardCardType.Length);
        Assert.False(Profile.HasOfflineTransactions());
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        Assert.All(road.Rows.Take(Reached(best)), row => Assert.True(row.ShowsCollected));
    }

    [Fact]
    public void TheBarRunsPastTheMilestonesAndThenCollectsThemOnce()
    {
        var road = ShowRoad(0, 300, 300);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        Host.Run(5);

        Assert.False(road.IsAnimating);
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        Assert.Equal(300, Save.Instance.GetPrevHOFTrophies());
        Assert.Equal(2, Profile.PopOfflineTransaction()!.rewards.Count);

        road.Widget.Active = false;
        road.Widget.Active = true;
        Host.Run(3);
        Assert.False(Profile.HasOfflineTransactions());
    }

    /// <summary>Leaving mid-run frees the player's input and collects nothing, so the next visit runs the bar again.</summary>
    [Fact]
    public void LeavingDuringTheRunClosesTheInputBlockAndKeepsTheLastVisit()
    {
        var road = ShowRoad(0, 300, 300);
        Host.Run(1.5f);
        Assert.True(road.IsAnimating);

        road.Widget.Active = false;
        Host.Run(3);

        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Fake));
        Assert.False(Profile.HasOfflineTransactions());
        Assert.Equal(0, Save.Instance.GetPrevHOFTrophies());
        Assert.False(Profile.IsHOFRewardCollected(0));
    }

    [Fact]
    public void ACoinMilestoneGrowsWithTheNewestArenasEntryFee()
    {
        Profile.SetUnlockedArenas(3);
        var reward = new HOFManager.HOFReward { m_rewardType = PlayerProfile.RewardCardType.Coins, m_amount = 150 };
        int fee = Armory.Instance.GetArenaInfo(2)!.entry_fee;

        var card = HOFTierReward.CardOf(reward);

        Assert.Equal((int)Math.Ceiling(fee * 0.01 * 150), card!.Value.Reward.intKey);
    }

    /// <summary>
    /// A full board with the player outside its top: a separator above the player's row, the last; names as written.
    /// </summary>
    [Fact]
    public void APlayerBelowAFullBoardStandsLastUnderTheSeparator()
    {
        Profile.SetName("<b>Me</b>");
        var board = HOFManager.Instance.GetLeaderboard();
        for (int i = 0; i < HOFManager.Instance.GetTopLbSize() + 5; i++)
            board.AddHOFDebugEntry(new HOFLeaderboardEntry { displayName = $"<i>P{i}</i>", score = 1000 + i });
        HOFLeaderboard.Create(out var list).Sized(900, 1200).Spawn(Root);
        list.UpdateUI();
        Host.Step(2);

        var rows = list.PlayerItems;
        Assert.Equal(HOFManager.Instance.GetTopLbSize(), rows.Count);
        Assert.Equal("HOFSeparator", list.Items[^2].Name);
        Assert.Equal(rows[^1].Widget, list.Items[^1]);
        var labels = rows[^1].Node.GetAllInChildren<Label>().ToList();
        Assert.Contains(labels, label => label.PlainText == "<b>Me</b>");
        Assert.Contains(labels, label => label.PlainText == "-");
        Assert.Contains(rows[0].Node.GetAllInChildren<Label>(), label => label.PlainText == "<i>P54</i>");
    }

    /// <summary>A board short of full lists everyone: the player outside the fetched rows still reads its place.</summary>
    [Fact]
    public void APlayerUnderAShortBoardShowsItsPlace()
    {
        var board = HOFManager.Instance.GetLeaderboard();
        for (int i = 0; i < 12; i++)
            board.AddHOFDebugEntry(new HOFLeaderboardEntry { displayName = $"P{i}", score = 100_000 + i });
        HOFLeaderboard.Create(out var list).Sized(900, 1200).Spawn(Root);
        list.UpdateUI();
        Host.Step(2);

        Assert.False(board.IsPlayerInLb());
        var labels = list.PlayerItems[^1].Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains(Strings.Format(Str.TOURNAMENT_MATCH_FORMAT, 13), labels);
        Assert.DoesNotContain("-", labels);
    }
}
