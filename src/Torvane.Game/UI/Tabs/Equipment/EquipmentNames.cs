using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The names of the equipment screens' controls that the menu tutorials point at and that journeys press.
/// </summary>
public static class EquipmentNames
{
    /// <summary>The row of a caliber in the caliber list; a tap opens or closes its weapons.</summary>
    public static string CaliberRow(Armory.CaliberType caliber) => $"CaliberRow_{caliber}";

    /// <summary>The card of a weapon in the open caliber's weapons.</summary>
    public static string WeaponCard(string weaponKey) => $"WeaponCard_{weaponKey}";

    /// <summary>The upgrade button of the weapon info screen's attribute bar of that index.</summary>
    public static string AttributeUpgrade(int index) => $"AttributeUpgrade{index}";

    public const string EquipButton = "EquipWeapon";
    public const string RepairButton = "RepairWeapon";
    public const string SkipRepairButton = "SkipRepair";
    public const string CompareButton = "CompareWeapon";
    public const string InspectButton = "InspectWeapon";
    public const string PreviousWeapon = "PreviousWeapon";
    public const string NextWeapon = "NextWeapon";

    /// <summary>The upgrade button of the attribute popup.</summary>
    public const string UpgradeAttribute = "UpgradeAttribute";

    /// <summary>The price button of the weapon details popup (star up, or unlock for tokens).</summary>
    public const string StarUpButton = "StarUpWeapon";

    /// <summary>The equip button of the compare popup.</summary>
    public const string CompareEquipButton = "CompareEquip";

    /// <summary>The tutorial hands, in the order that the lessons show them.</summary>
    public const string CaliberHand = "CaliberHand";
    public const string WeaponCardHand = "WeaponCardHand";
    public const string AttributeHand = "AttributeHand";
    public const string UpgradeAttributeHand = "UpgradeAttributeHand";
    public const string EquipHand = "EquipHand";
    public const string CompareEquipHand = "CompareEquipHand";

    /// <summary>The token button of the repair popup.</summary>
    public const string BuyRepairButton = "BuyRepair";
}
