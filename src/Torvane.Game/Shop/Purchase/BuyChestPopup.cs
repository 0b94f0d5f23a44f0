using Torvane.UI;

namespace Torvane.Shop;

/// <summary>What a chest on sale holds, with its price.</summary>
[NotBuilt]
public sealed class BuyChestPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyChestPopup";

    public void Init(ShopCardChest shopCardChest) { }
}
