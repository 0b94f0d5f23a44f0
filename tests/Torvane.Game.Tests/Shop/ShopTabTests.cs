using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Shop.ShopDesignConfig;
using static Torvane.Shop.ShopGroup;

namespace Torvane.Tests;

/// <summary>How the shop tab places, badges, counts down and fills its sections.</summary>
public sealed class ShopTabTests : CatalogueTest
{
    static (bool, int, bool)? Prev(bool big, int sortIdx, bool sameIdx = false) => (big, sortIdx, sameIdx);

    [Fact]
    public void OffersGoIntoContainersByKindAndSortIndex()
    {
        // Two big offers of index 1, one small of 2, two small of 3 marked as sharing it, one small of 4.
        (bool big, int idx, bool same)[] offers =
            [(true, 1, false), (true, 1, false), (false, 2, false), (false, 3, true), (false, 3, true), (false, 4, false)];
        var placed = offers.Select((offer, i) => Place(offer.big, offer.idx,
            i > 0 ? Prev(offers[i - 1].big, offers[i - 1].idx, offers[i - 1].same) : null,
            i + 1 < offers.Length ? (offers[i + 1].big, offers[i + 1].idx) : null));
        Assert.Equal(
            [
                Placement.NewBig, Placement.WithPrevious, Placement.NewSmall, Placement.NewSameIdxRow, Placement.WithPrevious,
                Placement.NewSmall,
            ],
            placed);

        Assert.Equal(Placement.WithPrevious, Place(false, 5, Prev(false, 2), null));
        Assert.Equal(Placement.NewSmall, Place(false, 5, Prev(true, 2), null));
    }

    /// <summary>
    /// Tiles and sections sort by exchanges: each place swaps with every later one of a smaller index, so of two tiles that
    /// share an index the later may come first, as the tiles of a chest section do here.
    /// </summary>
    [Theory]
    [InlineData(Groups.Chests, "b d c a", "0 1 2 3")]
    [InlineData(Groups.WarChamber, "b d c a", "0 1 2 3")]
    [InlineData(Groups.Offers, "a b c d", "2 1 2 1")]
    public void TilesSortByExchangesAndTiesMayTradePlaces(Groups kind, string order, string indices)
    {
        var root = UI.Layers.CreateCanvas().Spawn();
        var group = Templates.Get<ShopGroup>(ShopGroup.Path).Instantiate(root);
        group.SetType(kind);
        foreach (var (id, index) in new[] { ("a", 2), ("b", 1), ("c", 2), ("d", 1) })
        {
            var tile = new ShopFakeElement();
            new Widget(id).With(tile).Spawn(group.Widget);
            tile.SetEntryId(id);
            tile.SetSortIdx(index);
            group.GetList().Add(tile);
        }

        group.Sort();

        Assert.Equal(order, string.Join(' ', group.GetList().Select(tile => tile.GetEntryId())));
        Assert.Equal(indices, string.Join(' ', group.GetList().Select(tile => tile.SortIdx)));
    }

    /// <summary>A tile is centred in the view, but never past the list's start, and a tall one shows its top first.</summary>
    [Theory]
    [InlineData(1500, 400, 1000, 30, 1200)]
    [InlineData(200, 400, 1000, 30, 0)]
    [InlineData(1500, 980, 1000, 30, 1470)]
    [InlineData(1500, 900, 1000, 30, 1450)]
    public void AScrolledToTileIsCentredByItsPlaceInTheList(
        float depth, float height, float viewport, float spacing, float offset) =>
        Assert.Equal(offset, ShopTab.TileOffset(depth, height, viewport, spacing));

    /// <summary>Only a tile in a row of offers that share a sort index is centred sideways as well.</summary>
    [Fact]
    public void OnlyATileInASharedIndexRowHasARowToScroll()
    {
        var group = Templates.Get<ShopGroup>(ShopGroup.Path).Instantiate(UI.Layers.CreateCanvas().Spawn());
        group.SetType(Groups.WarChamber);
        var offers = new[] { 3, 3, 5 }.Select(index =>
        {
            var offer = group.AddSmallOffer();
            offer.SetSortIdx(index);
            offer.SetSameIdx(index == 3);
            return offer;
        }).ToList();
        group.GroupOffers();

        Assert.Equal(Axis.Horizontal, ShopTab.RowAround(offers[0].Widget)?.Axis);
        Assert.Same(ShopTab.RowAround(offers[0].Widget), ShopTab.RowAround(offers[1].Widget));
        Assert.Null(ShopTab.RowAround(offers[2].Widget));
    }

