namespace Torvane.UI.MainMenu;

/// <summary>The tabs of the main menu.</summary>
[NotBuilt]
public sealed class BottomPanel
{
    public static BottomButton.Type s_selectedTabAtStart;
}
