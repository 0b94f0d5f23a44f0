namespace Torvane.UI.Tabs;

/// <summary>The play tab's screen of the shooting gallery.</summary>
[NotBuilt]
public sealed class ShootingGallerySelection : Behaviour
{
    public void Init() { }
}
