using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The league's screen and its popups, for a player in the second tier with a good week behind them.</summary>
static class LeagueGallery
{
    [Gallery("leagues")]
    static async Task Leagues(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetLeaguesUnlockDisplayed(true);
            profile.AddTrophies(0, 28);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.Tap(Target.Of<LeagueButton>(), seconds: 30);
        await player.DismissPopups();
        await player.Sees(Target.Of<LeagueSelection>());
        await player.Shot("league-screen", after: 2f);
        await player.Tap("SeeAllLeagues");
        await player.Sees(Target.Of<LeagueSeeAllPopup>());
        await player.Shot("all-leagues", after: 1f);
        await player.Tap("Close", on: Target.Of<LeagueSeeAllPopup>());
        await player.Tap(Str.BUTTON_BACK);

        await player.Show<LeaguesUnlockedPopup>(Popup.MM_LeaguesUnlocked, LeaguesUnlockedPopup.Path, popup => popup.Init());
        await player.Show<LeagueInfoPopup>(Popup.MM_LeagueInfo, LeagueInfoPopup.Path, popup => popup.Init());
        await player.Show<LeaguePromotionPopup>(Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path, popup => popup.Init(true));
        await player.Show<LeaguePromotionPopup>(Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path, popup => popup.Init(false));
        // After the badge and the new league's card have sprung in, once the way on shows.
        CreatePopup<NewLeaguePopup>(Popup.MM_LeaguePromotion, NewLeaguePopup.Path)!.Init();
        await player.Shot(nameof(NewLeaguePopup), after: 2.5f);
        DestroyPopup(Popup.MM_LeaguePromotion);
        await player.Show<LeagueResultsPopup>(Popup.MM_LeagueResults, LeagueResultsPopup.Path, popup => popup.Init());
    }
}
