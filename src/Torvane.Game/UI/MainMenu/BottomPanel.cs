namespace Torvane.UI.MainMenu;

/// <summary>The tabs of the main menu.</summary>
[NotBuilt]
public sealed class BottomPanel
{
    public static BottomButton.Type s_selectedTabAtStart;

    public static void OnGameReset() { }

    public void SwitchToMenu(BottomButton.Type tab) { }
}
