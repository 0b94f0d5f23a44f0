/*
 * Plays four spendings in turn, each in a run that ends in a crash, and checks each one in the run
 * after it. A spending step opens its screen, lets Stored wait for the upload and remember the
 * holdings, taps to pay, and ends in Spent, which remembers the new holdings and crashes the game.
 * FindWhole then starts the game again and compares the profile with that memory. The runs share
 * one profile, so the wear put on the rifle before the first start is what the second spending
 * repairs.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Journeys;

/// <summary>
/// The game dies the frame after the player spends: on a rifle's upgrade, on a repair paid with tokens, on a daily deal, on
/// the shop's offer of tokens for coins.
/// The player has seen the purchase made, so after each restart it is there, paid once, with nothing lost or given twice.
/// </summary>
static class SpendingSurvivesJourney
{
    const CaliberType Caliber = CaliberType.BA_ShortRange;
    /// <summary>
    /// Keys of the remembered snapshots. Each spending overwrites both, so FindWhole compares with
    /// the latest one.
    /// </summary>
    const string Before = "before", After = "after";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("spending-survives")]
    static Story Play() => new Story(UpgradeAndDie).Restart(FindWhole).Restart(RepairAndDie).Restart(FindWhole)
        .Restart(BuyADealAndDie).Restart(FindWhole).Restart(BuyWithCoinsAndDie).Restart(FindWhole);

    /// <summary>The day's offer of tokens for coins, which sells one a day.</summary>
    const string CoinOffer = "daily_value_coins";

    static void Prepared(PlayerProfile profile)
    {
        ShopJourneys.Shopper(profile);
        profile.AddSoftCurrency(50_000);
        // The range leaves out the enum's last value, as Holdings does when it counts parts.
        foreach (var attribute in Enum.GetValues<AttributeType>()[..^1])
            profile.AddPartCurrency(attribute, RarityType.Common, 100);
        string rifle = profile.GetEquippedWeapon(Caliber);
        // One point of damage for each point of the rifle's maximum energy: a maximum of 5 gives
        // five calls. Without wear, RepairAndDie's wait for zero damage would be met before
        // anything was paid.
        for (int wear = 0; wear < EnergyBar.GetMaxEnergy(Armory.Instance.GetWeaponRarity(Caliber, rifle)); wear++)
            profile.IncDamageForWeapon(Caliber, rifle);
    }

    /// <summary>All that the three spendings take or give.</summary>
    /// <param name="owed">Parts paid for that the menu has still to hand out.</param>
    /// <param name="owedTokens">Tokens paid for that the menu has still to hand out.</param>
    static string Holdings((AttributeType Attribute, RarityType Rarity, int Count) owed = default, int owedTokens = 0)
    {
        string rifle = Profile.GetEquippedWeapon(Caliber);
        var weapon = Profile.GetWeaponDataFromInventory(Caliber, rifle)!;
        // Owed parts are added to their own pair only: 100 held and 10 owed read as 110. The
        // default names the first pair with a count of zero, so it changes nothing.
        var parts = Enum.GetValues<AttributeType>()[..^1].SelectMany(_ => Enum.GetValues<RarityType>()[..^1],
            (attribute, rarity) => Profile.GetPartCurrency(attribute, rarity)
                + ((attribute, rarity) == (owed.Attribute, owed.Rarity) ? owed.Count : 0));
        // A single text lets one comparison cover every holding, and a mismatch shows which one
        // differs.
        return $"coins {Profile.GetSoftCurrency()}, tokens {Profile.GetHardCurrency() + owedTokens}, stages "
            + $"{string.Join(' ', weapon.attr_level)}, wear {weapon.damage}, "
            + $"in the workshop {Profile.RepairShop_HasWeapon(rifle)}, parts {string.Join(' ', parts)}, "
            + $"offers of tokens for coins bought today {Profile.DailyLimitOfferBuyCount(CoinOffer)}";
    }

    /// <summary>What the upload before the spending holds, so that only the spending is at stake.</summary>
    static async Task Stored(Player player)
    {
        // Call this right before the tap that pays. Any other change made after it would be taken
        // for part of the spending.
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the changes to be stored");
        player.Remember(Before, Holdings());
    }

    static async Task Spent(Player player, Func<bool> isDone, string what, Func<string>? paidFor = null)
    {
        await player.Until(isDone, 20, what);
        // Built only once isDone holds, so paidFor can look at what has arrived by then and add
        // what is still owed.
        player.Remember(After, (paidFor ?? (() => Holdings()))());
        // If the two snapshots were equal, FindWhole would pass even when the spending had been
        // lost.
        player.Expect(player.Recall<string>(After) != player.Recall<string>(Before), "the spending to change the holdings");
        await player.Wait(0);
        player.Crash();
    }

    static async Task OpenTheRifle(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.GoHome();
        await player.Tap("TabEquipment");
        await player.Tap(EquipmentNames.CaliberRow(Caliber));
        await player.Tap(EquipmentNames.WeaponCard(Profile.GetEquippedWeapon(Caliber)));
    }

    static async Task UpgradeAndDie(Player player)
    {
        await player.Start(Prepared);
        await OpenTheRifle(player);
        // The wait below reads this same object, so it relies on the upgrade changing the weapon's
        // data in place. From stage 2 it waits for exactly 3.
        var weapon = Profile.GetWeaponDataFromInventory(Caliber, Profile.GetEquippedWeapon(Caliber))!;
        int stage = weapon.attr_level[0];
        await player.Tap(EquipmentNames.AttributeUpgrade(0));
        await Stored(player);
        await player.Tap(EquipmentNames.UpgradeAttribute);
        await Spent(player, () => weapon.attr_level[0] == stage + 1, "the upgrade");
    }

    static async Task RepairAndDie(Player player)
    {
        await player.Start();
        await OpenTheRifle(player);
        string rifle = Profile.GetEquippedWeapon(Caliber);
        await player.Tap(EquipmentNames.RepairButton);
        // The move to the workshop comes before Stored, so it belongs to the holdings before the
        // payment and only the paid repair is at stake.
        await player.Until(() => Profile.RepairShop_HasWeapon(rifle), what: "the rifle to go to the workshop");
        await player.Tap(EquipmentNames.SkipRepairButton);
        await player.Sees(Target.Of<RepairWeaponPopup>());
        await Stored(player);
        await player.Tap(EquipmentNames.BuyRepairButton);
        await Spent(player, () => Profile.GetWeaponDataFromInventory(Caliber, rifle)!.damage == 0, "the repair");
    }

    static async Task BuyADealAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await ShopJourneys.OpenShop(player);
        if (ShopTab.clickTabIndex != 1)
            await player.Tap(Str.SHOP_TAB_PRO);
        // Looked up afresh at each poll, and null while the shop, the group or a part in it is
        // missing.
        static ShopCardPart? Deal() => ShopTab.Current?.Sections
            .FirstOrDefault(group => group.GetGroupType() == ShopDesignConfig.Groups.DailyDeals)?.GetList()
            .OfType<ShopCardPart>().FirstOrDefault();
        await player.Until(() => Deal() is not null, 20, "a part among the daily deals");
        var deal = Deal()!;
        var (attribute, rarity, count) = (deal.GetAttributeType(), deal.GetRarityType(), deal.GetCount());
        // Taken before the purchase, to tell afterwards whether the tokens have gone and whether
        // the parts have come.
        int tokens = Profile.GetHardCurrency(), parts = Profile.GetPartCurrency(attribute, rarity);
        await Shopping.TapTile(player, deal.GetEntryId());
        await Stored(player);
        await player.Tap("BuyItem");
        // The price can be paid before the parts arrive. With 100 parts and a deal of 10, a count
        // still at 100 is remembered as 110, and one that has moved is taken as it stands.
        await Spent(player, () => Profile.GetHardCurrency() < tokens, "the deal's price to be paid",
            () => Holdings(Profile.GetPartCurrency(attribute, rarity) == parts ? (attribute, rarity, count) : default));
    }

    static async Task BuyWithCoinsAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await ShopJourneys.OpenShop(player);
        var offer = ShopData.GetOnlineOfferById(CoinOffer)!;
        // Free and purchased tokens are summed together, and the offer's other rewards are left
        // out.
        int tokens = ShopData.GetRewardsFromOffer(offer, 0)
            .Where(reward => reward.type is RewardCardType.TokensFree or RewardCardType.TokensPurchased)
            .Sum(reward => reward.intKey);
        player.Expect(tokens > 0, "tokens for the coins");
        var (coins, held) = (Profile.GetSoftCurrency(), Profile.GetHardCurrency());
        await Shopping.TapTile(player, CoinOffer);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await Stored(player);
        await player.Tap("BuyOffer");
        // As with the deal, coins may go before tokens come: 50 tokens held and 20 bought are
        // remembered as 70 if the balance still reads 50.
        await Spent(player, () => Profile.GetSoftCurrency() < coins, "the offer's coins to be paid",
            () => Holdings(owedTokens: Profile.GetHardCurrency() == held ? tokens : 0));
    }

    /// <summary>Whatever the restart shows is claimed first, as a player would.</summary>
    static async Task FindWhole(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(3);
        // The remembered holdings already count goods that were owed, so these must be claimed
        // before the comparison.
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(Holdings(), player.Recall<string>(After), "the holdings that the spending left");
        // Holdings does not show a pending transaction, which could still give something later, so
        // it is checked apart.
        player.Expect(!Profile.HasOfflineTransactions(), "nothing left to be handed out");
    }
}
