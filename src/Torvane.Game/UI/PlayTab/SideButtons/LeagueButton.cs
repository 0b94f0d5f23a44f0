namespace Torvane.UI.PlayTab;

/// <summary>Opens the league.</summary>
[NotBuilt]
public sealed partial class LeagueButton
{
    public static void OnResetGame() { }
}
