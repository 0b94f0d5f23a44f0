using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// Money in the main menu: an advertisement cuts a chest's wait once and doubles a chest once, a chest revealed when the game
/// dies is kept, a shortfall names exactly what is missing, a search for an opponent given up on the pre-match screen costs
/// nothing, and a paid order arrives exactly once, also when the game is killed before the order's grant was saved.
/// </summary>
static class MenuEconomyJourney
{
    const int Tokens = 5;

    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("menu-economy")]
    static Story Play() => new Story(BuyAfterAnExactShortfall)
        .Restart(player => KeepsBalance(player, "paid"))
        .Restart(UpgradeInstantlyOnceAsked)
        .Restart(CutAChestsWaitWithAnAdvertisement)
        .Restart(DoubleAChestWithAnAdvertisement)
        .Restart(StoreAReadyChest)
        .Restart(QuitDuringAChestsReveal)
        .Restart(KeepsTheRevealedChest)
        .Restart(RepairAWornRifleForTokens)
        .Restart(FindMorePartsInChests)
        .Restart(CancelASearch)
        .Restart(KeepsWhatTheSearchLeft)
        .Restart(BuyAndDieBeforeTheGrantIsSaved)
        .Restart(ReceiveTheLostOrder)
        .Restart(player => KeepsBalance(player, "lost"));

    static async Task BuyAfterAnExactShortfall(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            SpendTokens(profile);
        });
        await Claim(player);
        int quantity = await BuyTokens(player, missingShown: true);
        await player.Sees(Str.SHOP_YOU_GOT);
        await player.Shot("received");
        await Claim(player);
        player.Expect(Profile.GetHardCurrency(), Tokens + quantity);
        player.Remember("paid", Tokens + quantity);
        await player.Wait(SettleSeconds);
    }

    /// <summary>One advertisement takes its time off an unlocking chest, once.</summary>
    static async Task CutAChestsWaitWithAnAdvertisement(Player player)
    {
        int slot = -1;
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            profile.UnlockChest(slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 0));
        });
        await Claim(player);
        long start = Profile.GetChestSlotData(slot).start_time;
        await player.Tap($"ChestSlot{slot}");
        await player.Tap("SpeedUp");
        await WatchTheAdvertisement(player);
        await player.Until(() => Profile.GetChestSlotData(slot).start_time < start, 10, "the chest's wait to shorten");
        long cut = start - Profile.GetChestSlotData(slot).start_time;
        await player.Wait(3);
        player.Expect(start - Profile.GetChestSlotData(slot).start_time, cut);
        await player.Wait(SettleSeconds);
    }

    /// <summary>The content of a chest from a slot comes once more for an advertisement, and only once.</summary>
    static async Task DoubleAChestWithAnAdvertisement(Player player)
    {
        int slot = -1;
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            profile.SetUnlockedArenas(2);
            slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 1, 0);
            profile.UnlockChest(slot);
            profile.ReduceChestTime(slot, 7 * 86400);
        });
        await Claim(player);
        await player.Sees(Str.TAP_TO_OPEN, on: $"ChestSlot{slot}");
        long before = Profile.GetSoftCurrency();
        await player.Tap($"ChestSlot{slot}");
        await player.Sees("ClaimOnce", on: Target.Of<GachaPopup>(), seconds: 60f);
        long once = Profile.GetSoftCurrency() - before;
        player.Expect(once > 0);
        await player.Shot("double-offer");
        await player.Tap("Continue", on: Target.Of<GachaPopup>());
        await WatchTheAdvertisement(player);
        await player.Until(() => Profile.GetSoftCurrency() == before + 2 * once, 10, "the chest's coins to double");
        await player.SeesNo("ClaimOnce", on: Target.Of<GachaPopup>());
        await player.Shot("doubled");
        await player.Tap("Continue", on: Target.Of<GachaPopup>());
        await player.SeesNo(Target.Of<GachaPopup>(), seconds: 60f);
        player.Expect(Profile.GetSoftCurrency(), before + 2 * once);
        await player.Wait(SettleSeconds);
    }

    static async Task StoreAReadyChest(Player player)
    {
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            int slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 1, 0);
            profile.UnlockChest(slot);
            profile.ReduceChestTime(slot, 7 * 86400);
            player.Remember("slot", slot);
        });
        await Claim(player);
        await player.Wait(SettleSeconds);
        player.Remember("stored", Profile.GetSoftCurrency());
    }

    /// <summary>The game dies while the chest shows its cards.</summary>
    static async Task QuitDuringAChestsReveal(Player player)
    {
        await player.Start();
        await Claim(player);
        int slot = player.Recall<int>("slot");
        await player.Tap($"ChestSlot{slot}");
        await player.Sees(Target.Of<GachaPopup>());
        await player.Wait(1);
        player.Remember("revealed", Profile.GetSoftCurrency());
        player.Crash();
    }

    /// <summary>
    /// What the chest held is the player's, or the chest is still there to open: it is never lost nor had twice.
    /// </summary>
    static async Task KeepsTheRevealedChest(Player player)
    {
        await player.Start();
        await player.Wait(2);
        bool stillThere = Profile.GetChestSlotData(player.Recall<int>("slot")).slot_type != PlayerProfile.ChestSlotType.Empty;
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(stillThere ? "stored" : "revealed"));
        await Claim(player);
    }

    /// <summary>
    /// A worn rifle goes to the workshop, and tokens bring it back at once, for the price that the popup asked.
    /// </summary>
    static async Task RepairAWornRifleForTokens(Player player)
    {
        const Armory.CaliberType caliber = Armory.CaliberType.BA_ShortRange;
        string rifle = "";
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            profile.AddHardCurrencyFree(500);
            rifle = profile.GetEquippedWeapon(caliber);
            for (int wear = 0; wear < EnergyBar.GetMaxEnergy(Armory.Instance.GetWeaponRarity(caliber, rifle)); wear++)
                profile.IncDamageForWeapon(caliber, rifle);
        });
        await Claim(player);
        await player.Tap("TabEquipment");
        await player.Tap(EquipmentNames.CaliberRow(caliber));
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        await player.Tap(EquipmentNames.RepairButton);
        await player.Until(() => Profile.RepairShop_HasWeapon(rifle), what: "the rifle to go to the workshop");
        await player.Tap(EquipmentNames.SkipRepairButton);
        await player.Sees(Target.Of<RepairWeaponPopup>());
        int tokens = Profile.GetHardCurrency();
        int price = Target.Of<RepairWeaponPopup>().Matches.Single().Get<RepairWeaponPopup>()!.GetRepairPrice();
        await player.Shot("repair");
        await player.Tap(EquipmentNames.BuyRepairButton);
        await player.Until(() => Profile.GetWeaponDataFromInventory(caliber, rifle)!.damage == 0, what: "the rifle to be mended");
        player.Expect(Profile.GetHardCurrency(), tokens - price);
        player.Expect(Profile.RepairShop_HasWeapon(rifle), false);
        await player.Wait(SettleSeconds);
    }

    /// <summary>
    /// The player picks an arena that costs a fee and would book a loss and wear at launch, then goes back from the pre-match
    /// screen while it is still searching: the menu is where it was, and the profile is as it was.
    /// </summary>
    static async Task CancelASearch(Player player)
    {
        const int arena = 1;
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            profile.SetName("Kestrel");
            profile.SetUnlockedArenas(arena + 1);
            // The guided second match is behind the player and neither first match is free any more; so is the
            // announcement of the daily tasks that those wins bring.
            profile.IncWins(0);
            for (int played = 0; played <= arena; played++)
                profile.IncWins(played);
            profile.SetDailyTasksUnlockedDisplayed(true);
            profile.AddTrophies(arena, 40);
            profile.AddSoftCurrency(2_000);
            profile.SetBoostersUnlockedPopupDisplayed();
            profile.AddBooster(Boosters.BoosterType.SmartEye, 3);
            profile.SetEquippedBooster(Boosters.BoosterType.SmartEye);
            var rifle = Armory.CaliberType.BA_ShortRange;
            profile.IncDamageForWeapon(rifle, profile.GetEquippedWeapon(rifle));
            if (profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, arena, 0) is var slot and >= 0)
                profile.UnlockChest(slot);
            profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, arena, 0);
        });
        // The wins also reached the season pass, whose announcement leads to its screen.
        await player.GoHome();
        await Claim(player);
        var before = Standing.Now(arena);
        player.Expect(before.Fee > 0 && before.ArenaTrophies > 0 && before.Boosters > 0);

        await player.Tap("Play", on: "MainSelection");
        await player.Tap("Arena", on: "MatchTypeSelection");
        await player.Tap("Play", on: "ArenaCard" + arena);
        var search = Target.Of<ArenaFindingOpponent>();
        await player.Sees(Str.SEARCHING_OPPONENT, on: search);
        var screen = search.Matches.First().Get<ArenaFindingOpponent>()!;
        await player.Shot("searching");
        await player.Tap(Str.BUTTON_BACK, on: search);
        await player.SeesNo(search);
        player.Expect(screen.m_state, ArenaFindingOpponent.State.FindingOpponent);
        await player.Sees("Play", on: "ArenaCard" + arena);
        await player.Shot("search-cancelled");

        // Well past the moment the launch would have booked the match.
        await player.Wait(SettleSeconds);
        player.Expect(Loadout.isValid, false);
        player.Expect(Scenes.Active.Name, SceneNames.MainMenu);
        player.Expect(Standing.Now(arena), before);
        player.Remember("standing", before);
    }

    /// <summary>Nothing of the given-up search was saved either.</summary>
    static async Task KeepsWhatTheSearchLeft(Player player)
    {
        await player.Start();
        await player.Wait(2);
        var before = player.Recall<Standing>("standing");
        player.Expect(Standing.Now(before.Arena), before);
        await Claim(player);
    }

    /// <summary>All that the launch of an arena match would take or book.</summary>
    sealed record Standing(
        int Arena, int Fee, long Coins, int Tokens, int Trophies, int ArenaTrophies, int Wins, int Fails, int LastPlayedArena,
        string Wear, string Booster, int Boosters, string Chests)
    {
        public static Standing Now(int arena)
        {
            var booster = Profile.GetEquippedBooster();
            return new(
                arena,
                Armory.Instance.GetArenaInfo(arena)!.entry_fee,
                Profile.GetSoftCurrency(),
                Profile.GetHardCurrency(),
                Profile.GetTrophies(),
                Profile.GetTrophies(arena),
                Profile.GetWins(arena),
                Profile.GetFails(arena),
                Profile.GetLastPlayedArena(),
                string.Join(" ", Armory.Calibers.Select(caliber =>
                    Profile.GetWeaponDataFromInventory(caliber, Profile.GetEquippedWeapon(caliber))?.damage ?? -1)),
                $"{booster}",
                Profile.GetOwnedBoosterCount(booster),
                string.Join(" ", Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).Select(Profile.GetChestSlotData)
                    .Append(Profile.GetExtraChestSlotData())
                    .Select(slot => $"{slot.slot_type}:{slot.chest_type}@{slot.arena_id}/{slot.start_time}")));
        }
    }

    /// <summary>The stand-in advertisement pays once its countdown has run out and it is closed.</summary>
    internal static async Task WatchTheAdvertisement(Player player)
    {
        await player.Sees(Str.AD_CLOSE, on: Target.Of<Quillary.AdCommonPopup>(), seconds: 20);
        await player.Tap("SkipAd");
    }

    /// <summary>A restart, and two heartbeats, bring nothing twice.</summary>
    /// <summary>An instant upgrade asks before it spends tokens; closed, it spends none, and confirmed, its price.</summary>
    static async Task UpgradeInstantlyOnceAsked(Player player)
    {
        var caliber = Armory.CaliberType.BA_ShortRange;
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            SpendTokens(profile);
            profile.SetHardCurrencyFree(5_000);
        });
        await Claim(player);
        string weapon = Profile.GetEquippedWeapon(caliber);
        var data = Armory.Instance.GetWeapon(caliber, weapon);
        int level = Profile.GetWeaponDataFromInventory(caliber, weapon)!.attr_level[0];
        int price = NotEnoughPartsPopup.InstantPrice(data.rarity,
            data.levelup_info.attr_parts[level] - Profile.GetPartCurrency(data.attr_type[0], data.rarity));
        var parts = Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
            ?? throw new StuckException("The parts popup did not open.");
        parts.Init(data.attr_type[0], data.rarity, caliber, weapon, 0, null);

        long tokens = Profile.GetHardCurrency();
        await player.Tap("InstantUpgrade");
        await player.Sees(Target.Of<InstantUpgradeConfirmPopup>());
        await player.Shot("instant-upgrade-question");
        await player.Tap("Close", on: Target.Of<InstantUpgradeConfirmPopup>());
        await player.SeesNo(Target.Of<InstantUpgradeConfirmPopup>());
        player.Expect(Profile.GetHardCurrency(), tokens);

        await player.Tap("InstantUpgrade");
        await player.Tap("Confirm", on: Target.Of<InstantUpgradeConfirmPopup>());
        await player.Until(() => Profile.GetWeaponDataFromInventory(caliber, weapon)!.attr_level[0] == level + 1, 5,
            "the attribute to reach its next level");
        player.Expect(Profile.GetHardCurrency(), tokens - price);
    }

    static async Task KeepsBalance(Player player, string key)
    {
        await player.Start();
        await player.Wait(SettleSeconds);
        await player.SeesNo(Str.SHOP_YOU_GOT);
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(key));
    }

    /// <summary>
    /// The game dies the moment the paid order arrives, before it is handed out. Its arrival is written down at once, with
    /// the rest of the run, the tokens taken away for the shortfall among them.
    /// </summary>
    static async Task BuyAndDieBeforeTheGrantIsSaved(Player player)
    {
        await player.Start(SpendTokens);
        int quantity = await BuyTokens(player, missingShown: false);
        player.Remember("lost", Tokens + quantity);
        player.Crash();
    }

    /// <summary>The order died with the game before it was handed out; the restart brings it, once.</summary>
    static async Task ReceiveTheLostOrder(Player player)
    {
        await player.Start();
        await player.Sees(Str.SHOP_YOU_GOT, seconds: SettleSeconds);
        await Claim(player);
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("lost"));
        await player.Wait(SettleSeconds);
    }

    /// <summary>The menu's lessons would lead the chests and the upgrades.</summary>
    static void PastTheMenuLessons(PlayerProfile profile)
    {
        profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        profile.SetGachaUpgradesTutorialDone(true);
    }

    /// <summary>Leaves too few tokens for an instant upgrade, and no parts for the equipped rifle's first attribute.</summary>
    static void SpendTokens(PlayerProfile profile)
    {
        profile.SetHardCurrencyPurchased(0);
        profile.SetHardCurrencyFree(Tokens);
        var weapon = Armory.Instance.GetWeapon(Armory.CaliberType.BA_ShortRange,
            profile.GetEquippedWeapon(Armory.CaliberType.BA_ShortRange));
        profile.ResetPartCurrency(weapon.attr_type[0], weapon.rarity);
    }

    /// <summary>
    /// Takes what the menu hands out, the received items and the first-purchase bonus, and closes the shortfall.
    /// </summary>
    static async Task Claim(Player player)
    {
        for (int quiet = 0; quiet < 3;)
        {
            await player.Wait(1);
            if (player.CanSee("OK", on: Target.Of<YouGotPopup>()))
                await player.Tap("OK", on: Target.Of<YouGotPopup>());
            else if (player.CanSee("Close", on: Target.Of<NotEnoughPartsPopup>()))
                await player.Tap("Close", on: Target.Of<NotEnoughPartsPopup>());
            else if (player.CanSee("MainButton", on: Target.Of<FirstPurchaseBonusPopup>()))
                await player.Tap("MainButton", on: Target.Of<FirstPurchaseBonusPopup>());
            else
                quiet++;
        }
    }

    /// <summary>
    /// The parts popup's way to more parts leads to the chests: to the play tab where chests wait to be opened, else to the
    /// shop's chests. Either way the popup closes.
    /// </summary>
    static async Task FindMorePartsInChests(Player player)
    {
        await player.Start(Profiles.PastTheTutorials);
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = Profile.GetEquippedWeapon(caliber);
        var data = Armory.Instance.GetWeapon(caliber, weapon);
        (Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
            ?? throw new StuckException("The parts popup did not open."))
            .Init(data.attr_type[0], data.rarity, caliber, weapon, 0, null);
        bool waiting = Profile.HasPendingChests();

        await player.Tap("RedirectChests");
        await player.Wait(1f);
        player.Expect(MainMenu.Instance!.GetBottomPanel().GetCurrentMenu(),
            waiting ? UI.MainMenu.TUI.BottomButton.Type.Play : UI.MainMenu.TUI.BottomButton.Type.Shop);
        player.Expect(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughParts), false);
    }

    /// <summary>
    /// An instant upgrade that the player cannot pay for leads to the token packs; the player buys the largest and pays on
    /// the partner's sheet. Returns the tokens that the pack brings.
    /// </summary>
    static async Task<int> BuyTokens(Player player, bool missingShown)
    {
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = Profile.GetEquippedWeapon(caliber);
        var data = Armory.Instance.GetWeapon(caliber, weapon);
        var parts = Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
            ?? throw new StuckException("The parts popup did not open.");
        parts.Init(data.attr_type[0], data.rarity, caliber, weapon, 0, null);

        int level = Profile.GetWeaponDataFromInventory(caliber, weapon)!.attr_level[0];
        int missingParts = data.levelup_info.attr_parts[level] - Profile.GetPartCurrency(data.attr_type[0], data.rarity);
        int price = NotEnoughPartsPopup.InstantPrice(data.rarity, missingParts);
        await player.Shot("parts");
        await player.Tap("InstantUpgrade");
        await player.Sees(Target.Of<NotEnoughTokensPopup>());
        var shortfall = Target.Of<NotEnoughTokensPopup>().Matches.Single().Get<NotEnoughTokensPopup>()!;
        if (missingShown)
        {
            string said = shortfall.Node.GetInChildren<TextWithIcon>()!.GetText();
            player.Expect(said, Strings.Get(Str.YOU_NEED_MORE_TOKENS).Replace("%v", $"{price - Profile.GetHardCurrency()}"));
        }

        await player.Shot("tokens");
        var card = shortfall.Cards.Last(card => card.Widget.Active);
        int quantity = card.GetNewQuantity();
        string pack = card.GetEntryId();
        await player.Tap("PriceButton", on: card.Widget);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Shot("payment");
        await player.Tap(Str.PAYMENT_PAY);
        await player.Until(() => Orders(pack) > 0 || player.CanSee(Target.Of<YouGotPopup>()), 30, "the paid order to arrive");
        return quantity;
    }

    static int Orders(string pack) => Profile.GetOnlineTransactions().Count(transaction => transaction.id == pack);
}
