/*
 * Takes a weapon's caliber, key, count and profile flag through Init, which stores none of them.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a built weapon.</summary>
[NotBuilt]
public sealed partial class WeaponInfoFullPopup : Behaviour
{
    public void Init(Armory.CaliberType caliber, string key, int count, bool isFromProfile) { }
}
