/*
 * Checks that completing a shop tile's purchase offline moves the price, the purchase count and
 * the pending grant together, and leaves nothing unsaved. The theory takes a tile's name, looks up
 * its measure in the table and has the matching element built by the helpers at the end. It then
 * compares the measure before and after the purchase. A second test covers a price below one
 * token.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>
/// A tile's purchase completes in one step: the price in the game's own currencies, what the purchase counts and its grant
/// are made together and kept together, so that the profile never holds one without the others.
/// </summary>
public sealed class ShopPaymentTests : PopupTest
{
    const int MetaItem = 7;

    /// <summary>
    /// Read through the property on each use, so the measures follow whichever instance is current
    /// when they run.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Each tile, what it is bought with and the measure that its purchase moves, with how far.</summary>
    static readonly Dictionary<string, (Func<long> Measure, long Change)> s_tiles = new()
    {
        ["a booster card for tokens"] = (() => Profile.GetHardCurrency(), -30),
        ["a weapon card of the daily deals"] = (() => Profile.GetDailyDeals().Sum(deal => deal.buys) * 1000
            + Profile.GetHardCurrency(), 1000 - 30),
        ["a row of the meta event"] = (() => Profile.MetaTLE_GetItemPurchases(MetaItem) * 1000
            + Profile.MetaTLE_GetCurrency(), 1000 - 15),
        ["an offer for coins"] = (() => Profile.GetSoftCurrency(), -100),
        ["the video card"] = (() => Profile.GetDailyDealsAdsCount(), 1),
    };

    public static TheoryData<string> Tiles => [.. s_tiles.Keys];

    [Theory]
    [MemberData(nameof(Tiles))]
    public void APurchaseTakesItsPriceAndBooksItsGrantInOneKeptStep(string tile)
    {
        var (measure, change) = s_tiles[tile];
        // These balances cover the dearest tile in each currency: 30 of 50 tokens, 100 of 500
        // coins and 15 of 40 meta currency.
        Profile.AddHardCurrencyFree(50);
        Profile.AddSoftCurrency(500);
        Profile.MetaTLE_AddCurrencyFree(40);
        var element = Tile(tile);
        // Saving the setup first means that the last assertion can only find changes made by the
        // purchase.
        Profile.SaveJson();
        long before = measure();

        PurchaseLimits.Complete(element, Grant(), online: false);

        // One sum checks count and price: a daily deal adds 1000 for one buy and loses 30 tokens,
        // so 970.
        Assert.Equal(before + change, measure());
        Assert.Equal(PendingTransactionType.ShopCurrency, Profile.GetTopOfflineTransactionType());
        Assert.False(Profile.SaveJson(), $"{tile} left its price or its grant for a later save");
    }

    [Fact]
    public void APriceUnderOneTokenSpendsNothingAndStillBooksTheGrant()
    {
        var card = Priced(ShopCardBooster.Create(out var booster), booster, ShopData.PaymentType.Tokens, 0.9f);
        int before = Profile.GetHardCurrency();

        PurchaseLimits.Complete(card, Grant(), online: false);

        Assert.Equal(before, Profile.GetHardCurrency());
        Assert.True(Profile.HasOfflineTransactions());
    }

    /// <summary>
    /// Names must match the keys of the table; a key with no arm here throws.
    /// </summary>
    ShopElement Tile(string tile) => tile switch
    {
        "a booster card for tokens" => Priced(ShopCardBooster.Create(out var booster), booster, ShopData.PaymentType.Tokens, 30),
        "a weapon card of the daily deals" => InDeal(Priced(ShopCardWeapon.Create(out var weapon), weapon,
            ShopData.PaymentType.Tokens, 30)),
        "a row of the meta event" => MetaRow(),
        "an offer for coins" => Priced(ShopOfferSmall.Create(out var offer), offer, ShopData.PaymentType.Coins, 100),
        "the video card" => Priced(ShopCardVideo.Create(out var video), video, ShopData.PaymentType.ShopAds, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(tile), tile, null),
    };

    /// <summary>
    /// Arguments are evaluated left to right, so each caller's Create has set its out variable
    /// before it is passed as the element.
    /// </summary>
    ShopElement Priced(Widget layout, ShopElement element, ShopData.PaymentType payment, float price)
    {
        layout.Spawn(Root);
        element.SetButtonPrice(payment, 0, "", price, "");
        return element;
    }

    static ShopElement InDeal(ShopElement card)
    {
        card.SetSortIdx(2);
        return card;
    }

    ShopElement MetaRow()
    {
        ShopRowBooster.Create(out var row).Spawn(Root);
        // The measure reads purchases under this same id.
        row.SetMetaTleUniqueId(MetaItem);
        row.SetButtonPrice(ShopData.PaymentType.Meta, 0, 15);
        return row;
    }

    /// <summary>
    /// The ten coins are only booked: the coin offer's balance must fall by exactly 100, not 90.
    /// </summary>
    static PendingTransaction Grant() => new()
    {
        type = PendingTransactionType.ShopCurrency,
        rewards = [new PendingReward("", 10, RewardCardType.Coins)],
    };
}
