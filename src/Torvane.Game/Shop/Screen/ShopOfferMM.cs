namespace Torvane.Shop;

/// <summary>An offer on the home screen's side column: a picture chosen by name, a countdown, and two heights.</summary>
[NotBuilt]
public sealed class ShopOfferMM : ShopOffer
{
    public override void LocalRefresh() { }

    /// <summary>Full height while the countdown runs, cut height once it has ended.</summary>
    public void Resize() { }
}
