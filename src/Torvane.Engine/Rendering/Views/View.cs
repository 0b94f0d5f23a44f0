namespace Torvane.Engine;

/// <summary>Something that cameras see while it is shown: a mesh, a line, a trail or particles.</summary>
public abstract class View : Behaviour
{
    static readonly List<View> s_shown = [];
    int m_slot = -1;

    public Material Material { get; set; } = Material.Matte;

    /// <summary>Multiplies the colour of this view alone. Its alpha matters only with a see-through material.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The box round what the view shows, in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<View> Shown => s_shown;

    internal static void Reset() => s_shown.Clear();

    internal abstract void Draw(CameraPass pass);

    protected override void OnShown()
    {
        m_slot = s_shown.Count;
        s_shown.Add(this);
    }

    protected override void OnHidden()
    {
        if (m_slot < 0 || m_slot >= s_shown.Count || s_shown[m_slot] != this)
            return;
        var last = s_shown[^1];
        s_shown[m_slot] = last;
        last.m_slot = m_slot;
        s_shown.RemoveAt(s_shown.Count - 1);
        m_slot = -1;
    }
}
