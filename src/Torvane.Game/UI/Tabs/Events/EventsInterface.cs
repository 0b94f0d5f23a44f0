namespace Torvane.UI.Tabs;

/// <summary>The events tab.</summary>
[NotBuilt]
public sealed partial class EventsInterface
{
    public static void OnGameReset() { }

    /// <summary>Whether an event wants the events tab's red dot.</summary>
    public static bool CheckEventsAnimatedRedDot() => false;

    /// <summary>Opens the tournament's started or stage-ended popup when one is due.</summary>
    public static void CheckTournamentStageEnded() { }
}
