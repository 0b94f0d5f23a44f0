/*
 * Drives purchases through PendingTransactionPopup and checks what ends up queued in
 * PlayerProfile. Buy opens the popup on a shop element, the handler set in the constructor answers
 * its order request with the next id from m_orderIds, and a test then plays the payment by calling
 * Sdk.payCb. Other tests skip the payment and hand over stored JSON, either through
 * DeliverReportedOrder or through IsPayInfoIsNull followed by SetShopElement. Purchases without
 * real money need no order and complete once the host has run long enough. Popping a transaction
 * removes it, so a pop followed by a Has... check proves that exactly one grant was queued.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>Purchases from their order to the queued grant, with the partner's server and SDK played by the test.</summary>
public sealed class PendingTransactionTests : PartnerTest
{
    const string PackId = "tokens_pack_1";

    readonly Widget m_root;
    /// <summary>
    /// Handed out in order, one for each order request. xUnit builds a new instance for each test,
    /// so the first purchase of a test is order-1; a third request in one test would throw on the
    /// empty queue.
    /// </summary>
    readonly Queue<string> m_orderIds = new(["order-1", "order-2"]);

    public PendingTransactionTests()
    {
        Save.Instance.SetGameLanguage(Language.EN);
        m_root = Layers.CreateCanvas().Spawn();
        Server[QYConstanst.GameGetOrderIdURL] = _ => Reply(new { orderId = m_orderIds.Dequeue() });
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The popup closes before the payment is answered, so the callback has to complete order-1
    /// without the popup that started it, and without touching whatever has taken its place.
    /// </summary>
    [Fact]
    public void APaymentThatComesAfterThePopupHasGoneQueuesItsOwnOrderOnceAndClosesNothingElse()
    {
        var pack = TokenPack(600);
        var popup = Buy(pack, 120);
        // This run is long enough for the order id to come back but too short for the popup to
        // close, which the next run brings about.
        Host.Run(0.5f);
        Assert.Equal(["order-1"], [popup.orderId]);
        Host.Run(2.0f);
        Assert.False(popup.Node.IsAlive());
        Assert.False(Profile.HasOnlineTransactions());

        // This popup sits under the same layer key as the purchase's own. A late callback that
        // closed whatever is open under that key would take this one down.
        var other = Layers.CreatePopup(Layers.Popup.PendingTransaction, "UI/MainMenu/PendingAdPopup");
        Sdk.payCb(Reply());
        // The same payment answered a second time must add neither a grant nor money to the
        // totals.
        Sdk.payCb(Reply());
        Host.Step();

        Assert.True(other.IsAlive());
        // The 120 given to Buy identifies the grant as this purchase's; the check after it finds
        // the queue empty, so the second callback queued nothing.
        Assert.Equal(120, Profile.PopOnlineTransaction()?.rewards.Single().intKey);
        Assert.False(Profile.HasOnlineTransactions());
        // 600 cents count as 6. If the repeated callback were counted too, payMoney would be 12.
        Assert.Equal((6, 6), (Sdk.roleInfo.payMoney, Sdk.roleInfo.lastPayMoney));
        Assert.True(Profile.GetThreeTimesTokensBuyId(PackId));
    }

    /// <summary>The SDK lets go of a purchase once it has answered it, and so of the screen it was bought from.</summary>
    [Fact]
    public void APurchaseOnceAnsweredIsLetGoOf()
    {
        // Only the weak reference comes back into this method, so no local here keeps the popup
        // alive during the collection.
        var popup = AnsweredPurchase();
        // The second collection takes objects that were held until their finalizers had run in
        // between.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(popup.IsAlive);
    }

    /// <summary>
    /// Inlining would put the strong local popup into the caller's frame, where it could outlive
    /// its last use and keep the object from being collected. Keep the purchase in this separate
    /// method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference AnsweredPurchase()
    {
        var popup = Buy(TokenPack(600), 50);
        Host.Run(0.5f);
        // The answer itself, here a refusal, is what has to release the popup; the run after it
        // gives the node time to go.
        Sdk.payCb(Reply(code: 1));
        Host.Run(2.5f);
        Assert.False(popup.Node.IsAlive());
        return new WeakReference(popup);
    }

    [Fact]
    public void AnOrderThatTheHeartbeatCompletedFirstIsNotGrantedAgainByItsPayment()
    {
        var popup = Buy(TokenPack(600), 50);
        Host.Run(0.5f);
        // TryAdd returns true only if the id was not yet recorded, so this both claims order-1
        // ahead of the payment and shows that nobody had claimed it. SuccessSend then completes
        // the claimed order.
        Assert.True(HandledOrders.TryAdd("order-1"));
        popup.SuccessSend("order-1");
        Host.Step();

        // The payment arrives for an order already recorded as handled. One pop succeeds and the
        // queue is then empty, so it granted nothing more.
        Sdk.payCb(Reply());
        Assert.NotNull(Profile.PopOnlineTransaction());
        Assert.False(Profile.HasOnlineTransactions());
    }

    /// <summary>
    /// Two orders overlap here: order-1 is pending in the popup, while order-9 is known only from
    /// its stored JSON. Different ids and amounts, 50 and 300 tokens, tell the grants apart.
    /// </summary>
    [Fact]
    public void AnOrderReportedWhileAnotherPurchaseIsPendingWaitsForALaterReportAndEachCompletesOnce()
    {
        var pending = Buy(TokenPack(600), 50);
        Host.Run(0.5f);
        var (snapshot, transaction) = Order(TokenPack(1200, "other_pack"), 300);

        // While order-1 is pending, a report for another order is put off: it grants nothing and
        // leaves the open purchase pending. It must not count as handled either, or the later
        // report of order-9 would be ignored.
        PendingTransactionPopup.DeliverReportedOrder("order-9", snapshot, transaction);
        Assert.True(pending.IsPending);
        Assert.False(Profile.HasOnlineTransactions());

        // The report names the pending order and carries the popup's own JSON, so it completes
        // that purchase. Repeating it must not grant again.
        PendingTransactionPopup.DeliverReportedOrder("order-1", pending.shopElementJson, pending.transactionJson);
        PendingTransactionPopup.DeliverReportedOrder("order-1", pending.shopElementJson, pending.transactionJson);
        Host.Step();
        Assert.Equal((PackId, 50), Granted());
        Assert.False(Profile.HasOnlineTransactions());

        // With nothing pending any more, the same report now goes through. The payment callback
        // after it belongs to order-1, already completed, and must add nothing.
        PendingTransactionPopup.DeliverReportedOrder("order-9", snapshot, transaction);
        Sdk.payCb(Reply());
        Host.Step();
        Assert.Equal(("other_pack", 300), Granted());
        Assert.False(Profile.HasOnlineTransactions());
        // 600 and 1200 cents make 6 + 12 = 18, so each order was counted once despite the repeated
        // report and the late callback.
        Assert.Equal(18, Sdk.roleInfo.payMoney);
        Assert.False(Layers.IsPopupActive(Layers.Popup.PendingTransaction));
    }

    [Fact]
    public void TheFirstPaymentBringsItsBonusOnceAlsoWhenItsOrderIsRestoredAfterALostRun()
    {
        Online.CorvaleManager.corvaleGameConfig.FPBonus.Enabled = true;
        // The total already stands at 12, the price of one 1200-cent pack, before either order is
        // restored, and the bonus must still come.
        Sdk.roleInfo.payMoney = 12;
        foreach (string order in new[] { "order-7", "order-8" })
        {
            var popup =
                Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)!;
            // Restoring takes two steps: the stored snapshot and transaction are loaded into the
            // popup first, then SetShopElement completes them under the order id.
            popup.IsPayInfoIsNull(JsonConvert.SerializeObject(PendingTransactionPopup.Snapshot(TokenPack(1200, order))),
                JsonConvert.SerializeObject(new PendingTransaction { type = PendingTransactionType.ShopCurrency, id = order }));
            popup.SetShopElement(order);
        }

        // Both orders are restored, but only one bonus can be popped, so the second order brought
        // none.
        Assert.Equal(PendingTransactionType.FirstPurchaseBonus, Profile.PopOfflineTransaction()?.type);
        Assert.False(Profile.HasOfflineTransactions());
    }

    [Fact]
    public void APiggyBankOrderRestoredAfterALostRunRaisesTheBanksTierOnce()
    {
        // The list of banks is static and outlives a test, so it is emptied here and again at the
        // end.
        ShopData.ClearPiggyBanks();
        // Four tiers leave room above the expected one: if the repeated report raised the tier
        // again, it would show as 3 instead of stopping at a maximum.
        foreach (int tier in new[] { 1, 2, 3, 4 })
            ShopData.AddPiggyBank(new ShopData.ItemWithQuantity { id = $"piggy_bank_{tier}", quantity = tier });
        Profile.SetPiggyBankTier(1);
        var bank = new ShopFakeElement();
        new Widget("Bank").With(bank).Spawn(m_root);
        bank.Init(null, ShopElement.ElementType.PiggyBank);
        bank.SetEntryId("piggy_bank_2");
        bank.SetButtonPrice(ShopData.PaymentType.Money, 0, "", 600, "6");
        // The transaction comes from PiggyBank itself, not from the Order helper, and is
        // serialised together with the snapshot of the bank's tile, as a stored order would be.
        var transaction = PiggyBank.Instance.CreatePiggyBankTransaction(400, PendingTransactionType.ShopCurrency);
        string snapshot = JsonConvert.SerializeObject(PendingTransactionPopup.Snapshot(bank));
        string order = JsonConvert.SerializeObject(transaction);

        PendingTransactionPopup.DeliverReportedOrder("order-5", snapshot, order);
        PendingTransactionPopup.DeliverReportedOrder("order-5", snapshot, order);
        Host.Step();

        Assert.Equal(400, Profile.PopOnlineTransaction()?.rewards.Single().intKey);
        Assert.False(Profile.HasOnlineTransactions());
        // The tier goes from 1 to 2, matching the entry id piggy_bank_2, and stays there after the
        // second delivery.
        Assert.Equal(2, Profile.GetPiggyBankTier());
        ShopData.ClearPiggyBanks();
    }

    [Fact]
    public void TheFirstPurchaseOfferIsGoneOnceTheFirstPaymentHasBroughtIt()
    {
        Online.CorvaleManager.corvaleGameConfig.FPBonus.Enabled = true;
        // Checked before the purchase, so that the refusal at the end is known to come from the
        // payment and not from an offer that was never open.
        Assert.True(UI.MainMenu.FirstPurchaseBonusPopup.IsOffered());

        Buy(TokenPack(600), 120);
        Host.Run(0.5f);
        Sdk.payCb(Reply());
        Host.Step();

        Assert.Equal(PendingTransactionType.FirstPurchaseBonus, Profile.GetTopOfflineTransactionType());
        Assert.False(UI.MainMenu.FirstPurchaseBonusPopup.IsOffered());
        // The play tab's buttons are told to refresh as well, so that they do not keep showing an
        // offer that has ended.
        Assert.True(UI.PlayTab.RightButtons.s_forceOnlineRefresh);
    }

    [Fact]
    public void ARefusedPaymentTellsThePlayerAndGrantsNothing()
    {
        Buy(TokenPack(600), 50);
        Host.Run(0.5f);
        // No host step follows, so the message and the closing of the purchase popup must both
        // happen within the callback.
        Sdk.payCb(Reply(code: 1));

        Assert.True(Layers.IsPopupActive(Layers.Popup.GenericMessage));
        Assert.False(Layers.IsPopupActive(Layers.Popup.PendingTransaction));
        Assert.False(Profile.HasOnlineTransactions());
    }

    /// <summary>
    /// An order tells the server the purchase-limit rule that the tile was listed with, and none (a null, not an empty text)
    /// for a tile whose entry named none; a snapshot stored before either way still completes its order.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("weekly_3", "weekly_3")]
    public void AnOrderCarriesTheTilesLimitRuleOrNone(string? stored, string? sent)
    {
        var pack = TokenPack(600);
        pack.SetPurchaseTag(new ShopData.Item { remaining = 3, limit_rules_id = sent });
        Buy(pack, 120);
        Host.Run(0.5f);

        var body = JObject.Parse(RequestsTo(QYConstanst.GameGetOrderIdURL).Single().Body);
        // The tile's snapshot travels as a JSON text inside the JSON body, so it has to be parsed
        // a second time.
        var snapshot = JObject.Parse((string)body["shopElement"]!);
        // The token's type is checked as well as its value, because a key left out would also cast
        // to null; here the key must be present and hold an explicit null.
        Assert.Equal(sent is null ? JTokenType.Null : JTokenType.String, snapshot["m_limit_rule_id_simple"]!.Type);
        Assert.Equal(sent, (string?)snapshot["m_limit_rule_id_simple"]);

        // Puts the stored form of the rule into the snapshot before restoring it. The pair "" and
        // null covers a snapshot that holds an empty text where an order now sends null.
        snapshot["m_limit_rule_id_simple"] = stored;
        if (Layers.IsPopupActive(Layers.Popup.PendingTransaction))
            Layers.DestroyPopup(Layers.Popup.PendingTransaction);
        var restored =
            Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)!;
        restored.IsPayInfoIsNull(snapshot.ToString(Newtonsoft.Json.Formatting.None), Order(pack, 120).Transaction);
        restored.SetShopElement("order-9");
        Assert.Equal((PackId, 120), Granted());
    }

    /// <summary>
    /// A price in coins makes no order request. The host run alone completes the purchase, and the
    /// element's success callback, counted in paid, runs once.
    /// </summary>
    [Fact]
    public void AnOfflinePurchaseCompletesByItselfAndPaysItsPriceOnce()
    {
        int paid = 0;
        var element = Fake(ShopElement.ElementType.Chest, ShopData.PaymentType.Coins, 100, () => paid++);
        var popup = Buy(element, 1);
        Host.Run(2.1f);

        Assert.Equal(1, paid);
        Assert.False(popup.IsOnlineTransaction);
        Assert.NotNull(Profile.PopOfflineTransaction());
        Assert.Empty(RequestsTo(QYConstanst.GameGetOrderIdURL));
    }

    /// <summary>
    /// A screen's purchase in the game's own currencies checks its price as it begins and takes it with its grant: while it
    /// waits to complete, a game that ends keeps the price and owes nothing; once complete, both are in the profile and kept.
    /// Coins or tokens spent elsewhere meanwhile, below the price, refuse the purchase: nothing is taken or granted, the
    /// screen hears of no success, and the player is shown what is missing.
    /// </summary>
    [Theory]
    [InlineData(ShopData.PaymentType.Tokens, false)]
    [InlineData(ShopData.PaymentType.Coins, false)]
    [InlineData(ShopData.PaymentType.Tokens, true)]
    [InlineData(ShopData.PaymentType.Coins, true)]
    public void AScreensPurchaseTakesItsPriceOnlyWithItsGrantAndOnlyIfItCanStillBePaid(
        ShopData.PaymentType payment, bool isSpentMeanwhile)
    {
        Profile.AddHardCurrencyFree(100);
        Profile.AddSoftCurrency(100);
        // Reads whichever currency the case pays with, so the same assertions serve tokens and
        // coins.
        long Balance() => payment == ShopData.PaymentType.Tokens ? Profile.GetHardCurrency() : Profile.GetSoftCurrency();
        long before = Balance();
        int succeeded = 0;
        var element = Fake(ShopElement.ElementType.Chest, payment, 60, () => succeeded++);
        element.SetBehaviourType(ShopElement.BehaviourType.Buy);

        element.BuyButton(new PendingTransaction
        {
            type = PendingTransactionType.ShopGeneric,
            rewards = [new("", 10, RewardCardType.Coins)],
        });
        Host.Step();
        Assert.Equal((before, false), (Balance(), Profile.HasOfflineTransactions()));
        // Leaves exactly 30, below the price of 60. With a balance of 100, 70 tokens are removed,
        // or -70 coins added.
        if (isSpentMeanwhile && payment == ShopData.PaymentType.Tokens)
            Profile.RemHardCurrency((int)before - 30);
        else if (isSpentMeanwhile)
            Profile.AddSoftCurrency(30 - before);

        Host.Run(2.1f);
        if (isSpentMeanwhile)
        {
            Assert.Equal((30, false, 0), (Balance(), Profile.HasOfflineTransactions(), succeeded));
            Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources), "the shortage to be shown");
            Assert.False(Layers.IsPopupActive(Layers.Popup.PendingTransaction));
            return;
        }
        // The reward of 10 coins is still waiting in the queue, so the coins balance also falls by
        // the full 60, not by 50.
        Assert.Equal((before - 60, true, 1), (Balance(), Profile.HasOfflineTransactions(), succeeded));
        // SaveJson returning false means here that it found nothing left to write: price and grant
        // had already been saved together.
        Assert.False(Profile.SaveJson(), "the price or the grant was left for a later save");
    }

    /// <summary>
    /// An item paid for by advertisements starts its round again only with its grant, and coins paid for by one start their
    /// wait again only with theirs: a game killed while the purchase waits has given nothing and taken nothing, and once it
    /// completes both are kept in one step.
    /// </summary>
    [Theory]
    [InlineData(PendingTransactionType.AdsItemBundle)]
    [InlineData(PendingTransactionType.ShopCurrencyAds)]
    public void WhatAnAdvertisementPaysForStartsItsRoundAgainWithItsGrant(PendingTransactionType type)
    {
        bool isItem = type == PendingTransactionType.AdsItemBundle;
        var element = isItem
            ? Fake(ShopElement.ElementType.SmallOffer, ShopData.PaymentType.ShopAds, 0)
            : Fake(ShopElement.ElementType.Coins, ShopData.PaymentType.CoinsAds, 0);
        // The same id must be used for the watched advertisement below, since the round's count is
        // kept under it.
        element.SetUniqueId("offer");
        Profile.ShopAds_Watched("offer", needed: 1);
        long lastCoins = Profile.GetCoinsByAdsLastTime();
        (int, bool, bool) Round() => (Profile.ShopAds_GetItemCount("offer"), Profile.GetCoinsByAdsLastTime() != lastCoins,
            Profile.HasOfflineTransactions());

        var popup = Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)!;
        popup.Init(element, new PendingTransaction { type = type, rewards = [new("", 10, RewardCardType.Coins)] });
        Host.Step();
        Assert.Equal((1, false, false), Round());

        Host.Run(2.1f);
        // An item's round goes from 1 back to 0 and leaves the coins' time alone; coins do the
        // reverse, keeping the count at 1 and moving their time. Both have their grant queued.
        Assert.Equal((isItem ? 0 : 1, !isItem, true), Round());
        Assert.False(Profile.SaveJson(), "the round or the grant was left for a later save");
    }

    /// <summary>
    /// An order is online when it is paid in Money at a price above zero. The wheel shows both
    /// sides: 600 in Money is online, 50 in Tokens is not. A piggy bank or chained offer at 0 in
    /// Money stays offline.
    /// </summary>
    [Theory]
    [InlineData(ShopElement.ElementType.SkipAdsLotteryWheel, ShopData.PaymentType.Tokens, 50, false)]
    [InlineData(ShopElement.ElementType.SkipAdsLotteryWheel, ShopData.PaymentType.Money, 600, true)]
    [InlineData(ShopElement.ElementType.SmallOffer, ShopData.PaymentType.Coins, 500, false)]
    [InlineData(ShopElement.ElementType.BigOffer, ShopData.PaymentType.Money, 600, true)]
    [InlineData(ShopElement.ElementType.PiggyBank, ShopData.PaymentType.Money, 0, false)]
    [InlineData(ShopElement.ElementType.ChainedOffer, ShopData.PaymentType.Money, 0, false)]
    [InlineData(ShopElement.ElementType.Tokens, ShopData.PaymentType.Money, 600, true)]
    [InlineData(ShopElement.ElementType.Chest, ShopData.PaymentType.Money, 600, true)]
    [InlineData(ShopElement.ElementType.Chest, ShopData.PaymentType.Tokens, 60, false)]
    public void OnlyAPaidOrderIsOnline(ShopElement.ElementType type, ShopData.PaymentType payment, float price, bool online) =>
        Assert.Equal(online, PendingTransactionPopup.IsOnline(Fake(type, payment, price), new PendingTransaction()));

    [Fact]
    public void AMarathonChainedOfferIsOfflineWhateverItsPrice() =>
        Assert.False(PendingTransactionPopup.IsOnline(
            Fake(ShopElement.ElementType.ChainedOffer, ShopData.PaymentType.MarathonAds, 3),
            new PendingTransaction { type = PendingTransactionType.AdsMarathon }));

    /// <summary>
    /// Gives the two JSON texts that a report of an order carries, without opening a popup. The
    /// transaction has the same form as the one Buy makes.
    /// </summary>
    static (string Element, string Transaction) Order(ShopElement element, int tokens) =>
        (JsonConvert.SerializeObject(PendingTransactionPopup.Snapshot(element)),
            JsonConvert.SerializeObject(new PendingTransaction
            {
                type = PendingTransactionType.ShopCurrency,
                id = element.GetEntryId(),
                rewards = [new("", tokens, RewardCardType.TokensPurchased)],
            }));

    /// <summary>
    /// Removes the grant it reports, so a second call gives the next one, or two nulls once the
    /// queue is empty. Single throws unless the grant holds exactly one reward.
    /// </summary>
    static (string?, int?) Granted() => Profile.PopOnlineTransaction() is { } granted
        ? (granted.id, granted.rewards.Single().intKey)
        : (null, null);

    /// <summary>
    /// Opens the popup and starts the purchase at once; the caller must still run the host before
    /// an order id or an offline completion can be seen.
    /// </summary>
    PendingTransactionPopup Buy(ShopElement element, int tokens)
    {
        var popup = Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)!;
        popup.Init(element, new PendingTransaction
        {
            type = PendingTransactionType.ShopCurrency,
            id = element.GetEntryId(),
            rewards = [new("", tokens, RewardCardType.TokensPurchased)],
        });
        return popup;
    }

    /// <summary>
    /// The price is given in cents and its label in whole units, so 600 is labelled "6". The id
    /// also becomes the transaction's id, which lets a test tell two packs apart.
    /// </summary>
    ShopCardTokens TokenPack(float cents, string id = PackId)
    {
        ShopCardTokens.Create(out var card).Spawn(m_root);
        card.SetEntryId(id);
        card.SetQuantity(0, 100, false);
        card.SetButtonPrice(ShopData.PaymentType.Money, 0, "", cents, $"{cents / 100}");
        return card;
    }

    /// <summary>
    /// A tile without visuals, for cases that depend only on type, payment and price. onSuccess is
    /// handed to Init and lets a test count successful purchases.
    /// </summary>
    ShopFakeElement Fake(ShopElement.ElementType type, ShopData.PaymentType payment, float price, Action? onSuccess = null)
    {
        var element = new ShopFakeElement();
        new Widget().With(element).Spawn(m_root);
        element.Init(onSuccess, type);
        element.SetEntryId("entry");
        element.SetButtonPrice(payment, 0, "", price, "");
        return element;
    }
}
