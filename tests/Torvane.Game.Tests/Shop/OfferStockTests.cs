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
        Server[QYConstanst.GameGetOrderIdURL] = _ => Reply(new { orderId = "order-1" });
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
        Host.Run(0.5f);
        Sdk.payCb(Reply());
        Host.Step();

        Assert.True(PlayerProfile.Instance.HasOnlineTransactions());
        Assert.Equal((0, true), (listed.remaining, listed.hidden));
    }

    [Fact]
    public void AnOfferPaidForWithCoinsSellsOutAfterItsLastPurchase()
    {
        PlayerProfile.Instance.SetSoftCurrency(1000);
        var listed = List(ShopData.OfferType.Normal);
        Buy(Tile(ShopData.OfferType.Normal, ShopData.PaymentType.Coins, 300));
        Host.Run(2.1f);

        Assert.Equal(700, PlayerProfile.Instance.GetSoftCurrency());
        Assert.Equal((0, true), (listed.remaining, listed.hidden));
    }

    static ShopData.Offer List(ShopData.OfferType type)
    {
        var offer = new ShopData.Offer { id = OfferId, offer_type = type, remaining = 1, hidden = false, end_promotion_date = 4_102_444_800 };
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
        tile.SetButtonPrice(payment, 0, "", price, $"{price / 100}");
        return tile;
    }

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
