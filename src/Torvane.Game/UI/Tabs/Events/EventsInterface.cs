namespace Torvane.UI.Tabs;

/// <summary>The events tab.</summary>
[NotBuilt]
public sealed partial class EventsInterface
{
    /// <summary>The name of the tournament logo last chosen.</summary>
    public static string m_logoSpriteName = "";

    public static void OnGameReset() { }

    /// <summary>Whether an event wants the events tab's red dot.</summary>
    public static bool CheckEventsAnimatedRedDot() => false;

    /// <summary>Opens the tournament's started or stage-ended popup when one is due.</summary>
    public static void CheckTournamentStageEnded() { }

    /// <summary>The logo of a tournament; none when it has no logo.</summary>
    public static Sprite? GetLogoSprite(string tournamentId) => null;

    /// <summary>A tournament that the player has not opened since it began.</summary>
    public static bool CheckNewEventNotification() => false;
}
