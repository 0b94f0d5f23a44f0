/*
 * Builds the offline catalogue from tabs and checks the static lists in ShopData, along with the
 * Boosters and Collectibles singletons that the build also fills or marks. Most tests write tabs
 * and call Check with offline set. The last two add offers by hand as well and call a
 * post-processing step themselves, because it joins data from the online and offline sides and
 * needs both in place first.
 */
using Newtonsoft.Json;
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

public sealed class OfflineCatalogueTests : CatalogueTest
{
    /// <summary>
    /// These are members without surrounding braces, so that the text can be placed inside a larger
    /// shop object.
    /// </summary>
    const string Chests = """
        "chests": [{ "id": "rare", "sort_idx": 1, "new_price": 120, "image_type": "chest_rare", "customTag": "hot" }]
        """;

    /// <summary>A pack of boosters as a tab lists it inside a string, its quotes escaped.</summary>
    static string Booster(string id, int sortIdx, int price, int quantity) =>
        $$"""{ \"id\": \"{{id}}\", \"sort_idx\": {{sortIdx}}, \"new_price\": {{price}}, """
        + $$"""\"type\": \"SmartEye\", \"quantity\": {{quantity}} }""";

    [Fact]
    public void AnotherTabBringsItsOwnGoodsAndTheBuiltInTablesStay()
    {
        // The boosters arrive as a string that itself holds a JSON array, while the other goods
        // are plain arrays; the build has to read both. The numeric id 12 and the null collectible
        // id test the conversion to text, giving "12" and an empty string.
        Tabs($$"""
            { {{Chests}},
              "coins": [{ "id": 12, "sort_idx": 0, "name_str": "SHOP_TITLE_BOOSTERS", "new_price": 50, "image_name": "2",
                          "new_quantity": 1000 }],
            """ + $$"""
              "boosters": "[{{Booster("b1", 3, 40, 3)}}, {{Booster("b2", 4, 100, 10)}}]",
              "collectible": [{ "type": "Bullet", "id": null, "new_price": 30 }] }
            """, """{ "chests": [{ "id": "epic", "sort_idx": 1, "new_price": 300, "image_type": "chest_epic" }] }""");
        Check(online: false, offline: true);

        var chest = s_chestList.Single();
        // The entry names no payment type, so the chest falls back to tokens.
        Assert.Equal(("rare", PaymentType.Tokens, "hot", false),
            (chest.id, chest.payment_type, chest.ql_customTag, chest.hidden));
        var coins = s_coinsList.Single();
        Assert.Equal(("12", Str.SHOP_TITLE_BOOSTERS, 1000), (coins.id, coins.name_str, coins.new_quantity));
        Assert.Equal(("", Collectibles.Type.Bullet), (s_collectiblesList.Single().id, s_collectiblesList[0].ctype));
        // The sort indexes 3 and 4 given by the tab are not kept: both packs come out with 0.
        Assert.Equal([("b1", 0, 3), ("b2", 0, 10)],
            Boosters.Instance.GetShopBoosters(Boosters.BoosterType.SmartEye)!
                .Select(pack => (pack.id, pack.sortIdx, pack.quantity)));
        // A missing group counts as 0 here. The same five counts are expected after the tab
        // changes, so these tables do not depend on it.
        Assert.Equal([10, 10, 11, 0, 0], s_dailyDealsList.Select(deals => deals?.Count ?? 0));

        ShopTab.clickTabIndex = 1;
        Check(online: false, offline: true);
        // The second tab lists only chests, so the coins and boosters of the first must be
        // cleared, not left over.
        Assert.Equal(("epic", 0, 0), (s_chestList.Single().id, s_coinsList.Count, s_boostersList.Count));
        Assert.False(Boosters.Instance.HasShopBoostersOfType(Boosters.BoosterType.SmartEye));
        Assert.Equal([10, 10, 11, 0, 0], s_dailyDealsList.Select(deals => deals?.Count ?? 0));
        Assert.Equal((2, 2), (s_survivalEnergyList.Count, s_huntingEnergyList.Count));
    }

