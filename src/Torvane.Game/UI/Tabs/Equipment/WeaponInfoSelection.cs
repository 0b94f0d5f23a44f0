using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The weapon info screen: one owned weapon with its card, a turning 3D preview, one bar per attribute with its upgrade
/// button, its perk, and the repair, compare and equip buttons.
/// </summary>
[NotBuilt]
public sealed partial class WeaponInfoSelection : WidgetBehaviour
{
    public void Init(EquipmentTab equipmentTab, Armory.CaliberType caliberType, string weaponKey,
        Armory.AttributeType attributeType, ArenaData? arenaData, string tournamentID)
    { }

    public bool IsWeaponEquipped() => false;

    public bool CanShowTutorialHand() => false;

    public void ShowTutorialUpgradeHand(bool isActive) { }

    public void ShowTutorialEquipHand(bool isActive) { }

    public void RefreshWeaponPerk() { }

    public void LevelUpAction() { }

    public void StarUpAction() { }

    public void ShowRenderTexture() { }
}
