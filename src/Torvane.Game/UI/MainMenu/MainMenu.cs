using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The root of the main menu: it starts the meta-game's features when the menu comes up, steps them every frame, shows
/// pending rewards one popup at a time, opens chests, and gives the menu's screens its tabs and bars.
/// </summary>
[NotBuilt]
public sealed partial class MainMenu : Behaviour
{
    public BottomPanel m_bottomPanel = new();
    public TopPanel m_topPanel = new();

    public static MainMenu? Instance { get => field.IfAlive(); private set; }

    /// <summary>The play tab, once its screen is in the menu.</summary>
    public PlayTab.PlayTab? m_playTab { get; private set; }

    public Vector2 GetCanvasSize() => new(Screen.Width, Screen.Height);

    public TopPanel GetTopPanel() => m_topPanel;

    public BottomPanel GetBottomPanel() => m_bottomPanel;

    public PlayTab.PlayTab? GetPlayTab() => m_playTab;

    /// <summary>The behaviour of a tab's screen, once that screen is in the menu.</summary>
    public T? GetTab<T>(BottomButton.Type tab) where T : class => null;

    /// <summary>Rolls a chest, grants its content, frees its slot and shows it being opened.</summary>
    /// <param name="chestSlotIdx">-1 for the free chest.</param>
    public static void OpenChest(Gacha.ChestType chestType, int chestSlotIdx, int arenaId, int cycleIdx) { }

    /// <summary>Opens the first chest that another feature queued in the profile.</summary>
    public void PopPendingGacha() { }

    /// <summary>Grants the arenas, or the hall of fame, that the player's trophies reach, and announces the highest.</summary>
    public void CheckUnlockedArenas() { }

    public void CheckPlayerName() { }

    public void OnNameResponseReceived(bool isValid, string name, bool wasError) { }

    protected override void OnCreated() => Instance = this;
}
