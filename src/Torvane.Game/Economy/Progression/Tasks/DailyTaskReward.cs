namespace Torvane.Economy;

/// <summary>What a daily task, an achievement step or the complete-all task pays.</summary>
public sealed class DailyTaskReward
{
    public PlayerProfile.RewardCardType rewardType = PlayerProfile.RewardCardType.Length;
    public Armory.RarityType rarity;

    /// <summary>A count; for coins a percentage of an entry fee.</summary>
    public int rewardQuantity = -1;

    /// <summary>The chest type, booster type or collectible kind.</summary>
    public int intId = -1;

    /// <summary>The weapon or collectible id.</summary>
    public string? stringId;
}
