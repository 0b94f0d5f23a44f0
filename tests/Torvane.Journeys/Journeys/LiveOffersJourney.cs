using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>
/// The play tab's live offers, each built through its builder as the server's list would bring it: the lucky draw from its
/// free shot to its completion popup, a free chained offer that unlocks the next, whose price the shop's catalogue gives and
/// which, paid for, arrives once, and the movie marathon and the spending ladder, each of whose steps pays once.
/// </summary>
static class LiveOffersJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("live-offers")]
    static Story Play() => new Story(DrawEveryPrize).Restart(TakeTheFreeChainedOffer).Restart(WatchTheMarathon)
        .Restart(ClimbTheSpendingLadder).Restart(NothingComesTwice);

    static async Task StartSeasoned(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.Seasoned(profile);
            profile.AddHardCurrencyFree(2000);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
    }

    /// <summary>The free shot, then a paid shot at each step's price, until the completion popup ends the event.</summary>
    static async Task DrawEveryPrize(Player player)
    {
        await StartSeasoned(player);
        var draw = SampleLiveEvents.StartLuckyDraw();
        await player.Tap(Target.Of<LuckyDrawButton>());
        await player.Sees(Target.Of<LuckyDrawSelection>());

        for (int shot = 0; shot < draw.rewards.Count; shot++)
        {
            int tokens = Profile.GetHardCurrency();
            int price = shot == 0 ? 0 : draw.prices[shot - 1];
            await player.Tap(shot == 0 ? "FreeShot" : "TakeShot");
            await player.Sees(Str.LUCKY_DRAW_AIMING);
            await player.Until(() => !Layers.IsPopupActive(Layers.Popup.MM_Fake), 20, "the shot to end");
            await TakePrize(player);
            if (shot + 1 < draw.rewards.Count && !player.CanSee(Target.Of<LuckyDrawSelection>()))
            {
                await player.GoHome();
                await player.Tap(Target.Of<LuckyDrawButton>());
            }
            player.Expect(Profile.LuckyDraw_GetClaimedRewardsCount(), shot + 1);
            player.Expect(Profile.GetHardCurrency() <= tokens - price + 60, "the shot cost its step's price");
        }

        await player.Sees(Target.Of<LuckyDrawCompletePopup>(), seconds: 10);
        await player.Shot("lucky-draw-complete");
        await player.Tap("Thanks");
        await player.Sees(Target.Of<MainSelection>());
        await player.SeesNo(Target.Of<LuckyDrawButton>());
        player.Expect(Profile.LuckyDraw_HasConfirmedCollectedAllRewards(), "the draw is over for the player");
    }

    /// <summary>
    /// The free first step of the chain is taken; the next step becomes the one to buy, and the free one never comes back.
    /// </summary>
    static async Task TakeTheFreeChainedOffer(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Until(() => Shop.ShopData.s_hasOnlineItems, 30, "the shop's catalogue");
        SampleLiveEvents.StartChainedOffer();
        await player.Tap(Target.Of<ChainedIAPButton>());
        await player.Sees(Target.Of<ChainedIAPSelection>());
        await player.Sees(Strings.Format(Str.CHAINED_IAP_STEP, 1), on: "Offer");

        await player.Tap("LockedOffer1");
        await player.Sees(Str.CHAINED_IAP_LOCK_MESSAGE);
        long coins = Profile.GetSoftCurrency();
        await player.Tap("PriceButton", on: "Offer");
        await player.Tap("PriceButton", on: "BuyOffer");
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 15);
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.Sees(Strings.Format(Str.CHAINED_IAP_STEP, 2), on: "Offer", seconds: 5);
        player.Expect(Profile.ChainedIAP_GetProgress(), 1);
        player.Expect(Profile.GetSoftCurrency(), coins + 1500);
        await player.Shot("chained-offer-next");

        // The second step is the catalogue's product of that number, paid for through the partner.
        var second = Shop.ShopData.GetChainIapOfferByIdx(2);
        player.Expect(second.new_price > 0, "the catalogue prices the second step");
        await player.Sees(second.new_display_price, on: "Offer");
        int bought = Profile.GetHardCurrencyPurchased();
        await player.Tap("PriceButton", on: "Offer");
        await player.Tap("PriceButton", on: "BuyOffer");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await Shopping.Claim(player);
        await player.Sees(Strings.Format(Str.CHAINED_IAP_STEP, 3), on: "Offer", seconds: 5);
        player.Expect(Profile.ChainedIAP_GetProgress(), 2);
        player.Expect(Profile.GetHardCurrencyPurchased(), bought + 120);
    }

    /// <summary>Each step of the marathon is paid by its advertisements and pays once; the next step counts its own.</summary>
    static async Task WatchTheMarathon(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        SampleLiveEvents.StartMovieMarathon();
        await player.Tap(Target.Of<MovieMarathonButton>());
        await player.Sees(Target.Of<MovieMarathonSelection>());

        long coins = Profile.GetSoftCurrency();
        await player.Tap("WatchButton", on: "Offer");
        await player.Tap("WatchButton", on: "BuyOffer");
        await Shopping.WatchTheAdvertisement(player);
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 30);
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.Sees(Strings.Format(Str.CHAINED_IAP_STEP, 2), on: "Offer", seconds: 5);
        player.Expect(Profile.GetSoftCurrency(), coins + 1200);
        player.Expect((Profile.MovieMarathon_GetProgress(), Profile.MovieMarathon_GetAdsCount()), (1, 0));

        int tokens = Profile.GetHardCurrency();
        await player.Tap("WatchButton", on: "Offer");
        await player.Tap("WatchButton", on: "BuyOffer");
        await Shopping.WatchTheAdvertisement(player);
        await player.Until(() => Profile.MovieMarathon_GetAdsCount() == 1, 30, "the first advertisement of two to count");
        player.Expect(Profile.GetHardCurrency(), tokens);
        await player.Tap("WatchButton", on: "BuyOffer");
        await Shopping.WatchTheAdvertisement(player);
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 30);
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.Sees(Strings.Format(Str.CHAINED_IAP_STEP, 3), on: "Offer", seconds: 5);
        player.Expect(Profile.GetHardCurrency(), tokens + 40);
        player.Expect(Profile.MovieMarathon_GetProgress(), 2);
    }

    /// <summary>
    /// Tokens spent pass two stages of the ladder; one claim takes both, and a claimed stage takes no second claim.
    /// </summary>
    static async Task ClimbTheSpendingLadder(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        SampleLiveEvents.StartSpendingSpree();
        await player.Sees(Target.Of<CurrencySpentButton>());
        Profile.RemHardCurrency(350);
        Profile.SaveJson();
        await player.Tap(Target.Of<CurrencySpentButton>());
        await player.Sees(Target.Of<CurrencySpentSelection>());
        await player.Sees(Formatting.GetCurrencyMultiplier(350), on: Target.Of<CurrencySpentSelection>());

        long coins = Profile.GetSoftCurrency();
        await player.Tap("Claim", on: "Stage1");
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 15);
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.SeesNo("Claim", on: Target.Of<CurrencySpentSelection>());
        player.Expect(Profile.GetSoftCurrency(), coins + 2000);
        player.Expect((Profile.CurrencySpent_GetProgress(), Profile.CurrencySpent_GetCurrentAmount()), (2, 50));
        player.Remember("coins", Profile.GetSoftCurrency());
        player.Remember("bought tokens", Profile.GetHardCurrencyPurchased());
        await player.Wait(6);
    }

    static async Task NothingComesTwice(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(6);
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"));
        player.Expect(Profile.CurrencySpent_GetProgress(), 2);
        player.Expect(Profile.MovieMarathon_GetProgress(), 2);
        player.Expect(Profile.ChainedIAP_GetProgress(), 2);
        player.Expect(Profile.GetHardCurrencyPurchased(), player.Recall<int>("bought tokens"));
    }

    /// <summary>Takes the prize that the menu shows: a card, or a chest that opens.</summary>
    static async Task TakePrize(Player player)
    {
        Target[] ways =
        [
            Str.UNLOCK_WEAPON, "ClaimOnce", Str.TRY_NOW, Str.CLAIM, Str.OK, Str.CONTINUE, "Continue", "SkipButton", Str.COOL,
            Str.NEXT, Str.ASK_ME_LATER, "Close",
        ];
        await player.Until(() => Layers.HasActivePopups(), 10, "the prize to show");
        for (int tries = 0; Layers.HasActivePopups() && !player.CanSee(Target.Of<LuckyDrawCompletePopup>()); tries++)
        {
            if (tries == 40)
                throw new StuckException("The prize's popup would not close.");
            if (ways.FirstOrDefault(player.CanTap) is { } way)
                await player.Tap(way);
            else
                await player.Hit(Key.Escape);
            await player.Wait(0.5f);
        }
    }
}
