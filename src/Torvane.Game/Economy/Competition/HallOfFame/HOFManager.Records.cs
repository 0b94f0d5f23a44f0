namespace Torvane.Economy;

public sealed partial class HOFManager
{
    /// <summary>The reward codes of the milestone table.</summary>
    public enum RewardType
    {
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
        Chest_Rare,
        Chest_Epic,
        Chest_Legendary,
        Chest_Champions,
        Chest_ScoreAttackCommon,
        Chest_ScoreAttackRare,
        Chest_ScoreAttackEpic,
        Chest_ScoreAttackLegendary,
        Chest_ScoreAttackChampions,
        Length,
    }

    /// <summary>What a milestone pays.</summary>
    public sealed class HOFReward
    {
        public PlayerProfile.RewardCardType m_rewardType = PlayerProfile.RewardCardType.Length;
        public Armory.RarityType m_rarity;

        /// <summary>The booster type, chest type or collectible kind.</summary>
        public int m_intId = -1;

        public string m_stringId = "";
        public int m_amount = -1;
    }

    /// <summary>A reward for reaching a best trophy count.</summary>
    public sealed class HOFMilestone
    {
        public int m_prestige;
        public HOFReward m_reward = new();
    }
}
