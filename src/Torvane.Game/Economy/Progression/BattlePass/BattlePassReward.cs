namespace Torvane.Economy;

/// <summary>The free or the premium reward of a pass tier.</summary>
public sealed class BattlePassReward
{
    public const int REWARD_FLAG_PREMIUM = 1;
    public const int REWARD_FLAG_LOCKED = 2;
    public const int REWARD_FLAG_CLAIMED = 4;

    public PlayerProfile.RewardCardType m_rewardType = PlayerProfile.RewardCardType.Length;
    public Armory.RarityType m_rarity;

    /// <summary>The chest type, booster type, collectible kind or part attribute.</summary>
    public int m_intId = -1;

    /// <summary>The weapon id or collectible key.</summary>
    public string? m_stringId;

    public int m_amount = -1;
    public int m_flags;

    public BattlePassReward(bool isPremium) => SetFlag(REWARD_FLAG_PREMIUM, isPremium);

    public BattlePassReward(BattlePassReward reward)
    {
        m_rewardType = reward.m_rewardType;
        m_rarity = reward.m_rarity;
        m_intId = reward.m_intId;
        m_stringId = reward.m_stringId;
        m_amount = reward.m_amount;
        m_flags = reward.m_flags;
    }

    public bool IsPremium => (m_flags & REWARD_FLAG_PREMIUM) != 0;

    public bool IsLocked => (m_flags & REWARD_FLAG_LOCKED) != 0;

    public bool IsClaimed => (m_flags & REWARD_FLAG_CLAIMED) != 0;

    public void SetFlag(int flag, bool value) => m_flags = value ? m_flags | flag : m_flags & ~flag;
}
