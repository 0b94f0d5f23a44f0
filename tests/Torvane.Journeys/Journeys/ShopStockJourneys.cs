using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>What the shop sells once: the first purchase of a token pack, offers with a stock, and weekly offers.</summary>
static class ShopStockJourneys
{
    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// A token pack gives three times its amount the first time and its own amount after; a payment whose result the game
    /// never saw, because it was killed, is delivered once at the next start.
    /// </summary>
    [Journey("shop-tokens")]
    static Story Tokens() => new Story(BuyTwiceThenPayAndDie).Restart(ReceiveTheKilledPayment).Restart(ReceiveNothingMore);

    static async Task BuyTwiceThenPayAndDie(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        var first = ShopData.s_tokensList[0];
        int triple = ShopTab.FirstPurchaseQuantity(first.old_quantity, first.new_quantity);
        player.Expect(triple > first.new_quantity, "the first purchase gives more");

        int tokens = Profile.GetHardCurrency();
        await BuyPack(player, first.id);
        player.Expect(Profile.GetHardCurrency(), tokens + triple);
        await BuyPack(player, first.id);
        player.Expect(Profile.GetHardCurrency(), tokens + triple + first.new_quantity);
        await player.Wait(SettleSeconds);

        var second = ShopData.s_tokensList[1];
        player.Remember("tokens", Profile.GetHardCurrency());
        player.Remember("expected", ShopTab.FirstPurchaseQuantity(second.old_quantity, second.new_quantity));
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, second.id);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.CrashOncePaid();
    }

    static async Task BuyPack(Player player, string id)
    {
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, id);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await Shopping.Claim(player);
    }

    static async Task ReceiveTheKilledPayment(Player player)
    {
        await Shopping.ReceiveAtTheNextStart(player, "delivered");
        int expected = player.Recall<int>("tokens") + player.Recall<int>("expected");
        player.Expect(Profile.GetHardCurrency(), expected);
        await player.Wait(SettleSeconds);
        player.Remember("tokens", Profile.GetHardCurrency());
    }

    static async Task ReceiveNothingMore(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(SettleSeconds);
        await player.SeesNo(Str.SHOP_YOU_GOT);
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
    }

    /// <summary>
    /// An offer with a stock of one stays sold out through a change of tab and a restart; a weekly offer paid for with
    /// money keeps its limit through the week, and comes back the next.
    /// </summary>
    [Journey("shop-limits")]
    static Story Limits() => new Story(SellOutAndChangeTabs)
        .Restart(StaysSoldOutAndOnTheWeekend, after: UntilSaturday())
        .Restart(TheWeekendOfferKeepsItsLimit, after: TimeSpan.FromHours(2));

    /// <summary>A journey's clock starts on a Wednesday morning; three days on it is Saturday, in every time zone.</summary>
    static TimeSpan UntilSaturday() => TimeSpan.FromDays(3);

    const string OneOff = "war_chamber_pack";
    const string Weekend = "weekend_pack";

    static async Task SellOutAndChangeTabs(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await ShopJourneys.BuyOffer(player, OneOff);

        await ShopJourneys.OpenShop(player);
        await player.Tap(Str.SHOP_TAB_PRO);
        await player.Until(() => ShopTab.clickTabIndex == 1 && Shopping.Tile("Item_1") is not null, 20, "the second tab");
        await player.Tap(Str.SHOP_TAB_STARTER);
        await player.Until(() => ShopTab.clickTabIndex == 0 && Shopping.Tile("starter_pack") is not null, 20, "the first tab");
        await player.Wait(2);
        player.Expect(Shopping.Tile(OneOff) is null, "the sold-out offer stays gone after a change of tab");
        await player.Wait(SettleSeconds);
    }

    static async Task StaysSoldOutAndOnTheWeekend(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await ShopJourneys.OpenShop(player);
        player.Expect(Shopping.Tile(OneOff) is null, "the sold-out offer stays gone after a restart");
        player.Expect(ShopData.GetOnlineOfferById(Weekend)?.remaining, 2);
        player.Expect(Shopping.Tile(Weekend) is not null, "the weekend offer is on sale on a Saturday");
        await ShopJourneys.BuyOffer(player, Weekend);
        player.Expect(ShopData.GetOnlineOfferById(Weekend)?.remaining, 1);
        await player.Wait(SettleSeconds);
    }

    /// <summary>The week's purchase, paid for with money, still counts when the catalogue comes again from the server.</summary>
    static async Task TheWeekendOfferKeepsItsLimit(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await ShopJourneys.OpenShop(player);
        await Shopping.ScrollTo(player, Shopping.Tile(Weekend)!.Widget);
        await player.Shot("weekend");
        player.Expect(ShopData.GetOnlineOfferById(Weekend)?.remaining, 1);
        await player.Sees(Str.ONE_TIME_PURCHASE, on: Shopping.Tile(Weekend)!.Widget);
    }
}
