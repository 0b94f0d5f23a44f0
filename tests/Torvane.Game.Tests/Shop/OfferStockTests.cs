/*
 * Drives purchases from the pending transaction popup to their end and checks the listed offer's
 * stock. The list and the profile are shared static state: List or ReadCatalogue puts the offer
 * there, Tile makes a matching tile, and Buy opens the popup on it. A money purchase then needs
 * the host to run, the payment callback to be called and one more step, while a coin purchase
 * needs only time. The restart test also rebuilds the profile from its saved text.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>An offer with a stock, bought to the end of its purchase: each purchase takes one from the stock, once.</summary>
public sealed class OfferStockTests : PartnerTest
{
    const string OfferId = "one_off_pack";

    readonly Widget m_root;

    public OfferStockTests()
    {
        Save.Instance.SetGameLanguage(Language.EN);
        m_root = Layers.CreateCanvas().Spawn();
        int orders = 0;
        // Each order gets a new id, "order-1", "order-2" and so on, so that two purchases are
        // never taken for the same one. The interlocked count holds even if requests are answered
        // on different threads.
        Server[QYConstanst.GameGetOrderIdURL] = _ => Reply(new { orderId = $"order-{Interlocked.Increment(ref orders)}" });
    }

    [Theory]
    [InlineData(ShopData.OfferType.Normal)]
    [InlineData(ShopData.OfferType.DailyLimit)]
    [InlineData(ShopData.OfferType.TimeLimitWeek)]
    [InlineData(ShopData.OfferType.TimeLimitDate)]
    [InlineData(ShopData.OfferType.TimeLimitArena)]
    [InlineData(ShopData.OfferType.MonthlyPassCard)]
    [InlineData(ShopData.OfferType.LifetimeCard)]
    public void AnOfferPaidForWithMoneySellsOutAfterItsLastPurchase(ShopData.OfferType type)
    {
        var listed = List(type);
        Buy(Tile(type, ShopData.PaymentType.Money, 600));
        // The order id has to be fetched from the server before the payment callback can complete
        // the purchase.
        Host.Run(0.5f);
        Sdk.payCb(Reply());
        Host.Step();

        Assert.True(PlayerProfile.Instance.HasOnlineTransactions());
        // The stock was 1, so a single purchase brings it to 0 and hides the offer. Taking it off
        // twice would miss 0.
        Assert.Equal((0, true), (listed.remaining, listed.hidden));
    }

    [Fact]
    public void AnOfferPaidForWithCoinsSellsOutAfterItsLastPurchase()
    {
        PlayerProfile.Instance.SetSoftCurrency(1000);
        var listed = List(ShopData.OfferType.Normal);
        Buy(Tile(ShopData.OfferType.Normal, ShopData.PaymentType.Coins, 300));
        // Coins involve no payment callback; letting the popup run for this long is enough to
        // finish the purchase, and 1000 - 300 leaves 700.
        Host.Run(2.1f);

        Assert.Equal(700, PlayerProfile.Instance.GetSoftCurrency());
        Assert.Equal((0, true), (listed.remaining, listed.hidden));
    }

    /// <summary>
    /// Each restart reads the stock from the server's document again and takes off what the saved profile records, so a
    /// stock of two sells exactly twice.
    /// </summary>
    [Theory]
    [InlineData(ShopData.OfferType.Normal, false)]
    [InlineData(ShopData.OfferType.DailyLimit, false)]
    [InlineData(ShopData.OfferType.TimeLimitWeek, false)]
    [InlineData(ShopData.OfferType.TimeLimitDate, true)]
    [InlineData(ShopData.OfferType.TimeLimitDate, false)]
    public void AStockOfTwoSellsExactlyTwiceAcrossRestarts(ShopData.OfferType type, bool forLife)
    {
        // The document always states a stock of 2. The week range and the far-off end time keep
        // each type on sale during the test, so only the stock can end it.
        QYGameServerConfig.GetInstance().ShopData = [JObject.Parse($$"""
            {
              "maxTrophies": 0,
              "shop": { "money": { "offer": [{
                "offerType": "{{type}}", "offerGroup": "Offers", "id": "{{OfferId}}", "big_offer": true, "new_price": 600,
                "reward": [{ "name": "coins", "num": 500 }], "remaining": 2, "is_life_limit": {{(forLife ? "true" : "false")}},
                "startWeek": 0, "endWeek": 6, "startTime": 0, "endTime": 4102444800
              }] } }
            }
            """)];
        ReadCatalogue();

        for (int bought = 0; bought < 2; bought++)
        {
            var listed = ShopData.GetOnlineOfferById(OfferId)!;
            // The first pass sees 2 and the second 2 - 1 = 1; the offer stays visible until the
            // last one is sold.
            Assert.Equal((2 - bought, false), (listed.remaining, listed.hidden));
            Buy(Tile(listed));
            Host.Run(0.5f);
            Sdk.payCb(Reply());
            Host.Step();

            // A restart is imitated by saving the profile, destroying its instance and loading the
            // text into a new one. The purchase record must survive this, because ReadCatalogue
            // starts again from the server's 2.
            string saved = PlayerProfile.Instance.Serialize();
            PlayerProfile.DestroyInstance();
            Assert.True(PlayerProfile.Instance.DeSerialize(saved, fromOnline: true));
            ReadCatalogue();
        }

        var soldOut = ShopData.GetOnlineOfferById(OfferId)!;
        Assert.Equal((0, true), (soldOut.remaining, soldOut.hidden));
    }

    /// <summary>
    /// Builds the list anew from the configuration, replacing the offers whose stock was already
    /// reduced in memory.
    /// </summary>
    static void ReadCatalogue()
    {
        ShopTab.clickTabIndex = 0;
        ShopInterface.RefreshOnlineData("");
        ShopInterface.MainThreadCheckForUpdates();
    }

    /// <summary>The tile that the home screen's column makes of a listed offer.</summary>
    ShopOfferBig Tile(ShopData.Offer listed)
    {
        var tile = Tile(listed.offer_type, ShopData.PaymentType.Money, listed.new_price);
        // Replaces the stock of 1 that the other overload sets; -1 stands for an offer without a
        // stock.
        tile.SetStock(listed.remaining ?? -1);
        tile.SetLifeLimit(listed.isLifeLimit);
        tile.SetLimitedOfferTimestamp(listed.end_promotion_date);
        return tile;
    }

    static ShopData.Offer List(ShopData.OfferType type)
    {
        var offer = new ShopData.Offer
        {
            id = OfferId,
            offer_type = type,
            remaining = 1,
            hidden = false,
            end_promotion_date = 4_102_444_800,
        };
        // The offer goes straight into the online list without a catalogue build. Tests keep the
        // returned object and expect the purchase to change its remaining and hidden fields.
        ShopData.AddOnlineOffer(offer);
        return offer;
    }

    ShopOfferBig Tile(ShopData.OfferType type, ShopData.PaymentType payment, float price)
    {
        ShopOfferBig.Create(out var tile).Spawn(m_root);
        tile.SetRewards([new ShopOffer.Reward { type = RewardCardType.Coins, intKey = 500 }]);
        tile.SetEntryId(OfferId);
        tile.SetOfferType(type);
        tile.SetStock(1);
        tile.SetLimitedOfferTimestamp(4_102_444_800);
        // The price is in hundredths, so 600 is shown as "6".
        tile.SetButtonPrice(payment, 0, "", price, $"{price / 100}");
        return tile;
    }

    /// <summary>
    /// Opens the popup and returns at once; the purchase goes on only as the caller runs the host.
    /// </summary>
    static void Buy(ShopOffer tile)
    {
        var popup = Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)!;
        popup.Init(tile, new PendingTransaction
        {
            type = PendingTransactionType.ShopBundle,
            id = OfferId,
            rewards = [new("", 500, RewardCardType.Coins)],
        });
    }
}
