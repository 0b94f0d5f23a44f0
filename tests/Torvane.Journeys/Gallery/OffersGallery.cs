using Torvane.Utils;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.PlayTab;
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
        bundles.Tiles[0].SetLimitedOfferTimestamp(OnlineTime.Instance.GetTotalSeconds() + 3 * 3600 + 125);
        await player.Shot("home-offers-countdown", after: 4f);

        await player.Tap(Target.Of<ShopOfferMM>());
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Shot("BuyOfferPopup-bundle", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);

        await player.Tap(Target.Of<AdsIAPButton>());
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Shot("BuyOfferPopup-ads", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);

        await player.Tap(Target.Of<ChestIAPButton>());
        await player.Sees(Target.Of<BuyChestPopup>());
        await player.Shot("BuyChestPopup", after: 1f);
        DestroyPopup(Popup.MM_ShopBuy);

        var canvas = Canvas.Create().Containing(Kit.Column().Named("Tiles").Gap(Kit.Gap).At(Anchor.Center));
        canvas.Spawn();
        var column = canvas.Find("Tiles")!;
        var big = ShopData.GetOnlineOfferById("war_chamber_pack", Templates.Get<ShopOfferBig>(ShopOfferBig.Path),
            Templates.Get<ShopOfferSmall>(ShopOfferSmall.Path), column)!;
        var small = ShopData.GetOnlineOfferById("daily_value_pack", Templates.Get<ShopOfferBig>(ShopOfferBig.Path),
            Templates.Get<ShopOfferSmall>(ShopOfferSmall.Path), column)!;
        big.SetTimer(Formatting.GetDisplayTime(2 * 86400 + 3600));
        await player.Shot("offer-tiles", after: 1f);
        canvas.DestroyNow();
    }
}
