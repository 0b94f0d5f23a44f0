namespace Torvane.UI.Tabs;

/// <summary>The events tab.</summary>
[NotBuilt]
public sealed partial class EventsInterface
{
    public static void OnGameReset() { }

    /// <summary>Whether an event wants the events tab's red dot.</summary>
    public static bool CheckEventsAnimatedRedDot() => false;
}
