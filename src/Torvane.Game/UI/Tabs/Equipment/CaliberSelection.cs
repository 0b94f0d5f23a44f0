using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The caliber list: the weapon classes with their caliber rows in one scroll view, one row open at a time with the
/// caliber's weapons under it, a repair notice for broken weapons out of view, and the boosters and collectibles buttons.
/// </summary>
[NotBuilt]
public sealed partial class CaliberSelection : WidgetBehaviour
{
    public static readonly Armory.WeaponClass[] caliberOrderControl =
        [Armory.WeaponClass.BoltAction, Armory.WeaponClass.SemiAuto, Armory.WeaponClass.Shotgun];

    public static readonly Armory.WeaponClass[] caliberOrderHuntingUnlockedFirst =
        [Armory.WeaponClass.BoltAction, Armory.WeaponClass.Shotgun, Armory.WeaponClass.SemiAuto];

    public void SetSelectedCaliber(Armory.CaliberType caliberType) { }

    public void ShowTutorialUpgradeHand(bool isActive, Armory.CaliberType caliberType) { }

    public void ShowTutorialUpgradeHand(bool isActive, string? weaponKey) { }

    public void ResetWeaponSelectionActive() { }

    public bool GetWeaponSelectionActive(Armory.CaliberType caliberType) => false;
}
