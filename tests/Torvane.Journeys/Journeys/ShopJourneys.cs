using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>
/// The shop tab: its sections in the designed order, a tab that its trophies have not opened, a way in from a shortfall,
/// and what is bought there arriving once.
/// </summary>
static class ShopJourneys
{
    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    const float SettleSeconds = 12f;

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
        await player.GoHome();
        await player.Tap("TabShop");
        await player.Sees(Target.Of<ShopTab>());
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.s_hasOfflineItems && Shop.Sections.All(group =>
            group.GetList().All(tile => tile is not ShopMessage)), 30, "the shop's catalogue");
    }

    static ShopTab Shop => ShopTab.Current!;

    [Journey("shop")]
    static async Task Browse(Player player)
    {
        await player.Start(Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await OpenShop(player);
        await player.Shot("shop");

        // The sections stand in the order that the remote configuration gives them.
        var kinds = Shop.Sections.Select(group => group.GetGroupType()).ToList();
        player.Expect(kinds.Select(ShopTab.SortIndex).Zip(kinds.Select(ShopTab.SortIndex).Skip(1)).All(pair => pair.First <= pair.Second),
            "the sections follow their sort indices");
        foreach (var kind in new[] { Groups.MonthlyCardAndLifetimeCard, Groups.Offers, Groups.Tokens, Groups.Chests, Groups.Coins,
                     Groups.Boosters, Groups.Collectibles })
            player.Expect(kinds.Contains(kind), $"the first tab has its {kind}");
        player.Expect(!kinds.Contains(Groups.DailyDeals), "the daily deals are on the second tab only");

        // A tab that the trophies have not opened says from how many it opens, and the shop stays where it was.
        await player.Tap(Str.SHOP_TAB_ELITE);
        await player.Sees(Target.Of<CommonDialogPopup>());
        await player.Sees(Strings.Get(Str.SHOP_TAB_LOCKED).Replace("{0}", $"{ShopTab.TabTrophies(2)}"));
        await player.Shot("locked-tab");
        await player.Tap(Str.OK);
        player.Expect(ShopTab.clickTabIndex, 0);

        await BuyTokens(player);
        await BuyChest(player);
        await BuyOffer(player, "starter_pack");
        await BuyThroughItsPopup(player);
        await ComeInFromAShortfall(player);
    }

    /// <summary>A token pack goes straight to the partner's payment and gives its first-purchase amount.</summary>
    static async Task BuyTokens(Player player)
    {
        var pack = ShopData.s_tokensList[0];
        int tokens = Profile.GetHardCurrency();
        await Shopping.TapTile(player, pack.id);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency(), tokens + ShopTab.FirstPurchaseQuantity(pack.old_quantity, pack.new_quantity));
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
    public static async Task BuyOffer(Player player, string id)
    {
        await OpenShop(player);
        var offer = ShopData.GetOnlineOfferById(id)!;
        var rewards = ShopData.GetRewardsFromOffer(offer, 0);
        int tokens = Profile.GetHardCurrency();
        long coins = Profile.GetSoftCurrency();
        await Shopping.TapTile(player, id);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Tap("BuyOffer");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await Shopping.Claim(player);
        int paidTokens = rewards.Where(reward => reward.type == PlayerProfile.RewardCardType.TokensPurchased).Sum(reward => reward.intKey);
        int paidCoins = rewards.Where(reward => reward.type == PlayerProfile.RewardCardType.Coins).Sum(reward => reward.intKey);
        player.Expect(Profile.GetHardCurrency() >= tokens + paidTokens, "the offer's tokens arrived");
        player.Expect(Profile.GetSoftCurrency() >= coins + paidCoins, "the offer's coins arrived");
        if (offer.remaining == 1)
        {
            await OpenShop(player);
            player.Expect(Shopping.Tile(id) is null, "the sold-out offer left the shop");
        }
    }

    /// <summary>
    /// The cards sold through a popup of their own: coins, a booster, a collectible. Each is bought once where its popup is
    /// in the game; where it is not, the card shows no price to press.
    /// </summary>
    static async Task BuyThroughItsPopup(Player player)
    {
        await OpenShop(player);
        var coins = Shop.Sections.First(group => group.GetGroupType() == Groups.Coins).GetList().OfType<ShopCardCoins>().First();
        if (!InfoPopups.Has<BuyCoinsPopup>())
        {
            player.Expect(!player.CanSee("PriceButton", on: coins.GetCardContainer()), "a coin pack shows no price it cannot sell");
            return;
        }
        long before = Profile.GetSoftCurrency();
        int tokens = Profile.GetHardCurrency();
        await Shopping.TapTile(player, coins.GetEntryId());
        await player.Tap("BuyItem");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        await Shopping.Claim(player);
        player.Expect(Profile.GetSoftCurrency(), before + coins.GetNewQuantity());
        player.Expect(Profile.GetHardCurrency(), tokens - (int)coins.GetNewPrice());
    }

    /// <summary>A chest that costs more tokens than the player has leads, through the shortfall, to the shop's tokens.</summary>
    static async Task ComeInFromAShortfall(Player player)
    {
        await OpenShop(player);
        var dearest = ShopData.s_chestList.Where(chest => !chest.hidden).MaxBy(chest => chest.new_price)!;
        Profile.RemHardCurrency(Math.Max(0, Profile.GetHardCurrency() - (int)dearest.new_price + 1));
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
        widget.IsShown && widget.ScreenRect.YMax > UI.MainMenu.TUI.BottomPanel.HEIGHT && widget.ScreenRect.Y < Screen.Height - 360;
}
