using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>The events tab: the hub of event cards and each event's screen, with its popups.</summary>
static class EventsGallery
{
    static TLEHubInterface Host => UI.MainMenu.MainMenu.Instance!.GetBottomPanel().GetTLEHubInterface()!;

    [Gallery("events")]
    static async Task Events(Player player)
    {
        await player.Start(LateGame.Prepare);
        await player.Reaches(SceneNames.MainMenu);
        await player.OpenEventsTab();
        await player.Shot("events-hub", after: 1.5f);

        Host.GoToSelection(MatchTypeButton.MatchType.UAMinigame, MatchTypeButton.ReturnType.TLE);
        await player.Shot("events-minigame", after: 1f);
        for (int i = 0; i < UAMinigameInterface.PLAYS_PER_DAY; i++)
            PlayerProfile.Instance.SetUAMinigamePlayTimes();
        PlayerProfile.Instance.SetUAMinigameLastTimePlayed(UAMinigameConfigManager.GetCurrentTime());
        Host.GoToSelection(MatchTypeButton.MatchType.UAMinigame, MatchTypeButton.ReturnType.TLE);
        await player.Shot("events-minigame-spent", after: 1f);
    }
}
