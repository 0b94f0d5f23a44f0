namespace Torvane.Gameplay.Level;

/// <summary>An out-of-sight studio that photographs a board, for a bullseye effect that shows a picture of it.</summary>
public sealed class TargetRenderPreview : Behaviour
{
    static TargetRenderPreview? s_instance;

    [Wired] public Camera m_camera;
    [Wired] public Node m_targetParent;

    Vector3 m_targetOriginalLocalPos;

    public static TargetRenderPreview? Instance => s_instance.IfAlive();

    public bool IsActive() => Node.Active;

    /// <summary>The studio runs exactly while it has something to draw into.</summary>
    public void SetRenderTexture(RenderTarget? picture)
    {
        m_camera.Target = picture;
        m_camera.Node.Active = Node.Active = picture is not null;
    }

    /// <summary>Taking the board back is up to the caller.</summary>
    public void SetTarget(Node? target)
    {
        target?.SetParent(m_targetParent);
        target?.LocalPosition = Vector3.Zero;
        m_targetParent.Active = target is not null;
    }

    /// <summary>Stands an enlarged board further away, so that it fills the same picture.</summary>
    public void SetTargetScaleFactor(float scaleFactor) =>
        m_targetParent.LocalPosition = m_targetOriginalLocalPos * new Vector3(1, 1, scaleFactor);

    protected override void OnCreated()
    {
        s_instance = this;
        m_targetOriginalLocalPos = m_targetParent.LocalPosition;
        SetTarget(null);
        SetRenderTexture(null);
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
