namespace Torvane.Shop;

/// <summary>The shop as the rest of the game sees it.</summary>
[NotBuilt]
public static partial class ShopInterface
{
    public static void RefreshOnlineData(string? data) { }

    public static void MainThreadCheckForUpdates() { }
}
