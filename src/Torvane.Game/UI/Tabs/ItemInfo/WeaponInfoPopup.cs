/*
 * Takes a weapon's caliber, key, display type and novice flag through Init, whose empty body
 * ignores them.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a weapon's blueprint.</summary>
[NotBuilt]
public sealed partial class WeaponInfoPopup : Behaviour
{
    public void Init(Armory.CaliberType caliber, string key, WeaponCard.DisplayType displayType, bool isNovice) { }
}
