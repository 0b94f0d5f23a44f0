using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Shop;

namespace Quillary;

/// <summary>
/// What the novice tasks and the cumulative rewards share: a ladder of targets whose rewards the server's documents list as
/// pairs of a name and an amount, and a claim that books them for the menu to grant.
/// </summary>
public static class PartnerRewardLadder
{
    /// <summary>
    /// One target's rewards, from an array of {"name", "num"} or a text that holds one; none when it cannot be read.
    /// </summary>
    public static List<ShopOffer.Reward>? ReadRewards(JToken? element)
    {
        try
        {
            var array = element?.Type == JTokenType.String ? JArray.Parse((string)element!) : element as JArray;
            if (array is null)
                return null;
            List<(string name, int amount)> pairs =
                [.. array.Select(item => ((string?)item["name"] ?? "", (int?)item["num"] ?? 0))];
            return ShopData.GetRewardsFromItems(pairs, 0);
        }
        catch (Exception e)
            when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            Log.Warning($"A partner reward cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The targets in order; a value that is not a whole number ends the list there.</summary>
    public static List<int> ReadTargets(JToken? prices)
    {
        List<int> targets = [];
        foreach (var price in prices as JArray ?? [])
        {
            if (price.Type != JTokenType.Integer)
                break;
            targets.Add((int)price);
        }
        return targets;
    }

    /// <summary>Books the rewards as one offline transaction, which the menu shows and grants; nothing for none.</summary>
    public static void Book(IEnumerable<ShopOffer.Reward> rewards, PlayerProfile.PendingTransactionType type)
    {
        var transaction = new PlayerProfile.PendingTransaction { type = type };
        transaction.rewards.AddRange(
            rewards.Select(reward => new PlayerProfile.PendingReward(reward.strKey, reward.intKey, reward.type)));
        if (transaction.rewards.Count > 0)
            PlayerProfile.Instance.AddOfflineTransaction(transaction);
    }

    /// <summary>
    /// Where a target's flag is in a stored record. A target that the record lacks (the server changed the ladder since)
    /// is added unclaimed, so that it can be claimed once like the others.
    /// </summary>
    public static int FlagOf(List<int> targets, List<bool> flags, int target)
    {
        while (flags.Count < targets.Count)
            flags.Add(false);
        int index = targets.IndexOf(target);
        if (index >= 0)
            return index;
        targets.Add(target);
        flags.Add(false);
        return targets.Count - 1;
    }
}
