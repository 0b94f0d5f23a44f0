using System.Collections.Concurrent;
using Newtonsoft.Json;
using Quillary;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

public partial class LotteryWheelManager
{
    public enum RewardType { Coins, Tokens, Part, Chest, Weapon, Booster, WildCard, Length }

    /// <summary>The reward codes of the server's documents.</summary>
    public enum LotteryWheelRewardType
    {
        Coins, Tokens, Part_Common, Part_Rare, Part_Epic, Part_Legendary,
        Chest_Common, Chest_Rare, Chest_Epic, Chest_Legendary, Chest_Champions, Weapon_Common, Weapon_Rare, Weapon_Epic,
        Weapon_Legendary,
        Booster_SmartEye, Booster_eVisor, Booster_ARVision, Booster_CyberEye, Booster_EvilEye, Booster_BlizzardVision,
        Booster_SantaVision, Booster_LoveSight, Booster_GoldenVisor, Booster_EggVision, Booster_EagleEye, Booster_Boom,
        Booster_StarsVisor, Booster_Godrays, Booster_BubbleVision, Booster_Undead, Booster_SparkleVision, Booster_SnowShot,
        Chest_Easter, WildCard_Common, WildCard_Rare, WildCard_Epic, WildCard_Legendary, WildCard_Mythical, Length,
    }

    /// <summary>A slice of the wheel, or one of a milestone's alternatives.</summary>
    /// <param name="id">The rarity, chest type or booster type; -1 for coins and tokens.</param>
    /// <param name="stringId">The weapon of a weapon slice, once one is fixed.</param>
    public sealed record RewardData(RewardType type, int id, int amount, int weight, string stringId = "");

    sealed record Entry(int time, LotteryWheelRewardType type, int weight, int amount);

    sealed record ArenaEntries(int arenaId, Entry[]? Reward);

    sealed record Document(int? price, ArenaEntries[]? LotteryWheelReward, ArenaEntries[]? LotteryWheelMilestonesReward);

    /// <summary>The server's documents read ahead on other threads, by their text, each handed to the first reader.</summary>
    static readonly ConcurrentDictionary<string, Task<Document?>> s_readAhead = [];

    /// <summary>
    /// Starts reading the wheel's documents as the configuration in force has them, on other threads, so that the home
    /// screen's first frame, which loads the wheel, finds them read.
    /// </summary>
    public static void ReadAhead()
    {
        var server = QYGameServerConfig.GetInstance();
        foreach (string? text in (string?[])[server.LotteryWheelRewardInfo, server.LotteryWheelMilestonesRewardInfo])
        {
            if (!string.IsNullOrEmpty(text))
                s_readAhead.TryAdd(text, Task.Run(() => Read(text)));
        }
    }

    static Document? Parse(string json) =>
        s_readAhead.TryRemove(json, out var ahead) ? ahead.GetAwaiter().GetResult() : Read(json);

    static Document? Read(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<Document>(json);
        }
        catch (JsonException failure)
        {
            GameDebug.LogError($"A lottery wheel document cannot be read. {failure.Message}");
            return null;
        }
    }

    static IEnumerable<Entry> ForPlayer(ArenaEntries[]? arenas) =>
        (arenas ?? []).Where(arena => arena.arenaId == Profile.GetUnlockedArenas()).SelectMany(arena => arena.Reward ?? []);

    /// <summary>An amount of coins is a percentage of the entry fee of the player's highest arena.</summary>
    static RewardData Decode(Entry entry)
    {
        var reward = TableReward.Decode(entry.type, "", entry.amount);
        var (type, id) = reward.Type switch
        {
            RewardCardType.Coins => (RewardType.Coins, -1),
            RewardCardType.TokensFree => (RewardType.Tokens, -1),
            RewardCardType.Part => (RewardType.Part, (int)reward.Rarity),
            RewardCardType.Weapon => (RewardType.Weapon, (int)reward.Rarity),
            RewardCardType.WildCard => (RewardType.WildCard, (int)reward.Rarity),
            RewardCardType.Chest => (RewardType.Chest, reward.IntId),
            RewardCardType.Booster => (RewardType.Booster, reward.IntId),
            _ => (entry.type < 0 ? RewardType.Coins : RewardType.WildCard, 0),
        };
        int amount = reward.Type == RewardCardType.Coins
            ? entry.amount * Armory.Instance.GetArena(Profile.GetUnlockedArenas() - 1).entry_fee / 100
            : entry.amount;
        return new(type, id, amount, entry.weight);
    }
}