    [Fact]
    public void TheWelcomeOfferLeadsToItsSectionWithNoTileSingledOut()
    {
        string shop = "{ \"money\": { \"offer\": [" + Offer("welcome_pack") + "] } }";
        Tabs(shop);
        Check();
        UI.Layers.CreateCanvas().Spawn();
        var popup = UI.Layers.CreatePopup<UI.MainMenu.WelcomeScreenPopup>(
            UI.Layers.Popup.MM_WelcomeScreen, UI.MainMenu.WelcomeScreenPopup.Path)!;
        popup.Init("", "welcome_pack", "", false);
        // Its one button leads away to the shop, so it says where it leads rather than OK.
        var texts = popup.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();

        popup.OkButton();

        Assert.Contains(Strings.Get(Str.LIMITED_OFFER_GO), texts);

        Assert.Equal((Groups.Offers, null, false), ShopTab.RequestOnEnter);
    }

    [Theory]
    [InlineData(1000, 2, 300, 50, 40, false, 1000)]
    [InlineData(1000, 3, 300, 30, 20, false, 1000)]
    [InlineData(1548, 3, 440, 94, 20, false, 1548)]
    [InlineData(972, 1, 440, 36, 40, false, 972)]
    // Wider than the group: seen through as many whole offers as fit, three in a wide window and two in a narrow one.
    [InlineData(1000, 4, 300, 0, 20, true, 940)]
    [InlineData(1548, 4, 440, 0, 20, true, 1360)]
    [InlineData(932, 4, 440, 0, 20, true, 900)]
    [InlineData(400, 4, 440, 0, 20, true, 400)]
    public void ARowOfOffersIsCentredAndScrollsBehindWholeOffersOnlyWhenWiderThanTheShop(
        float group, int children, float width, int padding, float spacing, bool scrolls, float view) =>
        Assert.Equal((padding, spacing, scrolls, view), RowLayout(group, children, width));

    [Fact]
    public void CurrencyPacksTellHowMuchMoreTheyGiveThanTheCheapest()
    {
        (int, float)[] packs = [(1000, 100), (6000, 500), (13000, 1000), (12800, 1000)];
        Assert.Equal([-1, 20, 30, 25], ValueBadges(packs, shown: true));
        Assert.Equal([-1, -1, -1, -1], ValueBadges(packs, shown: false));
        // A free pack is the cheapest; every other pack then says nothing.
        Assert.True(ValueBadges([(100, 0), (50, 10)], shown: true).Last() < 1);
    }

    [Theory]
    [InlineData(60, 66, 180)]
    [InlineData(0, 300, 900)]
    [InlineData(-1, 300, 900)]
    public void AFirstTokenPurchaseTriplesTheOldQuantityOrElseTheQuantity(int oldQuantity, int newQuantity, int granted) =>
        Assert.Equal(granted, ShopTab.FirstPurchaseQuantity(oldQuantity, newQuantity));

