using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>
/// The league's screen and its popups, for a player whose first week ends with a climb, and the next with a drop.
/// </summary>
static class LeagueGallery
{
    [Gallery("leagues")]
    static async Task Leagues(Player player)
    {
        await player.Start(LeaguePlayer);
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

        // The week's end, in the order the home screen shows it: the climb, the new league and the standings.
        EndAGoodWeek();
        await player.Show<LeaguePromotionPopup>(Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path, popup => popup.Init(true));
        // After the badge and the new league's card have sprung in, once the way on shows.
        CreatePopup<NewLeaguePopup>(Popup.MM_LeaguePromotion, NewLeaguePopup.Path)!.Init();
        await player.Shot(nameof(NewLeaguePopup), after: 2.5f);
        DestroyPopup(Popup.MM_LeaguePromotion);
        await player.Show<LeagueResultsPopup>(Popup.MM_LeagueResults, LeagueResultsPopup.Path, popup => popup.Init());

        // A week in the league above with no coins earned, which ends in its last place.
        var profile = PlayerProfile.Instance;
        profile.IncLeague();
        profile.ResetLeague();
        await player.Show<LeaguePromotionPopup>(Popup.MM_LeaguePromotion, LeaguePromotionPopup.Path, popup => popup.Init(false));
    }

    /// <summary>The standings three days into a week, where the player has climbed to the fifth place.</summary>
    [Gallery("league-standings")]
    static async Task Standings(Player player)
    {
        await player.Start(LeaguePlayer);
        await player.Reaches(SceneNames.MainMenu);
        var leagues = OnlineLeaguesManager.Instance;
        leagues.leaguesStartTime = leagues.leaguesStartTime.AddDays(-3);
        leagues.leaguesEndTime = leagues.leaguesEndTime.AddDays(-3);
        leagues.GenerateCompetitorScore(PlayerProfile.Instance.GetLeague());
        leagues.BuildOfflineCompetitorList();
        var competitors = leagues.GetCompetitors();
        PlayerProfile.Instance.AddSoftCurrency((competitors[3].scoreLong + competitors[4].scoreLong) / 2);
        await player.GoHome();
        await player.Tap(Target.Of<LeagueButton>(), seconds: 30);
        await player.DismissPopups();
        await player.Sees(Target.Of<LeagueSelection>());
        await player.Shot("league-standings", after: 2f);
    }

    /// <summary>Past the lessons, in the first arena with the trophies that open the league.</summary>
    static void LeaguePlayer(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetName(SampleNames.Player);
        profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.SetLeaguesUnlockDisplayed(true);
        profile.AddTrophies(0, 28);
    }

    /// <summary>
    /// Moves the league a week on: the competitors earn a week's coins at their tier's pace, the player earns enough for the
    /// third place, and then the week is over, as the results find it.
    /// </summary>
    static void EndAGoodWeek()
    {
        var leagues = OnlineLeaguesManager.Instance;
        var profile = PlayerProfile.Instance;
        leagues.leaguesStartTime = leagues.leaguesStartTime.AddDays(-7);
        leagues.GenerateCompetitorScore(profile.GetLeague());
        leagues.BuildOfflineCompetitorList();
        var best = leagues.GetCompetitors();
        profile.AddSoftCurrency((best[1].scoreLong + best[2].scoreLong) / 2 - profile.GetLeagueScore());
        leagues.leaguesEndTime = leagues.leaguesEndTime.AddSeconds(-(leagues.GetRemainingTime() + 60));
    }
}
