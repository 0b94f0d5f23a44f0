/*
 * Checks the rules that pick which shop offer the play tab's side buttons show: the advertisement,
 * the pack, the chest and the number of bundles. They are static functions over plain data, with
 * the time and the survival state passed in, so the tests need no running game.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.PlayTab;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class SideOffersTests
{
    /// <summary>
    /// Visible by default, so a test varies only the two prices, from which the discount follows.
    /// </summary>
    static Tokens Pack(string id, float oldPrice, float newPrice) =>
        new() { id = id, hidden = false, old_price = oldPrice, new_price = newPrice };

    [Fact]
    public void TheAdvertisementOfferIsTheFirstVisibleOnePaidByWatching()
    {
        Offer hidden = new() { id = "a", hidden = true, payment_type = PaymentType.ShopAds };
        Offer money = new() { id = "b", hidden = false, payment_type = PaymentType.Money };
        // Ends exactly at the now of 100 and already counts as over, while an end of 101 is still
        // running. The offer c sets no end date and counts as running too.
        Offer ended = new() { id = "e", hidden = false, payment_type = PaymentType.ShopAds, end_promotion_date = 100 };
        Offer first = new() { id = "c", hidden = false, payment_type = PaymentType.ShopAds };
        Offer second = new() { id = "d", hidden = false, payment_type = PaymentType.ShopAds, end_promotion_date = 101 };

        Assert.Same(first, SideOffers.AdsOffer([hidden, money, ended, first, second], now: 100));
        // Without c the offer ending at 101 is found, which shows that it was passed over above
        // for its place in the list alone.
        Assert.Same(second, SideOffers.AdsOffer([ended, second], now: 100));
    }

    [Fact]
    public void PacksOfOneDiscountStepShowTheDearest()
    {
        // 52.4 %, 50 %, 41 % and 40 % off: the last joins the step of the one before it.
        var packs = new[] { Pack("a", 10, 4.76f), Pack("b", 20, 10), Pack("c", 100, 59), Pack("d", 200, 120) };
        // The prices decide within a step: d at 120 beats c at 59, even though a has the deepest
        // discount of all.
        Assert.Equal("d", SideOffers.PackOffer(packs)?.id);
        Assert.Equal([52, 50, 41, 40], packs.Select(SideOffers.Discount));
    }

    [Fact]
    public void WithoutARunOfTwoTheDeepestDiscountShows()
    {
        // 60 % and 25 % off are too far apart to form a run, so the deeper discount wins even
        // though b costs more.
        Assert.Equal("a", SideOffers.PackOffer([Pack("a", 10, 4), Pack("b", 20, 15)])?.id);
        // A pack at its full price is no offer: it loses to 20 % off, and alone it gives null.
        Assert.Equal("only", SideOffers.PackOffer([Pack("only", 10, 8), Pack("full", 10, 10)])?.id);
        Assert.Null(SideOffers.PackOffer([Pack("full", 10, 10)]));
    }

    /// <summary>
    /// The plain chest is the dearest at 19.99 but has no bonus, so it is not chosen. The survival
    /// chest at 14.99 counts only once survival is joined; before that the one at 9.99 shows.
    /// </summary>
    [Theory]
    [InlineData(false, "dear")]
    [InlineData(true, "survival")]
    public void TheChestOfferIsTheDearestWithABonus(bool survivalJoined, string shown)
    {
        Chest[] chests =
        [
            new() { id = "cheap", hidden = false, new_price = 4.99f, bonus_type = "chance", bonus_count = 1,
                image_type = "chest_rare" },
            new() { id = "dear", hidden = false, new_price = 9.99f, bonus_type = "extra", bonus_count = 2,
                image_type = "chest_epic" },
            new() { id = "plain", hidden = false, new_price = 19.99f, bonus_type = "", bonus_count = 0,
                image_type = "chest_epic" },
            new() { id = "survival", hidden = false, new_price = 14.99f, bonus_type = "chance", bonus_count = 1,
                image_type = "Chest_Survival" },
        ];
        Assert.Equal(shown, SideOffers.ChestOffer(chests, survivalJoined)?.id);
    }

    /// <summary>
    /// Letter case does not matter, underscores separate the words of a type's name, and an unknown
    /// picture falls back to Common.
    /// </summary>
    [Theory]
    [InlineData("CHEST_XMAS", Gacha.ChestType.Xmas)]
    [InlineData("chest_custom_epic", Gacha.ChestType.CustomEpic)]
    [InlineData("chest_unknown", Gacha.ChestType.Common)]
    public void AChestPictureNamesItsType(string image, Gacha.ChestType type) =>
        Assert.Equal(type, SideOffers.ChestTypeOf(image));

    /// <summary>
    /// The column has six slots: with 4 used, 2 of the 3 bundles fit; with none used, all 3 do;
    /// with 6 used, none.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(6, 3, 0)]
    public void BundlesFillTheSlotsThatAreLeft(int used, int bundles, int fitting) =>
        Assert.Equal(fitting, SideOffers.FittingBundles(used, bundles));
}
