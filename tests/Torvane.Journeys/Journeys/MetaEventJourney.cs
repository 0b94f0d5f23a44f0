using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The meta event, built through its builder: it explains itself once from the home screen and leads to its screen with the
/// starting gift; a chest opened while it collects brings its tokens; an exclusive item is bought with them, and after a
/// restart the purchase stands and nothing comes twice.
/// </summary>
static class MetaEventJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static Boosters.BoosterType Boom => Boosters.Instance.GetBooster("Boom");

    [Journey("meta-event")]
    static Story Play() => new Story(CollectAndBuy).Restart(NothingComesTwice);

    static async Task CollectAndBuy(Player player)
    {
        int slot = 0;
        await player.Start(profile =>
        {
            Profiles.Seasoned(profile);
            slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 1, 0);
            profile.UnlockChest(slot);
            profile.ReduceChestTime(slot, 7 * 86400);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();

        SampleLiveEvents.StartMetaEvent();
        var help = Target.Of<MetaTLEInfoPopup>();
        await player.Sees(help, seconds: 15);
        player.Expect(!player.CanSee("Close", on: help), "met from the home screen, the help is left only through its pages");
        for (int page = 0; page < 3; page++)
            await player.Tap("Next", on: help);
        await player.Sees(Str.MTLE_END_FIRST_TIME_OFFER_TITLE, on: help);
        await player.Tap("Continue", on: help);
        await player.Sees(Target.Of<MetaTLESelection>());
        await player.Sees("50", on: "MetaTokens");
        await player.Shot("meta-event");

        await player.GoHome();
        await player.Tap($"ChestSlot{slot}");
        await player.Sees(Target.Of<GachaPopup>(), seconds: 30);
        for (int tries = 0; player.CanSee(Target.Of<GachaPopup>()) && tries < 40; tries++)
        {
            Target[] ways = ["ClaimOnce", "Continue", "SkipButton"];
            if (ways.FirstOrDefault(player.CanTap) is { } way)
                await player.Tap(way);
            await player.Wait(0.5f);
        }
        await player.DismissPopups();
        int tokens = Profile.MetaTLE_GetCurrency();
        player.Expect(tokens is >= 60 and <= 70, "a rare chest brought 10 to 20 of the event's tokens");

        int boosters = Profile.GetOwnedBoosterCount(Boom);
        await player.Tap(Target.Of<MetaTLEButton>());
        await player.Sees(Target.Of<MetaTLESelection>());
        await player.Sees(Strings.Format(Str.IN_STOCK_VALUE, 3), on: "MetaItem1");
        await player.Tap("PriceButton", on: "MetaItem1");
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 15);
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.Sees(Strings.Format(Str.IN_STOCK_VALUE, 2), on: "MetaItem1");
        player.Expect(Profile.MetaTLE_GetCurrency(), tokens - 60);
        player.Expect(Profile.GetOwnedBoosterCount(Boom), boosters + 5);

        // The rewards further down the screen: the button glides the list to them, and goes once they are in view.
        await player.Tap("SeeAllRewards");
        await player.Until(() => !player.CanSee("SeeAllRewards"), 5, "the further rewards to glide into view");
        await player.Sees("MetaItem0", on: "Regular");
        player.Remember("tokens", Profile.MetaTLE_GetCurrency());
        player.Remember("boosters", Profile.GetOwnedBoosterCount(Boom));
        await player.Wait(6);
    }

    static async Task NothingComesTwice(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(6);
        await player.DismissPopups();
        player.Expect(Profile.MetaTLE_GetCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetOwnedBoosterCount(Boom), player.Recall<int>("boosters"));
    }
}
