/*
 * Shows a coin pack and starts its purchase. Init keeps the shop's card, and prices, payment type
 * and quantity are read from it again at each use. BuyButton either starts a token transaction at
 * once or opens an advertisement whose callback starts one. Both paths end in Start, which hands
 * the card and the transaction to the pending transaction popup.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells a pack of coins from the shop's card, for tokens or for a watched advertisement. The tokens go when the purchase
/// succeeds, paid by the card; a shortfall keeps this popup open under the shortfall popup.
/// </summary>
public sealed class BuyCoinsPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyCoinsPopup";

    ShopCardCoins? m_shopCardCoins;
    [Wired] Label m_titleText;
    [Wired] CurrencyPackPrice m_pack;
    [Wired] Label m_adsDescriptionText;
    [Wired] ShopCardButtons m_shopCardButtons;

    public void Init(ShopCardCoins card)
    {
        // Stored first, because SetButtonPrice reads the card from this field.
        m_shopCardCoins = card;
        m_titleText.Text = card.GetName();
        m_pack.Show(card);
        m_shopCardButtons.OnClickCallback = BuyButton;
        SetButtonPrice();
    }

    /// <summary>
    /// Needs Init to have run. Can be called again to redraw the price from the card's current
    /// values.
    /// </summary>
    public void SetButtonPrice()
    {
        var tile = m_shopCardCoins!;
        var payment = tile.GetPaymentType();
        m_pack.ShowBadges(tile, priceBadge: payment != ShopData.PaymentType.CoinsAds);
        m_shopCardButtons.SetPaymentType(payment);
        bool ads = payment == ShopData.PaymentType.CoinsAds;
        m_adsDescriptionText.Widget.Active = ads;
        if (ads)
        {
            m_adsDescriptionText.Text = Strings.Get(Str.COINS_BY_ADS_DESCRIPTION);
            m_shopCardButtons.SetOldValue(tile.GetOldPrice());
        }
        else
        {
            m_shopCardButtons.SetLabel(Strings.Get(Str.BUY));
            // The old price is passed on only for a real reduction: 500 down to 400 gives 500,
            // while 400 and 400 gives -1, meaning none.
            m_shopCardButtons.SetOldValue(tile.GetNewPrice() < tile.GetOldPrice() ? tile.GetOldPrice() : -1);
        }
        m_shopCardButtons.SetValue(tile.GetNewPrice());
    }

    public void BuyButton()
    {
        var tile = m_shopCardCoins!;
        // A payment type other than these two does nothing and leaves the popup open.
        switch (tile.GetPaymentType())
        {
            case ShopData.PaymentType.Tokens:
                int price = (int)tile.GetNewPrice();
                // This is only a check; on a shortfall it returns before the popup is destroyed,
                // and no transaction is started.
                if (NotEnoughTokensPopup.IsShortOf(price))
                    return;
                UiSound.Play(UiSound.Buy);
                // Closes this popup before the transaction popup opens. Start still works
                // afterwards, as it needs only the card held in the field.
                Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
                Start(PlayerProfile.PendingTransactionType.ShopCurrency);
                break;
            case ShopData.PaymentType.CoinsAds:
                UiSound.Play(UiSound.Buy);
                Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
                // The callback runs after this popup has been destroyed, so it must not rely on
                // its widgets.
                PendingAdPopup.OpenForPurchase(AdsManager.AdsReward.SHOP_BUY_COINS, OnVideoWatchedCallback);
                break;
        }
    }

    /// <summary>
    /// The advertisement was watched: the coins come through an offline transaction of their own kind, which starts the
    /// wait for the next ones as it grants them (<see cref="PurchaseLimits.Complete"/>).
    /// </summary>
    public void OnVideoWatchedCallback() => Start(PlayerProfile.PendingTransactionType.ShopCurrencyAds);

    public void CloseButton() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    /// <summary>
    /// Both ways of paying give the same reward, the card's quantity of coins; only the transaction
    /// type differs.
    /// </summary>
    void Start(PlayerProfile.PendingTransactionType type)
    {
        var tile = m_shopCardCoins!;
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = type,
            id = tile.GetEntryId(),
            rewards = [new("", tile.GetNewQuantity(), PlayerProfile.RewardCardType.Coins)],
        };
        // If the popup can't be created, Init is skipped and the transaction is not passed on.
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(tile, transaction);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            CurrencyPackPrice.Create(out m_pack, Icons.Coin),
            Kit.Label(out m_adsDescriptionText, TextStyle.Body),
            ShopCardButtons.Create(out m_shopCardButtons, ButtonStyle.Confirm.Large).Named("BuyCoins"))
        .Named(nameof(BuyCoinsPopup)).With(this);
}
