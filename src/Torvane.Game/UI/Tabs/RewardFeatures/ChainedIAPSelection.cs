namespace Torvane.UI.Tabs;

/// <summary>The screen of a live offer event of the play tab.</summary>
[NotBuilt]
public sealed class ChainedIAPSelection : Behaviour
{
    /// <summary>Seconds until the event ends; 0 while none runs.</summary>
    public static long s_eventTimeLeft;

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate() { }
}
