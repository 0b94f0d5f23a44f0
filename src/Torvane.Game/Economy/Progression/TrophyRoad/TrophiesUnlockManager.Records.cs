namespace Torvane.Economy;

public sealed partial class TrophiesUnlockManager
{
    /// <summary>The reward codes of the trophy road's table. The first twelve are also the feature ids.</summary>
    public enum RewardType
    {
        UnlockLeagues,
        UnlockArena,
        UnlockBoosters,
        UnlockEvents,
        UnlockGoalkeeper,
        UnlockTournaments,
        UnlockBattlepass,
        UnlockDailyTasks,
        UnlockShootingGallery,
        UnlockHuntingIntroEvent,
        UnlockHuntingBeforeSemiAuto,
        UnlockPiggyBank,
        Coins,
        Tokens,
        Weapon,
        Part_Common,
        Part_Rare,
        Part_Epic,
        Part_Legendary,
        Collectible,
        Booster_SmartEye,
        Booster_eVisor,
        Booster_ARVision,
        Booster_CyberEye,
        Booster_EvilEye,
        Booster_BlizzardVision,
        Booster_SantaVision,
        Booster_LoveSight,
        Booster_GoldenVisor,
        Booster_EggVision,
        Booster_EagleEye,
        Booster_Boom,
        Booster_StarsVisor,
        Booster_Godrays,
        Booster_BubbleVision,
        Booster_Undead,
        Booster_SparkleVision,
        Booster_SnowShot,
        Chest_Common,
        Chest_Silver,
        Chest_Gold,
        Chest_Platinum,
        Chest_Champions,
        Chest_ScoreAttackCommon,
        Chest_ScoreAttackRare,
        Chest_ScoreAttackEpic,
        Chest_ScoreAttackLegendary,
        Chest_ScoreAttackChampions,
        Length,

        UnlockFeatures_Start = UnlockLeagues,
        UnlockFeatures_End = UnlockPiggyBank,
    }

    /// <summary>One stop on the road.</summary>
    public sealed class TrophiesReward
    {
        public int Trophies;
        public PlayerProfile.RewardCardType RewardType = PlayerProfile.RewardCardType.Length;
        public Armory.RarityType Rarity;

        /// <summary>The feature id, chest type, booster type or collectible type.</summary>
        public int IntId = -1;

        /// <summary>The weapon or collectible id.</summary>
        public string? StringId;

        /// <summary>A count; for coins a percentage of an entry fee, for an arena unlock the arena.</summary>
        public int Amount = -1;

        public bool IsFeature => RewardType == PlayerProfile.RewardCardType.UnlockedFeature;

        public bool Unlocks(RewardType feature) => IsFeature && IntId == (int)feature;
    }

    /// <summary>The saved claims: bit b of word w stands for the reward at index 32 w + b.</summary>
    public sealed class TrophiesPlayerInfo
    {
        public List<uint> claimedRewardsMasks = [];

        public void Reset() => claimedRewardsMasks.Clear();
    }
}
