using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The names of the collectibles screen's controls, by which tutorials and journeys find them.</summary>
public static class CollectibleNames
{
    /// <summary>The card at a position of a tab's list, the first being 0.</summary>
    public static string Card(int index) => $"CollectibleCard{index}";

    public static string Slot(int index) => $"CollectibleSlot{index}";

    public static string Tab(Collectibles.Type kind) => $"CollectibleTab{kind}";

    public const string Buy = "CollectibleBuy";
    public const string Equip = "CollectibleEquip";
    public const string Recharge = "CollectibleRecharge";
    public const string Go = "CollectibleGo";
}
