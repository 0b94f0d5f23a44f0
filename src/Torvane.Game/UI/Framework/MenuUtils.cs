/*
 * Declares the shape of a weapon's power summary but computes none: the lookup returns null for
 * every caliber and profile.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Helpers that the menus share.</summary>
[NotBuilt]
public static partial class MenuUtils
{
    public sealed record AttributeSummary(Armory.AttributeType type, float currentDisplayValue);

    public sealed record WeaponPowerSummary(List<AttributeSummary> attributes);

    public static WeaponPowerSummary? GetEquippedWeaponPowerSummary(Armory.CaliberType caliber, PlayerProfile profile) => null;
}
