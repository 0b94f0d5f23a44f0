/*
 * Pictures cards and small widgets on pages built by hand, without walking the game's own screens
 * to reach them. Cards runs the whole sequence: it starts a player in the menu, lays the widgets
 * that the iterator methods yield on a Shelf or a page, and hands over to ShopChests and Guided,
 * which mount roots of their own and destroy them when done. Weapons is more than a list, since
 * enumerating it changes the shared profile and the energy setting, and the pictures after it run
 * with those changes.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>The item cards and the other widgets that screens share.</summary>
static class CardGallery
{
    [Gallery("cards")]
    static async Task Cards(Player player)
    {
        // Weapons reads and changes the profile of the player started here, so the start has to
        // come before the shelves are built.
        await player.StartInMenu();
        await player.Shot("items", Shelf([.. Items(), .. Collection()]));
        // Two shelves: on one, the thirteen cards would run off the page at both ends.
        await player.Shot("weapons", Shelf([.. Weapons(), .. SurvivalPerks()]));
        // BoosterLooks yields six cards, which fill two rows of the shelf.
        await player.Shot("boosters", Shelf(BoosterLooks()));
        await player.Shot("rewards", Kit.Page("REWARDS", null, Kit.Grid(2, TrackRewards())));
        // Widgets starts the sweep animation while it builds the page, so this picture waits 1.6
        // seconds instead of the usual delay.
        await player.Shot("widgets", Widgets(), after: 1.6f);
        await ShopChests(player);
        await Guided(player);
    }

    /// <summary>The shop's chests, each in the frame of its metal, and the small cards that rewards show them on.</summary>
    static async Task ShopChests(Player player)
    {
        (Gacha.ChestType Type, int Price)[] chests =
            [(Gacha.ChestType.Common, 60), (Gacha.ChestType.Rare, 180), (Gacha.ChestType.Epic, 450),
                (Gacha.ChestType.Legendary, 1_200)];
        // ToList matters here: the page and the loops below must see the same widgets, and a lazy
        // Select would create new cards each time it was enumerated, leaving the ones on the page
        // without a chest.
        var cards = chests.Select(_ => ShopCardChest.Create(out ShopCardChest _)).ToList();
        var small = chests.Select(_ => ShopCardChest.Create(out ShopCardChest _)).ToList();
        var page = Kit.Page("SHOP", null, Kit.Grid(2, cards), Kit.Grid(2, small));
        var root = player.ShowAlone(Canvas.Create().Containing(page));
        // Zip pairs chests and cards by position, so the first card gets the common chest at 60
        // and the fourth the legendary one at 1200.
        foreach (var ((type, price), card) in chests.Zip(cards.Select(widget => widget.Require<ShopCardChest>())))
        {
            card.SetChest(type, 2, null, 1);
            card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, price);
        }
        foreach (var ((type, _), card) in chests.Zip(small.Select(widget => widget.Require<ShopCardChest>())))
        {
            // The size is set before the chest, so that SetChest already works on a small card.
            // These cards get no price.
            card.Size = ShopCard.CardSize.Small;
            card.SetChest(type, 2, null, 1);
        }
        await player.Shot("shop-chests");
        // Takes the page away before Guided mounts its own.
        root.Destroy();
    }

    /// <summary>
    /// One page serves two pictures: first the guide mask around the mystery card, with a disabled
    /// button and a highlight, then the frame-rate panel on the same page once the mask is closed.
    /// </summary>
    static async Task Guided(Player player)
    {
        var page = Kit.Page("GUIDE", null,
            TextRibbon.Create(out var ribbon),
            Checkbox.Create(out _, Str.USE_METRIC_SYSTEM),
            ButtonDisable.Create(out var disabled, ButtonStyle.Confirm, null, Kit.Label(Str.BUY)),
            Card<MysteryCard>(_ => { }).Containing(CardAnimation.Create(out var highlight)).As(out Widget target));
        // The mask is a sibling of the page under the canvas, not a child of it, and finds its
        // opening through the target widget passed to MaskShow.
        var root = player.ShowAlone(Canvas.Create().Containing(page, GuideMask.Create(out var mask)));
        ribbon.text = Strings.Get(Str.TOURNAMENT_TOP_REWARD);
        disabled.SetDisabledTexts(Strings.Get(Str.UNLOCKS_AT), Strings.Format(Str.CARD_ARENA, 4));
        // The texts for the disabled state are set first, then the button is disabled so that the
        // picture shows them.
        disabled.Enable(false);
        highlight.ShowCircleAnimation();
        mask.MaskShow(target);
        await player.Shot("guide");

        // Closed before the taps below, which are meant for the panel's buttons and not for a page
        // under a mask.
        mask.Close();
        // The frame-rate panel is a debug tool: it exists only with the debug tools on, as this page's name says.
        Game.s_cheatsByLaunchOption = true;
        DebugGraphics.Create(page, target).Spawn(root);
        await player.Tap("EnterButton");
        await player.Shot("debug-tools-frame-rate");
        await player.Tap("QuitButton");
        // The flag is static and would outlast this page, so it goes back to false before the next
        // gallery can see it.
        Game.s_cheatsByLaunchOption = false;
        root.Destroy();
    }

    /// <summary>
    /// Lays the cards in three columns, each in a cell 444 tall, so that cards of different heights
    /// keep even rows. The first shelf has five items and six collectibles: eleven cards make four
    /// rows, the last with two.
    /// </summary>
    static Widget Shelf(IEnumerable<Widget> cards) =>
        Kit.Page("CARDS", null, Kit.Space(36), Kit.Grid(3, cards.Select(card => Kit.Stack(card).Tall(444))));

    /// <summary>
    /// The card comes from the out variable, which the lambda captures, so define gets it with its
    /// own type and the argument of Set is ignored. The widget is returned so that callers can
    /// chain further Set calls.
    /// </summary>
    static Widget Card<T>(Action<T> define) where T : GenericCard, new() => GenericCard.Create(out T card).Set(_ => define(card));

    /// <summary>
    /// Card gives each its definition, and the chained Set adds what the definition leaves out,
    /// such as title, progress, rarity text or count. The mystery card has no definition and gets
    /// only a select action that does nothing.
    /// </summary>
    static IEnumerable<Widget> Items() =>
    [
        Card<ChestCard>(card => card.SetDefinition(Gacha.ChestType.Survival, 2, ChestCard.DisplayType.Info))
            .Set<ItemCard>(card => card.ShowTitle(true)),
        Card<CurrencyCard>(card => card.SetDefinition(CurrencyCard.CurrencyType.Soft, CurrencyCard.DisplayType.Info))
            .Set<CurrencyCard>(card => card.SetProgress(12_500)),
        Card<PartCard>(card => card.SetDefinition(AttributeType.BA_WindResistance, RarityType.Epic, PartCard.DisplayType.Info))
            .Set<ItemCard>(card => card.ShowRarityText(true)).Set<ItemCard>(card => card.SetCountText(12)),
        Card<WildCard>(card => card.SetDefinition(RarityType.Legendary, WildCard.DisplayType.Info))
            .Set<ItemCard>(card => card.SetCountTextWithYouHave(3)),
        Card<MysteryCard>(card => card.RegisterOnSelectAction(0, _ => { })),
    ];

    /// <summary>
    /// One card of each of six kinds, and between them the states a collectible can be dressed in
    /// here: under way, selected, locked, not begun and plain.
    /// </summary>
    static IEnumerable<Widget> Collection()
    {
        var all = Collectibles.Instance;
        yield return Collectible<CollectibleBulletCard, Collectibles.Bullet>(
            all.GetBullets(), 0, card => card.SetProgress(4, 10));
        yield return Collectible<CollectibleTargetCard, Collectibles.Target>(all.GetTargets(), 5, card => card.SetSelected(true));
        // Index 9 is the tenth entry, so the catalogue needs at least ten effects; the emoji below
        // need as many.
        yield return Collectible<CollectibleEffectCard, Collectibles.Effect>(
            all.GetEffects(), 9, card => card.SetLockedGraphic(true));
        yield return Collectible<CollectibleReticleCard, Collectibles.Reticle>(
            all.GetReticles(), 3, card => card.SetProgress(0, 10));
        yield return Collectible<CollectibleEmojiCard, Collectibles.Emoji>(all.GetEmoji(), 9, _ => { });
        yield return Collectible<CollectibleTextCard, Collectibles.Text>(all.GetTexts(), 1, _ => { });
    }

    /// <summary>
    /// Picks an item by its place in the catalogue, defines a medium card with it and lets dress
    /// change the card last, so that the definition cannot overwrite the state under test.
    /// </summary>
    static Widget Collectible<TCard, TItem>(IReadOnlyDictionary<string, TItem> items, int index, Action<TCard> dress)
        where TCard : CollectibleCard<TItem>, new() where TItem : Collectibles.Item
    {
        // The index counts from zero in the dictionary's own order, and ElementAt throws when the
        // catalogue is shorter. Reordering the catalogue changes which item is pictured.
        var (id, item) = items.ElementAt(index);
        var widget = GenericCard.Create(out TCard card, CardSize.Medium);
        card.SetDefinition(id, item, withInfos: true, withRedDot: true);
        dress(card);
        return widget;
    }

    /// <summary>
    /// Yields six cards. The last one needs a worn, equipped rifle, so the profile and the energy
    /// setting are changed between two yields, while the shelf is being filled, and are not put
    /// back here.
    /// </summary>
    static IEnumerable<Widget> Weapons()
    {
        // Data is what the player has of the weapon; null pictures it without any. The same value
        // goes to the definition and to the progress, so the two cannot disagree.
        Widget Show(CaliberType caliber, int index, PlayerProfile.WeaponData? data) => Card<WeaponCard>(card =>
        {
            var weapon = Armory.Instance.GetWeapons(caliber).Values.ElementAt(index);
            card.SetDefinition(caliber, weapon.id, weapon, data, WeaponCard.DisplayType.Listed);
            card.SetProgress(data, weapon.levelup_info);
        });

        yield return Show(CaliberType.BA_ShortRange, 0, new() { level = 2, count = 900, damage = 1, attr_level = [1, 1, 1, 1] });
        yield return Show(CaliberType.BA_ShortRange, 5, null);
        yield return Show(CaliberType.SA_LongRange, 2, null);
        // The rifle with the longest name in the player's language: it wraps onto the card's two lines.
        var rifles = Armory.Instance.GetWeapons(CaliberType.BA_ShortRange).Values.ToList();
        // The length is that of the translated name, so the choice follows the language. IndexOf
        // turns the rifle back into a position, which Show can use because it looks in the same
        // collection.
        int longest = rifles.IndexOf(rifles.MaxBy(rifle => Strings.Get(rifle.name).Length)!);
        yield return Show(CaliberType.BA_ShortRange, longest, new() { level = 1, count = 3, attr_level = [1, 1, 1, 1] });
        // And as a small reward card, as the premium pass lists its rewards.
        yield return Shop.RewardCard.Create(new(rifles[longest].id, 1, PlayerProfile.RewardCardType.Weapon),
            CardSize.Small)!.Tile;

        // The equipped rifle, worn out and in the workshop: its energy badge and the equipped tag both show.
        var profile = PlayerProfile.Instance;
        // Switches energy on in the shared game configuration, which the worn rifle's badge
        // depends on.
        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        // Raises the unlocked arenas to at least 2 and never lowers them: 0 becomes 2, while 5
        // stays 5.
        profile.SetUnlockedArenas(Math.Max(profile.GetUnlockedArenas(), 2));
        string equipped = profile.GetEquippedWeapon(CaliberType.BA_ShortRange);
        var rarity = Armory.Instance.GetWeaponRarity(CaliberType.BA_ShortRange, equipped);
        profile.RepairShop_AddWeapon(equipped, rarity);
        // Keys and Values of a dictionary run in the same order, so a key's position also finds
        // its weapon in Show. An unknown key would give -1, and ElementAt would throw.
        int index = Armory.Instance.GetWeapons(CaliberType.BA_ShortRange).Keys.ToList().IndexOf(equipped);
        // Damage equal to the maximum energy for the rifle's rarity means that it is wholly worn
        // out.
        yield return Show(CaliberType.BA_ShortRange, index,
            new() { level = 1, count = 10, damage = EnergyBar.GetMaxEnergy(rarity), attr_level = [1, 1, 1, 1] });
    }

    static IEnumerable<Widget> BoosterLooks()
    {
        BoosterCard.DisplayType[] looks =
        [
            BoosterCard.DisplayType.Equip, BoosterCard.DisplayType.InstantBuy, BoosterCard.DisplayType.FindingOpponent,
            BoosterCard.DisplayType.Equipment, BoosterCard.DisplayType.Opponent, BoosterCard.DisplayType.Generic,
        ];
        // Spreads the looks over different boosters: indexes 0 to 5 give the values 1, 4, 7, 10,
        // 13 and 16. The cast does not check that the enum has them, so keep that in mind when
        // adding a look.
        return looks.Select((look, index) =>
            Card<BoosterCard>(card => card.SetDefinition((Boosters.BoosterType)(index * 3 + 1), look)));
    }

    /// <summary>
    /// TakeLast gives fewer cards, without failing, when there are fewer than three perks.
    /// </summary>
    static IEnumerable<Widget> SurvivalPerks() =>
        Perks.Instance.GetSurvivalPerks().TakeLast(3).Select(perk => Card<SurvivalPerkCard>(card => card.SetName(perk)));

    static IEnumerable<Widget> TrackRewards()
    {
        // What code means depends on the type: for coins it is the amount, for a chest an integer
        // that packs its type and two more numbers. A reached reward gets the dark overlay.
        static Widget Reward(PlayerProfile.RewardCardType type, int code, bool isReached) => Card<HuntingRewardFull>(card =>
        {
            card.SetReward(new(0, type, code, ""));
            card.SetDarkOverlay(isReached);
        });

        string weapon = Armory.Instance.GetWeapons(CaliberType.SG_ShortRange).Keys.Last();
        yield return Reward(PlayerProfile.RewardCardType.Coins, 2500, isReached: true);
        yield return Reward(PlayerProfile.RewardCardType.Chest,
            ShopInterface.CompressChestIntData(Gacha.ChestType.Survival, 1, 2), false);
        yield return Card<WeaponCardFull>(card => card.SetWeapon(weapon, 5)).Set<WeaponCardFull>(card => card.ShowQuantity(true));
        yield return Card<WeaponCardFull>(card => card.SetWeapon(weapon, 1_000_004))
            .Set<WeaponCardFull>(card => card.SetTopReward());
    }

    /// <summary>
    /// Builds the whole page first, catching each widget's controller in an out variable, and then
    /// sets the states on those controllers. The page is returned unmounted, and Shot shows it.
    /// </summary>
    static Widget Widgets()
    {
        var page = Kit.Page("WIDGETS", null,
            Kit.Row(Avatar.Create(out var avatar), StageBadge.Create(out var stage),
                EnergyBar.Create(out var energy).Scaled(1.6f)).Gap(72),
            Kit.Row(ButtonTab.Create(out var tab, Str.TAB_BOLT_ACTION), ButtonTab.Create(out var lockedTab, Str.TAB_SEMI_AUTO)),
            Kit.Row(
                ButtonCurrency.Create(out var price, ButtonStyle.Confirm, null).Containing(PlayAnimation.Create(out var sweep)),
                ButtonProgress.Create(out var progress, Str.WATCH, ButtonStyle.Premium, null)),
            Kit.Row(ButtonCurrency.Create(out var smallPrice, ButtonStyle.Premium.Small, null, Icons.Token)
                .Wide(ButtonStyle.Premium.Small.MinWidth),
                ButtonCurrency.Create(out var captioned, ButtonStyle.Confirm.Small, null)
                .Wide(ButtonStyle.Confirm.Small.MinWidth)),
            Milestone.Create(out var track),
            Kit.Row(Segment.Create(out var full), Segment.Create(out var half), Segment.Create(out _)).Gap(6),
            Kit.Inset(ScoreRow.Create(out var score)),
            TextWithLine.Create(out _, Str.STATS),
            TextWithIcon.Create(out var line, TextStyle.Heading, Icons.Coin, Icons.Trophy),
            RedirectButton.Create(out var redirect).Containing(TaskEntryAnimation.Create(out _)),
            TextTooltip.Create(out var tooltip));

        avatar.SetTrophies(1250);
        (stage.Stage, stage.Wave, full.Progress, half.Progress) = (2, 4, 1, 0.5f);
        energy.SetDamage(2, RarityType.Rare, beforeAnimation: false);
        // The two tabs take opposite states: this one is selected with one unread, the other is
        // unselected and cannot be clicked.
        tab.SetSelected(true);
        tab.SetUnread(1);
        lockedTab.SetButtonClickEnable(false);
        lockedTab.SetSelected(false);
        price.SetValue(900);
        // An old value above the new one makes this a reduced price, 900 instead of 1200.
        price.SetOldValue(1200);
        // Four digits in a button held to its style's minimum width, where a long number has the
        // least room.
        smallPrice.SetValue(9999);
        captioned.SetLabel(Strings.Get(Str.OPEN_NOW));
        captioned.SetValue(1250);
        sweep.Show();
        progress.SetProgress(2, 5);
        track.Refresh(nrOfSteps: 10, newRewardStep: 7);
        // Places rewards on three of the ten steps, worth 500 coins a step: 1500, 3000 and 5000.
        // Only the one at step 3 gets true as its last argument.
        foreach (int step in new[] { 3, 6, 10 })
            track.AddMilestoneSlot(new(LotteryWheel.RewardType.Coins, 0, step * 500, Sprites.Get(Icons.Coin)), _ => { }, step,
                step == 3);
        score.SetLeftText("285");
        score.SetRightText("240");
        score.SetRoundType(RoundType.TieBreaker);
        score.SetWinnerColor(ActorType.Player);
        // The marks %i0 and %i1 stand for the icons passed to Create, by position: the coin before
        // 500 and the trophy before 12.
        line.SetText("%i0 500 + %i1 12");
        redirect.SetDefinition(Strings.Get(Str.BUTTON_SHOP), Strings.Get(Str.SURVIVAL_SHOP_INFO));
        tooltip.SetText(Strings.Get(Str.ATTRIBUTE_DETAILS_RECOIL));
        return page;
    }
}
