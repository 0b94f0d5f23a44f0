namespace Torvane.UI.MainMenu;

/// <summary>Warns before a survival match that the event weapon's damage is below the recommendation.</summary>
[NotBuilt]
public sealed partial class SurvivalUnderpowerPopup() : PopupBehaviour(Layers.Popup.MM_Recommended)
{
    public const string Path = "UI/MainMenu/SurvivalUnderpowerPopup";

    public void Init(Action? continueAction) { }

    public void PlayAnywayButton() { }

    public void GoToUpgrades() { }

    public void GoToShop() { }

    public void CloseButton() { }
}
