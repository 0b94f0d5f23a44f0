namespace Torvane.UI.Tabs;

/// <summary>Announces the shooting gallery, once.</summary>
[NotBuilt]
public sealed class ShootingGalleryUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_SGUnlocked)
{
    public const string Path = "UI/MainMenu/ShootingGalleryUnlockedPopup";

    public void Init() { }
}
