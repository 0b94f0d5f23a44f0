namespace Torvane.UI.Tabs;

/// <summary>The way into the shooting gallery: its entries and what they cost.</summary>
[NotBuilt]
public sealed class ShootingGalleryEntryPopup() : PopupBehaviour(Layers.Popup.MM_SGEntry)
{
    public const string Path = "UI/MainMenu/ShootingGalleryEntryPopup";

    public void Init() { }
}
