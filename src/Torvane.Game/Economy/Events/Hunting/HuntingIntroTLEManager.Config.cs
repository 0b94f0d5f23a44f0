/*
 * Reads the hunting table, as the manager is constructed, into the level scores, reward ladders
 * and energy rules that the rest of the class plays by. LoadConfig hands each row to the reader of
 * the current section, and a marker row only switches that reader. Rows before the first marker
 * are levels. The readers take cells from left to right, so the order of their calls is the order
 * of the columns.
 */
using System.Globalization;
using Torvane.Shop;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

public partial class HuntingIntroTLEManager
{
    protected const int SECONDS_PER_HOUR = 3600;

    /// <summary>A ladder's marker is this long, and its arena number follows: "!Rewards Arena 5".</summary>
    const int LADDER_MARKER_LENGTH = 15;

    /// <summary>The reward codes of the table.</summary>
    public enum HuntingRewardType
    {
        Coins, Tokens, Energy, Weapon, Part_Common, Part_Rare, Part_Epic, Part_Legendary, Collectible,
        Booster_SmartEye, Booster_eVisor, Booster_ARVision, Booster_CyberEye, Booster_EvilEye, Booster_BlizzardVision,
        Booster_SantaVision, Booster_LoveSight, Booster_GoldenVisor, Booster_EggVision, Booster_EagleEye, Booster_Boom,
        Booster_StarsVisor, Booster_Godrays, Booster_BubbleVision, Booster_Undead, Booster_SparkleVision, Booster_SnowShot,
        Chest_Common, Chest_Silver, Chest_Gold, Chest_Platinum, Chest_Champions, Chest_ScoreAttackCommon, Chest_ScoreAttackRare,
        Chest_ScoreAttackEpic, Chest_ScoreAttackLegendary, Chest_ScoreAttackChampions, Length,
    }

    /// <summary>What a total of stars earns, with the keys that granting expects.</summary>
    public sealed record HuntingReward(
        int Stars, RewardCardType RewardType = RewardCardType.Length, int IntId = -1, string StringId = "");

    /// <summary>The ladder of those who join with at least this arena unlocked.</summary>
    public sealed record HuntingRewardPerArena(int ArenaIndex, List<HuntingReward> Rewards);

    /// <summary>The rules of energy. The timer is in seconds.</summary>
    public sealed record HuningEnergyConfig(int m_initial, int m_playCost, int m_capping, int m_regenValue, int m_regenTimer);

    /// <summary>A level as the map shows it. The scores are the ranges of one, two and three stars.</summary>
    public sealed record MapLevelData(bool m_isLocked, bool m_newlyUnlocked, int m_stars, List<IntegerRangeValue> m_scores);

    readonly List<List<IntegerRangeValue>> m_levelScores = [];
    /// <summary>
    /// Kept in table order and searched from the end for a ladder whose arena the player had on
    /// joining, so the table must list its arenas in ascending order.
    /// </summary>
    readonly List<HuntingRewardPerArena> m_allRewards = [];

    /// <summary>
    /// With a cap of 0, energy counts as full, so these defaults regenerate nothing.
    /// </summary>
    protected HuningEnergyConfig EnergyConfig { get; set; } = new(0, 1, 0, 1, 0);

    void LoadConfig()
    {
        Action<TableRow> section = ReadLevel;
        Table.Load("Armory/Hunting").Read(row =>
        {
            if (row.StartsWith("!Rewards"))
                section = OpenLadder(row);
            else if (row.StartsWith("!Energy"))
                section = ReadEnergy;
            else
                section(row);
        });
    }

    void ReadLevel(TableRow row)
    {
        // The first cell is skipped; the rest are least scores, in ascending order. Cells 100, 200
        // and 300 give ranges from 100 to 199, 200 to 299 and 300 up, so a score of 250 earns two
        // stars.
        List<int> least = row.Skip().Ints();
        m_levelScores.Add([.. least.Select((score, i) => new IntegerRangeValue(score, i + 1 < least.Count
            ? least[i + 1] - 1 : int.MaxValue))]);
    }

    void ReadEnergy(TableRow row) => EnergyConfig = new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int() * SECONDS_PER_HOUR);

    Action<TableRow> OpenLadder(TableRow marker)
    {
        // Markers count arenas from 1 and indexes from 0: "Arena 5" gives 4, while 0 stays 0.
        int arena = Math.Max(int.Parse(marker.Text()[LADDER_MARKER_LENGTH..], CultureInfo.InvariantCulture) - 1, 0);
        var ladder = new HuntingRewardPerArena(arena, []);
        m_allRewards.Add(ladder);
        return row => ladder.Rewards.Add(ReadReward(row, arena));
    }

    static HuntingReward ReadReward(TableRow row, int arena)
    {
        int stars = row.Int();
        var reward = TableReward.Read(row, hasId: true, out HuntingRewardType code);
        // Energy is picked by its code, before its type is looked at. Parts, and rewards with no
        // pending form, keep just their stars, so the rewards after them keep their index and
        // claim bit.
        return reward.Type switch
        {
            _ when code == HuntingRewardType.Energy => new(stars, RewardCardType.HuntingIntroEnergy, reward.Amount),
            RewardCardType.Chest =>
                new(stars, reward.Type, ShopInterface.CompressChestIntData((Gacha.ChestType)reward.IntId, arena, reward.Amount)),
            not RewardCardType.Part when reward.ToPendingReward(arena) is { } pending =>
                new(stars, pending.type, pending.intKey, pending.strKey),
            _ => new(stars),
        };
    }
}
