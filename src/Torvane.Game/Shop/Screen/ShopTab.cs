namespace Torvane.Shop;

/// <summary>The shop's screen.</summary>
[NotBuilt]
public sealed class ShopTab
{
    /// <summary>The shop tab whose catalogue is read.</summary>
    public static int clickTabIndex;

    public static void SetSelectedGroupOnEnter(ShopDesignConfig.Groups group, string? itemId, bool scrollToItemId) { }

    /// <summary>Asks the shop to rebuild its groups on its next frame.</summary>
    public static void ForceOnlineRefresh() { }
}
