namespace Torvane.Engine;

/// <summary>What a widget draws; it has one at most. The triangles are kept until something they depend on changes.</summary>
public abstract class Graphic : WidgetBehaviour
{
    WidgetMesh? m_mesh;
    Rect m_builtFor;
    bool m_isStale = true;

    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Has <see cref="Build"/> run again before the graphic is next drawn.</summary>
    public void Redraw() => m_isStale = true;

    /// <summary>Narrows down where a widget that stops the pointer does so, within its rectangle.</summary>
    public virtual bool Catches(Vector2 screenPoint) => true;

    internal WidgetMesh MeshFor(Rect rect, float pixelsPerUnit)
    {
        m_mesh ??= new WidgetMesh();
        if (m_isStale || rect != m_builtFor || pixelsPerUnit > m_mesh.PixelsPerUnit)
        {
            (m_isStale, m_builtFor) = (false, rect);
            m_mesh.Clear(pixelsPerUnit);
            Log.Guard(static call => call.Graphic.Build(call.Mesh, call.Rect), (Graphic: this, Mesh: m_mesh, Rect: rect));
        }

        return m_mesh;
    }

    protected abstract void Build(WidgetMesh mesh, Rect rect);

    /// <summary>
    /// Lets go of triangles that show a large drawing, which has a texture of its own: a hidden screen, such as the loading
    /// screen behind the arena, would otherwise keep that texture on the card for as long as the screen lives, after the
    /// sprite itself has let go of it between scenes. Shown again, the graphic is built anew.
    /// </summary>
    protected override void OnHidden()
    {
        if (m_mesh is { ShowsLargeDrawing: true })
            (m_mesh, m_isStale) = (null, true);
    }

    /// <summary>
    /// A destroyed widget draws nothing again, but whatever still names it, as a service handed a scene's button does, would
    /// keep its triangles' pictures: a sprite page that the pages have been started over from among them, 11 MB.
    /// </summary>
    protected override void OnDestroyed() => LetGoOfTriangles();

    /// <summary>Builds the triangles anew when next drawn, and holds none of the pictures that they drew meanwhile.</summary>
    internal void LetGoOfTriangles() => (m_mesh, m_isStale) = (null, true);

    /// <summary>Sets a field that the triangles depend on.</summary>
    /// <returns>Whether it changed.</returns>
    protected bool Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Redraw();
        return true;
    }
}
