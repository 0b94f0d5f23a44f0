namespace Torvane.UI.Tabs;

/// <summary>The screen of the meta event.</summary>
[NotBuilt]
public sealed class MetaTLESelection : Behaviour
{
    public static long s_collectionTimeLeft;

    /// <summary>Seconds left of the meta event; below 1 while none runs.</summary>
    public static long s_eventTimeLeft;
}
