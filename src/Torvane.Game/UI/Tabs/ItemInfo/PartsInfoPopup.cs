using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains the parts of a rarity.</summary>
[NotBuilt]
public sealed partial class PartsInfoPopup : Behaviour
{
    public Armory.RarityType Rarity { get; set; }
}
