using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Raises a weapon's stars for coins, or buys the blueprints still missing to build one that is not owned yet, and tells
/// where more blueprints can be found.
/// </summary>
[NotBuilt]
public sealed partial class WeaponDetailsPopup() : PopupBehaviour(Layers.Popup.MM_WeaponDetails)
{
    public const string Path = "UI/MainMenu/WeaponDetailsPopup";

    /// <param name="starUpAction">Runs after a paid star-up or unlock; may be none.</param>
    /// <param name="onCloseAction">Runs whenever the popup closes; may be none.</param>
    public void Init(Armory.CaliberType caliberType, string weaponKey, Action? starUpAction, Action? onCloseAction) { }

    public void UpgradeButton() { }

    /// <param name="idx">0 for the special offers, 1 for the chests.</param>
    public void RedirectButton(int idx) { }

    public void CompareButton() { }

    public void CloseButton() { }
}
