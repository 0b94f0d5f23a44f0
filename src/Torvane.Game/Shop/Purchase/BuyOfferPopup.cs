using Torvane.UI;

namespace Torvane.Shop;

/// <summary>Offers one offer of the shop on its own.</summary>
[NotBuilt]
public sealed class BuyOfferPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyOfferPopup";

    public void Init(ShopElement card) { }
}
