/*
 * Drives a purchase through one of two routes chosen in Init. The online route asks the server for
 * an order id, hands it to the SDK and ends in PayResult; DeliverReportedOrder can finish the same
 * order, or rebuild one from JSON when nothing is pending. Both claim the id in HandledOrders
 * before SuccessSend, so an order claimed by one is not granted by the other. The offline route
 * just waits for its timeout in OnUpdate. Successful routes meet in OnSuccess, which hands the
 * grant to PurchaseLimits. Store reports arrive through a static list shared by all popups, which
 * OnUpdate searches under a lock.
 */
using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Shop;

/// <summary>
/// Carries one purchase from its order to its grant. An online purchase is a paid order of the partner: its waiting popup
/// closes after a short while, and the order completes whenever its payment or the heartbeat reports it, on this same
/// object. An offline purchase completes by itself. Each popup keeps its own element, transaction and order, completes only
/// them, and closes only itself.
/// </summary>
public sealed partial class PendingTransactionPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingTransactionPopup";

    /// <summary>Seconds that an online purchase waits before its popup gives way; the order goes on without it.</summary>
    const float ONLINE_WAIT = 2.0f;

    const float OFFLINE_MIN_WAIT = 0.5f;
    const float OFFLINE_MAX_WAIT = 2.0f;
    const string SDK_PAY_TYPE = "安卓app支付";

    /// <summary>
    /// Shared by all popups and filled by the static callbacks, so each read or write takes
    /// s_reportLocker.
    /// </summary>
    static readonly List<IAPTransactionReport> s_reports = [];
    static readonly Lock s_reportLocker = new();

    /// <summary>
    /// Held until the purchase succeeds, fails or is left unsettled, then cleared together with
    /// m_transaction. An online timeout closes the popup but leaves both set, which is how a late
    /// answer can still complete the purchase.
    /// </summary>
    ShopElement? m_shopElement;
    PlayerProfile.PendingTransaction? m_transaction;
    bool m_isOnlineTransaction = true;
    /// <summary>
    /// Seconds left, counted down in OnUpdate. At zero an online popup only closes, while an
    /// offline one completes its purchase.
    /// </summary>
    float m_timeout;

    /// <summary>The order was paid in an earlier run, so the partner's total at login counts it already.</summary>
    bool m_isRestored;

    /// <summary>
    /// This JSON and transactionJson travel with the order request, and SetShopElement reads the
    /// same pair back to rebuild an order. A change to the serialized shape therefore affects
    /// orders that were already sent.
    /// </summary>
    public string shopElementJson = "";
    public string transactionJson = "";
    /// <summary>
    /// Null until the server names the order or SetShopElement restores one. DeliverReportedOrder
    /// compares it with the reported id to tell this popup's own order from another.
    /// </summary>
    public string? orderId;

    [Wired] ShopCardTokens m_QLcardTokens;
    [Wired] ShopCardMetaTokens m_QLShopCardMetaTokens;
    [Wired] RestoredOffer m_QLShopOffer;
    [Wired] ShopFakeElement m_QLShopFakeElement;

    static PlayerProfile Profile => PlayerProfile.Instance;
    static QYSdkMgr Sdk => QYSdkMgr.getInstance();
    static AnalyticsMgr Analytics => AnalyticsMgr.getInstance();
    static AnalyticsDicMgr Events => AnalyticsDicMgr.getInstance();

    public bool IsOnlineTransaction => m_isOnlineTransaction;

    /// <summary>Whether this popup still holds a purchase that has not completed.</summary>
    public bool IsPending => m_shopElement.IsAlive() || m_transaction is not null;

    /// <summary>
    /// Starts the purchase. The fields and both JSON strings must be set before PostGetOrderId,
    /// which builds its request from them.
    /// </summary>
    public void Init(ShopElement shopElement, PlayerProfile.PendingTransaction transaction)
    {
        (m_shopElement, m_transaction) = (shopElement, transaction);
        transactionJson = JsonConvert.SerializeObject(transaction);
        shopElementJson = JsonConvert.SerializeObject(Snapshot(shopElement));

        if (IsOnline(shopElement, transaction))
        {
            m_isOnlineTransaction = true;
            Analytics.TrackEvent("pay_begin", Events.pay_begin(shopElement.GetElementType().ToString()));
            PostGetOrderId();
            m_timeout = ONLINE_WAIT;
        }
        else
        {
            m_isOnlineTransaction = false;
            // An offline purchase has no server to wait for, so a random delay stands in for one;
            // OnUpdate completes it when the delay runs out.
            m_timeout = Dice.Range(OFFLINE_MIN_WAIT, OFFLINE_MAX_WAIT);
        }
    }

    /// <summary>
    /// An online purchase is a paid order. Whatever its kind, an element priced in money is never completed without one.
    /// </summary>
    public static bool IsOnline(ShopElement element, PlayerProfile.PendingTransaction transaction)
    {
        var payment = element.GetPaymentType();
        float price = element.GetNewPrice();
        // Some kinds are online whatever their price, others only when paid in money or priced
        // above zero. A small offer paid in money is online even at price 0, while a piggy bank at
        // price 0 is not.
        bool byKind = element.GetElementType() switch
        {
            ShopElement.ElementType.Tokens or ShopElement.ElementType.BattlePassPremium
                or ShopElement.ElementType.ScoreAttackEntry or ShopElement.ElementType.BlackjackPremiumEntry
                or ShopElement.ElementType.MetaTokens
                or ShopElement.ElementType.PassCheckPremium => true,
            ShopElement.ElementType.SkipAdsLotteryWheel or ShopElement.ElementType.SmallOffer
                or ShopElement.ElementType.BigOffer => payment == ShopData.PaymentType.Money,
            ShopElement.ElementType.PiggyBank => price > 0,
            ShopElement.ElementType.ChainedOffer =>
                transaction.type != PlayerProfile.PendingTransactionType.AdsMarathon && price > 0,
            _ => false,
        };
        // && binds before ||, so this reads as byKind, or money with a price above zero. A chained
        // offer in an AdsMarathon transaction fails the switch, yet is still online here if its
        // payment is Money and its price is 100.
        return byKind || payment == ShopData.PaymentType.Money && price > 0;
    }

    /// <summary>
    /// Copies out of a live element the data that Substitute needs to rebuild it. The two methods
    /// mirror each other: a field added to one kind here has no effect on a restored order until
    /// Substitute applies it too.
    /// </summary>
    public static ShopElementSimple Snapshot(ShopElement element)
    {
        var type = element.GetElementType();
        var snapshot = new ShopElementSimple
        {
            mShopElementTypeSimple = type,
            m_paymentTypeSimple = element.GetPaymentType(),
            m_shopEnterIdSimple = element.GetEntryId(),
            m_limit_rule_id_simple = element.GetLimitRuleId(),
            m_NewPrice = element.GetNewPrice(),
        };
        switch (element)
        {
            case ShopCardTokens tokens:
                snapshot.m_NewQuantitySimple = tokens.GetNewQuantity();
                break;
            case ShopCardMetaTokens metaTokens:
                snapshot.m_NewQuantitySimple = metaTokens.GetNewQuantity();
                break;
            // The bank's amount goes into m_QuantitySimple, not m_NewQuantitySimple as for the
            // token cards, and Substitute reads it from there.
            case ShopFakeElement fake when type == ShopElement.ElementType.PiggyBank:
                snapshot.m_QuantitySimple = fake.GetQuantity();
                break;
            case ShopOffer offer when type is ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer
                or ShopElement.ElementType.ChainedOffer:
                snapshot.m_rewards = offer.GetRewards();
                snapshot.mOfferTypeSimple = offer.GetOfferType();
                snapshot.m_IsLifeLimit = offer.GetLifeLimit();
                snapshot.endDate = offer.GetLimitedOfferTimestamp();
                break;
        }
        return snapshot;
    }

    /// <summary>
    /// Does more than test: when nothing is pending it also stores the two snapshots, ready for
    /// SetShopElement, and returns true. While a purchase is pending it returns false and leaves
    /// that purchase's own snapshots untouched.
    /// </summary>
    public bool IsPayInfoIsNull(string mShopElementJson, string mTransactionJson)
    {
        if (IsPending)
            return false;
        (shopElementJson, transactionJson) = (mShopElementJson, mTransactionJson);
        return true;
    }

    /// <summary>
    /// Takes a paid order that the game server still lists as undelivered, unless this run has granted it already. With no
    /// purchase pending it completes from the snapshots it was sent with; while a purchase is pending it completes only when
    /// it is that purchase's own order. Any other order stays listed and comes again with a later report.
    /// </summary>
    public static void DeliverReportedOrder(string orderId, string shopElement, string transaction)
    {
        if (HandledOrders.Contains(orderId))
            return;
        // Reuses the popup already in the layer, which may hold a purchase in progress, and
        // creates one only if there is none. If neither gives a popup, the method returns before
        // the order is marked as handled, so a later report can try again.
        var node = Layers.GetPopup(Layers.Popup.PendingTransaction) ?? Layers.CreatePopup(Layers.Popup.PendingTransaction, Path);
        if (node?.Get<PendingTransactionPopup>() is not { } popup)
            return;

        if (popup.IsPayInfoIsNull(shopElement, transaction))
        {
            // Marked before completion, so a repeated report stops at the check above and a late
            // PayResult for the same id fails its TryAdd.
            HandledOrders.TryAdd(orderId);
            popup.SetShopElement(orderId);
        }
        else if (popup.orderId == orderId)
        {
            HandledOrders.TryAdd(orderId);
            popup.SuccessSend(orderId);
        }
    }

    /// <summary>Completes a paid order that was reported after its popup had gone, from the snapshots it was sent with.</summary>
    public void SetShopElement(string mOrderId)
    {
        orderId = mOrderId;
        var snapshot = JsonConvert.DeserializeObject<ShopElementSimple>(shopElementJson)
            ?? throw new JsonException("An order has no element.");
        m_transaction = JsonConvert.DeserializeObject<PlayerProfile.PendingTransaction>(transactionJson)
            ?? throw new JsonException("An order has no transaction.");
        m_shopElement = Substitute(snapshot)
            ?? throw new JsonException($"An order cannot be of the kind {snapshot.mShopElementTypeSimple}.");
        // Must be set before SuccessSend, because RecordPayment reads m_isRestored to judge
        // whether this was the first payment.
        m_isOnlineTransaction = m_isRestored = true;
        SuccessSend(mOrderId);
    }

    /// <summary>
    /// Turns a snapshot back into an element by filling one of the popup's hidden widgets. Those
    /// widgets are reused, so each restored order overwrites the data of the one before. Returns
    /// null for a kind that has no case here, which SetShopElement turns into an exception; a new
    /// online kind needs a case of its own.
    /// </summary>
    ShopElement? Substitute(ShopElementSimple snapshot)
    {
        var type = snapshot.mShopElementTypeSimple;
        ShopElement? element;
        switch (type)
        {
            case ShopElement.ElementType.Tokens:
                m_QLcardTokens.SetQuantity(0, snapshot.m_NewQuantitySimple, false);
                m_QLcardTokens.QL_SetElementType();
                element = m_QLcardTokens;
                break;
            case ShopElement.ElementType.MetaTokens:
                m_QLShopCardMetaTokens.SetQuantity(0, snapshot.m_NewQuantitySimple);
                m_QLShopCardMetaTokens.QL_SetElementType();
                element = m_QLShopCardMetaTokens;
                break;
            case ShopElement.ElementType.SmallOffer or ShopElement.ElementType.BigOffer or ShopElement.ElementType.ChainedOffer:
                m_QLShopOffer.SetElement(type);
                m_QLShopOffer.SetRewards(snapshot.m_rewards ?? []);
                m_QLShopOffer.SetOfferType(snapshot.mOfferTypeSimple);
                m_QLShopOffer.SetLimitedOfferTimestamp(snapshot.endDate);
                m_QLShopOffer.SetLifeLimit(snapshot.m_IsLifeLimit);
                element = m_QLShopOffer;
                break;
            case ShopElement.ElementType.PiggyBank:
                // The popup that sold the bank is gone, and with it the callback that moves the bank to its next tier.
                m_QLShopFakeElement.Init(PiggyBank.Instance.BuyPiggyBank, type);
                m_QLShopFakeElement.SetQuantity(snapshot.m_QuantitySimple);
                element = m_QLShopFakeElement;
                break;
            case ShopElement.ElementType.BattlePassPremium or ShopElement.ElementType.ScoreAttackEntry
                or ShopElement.ElementType.BlackjackPremiumEntry or ShopElement.ElementType.SkipAdsLotteryWheel
                or ShopElement.ElementType.PassCheckPremium:
                m_QLShopFakeElement.Init(null, type);
                m_QLShopFakeElement.SetQuantity(snapshot.m_NewQuantitySimple);
                element = m_QLShopFakeElement;
                break;
            default:
                return null;
        }

        // Applied to each kind alike, since SuccessSend reads the entry id, the payment type and
        // the price whatever the element is.
        element.SetEntryId(snapshot.m_shopEnterIdSimple ?? "");
        if (snapshot.m_limit_rule_id_simple is { } rule)
            element.SetLimitRuleId(rule);
        element.SetButtonPrice(snapshot.m_paymentTypeSimple, 0, "", snapshot.m_NewPrice, "");
        return element;
    }

    /// <summary>
    /// Common end of paid orders, reached from PayResult and from both branches of a reported
    /// order. It grants nothing once the element or transaction has been cleared, and callers are
    /// expected to have claimed the id in HandledOrders first.
    /// </summary>
    public void SuccessSend(string mOrderId)
    {
        if (m_shopElement is not { } element || m_transaction is null)
        {
            Log.Warning($"The order {mOrderId} was reported again after it had been completed.");
            return;
        }

        // The price is held in hundredths, so 600 becomes 6. The cast below drops any fraction
        // before the amount reaches the payment totals.
        float money = element.GetNewPrice() / 100;
        Analytics.TrackEvent("pay_success",
            Events.pay_success(money, mOrderId, element.GetName(), element.GetEntryId(), Sdk.mPaytype));
        if (element.GetPaymentType() == ShopData.PaymentType.Money)
            RecordPayment((int)money);
        OnSuccess(new IAPTransactionReport());
    }

    void RecordPayment(int money)
    {
        var role = Sdk.roleInfo;
        // Looks for a total of zero before this payment. With a payment of 6, a live purchase is
        // the first if payMoney is 0. A restored one is already counted in that total, so payMoney
        // is 6 and 6 - 6 = 0 also means first. This has to be worked out before payMoney is raised
        // below.
        bool isFirstPayment = money > 0 && (m_isRestored ? role.payMoney - money : role.payMoney) <= 0;
        role.payMoney += money;
        role.lastPayMoney = money;
        role.lastPayTime = CTime.GetUtcSeconds();
        CumulativeRewardManager.Instance.CountRecharge(money);
        if (isFirstPayment)
        {
            OnFirstIAPTransactionCompleted();
            RightButtons.ForceOnlineRefresh();
        }
    }

    void PostGetOrderId()
    {
        var body = JsonConvert.SerializeObject(new Dictionary<string, string>
        {
            ["goodsId"] = m_shopElement!.GetEntryId(),
            ["shopElement"] = shopElementJson,
            ["transaction"] = transactionJson,
        });
        QYHttpUtil.GetInstance().Post(QYSdkMgr.PlayerUrl(QYConstanst.GameGetOrderIdURL), body, OnOrderReply);
    }

    /// <summary>
    /// Three things can stop the order here: a failed call or unreadable reply, a refusal whose own
    /// message is shown, and a reply without an id or an element that is no longer held. Only after
    /// all three is the SDK asked for payment.
    /// </summary>
    void OnOrderReply(QYCallbackResult result, string text)
    {
        var reply = result == QYCallbackResult.SUCCESS ? QYReply.TryParse(text) : null;
        if (reply is null)
        {
            RefuseOrder(Strings.Get(Str.ORDER_NETWORK_ERROR), "获取订单ID失败:请检查您的网络连接");
            return;
        }
        if (!reply.IsSuccess)
        {
            RefuseOrder(reply.Message, "获取订单ID失败:" + reply.Message);
            return;
        }
        if (reply.Data.Member("orderId")?.ToString() is not { Length: > 0 } id || m_shopElement is not { } element)
        {
            RefuseOrder(Strings.Get(Str.ORDER_NETWORK_ERROR), "获取订单ID失败:请检查您的网络连接");
            return;
        }
        // Stored before the SDK is called, because PayResult does nothing with a success while
        // orderId is null.
        orderId = id;
        Sdk.pay(element, id, PayResult, PayUnsettled);
    }

    /// <summary>
    /// Takes two texts: message is shown to the player, reason goes to analytics only.
    /// </summary>
    static void RefuseOrder(string message, string reason)
    {
        NoticeSlot.Show(message);
        Analytics.TrackEvent("pay_failed", Events.pay_failed(reason, null));
    }

    /// <summary>
    /// The SDK's answer, which may come long after the popup has closed, or after the heartbeat completed the order.
    /// </summary>
    public void PayResult(bool paySuccess)
    {
        if (!paySuccess)
        {
            Analytics.TrackEvent("pay_failed", Events.pay_failed("SDK返回支付失败", SDK_PAY_TYPE));
            OnFail(null);
            return;
        }
        if (orderId is not { } id)
            return;
        // The element is null if the order was completed in the meantime, so this event is sent
        // only while the purchase is still held.
        if (m_shopElement is { } element)
        {
            Analytics.TrackEvent("sdkback_pay_success",
                Events.pay_success(element.GetNewPrice() / 100, id, element.GetName(), element.GetEntryId(), SDK_PAY_TYPE));
        }
        // TryAdd is the gate between this answer and the heartbeat's report: whichever adds the id
        // first completes the order, and the other leaves it alone.
        if (HandledOrders.TryAdd(id))
            SuccessSend(id);
    }

    /// <summary>
    /// The payment was asked for and no answer came: it may have gone through, and then the heartbeat delivers the order on
    /// its own, so the player is told so rather than that it failed, and is not asked to pay again.
    /// </summary>
    void PayUnsettled()
    {
        Analytics.TrackEvent("pay_failed", Events.pay_failed("SDK未收到支付结果", SDK_PAY_TYPE));
        ShowMessage(Strings.Get(Str.PURCHASE_UNSETTLED));
        (m_shopElement, m_transaction) = (null, null);
        ClosePopup();
    }

    /// <summary>
    /// Grants the purchase. Both fields must be set on entry, and they are copied to locals because
    /// they are cleared before the popup closes. Once cleared, a second SuccessSend only logs a
    /// warning.
    /// </summary>
    void OnSuccess(IAPTransactionReport report)
    {
        var element = m_shopElement!;
        var transaction = m_transaction!;
        // Checked again at the moment of granting, since the balance may have changed while the
        // popup waited. A refusal ends the purchase without a grant and without a message to the
        // player.
        if (!element.IsStillAffordable())
        {
            Log.Info($"The purchase of {element.GetEntryId()} is refused: its price can no longer be paid.");
            (m_shopElement, m_transaction) = (null, null);
            ClosePopup();
            return;
        }
        PurchaseLimits.Complete(element, transaction, m_isOnlineTransaction);
        PurchaseLimits.RefreshOfferScreens();
        (m_shopElement, m_transaction) = (null, null);
        ClosePopup();
    }

    /// <summary>
    /// A null report means that no reason is known, as when PayResult is told of a failure, and
    /// gives a general text; otherwise the report's error_string is appended.
    /// </summary>
    void OnFail(IAPTransactionReport? report)
    {
        string text = report is null
            ? Strings.Get(Str.TRANSACTION_UNKNOWN_REASON)
            : Strings.Get(Str.TRANSACTION_FAILED) + "\n\n" + report.error_string;
        ShowMessage(text);
        (m_shopElement, m_transaction) = (null, null);
        ClosePopup();
    }

    static void ShowMessage(string text) =>
        Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)
            ?.Init(Strings.Get(Str.INFO_TITLE), text, topBarCloseButton: true, fontSize: 40, alignment: Anchor.Center);

    void ClosePopup()
    {
        // Drops the collected reports as an online popup closes, so that an old one cannot settle
        // a later purchase of the same entry. The list is shared, so this clears reports for other
        // entries as well.
        if (m_isOnlineTransaction && OnlineManager.HasInstance)
        {
            lock (s_reportLocker)
                s_reports.Clear();
        }
        Close();
    }

    protected override void OnUpdate()
    {
        // Reports are looked at before the node check and the timeout, so a matching report
        // decides the purchase first, even in the frame in which the time would run out. A
        // transaction_result of 0 means success.
        if (m_shopElement.IsAlive() && FindReport(m_shopElement!.GetEntryId()) is { } report)
        {
            if (report.transaction_result != 0)
                OnFail(report);
            else
                OnSuccess(report);
            return;
        }

        if (!Node.IsAlive())
            return;
        m_timeout -= Clock.DeltaTime;
        if (m_timeout > 0)
            return;
        // Closing keeps the online element and transaction, so PayResult or a reported order can
        // still finish them. Offline, the timeout itself is the completion.
        if (m_isOnlineTransaction)
            ClosePopup();
        else if (m_shopElement is not null && m_transaction is not null)
            OnSuccess(new IAPTransactionReport());
    }

    static IAPTransactionReport? FindReport(string entryId)
    {
        lock (s_reportLocker)
        {
            // A report matches on the full entry id or on a leading part of it: a report for
            // "pack_a" also matches the entry "pack_a_sale", but a report for "pack_a_sale" does
            // not match "pack_a". The earliest matching report wins.
            return s_reports.Find(report =>
                entryId == report.entry_id || entryId.StartsWith(report.entry_id, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Only queues the report; the purchase is settled by the OnUpdate that finds it.
    /// </summary>
    public static void OnStoreIapCompleted(IAPTransactionReport report)
    {
        lock (s_reportLocker)
            s_reports.Add(report);
    }

    public static void OnIAPTransactionCompleted(
        string storeItemsJson, int transactionResult, string transactionMessage, string transactionJson, string userJson)
    {
        lock (s_reportLocker)
            s_reports.Add(new IAPTransactionReport { transaction_result = transactionResult });
    }

    /// <summary>
    /// Queues the first-purchase weapon reward if the configuration enables it. It does not check
    /// that the payment was the first; RecordPayment does so before calling.
    /// </summary>
    public static void OnFirstIAPTransactionCompleted()
    {
        if (!CorvaleManager.corvaleGameConfig.FPBonus.Enabled)
            return;
        Profile.QueueReward(new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.FirstPurchaseBonus,
            rewards = [new(DesignConfig.FIRST_PURCHASE_BONUS_WEAPON, DesignConfig.FIRST_PURCHASE_BONUS_ITEM_COUNT,
                PlayerProfile.RewardCardType.Weapon)],
        });
    }

    /// <summary>The offer that stands for a restored order's; it only carries the order's data.</summary>
    public sealed class RestoredOffer : ShopOffer
    {
        /// <summary>
        /// This override and the next are empty so that no inherited refresh or buy registration
        /// runs on a hidden data carrier.
        /// </summary>
        public override void LocalRefresh() { }

        public override void RegisterBuy() { }
    }
}
