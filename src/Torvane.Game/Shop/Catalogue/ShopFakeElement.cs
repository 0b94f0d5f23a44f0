using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Shop;

/// <summary>
/// Runs a purchase for a screen outside the shop, which has no tile of its own. <see cref="Buy"/> checks the in-game
/// price before the transaction starts; the price is taken when the purchase completes, in the same step as its grant,
/// and <see cref="RegisterBuy"/> then reports the success.
/// </summary>
public sealed class ShopFakeElement : ShopElement
{
    const string PENDING_TRANSACTION_POPUP = "UI/MainMenu/PendingTransactionPopup";
    const string NOT_ENOUGH_COINS_POPUP = "UI/MainMenu/NotEnoughCoinsPopup";
    const string NOT_ENOUGH_TOKENS_POPUP = "UI/MainMenu/NotEnoughTokensPopup";
    const string BUY_SOUND = "Sfx/sfx_ui_buy";

    Action? m_successCallback;
    PlayerProfile.PendingTransaction? m_transaction;
    int m_quantity;

    /// <summary>
    /// The in-game price that <see cref="Buy"/> found the player able to pay, due when the purchase completes. Taken at
    /// once, a game that ended while the purchase waited to complete would keep the price and never the grant.
    /// </summary>
    (ShopData.PaymentType Payment, int Price)? m_due;

    public void Init(Action? callback, ElementType elemType)
    {
        m_successCallback = callback;
        SetElementType(elemType);
    }

    /// <summary>Sets the price only; the payment type stays as it was.</summary>
    public void SetPrice(float finalPrice) => m_newPrice = finalPrice;

    public void SetQuantity(int quantity) => m_quantity = quantity;

    public int GetQuantity() => m_quantity;

    /// <summary>Runs the purchase of a transaction that the screen has built.</summary>
    public void BuyButton(PlayerProfile.PendingTransaction transaction)
    {
        m_transaction = transaction;
        BuyButton();
    }

    /// <summary>
    /// Sells the first premium pass of a type that the shop lists and does not hide, for a screen's queue or pass button.
    /// None, and an error logged, when the shop lists none.
    /// </summary>
    public ShopData.BattlePass? InitBattlePass(BattlePassTypes type)
    {
        var pass = ShopData.s_BattlePassList.Find(pass => !pass.hidden && pass.type == type);
        if (pass is null)
        {
            string name = type == BattlePassTypes.BattlePassPremium ? "battlepass_premium" : "battlepass_premium_plus";
            GameDebug.LogError($"Could not find a valid {name} pack");
            return null;
        }
        Init(null, ElementType.BattlePassPremium);
        SetBehaviourType(BehaviourType.Buy);
        SetEntryId(pass.id);
        SetQuantity(pass.quantity);
        SetPrice(pass.new_price);
        return pass;
    }

    /// <summary>Orders the premium pass; plus passes carry their quantity as the reward's number.</summary>
    public void BuyBattlePass(PlayerProfile.PendingTransactionSource source, int numberKey) =>
        BuyButton(new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.BattlePassPremiumUnlock,
            source = source,
            rewards = [new PlayerProfile.PendingReward("", numberKey, PlayerProfile.RewardCardType.PremiumBattlepass)],
        });

    /// <summary>Restores the kind of a paid order.</summary>
    public void QL_SetElementType(ElementType elemType) => SetElementType(elemType);

    public override void LocalRefresh()
    {
    }

    public override void Info()
    {
    }

    public override void Buy()
    {
        int price = (int)m_newPrice;
        if (IsShortOf(m_paymentType, price))
            return;

        UiSound.Play(BUY_SOUND);
        var transaction = m_transaction ?? new PlayerProfile.PendingTransaction();
        transaction.id = m_entryId;
        if (Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PENDING_TRANSACTION_POPUP) is not
            { } popup)
            return;
        m_due = m_paymentType is ShopData.PaymentType.Coins or ShopData.PaymentType.Tokens ? (m_paymentType, price) : null;
        popup.Init(this, transaction);
    }

    /// <summary>
    /// The coins or tokens may have been spent elsewhere while the purchase waited to complete: a price that can no longer
    /// be paid is not taken, and the purchase is refused with the popup that says what is missing.
    /// </summary>
    public override bool IsStillAffordable()
    {
        if (m_due is not { } due || !IsShortOf(due.Payment, due.Price))
            return true;
        m_due = null;
        return false;
    }

    /// <summary>Whether the player lacks the price; if so, the popup that tells how much is missing opens.</summary>
    static bool IsShortOf(ShopData.PaymentType payment, int price)
    {
        var profile = PlayerProfile.Instance;
        switch (payment)
        {
            case ShopData.PaymentType.Coins when price > profile.GetSoftCurrency():
                UiSound.Play(UiSound.Error);
                Layers.CreatePopup<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NOT_ENOUGH_COINS_POPUP)
                    ?.Init(price - profile.GetSoftCurrency());
                return true;
            case ShopData.PaymentType.Tokens when price > profile.GetHardCurrency():
                UiSound.Play(UiSound.Error);
                Layers.CreatePopup<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NOT_ENOUGH_TOKENS_POPUP)
                    ?.Init(price - profile.GetHardCurrency(), withSeeOffers: true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The purchase has succeeded: the price that <see cref="Buy"/> checked goes, and the screen hears of it.</summary>
    public override void RegisterBuy()
    {
        if (m_due is { } due)
        {
            m_due = null;
            ShopPayment.PayUnreported(due.Payment, due.Price);
        }
        m_successCallback?.Invoke();
    }
}
