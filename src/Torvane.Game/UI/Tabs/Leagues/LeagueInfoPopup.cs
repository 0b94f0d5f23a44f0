namespace Torvane.UI.Tabs;

/// <summary>Tells the player how far they have climbed in their league.</summary>
[NotBuilt]
public sealed class LeagueInfoPopup() : PopupBehaviour(Layers.Popup.MM_LeagueInfo)
{
    public const string Path = "UI/MainMenu/LeagueInfoPopup";

    public void Init() { }
}
