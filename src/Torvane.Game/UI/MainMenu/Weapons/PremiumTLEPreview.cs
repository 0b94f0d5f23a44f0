namespace Torvane.UI.MainMenu;

/// <summary>The main menu's stage for the premium scenery of the event screens.</summary>
[NotBuilt]
public sealed partial class PremiumTLEPreview : Behaviour
{
    public static PremiumTLEPreview? Instance { get => field.IfAlive(); private set; }

    public void SetRenderTexture(RenderTarget? rt) { }

    protected override void OnCreated() => Instance = this;
}
