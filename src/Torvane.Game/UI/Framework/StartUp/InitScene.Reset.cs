using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI;

public sealed partial class InitScene
{
    /// <summary>
    /// Drops the profile and the managers, to be read afresh on their next use, and re-arms the once-a-run hints.
    /// </summary>
    static void ResetGame()
    {
        Save.Instance.Touch();

        // The storage takes the profile's last changes while it still can, and uploads them before the next download.
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.Restart();
        PlayerProfile.DestroyInstance();
        FeaturesUnlockManager.DestroyInstance();
        Tournaments.DestroyInstance();
        Gacha.DestroyInstance();
        ChallengesManager.DestroyInstance();
        DailyLogin.DestroyInstance();
        PiggyBank.DestroyInstance();
        Armory.DestroyInstance();
        TLEManager.DestroyInstance();
        DailyTasksManager.DestroyInstance();
        CareerManager.DestroyInstance();
        TrophiesUnlockManager.DestroyInstance();
        UAMinigameConfigManager.DestroyInstance();
        HOFManager.DestroyInstance();
        Game.ResetGame();

        MatchTypeButton.OnResetGame();
        ChainedIAPButton.OnResetGame();
        MovieMarathonButton.OnResetGame();
        LeagueButton.OnResetGame();
        EventsInterface.OnGameReset();
        BottomPanel.OnGameReset();
    }
}
