using Torvane.Managers.Gameplay;

namespace Torvane.Economy;

public sealed partial class TournamentConfig
{
    /// <summary>The reward codes of the season table.</summary>
    public enum SeasonRewardType
    {
        Tokens,
        Chest_Common,
        Chest_Rare,
        Chest_Epic,
        Chest_Legendary,
        Chest_Champions,
        Chest_Victory,
        Chest_TournamentBeginnerEnd,
        Chest_TournamentMediumEnd,
        Chest_TournamentAdvancedEnd,
        Chest_TournamentUltraEnd,
        Chest_ScoreAttackCommon,
        Chest_ScoreAttackRare,
        Chest_ScoreAttackEpic,
        Chest_ScoreAttackLegendary,
        Chest_ScoreAttackChampions,
        Chest_BattlePassCommon,
        Chest_BattlePassRare,
        Chest_BattlePassEpic,
        Chest_BattlePassLegendary,
        Chest_BattlePassChampions,
        Chest_Survival,
        Chest_Easter,
        Chest_CustomCommon,
        Chest_CustomRare,
        Chest_CustomEpic,
        Chest_CustomLegendary,
        Chest_Halloween,
        Chest_Xmas,
        Chest_TournamentEliteEnd,
        Chest_TournamentUltraChampionEnd,
        Length,
    }

    /// <summary>The codes of the reward tables' top-reward column.</summary>
    public enum RewardType
    {
        Weapon,
        Booster,
        Length,
    }

    /// <summary>The codes of the reward tables' chest column.</summary>
    public enum TournamentChestType
    {
        Chest_Beginner,
        Chest_Medium,
        Chest_Advanced,
        Chest_Elite,
        Chest_Ultra,
        Chest_UltraChampion,
    }

    /// <summary>Where a tier's matches are played, and the chest that one can give.</summary>
    public sealed record DifficultyConfig(int arenaIndex, string arenaName, Gacha.ChestType chestType);

    /// <summary>What the ranks from <see cref="startRank"/> to <see cref="endRank"/> of one tier win.</summary>
    public sealed class RewardsConfig
    {
        public int startRank;
        public int endRank;
        public PlayerProfile.RewardCardType topRewardType = PlayerProfile.RewardCardType.Length;
        public int topRewardCount;
        public Gacha.ChestType chestType;
        public int chestArenaIndex;
        public int softCurrency;
        public int hardCurrency;

        string topRewardName = "";
        string topRewardNameHuntingUnlockedFirst = "";

        public void SetTopRewardName(string name, string nameHuntingFirst) =>
            (topRewardName, topRewardNameHuntingUnlockedFirst) = (name, nameHuntingFirst);

        public string GetTopRewardName() =>
            Game.IsHuntingUnlockedFirstABTest() ? topRewardNameHuntingUnlockedFirst : topRewardName;
    }

    /// <summary>What reaching a tier pays, once a season.</summary>
    public sealed class SeasonReward
    {
        public PlayerProfile.RewardCardType m_rewardType = PlayerProfile.RewardCardType.Length;

        /// <summary>The chest type of a chest reward.</summary>
        public int m_intId = -1;

        public int m_amount = -1;
    }

    /// <summary>How a tier's simulated opponents are spread over the categories.</summary>
    public sealed class BotConfig
    {
        public WeightedRandomGenerator<int> botSpawnChances = new();
    }

    /// <summary>How one category of simulated opponents plays.</summary>
    public sealed class BotMatchConfig
    {
        /// <summary>The balance that winning a round earns, by <see cref="RoundType"/>.</summary>
        public readonly IntegerRangeValue[] roundWinScore =
            [.. Enumerable.Range(0, (int)RoundType.Length).Select(_ => new IntegerRangeValue())];

        /// <summary>Draws the number of matches of a day.</summary>
        public WeightedRandomGenerator<int> chanceToPlayNumMatches = new();

        /// <summary>Percent.</summary>
        public int winChance;
    }

    /// <summary>One tier. Its positions are -1 until a live event gives them.</summary>
    public sealed class TournamentTierInfo
    {
        public int PromotionPosition = -1;
        public int DemotionPosition = -1;
        public Str TierNameId;
        public string IconName = "";
        public Color Color = Color.White;
        public int ModifiersCount;
    }

    /// <summary>The rules that all tiers share.</summary>
    public sealed class GenericConfig
    {
        /// <summary>Per day.</summary>
        public int NumFreeEntries;

        public int TicketsToHCRate;
        public int TicketsPerMatch;

        /// <summary>For each tier, the arenas (counted from 0) whose players start in it.</summary>
        public readonly List<IntegerRangeValue> TiersToArenas = [];

        public readonly List<int> SeasonsStartMonth = [];

        /// <summary>The player included.</summary>
        public int leaderboardSize;
    }
}
