namespace Torvane.Economy;

public sealed partial class HOFManager
{
    /// <summary>The reward codes of the milestone table.</summary>
    public static readonly RewardCodes Codes = RewardCodes.Of(
        ["Coins", "Tokens", "Weapon"], RewardCodes.Rarities("Part", Armory.RarityType.Legendary), ["Collectible"],
        RewardCodes.Boosters, RewardCodes.Chests("Common", "Rare", "Epic", "Legendary", "Champions"),
        RewardCodes.Chests(
            "ScoreAttackCommon", "ScoreAttackRare", "ScoreAttackEpic", "ScoreAttackLegendary", "ScoreAttackChampions"));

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
