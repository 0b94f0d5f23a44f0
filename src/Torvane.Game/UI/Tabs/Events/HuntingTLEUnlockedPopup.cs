/*
 * Binds a popup to its layer identifier and path; Init needs no data.
 */
namespace Torvane.UI.Tabs;

/// <summary>Announces the hunting introduction, once.</summary>
[NotBuilt]
public sealed class HuntingTLEUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_HuntingTLEUnlocked)
{
    public const string Path = "UI/MainMenu/HuntingTLEUnlockedPopup";

    public void Init() { }
}
