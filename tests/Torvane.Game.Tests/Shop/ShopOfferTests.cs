/*
 * Tests how shop offers look and behave, from the tile through its reward bundle to the popup
 * where it is bought. Most tests spawn a tile or chest card under Root, set rewards, price, stock
 * or end time on it, and read the labels and nodes that result. Popup tests hand the filled tile
 * to a popup's Init, which takes its content from there, so the tile has to be complete first.
 * Time comes from the online clock, which tests push forward through Host.Epoch, and balances and
 * advertisement counts live in the shared player profile.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>The offer tiles, their reward cards, the chest card and the offer and chest buy popups.</summary>
public sealed class ShopOfferTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// End times of offers are given in these seconds. Tests that need an offer to run out move
    /// Host.Epoch and then step the host.
    /// </summary>
    static long Now => OnlineTime.Instance.GetTotalSeconds();

    /// <summary>
    /// Names are compared with case, so "Gold" gets the same fallback colours as a blank name and
    /// not those of "gold".
    /// </summary>
    [Theory]
    [InlineData("gold", 0xE9A80D, 0xDAFF58)]
    [InlineData("blackfriday", 0x000000, 0xFF7BF4)]
    [InlineData("Gold", 0x8A5428, 0xFF3838)]
    [InlineData("", 0x8A5428, 0xFF3838)]
    public void ASchemeIsTakenByItsExactNameAndAnyOtherIsBronze(string scheme, uint background, uint glow) =>
        Assert.Equal((Color.Hex(background), Color.Hex(glow)), ShopOffer.SchemeColors(scheme));

    /// <summary>
    /// Fractions of a price are dropped: 30.7 tokens cost 30 and 0.9 coins cost nothing. A Money
    /// price leaves both in-game balances as they were.
    /// </summary>
    [Theory]
    [InlineData(ShopData.PaymentType.Coins, 250f, 250, 0)]
    [InlineData(ShopData.PaymentType.Coins, 0.9f, 0, 0)]
    [InlineData(ShopData.PaymentType.Tokens, 30.7f, 0, 30)]
    [InlineData(ShopData.PaymentType.Money, 600f, 0, 0)]
    public void AnOfferChargesItsInGameCurrencyOnlyOnceBought(ShopData.PaymentType payment, float price, int coins, int tokens)
    {
        Profile.AddSoftCurrency(1000);
        Profile.AddHardCurrencyFree(100);
        // Balances are read after the top-up and compared by difference, so what the profile held
        // at the start does not matter.
        var (softBefore, hardBefore) = (Profile.GetSoftCurrency(), Profile.GetHardCurrency());
        ShopOfferSmall.Create(out var tile).Spawn(Root);
        tile.SetButtonPrice(payment, 0, "", price, "6元");
        // Setting a price must not charge. The amount leaves the balance in RegisterBuy.
        Assert.Equal((softBefore, hardBefore), (Profile.GetSoftCurrency(), Profile.GetHardCurrency()));

        tile.RegisterBuy();
        Assert.Equal((softBefore - coins, hardBefore - tokens), (Profile.GetSoftCurrency(), Profile.GetHardCurrency()));
    }

    /// <summary>
    /// SetRewards sorts the caller's own list, which is why the test can read the order back from
    /// it. Priorities run 9, 5, 5, 1, 0, and the two rewards with 5 keep the order they were given
    /// in: 10 before 300.
    /// </summary>
    [Fact]
    public void TheBundleShowsTheHighestPrioritiesFirstAndCountsWhatDidNotFit()
    {
        ShopOfferSmall.Create(out var tile).Spawn(Root);
        List<ShopOffer.Reward> rewards =
        [
            Reward(RewardCardType.Coins, 100, 1), Reward(RewardCardType.TokensPurchased, 10, 5),
            Reward(RewardCardType.Coins, 300, 5),
            Reward(RewardCardType.TokensFree, 7, 9), Reward(RewardCardType.Coins, 400, 0),
        ];
        // The limit is set before the rewards, as SetRewards lays out the cards at once.
        tile.RewardsVisible = 2;
        tile.SetRewards(rewards);

        Assert.Equal([7, 10, 300, 100, 400], rewards.Select(reward => reward.intKey));
        var bundle = tile.Node.GetInChildren<DynamicBundle>()!;
        // The five rewards give a count of 4. Two of them get a card, so the label promises 4 - 2
        // = 2 more.
        Assert.Equal(4, bundle.RewardsCount);
        Assert.Equal(2, bundle.Cards.Count);
        Assert.Contains(Strings.Get(Str.PLUS_VALUE_MORE).Replace("%v", "2"), TextsOf(tile));

        // An empty list has to clear the earlier cards, because a tile can be given new rewards
        // while it stands.
        tile.SetRewards([]);
        Assert.Equal((0, 0), (bundle.RewardsCount, bundle.Cards.Count));
    }

    /// <summary>
    /// A chest with the highest priority is drawn as the bundle's large picture and gets no card.
    /// Two rewards therefore count as 2 but make one card, and the coins go into Slot1.
    /// </summary>
    [Fact]
    public void AChestFirstInLineIsTheBundlesOwnPictureAndTheRestFollowItsSlot()
    {
        var root = DynamicBundle.Create(out var bundle, 3, UI.CardSize.Small).Spawn(Root);
        // A chest reward packs type, level and count into one integer. The 2 given last here is
        // what appears as "x2".
        bundle.SetRewards([Reward(RewardCardType.Chest, ShopInterface.CompressChestIntData(Gacha.ChestType.Epic, 0, 2), 9),
            Reward(RewardCardType.Coins, 50, 1)], ShopElement.ElementType.BigOffer);

        Assert.True(root.FindDeep("ChestPicture")!.Active);
        Assert.Contains("x2", TextsOf(bundle));
        Assert.Equal((2, 1), (bundle.RewardsCount, bundle.Cards.Count));
        Assert.Same(root.FindDeep("Slot1"), bundle.Cards[0].Tile.Parent);
    }

    /// <summary>
    /// On the narrowest window the reward cards of both tiles keep their names and counts at the least size of type.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardsOfAnOfferTileAreReadAtTheLeastSize(bool wide)
    {
        // The screen is narrowed before the tile is built, so the tile is laid out for that width.
        Screen.Fit(972, 2160);
        var tile = Tile(wide);
        tile.SetRewards([Reward(RewardCardType.TokensPurchased, 1300, 9), Reward(RewardCardType.Coins, 200, 5),
            Reward(RewardCardType.Chest, ShopInterface.CompressChestIntData(Gacha.ChestType.Epic, 3, 1), 1)]);
        Host.Step();

        var labels = tile.Node.GetInChildren<DynamicBundle>()!.Cards
            .SelectMany(card => card.Tile.GetAllInChildren<Label>())
            .Where(label => label.Widget.IsShown && label.PlainText.Trim() != "")
            .ToList();
        // Makes sure the token card is among the labels found. The loop below would pass without
        // checking anything if the list were empty.
        Assert.Contains(labels, label => label.PlainText == "x1,300");
        foreach (var label in labels)
        {
            // Screen height over layout height is the scale at which the label is drawn. Type of
            // size 40 in a label scaled by 0.8 ends up at 32, which just passes.
            float size = label.ShownSize * label.Widget.ScreenRect.Height / label.Widget.Rect.Height;
            Assert.True(size >= 31.9f, $"\"{label.PlainText}\" is drawn at {size}");
        }
    }

    /// <summary>The first-purchase ribbon heads a tile only while a first purchase would still bring its bonus.</summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 6, false)]
    [InlineData(false, 0, false)]
    public void TheFirstPurchaseRibbonStandsOnlyWhileTheBonusIsStillToBeHad(bool enabled, int paid, bool shown)
    {
        // The bonus depends on two things: the configuration must enable it and the player must
        // have paid nothing so far. Having paid 6 is enough to hide the ribbon.
        CorvaleManager.corvaleGameConfig.FPBonus.Enabled = enabled;
        Quillary.QYSdkMgr.getInstance().roleInfo.payMoney = paid;
        var tile = Tile(wide: true);

        tile.SetRibbonType(ShopOffer.RibbonType.FPBonus, null);
        Host.Step();

        Assert.Equal(shown, ((Widget)tile.Node.FindDeep("Ribbon")!).IsShown);
        // The condition belongs to the FPBonus ribbon alone. Another type brings back the same
        // ribbon node, even after it was hidden.
        tile.SetRibbonType(ShopOffer.RibbonType.Value2X, null);
        Assert.True(((Widget)tile.Node.FindDeep("Ribbon")!).Active);
    }

    /// <summary>
    /// Returns the common base type, so one test can run on both the wide and the small tile.
    /// </summary>
    ShopOffer Tile(bool wide)
    {
        if (wide)
        {
            ShopOfferBig.Create(out var big).Spawn(Root);
            return big;
        }
        ShopOfferSmall.Create(out var small).Spawn(Root);
        return small;
    }

    /// <summary>
    /// The height follows the end time: a running offer gets the full height and one without an end
    /// time the cut height. In both cases the picture has to lie inside its plate.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, SideColumn.HEIGHT_FULL)]
    [InlineData(0, SideColumn.HEIGHT_CUT)]
    public void ASideTileIsFullHeightWhileItsOfferRunsAndAlwaysKeepsItsPictureOnItsPlateAboveACaption(long left, float height)
    {
        var widget = ShopOfferMM.Create(out var tile).Spawn(Root);
        tile.SetMMImage("pro_champion");
        // Set before Resize, which picks the height from it. Zero means that the offer has no end.
        tile.SetLimitedOfferTimestamp(left > 0 ? Now + left : 0);
        tile.Resize();
        // Called twice on purpose: a second resize must give the same height and not add to the
        // first.
        tile.Resize();
        tile.SetTimer(left > 0 ? Formatting.GetDisplayTime(left) : null);

        Assert.Equal(height, widget.Height);
        // Both rectangles are measured in the tile's own coordinates, so they can be compared
        // directly.
        var plate = ((Widget)widget.FindDeep("Plate")!).RectIn(widget);
        var picture = ((Widget)widget.FindDeep("Picture")!).RectIn(widget);
        Assert.True(plate.X <= picture.X && plate.Y <= picture.Y && picture.XMax <= plate.XMax && picture.YMax <= plate.YMax,
            $"picture {picture} off its plate {plate}");
        // The countdown strip stays when there is no time to show. It then drops its clock and
        // carries the caption in place of the time.
        Assert.True(widget.FindDeep("Countdown")!.Active);
        Assert.Equal(left > 0, widget.FindDeep("Clock")!.Active);
        Assert.Contains(left > 0 ? Formatting.GetDisplayTime(left) : Strings.Get(Str.SIDE_OFFER_TAG_CHAMPION), TextsOf(tile));
    }

    /// <summary>
    /// Tiles without a countdown stand side by side in the column: each says what it holds, whether its picture comes
    /// before or after its countdown is cleared, and one whose picture names nothing in particular is an offer.
    /// </summary>
    [Fact]
    public void SideTilesWithoutACountdownSayWhatEachHolds()
    {
        ShopOfferMM.Create(out var tokens).Spawn(Root);
        tokens.SetMMImage("monthly_offer");
        ShopOfferMM.Create(out var crest).Spawn(Root);
        // This tile gets its picture while a countdown is running and must find the caption for it
        // once the time is cleared. The first tile had no countdown set at all.
        crest.SetTimer(Formatting.GetDisplayTime(60));
        crest.SetMMImage("pro_champion");
        crest.SetTimer(null);
        ShopOfferMM.Create(out var starter).Spawn(Root);
        starter.SetMMImage("starter_pack");

        Assert.Contains(Strings.Get(Str.SIDE_OFFER_TAG_TOKENS), TextsOf(tokens));
        Assert.Contains(Strings.Get(Str.SIDE_OFFER_TAG_CHAMPION), TextsOf(crest));
        Assert.Contains(Strings.Get(Str.SIDE_OFFER_TAG), TextsOf(starter));
    }

    /// <summary>
    /// The comparison is exact, case included. "Weekly_Offer" and a blank name both end at the
    /// default picture, starter_pack.
    /// </summary>
    [Theory]
    [InlineData("no_ads", "no_ads")]
    [InlineData("weekly_offer", "weekly_offer")]
    [InlineData("Weekly_Offer", "starter_pack")]
    [InlineData("", "starter_pack")]
    public void ASideTilesPictureIsChosenByItsExactName(string name, string shown)
    {
        ShopOfferMM.Create(out var tile).Spawn(Root);
        tile.SetMMImage(name);
        Assert.Equal(shown, tile.PictureName);
    }

    /// <summary>
    /// A count appears from two chests upward, so "x1" must not be drawn.
    /// </summary>
    [Fact]
    public void ABigChestCardShowsTheNameForOneAndTheCountForMore()
    {
        ShopCardChest.Create(out var card).Spawn(Root);
        card.SetChest(Gacha.ChestType.Rare, 0, null, 1);
        Assert.DoesNotContain("x1", VisibleTexts(card));

        card.SetChest(Gacha.ChestType.Survival, 4, new Gacha.ChestBonus { type = Gacha.ChestBonusType.Extra, count = 2 }, 3);
        Assert.Contains("x3", VisibleTexts(card));
        // The level is passed counting from zero and shown counting from one: 4 goes in and a 5
        // has to appear.
        Assert.Contains(VisibleTexts(card), text => text.Contains('5'));
        Assert.True(card.HasBonus());

        // A bonus object with a count of 0 is treated as no bonus.
        card.SetChest(Gacha.ChestType.Rare, 0, new Gacha.ChestBonus { type = Gacha.ChestBonusType.Chance, count = 0 }, 1);
        Assert.False(card.HasBonus());
    }

    /// <summary>
    /// Chest types and card rarities do not match by name. An Epic chest wears the Legendary frame,
    /// a Legendary chest wears a frame that belongs to no rarity, and a Rare chest keeps the Rare
    /// one.
    /// </summary>
    [Fact]
    public void AChestCardWearsTheFrameOfItsChestsMetal()
    {
        ShopCardChest.Create(out var card).Spawn(Root);
        // Reads the sprite anew at every call, because SetChest swaps it on the same card.
        Sprite? Frame() => card.GetCardContainer().Get<Image>()!.Sprite;

        card.SetChest(Gacha.ChestType.Epic, 0, null, 1);
        Assert.Same(Kit.CardFrame(Armory.RarityType.Legendary), Frame());
        card.SetChest(Gacha.ChestType.Legendary, 0, null, 1);
        Assert.NotNull(Frame());
        // Length is the enum's end marker and has no frame to compare with, so it is left out.
        Assert.DoesNotContain(Frame(),
            Enum.GetValues<Armory.RarityType>().Where(rarity => rarity != Armory.RarityType.Length).Select(Kit.CardFrame));
        card.SetChest(Gacha.ChestType.Rare, 0, null, 1);
        Assert.Same(Kit.CardFrame(Armory.RarityType.Rare), Frame());
    }

    /// <summary>
    /// Watching all three advertisements starts a wait taken from the game configuration. When it
    /// has passed, the next update clears both the timer and the watched count, so a new round can
    /// begin.
    /// </summary>
    [Fact]
    public void AnAdvertisementChestWaitsOutItsCoolDownAndThenStartsAgain()
    {
        ShopCardChest.Create(out var card).Spawn(Root);
        card.SetUniqueId("ads_chest");
        card.SetChest(Gacha.ChestType.Rare, 0, null, 1);
        card.SetButtonPrice(ShopData.PaymentType.ShopAds, 0, 3);
        Assert.Equal(0, card.GetAdsTimer());

        for (int i = 0; i < 3; i++)
            Profile.ShopAds_IncItemCount("ads_chest");
        long refresh = CorvaleManager.corvaleGameConfig.AdsSettings.Shop_chest_refresh_time;
        card.UpdateAdsTimer(forceOnlineRefresh: false);
        // Allows two seconds below the full wait, since the clock may tick between the last
        // advertisement and the reading.
        Assert.InRange(card.GetAdsTimer(), refresh - 2, refresh);

        // Goes one second past the end of the wait, so the result does not depend on how the exact
        // moment is rounded.
        Host.Epoch += TimeSpan.FromSeconds(refresh + 1);
        Host.Step();
        card.UpdateAdsTimer(forceOnlineRefresh: false);
        Assert.Equal((0L, 0), (card.GetAdsTimer(), Profile.ShopAds_GetItemCount("ads_chest")));
    }

    /// <summary>A narrow tile's stock tag and value badge hold its two top corners; long words never bring them together.
    /// </summary>
    [Theory]
    [InlineData(Language.FR)]
    [InlineData(Language.DE)]
    [InlineData(Language.RU)]
    [InlineData(Language.CN)]
    public void ANarrowTilesStockTagAndValueBadgeNeverMeet(Language language)
    {
        // The strings are loaded for the language before the tile is built, so its texts have the
        // lengths that the test is about.
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        ShopOfferSmall.Create(out var tile).Spawn(Root);
        tile.SetCustomTag(Strings.Format(Str.IN_STOCK_VALUE, 2).ToUpperInvariant());
        // The number in a badge key may have a decimal comma, and it is shown as written: "1,5".
        Assert.True(tile.SetCustomBadge("value1,5"));
        Host.Step(3);

        var tag = ((Widget)tile.Node.FindDeep("StockTag")!).ScreenRect;
        var badge = ((Widget)tile.Node.FindDeep("ValueBadge")!).ScreenRect;
        var face = ((Widget)tile.Node).ScreenRect;
        Assert.False(tag.Overlaps(badge), $"the stock tag at {tag} meets the value badge at {badge}");
        // Keeping the two apart is not enough, as they could do so by sliding off the tile. Their
        // outer edges must also stay within it.
        Assert.True(tag.X >= face.X && badge.XMax <= face.XMax, $"{tag} and {badge} leave the tile at {face}");
        Assert.Contains(tile.Node.GetAllInChildren<Label>(), label => label.Node.IsShown && label.PlainText.Contains("1,5"));
    }

    /// <summary>
    /// The watched count is held at one below the price of 3. Two or three watched both give
    /// progress 2/3 with 1 left, while none watched gives 0/3 with 3 left.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(0, 3, 0)]
    public void AnAdvertisementOfferAlwaysAsksForOneMoreUntilItsRoundIsWatched(int watched, int left, int progress)
    {
        for (int i = 0; i < watched; i++)
            Profile.ShopAds_IncItemCount("ads_offer");
        var popup = OfferPopup(ShopData.PaymentType.ShopAds, 3, tile => tile.SetUniqueId("ads_offer"));
        Assert.Contains(Strings.FormatNumbered(Str.SHOP_GET_OFFER_BY_ADS, left), TextsOf(popup));
        Assert.Contains(TextsOf(popup), text => text.Contains($"{progress}/3"));
    }

    /// <summary>A lone chest is a chest in every language, not a bundle or a sale ("礼包", "セール").</summary>
    [Theory]
    [InlineData(Language.CN, true, "再看3段视频即可获得宝箱")]
    [InlineData(Language.JP, true, "あと3本見ると宝箱を入手")]
    [InlineData(Language.FR, true, "Regarde encore 3 vidéos pour obtenir le coffre")]
    [InlineData(Language.CN, false, "再看3段视频即可获得礼包")]
    public void AnAdvertisementOfferOfOneChestPromisesTheChest(Language language, bool chestAlone, string expected)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.LoadStrings(language);
        var chest = Reward(RewardCardType.Chest, ShopInterface.CompressChestIntData(Gacha.ChestType.Rare, 0, 1), 0);
        // The rewards set here replace the default coins from OfferPopup. A single chest gets the
        // sentence about a chest; with coins beside it the offer counts as a bundle and gets the
        // other wording.
        var popup = OfferPopup(ShopData.PaymentType.ShopAds, 3,
            tile => tile.SetRewards(chestAlone ? [chest] : [chest, Reward(RewardCardType.Coins, 500, 0)]));
        Assert.Contains(expected, TextsOf(popup));
    }

    /// <summary>
    /// A stock of 1 reads as a one-time purchase and 3 as a number in stock, while -1 shows no tag
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(1, "ONE_TIME_PURCHASE")]
    [InlineData(3, "IN_STOCK_VALUE")]
    [InlineData(-1, null)]
    public void TheOfferPopupShowsTheStockAndTheTimeLeft(int stock, string? text)
    {
        var popup = OfferPopup(ShopData.PaymentType.Money, 600, tile =>
        {
            tile.SetStock(stock);
            tile.SetLimitedOfferTimestamp(Now + 3600);
        });
        Host.Step();
        var tag = popup.Node.FindDeep("StockTag")!;
        Assert.Equal(text is not null, tag.Active);
        if (text is not null)
            Assert.Contains(Strings.Get(Enum.Parse<Str>(text)).Replace("%v", $"{stock}"), TextsOf(popup));
        Assert.True(popup.Node.FindDeep("OfferEnds")!.Active);
        // A second may pass between setting the end time and drawing it, so 3599 is accepted as
        // well as 3600.
        Assert.Contains(TextsOf(popup), text => text.EndsWith(Formatting.GetDisplayTime(3600), StringComparison.Ordinal)
            || text.EndsWith(Formatting.GetDisplayTime(3599), StringComparison.Ordinal));
    }

    /// <summary>
    /// The offer ends one second from now and the clock jumps by three. The popup must then leave
    /// its slot without anyone pressing a button.
    /// </summary>
    [Fact]
    public void AnOfferPopupClosesWhenItsOfferEnds()
    {
        OfferPopup(ShopData.PaymentType.Money, 600, tile => tile.SetLimitedOfferTimestamp(Now + 1));
        Host.Epoch += TimeSpan.FromSeconds(3);
        Host.Step();
        Host.Step();
        Assert.Null(Layers.GetPopup(Layers.Popup.MM_ShopBuy));
    }

    /// <summary>
    /// The price is 50 and the player has 20 of each currency. The popup for missing resources
    /// opens on top, no transaction starts and both balances stay at 20.
    /// </summary>
    [Theory]
    [InlineData(ShopData.PaymentType.Tokens)]
    [InlineData(ShopData.PaymentType.Coins)]
    public void AnOfferThatCannotBePaidSaysWhatIsMissingAndStaysOpen(ShopData.PaymentType payment)
    {
        // Tokens are held in two parts, purchased and free. Clearing the purchased part makes the
        // total exactly the 20 set next.
        Profile.SetHardCurrencyPurchased(0);
        Profile.SetHardCurrencyFree(20);
        Profile.SetSoftCurrency(20);
        var popup = OfferPopup(payment, 50, _ => { });
        popup.BuyButton();
        Host.Step();
        Assert.NotNull(Layers.GetPopup(Layers.Popup.MM_NotEnoughResources));
        Assert.True(popup.Node.IsAlive());
        Assert.Null(Layers.GetPopup(Layers.Popup.PendingTransaction));
        Assert.Equal((20, 20L), (Profile.GetHardCurrency(), Profile.GetSoftCurrency()));
    }

    [Fact]
    public void AChestsInfoShowsItsTwoBestGuaranteesAndItsBonusUntilTheOfferEnds()
    {
        var popup = Open<ChestInfoPopup>(InfoPopups.CardInfoSlot, ChestInfoPopup.Path);
        var chest = Gacha.Instance.GetChestDescription(Gacha.ChestType.Legendary, 3);
        // Walks the rarities from the highest down, keeps those with at least one guaranteed
        // weapon or part, and takes the first two. This works out the expected lines from the
        // chest's own data.
        var best = Enumerable.Range(0, chest.weapons_at_least.Length).Reverse()
            .Where(r => chest.weapons_at_least[r] + chest.parts_at_least[r] >= 1).Take(2).ToList();
        popup.Init(Gacha.ChestType.Legendary, 3,
            new Gacha.ChestBonus { type = Gacha.ChestBonusType.Extra, item = "part_Epic", count = 3 }, 2, Now + 60);
        Host.Step();

        var texts = VisibleTexts(popup).ToList();
        foreach (int rarity in best)
        {
            // The coloured text contains markup tags, which PlainText does not have, so they are
            // stripped before comparing.
            var colored = ChestInfoPopup.ColoredRarity((Armory.RarityType)rarity, RarityNoun.Cards);
            Assert.Contains(System.Text.RegularExpressions.Regex.Replace(colored, "<[^>]+>", ""), texts);
        }
        Assert.Contains("x2", texts);
        Assert.Contains(texts, text => text.StartsWith("+3 ", StringComparison.Ordinal));
        Assert.True(popup.Node.FindDeep("Banner")!.IsShown);

        // The same popup is filled a second time. With an end time of 0 the banner from the first
        // chest has to disappear.
        popup.Init(Gacha.ChestType.Rare, 0, null, 1, 0);
        Host.Step();
        Assert.False(popup.Node.FindDeep("Banner")!.IsShown);
    }

    /// <summary>
    /// The first weapon is chosen from the start, so a buyer who taps nothing still has a valid
    /// choice. Selecting the second card takes the mark away from the first.
    /// </summary>
    [Fact]
    public void ALifetimeCardsWeaponsAreChosenOneAtATime()
    {
        ShopOfferSmall.Create(out var tile).Spawn(Root);
        // The type is set before Init, where the popup reads the tile.
        tile.SetOfferType(ShopData.OfferType.LifetimeCard);
        tile.SetRewards([new() { type = RewardCardType.Weapon, strKey = "BA_RifleBody_Thistle", intKey = 1 },
            new() { type = RewardCardType.Weapon, strKey = "SA_RifleBody_Hornet", intKey = 1 }]);
        tile.SetButtonPrice(ShopData.PaymentType.Money, 0, "", 19800, "198元");
        var popup = Open<BuyOfferPopup>(Layers.Popup.MM_ShopBuy, BuyOfferPopup.Path);
        popup.Init(tile);
        Assert.Equal("BA_RifleBody_Thistle", popup.GetSelectedWeaponName());

        popup.Cards[1].Card.OnSelectButton();
        Assert.Equal("SA_RifleBody_Hornet", popup.GetSelectedWeaponName());
        Assert.Equal([false, true], popup.Cards.Select(card => card.Tile.FindDeep("Chosen")!.Active));
    }

    /// <summary>
    /// The saving is cut down to a multiple of five: 100 to 78 saves 22 percent and shows "20%",
    /// and 100 to 75 shows "25%". Equal prices show no badge.
    /// </summary>
    [Theory]
    [InlineData(100, 78, "20%")]
    [InlineData(100, 75, "25%")]
    [InlineData(100, 100, null)]
    public void AChestOnSaleShowsItsSavingCutToAMultipleOfFive(float oldPrice, float newPrice, string? badge)
    {
        ShopCardChest.Create(out var card).Spawn(Root);
        card.SetChest(Gacha.ChestType.Epic, 2, null, 1);
        card.SetButtonPrice(ShopData.PaymentType.Tokens, oldPrice, newPrice);
        var popup = Open<BuyChestPopup>(Layers.Popup.MM_ShopBuy, BuyChestPopup.Path);
        popup.Init(card);

        Assert.Equal(badge is not null, popup.Node.FindDeep("ValueBadge")!.Active);
        if (badge is not null)
            Assert.Contains(badge, TextsOf(popup));
    }

    [Fact]
    public void AnOfferPopupsValueBadgeSaysHowManyTimesItsPriceTheOfferIsWorth()
    {
        var popup = OfferPopup(ShopData.PaymentType.Money, 600, _ => { });
        // The helper returns the popup alone, so the tile is looked up under Root to change its
        // price.
        var tile = Root.GetInChildren<ShopOfferSmall>()!;
        tile.SetButtonPrice(ShopData.PaymentType.Money, 1800, "18元", 600, "6元");
        // The popup does not follow the tile by itself here; a second Init takes over the new
        // prices, and 1800 / 600 gives "3×".
        popup.Init(tile);
        Assert.Contains("3×", TextsOf(popup));
    }

    [Fact]
    public void ATapOnAnOfferPopupsCardTellsMoreOfItsItem()
    {
        var popup = OfferPopup(ShopData.PaymentType.Money, 600,
            tile => tile.SetRewards([new()
            {
                type = RewardCardType.Chest, intKey = ShopInterface.CompressChestIntData(Gacha.ChestType.Epic, 2, 1),
            }]));
        // Single fails if the lone chest is not given exactly one card, so this line also checks
        // the number of cards.
        popup.Cards.Single().Card.OnSelectButton();

        var info = Layers.GetPopup(InfoPopups.CardInfoSlot)?.Get<ChestInfoPopup>();
        Assert.NotNull(info);
        Assert.Contains(Gacha.GetChestTitleText(Gacha.ChestType.Epic), VisibleTexts(info));
        // The information opens in a slot of its own, so the buy popup stays open underneath.
        Assert.NotNull(Layers.GetPopup(Layers.Popup.MM_ShopBuy));
    }

    /// <summary>
    /// An end three days away is counted down. One 74 years ahead is treated like no end at all, as
    /// is a timestamp of 0.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400L, true)]
    [InlineData(74 * 365 * 86400L, false)]
    [InlineData(0L, false)]
    public void AnOfferPopupCountsDownOnlyToAnEndWithinTheYear(long left, bool counted)
    {
        long now = OnlineTime.Instance.GetTotalSeconds();
        var popup = OfferPopup(ShopData.PaymentType.Money, 600, tile => tile.SetLimitedOfferTimestamp(left > 0 ? now + left : 0));
        Host.Step();
        // Takes the words before the time by removing the placeholder from the sentence. In the
        // language used here the time must therefore come last.
        Assert.Equal(counted, VisibleTexts(popup).Any(text => text.StartsWith(Strings.Get(Str.OFFER_ENDS_IN).Replace("%v", ""))));
    }

    /// <summary>
    /// Equal ends collapse into one number. Otherwise both are shown with a hyphen, and thousands
    /// are grouped, as in "1,200".
    /// </summary>
    [Theory]
    [InlineData(500, 500, "500")]
    [InlineData(800, 1200, "800-1,200")]
    public void AChestsRangeShowsOneNumberWhenBothEndsAreTheSame(long min, long max, string shown) =>
        Assert.Equal(shown, ChestInfoPopup.Range(min, max));

    /// <summary>
    /// Builds a tile, fills it and opens the buy popup on it. The order counts: fill runs after the
    /// default reward of 500 coins and so can replace it, but the price is set after fill and
    /// overrides one set there. Init comes last because it reads the finished tile.
    /// </summary>
    BuyOfferPopup OfferPopup(ShopData.PaymentType payment, float price, Action<ShopOfferSmall> fill)
    {
        ShopOfferSmall.Create(out var tile).Spawn(Root);
        tile.SetRewards([Reward(RewardCardType.Coins, 500, 0)]);
        fill(tile);
        tile.SetButtonPrice(payment, 0, "", price, payment == ShopData.PaymentType.Money ? "6元" : "");
        var popup = Open<BuyOfferPopup>(Layers.Popup.MM_ShopBuy, BuyOfferPopup.Path);
        popup.Init(tile);
        return popup;
    }

    /// <summary>
    /// Leaves out labels on hidden nodes. Tests use it where a text that exists but is not drawn
    /// must not count.
    /// </summary>
    static IEnumerable<string> VisibleTexts(Behaviour card) =>
        card.Node.GetAllInChildren<Label>().Where(label => label.Node.IsShown).Select(label => label.PlainText);

    /// <summary>
    /// The amount goes into intKey, which for a chest is the packed value from CompressChestIntData
    /// and not a plain number.
    /// </summary>
    static ShopOffer.Reward Reward(RewardCardType type, int amount, int priority) =>
        new() { type = type, intKey = amount, intPrio = priority };
}
