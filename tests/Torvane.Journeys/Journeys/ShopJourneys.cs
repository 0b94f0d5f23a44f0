using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>
/// The shop tab: its sections in the designed order, a tab that its trophies have not opened, a way in from a shortfall,
/// and what is bought there arriving once.
/// </summary>
static class ShopJourneys
{
    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    public const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Past the tutorials and the unlocks, with the second tab open and a fourth arena reached.</summary>
    public static void Shopper(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        Profiles.SeenTheUnlocks(profile);
        profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.AddTrophiesNoCheck(0, 520);
        profile.CheckMaxTrophies();
        profile.SetUnlockedArenas(5);
        profile.AddSoftCurrency(12_000);
        profile.AddHardCurrencyFree(700);
    }

    public static async Task OpenShop(Player player)
    {
        await ShopGallery.OpenShop(player);
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.s_hasOfflineItems && Shop.Sections.All(group =>
            group.GetList().All(tile => tile is not ShopMessage)), 30, "the shop's catalogue");
    }

    static ShopTab Shop => ShopTab.Current!;

    [Journey("shop")]
    static Story Journey() => new Story(Browse).Restart(BuySurvivalSupplies);

    static async Task Browse(Player player)
    {
        await player.Start(Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await OpenShop(player);
        await player.Shot("shop");

        // The sections stand in the order that the remote configuration gives them.
        var kinds = Shop.Sections.Select(group => group.GetGroupType()).ToList();
        player.Expect(kinds.Select(ShopTab.SortIndex).Zip(kinds.Select(ShopTab.SortIndex).Skip(1))
            .All(pair => pair.First <= pair.Second),
            "the sections follow their sort indices");
        foreach (var kind in new[] { Groups.MonthlyCardAndLifetimeCard, Groups.Offers, Groups.Tokens, Groups.Chests, Groups.Coins,
                     Groups.Boosters, Groups.Collectibles })
            player.Expect(kinds.Contains(kind), $"the first tab has its {kind}");
        player.Expect(!kinds.Contains(Groups.DailyDeals), "the daily deals are on the second tab only");

        // A tab that the trophies have not opened says from how many it opens, and the shop stays where it was.
        await player.Tap(Str.SHOP_TAB_ELITE);
        await player.Sees(Target.Of<CommonDialogPopup>());
        await player.Sees(Strings.Get(Str.SHOP_TAB_LOCKED)
            .Replace("{0}", Formatting.GetStringWithDecimalSeparator(ShopTab.TabTrophies(2))));
        await player.Shot("locked-tab");
        await player.Tap(Str.OK);
        player.Expect(ShopTab.clickTabIndex, 0);

        await BuyTokens(player);
        await BuyChest(player);
        await BuyOffer(player, "starter_pack");
        await BuyThroughItsPopup(player);
        await BuyEventSupplies(player);
        await BuyADeal(player, typeof(ShopCardPart));
        await BuyADeal(player, typeof(ShopCardWeapon));
        await ComeInFromAShortfall(player);
    }

    /// <summary>
    /// A token pack goes straight to the partner's payment, whose confirmation names the first-purchase amount that the card
    /// shows, and gives it.
    /// </summary>
    static async Task BuyTokens(Player player)
    {
        var pack = ShopData.s_tokensList[0];
        int tokens = Profile.GetHardCurrency(), tripled = ShopTab.FirstPurchaseQuantity(pack.old_quantity, pack.new_quantity);
        await Shopping.TapTile(player, pack.id);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Sees(Strings.Format(Str.PRODUCT_TOKEN_PACK, tripled));
        await player.Shot("token-pack-payment");
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency(), tokens + tripled);
    }

    /// <summary>A chest for tokens: the tokens go once, and the chest is opened.</summary>
    static async Task BuyChest(Player player)
    {
        await OpenShop(player);
        var chest = ShopData.s_chestList.First(chest => !chest.hidden && chest.image_type == "chest_rare");
        int tokens = Profile.GetHardCurrency();
        await Shopping.TapTile(player, chest.id);
        await player.Sees(Target.Of<BuyChestPopup>());
        await player.Shot("buy-chest");
        await player.Tap("BuyChest");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        player.Expect(Profile.GetHardCurrency(), tokens - (int)chest.new_price);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency() >= tokens - (int)chest.new_price, "the chest's price was paid once");
    }

    /// <summary>An offer for money: its tokens, coins and chest arrive once, and a sold-out offer leaves the shop.</summary>
    public static async Task BuyOffer(Player player, string id, params Str[] received)
    {
        await OpenShop(player);
        var offer = ShopData.GetOnlineOfferById(id)!;
        int? stock = offer.remaining;
        var rewards = ShopData.GetRewardsFromOffer(offer, 0);
        int tokens = Profile.GetHardCurrency();
        long coins = Profile.GetSoftCurrency();
        await Shopping.TapTile(player, id);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Tap("BuyOffer");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        foreach (var item in received)
            await player.Sees(item, on: Target.Of<YouGotPopup>());
        await player.Shot($"received-{id}");
        await Shopping.Claim(player);
        int paidTokens = rewards.Where(reward => reward.type == PlayerProfile.RewardCardType.TokensPurchased)
            .Sum(reward => reward.intKey);
        int paidCoins = rewards.Where(reward => reward.type == PlayerProfile.RewardCardType.Coins).Sum(reward => reward.intKey);
        player.Expect(Profile.GetHardCurrency() >= tokens + paidTokens, "the offer's tokens arrived");
        player.Expect(Profile.GetSoftCurrency() >= coins + paidCoins, "the offer's coins arrived");
        if (stock == 1)
        {
            await OpenShop(player);
            var listed = ShopData.GetOnlineOfferById(id);
            player.Expect(Shopping.Tile(id) is null,
                $"the sold-out offer left the shop (listed with {listed?.remaining} left, hidden {listed?.hidden}, "
                + $"week {Profile.GetWeekLimitOffersBuyCount(id)})");
        }
    }

    /// <summary>
    /// The cards sold through a popup of their own: coins, a booster pack and a collectible, each for tokens that go once,
    /// and its item arriving once.
    /// </summary>
    static async Task BuyThroughItsPopup(Player player)
    {
        await OpenShop(player);
        var coins = Cards<ShopCardCoins>(Groups.Coins).First();
        long soft = Profile.GetSoftCurrency();
        await BuyFor(player, coins, () => player.Tap("PriceButton", on: "BuyCoins"));
        player.Expect(Profile.GetSoftCurrency(), soft + coins.GetNewQuantity());

        await OpenShop(player);
        var booster = Cards<ShopCardBoosterSet>(Groups.Boosters).First();
        int owned = Profile.GetOwnedBoosterCount(booster.GetBoosterType());
        await Shopping.TapTile(player, booster.GetEntryId());
        await player.Sees(Target.Of<BuyBoosterSetPopup>());
        var pack = Target.Of<BuyBoosterSetPopup>().Matches.Single().Get<BuyBoosterSetPopup>()!.Packs[0];
        int tokens = Profile.GetHardCurrency();
        await player.Tap(pack.GetCardContainer());
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency(), tokens - (int)pack.GetNewPrice());
        player.Expect(Profile.GetOwnedBoosterCount(booster.GetBoosterType()), owned + pack.GetCount());
        await player.Tap("Close", on: Target.Of<BuyBoosterSetPopup>());
        await player.SeesNo(Target.Of<BuyBoosterSetPopup>());

        await OpenShop(player);
        var collectible = Cards<ShopCardCollectible>(Groups.Collectibles).First();
        await BuyFor(player, collectible, () => player.Tap("BuyItem"));
        await OpenShop(player);
        player.Expect(Shopping.Tile(collectible.GetEntryId()) is null, "an owned collectible is no longer sold");
    }

    /// <summary>The hunting energy and the tournament tickets of an offer are among what it brings.</summary>
    static Task BuyEventSupplies(Player player) => BuyOffer(player, "event_supplies", Str.ITEM_ENERGY);

    /// <summary>A deal of the second tab, part or weapon cards for tokens, through its popup: its cards arrive once.</summary>
    static async Task BuyADeal(Player player, Type kind)
    {
        await OpenShop(player);
        // The shop opens again on the tab that it last showed.
        if (ShopTab.clickTabIndex != 1)
            await player.Tap(Str.SHOP_TAB_PRO);
        await player.Until(() => Deals().Any(deal => deal.GetType() == kind && deal.GetNewPrice() > 0), 20,
            $"a {kind.Name} deal");
        var card = Deals().First(deal => deal.GetType() == kind && deal.GetNewPrice() > 0);
        var (cards, before) = (DealCards(card), Holding(card));
        await BuyFor(player, card, () => player.Tap("BuyItem"));
        var after = Holding(card);
        // Blueprints that complete a weapon's next star build it, which the player takes up as the popup offers.
        player.Expect(after.Cards == before.Cards + cards || after.Level > before.Level,
            $"the {kind.Name} deal's {cards} cards to arrive once (held {before.Cards}, now {after.Cards})");
    }

    static int DealCards(ShopCard deal) => deal switch
    {
        ShopCardPart part => part.GetCount(),
        ShopCardWeapon weapon => weapon.GetCount(),
        _ => throw new StuckException($"A deal of {deal.GetType().Name} is not known."),
    };

    /// <summary>What the player holds of a deal's item: its cards, and for a weapon its level.</summary>
    static (int Cards, int Level) Holding(ShopCard deal) => deal switch
    {
        ShopCardPart part => (Profile.GetPartCurrency(part.GetAttributeType(), part.GetRarityType()), 0),
        ShopCardWeapon weapon => Profile.GetWeaponDataFromInventory(weapon.GetCaliberType(), weapon.GetWeaponKey()) is { } held
            ? (held.count, held.level) : (0, 0),
        _ => throw new StuckException($"A deal of {deal.GetType().Name} is not known."),
    };

    /// <summary>The operator adds the survival event's power-ups and coins to an offer.</summary>
    static Operator SurvivalStaff(Player player)
    {
        const string Supplies = "\"id\": \"event_supplies\",\n            \"big_offer\": false,\n            \"reward\": [";
        var staff = new Operator(player);
        staff.Edit("config/shopData.json", Supplies, Supplies
            + "\n              {\n                \"name\": \"survival_powerup_multishot\","
            + "\n                \"num\": 2\n              },"
            + "\n              {\n                \"name\": \"survival_coins\",\n                \"num\": 150\n              },");
        return staff;
    }

    /// <summary>
    /// In a week of the survival event, an offer brings its power-ups and coins, whose cards the received items show, once.
    /// </summary>
    static async Task BuySurvivalSupplies(Player player)
    {
        using var staff = SurvivalStaff(player);
        player.Host.Epoch = EventsGallery.SurvivalDay;
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address });
        await player.Reaches(SceneNames.MainMenu);
        await player.Until(() => SurvivalTLEManager.HasInstance && SurvivalTLEManager.Instance.IsEventJoined(), seconds: 10f,
            "a survival window joined");
        var survival = SurvivalTLEManager.Instance;
        int powerups = survival.GetPowerupQuantity(SurvivalPowerups.PowerupType.Multishot), coins = survival.GetCurrency();
        await OpenShop(player);
        await player.Until(() => ShopData.GetRewardsFromOffer(ShopData.GetOnlineOfferById("event_supplies")!, 0)
            .Any(reward => reward.type == PlayerProfile.RewardCardType.SurvivalPowerup), 20, "the offer's survival supplies");
        await BuyOffer(player, "event_supplies", Str.SURVIVAL_COINS);
        player.Expect(survival.GetPowerupQuantity(SurvivalPowerups.PowerupType.Multishot), powerups + 2);
        player.Expect(survival.GetCurrency(), coins + 150);
    }

    static IEnumerable<ShopCard> Deals() => ShopTab.Current?.Sections
        .FirstOrDefault(group => group.GetGroupType() == Groups.DailyDeals)
        ?.GetList().OfType<ShopCard>().Where(card => card is ShopCardPart or ShopCardWeapon) ?? [];

    static IEnumerable<T> Cards<T>(Groups kind) => Shop.Sections.First(group => group.GetGroupType() == kind).GetList()
        .OfType<T>();

    /// <summary>Opens a card's buy popup, buys with the given press, and sees its tokens go once.</summary>
    static async Task BuyFor(Player player, ShopCard card, Func<Task> buy)
    {
        int tokens = Profile.GetHardCurrency();
        int price = (int)card.GetNewPrice();
        await Shopping.TapTile(player, card.GetEntryId());
        await player.Shot($"buy-{card.GetType().Name}");
        await buy();
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency(), tokens - price);
    }

    /// <summary>A chest that costs more tokens than the player has leads, through the shortfall, to the shop's tokens.</summary>
    static async Task ComeInFromAShortfall(Player player)
    {
        await OpenShop(player);
        var dearest = ShopData.s_chestList.Where(chest => !chest.hidden).MaxBy(chest => chest.new_price)!;
        int spare = Profile.GetHardCurrency() - (int)dearest.new_price + 1;
        if (spare > 0)
            Profile.RemHardCurrency(spare);
        await Shopping.TapTile(player, dearest.id);
        await player.Tap("BuyChest");
        await player.Sees(Str.SEE_OFFERS);
        await player.Tap(Str.SEE_OFFERS);
        await player.SeesNo(Target.Of<BuyChestPopup>());
        var tokens = Shop.Sections.First(group => group.GetGroupType() == Groups.Tokens);
        await player.Until(() => Visible(tokens.Widget), 10, "the shop to show its tokens");
        await player.Shot("tokens-from-shortfall");
        await player.Wait(SettleSeconds);
    }

    /// <summary>Whether some of a widget lies on the screen, between the tab bar and the currency bar.</summary>
    static bool Visible(Widget widget) =>
        widget.IsShown && widget.ScreenRect.YMax > UI.MainMenu.TUI.BottomPanel.HEIGHT
            && widget.ScreenRect.Y < Screen.Height - 360;
}
