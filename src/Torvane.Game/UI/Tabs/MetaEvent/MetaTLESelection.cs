namespace Torvane.UI.Tabs;

/// <summary>The screen of the meta event.</summary>
[NotBuilt]
public sealed class MetaTLESelection : Behaviour
{
    public static long s_collectionTimeLeft;
}
