using Torvane.Online;

namespace Torvane.Shop;

/// <summary>How a shop tile leaves once its offer has ended: it hides, and the shop rebuilds its groups without it.</summary>
static class OfferEnds
{
    /// <summary>An offer without an end never hides itself.</summary>
    public static void Check(ShopElement tile)
    {
        long end = tile.GetLimitedOfferTimestamp();
        if (end <= 0 || !tile.Widget.Active || end - OnlineTime.Instance.GetTotalSeconds() >= 1)
            return;
        tile.Widget.Active = false;
        ShopTab.ForceOnlineRefresh();
    }
}
