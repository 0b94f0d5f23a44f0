using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a number of part cards from the shop's card.</summary>
[NotBuilt]
public sealed partial class BuyPartPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyPartPopup";

    public void Init(ShopCardPart card) { }
}
