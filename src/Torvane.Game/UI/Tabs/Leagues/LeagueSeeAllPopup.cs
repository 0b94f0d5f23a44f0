namespace Torvane.UI.Tabs;

/// <summary>Every tier of the leagues, the top one first, with the rewards of those the player has not yet won.</summary>
[NotBuilt]
public sealed class LeagueSeeAllPopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public void Init() { }
}
