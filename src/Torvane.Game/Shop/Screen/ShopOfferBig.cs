namespace Torvane.Shop;

/// <summary>A big offer tile.</summary>
[NotBuilt]
public sealed class ShopOfferBig : ShopOffer
{
    public override void LocalRefresh() { }
}
