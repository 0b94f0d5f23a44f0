/*
 * Takes a part's attribute, rarity and display type through Init, whose empty body keeps none of
 * them.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a part.</summary>
[NotBuilt]
public sealed partial class PartInfoPopup : Behaviour
{
    public void Init(Armory.AttributeType attribute, Armory.RarityType rarity, PartCard.DisplayType displayType) { }
}