    /// <summary>
    /// Each row spoils one thing: an unknown text key, booster type or collectible type, a missing
    /// id, and a sort index that is not a JSON number. Even "5" in quotes is refused.
    /// </summary>
    [Theory]
    [InlineData("""
        { "coins": [{ "id": 1, "sort_idx": 0, "name_str": "NO_SUCH_TEXT", "new_price": 1, "image_name": "1",
                      "new_quantity": 1 }] }
        """)]
    [InlineData("""{ "boosters": [{ "id": "b", "sort_idx": 0, "new_price": 1, "type": "Telescope", "quantity": 1 }] }""")]
    [InlineData("""{ "collectible": [{ "type": "Hat", "new_price": 1 }] }""")]
    [InlineData("""{ "chests": [{ "sort_idx": 0, "new_price": 1, "image_type": "chest_rare" }] }""")]
    [InlineData("""{ "chests": [{ "id": "c", "sort_idx": "first", "new_price": 1, "image_type": "chest_rare" }] }""")]
    [InlineData("""{ "chests": [{ "id": "c", "sort_idx": "5", "new_price": 1, "image_type": "chest_rare" }] }""")]
    public void AMalformedEntryFailsTheOfflineBuild(string shop)
    {
        Tabs(shop);
        Assert.ThrowsAny<JsonException>(() => Check(online: false, offline: true));
        // After a failure the items are not marked as present and the request for new data stays
        // pending.
        Assert.Equal((false, true), (s_hasOfflineItems, ShopInterface.s_newOfflineData));
    }

    [Fact]
    public void CollectiblesAreMarkedWithWhereTheShopSellsThem()
    {
        // Swaps the reward's name in the ready-made offer, so the online offer sells a reticle
        // instead of coins.
        string sale = Offer("sale").Replace("\"coins\"", "\"Customizations_Reticles_Reticle_08\"");
        Tabs($$"""
            { "money": { "offer": [{{sale}}] }, "collectible": [{ "type": "Target", "id": "Target_09", "new_price": 30 }] }
            """);
        AddOfflineOffer(new Offer { id = "bundle", hidden = false, items = [("Customizations_Bullets_Bullet_09", 1)] });
        AddOfflineOffer(new Offer { id = "gone", hidden = true, items = [("Customizations_Bullets_Bullet_10", 1)] });
        // The first pass runs with only the hand-added offers in place, the second after both
        // catalogues are built. The assertions look at the marks after the second pass, when
        // neither bullet has a redirect.
        ShopInterface.PostProcessOfflineItems();
        Check(online: true, offline: true);
        ShopInterface.PostProcessOfflineItems();

        // An unknown item gives null, which cannot be mistaken for Undefined.
        static Collectibles.RedirectType? Redirect(Collectibles.Type type, string id) =>
            Collectibles.Instance.GetItem(type, id)?.Redirect;
        Assert.Equal(Collectibles.RedirectType.ShopOnlineOffers, Redirect(Collectibles.Type.Reticle, "Reticle_08"));
        Assert.Equal(Collectibles.RedirectType.ShopCollectible, Redirect(Collectibles.Type.Target, "Target_09"));
        Assert.Equal(Collectibles.RedirectType.Undefined, Redirect(Collectibles.Type.Bullet, "Bullet_09"));
        Assert.Equal(Collectibles.RedirectType.Undefined, Redirect(Collectibles.Type.Bullet, "Bullet_10"));
    }

    [Fact]
    public void ATokenPackWithAGiftCarriesTheGiftsRewards()
    {
        Tabs("""
            { "money": { "token": [{ "id": "t", "new_quantity": 500, "old_quantity": 0, "new_price": 600 },
                                   { "id": "u", "new_quantity": 1, "old_quantity": 0, "new_price": 1 }] } }
            """);
        Check(online: true);
        AddOfflineOffer(new Offer { id = "welcome_gift", items = [("coins", 1000), ("chest_rare", 1)] });
        // The gift's id is "welcome_gift", so this match also shows that case is ignored.
        s_tokensList[0].giftId = "WELCOME_GIFT";
        s_tokensList[1].giftId = "nothing";

        ShopInterface.PostProcessTokenGifts();
        // The pack's own 500 tokens come first, followed by the gift's items in their order. A
        // pack whose gift is not found gets no items, not even its own tokens.
        Assert.Equal([("tokens", 500), ("coins", 1000), ("chest_rare", 1)], s_tokensList[0].items);
        Assert.Empty(s_tokensList[1].items);
    }
}
