using Torvane.Economy;

namespace Torvane.Gameplay.AI;

/// <summary>The weapons that a bot may carry in one arena.</summary>
public sealed class BotLoadoutConfig
{
    /// <summary>A weapon of the catalogue, by id.</summary>
    public sealed record WeaponCaliberSetup(string itemName);

    /// <summary>The weapons of one caliber.</summary>
    public sealed record WeaponCategory(Armory.CaliberType caliber, List<WeaponCaliberSetup> weapons);

    /// <summary>Indexed by caliber.</summary>
    public WeaponCategory[] NewMetaRifles = [];
}
