using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>The daily login: offered once a day on the home screen, claimed by a tap, and back the next day.</summary>
static class DailyLoginJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("daily-login")]
    static Story Play() => new Story(ClaimTheFirstDay)
        .Restart(NothingMoreToday)
        .Restart(ClaimTheSecondDay, after: TimeSpan.FromDays(1));

    static void AfterTwoDuels(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.SetName("Kestrel");
        profile.IncWins(0);
        profile.IncWins(0);
    }

    static async Task ClaimTheFirstDay(Player player)
    {
        await player.Start(AfterTwoDuels);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await player.Shot("first-day");
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await player.SeesNo(Target.Of<DailyLoginPopup>());
        player.Expect(Profile.GetDailyRewardsPreviousIdx(), 0);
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
    }
}
