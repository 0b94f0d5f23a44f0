using Torvane.UI;

namespace Torvane.Shop;

/// <summary>The shop's tile of the battle pass's premium track, with the season, its time left and the packs' discount.</summary>
[NotBuilt]
public sealed class ShopSeasonPass : ShopElement
{
    public static Widget Create(out ShopSeasonPass tile) => new Widget(nameof(ShopSeasonPass)).With(tile = new ShopSeasonPass());

    public void ButtonBuyPremium() { }

    public override void LocalRefresh() { }

    public override void Info() { }

    public override void Buy() { }

    public override void RegisterBuy() { }
}
