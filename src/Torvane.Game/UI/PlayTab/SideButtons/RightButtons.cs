namespace Torvane.UI.PlayTab;

/// <summary>The offers down the right of the play tab.</summary>
[NotBuilt]
public sealed partial class RightButtons
{
    public const int HEIGHT_FULL = 135;
    public const int HEIGHT_CUT = 100;

    public static bool s_forceOnlineRefresh;
    public static bool s_forceOnlineRefreshOffers;

    /// <summary>Rebuilds the offers from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = s_forceOnlineRefreshOffers = true;
}
