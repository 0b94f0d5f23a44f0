/*
 * Follows offers from catalogue JSON to the home screen's side column. Tabs supplies the catalogue
 * text and Check loads it into ShopData's static lists, which SideOffers filters and the spawned
 * buttons read. Tests that need an end time write it straight into a loaded offer, so this comes
 * after Check, and before the button is spawned where its first set of tiles matters. Time comes
 * from OnlineTime, which a test moves on through Host.Epoch.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.Shop.ShopData;

namespace Torvane.Tests;

/// <summary>What the catalogue gives the home screen's offer buttons, and how the bundles share the column's slots.</summary>
public sealed class OfferButtonTests : CatalogueTest
{
    /// <summary>
    /// A bare run of JSON properties without a comma at either end, so it has to be spliced in
    /// after one. The extras handed to Offer bring their own leading comma instead.
    /// </summary>
    const string Bonus = """ "bonus_type": "extra", "bonus_item": "part_Epic", "bonus_count": 3 """;

    [Fact]
    public void TheCatalogueCarriesTheMainMenuPicturesTheChestBonusAndTheOfflineOffers()
    {
        // The doubled dollar sign makes single braces plain JSON, and only doubled braces insert a
        // value.
        Tabs($$"""
            { "money": { "offer": [{{Offer("pack", """
                , "mm_image": "no_ads", "mm_sort_idx": 2, "shop_hidden": true, "badge_type": "off30"
                """)}}] },
              "chests": [{ "id": "legendary", "sort_idx": 0, "new_price": 480, "image_type": "chest_legendary", {{Bonus}} }],
              "offers": [{ "id": "ads_chest", "pay_type": 4, "new_price": 3, "reward": [{ "name": "chest_rare", "num": 1 }] }] }
            """);
        Check(online: true, offline: true);

        var offer = s_onlineOfferList.Single();
        Assert.Equal(("no_ads", 2, true, "off30"), (offer.mm_image, offer.mm_sort_idx, offer.shop_hidden, offer.badge_type));
        var chest = s_chestList.Single();
        Assert.Equal(("extra", "part_Epic", 3), (chest.bonus_type, chest.bonus_item, chest.bonus_count));
        // The chest is offered on the home screen when survival isn't joined, and it must be the
        // very object in the list, not a copy.
        Assert.Same(chest, SideOffers.ChestOffer(s_chestList, survivalJoined: false));
        var ads = s_offlineOfferList.Single();
        Assert.Equal(("ads_chest", PaymentType.ShopAds, 3f), (ads.unique_id, ads.payment_type, ads.new_price));
        // The offer has no end date, so a time of zero is enough to find it.
        Assert.Same(ads, SideOffers.AdsOffer(s_offlineOfferList, now: 0));
    }

    [Fact]
    public void AnOfferWithoutAMainMenuPictureStaysOffTheColumn()
    {
        Tabs($$"""{ "money": { "offer": [{{Offer("plain")}}] } }""");
        Check();
        // An offer without a sort index gets 9999, which places it behind those with a small index
        // of their own.
        Assert.Equal(9999, s_onlineOfferList.Single().mm_sort_idx);
        Assert.Empty(SideOffers.Bundles(s_onlineOfferList, online: true, now: 0));
    }

    /// <summary>
    /// The column has six slots in all, so the number shown is the smaller of the bundles and six
    /// less those used: 4 used leave 2 for 3 bundles, none used leave room for all 3, and 6 used
    /// leave none.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(6, 2, 0)]
    public void TheBundlesFillTheSlotsThatTheColumnHasLeft(int used, int bundles, int shown)
    {
        string offers = string.Join(", ", Enumerable.Range(0, bundles)
            .Select(i => Offer($"b{i}", $$""", "mm_image": "champion", "mm_sort_idx": {{i}} """)));
        Tabs($$"""{ "money": { "offer": [{{offers}}] } }""");
        Check();
        var root = Layers.CreateCanvas().Spawn();
        BundleIAPButton.Create().Widget.Spawn(root);
        var button = root.GetInChildren<BundleIAPButton>()!;
        // A tile is built for every bundle, whatever the room; SetVisibleButtons only switches the
        // surplus ones off.
        Assert.Equal(bundles, button.Tiles.Count);

        button.SetVisibleButtons(used);
        Assert.Equal(shown, button.TotalItems);
        Assert.Equal(shown, button.Tiles.Count(tile => tile.Widget.Active));
        // Gaps lie only between tiles, so two tiles take two heights and one gap. Zero is a case
        // of its own, because the formula would give minus one gap.
        float expected = shown == 0 ? 0 : shown * SideColumn.HEIGHT_CUT + (shown - 1) * SideColumn.SPACING;
        Assert.Equal(expected, button.Widget.Height);
    }

    [Fact]
    public void ABundleLeavesTheColumnWhenItsOfferEnds()
    {
        string offers = string.Join(", ", Enumerable.Range(0, 3)
            .Select(i => Offer($"b{i}", $$""", "mm_image": "champion", "mm_sort_idx": {{i}} """)));
        Tabs($$"""{ "money": { "offer": [{{offers}}] } }""");
        Check();
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        // Already over when the button is built, so b0 never gets a tile, while b1 has two seconds
        // left and b2 has no end.
        s_onlineOfferList[0].end_promotion_date = now - 10;
        s_onlineOfferList[1].end_promotion_date = now + 2;
        var root = Layers.CreateCanvas().Spawn();
        BundleIAPButton.Create().Widget.Spawn(root);
        var button = root.GetInChildren<BundleIAPButton>()!;
        Assert.Equal(["b1", "b2"], button.Tiles.Select(tile => tile.GetEntryId()));

        // Moves the clock past b1's end without running three seconds of frames; the tile must be
        // gone two frames later.
        Host.Epoch += TimeSpan.FromSeconds(3);
        Host.Step();
        Host.Step();
        Assert.Equal(["b2"], button.Tiles.Select(tile => tile.GetEntryId()));
    }

    [Fact]
    public void ATileWhoseCountdownStartsGrowsToFullHeightAndTheTilesBelowMoveDown()
    {
        string offers = string.Join(", ", Enumerable.Range(0, 2)
            .Select(i => Offer($"b{i}", $$""", "mm_image": "champion", "mm_sort_idx": {{i}} """)));
        Tabs($$"""{ "money": { "offer": [{{offers}}] } }""");
        Check();
        var root = Layers.CreateCanvas().Spawn();
        BundleIAPButton.Create().Widget.Spawn(root);
        var button = root.GetInChildren<BundleIAPButton>()!;
        button.SetVisibleButtons(0);
        Host.Step();
        // Neither offer has an end yet, so both tiles stand at the cut height, without room for a
        // countdown.
        Assert.Equal(2 * SideColumn.HEIGHT_CUT + SideColumn.SPACING, button.Widget.Height);

        // The tile's own offer gets an end, as the catalogue's next refresh of it can, without a rebuild of the column.
        BundleIAPButton.s_forceOnlineRefresh = false;
        button.Tiles[0].SetLimitedOfferTimestamp(Online.OnlineTime.Instance.GetTotalSeconds() + 3600);
        Host.Step();
        Assert.Equal(SideColumn.HEIGHT_FULL, button.Tiles[0].Widget.Height);
        Assert.Equal(SideColumn.HEIGHT_FULL + SideColumn.HEIGHT_CUT + SideColumn.SPACING, button.Widget.Height);
        // Positions run downward as negative Y, so the second tile starts one full height and one
        // gap below the top.
        Assert.Equal(-(SideColumn.HEIGHT_FULL + SideColumn.SPACING), button.Tiles[1].Widget.AnchoredPosition.Y);
    }

    /// <summary>
    /// The escape takes exactly four hex digits, so the text after it is "00m": one hour reads as
    /// "1h 00m" with a space that doesn't break. With zero left no end date is set, and the label
    /// says FREE without a clock.
    /// </summary>
    [Theory]
    [InlineData(0, "FREE", false)]
    [InlineData(3600, "1h\u00A000m", true)]
    public void TheAdvertisementOfferShowsAClockOnlyWhileItsTimeRuns(long left, string shown, bool clock)
    {
        // The expected texts are English, so the language is fixed before the button writes them.
        Save.Instance.SetGameLanguage(Language.EN);
        Tabs("""
            { "offers": [{ "id": "ads_chest", "pay_type": 4, "new_price": 3, "reward": [{ "name": "chest_rare", "num": 1 }] }] }
            """);
        Check(online: false, offline: true);
        if (left > 0)
            s_offlineOfferList.Single().end_promotion_date = Online.OnlineTime.Instance.GetTotalSeconds() + left;
        var root = Layers.CreateCanvas().Spawn();
        AdsIAPButton.Create().Widget.Spawn(root);
        Host.Step();

        var timer = root.FindDeep("Timer")!;
        Assert.Equal(shown, timer.GetInChildren<Label>()!.PlainText);
        Assert.Equal(clock, timer.FindDeep("Clock")!.Active);
    }

    [Fact]
    public void ABundleLeadsToItsOfferInTheShopUnlessTheShopDoesNotListIt()
    {
        string seen = Offer("seen", """, "mm_image": "champion" """);
        // Hidden in the shop but still pictured on the main menu, so it gets a tile with no shop
        // entry to lead to.
        string unlisted = Offer("unlisted", """, "mm_image": "upgrader", "shop_hidden": true """);
        Tabs($$"""{ "money": { "offer": [{{seen}}, {{unlisted}}] } }""");
        Check();
        var root = Layers.CreateCanvas().Spawn();
        BundleIAPButton.Create().Widget.Spawn(root);
        var tiles = root.GetInChildren<BundleIAPButton>()!.Tiles;
        // The listed offer's tile has a custom action that leads to the shop, while the unlisted
        // one is bought straight from the tile.
        Assert.Equal([ShopElement.BehaviourType.Custom, ShopElement.BehaviourType.Buy],
            tiles.Select(tile => tile.GetBehaviourType()));
        // When the shop can't be opened, the tile falls back to buying directly as well.
        Assert.Equal(ShopElement.BehaviourType.Buy, SideOffers.TileBehaviour("bundle", canOpenShop: false));
    }
}
