using Torvane.Online;

namespace Torvane.UI.Tabs;

/// <summary>The screen of the meta event.</summary>
[NotBuilt]
public sealed class MetaTLESelection : Behaviour
{
    /// <summary>Seconds left of the meta event; below 1 while none runs.</summary>
    public static long s_eventTimeLeft;

    public static long s_collectionTimeLeft;

    /// <summary>Whether the side button's badge should look for affordable exclusive items.</summary>
    public static bool s_checkItemNotification;

    /// <summary>The items with the stock that the player may still buy.</summary>
    public static List<(MetaTle.ItemDetails item, int stock)> GetProcessedItems(List<MetaTle.ItemDetails> items) => [];

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate() { }
}
