namespace Torvane.Shop;

/// <summary>A small offer tile.</summary>
[NotBuilt]
public sealed class ShopOfferSmall : ShopOffer
{
    public override void LocalRefresh() { }
}
