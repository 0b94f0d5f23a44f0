using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>A weapon beside the one equipped for its caliber, attribute by attribute, with a button that equips it.</summary>
[NotBuilt]
public sealed partial class WeaponComparePopup() : PopupBehaviour(Layers.Popup.MM_CompareWeapons)
{
    public const string Path = "UI/MainMenu/WeaponComparePopup";

    /// <param name="equipAction">Runs before the weapon is equipped; may be none.</param>
    public void Init(Armory.CaliberType caliberType, string equippedItemKey, string selectedItemKey, Action? equipAction) { }

    public void ShowEquipWeaponTutorialDummy(bool isActive) { }

    public void SeeAtMaxButton() { }

    public void EquipButton() { }

    public void CloseButton() { }
}
