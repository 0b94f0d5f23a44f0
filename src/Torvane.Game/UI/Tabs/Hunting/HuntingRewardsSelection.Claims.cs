using Torvane.Economy;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.UI.Tabs;

// What the hunting screens grant: the rewards that the player's stars reach, queued in the profile for the main menu to
// show. The introduction keeps its whole weapons back until the hunting mode opens.
public sealed partial class HuntingRewardsSelection
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>A weapon reward above this code is a whole weapon at a level, not a number of its cards.</summary>
    public static bool IsLevelledWeapon(HuntingIntroTLEManager.HuntingReward reward) =>
        reward is { RewardType: RewardCardType.Weapon, IntId: > 999_999 };

    /// <summary>Queues every reached reward not yet granted; true when it queued any.</summary>
    public static bool ClaimNonWeaponRewards(HuntingIntroTLEManager manager, bool intro)
    {
        var info = manager.GetPlayerInfo();
        int reached = manager.GetRewardIndexForThreshold(manager.GetTotalStars());
        int target = intro ? manager.GetAllNonWeaponRewardsMask(reached + 1) : manager.GetAllRewardsMask(reached + 1);
        if (info.claimedRewardsMask == target)
            return false;

        var transaction = new PlayerProfile.PendingTransaction
        {
            type = intro ? PlayerProfile.PendingTransactionType.HuntingIntroMilestone
                : PlayerProfile.PendingTransactionType.HuntingMilestone,
        };
        for (int i = 0; i <= reached; i++)
        {
            if (manager.GetReward(i) is not { } reward || intro && IsLevelledWeapon(reward)
                || (info.claimedRewardsMask & 1 << i) != 0)
                continue;
            transaction.rewards.Add(HuntingRewardItem.AddTransactionReward(reward));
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
    /// Hands over the introduction's reached whole weapons, each at the highest level reached. Its caller runs it once, as
    /// the hunting mode opens.
    /// </summary>
    public static bool ClaimWeaponRewards()
    {
        var manager = HuntingIntroTLEManager.Instance;
        int stars = manager.GetTotalStars();
        Dictionary<string, int> best = [];
        List<string> order = [];
        for (int i = 0; i < manager.GetRewardCount(); i++)
        {
            if (manager.GetReward(i) is not { } reward || reward.Stars > stars || !IsLevelledWeapon(reward))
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
            transaction.rewards.Add(new PlayerProfile.PendingReward { type = RewardCardType.Weapon,
                strKey = key, intKey = best[key] });
        Profile.AddOfflineTransaction(transaction);
        manager.OnClaimWeapons();
        Profile.SaveJson(false, false);
        return true;
    }
}
