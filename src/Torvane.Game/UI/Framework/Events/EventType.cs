namespace Torvane.UI;

/// <summary>What the main menu's screens tell each other through the <see cref="EventCenter"/>.</summary>
public enum EventType
{
    OpenChestPopupCloseEvent,
    SetNamePopupCloseEvent,
    FindingOpponentShowEvent,
    FindingOpponentCloseEvent,
}
