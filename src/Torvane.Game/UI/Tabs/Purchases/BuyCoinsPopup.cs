using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a pack of coins from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyCoinsPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyCoinsPopup";

    public void Init(ShopCardCoins card) { }
}
