namespace Torvane.UI.PlayTab;

/// <summary>Announces that tournaments are open, and leads to them.</summary>
[NotBuilt]
public sealed class TournamentsUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_TournamentsUnlocked)
{
    public const string Path = "UI/MainMenu/TournamentsUnlockedPopup";

    public void Init() { }

    public void ShowButton() { }
}
