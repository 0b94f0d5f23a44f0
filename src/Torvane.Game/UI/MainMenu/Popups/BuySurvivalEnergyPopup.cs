namespace Torvane.UI.MainMenu;

/// <summary>Sells survival energy for tokens, and starts the match once it can be paid.</summary>
[NotBuilt]
public sealed partial class BuySurvivalEnergyPopup() : PopupBehaviour(Layers.Popup.MM_SurvivalEnergy)
{
    public const string Path = "UI/MainMenu/BuySurvivalEnergyPopup";

    public void Init(Action? callback) { }

    public void CloseButton() { }
}
