using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The weapons of one caliber as a grid of cards, shown under the open row of the caliber list.</summary>
[NotBuilt]
public sealed partial class CaliberWeapons : WidgetBehaviour
{
    public void SetCaliberType(Armory.CaliberType caliberType) { }

    public void ShowTutorialUpgradeHand(bool isActive, string? weaponKey) { }
}
