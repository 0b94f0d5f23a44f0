using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Shop;

/// <summary>A pack of coins, which the shop sells for tokens.</summary>
public sealed class ShopCardCoins() : CurrencyPackCard(ElementType.Coins, "ShopIconCoins")
{
    public static Widget Create(out ShopCardCoins card) => (card = new ShopCardCoins()).Layout();

    /// <summary>Without the popup in which coins are bought, the price block stays hidden.</summary>
    public void SetQuantity(int oldQuantity, int newQuantity)
    {
        ShowQuantity(oldQuantity, newQuantity, tripled: false);
        if (!InfoPopups.Has<BuyCoinsPopup>())
            ShowButton(false);
    }

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowCoins();
    }

    public override void Buy()
    {
        if (!InfoPopups.Has<BuyCoinsPopup>())
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BuyCoinsPopup>(Layers.Popup.MM_ShopBuy, BuyCoinsPopup.Path)?.Init(this);
    }

    /// <summary>Only a token price is paid here.</summary>
    public override void RegisterBuy()
    {
        if (m_paymentType == ShopData.PaymentType.Tokens)
            PayTokens("Tokens");
    }

}
