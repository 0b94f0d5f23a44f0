/*
 * Ties the announcement to its popup slot and names its path; Init does nothing.
 */
namespace Torvane.UI.Tabs;

/// <summary>Announces the season pass, once.</summary>
[NotBuilt]
public sealed class BattlePassUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassUnlocked)
{
    public const string Path = "UI/MainMenu/BattlePassUnlockedPopup";

    public void Init() { }
}
