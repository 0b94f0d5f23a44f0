using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// What a rank's reward row grants: the top reward, the chest, coins and tokens. The claim grants these very rewards, and
/// every list and popup shows them, so that no card promises what is not given.
/// </summary>
public static class TournamentRewards
{
    public static List<PendingReward> Of(TournamentConfig.RewardsConfig? row)
    {
        List<PendingReward> rewards = [];
        if (row is null)
            return rewards;
        string name = row.GetTopRewardName();
        if (row.topRewardType == RewardCardType.Weapon && name != "")
            rewards.Add(new PendingReward { type = RewardCardType.Weapon, strKey = name, intKey = row.topRewardCount });
        else if (row.topRewardType == RewardCardType.Booster && name != "" && Boosters.Instance.GetBooster(name) is var booster
                 && booster != Boosters.BoosterType.Length)
            rewards.Add(new PendingReward
            {
                type = RewardCardType.Booster,
                strKey = name,
                intKey = ShopInterface.CompressBoosterIntData(booster, row.topRewardCount),
            });
        if (HasChest(row))
            rewards.Add(new PendingReward
            {
                type = RewardCardType.Chest,
                intKey = ShopInterface.CompressChestIntData(row.chestType, row.chestArenaIndex, 1),
            });
        if (row.softCurrency > 0)
            rewards.Add(new PendingReward { type = RewardCardType.Coins, intKey = row.softCurrency });
        if (row.hardCurrency > 0)
            rewards.Add(new PendingReward { type = RewardCardType.TokensFree, intKey = row.hardCurrency });
        return rewards;
    }

    /// <summary><c>Length</c> counts the chest types and names none.</summary>
    public static bool HasChest(TournamentConfig.RewardsConfig? row) =>
        row is not null && row.chestType >= 0 && row.chestType != Gacha.ChestType.Length;

    /// <summary>
    /// Fills a row with a card each, which tells more of its item when tapped: medium cards while three or fewer fit across
    /// the narrowest dialog, small ones past that.
    /// </summary>
    public static void ShowIn(Widget row, IReadOnlyCollection<PendingReward> rewards)
    {
        row.DestroyChildren();
        var size = rewards.Count > 3 ? CardSize.Small : CardSize.Medium;
        foreach (var reward in rewards)
        {
            if (RewardCard.Create(reward, size) is not { } made)
                continue;
            made.Tile.Spawn(row);
            InfoPopups.ExplainOnTap(made.Card);
        }
    }
}
