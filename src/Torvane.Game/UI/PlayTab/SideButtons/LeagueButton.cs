namespace Torvane.UI.PlayTab;

/// <summary>Opens the league.</summary>
[NotBuilt]
public sealed partial class LeagueButton
{
    public static int s_customPlayerIndex;

    public static void OnResetGame() { }
}
