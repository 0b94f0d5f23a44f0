/*
 * Fills the chest slots of the shared player profile, spawns slot widgets over them and opens the
 * popups that unlock, explain or reveal a chest. A test usually arranges the profile first, then
 * calls Slot, opens a popup with that slot and steps the host so that both catch up with the
 * profile. PopupOfFirstSlot and PopupOfAChest bundle these steps for the layouts and contents they
 * compare. The reveal tests hand a chest result straight to GachaPopup and wait for its states.
 * Assertions read the profile, the popup's state or the labels and images on show.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The chest slots and the chest opening on a stage with popup layers.</summary>
public sealed class ChestMenuTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    public ChestMenuTests()
    {
        // Texts must be loaded before a slot or popup asks for them. The two passes go into the
        // shop's static catalogue, which the test of the pass button empties again.
        Strings.Init();
        foreach (var type in new[] { BattlePassTypes.BattlePassPremium, BattlePassTypes.BattlePassPremiumPlus })
            Shop.ShopData.AddBattlePass(new Shop.ShopData.BattlePass { type = type, hidden = false });
    }

    ChestSlot Slot(int id)
    {
        // The widget is spawned before Init and then given one step to bring its type and layout
        // up to date. It reads the profile slot with the same id, so the chest should be in place
        // by then.
        ChestSlot.Create(out var slot).Spawn(Root);
        slot.Init(id, hasFallAnimation: false, showRibbon: true);
        Host.Step();
        return slot;
    }

    /// <summary>
    /// Four slots stand side by side on the narrowest window, so each text must find its room within the card's width: in
    /// full, apart from the others, and no smaller than the least size a player reads.
    /// </summary>
    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.CN)]
    public void EveryTextOfASlotIsWholeLegibleAndApartInEveryState(Language language)
    {
        // The constructor has already loaded the texts, so they are loaded again once the language
        // has changed.
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Profile.SetUnlockedArenas(3);
        // Chests fill the free slots in order, which puts these in 0, 1 and 2 and leaves 3 empty.
        // Only slot 1 is unlocked, so the first check covers a locked, an unlocking and an empty
        // card.
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 0);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 2, 1);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 2, 2);
        Profile.UnlockChest(1);
        Profile.AddHardCurrencyFree(500);
        var slots = Enumerable.Range(0, 4).Select(Slot).ToList();
        Assert.Equal([ChestSlot.Type.Locked, ChestSlot.Type.Unlocked_Progress, ChestSlot.Type.Locked, ChestSlot.Type.Empty],
            slots.Select(slot => slot.GetSlotType()));
        AssertTextsFit(slots);

        // A day's cut finishes slot 1, so that slot 0 can start unlocking while slot 2 waits in
        // the queue. The pass is granted before queueing, because the queue is offered only with
        // it. The same widgets must follow these changes without a new Init.
        Profile.ReduceChestTime(1, 24 * 3600);
        Profile.SetBattlePassPremiumUnlocked(true);
        Profile.QueueChest(2);
        Profile.UnlockChest(0);
        Host.Step();
        Host.Step();
        Assert.Equal([ChestSlot.Type.Unlocked_Progress, ChestSlot.Type.Unlocked_Ready, ChestSlot.Type.Queued],
            slots.Take(3).Select(slot => slot.GetSlotType()));
        AssertTextsFit(slots);
    }

    static void AssertTextsFit(List<ChestSlot> slots)
    {
        foreach (var card in slots.Select(slot => slot.Widget))
        {
            // Hidden and blank labels are dropped, since they take no room that a player could
            // see. The box is measured around the letters and not the label's widget, whose
            // rectangle may overlap a neighbour harmlessly.
            var labels = card.GetAllInChildren<Label>()
                .Where(label => label.Widget.IsShown && label.PlainText.Trim() != "")
                .Select(label => (label.PlainText, Box: TextIn(card, label), label.ShownSize, label.Overflows))
                .ToList();
            Assert.NotEmpty(labels);
            foreach (var (text, box, size, overflows) in labels)
            {
                Assert.False(overflows, text);
                Assert.True(size >= 31.9f, $"\"{text}\" is drawn at {size}");
                // Letters may pass the card's edge by one unit. The upper corner is drawn in by
                // 0.01, so a box that ends exactly on the limit does not depend on how Contains
                // treats its far edge.
                Assert.True(card.Rect.Grown(1).Contains(box.Min) && card.Rect.Grown(1).Contains(box.Max - new Vector2(0.01f)),
                    $"\"{text}\" leaves the card");
            }
            if (card.FindDeep("Progress") is Widget { IsShown: true } unlocking)
            {
                // The unlocking chest, its timer and the price of opening it at once each show whole.
                Rect Of(string part) => ((Widget)unlocking.FindDeep(part)!).RectIn(card);
                var chest = Of("Chest");
                Assert.False(chest.Overlaps(Of("OpenNow")), "the price lies on the chest");
                Assert.DoesNotContain(labels, label => label.Box.Overlaps(chest));
            }
            // Starting at i + 1 compares each pair once and no label with itself: three labels
            // give the pairs 0-1, 0-2 and 1-2.
            for (int i = 0; i < labels.Count; i++)
            {
                for (int j = i + 1; j < labels.Count; j++)
                {
                    Assert.False(labels[i].Box.Overlaps(labels[j].Box),
                        $"\"{labels[i].PlainText}\" lies on \"{labels[j].PlainText}\"");
                }
            }
        }
    }

    /// <summary>Where the letters of a label lie, in the card's space.</summary>
    static Rect TextIn(Widget card, Label label)
    {
        // TextBounds lies in the label's own space, so the label's lower corner there is
        // subtracted before the box's corner on the card is added. With the box at x 20, the
        // label's own corner at -50 and the text at -40, the letters start at 20 - 40 + 50 = 30.
        // The size is carried over as it is, which assumes that label and card share one scale.
        var box = label.Widget.RectIn(card);
        var text = label.TextBounds;
        return new Rect(box.Min + text.Min - label.Widget.Rect.Min, text.Size);
    }

    [Fact]
    public void AChestWithoutAnUnlockTimeIsReadyOnceUnlocked()
    {
        Profile.SetUnlockedArenas(1);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.CustomTreasure, 0, 0);
        Profile.UnlockChest(0);

        // The slot is created after the unlock, so it must find the chest ready on its first step,
        // without a countdown in between.
        var slot = Slot(0);

        Assert.Equal(0, slot.GetTimer());
        Assert.Equal(ChestSlot.Type.Unlocked_Ready, slot.GetSlotType());
    }

    [Fact]
    public void OpeningAtOnceChargesTheTimeLeftAndFreesTheSlot()
    {
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        Profile.AddHardCurrencyFree(500);
        var slot = Slot(0);
        // Balance and price are read before opening, because opening empties the slot that the
        // price is worked out from. The chest is still locked here: paying needs no unlock first.
        int tokens = Profile.GetHardCurrency(), price = slot.GetSkipCost();

        slot.OpenChest();

        // One token is the least a skip costs even with no time left, so a higher price shows that
        // the remaining time was charged.
        Assert.True(price > 1);
        Assert.Equal(PlayerProfile.ChestSlotType.Empty, Profile.GetChestSlotData(0).slot_type);
        var popup = Layers.GetPopup(Layers.Popup.MM_Gacha)!.Get<GachaPopup>()!;
        // The chest can pay tokens back, so those on its cards are added to the expected balance.
        // With 500 tokens, a price of 100 and 7 on the cards, 407 or more passes.
        int granted = popup.Elements.Where(element => element.card is CurrencyCard { } card
            && card.GetCurrencyType() == CurrencyCard.CurrencyType.Hard).Sum(element => element.count);
        // Surplus weapon cards may add tokens that no card shows.
        Assert.InRange(Profile.GetHardCurrency() - (tokens - price + granted), 0, int.MaxValue);
    }

    [Fact]
    public void EachAdvertisementCutsTheNextStepOfTheAllowance()
    {
        Quillary.QYGameServerConfig.GetInstance().MonthlyAndLifeTimeInfo =
            """{ "Monthly": { "sustainable_reward": [] }, "LifeTime": { "sustainable_reward": [] } }""";
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        Profile.UnlockChest(0);
        var slot = Slot(0);

        var cuts = new List<long>();
        for (int skip = 0; skip < 6; skip++)
        {
            // The timer is read right before and after the callback, and the whole division drops
            // the odd second that may tick by between them.
            long before = slot.GetTimer();
            slot.OnVideoWatchedCallback();
            cuts.Add((before - slot.GetTimer()) / 3600);
        }

        // The six steps add up to 24 hours and use up the allowance. A seventh advertisement must
        // then leave the timer as it was.
        Assert.Equal([2, 3, 3, 4, 4, 8], cuts);
        Assert.Equal(0, Profile.GetSkipChestCount());
        long spent = slot.GetTimer();
        slot.OnVideoWatchedCallback();
        Assert.Equal(spent, slot.GetTimer());
    }

    /// <summary>Slot 0 holds a locked chest; slot 1 one that unlocks when <paramref name="another"/>.</summary>
    ChestSlotPopup PopupOfFirstSlot(bool another, bool premium = false, bool queued = false)
    {
        // The rare chest lands in slot 0 and the epic one in slot 1, which is why unlocking slot 1
        // makes it the other chest. The pass is set before the queueing that depends on it, and
        // the other chest is already unlocking when slot 0 joins the queue.
        Profile.SetUnlockedArenas(1);
        Profile.SetBattlePassPremiumUnlocked(premium);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 1);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 2);
        if (another)
            Profile.UnlockChest(1);
        if (queued)
            Profile.QueueChest(0);
        var slot = Slot(0);
        var popup = Open<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path);
        popup.Init(slot, slot.OnVideoWatchedCallback);
        Host.Step();
        return popup;
    }

    /// <summary>
    /// The rows add one condition at a time: nothing else unlocking, another chest unlocking, the
    /// same with the pass, and finally slot 0 already queued. The pass alone turns the refusal into
    /// an offer to queue.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, ChestSlotPopup.Type.StartUnlock)]
    [InlineData(true, false, false, ChestSlotPopup.Type.AnotherInUse)]
    [InlineData(true, true, false, ChestSlotPopup.Type.AddToQueue)]
    [InlineData(true, true, true, ChestSlotPopup.Type.Queued)]
    public void TheSlotsPopupOffersWhatTheSlotAllows(bool another, bool premium, bool queued, ChestSlotPopup.Type layout)
    {
        var popup = PopupOfFirstSlot(another, premium, queued);
        Assert.Equal(layout, popup.CurrentType);
    }

    /// <summary>A beginner's first chest unlocks at once; a slower one may also be opened now for tokens.</summary>
    [Theory]
    [InlineData(Gacha.ChestType.CustomTreasure, false)]
    [InlineData(Gacha.ChestType.Epic, true)]
    public void OnlyAChestThatTakesTimeIsSoldToOpenNow(Gacha.ChestType chest, bool sold)
    {
        var (popup, slot) = PopupOfAChest(chest, cycle: 0);

        Assert.Equal(ChestSlotPopup.Type.StartUnlock, popup.CurrentType);
        Assert.Equal(!sold, slot.UnlocksAtOnce());
        // Both chests get the same layout and differ only in this button. The pattern is false for
        // a missing button as well as for a hidden one.
        Assert.Equal(sold, popup.Node.FindDeep("StartUnlockLayout")!.FindDeep("OpenNow") is Widget { IsShown: true });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void TheAdvertisementSaysWhetherItsCutOpensTheChest(int hoursLeft, bool opens)
    {
        Quillary.QYGameServerConfig.GetInstance().MonthlyAndLifeTimeInfo =
            """{ "Monthly": { "sustainable_reward": [] }, "LifeTime": { "sustainable_reward": [] } }""";
        Profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        Profile.UnlockChest(0);
        var slot = Slot(0);
        // Cuts everything but the wanted hours: a timer of 10 hours with 1 to be left is cut by 9.
        // The first advertisement takes off two hours, which opens a chest with one hour left but
        // not one with five.
        Profile.ReduceChestTime(0, slot.GetTimer() - hoursLeft * 3600);
        Host.Step();

        var popup = Open<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path);
        popup.Init(slot, slot.OnVideoWatchedCallback);
        Host.Step();

        Assert.Equal(ChestSlotPopup.Type.OpenNow, popup.CurrentType);
        // The first of six skips cuts two hours.
        Assert.Contains(opens ? Strings.Get(Str.QL_WATCH_TO_OPENNOW) : Strings.Format(Str.WATCH_TO_SKIP, 2), TextsOf(popup));
        Assert.Contains($"{Strings.Get(Str.REMAINING_SKIPS)} 6/6", TextsOf(popup));
    }

    [Fact]
    public void ThePassButtonSellsThePacksOfTheCatalogueAsItIsWhenPressed()
    {
        // Removes the passes that the constructor added, so the popup is built while the catalogue
        // is empty. The shared check then runs on its button, which must go by the catalogue at
        // the time of the press.
        Shop.ShopData.s_BattlePassList.Clear();
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        var slot = Slot(0);
        var popup = Open<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path);
        popup.Init(slot, slot.OnVideoWatchedCallback);
        Host.Step();
        TakeErrors();

        PassCatalogueArrival.SellsThePacksOfTheCatalogueAsItIsWhenPressed(Host, popup.BattlepassButton);
    }

    /// <summary>
    /// A chest of one name and arena lists the same coins and tokens in its slot's popup as in its information popup, which
    /// the trophy road, the rewards and the shop open: a silver chest of the first arena reads alike wherever it is shown.
    /// </summary>
    [Theory]
    [InlineData(Gacha.ChestType.Rare)]
    [InlineData(Gacha.ChestType.Legendary)]
    public void AChestListsTheSameContentsInItsSlotAndInItsInformation(Gacha.ChestType type)
    {
        var figuresInSlot = ShownFigures(PopupOfAChest(type, cycle: 1).Popup);
        var info = Open<ChestInfoPopup>(InfoPopups.CardInfoSlot, ChestInfoPopup.Path);
        info.Init(type, 0, null, 1, 0);
        Host.Step();

        var chest = Gacha.Instance.GetChestDescription(type, 0);
        // The token range is expected only if the chest can hold tokens; otherwise Take(1) leaves
        // the coins alone. Both popups are held to these ranges from the chest's description, not
        // merely to each other.
        var expected = new[]
        {
            ChestInfoPopup.Range(chest.soft_currency_min, chest.soft_currency_max),
            ChestInfoPopup.Range(chest.hard_currency_min, chest.hard_currency_max),
        }.Take(chest.hard_currency_max > 0 ? 2 : 1);
        Assert.All(expected, figure => Assert.Contains(figure, figuresInSlot));
        Assert.All(expected, figure => Assert.Contains(figure, ShownFigures(info)));
    }

    /// <summary>
    /// Parts whose attribute is drawn only as they are paid show the parts' gear wherever a chest promises them, as the
    /// wheel does: among the chest's cards beside the blueprint, on a parts-only guaranteed card and on a bonus of parts of
    /// a rarity, and in the popup that explains them; a bonus part of one attribute shows that attribute's gear, and a
    /// rifle's blueprint stays a blueprint.
    /// </summary>
    [Theory]
    [InlineData("part_Rare", "Any")]
    [InlineData("blueprint_Rare", null)]
    public void APromisedPartShowsTheGearOfPartsAndABonusPartItsAttribute(string bonus, string? bannerGear)
    {
        // A missing sprite would be null, and the comparisons below could then match one null with
        // another.
        var gear = Icons.Parts.Get(Icons.AnyPart);
        Assert.NotNull(gear);
        foreach (var type in new[] { Gacha.ChestType.Rare, Gacha.ChestType.Epic, Gacha.ChestType.Legendary })
        {
            var chest = Gacha.Instance.GetChestDescription(type, 0);
            var info = Open<ChestInfoPopup>(InfoPopups.CardInfoSlot, ChestInfoPopup.Path);
            info.Init(type, 0, new Gacha.ChestBonus { type = Gacha.ChestBonusType.Extra, count = 2, item = bonus }, 1, 0);
            Host.Step();

            Assert.Same(gear, Shown(info.Node.FindDeep("CardsIcon")!).Last().Sprite);
            var banner = Shown(info.Node.FindDeep("Banner")!).Select(image => image.Sprite).ToList();
            // Only whether bannerGear is null matters here. A bonus of parts must put the gear on
            // the banner, while a blueprint must keep it off and show its own sprite.
            Assert.Equal(bannerGear is not null, banner.Contains(gear));
            if (bannerGear is null)
                Assert.Contains(Sprites.Get(Icons.Blueprint), banner);
            // Works out how many guaranteed cards should carry the gear: from the highest rarity
            // down, the first two that promise anything count if they promise no weapon. Parts of
            // 0, 2, 1 with weapons of 1, 0, 0 pick rarities 2 and 1 and give two; a weapon
            // promised at rarity 1 would leave one.
            var partsOnly = Enumerable.Range(0, chest.parts_at_least.Length).Reverse()
                .Where(r => chest.parts_at_least[r] + chest.weapons_at_least[r] >= 1).Take(2)
                .Count(r => chest.weapons_at_least[r] == 0);
            var guaranteed = info.Node.SelfAndDescendants().Where(node => node.Name == "GuaranteedCard" && node.IsShown);
            Assert.Equal(partsOnly, guaranteed.Count(card => Shown(card).Any(image => image.Sprite == gear)));
            // Frees the layer, so the next chest's popup opens there without this one.
            Layers.DestroyPopup(InfoPopups.CardInfoSlot);
        }

        var attributePart = Open<ChestInfoPopup>(InfoPopups.CardInfoSlot, ChestInfoPopup.Path);
        attributePart.Init(Gacha.ChestType.Rare, 0,
            new Gacha.ChestBonus { type = Gacha.ChestBonusType.Chance, count = 1, item = "PBA_Zoom_Rare" }, 1, 0);
        Host.Step();
        Assert.Contains(Icons.Parts.Get($"{Armory.AttributeType.BA_Zoom}"),
            Shown(attributePart.Node.FindDeep("Banner")!).Select(image => image.Sprite));

        var slot = PopupOfAChest(Gacha.ChestType.Rare, cycle: 1).Popup;
        Assert.Same(gear, Shown(slot.Node.FindDeep("CardsIcon")!).Last().Sprite);
        // This tile is never spawned, so its images are searched without asking whether they are
        // shown.
        Assert.Contains(gear, Shop.RewardCard.MysteryParts(Armory.RarityType.Epic, 3).Tile.GetAllInChildren<Image>()
            .Select(image => image.Sprite));
        var explained = Open<PartsInfoPopup>(Layers.Popup.MM_CardInfo, PartsInfoPopup.Path);
        explained.Rarity = Armory.RarityType.Epic;
        Host.Step();
        Assert.Contains(gear, Shown(explained.Node).Select(image => image.Sprite));

        static List<Image> Shown(Node node) => [.. node.GetAllInChildren<Image>().Where(image => image.Node.IsShown)];
    }

    /// <summary>The first slot, holding a chest of the first arena, and its popup.</summary>
    (ChestSlotPopup Popup, ChestSlot Slot) PopupOfAChest(Gacha.ChestType type, int cycle)
    {
        // Relies on slot 0 being free, since the chest goes to a free slot while the widget reads
        // slot 0. The chest stays locked, so the popup starts in the layout that offers to unlock
        // it.
        Profile.SetUnlockedArenas(1);
        Profile.AddChestOverFreeSlot(type, 0, cycle);
        var slot = Slot(0);
        var popup = Open<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path);
        popup.Init(slot, slot.OnVideoWatchedCallback);
        Host.Step();
        return (popup, slot);
    }

    /// <summary>
    /// Keeps the whole text of each label that has a digit, so a figure is found only if it fills a
    /// label by itself.
    /// </summary>
    static List<string> ShownFigures(WidgetBehaviour popup) => [.. popup.Node.GetAllInChildren<Label>()
        .Where(label => label.Node.IsShown && label.PlainText.Any(char.IsDigit)).Select(label => label.PlainText)];

    [Fact]
    public void AnotherChestsPopupTurnsIntoStartUnlockOnceThatChestIsOpened()
    {
        var popup = PopupOfFirstSlot(another: true);
        // The popup is not initialised again; it has to notice by itself, within two steps, that
        // the other slot has emptied.
        Profile.RemoveChestFromSlot(1);
        Host.Step(2);
        Assert.Equal(ChestSlotPopup.Type.StartUnlock, popup.CurrentType);
    }

    [Fact]
    public void AShortfallAsksForExactlyTheMissingTokensAndKeepsTheChest()
    {
        Profile.SetUnlockedArenas(3);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 2, 7);
        // Empties the balance before adding one token, so the shortfall is the price less one
        // whatever the profile started with.
        Profile.RemHardCurrency(Profile.GetHardCurrency());
        Profile.AddHardCurrencyFree(1);
        var slot = Slot(0);
        var popup = Open<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path);
        popup.Init(slot, slot.OnVideoWatchedCallback);
        int price = slot.GetSkipCost();

        popup.OpenNowButton();

        Assert.Equal(PlayerProfile.ChestSlotType.Locked, Profile.GetChestSlotData(0).slot_type);
        Assert.Equal(1, Profile.GetHardCurrency());
        var shortfall = Layers.GetPopup(Layers.Popup.MM_NotEnoughResources)!.Get<NotEnoughTokensPopup>()!;
        // Joins the text before the placeholder to the number: a template such as "Need %v more"
        // and a price of 40 give "Need 39".
        string missing = Strings.Get(Str.YOU_NEED_MORE_TOKENS).Split("%v")[0] + (price - 1);
        Assert.Contains(TextsOf(shortfall), text => text.StartsWith(missing, StringComparison.Ordinal));
    }

    /// <summary>A challenge that the opening advances waits for it to close, or its banner would rest on the title.</summary>
    [Fact]
    public void AChallengeBannerWaitsForTheChestOpeningToClose()
    {
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Rare, 0), withMysteryReward: false);
        IngameNotifications.Instance.AddNotification(BattlePassNotification.Path, 30, 1,
            (toast, amount) => toast.Require<BattlePassNotification>()
                .Init(amount, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS),
            IngameNotifications.NotifStacking.Merge);

        // The toast is queued while the opening is up, and three seconds give it ample time to
        // appear if nothing held it back.
        Host.Run(3);
        Assert.False(Layers.IsPopupActive(Layers.Popup.Notification), "the banner came over the opening");

        Layers.DestroyPopup(Layers.Popup.MM_Gacha);
        Host.Run(0.2f);
        Assert.True(Layers.IsPopupActive(Layers.Popup.Notification), "the banner never came after the opening");
    }

    [Fact]
    public void TheDoubleRewardPaysOnceHoweverOftenTheAdvertisementAnswers()
    {
        var result = Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Rare, 0);
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(result, withMysteryReward: false);
        long coins = Profile.GetSoftCurrency();

        // Two answers arrive within one frame and a third after the popup has moved on for 1.5
        // seconds. The balance was read after Init, so the three together must add the chest's
        // coins just once.
        popup.GetTwoTimesRewards();
        popup.GetTwoTimesRewards();
        Host.Run(1.5f);
        popup.GetTwoTimesRewards();

        Assert.Equal(coins + result.soft_currency + result.extra_soft_currency, Profile.GetSoftCurrency());
    }

    [Fact]
    public void EachRevealedCardNamesItsItemOnceAndAPartStillSaysWhatItIs()
    {
        var result = new Gacha.ChestResult
        {
            chest_type = Gacha.ChestType.Rare,
            soft_currency = 40,
            items =
            [
                new Gacha.ChestWildCard { rarity = Armory.RarityType.Rare, count = 3 },
                new Gacha.ChestPart { partType = Armory.AttributeType.BA_Zoom, rarity = Armory.RarityType.Common, count = 2 },
            ],
        };
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(result, withMysteryReward: false);
        // One row for each card in order of reveal: the coins come first, then the items as listed
        // in the result.
        Str[][] expected =
        [
            [Str.COINS],
            [Str.WILD_CARD_TITLE, Str.RARITY_RARE],
            [MenuUtils.STRINGS_ATTRIBUTES[(int)Armory.AttributeType.BA_Zoom], Str.WEAPON_PART, Str.RARITY_COMMON],
        ];

        for (int card = 0; card < expected.Length; card++)
        {
            // Waits for the card to be fully shown. The limit of 200 steps ends a stuck reveal in
            // a failure instead of an endless loop.
            for (int i = 0; i < 200 && popup.CurrentState != GachaPopup.State.CardShow; i++)
                Host.Step();
            var shown = popup.Elements[card].card.Node.GetAllInChildren<Label>()
                .Where(label => label.Node.IsShown).Select(label => label.PlainText).ToList();
            foreach (var text in expected[card])
                Assert.Single(shown, line => string.Equals(line, Strings.Get(text), StringComparison.OrdinalIgnoreCase));
            // Skipping and stepping leave the current CardShow state, so the next round waits for
            // its own card.
            popup.SkipButton();
            Host.Step();
        }
    }

    /// <summary>
    /// The coins' card counts the player's coins from what they held before the chest up by the coins on the card, however
    /// the count is cut short; what the chest paid for surplus weapon cards comes on a card of its own at the end.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    public void TheCoinsCardCountsUpByItsOwnCoins(bool skipMidCount, int surplusCoins)
    {
        // Adds the difference, which may be negative, to bring the balance to exactly 1,277.
        Profile.AddSoftCurrency(1_277 - Profile.GetSoftCurrency());
        var result = new Gacha.ChestResult
        {
            chest_type = Gacha.ChestType.Rare,
            soft_currency = 42,
            extra_soft_currency = surplusCoins,
            items =
            [
                new Gacha.ChestPart { partType = Armory.AttributeType.BA_Zoom, rarity = Armory.RarityType.Common, count = 2 },
            ],
        };
        // The chest is paid before the popup opens, so the card cannot simply show the balance.
        // With 100 surplus coins the profile already holds 1,419, yet the card must count from
        // 1,277 to 1,319.
        ChestGrant.GrantChestResult(result);
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(result, withMysteryReward: false);
        var coins = (CurrencyCard)popup.Elements[0].card;
        // Finds the running total among the card's labels: both expected totals contain a 1, and
        // the label starting with x is the card's own amount. Hidden labels are included, so the
        // total can be read before it is shown.
        string Total() => coins.Node.GetAllInChildren<Label>(includeHidden: true)
            .Single(label => label.PlainText.Contains('1') && !label.PlainText.StartsWith('x')).PlainText;

        for (int i = 0; i < 400 && popup.CurrentState != GachaPopup.State.CardProgress; i++)
            Host.Step();
        Assert.Equal(Utils.Formatting.GetCurrencyMultiplier(1_277), Total());
        if (skipMidCount)
        {
            // Skips a tenth of a second into the count, which must still end on the full total.
            Host.Run(0.1f);
            popup.SkipButton();
        }
        for (int i = 0; i < 400 && popup.CurrentState != GachaPopup.State.CardShow; i++)
            Host.Step();
        Assert.Equal(Utils.Formatting.GetCurrencyMultiplier(1_277 + 42), Total());
    }

    [Fact]
    public void TheRevealEndsInTheGridAndTheBackKeyThenClaims()
    {
        var popup = Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path);
        popup.Init(Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Epic, 0), withMysteryReward: false);
        // Pressed during the reveal, the back key must not close the popup, or the remaining cards
        // would go unseen.
        PressBack();
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_Gacha));

        // Each round skips once and gives the popup 0.2 seconds, for at most 40 rounds, until the
        // cards have made way for the grid.
        for (int i = 0; i < 40 && popup.CurrentState != GachaPopup.State.Claim; i++)
        {
            popup.SkipButton();
            Host.Run(0.2f);
        }
        Assert.Equal(GachaPopup.State.Claim, popup.CurrentState);

        PressBack();
        Host.Step();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_Gacha));
    }
}
