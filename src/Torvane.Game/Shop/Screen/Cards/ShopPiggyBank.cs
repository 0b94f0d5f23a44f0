using Torvane.UI;

namespace Torvane.Shop;

/// <summary>The shop's tile of the piggy bank: its savings on a bar between its milestone and its cap, and its expiry.</summary>
[NotBuilt]
public sealed class ShopPiggyBank : ShopElement
{
    public static Widget Create(out ShopPiggyBank tile) => new Widget(nameof(ShopPiggyBank)).With(tile = new ShopPiggyBank());

    public override void LocalRefresh() { }

    public override void Info() { }

    public override void Buy() { }

    public override void RegisterBuy() { }
}
