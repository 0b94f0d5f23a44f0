namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of survival coins and offers a survival chest.</summary>
[NotBuilt]
public sealed partial class NotEnoughSurvivalCoinsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughSurvivalCoinsPopup";

    public void Init(int amount) { }

    public void BuyButton() { }

    public void SeeOffersButton() { }

    public void CloseButton() { }
}
