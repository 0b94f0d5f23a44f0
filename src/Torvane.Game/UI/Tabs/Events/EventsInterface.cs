namespace Torvane.UI.Tabs;

/// <summary>
/// The weekly tournament's screen in the events tab, and the tournament's checks that the main menu and the play tab run
/// whether or not the screen is shown.
/// </summary>
[NotBuilt]
public sealed partial class EventsInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/Tournament";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out EventsInterface screen) => new Widget(nameof(EventsInterface)).With(out screen);

    /// <summary>The leaderboard is rebuilt on the next frame while it is shown.</summary>
    public void RefreshLeaderboard() { }

    /// <summary>The name of the tournament logo last chosen.</summary>
    public static string m_logoSpriteName = "";

    public static void OnGameReset() { }

    /// <summary>The tournament logo's per-frame check: it loads the logo of a tournament that has just begun.</summary>
    public static void UpdateLogoSprite() { }

    /// <summary>Releases the tournament logo with the menu.</summary>
    public static void CleanupLogoSprite() { }

    /// <summary>The tournament opponents moved: the leaderboard and the hub's tournament screen follow.</summary>
    public static void OnUpdateTournamentOpponents() { }

    /// <summary>The tournament leaderboard arrived: the hub's tournament screen redraws it when shown.</summary>
    public static void RefreshLeaderboardIfActive() { }

    /// <summary>Joins the current tournament when tournaments are open and no earlier tournament's rewards wait.</summary>
    public static void CheckTournamentJoin() { }

    /// <summary>Settles a joined tournament whose stage ended before a match was played.</summary>
    public static void CheckTournamentEndNoMatchesPlayed() { }

    /// <summary>Whether an event wants the events tab's red dot.</summary>
    public static bool CheckEventsAnimatedRedDot() => false;

    /// <summary>Opens the tournament's started or stage-ended popup when one is due.</summary>
    public static void CheckTournamentStageEnded() { }

    /// <summary>The logo of a tournament; none when it has no logo.</summary>
    public static Sprite? GetLogoSprite(string tournamentId) => null;

    /// <summary>A tournament that the player has not opened since it began.</summary>
    public static bool CheckNewEventNotification() => false;
}
