/*
 * Registers under the unlocked-leagues popup layer through its base constructor, while Init itself
 * does nothing.
 */
namespace Torvane.UI.Tabs;

/// <summary>Announces the leagues, once.</summary>
[NotBuilt]
public sealed class LeaguesUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_LeaguesUnlocked)
{
    public const string Path = "UI/MainMenu/LeaguesUnlockedPopup";

    public void Init() { }
}
