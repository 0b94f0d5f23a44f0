using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Finishes a running repair for tokens, at a price that falls as the repair nears its end.</summary>
[NotBuilt]
public sealed partial class RepairWeaponPopup() : PopupBehaviour(Layers.Popup.MM_RepairWeapon)
{
    public const string Path = "UI/MainMenu/RepairWeaponPopup";

    public void Init(Armory.CaliberType caliberType, string weaponKey, Action? onCloseAction) { }

    public int GetRepairPrice() => 1;

    public void RepairButton() { }

    public void CloseButton() { }
}
