/*
 * Takes a rarity and a display type through Init, which uses neither.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains wild cards.</summary>
[NotBuilt]
public sealed partial class WildCardInfoPopup : Behaviour
{
    public void Init(Armory.RarityType rarity, WildCard.DisplayType displayType) { }
}
