using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Journeys;

/// <summary>The daily login: offered once a day on the home screen, claimed by a tap, and back the next day.</summary>
static class DailyLoginJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("daily-login")]
    static Story Play() => new Story(ClaimTheFirstDay)
        .Restart(NothingMoreToday)
        .Restart(ClaimTheSecondDay, after: TimeSpan.FromDays(1));

    /// <summary>
    /// The once-a-visit checks run in the first frame of the tab: one popup there holds the others to the next visit.
    /// </summary>
    [Journey("daily-login-before-name")]
    static Story LoginBeforeName() => new Story(ClaimBeforeNaming).Restart(NameOnTheNextVisit);

    static async Task ClaimBeforeNaming(Player player)
    {
        await player.Start(profile => AfterTwoDuels(profile, named: false));
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await player.SeesNo(Target.Of<DailyLoginPopup>());
        await player.Wait(2);
        player.Expect(!player.CanSee(Target.Of<PlayerNamePopup>()));
    }

    static async Task NameOnTheNextVisit(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<PlayerNamePopup>());
        player.Expect(!player.CanSee(Target.Of<DailyLoginPopup>()));
    }

    static void AfterTwoDuels(PlayerProfile profile) => AfterTwoDuels(profile, named: true);

    static void AfterTwoDuels(PlayerProfile profile, bool named)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        if (named)
            profile.SetName("Kestrel");
        profile.IncWins(0);
        profile.IncWins(0);
    }

    static async Task ClaimTheFirstDay(Player player)
    {
        await player.Start(AfterTwoDuels);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        // The side buttons give way to a popup, rather than peek out cut at its edges.
        await player.SeesNo(Target.Of<FreeChestButton>());
        await player.Shot("first-day");
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await player.SeesNo(Target.Of<DailyLoginPopup>());
        player.Expect(Profile.GetDailyRewardsPreviousIdx(), 0);
        await player.Tap(Target.Of<CurrencyCard>(), on: Target.Of<YouGotPopup>());
        await player.Sees(Target.Of<CoinsInfoPopup>());
        // The bar beside the coins' own popup tells the same amount, before the reward popup is even closed.
        await player.Sees(Formatting.GetCurrencyMultiplier(Profile.GetSoftCurrency()), on: Target.Of<TopPanel>(), seconds: 5);
        await player.Shot("coins-info");
        await TheBarCountsTheCoins(player);
    }

    static async Task NothingMoreToday(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(3);
        player.Expect(!player.CanSee(Target.Of<DailyLoginPopup>()));
    }

    static async Task ClaimTheSecondDay(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await player.Sees(Strings.Get(Str.DAILY_TODAY), on: Target.Of<DailyLoginPopup>());
        await player.Shot("second-day");
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await player.SeesNo(Target.Of<DailyLoginPopup>());
        player.Expect(Profile.GetDailyRewardsPreviousIdx(), 1);
        await TheBarCountsTheCoins(player);
    }

    /// <summary>Whatever the day gave, once its reward is taken, the home screen's bar shows what the player owns.</summary>
    static async Task TheBarCountsTheCoins(Player player)
    {
        await player.DismissPopups();
        string owned = Formatting.GetCurrencyMultiplier(Profile.GetSoftCurrency());
        await player.Sees(owned, on: Target.Of<TopPanel>(), seconds: 5);
        await player.Shot("second-day-claimed");
    }
}
