namespace Torvane.UI.MainMenu;

/// <summary>Tells of missing tournament tickets and where to find more.</summary>
[NotBuilt]
public sealed partial class NotEnoughTournamentTicketsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughTournamentTicketsPopup";

    public void Init(int neededTickets) { }

    public void RedirectButton(int idx) { }

    public void CloseButton() { }
}
