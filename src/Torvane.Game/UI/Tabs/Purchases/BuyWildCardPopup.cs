using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells wild cards from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyWildCardPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyWildCardPopup";

    public void Init(ShopCardWild card) { }
}
