namespace Torvane.UI.PlayTab;

/// <summary>Opens the movie marathon.</summary>
[NotBuilt]
public sealed partial class MovieMarathonButton
{
    public static void OnResetGame() { }
}
