namespace Torvane.Economy;

/// <summary>The perks that weapons can roll, and the streak lengths that trigger the bullseyes-in-a-row perks.</summary>
public sealed class WeaponPerksConfig
{
    public int BullseyesInARowBA = 3;
    public int BullseyesInARowSA = 3;
    public int BullseyesInARowHunting = 3;

    /// <summary>Indexed by weapon class.</summary>
    public WeaponClassPerks[] Perks = [];
}

/// <summary>The perks that one weapon class can roll.</summary>
public sealed class WeaponClassPerks
{
    public WeaponPerkConfig[] Perks = [];
}

/// <summary>A perk that a weapon can roll, and its weight in the bots' draw.</summary>
public sealed class WeaponPerkConfig
{
    public Perks.Type Perk;
    public int Tier;
    public int BotAiWeight = 100;
}
