namespace Torvane.UI;

/// <summary>
/// Darkens and blocks the whole screen but for a hole over the one widget that a new player is to press. A touch anywhere else
/// is refused as a locked card refuses one, and the frame round the hole jumps, so that the player sees where to press.
/// </summary>
public sealed class GuideMask : Graphic
{
    /// <summary>How far the frame round the hole swells when a touch is refused, and for how long (seconds).</summary>
    const float NUDGE_SCALE = 0.18f, NUDGE_SECONDS = 0.45f;

    /// <summary>Over the screen's corners (0, 3, 5, 7) and the hole's (1, 2, 4, 6): the four bands around the hole.</summary>
    static readonly (int, int, int)[] s_triangles =
        [(0, 1, 2), (2, 3, 0), (3, 2, 4), (4, 5, 3), (6, 7, 5), (5, 4, 6), (7, 6, 1), (1, 0, 7)];

    [Wired] Widget m_targetArea;
    Rect m_hole;

    /// <summary>Held weakly, so that a closed menu's mask never keeps that menu alive through a match.</summary>
    static readonly WeakReference<GuideMask?> s_self = new(null);

    /// <summary>Buttons that a lesson never keeps from the player, such as the settings, with their sound and language.</summary>
    static readonly List<WeakReference<Widget>> s_reachable = [];

    /// <summary>Lets touches through to the widget while the mask is up; it stays dimmed with the rest of the screen.</summary>
    public static void KeepReachable(Widget widget)
    {
        s_reachable.RemoveAll(kept => !kept.TryGetTarget(out var alive) || !alive.IsAlive());
        s_reachable.Add(new(widget));
    }

    /// <summary>The mask of the open main menu: the last one set up.</summary>
    public static GuideMask? Self => s_self.TryGetTarget(out var mask) ? mask.IfAlive() : null;

    public static Widget Create(out GuideMask mask)
    {
        mask = new GuideMask { Color = Palette.Dimmer };
        return Kit.Layer(new Widget("TargetArea").Containing(Kit.Selection()).As(out mask.m_targetArea))
            .Named(nameof(GuideMask)).Solid().With(mask, new PointerListener(onPress: mask.Refuse));
    }

    /// <summary>How many touches the mask has refused since it was set up.</summary>
    public int RefusedTouches { get; private set; }

    /// <summary>A touch outside the hole: the refusal's sound, and the frame round the hole jumps where to press.</summary>
    void Refuse()
    {
        RefusedTouches++;
        UiSound.Play(UiSound.Error);
        m_targetArea.KillTweens(complete: true);
        m_targetArea.PunchScale(new Vector3(NUDGE_SCALE, NUDGE_SCALE, 0), NUDGE_SECONDS, vibrato: 4).Unscaled();
    }

    /// <summary>
    /// Opens the hole over a lesson's button where the player can press it: the button is placed and on screen, and no popup
    /// covers it. A hole under a popup would keep the popup's own buttons from the player, and one over a hidden button would
    /// leave nothing on the screen to press. False while the lesson should try again on a later frame; true once the hole is
    /// open, or when there is no mask to open.
    /// </summary>
    public static bool TryShowOver(Widget button)
    {
        if (Self is not { } mask)
            return true;
        if (!button.IsAlive() || !button.IsShown || Layers.HasActivePopups())
            return false;
        mask.MaskShow(button);
        return mask.Node.Active;
    }

    public void Init()
    {
        s_self.SetTarget(this);
        Close();
    }

    public void Close() => Node.Active = false;

    /// <summary>Puts the hole where the target is now. Call it every frame to follow one that moves.</summary>
    public void MaskShow(Widget target)
    {
        Node.Active = true;
        var area = target.RectIn(Widget);
        if (area.IsEmpty)
        {
            Close();
        }
        else if (area != m_hole)
        {
            m_targetArea.Sized(area.Size).LocalPosition = area.Center.WithZ();
            Restyle(ref m_hole, area);
        }
    }

    public override bool Catches(Vector2 screenPoint) => !m_hole.Contains(Widget.FromScreen(screenPoint))
        && !s_reachable.Exists(kept =>
            kept.TryGetTarget(out var widget) && widget.IsAlive() && widget.IsShown && widget.Contains(screenPoint));

    protected override void Build(WidgetMesh mesh, Rect rect)
    {
        ReadOnlySpan<Vector2> corners =
        [
            rect.Min, m_hole.Min, new(m_hole.XMax, m_hole.Y), new(rect.XMax, rect.Y),
            m_hole.Max, rect.Max, new(m_hole.X, m_hole.YMax), new(rect.X, rect.YMax),
        ];
        foreach (var corner in corners)
            mesh.AddVertex(corner, Color);
        foreach (var (a, b, c) in s_triangles)
            mesh.AddTriangle(a, b, c);
    }
}
