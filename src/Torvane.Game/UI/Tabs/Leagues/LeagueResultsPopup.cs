namespace Torvane.UI.Tabs;

/// <summary>Shows where the player finished a league.</summary>
[NotBuilt]
public sealed class LeagueResultsPopup() : PopupBehaviour(Layers.Popup.MM_LeagueResults)
{
    public const string Path = "UI/MainMenu/LeagueResultsPopup";

    public void Init() { }
}