    /// <summary>Two sections of one name read as one: a player took the day's single pack for the five daily deals.</summary>
    [Fact]
    public void EverySectionOfTheShopHasATitleOfItsOwnInEveryLanguage()
    {
        var titles = Enum.GetValues<ShopDesignConfig.Groups>().Select(ShopGroup.Title).OfType<Str>().Distinct().ToList();
        try
        {
            foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.NOT_SET))
            {
                Save.Instance.SetGameLanguage(language);
                Strings.Init();
                var shown = titles.Select(title => Strings.Get(title).ToUpperInvariant()).ToList();
                Assert.True(shown.Distinct().Count() == shown.Count,
                    $"{language}: {string.Join(", ", shown.GroupBy(text => text).Where(group => group.Count() > 1)
                        .Select(group => group.Key))}");
            }
        }
        finally
        {
            Save.Instance.SetGameLanguage(Language.EN);
            Strings.Init();
        }
    }

    [Fact]
    public void ASectionCountsDownToItsSoonestEndStillAhead()
    {
        const long now = 1_000_000;
        Assert.Equal(30, ShopTab.SoonestEnd([now + 90, now + 30, 0, now - 5], now));
        Assert.Equal(0, ShopTab.SoonestEnd([now - 5, 0, now], now));
        Assert.Null(ShopTab.OfferCountdown(0));
        Assert.NotNull(ShopTab.OfferCountdown(3600));
        Assert.Null(ShopTab.OfferCountdown(3L * 365 * 86400));
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("big", 1)]
    [InlineData("", 1)]
    public void APackPictureIsANumberOrTheFirst(string text, int icon) => Assert.Equal(icon, ShopTab.IconNumber(text));

    [Fact]
    public void CollectiblesSortByRarityAndThenPrice()
    {
        Assert.True(ShopTab.CollectibleSortIndex(Collectibles.Rarity.Rare, 300)
            > ShopTab.CollectibleSortIndex(Collectibles.Rarity.Common, 9_999_999));
        Assert.Equal(10_000_300, ShopTab.CollectibleSortIndex(Collectibles.Rarity.Rare, 300.7f));
    }

    [Theory]
    [InlineData("chance", 2, true)]
    [InlineData("extra", 1, true)]
    [InlineData("Chance", 2, false)]
    [InlineData("extra", 0, false)]
    public void AChestHasABonusOnlyByItsExactWordAndACount(string word, int count, bool hasBonus)
    {
        var chest = new ShopData.Chest { bonus_type = word, bonus_count = count, bonus_item = "part_Epic" };
        Assert.Equal(hasBonus, ShopTab.ChestBonus(chest) is not null);
    }

    [Fact]
    public void ABoosterSetShowsItsDeepestPackDiscount()
    {
        Boosters.BoosterPack Pack(int old, int price) => new() { oldPrice = old, price = price };
        Assert.Equal(25, ShopCardBoosterSet.BestDiscount([Pack(100, 80), Pack(50, 37)]));
        Assert.Equal(0, ShopCardBoosterSet.BestDiscount([Pack(100, 100)]));
        Assert.Equal(0, ShopCardBoosterSet.BestDiscount(null));
    }

    [Theory]
    [InlineData(3_000_015, 15, 2)]
    [InlineData(3_000_045, 30, 3)]
    [InlineData(1_000_000, 1, 1)]
    public void ALevelledWeaponShowsItsCappedStageAndTheLevelThatHoldsIt(int code, int stage, int level) =>
        Assert.Equal((level, stage), ShopCardWeapon.Levels(code, [10, 20, 30], null, isFromProfile: false));

    [Theory]
    [InlineData("https://cdn.example.test/offer.png", true)]
    [InlineData("http://cdn.example.test/offer.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://cdn.example.test/offer.png", false)]
    [InlineData("data:image/png;base64,AAAA", false)]
    [InlineData("offer.png", false)]
    [InlineData("", false)]
    public void AnOfferPictureIsFetchedOnlyFromAWebAddress(string address, bool fetched) =>
        Assert.Equal(fetched, ShopOffer.IsPictureAddress(address));

    /// <summary>
    /// The server lists its full stock each time; the purchases saved in the profile take it off once per catalogue, so
    /// that neither a change of tab nor a restart brings a sold-out offer back, nor takes a second time off it.
    /// </summary>
    [Fact]
    public void RecordedPurchasesTakeStockOffEachNewCatalogueOnce()
    {
        string shop = "{ \"money\": { \"offer\": [" + Offer("one_off", ", \"remaining\": 2") + "] } }";
        Tabs(shop, shop);
        Profile.AddSeasonLimitOffersBuyCount("one_off", 0, false);
        foreach (int tab in new[] { 0, 1, 0 })
        {
            ShopTab.clickTabIndex = tab;
            Check();
            Assert.Equal(1, ShopData.GetOnlineOfferById("one_off")?.remaining);
        }
        Profile.AddSeasonLimitOffersBuyCount("one_off", 0, false);
        Check();
        Assert.True(ShopData.GetOnlineOfferById("one_off")?.hidden);
    }
}
