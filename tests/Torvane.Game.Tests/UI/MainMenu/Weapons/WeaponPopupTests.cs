/*
 * Tests the weapon popups: details and star-ups, stat upgrades, repairs, perk rerolls, emoji
 * slots, new weapons and the underpowered list. Most tests put the profile into an exact state,
 * open a popup, call its button method and compare the profile before and after; the pure rules,
 * such as WeaponDetailsPopup.Choose and RepairPrice, are called directly with tables of cases. The
 * profile, the armory and the weapon stage are shared, so balances are read just before the press
 * and compared as differences.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class WeaponPopupTests : PopupTest
{
    const CaliberType Caliber = CaliberType.BA_ShortRange;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static string Rifle => Profile.GetEquippedWeapon(Caliber);

    static Weapon Catalogued => Armory.Instance.GetWeapon(Caliber, Rifle);

    /// <summary>
    /// Looked up afresh on each use, so an assertion after a button press sees the inventory as it
    /// is then.
    /// </summary>
    static PlayerProfile.WeaponData Owned => Profile.GetWeaponDataFromInventory(Caliber, Rifle)!;

    /// <summary>
    /// The highest stage a stat may reach at each star level, with level 1 at index 0. The cases
    /// below expect 3, 6 and 10 for the three levels.
    /// </summary>
    static int[] Capping => Armory.Instance.GetConfig().WeaponAttributesCapping;

    /// <summary>The rifle at a star level, with every stat at a stage and some blueprints.</summary>
    static PlayerProfile.WeaponData Rifled(int level, int stage, int cards)
    {
        Profile.ForceSetWeaponLevel(Caliber, Rifle, level, cards);
        var data = Owned;
        // Nothing stores the record back, so the tests rely on it being the inventory's own, and
        // the new stages take effect at once.
        data.attr_level = [.. data.attr_level.Select(_ => stage)];
        return data;
    }

    [Fact]
    public void AtFullStarsTheButtonTakesNoCoinsAndRaisesNothing()
    {
        Rifled(WEAPONS_LEVEL_COUNT, Capping[^1], cards: 0);
        // Plenty of coins rules out a lack of money as the reason that nothing is bought.
        Profile.AddSoftCurrency(1_000_000);
        long coins = Profile.GetSoftCurrency();
        var popup = Open<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path);
        popup.Init(Caliber, Rifle, null, null);

        popup.UpgradeButton();

        Assert.Equal((coins, WEAPONS_LEVEL_COUNT), (Profile.GetSoftCurrency(), Owned.level));
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_WeaponDetails));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWaysToMoreBlueprintsAreOnlyThoseThatLeadSomewhere(bool hasChest)
    {
        // With the stats at the cap for one star and no blueprints, blueprints are all that is
        // missing, which is when the popup points to ways of getting more.
        Rifled(1, Capping[0], cards: 0);
        if (hasChest)
            MatchChest.Grant(Gacha.ChestType.Rare, 0, advancesCycle: false);
        var popup = Open<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path);
        popup.Init(Caliber, Rifle, null, null);

        var shown = TextsOf(popup);
        bool hasShop = InfoPopups.Has<Shop.ShopTab>();
        // The offers need a shop. The chest entry needs either a shop or a chest already held, and
        // the heading appears as soon as one of the two does.
        Assert.Equal(hasShop, shown.Contains(Strings.Get(Str.BLUEPRINTS_SPECIAL_OFFERS_TITLE)));
        Assert.Equal(hasShop || hasChest, shown.Contains(Strings.Get(Str.BLUEPRINTS_CHEST_TITLE)));
        Assert.Equal(hasShop || hasChest, shown.Contains(Strings.Get(Str.FIND_MORE_BLUEPRINTS)));
    }

    /// <summary>
    /// Side by side in the narrowest window, each way to more blueprints names itself on one line at a readable size, so
    /// that neither stands taller than its neighbour.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void TheWaysToMoreBlueprintsNameThemselvesOnOneLine(Language language)
    {
        NarrowestIn(language);
        Rifled(1, Capping[0], cards: 0);
        var popup = Open<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path);
        popup.Init(Caliber, Rifle, null, null);
        foreach (string way in (string[])["RedirectOffers", "RedirectChests"])
        {
            var button = (Widget)popup.Node.FindDeep(way)!;
            // Which ways are open depends on the shop and the chests, so both are forced on,
            // together with the containers two levels up, to be measured side by side in every
            // language.
            button.Active = true;
            button.ParentWidget!.ParentWidget!.Active = true;
        }
        // The layout has to run after the forced changes before line counts and sizes mean
        // anything.
        Host.Step(2);

        foreach (string way in (string[])["RedirectOffers", "RedirectChests"])
        {
            var title = ((Widget)popup.Node.FindDeep(way)!).GetAllInChildren<Label>().First();
            Assert.True(title.LineCount == 1 && title.ShownSize >= TextStyle.LeastSize,
                $"\"{title.PlainText}\" takes {title.LineCount} lines at {title.ShownSize}");
        }
    }

    [Fact]
    public void AStarUpSpendsItsCoinsAndBlueprintsOnce()
    {
        // The cost tables are indexed by the current level, so index 2 holds what the step from
        // two stars to three takes.
        int needed = Catalogued.levelup_info.weapon_duplicates[2];
        Rifled(2, Capping[1], needed);
        int price = Catalogued.levelup_info.GetSoftCurrency(2);
        Profile.AddSoftCurrency(price);
        // Read after the price is added, so the balance may hold other coins and the assertion
        // only looks at the difference.
        long coins = Profile.GetSoftCurrency();
        int starUps = 0;
        var popup = Open<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path);
        popup.Init(Caliber, Rifle, () => starUps++, null);

        popup.UpgradeButton();

        // Level 3, no blueprints left, the price gone once and the callback run once; a second
        // charge or call would break the match.
        Assert.Equal((3, 0, coins - price, 1), (Owned.level, Owned.count, Profile.GetSoftCurrency(), starUps));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_WeaponDetails));
    }

    /// <summary>
    /// A rifle not built yet whose blueprints are in, three where one builds it: its card's bar is full, the star-up costs
    /// nothing and builds it, keeping the other two blueprints, whether or not the store sells its blueprints.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStarUpOfARifleWhoseBlueprintsAreInBuildsItForNothing(bool sold)
    {
        const string wren = "BA_RifleBody_Wren";
        Profile.SetGachaUpgradesTutorialDone(true);
        // An offline store entry gives the rifle a price of 250; null leaves it without one.
        CorvaleManager.offlineItemsConfig = sold
            ? RemoteJson.Read<OfflineStore>($$"""
                { "items": [{ "category": ["weapon"], "_id": "{{wren}}",
                    "billing_methods": { "store": { "price": [{ "price": 250 }], "type": "2" } } }] }
                """)
            : null;
        Profile.AddNewWeaponInInventory(Caliber, wren, 3);
        // More than the store price, so a purchase made by mistake would succeed and show up as
        // missing tokens.
        Profile.AddHardCurrencyFree(1_000);
        long tokens = Profile.GetHardCurrency();
        var popup = Open<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path);
        popup.Init(Caliber, wren, null, null);
        Assert.Contains("3 / 1", TextsOf(popup));
        // Asks the rule directly as well: blueprints in hand win over a store price, so the button
        // is a star-up even when buying is possible.
        Assert.Equal(WeaponDetailsPopup.Aspect.StarUp,
            WeaponDetailsPopup.Choose(Armory.Instance.GetWeapon(Caliber, wren), Profile.GetWeaponDataFromInventory(Caliber, wren),
                Capping, unlockPrice: sold ? 250 : -1).Button);

        popup.UpgradeButton();

        var built = Profile.GetWeaponDataFromInventory(Caliber, wren)!;
        // Three blueprints less the one that builds it leave two, at level 1.
        Assert.Equal((1, 2, tokens), (built.level, built.count, Profile.GetHardCurrency()));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_WeaponDetails));
    }

    /// <summary>
    /// Level 2 caps its stats at 6, so stage 5 is one short and shows the stats line, and -1 leaves
    /// the blueprints one short and shows the cards line. Either shortage takes the button away;
    /// with neither, it is a star-up, or the fully starred state at level 3.
    /// </summary>
    public static TheoryData<int, int, int, WeaponDetailsPopup.Aspect?, bool, bool> Plans => new()
    {
        // level, stage, cards above or below what the next star needs: the button, and whether each line shows.
        { 2, 6, 0, WeaponDetailsPopup.Aspect.StarUp, false, false },
        { 2, 6, -1, null, true, false },
        { 2, 5, 0, null, false, true },
        { 2, 5, -1, null, true, true },
        { 1, 3, 0, WeaponDetailsPopup.Aspect.StarUp, false, false },
        { 3, 10, 0, WeaponDetailsPopup.Aspect.FullyStarred, false, false },
    };

    [Theory, MemberData(nameof(Plans))]
    public void TheButtonAndLinesFollowTheBlueprintsAndTheStats(int level, int stage, int extraCards,
        WeaponDetailsPopup.Aspect? button, bool showsCards, bool showsStats)
    {
        int[] needed = Catalogued.levelup_info.weapon_duplicates;
        var data = new PlayerProfile.WeaponData
        {
            level = level,
            count = level < needed.Length ? needed[level] + extraCards : 0,
            attr_level = [.. Catalogued.attr_type.Select(_ => stage)],
        };

        var plan = WeaponDetailsPopup.Choose(Catalogued, data, Capping, unlockPrice: -1);

        Assert.Equal((button, showsCards, showsStats), (plan.Button, plan.ShowsCards, plan.ShowsStats));
    }

    /// <summary>
    /// One blueprint short, the weapon is for sale only at a price above zero. Both -1 and 0 mean
    /// there is no purchase, and the one missing blueprint is counted; at 250 the unlock button
    /// appears and nothing is counted as missing.
    /// </summary>
    [Theory]
    [InlineData(-1, null, 1)]
    [InlineData(0, null, 1)]
    [InlineData(250, WeaponDetailsPopup.Aspect.Unlock, 0)]
    public void AWeaponNotBuiltOffersItsStorePriceOrCountsTheMissingBlueprints(int price, WeaponDetailsPopup.Aspect? button,
        int missing)
    {
        int needed = Catalogued.levelup_info.weapon_duplicates[0];
        var plan = WeaponDetailsPopup.Choose(Catalogued, new() { level = 0, count = needed - 1, attr_level = [1, 1, 1, 1] },
            Capping, price);

        Assert.Equal((button, missing), (plan.Button, plan.MissingCards));
    }

    [Fact]
    public void ExactPartsAndCoinsBuyTheStageAndLeaveNothing()
    {
        Rifled(1, 1, cards: 0);
        var type = Catalogued.attr_type[0];
        // Costs are indexed by the stage being left, here stage 1.
        int parts = Catalogued.levelup_info.attr_parts[1], price = Catalogued.levelup_info.GetAttrSoftCurrency(1);
        Profile.SetSoftCurrency(price);
        // Adds the difference, which may be negative, so that exactly the needed parts are held
        // whatever the profile started with.
        Profile.AddPartCurrency(type, Catalogued.rarity, parts - Profile.GetPartCurrency(type, Catalogued.rarity));
        int levelUps = 0;
        var popup = Open<AttributeDetailsPopup>(Layers.Popup.MM_CardInfo, AttributeDetailsPopup.Path);
        popup.Init(Caliber, Rifle, 0, () => levelUps++, null);
        // Exact amounts must already count as enough, so the comparison has to include equality.
        Assert.True(popup.IsAttributeUpgradeable());

        popup.UpgradeButton();

        Assert.Equal((2, 0L, 0, 1),
            (Owned.attr_level[0], Profile.GetSoftCurrency(), Profile.GetPartCurrency(type, Catalogued.rarity), levelUps));
    }

    [Fact]
    public void ShortOfPartsAndCoinsOnlyThePartsShortfallOpensAndNothingIsSpent()
    {
        Rifled(1, 1, cards: 0);
        var type = Catalogued.attr_type[0];
        // Both resources are short on purpose, to show that the parts are checked first and only
        // one shortfall popup opens.
        Profile.SetSoftCurrency(0);
        Profile.ResetPartCurrency(type, Catalogued.rarity);
        var popup = Open<AttributeDetailsPopup>(Layers.Popup.MM_CardInfo, AttributeDetailsPopup.Path);
        popup.Init(Caliber, Rifle, 0, null, null);

        popup.UpgradeButton();

        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughParts));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));
        Assert.Equal(1, Owned.attr_level[0]);
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_CardInfo));
    }

    /// <summary>
    /// Stage 3 is the cap for one star, so another star must come first; with two stars the same
    /// stage can be bought, as the cap is 6. At the last cap, 10, there is nothing left to buy.
    /// </summary>
    [Theory]
    [InlineData(1, 3, AttributeDetailsPopup.ButtonArea.StarUpFirst)]
    [InlineData(1, 2, AttributeDetailsPopup.ButtonArea.Upgrade)]
    [InlineData(2, 3, AttributeDetailsPopup.ButtonArea.Upgrade)]
    [InlineData(3, 10, AttributeDetailsPopup.ButtonArea.FullyUpgraded)]
    public void TheStarsDecideWhetherAStageCanBeBought(int level, int stage, AttributeDetailsPopup.ButtonArea expected) =>
        Assert.Equal(expected, AttributeDetailsPopup.ChooseButtonArea(new() { level = level }, stage, Capping));

    /// <summary>
    /// The price is the full price times the share of the repair time left: 30 with 1800 of 3600
    /// seconds gives 15. Time beyond the full repair costs no more than the full price. The result
    /// is at least 1, as 59 seconds would give about 0.5, and halves go to the even number, so both
    /// 1.5 and 2.5 become 2. Without a full price it is 1.
    /// </summary>
    [Theory]
    [InlineData(30f, 1800, 15)]
    [InlineData(30f, 59, 1)]
    [InlineData(30f, 3600, 30)]
    [InlineData(30f, 7200, 30)]
    [InlineData(3f, 1800, 2)]
    [InlineData(5f, 1800, 2)]
    [InlineData(null, 3000, 1)]
    public void TheRepairPriceFallsWithTheTimeLeft(float? fullPrice, long secondsLeft, int expected) =>
        Assert.Equal(expected, RepairWeaponPopup.RepairPrice(fullPrice, secondsLeft, repairSeconds: 3600));

    [Fact]
    public void ABoughtRepairMendsTheRifleAndClosesThePopup()
    {
        // Wears the rifle down by as many points as its rarity has energy, then puts it in the
        // repair shop, so the repair has both to undo.
        for (int i = 0; i < EnergyBar.GetMaxEnergy(Catalogued.rarity); i++)
            Profile.IncDamageForWeapon(Caliber, Rifle);
        Profile.RepairShop_AddWeapon(Rifle, Catalogued.rarity);
        Profile.AddHardCurrencyFree(1000);
        int closed = 0;
        var popup = Open<RepairWeaponPopup>(Layers.Popup.MM_RepairWeapon, RepairWeaponPopup.Path);
        popup.Init(Caliber, Rifle, () => closed++);
        // The price is read just before the press because it falls as the repair time runs out.
        int tokens = Profile.GetHardCurrency(), price = popup.GetRepairPrice();

        popup.RepairButton();

        Assert.Equal((0, false, tokens - price, 1),
            (Owned.damage, Profile.RepairShop_HasWeapon(Rifle), Profile.GetHardCurrency(), closed));
    }

    [Fact]
    public void ARerollNeverDrawsThePerkItHasUnlessThePoolHoldsNothingElse()
    {
        WeaponPerkConfig[] pool = [new() { Perk = Perks.Type.None + 1 }, new() { Perk = Perks.Type.None + 2 }];
        // Draw 0 would land on the current perk if the whole pool were used, so it must be steered
        // to the other one; draw 1 must stay within bounds.
        foreach (int drawn in (int[])[0, 1])
            Assert.NotEqual(pool[0].Perk, RollPerkPopup.DrawDifferent(pool, pool[0].Perk, drawn).Perk);

        // The slice is a new array holding the same objects, so comparing by reference still
        // works.
        Assert.Same(pool[0], RollPerkPopup.DrawDifferent(pool[..1], pool[0].Perk, 0));
    }

    [Fact]
    public void AnEquippedEmojiSwapsSlotsAndAnotherTakesTheTappedSlot()
    {
        var emoji = Collectibles.Instance.GetEmoji().Keys.ToList();
        emoji.ForEach(Profile.AddCollectibleEmoji);
        // The test treats this as the profile's live list: it fills the slots by adding to it and
        // later reads the swaps from it.
        var equipped = Profile.GetEquippedCollectibleEmoji();
        // Except is evaluated anew each time round, so each emoji added is one not yet equipped,
        // until all six slots are taken.
        while (equipped.Count < 6)
            equipped.Add(emoji.Except(equipped).First());
        // The names follow the zero-based indices 2 and 5.
        string second = equipped[2], fifth = equipped[5];

        var popup = Open<EmojiComparePopup>(Layers.Popup.MM_CardInfo, EmojiComparePopup.Path);
        popup.Init(second);
        // Tapping slot 5 while comparing an emoji from slot 2 exchanges the two, so neither is
        // lost or equipped twice.
        popup.OnSelectEquippedItemAction(5);
        Assert.Equal((fifth, second), (equipped[2], equipped[5]));

        string outsider = emoji.Except(equipped).First(), first = equipped[0];
        popup = Open<EmojiComparePopup>(Layers.Popup.MM_CardInfo, EmojiComparePopup.Path);
        popup.Init(outsider);
        popup.OnSelectEquippedItemAction(0);

        Assert.Equal(outsider, equipped[0]);
        // An emoji from outside has no slot to give back, so the one it replaces leaves the list
        // altogether.
        Assert.DoesNotContain(first, equipped);
    }

    [Fact]
    public async Task ANewWeaponPopupOpenedAsAnotherClosesKeepsItsOwnWeaponOnTheStage()
    {
        var stage = WeaponPreview.Ensure();
        string shotgun = Profile.GetEquippedWeapon(CaliberType.SG_ShortRange);
        // What the stage showed before any popup, kept so that the end of the test can check it is
        // restored.
        var before = new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, Caliber, Rifle);
        stage.SetWeapon(before);

        var rifle = Open<NewWeaponPopup>(Layers.Popup.MM_NewWeapon, NewWeaponPopup.Path);
        await rifle.Init(Caliber, Rifle);
        Host.Step();
        Layers.DestroyPopup(Layers.Popup.MM_NewWeapon);
        // The second popup opens with no host step after the first is destroyed, so the first
        // one's clean-up must not put the old weapon back over the shotgun.
        var full = Open<NewWeaponFullPopup>(Layers.Popup.MM_NewWeapon, NewWeaponFullPopup.Path);
        await full.Init(CaliberType.SG_ShortRange, shotgun);
        Host.Step();
        Assert.Equal(shotgun, stage.GetCurrentRenderDescription()?.weaponKey);

        Layers.DestroyPopup(Layers.Popup.MM_NewWeapon);
        Host.Step();
        // With the last popup gone the stage returns to the description set at the start, not to
        // the rifle the first popup showed.
        Assert.Equal(before, stage.GetCurrentRenderDescription());
    }

    [Fact]
    public void TheStageFramesTheRifleToTheWidthThatANarrowPictureShowsAndLeavesALoanersFramingAlone()
    {
        var stage = WeaponPreview.Ensure();
        var camera = stage.Node.GetInChildren<Camera>()!.Node;
        var shown = new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, Caliber, Rifle);
        stage.SetWeapon(shown);
        // The camera's distance for a picture as wide as the texture, against which the others are
        // measured.
        float square = camera.LocalPosition.Z;

        // A picture wider than the texture shows its whole width; one half as wide shows half of it.
        var wide = stage.Reframe(shown, 1.8f, 0)!;
        Host.Run(2);
        Assert.Equal(square, camera.LocalPosition.Z, 3);
        // Reframe returns the description now in force, and later calls must pass that one. Half
        // the width needs twice the distance, 1 / 0.5, whereas 1.8 above counts as 1 and leaves
        // the camera where it was.
        var narrow = stage.Reframe(wide, 0.5f, 0);
        Host.Run(2);
        Assert.Equal(0.5f, narrow?.shownAspect);
        Assert.Equal(2 * square, camera.LocalPosition.Z, 3);

        var loaned = new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, Caliber, Rifle, distanceFromTarget: 5);
        stage.SetWeapon(loaned);
        // The stage now shows another description with its own distance, so a caller still holding
        // the earlier one gets null and changes nothing.
        Assert.Null(stage.Reframe(narrow!, 1, 0));
        Assert.Same(loaned, stage.GetCurrentRenderDescription());
        Assert.Equal(1.5f * square, camera.LocalPosition.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnderpoweredListHasARowForEachWeakCaliberOfEveryArenaAndMode(bool advanced)
    {
        // The plain run uses the starting profile; the advanced one unlocks the arenas and raises
        // the rifle to three stars, which gives other calibers a chance to be the weak ones.
        if (advanced)
        {
            Profile.SetUnlockedArenas(Armory.Instance.GetArenasCount());
            Profile.ForceSetWeaponLevel(Caliber, Rifle, 3, 0);
        }
        foreach (var mode in Enum.GetValues<MatchType>())
        {
            for (int arena = 0; arena < Armory.Instance.GetArenasCount(); arena++)
            {
                var data = new ArenaData(arena, mode);
                // RecommendedStatusPopup.Rows supplies the expected count, so the two popups have
                // to agree on which calibers are weak.
                var weak = RecommendedStatusPopup.Rows(data).Where(row => row.UnderPower).Select(row => row.Caliber).ToList();
                var popup = Open<RecommendedUnderpowerPopup>(Layers.Popup.MM_Recommended, RecommendedUnderpowerPopup.Path);
                popup.Init(data, "", null, displayDoNotShowCheck: false);
                Host.Step();

                var rows = popup.Node.GetAllInChildren<UI.PlayTab.RecommendedAttribute>().ToList();
                Assert.True(weak.Count == rows.Count, $"arena {arena}, {mode}: {rows.Count} rows for {weak.Count} weak calibers");
                var view = popup.Node.GetAllInChildren<ScrollView>().Single().Widget;
                // Row heights plus the gaps between them: three rows have two gaps, and Max keeps
                // an empty list from counting minus one.
                float used = rows.Sum(row => row.Widget.Height) + Kit.TightGap * Math.Max(rows.Count - 1, 0);
                {
                    // Up to three rows, the scroll view must be as high as its content to within
                    // one unit; with more, its height is not checked.
                    Assert.True(rows.Count > 3 || Math.Abs(view.Height - used) < 1,
                        $"arena {arena}, {mode}: {view.Height} high for {used}");
                }
                Assert.All(TextsOf(popup), text => Assert.DoesNotContain("<error>", text));
                // The layer is cleared each time round, so that the next arena's rows are counted
                // in a fresh popup.
                Layers.DestroyPopup(Layers.Popup.MM_Recommended);
                Host.Step();
            }
        }
    }
}
