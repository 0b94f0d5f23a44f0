namespace Torvane.Debugging;

/// <summary>The main menu's cheats.</summary>
[NotBuilt]
public sealed class CheatsPopupMainMenu
{
    public static bool cheatLeagueEnd;
}
