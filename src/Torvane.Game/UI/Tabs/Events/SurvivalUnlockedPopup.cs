/*
 * Binds a popup to its layer identifier and path; Init does nothing.
 */
namespace Torvane.UI.Tabs;

/// <summary>Announces the survival event, once.</summary>
[NotBuilt]
public sealed class SurvivalUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_SurvivalUnlocked)
{
    public const string Path = "UI/MainMenu/SurvivalUnlockedPopup";

    public void Init() { }
}
