using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>
/// A bundle on the home screen's offer column is bought for money through the partner's payment sheet: it arrives once, its
/// tile leaves the column as it is sold out, and a restart brings nothing more. The column's advertisement offer gives its
/// chest for three advertisements, and its bonus chest is paid in tokens.
/// </summary>
static class SideOfferJourney
{
    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("side-offer")]
    static Story Play() => new Story(BuyTheFirstBundle)
        .Restart(ReceivesNothingMore)
        .Restart(WatchForTheAdvertisementOffer)
        .Restart(BuyTheBonusChest);

    static async Task BuyTheFirstBundle(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<ShopOfferMM>(), seconds: 30);

        var bundles = Target.Of<BundleIAPButton>().Matches.Single().Get<BundleIAPButton>()!;
        var tile = bundles.Tiles[0];
        string offer = tile.GetEntryId();
        int tokens = tile.GetRewards().Where(reward => reward.type == PlayerProfile.RewardCardType.TokensPurchased)
            .Sum(reward => reward.intKey);
        player.Expect(tokens > 0, "the first bundle holds tokens");
        player.Expect(tile.GetStock() == 1, "the first bundle is sold once");
        int before = Profile.GetHardCurrency();

        // The tile leads to the offer in the shop, where it is bought.
        await player.Tap(tile.Widget);
        await Shopping.TapTile(player, offer);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Shot("bundle");
        await player.Tap("BuyOffer");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await player.Shot("received");
        await Shopping.Claim(player);

        // The bundle's chest may hold tokens of its own.
        player.Expect(Profile.GetHardCurrency() >= before + tokens, "the bundle's tokens arrived");
        player.Expect(Orders(offer), 0);
        player.Expect(Shopping.Tile(offer) is null, "the sold-out bundle left the shop");
        await player.Tap("TabPlay");
        await player.Until(() => bundles.Tiles.All(left => left.GetEntryId() != offer), 5,
            "the sold-out bundle to leave the column");
        await player.Shot("after");
        await player.Wait(SettleSeconds);
        player.Remember("tokens", Profile.GetHardCurrency());
        player.Remember("offer", offer);
    }

    /// <summary>
    /// The order was granted and saved, so neither the heartbeat nor the next start brings it a second time, and the bundle
    /// stays sold out: the server's document lists its stock again, and the saved purchase takes it off.
    /// </summary>
    static async Task ReceivesNothingMore(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        string offer = player.Recall<string>("offer");
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.GetOnlineOfferById(offer) is { hidden: true }, 30,
            "the catalogue to list the bundle as sold out");
        // The column may have nothing else to offer, and then shows no bundle at all.
        await player.Wait(5);
        var bundles = Target.Of<BundleIAPButton>().Matches.SingleOrDefault()?.Get<BundleIAPButton>();
        IReadOnlyList<ShopOfferMM> Tiles() => bundles?.Tiles ?? [];
        await player.Until(() => Tiles().All(tile => tile.GetEntryId() != offer), 5, "the column to leave the bundle out");
        await player.Shot("restarted");
        await player.Wait(SettleSeconds);
        await player.SeesNo(Str.SHOP_YOU_GOT);
        player.Expect(Orders(offer), 0);
        player.Expect(Tiles().All(tile => tile.GetEntryId() != offer), "the sold-out bundle stays off the column");
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
    }

    /// <summary>
    /// The advertisement offer asks for three advertisements, keeps count between them, and gives its chest after the third.
    /// </summary>
    static async Task WatchForTheAdvertisementOffer(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<AdsIAPButton>(), seconds: 30);
        var ads = Target.Of<AdsIAPButton>().Matches.Single().Get<AdsIAPButton>()!;
        string key = ads.Tile.GetUniqueId();
        int needed = (int)ads.Tile.GetNewPrice();
        player.Expect(needed > 1, "the offer asks for more than one advertisement");

        await player.Tap(Target.Of<AdsIAPButton>());
        await Shopping.TapTile(player, ads.Tile.GetEntryId());
        await player.Sees(Target.Of<BuyOfferPopup>());
        for (int watched = 1; watched < needed; watched++)
        {
            await player.Tap("BuyOffer");
            await Shopping.WatchTheAdvertisement(player);
            await player.Until(() => Profile.ShopAds_GetItemCount(key) == watched, 10, "the advertisement to count");
            await player.Sees(Target.Of<BuyOfferPopup>());
        }
        await player.Shot("ads-progress");
        await player.Tap("BuyOffer");
        await Shopping.WatchTheAdvertisement(player);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        player.Expect(Profile.ShopAds_GetItemCount(key), 0);
        await Shopping.Claim(player);
        await player.SeesNo(Target.Of<BuyOfferPopup>());
        await player.Wait(SettleSeconds);
    }

    /// <summary>The bonus chest is paid in tokens once the purchase completes, and then opened.</summary>
    static async Task BuyTheBonusChest(Player player)
    {
        await player.Start(profile => profile.AddHardCurrencyFree(1000));
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<ChestIAPButton>(), seconds: 30);
        var chest = Target.Of<ChestIAPButton>().Matches.Single().Get<ChestIAPButton>()!.Tile!;
        int price = (int)chest.GetNewPrice();
        int before = Profile.GetHardCurrency();

        await player.Tap(Target.Of<ChestIAPButton>());
        await Shopping.TapTile(player, chest.GetEntryId());
        await player.Sees(Target.Of<BuyChestPopup>());
        await player.Shot("chest");
        await player.Tap("BuyChest");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        player.Expect(Profile.GetHardCurrency(), before - price);
        await Shopping.Claim(player);
        await player.Wait(SettleSeconds);
    }

    /// <summary>The paid orders of the offer that are still to be granted.</summary>
    static int Orders(string offer) => Profile.GetOnlineTransactions().Count(transaction => transaction.id == offer);
}
