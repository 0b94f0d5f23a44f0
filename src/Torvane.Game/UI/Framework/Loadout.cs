namespace Torvane.UI;

/// <summary>What the menus hand to the match that is about to start.</summary>
[NotBuilt]
public static class Loadout
{
    public static MatchType matchType { get; set; }
    public static bool isValid { get; set; }
    public static int arenaId { get; set; }
}
