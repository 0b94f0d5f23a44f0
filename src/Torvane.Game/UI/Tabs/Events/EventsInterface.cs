namespace Torvane.UI.Tabs;

/// <summary>The events tab.</summary>
[NotBuilt]
public sealed partial class EventsInterface
{
    public static void OnGameReset() { }
}
