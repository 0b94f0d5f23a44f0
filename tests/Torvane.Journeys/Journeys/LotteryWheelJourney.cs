using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The lottery wheel: the day's free spin, the high wheel's doubling price asked for before it is paid, and a paid spin
/// that a quit cannot take away.
/// </summary>
static class LotteryWheelJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static Target Wheel => Target.Of<LotteryWheelSelection>();

    [Journey("lottery-wheel")]
    static Story Play() => new Story(SpinFreeThenQuitDuringAPaidSpin).Restart(ThePaidSpinsPrizeArrives);

    static async Task SpinFreeThenQuitDuringAPaidSpin(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetName("Kestrel");
            profile.SetUnlockedArenas(4);
            profile.SetDailyTasksUnlockedDisplayed(true);
            profile.AddHardCurrencyFree(30 - profile.GetHardCurrency());
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();

        await player.Tap(Target.Of<LotteryWheelButton>());
        await player.Sees(Wheel);
        await player.Sees($"{Strings.Get(Str.SPINS_REMAINING)} 14 / 14", on: Wheel);
        await player.Tap("Spin", on: Wheel);
        double pressed = Clock.RealTime;
        // The prize waits for the wheel: it stops after 6 or 8 s and blinks its slice three times.
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 15);
        player.Expect(Clock.RealTime - pressed >= 6, "the prize waited for the wheel");
        await player.Tap(Str.OK, on: Target.Of<YouGotPopup>());
        await player.Sees($"{Strings.Get(Str.SPINS_REMAINING)} 13 / 14", on: Wheel);
        player.Expect(Profile.GetLotteryWheelAdsCount(), 1);
        // The day's wheel task, when it is one of today's, and the wheel's achievement count the spin.
        var tasks = DailyTasksManager.Instance;
        player.Expect(tasks.GetDailyChallenges(true).Where(task => task.type == DailyTasksManager.DailyTaskType.SpinTheWheel)
            .All(task => task.currentValue == Math.Min(1, task.targetValue)), "the wheel task counted the spin");
        player.Expect(tasks.GetAchievementChallenges(true)
            .Single(task => task.type == DailyTasksManager.AchievementType.SpinWheel)
            .currentValue >= 1, "the wheel achievement counted the spin");

        await player.Tap("HighWheel", on: Wheel);
        await player.Sees("20", on: "PayHighSpin");
        // A spin of the golden wheel is asked for, at its price, before it is paid: closing the question spends nothing.
        await player.Tap("PayHighSpin", on: Wheel);
        await player.Sees("20", on: Target.Of<HighWheelSpinConfirmPopup>());
        await player.Tap("Close", on: Target.Of<HighWheelSpinConfirmPopup>());
        await player.SeesNo(Target.Of<HighWheelSpinConfirmPopup>());
        player.Expect(Profile.GetHardCurrency(), 30);
        await player.Tap("PayHighSpin", on: Wheel);
        await player.Tap("Confirm", on: Target.Of<HighWheelSpinConfirmPopup>());
        await player.Sees("40", on: "PayHighSpin");
        player.Expect(Profile.GetHardCurrency(), 10);
        await player.Wait(1);
    }

    static async Task ThePaidSpinsPrizeArrives(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 20);
        await player.DismissPopups();

        await player.Tap(Target.Of<LotteryWheelButton>());
        await player.Tap("HighWheel", on: Wheel);
        await player.Tap("PayHighSpin", on: Wheel);
        await player.Sees(Target.Of<NotEnoughTokensPopup>());
        player.Expect(Profile.GetHardCurrency() >= 10, "nothing was spent");
    }
}
