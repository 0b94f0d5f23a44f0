namespace Torvane.UI.PlayTab;

/// <summary>The play tab's button of a bundle offer.</summary>
[NotBuilt]
public sealed partial class BundleIAPButton
{
    public static bool s_forceOnlineRefresh;

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;
}
