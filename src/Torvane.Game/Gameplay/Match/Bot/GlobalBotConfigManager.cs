/*
 * Answers with fixed values: no equipment flag for any caliber, and a perk weight threshold of 100
 * for any weapon class.
 */
using Torvane.Economy;

namespace Torvane.Gameplay.AI;

/// <summary>How bots play.</summary>
[NotBuilt]
public sealed class GlobalBotConfigManager
{
    public static GlobalBotConfigManager Get() => new();

    public BotEquipmentFlags GetEquipmentFlagForCaliberType(Armory.CaliberType caliberType) => BotEquipmentFlags.None;

    public int GetWeaponPerkWeightThreshold(Armory.WeaponClass weaponClass) => 100;
}
