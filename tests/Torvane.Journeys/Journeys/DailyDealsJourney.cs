/*
 * Plays the shop's daily deals through the game's own screens and checks the player's profile
 * after the steps that change it. One journey plays a whole day and restarts 25 hours later; the
 * other enters the shop from the popup for missing parts. Both find the section through Deals,
 * which looks it up afresh on each call. In the day's journey OpenDeals must run before the tiles
 * are touched, since it waits until they are there. The first run hands its day number to the
 * second through Remember and Recall.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>
/// The second tab's daily deals: five of them, a price that rises as a deal is bought, three redraws for advertisements,
/// three free deals for videos, the day's task of picking up a deal, and a new day that gives it all back.
/// </summary>
static class DailyDealsJourney
{
    /// <summary>
    /// Waited out after the first day's last check: the next run starts with no setup of its own
    /// and relies on what this one left.
    /// </summary>
    const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Twenty-five hours is more than one day and less than two, and TheNextDay expects the day
    /// number to rise by exactly one.
    /// </summary>
    [Journey("daily-deals")]
    static Story Play() => new Story(TakeTheDay).Restart(TheNextDay, after: TimeSpan.FromHours(25));

    /// <summary>An upgrade short of parts leads to the daily deals: the shop opens on their tab, with them in view.</summary>
    [Journey("parts-to-daily-deals")]
    static async Task FromAnUpgradesShortfall(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        // The index is checked before the tap, so that finding 1 afterwards shows that the tap
        // moved it.
        player.Expect(ShopTab.clickTabIndex, 0);
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = Profile.GetEquippedWeapon(caliber);
        var rifle = Armory.Instance.GetWeapon(caliber, weapon);
        Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)!
            .Init(rifle.attr_type[0], rifle.rarity, caliber, weapon, 0, null);
        await player.Tap(Str.PARTS_DAILY_DEALS_TITLE);
        await player.Until(() => ShopTab.clickTabIndex == 1 && Deals is { Widget.IsShown: true }, 20,
            "the shop on the daily deals' tab");
        await player.Wait(1.5f);
        player.Expect(player.CanSee(Str.SHOP_TITLE_DAILY_DEALS), "the daily deals' title in view");
        await player.Shot("daily-deals-from-parts");
    }

    /// <summary>
    /// Null while no shop tab is current or the tab has no such section, so a caller that writes
    /// Deals! has to have waited for it first.
    /// </summary>
    static ShopGroup? Deals => ShopTab.Current?.Sections.FirstOrDefault(group => group.GetGroupType() == Groups.DailyDeals);

    /// <summary>
    /// Slot 0 is the video tile and the deals for sale start at 1. A missing section, a place past
    /// the end or a tile of another type gives null.
    /// </summary>
    static ShopCard? Slot(int p) => Deals?.GetList().ElementAtOrDefault(p) as ShopCard;

    static async Task OpenDeals(Player player)
    {
        await ShopJourneys.OpenShop(player);
        if (ShopTab.clickTabIndex != 1)
            await player.Tap(Str.SHOP_TAB_PRO);
        // The video tile at the front is skipped, and the wait ends once the rest are parts or
        // weapons.
        await player.Until(() => Deals is { } group && group.GetList().Skip(1)
            .All(tile => tile is ShopCardPart or ShopCardWeapon),
            20, "the daily deals");
    }

    static async Task TakeTheDay(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await OpenDeals(player);
        await Shopping.ScrollTo(player, Deals!.Widget);
        await player.Shot("daily-deals");

        var tiles = Deals!.GetList();
        player.Expect(tiles.Count, 1 + PlayerProfile.DAILY_DEALS_SLOTS_COUNT);
        player.Expect(tiles[0] is ShopCardVideo, "the video tile leads the deals");
        player.Expect(Slot(1) is ShopCardPart { } zoom && zoom.GetAttributeType() == Armory.AttributeType.BA_Zoom,
            "the first deal is a zoom part");

        // Buying a deal raises its price to the next of its list.
        var part = (ShopCardPart)Slot(1)!;
        // Price and balance are both read before the purchase, because the checks below compare
        // against them.
        int price = (int)part.GetNewPrice();
        int tokens = Profile.GetHardCurrency();
        await Shopping.TapTile(player, part.GetEntryId());
        await player.Tap("BuyItem");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        await Shopping.Claim(player);
        player.Expect(Profile.GetHardCurrency(), tokens - price);
        await OpenDeals(player);
        // The slot is looked up again instead of reusing part, so the price comes from the tile as
        // it stands after the purchase.
        player.Expect((int)Slot(1)!.GetNewPrice() > price, "the bought deal costs more now");

        // Three redraws for advertisements, and then the button is gone.
        int cap = Online.CorvaleManager.corvaleGameConfig.AdsSettings.Refresh_deals_capping;
        // The cap comes from the game's settings. With a cap of 3, redraw runs 0, 1, 2 and the
        // profile must count 1, 2, 3.
        for (int redraw = 0; redraw < cap; redraw++)
        {
            await Shopping.ScrollTo(player, Deals!.AdsButton!.Widget);
            await player.Tap(Target.Of<ShopAdsButton>());
            await Shopping.WatchTheAdvertisement(player);
            await player.Until(() => Profile.GetRefreshDealsCount() == redraw + 1, 10, "the redraw to count");
            player.Expect(Profile.GetDailyDeals().Length, PlayerProfile.DAILY_DEALS_SLOTS_COUNT);
        }
        await OpenDeals(player);
        // The pattern also matches null, so the wait ends whether the button was removed or only
        // hidden.
        await player.Until(() => Deals?.AdsButton is not { Widget.IsShown: true }, 5, "the redraw button to go");

        // Three free deals for videos, and then the video tile is locked.
        int daily = Online.CorvaleManager.corvaleGameConfig.AdsSettings.Daily_capping;
        for (int video = 0; video < daily; video++)
        {
            await OpenDeals(player);
            await Shopping.TapTile(player, "Item_0");
            await player.Tap("Watch");
            await Shopping.WatchTheAdvertisement(player);
            await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
            await Shopping.Claim(player);
            player.Expect(Profile.GetDailyDealsAdsCount(), video + 1);
        }
        await OpenDeals(player);
        await Shopping.ScrollTo(player, Deals!.Widget);
        await player.Sees(Str.DAILY_DEALS_ITEM_COMING, on: Target.Of<ShopCardVideo>());
        await player.Shot("video-locked");
        player.Expect(DealTaskDone(), "the daily task of picking up a deal is done");
        await player.Wait(SettleSeconds);
        player.Remember("day", Profile.GetDailyDealsDay());
    }

    /// <summary>
    /// All holds for an empty sequence, so a day without this kind of task counts as done. With a
    /// target of 2, a value of 1 fails, and 2 or more passes.
    /// </summary>
    static bool DealTaskDone() => DailyTasksManager.Instance.GetDailyChallenges(false)
        .Where(task => task.type == DailyTasksManager.DailyTaskType.GetDailyDealsItem)
        .All(task => task.currentValue >= task.targetValue);

    static async Task TheNextDay(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await OpenDeals(player);
        // A remembered day 7 must become 8. The counters below are read only after this wait,
        // since until the day turns they may still hold the first day's totals.
        await player.Until(() => Profile.GetDailyDealsDay() == player.Recall<int>("day") + 1, 10, "the new day's deals");
        player.Expect(Profile.GetRefreshDealsCount(), 0);
        player.Expect(Profile.GetDailyDealsAdsCount(), 0);
        await OpenDeals(player);
        await player.Until(() => Deals?.AdsButton is { Widget.IsShown: true }, 10, "the redraw button to come back");
        await Shopping.ScrollTo(player, Deals!.Widget);
        await player.Shot("next-day");
        player.Expect(Slot(0) is ShopCardVideo, "the video tile is there");
        // The tile's presence is checked first, so the missing label cannot be explained by a
        // missing tile.
        player.Expect(!player.CanSee(Str.DAILY_DEALS_ITEM_COMING, on: Target.Of<ShopCardVideo>()),
            "the video tile is open again");
    }
}
