using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>One attribute of an owned weapon, raised a stage at a time for parts and coins.</summary>
[NotBuilt]
public sealed partial class AttributeDetailsPopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/AttributeDetailsPopup";

    public void Init(Armory.CaliberType caliberType, string weaponKey, int attributeIdx, Action? levelUpAction,
        Action? starUpAction)
    { }

    /// <summary>The attribute can rise now: the stars allow it, and the parts and coins are there.</summary>
    public bool IsAttributeUpgradeable() => false;

    public PlayerProfile.WeaponData? GetWeaponData() => null;

    public int GetAttributeIdx() => -1;

    public void ShowTutorialUpgradeHand(bool isActive) { }

    public void UpgradeButton() { }

    public void BlueprintsButton() { }

    public void CloseButton() { }
}
