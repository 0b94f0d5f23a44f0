namespace Torvane.UI.PlayTab;

/// <summary>Opens the chained offers.</summary>
[NotBuilt]
public sealed partial class ChainedIAPButton
{
    public static void OnResetGame() { }
}
