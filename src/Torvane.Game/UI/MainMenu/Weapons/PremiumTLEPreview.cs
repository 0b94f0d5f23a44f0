namespace Torvane.UI.MainMenu;

/// <summary>The main menu's stage for the premium scenery of the event screens, drawn into the events texture.</summary>
public sealed class PremiumTLEPreview : Behaviour
{
    Camera m_camera = null!;

    public static PremiumTLEPreview? Instance { get => field.IfAlive(); private set; }

    public void SetRenderTexture(RenderTarget? rt)
    {
        Node.Active = rt is not null;
        m_camera.Target = rt;
    }

    protected override void OnCreated()
    {
        Instance = this;
        m_camera = new Camera { Clear = CameraClear.Color, Layers = LayerMask.Of(WeaponPreview.STAGE_LAYER + 2) };
        new Node("Camera").Turned(0, 180, 0).With(m_camera).Spawn(Node);
        Node.Active = false;
    }

    protected override void OnDestroyed() => Instance = null;
}
