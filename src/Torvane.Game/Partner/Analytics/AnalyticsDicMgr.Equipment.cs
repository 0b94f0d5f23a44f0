/*
 * Describes the weapons that the player brings to a match, for the weapon_class property of the
 * events that begin one. GetCurrentEquipment takes the calibers of the configured rounds and has
 * DescribeWeapon turn each into a dictionary, in round order. The result reflects the profile and
 * the rounds at the time of the call, so both must be set up before.
 */
using Torvane;
using Torvane.Economy;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Quillary;

public sealed partial class AnalyticsDicMgr
{
    /// <summary>
    /// Doubles as a filter: an attribute type without an entry here is left out of the event.
    /// Stability and wind resistance exist as BA and SG types, and their prefixes keep one from
    /// overwriting the other.
    /// </summary>
    static readonly Dictionary<AttributeType, string> s_attributeKeys = new()
    {
        [AttributeType.BA_Zoom] = "zoom",
        [AttributeType.BA_WindResistance] = "ba_wind_resistance",
        [AttributeType.BA_Stability] = "ba_stability",
        [AttributeType.BA_Control] = "control",
        [AttributeType.SA_Damage] = "damage",
        [AttributeType.SA_Recoil] = "recoil",
        [AttributeType.SA_MagazineSize] = "magazine_size",
        [AttributeType.SA_ReloadTime] = "reload_time",
        [AttributeType.SG_Gain] = "gain",
        [AttributeType.SG_Impact] = "impact",
        [AttributeType.SG_Stability] = "sg_stability",
        [AttributeType.SG_WindResistance] = "sg_wind_resistance",
    };

    /// <summary>The player's weapon for each round of the current match.</summary>
    public List<Dictionary<string, object>> GetCurrentEquipment() =>
        RoundsConfigManager.Get().GetRoundCaliberTypes().ConvertAll(DescribeWeapon);

    static Dictionary<string, object> DescribeWeapon(CaliberType caliber)
    {
        var profile = PlayerProfile.Instance;
        var key = profile.GetEquippedWeapon(caliber);
        // A weapon that the inventory doesn't hold is reported at level 0.
        var weapon = new Dictionary<string, object>
        {
            ["id"] = "",
            ["level"] = profile.GetWeaponDataFromInventory(caliber, key)?.level ?? 0,
            ["name"] = Strings.Get(Armory.Instance.GetWeaponName(caliber, key)),
        };
        foreach (var attribute in MenuUtils.GetEquippedWeaponPowerSummary(caliber, profile)?.attributes ?? [])
        {
            if (s_attributeKeys.TryGetValue(attribute.type, out var name))
                weapon[name] = attribute.currentDisplayValue;
        }
        return weapon;
    }
}
