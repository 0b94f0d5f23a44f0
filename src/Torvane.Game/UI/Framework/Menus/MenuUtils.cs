using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.UI;

/// <summary>What keeps weapons, rarities and attributes looking and reading the same on every screen.</summary>
public static partial class MenuUtils
{
    /// <summary>
    /// One attribute of one weapon. Bars draw the plain values over the interval; texts print the display values.
    /// </summary>
    /// <param name="maxValues">The most that each weapon level allows.</param>
    public sealed record AttributeSummary(
        AttributeType type, float maxInterval, float[] maxValues, float maxDisplayValue,
        float currentValue, float currentDisplayValue, float nextValue, float nextDisplayValue);

    /// <summary>A weapon's attributes, and a score for them all that runs from 0 to 10000.</summary>
    public sealed record WeaponPowerSummary(List<AttributeSummary> attributes, float power);

    /// <summary>The unit that follows the attribute's value.</summary>
    public static string GetAttributeString(AttributeType attributeType) => attributeType
        is AttributeType.BA_WindResistance or AttributeType.BA_Stability or AttributeType.SA_Recoil
        or AttributeType.SG_Impact or AttributeType.SG_Stability or AttributeType.SG_WindResistance
            ? Formatting.GetPercentSuffix()
            : "";

    public static Sprite? GetReticleSprite(string spriteName) => ReticlesResourcesManager.GetReticleSprite(spriteName);

    public static Sprite? GetWeaponSprite(string? name, SpriteAtlas? atlas = null) =>
        (atlas ??= Icons.Weapons).Find(name) ?? atlas.Get("NotFound");

    public static Sprite? GetWeaponFullSprite(string? name, SpriteAtlas? atlas = null) => GetWeaponSprite(name, atlas);

    /// <param name="weaponData">None for a weapon that is not owned, which counts as level 1.</param>
    public static WeaponPowerSummary GetWeaponPowerSummary(
        CaliberType caliberType, string weaponKey, PlayerProfile.WeaponData? weaponData)
    {
        var weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        var attributes =
            weapon.attr_type.Select((_, index) => Summarise(weapon, index, weaponData?.attr_level[index] ?? 1)).ToList();
        float percentages = attributes.Sum(attribute => 100 * attribute.currentValue / attribute.maxInterval);
        return new WeaponPowerSummary(attributes, percentages * 100 / attributes.Count);
    }

    /// <summary>None when nothing is equipped for the caliber.</summary>
    public static WeaponPowerSummary? GetEquippedWeaponPowerSummary(CaliberType caliberType, PlayerProfile playerProfile) =>
        playerProfile.GetEquippedWeapon(caliberType) is { Length: > 0 } key
            ? GetWeaponPowerSummary(caliberType, key, playerProfile.GetWeaponDataFromInventory(caliberType, key))
            : null;

    /// <summary>None when the profile has no weapon of the caliber in the current match.</summary>
    public static WeaponPowerSummary? GetGameplayWeaponPowerSummary(CaliberType caliberType, PlayerProfile playerProfile) =>
        playerProfile.GetGameplayWeapon(caliberType) is { } weapon
            ? GetWeaponPowerSummary(caliberType, weapon.weaponKey, weapon.weaponData)
            : null;

    static AttributeSummary Summarise(Weapon weapon, int index, int level)
    {
        var type = weapon.attr_type[index];
        float[] values = weapon.design_attr[index];
        var interval = Armory.Instance.GetAttributeInterval(GetDesignCaliberIdx(weapon.caliber), type);
        float start = interval.design_interval_start;

        level = Math.Max(level, 1);
        float current = values[level - 1];
        float next = values[Math.Min(level, values.Length - 1)];
        float[] caps = [.. Armory.Instance.GetConfig().WeaponAttributesCapping.Select(cap => values[cap - 1] - start)];
        return new AttributeSummary(
            type, interval.design_max - start, caps, values[^1], current - start, current, next - start, next);
    }
}
