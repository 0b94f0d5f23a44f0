namespace Torvane.UI.Tabs;

/// <summary>Announces the full hunting mode, once.</summary>
[NotBuilt]
public sealed class HuntingUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_HuntingUnlocked)
{
    public const string Path = "UI/MainMenu/HuntingUnlockedPopup";

    public void Init() { }
}
