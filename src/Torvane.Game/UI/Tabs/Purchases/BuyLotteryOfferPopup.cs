using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells the lottery wheel's ad-free week.</summary>
[NotBuilt]
public sealed class BuyLotteryOfferPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyLotteryOfferPopup";

    public void Init(ShopFakeElement element) { }
}
