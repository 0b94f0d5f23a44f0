using Torvane.Utils;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The home screen's offer column, its tiles with and without a countdown, and the popups that they open.</summary>
static class OffersGallery
{
    [Gallery("home-offers")]
    static async Task Offers(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<ShopOfferMM>(), seconds: 20);
        await player.Shot("home-offers", after: 2f);

        var bundles = Target.Of<BundleIAPButton>().Matches.Single().Get<BundleIAPButton>()!;
        // The longest countdown of a day, which in Chinese spends two wide unit signs.
        bundles.Tiles[0].SetLimitedOfferTimestamp(OnlineTime.Instance.GetTotalSeconds() + 23 * 3600 + 59 * 60 + 30);
        await player.Shot("home-offers-countdown", after: 4f);

        // Late in the game the hall of fame's button joins the column's offers on the right.
        PlayerProfile.Instance.SetHallOfFameArenaUnlocked();
        await player.Shot("home-hall-of-fame", after: 1f);

        await ShowSideTiles(player);

        // Each tile leads to its item in the shop, where the buy popup opens.
        string bundle = bundles.Tiles[0].GetEntryId();
        await player.Tap(Target.Of<ShopOfferMM>());
        await Shopping.TapTile(player, bundle);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Shot("BuyOfferPopup-bundle", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);

        await player.Tap("TabPlay");
        string ads = Target.Of<AdsIAPButton>().Matches.Single().Get<AdsIAPButton>()!.Tile.GetEntryId();
        await player.Tap(Target.Of<AdsIAPButton>());
        await Shopping.TapTile(player, ads);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Shot("BuyOfferPopup-ads", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);

        await player.Tap("TabPlay");
        string chest = Target.Of<ChestIAPButton>().Matches.Single().Get<ChestIAPButton>()!.Tile!.GetEntryId();
        await player.Tap(Target.Of<ChestIAPButton>());
        await Shopping.TapTile(player, chest);
        await player.Sees(Target.Of<BuyChestPopup>());
        await player.Shot("BuyChestPopup", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);
        await player.Tap("TabPlay");

        await player.Show<ChestInfoPopup>(Popup.MM_CardInfo, ChestInfoPopup.Path, popup => popup.Init(Gacha.ChestType.Epic, 4,
            new Gacha.ChestBonus { type = Gacha.ChestBonusType.Chance, item = "WildCard_Legendary", count = 2 }, 3,
            OnlineTime.Instance.GetTotalSeconds() + 5 * 3600));
        await player.Show<ChestInfoPopup>(Popup.MM_CardInfo, ChestInfoPopup.Path,
            popup => popup.Init(Gacha.ChestType.Survival, 2, null, 1, 0));

        // The shop's own tiles, on the shop's backdrop, far enough apart for a tag that hangs over a tile's top.
        var canvas = player.ShowAlone(Canvas.Create()
            .Containing(Kit.Backdrop(), Kit.Column().Named("Tiles").Gap(3 * Kit.Gap).At(Anchor.Center)));
        var column = canvas.Find("Tiles")!;
        var big = ShopData.GetOnlineOfferById("war_chamber_pack", Templates.Get<ShopOfferBig>(ShopOfferBig.Path),
            Templates.Get<ShopOfferSmall>(ShopOfferSmall.Path), column)!;
        var small = ShopData.GetOnlineOfferById("daily_value_pack", Templates.Get<ShopOfferBig>(ShopOfferBig.Path),
            Templates.Get<ShopOfferSmall>(ShopOfferSmall.Path), column)!;
        big.SetTimer(Formatting.GetDisplayTime(2 * 86400 + 3600));
        await player.Shot("offer-tiles", after: 1f);
        canvas.DestroyNow();
    }

    /// <summary>
    /// Every picture of the bundle tiles, with and without a countdown, half as large again, on a backdrop of their own so that
    /// the home screen does not show between them; three columns of them fit the narrowest window.
    /// </summary>
    /// <summary>Short and long countdowns: hours, the last minute of a day, and days.</summary>
    static readonly long[] s_countdowns = [3 * 3600, 23 * 3600 + 59 * 60, 12 * 86400 + 5 * 3600];

    static async Task ShowSideTiles(Player player)
    {
        var grid = Kit.Grid(3).Gap(Kit.Gap);
        var canvas = player.ShowAlone(Canvas.Create().Containing(Kit.Backdrop(), grid.Scaled(1.4f, 1.4f).At(Anchor.Center)));
        string[] pictures = ["arena_unlocked", "boosters_promo", "champion", "lost_match", "monthly_offer", "no_ads",
            "premium_weapons", "pro_champion", "starter_pack", "upgrader", "weekly_offer", "unknown"];
        for (int i = 0; i < pictures.Length; i++)
        {
            var cell = new Widget("Cell").Sized(SideButton.FACE_WIDTH, SideColumn.HEIGHT_FULL + 40);
            cell.Spawn(grid);
            ShopOfferMM.Create(out var offer).At(Anchor.Top).Spawn(cell);
            offer.SetMMImage(pictures[i]);
            bool running = i % 2 == 0;
            long seconds = s_countdowns[i / 2 % s_countdowns.Length];
            offer.SetLimitedOfferTimestamp(running ? OnlineTime.Instance.GetTotalSeconds() + seconds : 0);
            offer.SetTimer(running ? Formatting.GetDisplayTime(seconds) : null);
            offer.Resize();
        }
        await player.Shot("side-tiles", after: 1f);
        canvas.DestroyNow();
    }
}
