using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// What the popups that sell a pack of tokens or of the meta event's tokens for money share: the pack's price on its button,
/// the money order, and closing from the main menu or from a match.
/// </summary>
public abstract class CurrencyPackBuyPopup() : PopupBehaviour(InfoPopups.IsInMainMenu
    ? Layers.Popup.MM_ShopBuy : Layers.Popup.IM_ShopBuy)
{
    [Wired] protected Label m_titleText;
    [Wired] protected CurrencyPackPrice m_pack;
    [Wired] protected ButtonCurrency m_buttonCurrency;

    /// <summary>The pack on sale, once the popup is opened for one.</summary>
    protected abstract CurrencyPackCard? Pack { get; }

    /// <summary>The order that buying the pack places.</summary>
    protected abstract PlayerProfile.PendingTransaction Order(CurrencyPackCard pack);

    /// <summary>A price discount shows whatever the payment; without one, the extra quantity may.</summary>
    public void SetButtonPrice()
    {
        var tile = Pack!;
        m_buttonCurrency.SetLabel(Strings.Get(Str.BUY));
        m_pack.ShowBadges(tile, priceBadge: true);
        if (tile.HasPriceDiscount())
            m_buttonCurrency.SetOldValue(tile.GetOldPriceStr());
        m_buttonCurrency.SetValue(tile.GetNewPriceStr());
    }

    /// <summary>Closes the popup and has the pending-transaction popup take the payment.</summary>
    public void BuyButton()
    {
        var tile = Pack!;
        UiSound.Play(UiSound.Buy);
        Close();
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(tile, Order(tile));
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Close();
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    static void Close()
    {
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        Layers.DestroyPopup(Layers.Popup.IM_ShopBuy);
    }
}
