using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a collectible from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyCollectiblePopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyCollectiblePopup";

    public void Init(ShopCardCollectible card) { }
}
