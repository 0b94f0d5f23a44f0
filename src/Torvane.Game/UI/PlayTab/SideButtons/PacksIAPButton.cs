namespace Torvane.UI.PlayTab;

/// <summary>The play tab's button of a pack offer.</summary>
[NotBuilt]
public sealed partial class PacksIAPButton
{
    public static bool s_forceOnlineRefresh;

    /// <summary>Rebuilds the offer from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;
}
