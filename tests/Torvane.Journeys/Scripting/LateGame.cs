using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>A player far along the trophy road, for whom every event is open and every one-time notice was seen.</summary>
public static class LateGame
{
    public const int Trophies = 6000;

    public static void Prepare(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.SetHuntingTutorialDone(true);
        profile.SetHuntingTleTutorialDone(true);
        profile.SetBlackjackTutorialDone(true);
        profile.AddTrophiesNoCheck(0, Trophies);
        profile.CheckMaxTrophies();
        profile.SetUnlockedArenas(8);
        profile.AddSoftCurrency(40_000);
        profile.AddHardCurrencyFree(600);
        SeenNotices(profile);
    }

    /// <summary>Every unlock notice and the explanations of each event, as after a first visit.</summary>
    public static void SeenNotices(PlayerProfile profile)
    {
        foreach (var notice in typeof(PlayerProfile).GetMethods()
            .Where(method => method.Name.StartsWith("Set", StringComparison.Ordinal)
                && method.Name.EndsWith("Displayed", StringComparison.Ordinal)))
        {
            object?[]? arguments = notice.GetParameters() switch
            {
                [] => [],
                [{ ParameterType: var type }] when type == typeof(bool) => [true],
                _ => null,
            };
            if (arguments is not null)
                notice.Invoke(profile, arguments);
        }
        profile.SetTLEUnlockDisplayed(true);
        profile.SetDailyTasksUnlockedDisplayed(true);
        profile.SetBoostersUnlockedPopupDisplayed();
        profile.SetCustomizationsUnlockedPopupDisplayed();
        profile.SetBattlePassUnlockedPopupDisplayed(true);
        profile.SetPiggyBankUnlockDisplayed(true);
        profile.SetSurvivalUnlockDisplayed(true);
        profile.SetHuntingIntroTLEUnlockDisplayed(true);
        profile.SetBlackjackUnlockDisplayed(true);
        profile.SetSurvivalInfoShown(true);
        profile.SetHuntingInfoShown(true);
        profile.SetScoreAttackTutorialPlayed();
        profile.SetBlackjackInfoShown();
    }
}

public sealed partial class Player
{
    /// <summary>Takes what the menu hands out on arrival, which may come in several waves, then opens the events tab.</summary>
    public async Task OpenEventsTab()
    {
        for (int waves = 0; waves < 8 && !CanTap("TabClubs"); waves++)
        {
            await DismissPopups();
            // A notice may have led to a screen that covers the tab bar with its way back.
            if (!Layers.HasActivePopups() && !CanTap("TabClubs") && CanTap(Str.BUTTON_BACK))
                await Tap(Str.BUTTON_BACK);
            await Wait(1f);
        }
        await Tap("TabClubs");
    }
}
