using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The card game's screen through a run, and its pre-match screen.</summary>
static class CardGameGallery
{
    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    static TLEHubInterface Host => UI.MainMenu.MainMenu.Instance!.GetBottomPanel().GetTLEHubInterface()!;

    /// <summary>A player in the menu with the card game open and joined.</summary>
    public static async Task Joined(Player player)
    {
        await player.Start(LateGame.Prepare);
        await player.Reaches(SceneNames.MainMenu);
        long now = OnlineTime.Instance.GetTotalSeconds();
        if (!Manager.IsEventJoined())
            Manager.JoinEvent(now, now + 3 * 86400);
        PlayerProfile.Instance.SetBlackjackInfoShown();
    }

    /// <summary>Closes what the menu shows of its own, and lets go of the rewards that it would show next.</summary>
    static void Quiet()
    {
        while (PlayerProfile.Instance.PopOfflineTransaction() is not null)
        {
        }
        DestroyAllPopups();
    }

    [Gallery("card-game")]
    static async Task Screen(Player player)
    {
        await Joined(player);
        await player.DismissPopups();
        DestroyAllPopups();
        UI.MainMenu.MainMenu.Instance!.GetBottomPanel().SwitchToMenu(BottomButton.Type.Clubs);
        Quiet();
        Host.GoToSelection(MatchTypeButton.MatchType.Blackjack, MatchTypeButton.ReturnType.TLE);
        await player.Shot("card-game-start", after: 1f);
        Manager.CheatAddScore(6, isPremium: false);
        await player.Shot("card-game-claim", after: 1f);
        Manager.ClaimRewards(-1);
        await player.Shot("card-game-claimed", after: 1f);
        Quiet();
        Manager.CheatAddLives(-10, isPremium: false);
        Quiet();
        await player.Shot("card-game-retry", after: 1f);
        Quiet();
        Host.Widget.GetInChildren<BlackjackTLEInterface>(true)!.PremiumButton();
        await player.Shot("card-game-premium", after: 1f);
        Host.Widget.GetInChildren<BlackjackTLEInterface>(true)!.StandardButton();
        Quiet();

        // A run that goes on: two of its lives left, as a player who has lost one match meets the next opponent.
        Manager.CheatAddLives(2, isPremium: false);
        BlackjackFindingOpponent.Open(Manager.GetCurrentArenaIndex());
        await player.Shot("card-game-searching", after: 0.5f);
        await player.Shot("card-game-opponent", after: 1.6f);
        await player.Shot("card-game-countdown", after: 2.5f);
        DestroyAllPopups();
    }
}
