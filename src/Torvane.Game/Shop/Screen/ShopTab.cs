namespace Torvane.Shop;

/// <summary>The shop's screen.</summary>
[NotBuilt]
public sealed class ShopTab
{
    public static void SetSelectedGroupOnEnter(ShopDesignConfig.Groups group, string? itemId, bool scrollToItemId) { }
}
