namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of coins and leads to the coin packs.</summary>
[NotBuilt]
public sealed partial class NotEnoughCoinsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughCoinsPopup";

    public void Init(long amount) { }

    public void CloseButton() { }

    public void SeeOffersButton() { }
}
