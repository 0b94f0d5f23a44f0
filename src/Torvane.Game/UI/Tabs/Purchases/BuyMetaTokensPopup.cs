/*
 * Asks the player to confirm one pack of meta tokens and turns the answer into a pending order.
 * Init must run first: it stores the tile that SetButtonPrice and BuyButton later read without a
 * null check. BuyButton closes the dialog and opens PendingTransactionPopup with the tile and its
 * reward, while CloseButton and the back input only close it.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Sells a pack of the meta event's tokens for money.</summary>
public sealed class BuyMetaTokensPopup() : PopupBehaviour(InfoPopups.IsInMainMenu ? Layers.Popup.MM_ShopBuy : Layers.Popup.IM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyMetaTokensPopup";

    ShopCardMetaTokens? m_shopCardMetaCurrency;
    Label m_titleText = null!;
    CurrencyPackPrice m_pack = null!;
    ButtonCurrency m_buttonCurrency = null!;

    public void Init(ShopCardMetaTokens tile)
    {
        m_shopCardMetaCurrency = tile;
        m_titleText.Text = tile.GetName();
        m_pack.Show(tile);
        SetButtonPrice();
    }

    /// <summary>A price discount shows whatever the payment; without one, the extra quantity may.</summary>
    public void SetButtonPrice()
    {
        var tile = m_shopCardMetaCurrency!;
        m_buttonCurrency.SetLabel(Strings.Get(Str.BUY));
        m_pack.ShowBadges(tile, priceBadge: true);
        // The old price is set only for a discounted tile, so an undiscounted one goes without a
        // comparison.
        if (tile.HasPriceDiscount())
            m_buttonCurrency.SetOldValue(tile.GetOldPriceStr());
        m_buttonCurrency.SetValue(tile.GetNewPriceStr());
    }

    public void BuyButton()
    {
        var tile = m_shopCardMetaCurrency!;
        UiSound.Play(UiSound.Buy);
        // The constructor chose one of these two layers from IsInMainMenu, so both are cleared and
        // the popup closes wherever it was opened.
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        Layers.DestroyPopup(Layers.Popup.IM_ShopBuy);
        // The reward carries the amount after any bonus, from GetNewQuantity, so the order grants
        // what the tile advertises.
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.ShopCurrency, source = tile.GetSource(), id = tile.GetEntryId(),
            rewards = [new("", tile.GetNewQuantity(), PlayerProfile.RewardCardType.MetaTokensPurchased)],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)?.Init(tile, transaction);
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        Layers.DestroyPopup(Layers.Popup.IM_ShopBuy);
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            CurrencyPackPrice.Create(out m_pack, Icons.MetaToken),
            ButtonCurrency.Create(out m_buttonCurrency, ButtonStyle.Confirm.Large, BuyButton, null).Named("BuyMetaTokens"))
        .Named(nameof(BuyMetaTokensPopup)).With(this);
}
