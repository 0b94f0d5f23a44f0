using Torvane.Shop;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

// What the hunting events grant: the rewards that the player's stars reach, queued in the profile for the main menu to
// show, and kept at once. The introduction keeps its whole weapons back until the hunting mode opens.
public partial class HuntingIntroTLEManager
{
    /// <summary>A weapon reward above this code is a whole weapon at a level, not a number of its cards.</summary>
    public static bool IsLevelledWeapon(HuntingReward reward) =>
        reward is { RewardType: RewardCardType.Weapon, IntId: > 999_999 };

    /// <summary>The reward as the profile grants it; a chest comes from the player's highest arena.</summary>
    public static PlayerProfile.PendingReward PendingRewardOf(HuntingReward reward)
    {
        int code = reward.IntId;
        if (reward.RewardType == RewardCardType.Chest)
        {
            var (chest, _, count) = ShopInterface.UncompressChestIntData(code);
            code = ShopInterface.CompressChestIntData(chest, Profile.GetUnlockedArenas() - 1, count);
        }
        return new PlayerProfile.PendingReward { type = reward.RewardType, strKey = reward.StringId, intKey = code };
    }

    /// <summary>
    /// Queues every reached reward not yet granted, the introduction's whole weapons aside, and keeps the profile; true
    /// when it queued any.
    /// </summary>
    public bool ClaimReachedRewards(bool intro)
    {
        var info = GetPlayerInfo();
        int reached = GetRewardIndexForThreshold(GetTotalStars());
        int target = intro ? GetAllNonWeaponRewardsMask(reached + 1) : GetAllRewardsMask(reached + 1);
        if (info.claimedRewardsMask == target)
            return false;

        var transaction = new PlayerProfile.PendingTransaction
        {
            type = intro ? PlayerProfile.PendingTransactionType.HuntingIntroMilestone
                : PlayerProfile.PendingTransactionType.HuntingMilestone,
        };
        for (int i = 0; i <= reached; i++)
        {
            if (GetReward(i) is not { } reward || intro && IsLevelledWeapon(reward)
                || (info.claimedRewardsMask & 1 << i) != 0)
                continue;
            transaction.rewards.Add(PendingRewardOf(reward));
            info.claimedRewardsMask |= 1 << i;
        }
        if (transaction.rewards.Count == 0)
            return false;

        Profile.AddOfflineTransaction(transaction);
        Profile.UpdateHuntingPlayerInfo();
        Profile.SaveJson(false, false);
        return true;
    }

    /// <summary>
    /// Hands over the introduction's reached whole weapons, each at the highest level reached, and keeps the profile. It
    /// runs once, as the hunting mode opens.
    /// </summary>
    public bool ClaimWeaponRewards()
    {
        int stars = GetTotalStars();
        Dictionary<string, int> best = [];
        List<string> order = [];
        for (int i = 0; i < GetRewardCount(); i++)
        {
            if (GetReward(i) is not { } reward || reward.Stars > stars || !IsLevelledWeapon(reward))
                continue;
            if (!best.TryGetValue(reward.StringId, out int level))
                order.Add(reward.StringId);
            best[reward.StringId] = Math.Max(level, reward.IntId);
        }
        if (order.Count == 0)
            return false;

        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.HuntingIntroWeaponReward,
        };
        foreach (string key in order)
            transaction.rewards.Add(new PlayerProfile.PendingReward
            {
                type = RewardCardType.Weapon,
                strKey = key,
                intKey = best[key]
            });
        Profile.AddOfflineTransaction(transaction);
        OnClaimWeapons();
        Profile.SaveJson(false, false);
        return true;
    }
}
