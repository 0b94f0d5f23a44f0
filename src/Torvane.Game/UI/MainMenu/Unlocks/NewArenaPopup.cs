namespace Torvane.UI.MainMenu;

/// <summary>Announces an arena, or the hall of fame, that the player's trophies have reached.</summary>
[NotBuilt]
public sealed partial class NewArenaPopup() : PopupBehaviour(Layers.Popup.MM_NewArena)
{
    public const string Path = "UI/MainMenu/NewArenaPopup";

    /// <param name="arenaId">-10 for the hall of fame.</param>
    public void Init(int arenaId) { }
}
