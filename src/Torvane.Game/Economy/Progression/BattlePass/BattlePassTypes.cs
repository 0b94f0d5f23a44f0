namespace Torvane.Economy;

/// <summary>The premium battle-pass products that the shop sells.</summary>
public enum BattlePassTypes
{
    BattlePassPremium,

    /// <summary>Premium, with the first tiers unlocked at once.</summary>
    BattlePassPremiumPlus,

    Length,
}
