namespace Torvane.Economy;

/// <summary>What sets a tier apart. These are values, not bits.</summary>
public enum BattlePassTierFlags
{
    None,
    Foreshadow,
    Bonus,
    Length,
}

/// <summary>One step of a pass, with a reward on each track.</summary>
public sealed class BattlePassTier
{
    public int m_tierNo = -1;
    public int m_requiredXp;

    /// <summary>The XP of this tier and all before it: the tier is reached when the player has as much.</summary>
    public int m_totalRequiredXp;

    public BattlePassTierFlags m_flags;
    public int m_unlockPriceHC;
    public BattlePassReward m_freeReward = new(isPremium: false);
    public BattlePassReward m_premiumReward = new(isPremium: true);

    public BattlePassTier()
    {
    }

    /// <summary>Copies a tier and its rewards.</summary>
    public BattlePassTier(BattlePassTier tier)
    {
        m_tierNo = tier.m_tierNo;
        m_requiredXp = tier.m_requiredXp;
        m_totalRequiredXp = tier.m_totalRequiredXp;
        m_flags = tier.m_flags;
        m_unlockPriceHC = tier.m_unlockPriceHC;
        m_freeReward = new BattlePassReward(tier.m_freeReward);
        m_premiumReward = new BattlePassReward(tier.m_premiumReward);
    }
}
