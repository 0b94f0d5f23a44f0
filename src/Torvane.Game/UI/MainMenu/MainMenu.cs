namespace Torvane.UI.MainMenu;

/// <summary>The root of the main menu.</summary>
[NotBuilt]
public sealed class MainMenu : Behaviour
{
    public readonly BottomPanel m_bottomPanel = new();
    public readonly PlayTab.PlayTab m_playTab = new();

    public static MainMenu? Instance { get => field.IfAlive(); private set; }

    protected override void OnCreated() => Instance = this;
}
