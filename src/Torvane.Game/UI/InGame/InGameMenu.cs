namespace Torvane.UI.InGame;

/// <summary>The heads-up display of a match.</summary>
[NotBuilt]
public sealed class InGameMenu
{
    public void SetDebugFogMessage(string message) { }
}
