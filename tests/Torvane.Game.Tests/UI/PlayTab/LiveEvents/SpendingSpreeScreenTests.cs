/*
 * Drives the spending event from stage data to claimed prizes. Spree feeds an event of that id and
 * its stages to the event manager, and CurrencySpentSelection.StaticUpdate then ties the player's
 * progress to it. Hard currency removed after that counts toward the stages, and the spawned
 * screen shows and claims them. Progress lives in the shared PlayerProfile, so the order matters:
 * publish the event, call StaticUpdate, spend, then open the screen.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

public sealed class SpendingSpreeScreenTests : LiveEventTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Writes the stages as a relaxed JSON list, one milestone amount and one content list per
    /// stage, and updates the event so that it is ready to read on return.
    /// </summary>
    static CurrencySpentTLE Spree(string id, params (int amount, string items)[] stages)
    {
        string list = string.Join(", ", stages.Select(stage =>
            $"{{sub: {{milestone: {{value: {stage.amount}}}, content: {{value: [{stage.items}]}}}}}}"));
        Events.ProcessCurrencySpent(Running(id), Template($"currencySpentList: {{value: [{list}]}}"));
        Events.CurrencySpentEvent!.Update();
        return Events.CurrencySpentEvent;
    }

    static string Item(string category, string id, int value) => $"{{id: '{id}', category: '{category}', value: {value}}}";

    /// <summary>
    /// A stage costs its own amount on top of those before it: 350 pays 100 and 200 and leaves 50
    /// toward the third. With two stages already claimed, the amount is only what came after them,
    /// so 50 makes a total of 100 + 200 + 50 = 350.
    /// </summary>
    [Theory]
    [InlineData(0, 350, 2, 50, 350)]
    [InlineData(0, 99, 0, 99, 99)]
    [InlineData(0, 1000, 3, 400, 1000)]
    [InlineData(2, 50, 2, 50, 350)]
    public void TheLadderReachesTheStagesThatTheAmountCovers(int claimed, int amount, int reached, int toward, int total)
    {
        var ladder = SpendingLadder.Walk([100, 200, 300], claimed, amount);
        Assert.Equal((reached, toward, total), (ladder.Reached, ladder.TowardNext, ladder.TotalSpent));
    }

    [Fact]
    public void OneClaimTakesEveryReachedStageAndLeavesTheRestOfTheAmount()
    {
        Spree("spree", (100, Item("soft_currency", "soft_currency", 500)), (200, Item("wildcard", "WildCard_Rare", 3)),
            (300, Item("soft_currency", "soft_currency", 900)));
        // Must come before the spending, which would otherwise not be counted for this event.
        CurrencySpentSelection.StaticUpdate();
        Profile.AddHardCurrencyFree(400);
        Profile.RemHardCurrency(350);
        CurrencySpentSelection.Create(out var screen).Spawn(Root);
        Host.Step(2);

        Assert.Equal([true, true, false], screen.Stages.Select(stage => stage.Rewards.All(reward => reward.IsClaimable)));
        // The third stage costs 300 and 50 is already spent toward it, so 250 is left to spend.
        Assert.Contains("250", TextsOf(screen).Single(text => text.StartsWith("Spend", StringComparison.Ordinal)));

        screen.OnClaimAction();
        // The second press must book nothing: one transaction holds the rewards of both reached
        // stages, and the queue is empty after it.
        screen.OnClaimAction();

        var claim = Profile.PopOfflineTransaction()!;
        Assert.Equal(PendingTransactionType.CurrencySpentTLE, claim.type);
        Assert.Equal([RewardCardType.Coins, RewardCardType.WildCard], claim.rewards.Select(reward => reward.type));
        Assert.Null(Profile.PopOfflineTransaction());
        Assert.Equal((2, 50), (Profile.CurrencySpent_GetProgress(), Profile.CurrencySpent_GetCurrentAmount()));
    }

    [Fact]
    public void AStageShowsItsFirstTwoRewardsThatThePlayerCanTakeElseTheArenasEntryFee()
    {
        // The unknown booster is passed over without using up a place, so the coins and the
        // wildcards fill both places and the last 30 coins are dropped.
        var items = CurrencySpentSelection.GetProcessedItems([
            new() { category = OfflineStore.Categories.booster, idx = "NoSuchBooster", quantity = 1 },
            new() { category = OfflineStore.Categories.soft_currency, idx = "soft_currency", quantity = 10 },
            new() { category = OfflineStore.Categories.wildcard, idx = "WildCard_Epic", quantity = 2 },
            new() { category = OfflineStore.Categories.soft_currency, idx = "soft_currency", quantity = 30 }]);
        Assert.Equal([10, 2], items.Select(item => item.possibleQuantity));

        var fallback = Assert.Single(CurrencySpentSelection.GetProcessedItems([
            new() { category = OfflineStore.Categories.gacha_chests, idx = "chest_nowhere", quantity = 1 }]));
        // Arenas are counted from one but looked up from zero, hence the minus one for the highest
        // unlocked arena.
        Assert.Equal(Armory.Instance.GetArenaInfo(Profile.GetUnlockedArenas() - 1)!.entry_fee, fallback.Reward.intKey);
        Assert.Equal(RewardCardType.Coins, fallback.Reward.type);
    }

    [Fact]
    public void ANewEventStartsFromNothingAndTheLastClaimEndsIt()
    {
        Profile.CurrencySpent_CreateNewData("older");
        Profile.AddHardCurrencyFree(500);
        // Spent before the new event is known, so none of these 500 may show up in its amount.
        Profile.RemHardCurrency(500);
        Spree("spree", (100, Item("soft_currency", "soft_currency", 500)));

        CurrencySpentSelection.StaticUpdate();
        Assert.Equal(("spree", 0), (Profile.CurrencySpent_GetId(), Profile.CurrencySpent_GetCurrentAmount()));
        Assert.True(CurrencySpentSelection.s_eventTimeLeft > 0);

        Profile.AddHardCurrencyFree(100);
        Profile.RemHardCurrency(100);
        CurrencySpentSelection.Create(out var screen).Spawn(Root);
        Host.Step();
        screen.OnClaimAction();
        // The only stage is claimed, so this update is what finds the ladder finished and closes
        // the event.
        CurrencySpentSelection.StaticUpdate();
        Assert.False(CurrencySpentSelection.IsEventActive());
        Assert.Equal(0, CurrencySpentSelection.s_eventTimeLeft);
    }
}
