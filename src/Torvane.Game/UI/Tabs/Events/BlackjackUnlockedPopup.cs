/*
 * Ties a popup class to one popup kind and holds its path constant.
 */
namespace Torvane.UI.Tabs;

/// <summary>Announces the card game, once.</summary>
[NotBuilt]
public sealed class BlackjackUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_BlackjackUnlocked)
{
    public const string Path = "UI/MainMenu/BlackjackUnlockedPopup";

    public void Init() { }
}
