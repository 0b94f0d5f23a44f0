namespace Torvane.UI.PlayTab;

/// <summary>The offers down the left of the play tab.</summary>
[NotBuilt]
public sealed partial class LeftButtons
{
    public static bool s_forceOnlineRefresh;

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;
}
