namespace Torvane.UI.PlayTab;

/// <summary>The gift of tokens for installing a new version.</summary>
[NotBuilt]
public sealed class NewUpdatePopup() : PopupBehaviour(Layers.Popup.MM_ShopYouGot)
{
    public const string Path = "UI/MainMenu/NewUpdatePopup";

    public void Init() { }

    public void ClaimButton() { }
}
