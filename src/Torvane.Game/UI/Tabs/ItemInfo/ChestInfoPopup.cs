/*
 * Takes a chest's type, arena, optional bonus, quantity and offer time through Init, which does
 * nothing with them.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a chest.</summary>
[NotBuilt]
public sealed partial class ChestInfoPopup : Behaviour
{
    public void Init(Gacha.ChestType type, int arenaId, Gacha.ChestBonus? bonus, int quantity, long offerTime) { }
}
