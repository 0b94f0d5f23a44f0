/*
 * Takes the play tab's live events through their states and shoots each one. Each journey first
 * calls StartSeasoned, which leaves the player on the main menu, then starts a sample event and
 * opens its screen. Some states are reached by taps, others by writing progress straight into the
 * profile while the screen is open. The menu has to be up before PlayTab is read, and the event
 * started before its screen is opened.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The play tab's live events, built through their builders: the lucky draw, the offer chains, the spending ladder and the meta
/// event.
/// </summary>
static class LiveEventsGallery
{
    /// <summary>
    /// Looked up at each use, so no journey holds on to an instance from before its own start.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Usable only once the main menu is up; before that there is no instance, and the call throws.
    /// </summary>
    static PlayTab PlayTab => UI.MainMenu.MainMenu.Instance!.GetPlayTab()!;

    static async Task StartSeasoned(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.Seasoned(profile);
            Profiles.WithTheTrophiesOfTheirArenas(profile);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        // Popups that the menu opens by itself are closed here, so they can't cover the event's
        // button.
        await player.DismissPopups();
    }

    [Gallery("lucky-draw")]
    static async Task LuckyDraw(Player player)
    {
        await StartSeasoned(player);
        SampleLiveEvents.StartLuckyDraw();
        await player.Sees(Target.Of<LuckyDrawButton>());
        await player.Shot("lucky-draw-button", after: 0.5f);
        // Calls the tab's method directly; the wait above has already shown that the button is
        // there.
        PlayTab.LuckyDrawButton();
        await player.Shot("lucky-draw-free", after: 1.5f);
        await player.Tap("FreeShot");
        await player.Shot("lucky-draw-racing", after: 0.8f);
        await player.Shot("lucky-draw-aimed", after: 3.5f);
        // The length of the shot isn't fixed, so this waits for its popup slot to empty, for up to
        // 20 seconds.
        await player.Until(() => !Layers.IsPopupActive(Layers.Popup.MM_Fake), 20, "the shot to end");
        await player.Shot("lucky-draw-prize", after: 0.5f);
        await player.DismissPopups();
        await player.Shot("lucky-draw-won", after: 0.5f);
        await player.Tap("DrawInfo");
        await player.Shot("lucky-draw-info", after: 0.6f);
        await player.Tap("Close", on: "DrawInfoPanel");
        // Marks items 0 to 7 as collected without drawing for them, which brings up the completion
        // popup with no tap.
        for (int i = 0; i < 8; i++)
            Profile.LuckyDraw_SetItemCollected(i);
        await player.Sees(Target.Of<LuckyDrawCompletePopup>(), seconds: 5);
        await player.Shot("lucky-draw-complete", after: 1f);
    }

    [Gallery("chained-offer")]
    static async Task ChainedOffer(Player player)
    {
        await StartSeasoned(player);
        // The offers are sold through the shop, so its catalogue has to be in before the chain
        // starts.
        await player.Until(() => Shop.ShopData.s_hasOnlineItems, 30, "the shop's catalogue");
        SampleLiveEvents.StartChainedOffer(threeCells: true);
        await player.Sees(Target.Of<ChainedIAPButton>());
        PlayTab.ChainedIAPButton();
        await player.Shot("chained-offer-3", after: 1f);
        await player.Tap("LockedOffer1");
        await player.Shot("chained-offer-locked", after: 0.6f);
        await player.GoHome();
        // The second chain has its own id, which keeps it apart from the three-cell chain shown
        // before.
        SampleLiveEvents.StartChainedOffer(threeCells: false, id: "chain-sample-6");
        // A fixed wait, since the first chain's button could already satisfy a wait for the
        // button.
        await player.Wait(0.5f);
        PlayTab.ChainedIAPButton();
        await player.Shot("chained-offer-6", after: 1f);
    }

    [Gallery("movie-marathon")]
    static async Task MovieMarathon(Player player)
    {
        await StartSeasoned(player);
        SampleLiveEvents.StartMovieMarathon();
        await player.Sees(Target.Of<MovieMarathonButton>());
        // Set before the screen opens, so that it opens one step in, with a locked offer still
        // left to tap.
        Profile.MovieMarathon_IncProgress(1);
        Profile.MovieMarathon_IncAdsCount();
        PlayTab.MovieMarathonButton();
        await player.Shot("movie-marathon", after: 1f);
        await player.Tap("LockedOffer1");
        await player.Shot("movie-marathon-locked", after: 0.6f);
    }

    [Gallery("spending-spree")]
    static async Task SpendingSpree(Player player)
    {
        await StartSeasoned(player);
        SampleLiveEvents.StartSpendingSpree();
        await player.Sees(Target.Of<CurrencySpentButton>());
        PlayTab.CurrencySpentButton();
        await player.Shot("spending-spree-start", after: 1f);
        // StartSeasoned adds 260, too little by itself to spend 350, so 400 more go in first: 260
        // + 400 - 350 leaves 310 of them. The screen stays open meanwhile.
        Profile.AddHardCurrencyFree(400);
        Profile.RemHardCurrency(350);
        Profile.SaveJson();
        await player.Shot("spending-spree-claimable", after: 1f);
        await player.Tap("Claim", on: "Stage0");
        await player.Wait(0.5f);
        await player.DismissPopups();
        await player.Shot("spending-spree-claimed", after: 1f);
    }

    [Gallery("meta-event")]
    static async Task MetaEvent(Player player)
    {
        await StartSeasoned(player);
        SampleLiveEvents.StartMetaEvent();
        // Nothing is tapped to get here: the info popup opens once the event has started.
        await player.Sees(Target.Of<MetaTLEInfoPopup>(), seconds: 10);
        await player.Shot("meta-event-info-1", after: 1f);
        await player.Tap("Next");
        await player.Shot("meta-event-info-2", after: 0.5f);
        await player.Tap("Next");
        await player.Shot("meta-event-info-3", after: 0.5f);
        await player.Tap("Next");
        await player.Shot("meta-event-info-gift", after: 0.5f);
        await player.Tap("Continue");
        await player.Sees(Target.Of<MetaTLESelection>());
        await player.Shot("meta-event", after: 1f);
        await player.Tap("MetaInfo");
        await player.Shot("meta-event-info-from-screen", after: 0.6f);
        await player.Tap("Close");
        // Bought through the profile, without the screen's button. The event needs at least three
        // exclusive items for index 2 to exist.
        Profile.MetaTLE_PurchaseItem(Events.MetaTleEvent!.exclusiveItems[2].uniqueId);
        Profile.SaveJson();
        await player.Shot("meta-event-sold-out", after: 1f);
        await player.GoHome();
        await player.Shot("meta-event-button", after: 0.5f);
        // Minus 60 seconds puts the end of collecting a minute in the past, which leaves only the
        // buying.
        SampleLiveEvents.StartMetaEvent("meta-sample-late", collectingSeconds: -60);
        PlayTab.MetaTLEButton();
        await player.DismissPopups();
        await player.Shot("meta-event-buy-only", after: 1f);
    }

    static Online.SocialManager Events => Online.OnlineManager.Instance.SocialManager;
}
