using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>The triangles of a <see cref="Graphic"/>, in its widget's space: plain colour until a sprite is chosen.</summary>
public sealed class WidgetMesh
{
    /// <summary>In the order that <see cref="CloseQuad"/> expects.</summary>
    internal static readonly Vector2[] QuadCorners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];

    static readonly Rect s_whole = new(0, 0, 1, 1);

    /// <summary>
    /// The share of its painted size down to which a drawing shown smaller along one side, as one stretched over a screen of
    /// another shape, needs no smaller levels on the card: it would be drawn from its largest level, or very nearly.
    /// </summary>
    const float NearlyPainted = 0.95f;

    readonly List<DrawVertex> m_vertices = [];
    readonly List<int> m_indices = [];
    readonly List<Run> m_runs = [];
    TextureRegion m_region;
    float m_edge;
    float m_softness;

    internal readonly record struct Run(Texture Texture, bool IsGlyphs, int FirstIndex);

    public int VertexCount => m_vertices.Count;

    /// <summary>Makes the vertices that follow add their light to what lies behind them.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Multiplies the alpha of the vertices that follow.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The window's pixels to a unit of the widget.</summary>
    public float PixelsPerUnit { get; private set; }

    internal ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    internal ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(m_runs);

    /// <summary>Chooses the picture of what follows, or plain colour.</summary>
    /// <param name="scale">How much larger than its natural size it will be drawn.</param>
    /// <param name="least">
    /// The least that any part of it is drawn larger, along either side, where that is known: a picture painted at its shown
    /// size and never drawn smaller needs no smaller levels on the card.
    /// </param>
    public void Use(Sprite? sprite, float scale = 1, float least = 0)
    {
        var region = sprite?.Region(scale * PixelsPerUnit) ?? SpritePages.White;
        if (least < scale * NearlyPainted && region.Texture is { DrawnSmaller: false } texture)
            texture.DrawnSmaller = true;
        Use(region, 0, 0);
    }

    /// <param name="point">Where in the sprite, from (0, 0) at its bottom left to (1, 1).</param>
    /// <returns>The vertex's index.</returns>
    public int AddVertex(Vector2 position, Color color, Vector2 point = default)
    {
        if (m_runs.Count == 0)
            Use(null);

        float alpha = Maths.Clamp01(color.A * Opacity);
        m_vertices.Add(new DrawVertex
        {
            Position = position.WithZ(),
            Uv = m_region.At(point),
            Color = color.Shaded(alpha).WithAlpha(IsAdditive ? 0 : alpha).Pack(),
            Edge = m_edge,
            Effect = m_softness,
        });
        return m_vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        m_indices.Add(a);
        m_indices.Add(b);
        m_indices.Add(c);
    }

    /// <summary>Joins the last four vertices, which go round the quad.</summary>
    public void CloseQuad()
    {
        int first = m_vertices.Count - 4;
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <param name="part">The part of the sprite, as fractions of it; by default all.</param>
    public void AddQuad(Rect rect, Color color, Rect? part = null) => AddQuad(rect, color, color, part ?? s_whole);

    public void AddQuad(Rect rect, Color top, Color bottom, Rect part)
    {
        AddVertex(rect.Min, bottom, part.Min);
        AddVertex(new Vector2(rect.X, rect.YMax), top, new Vector2(part.X, part.YMax));
        AddVertex(rect.Max, top, part.Max);
        AddVertex(new Vector2(rect.XMax, rect.Y), bottom, new Vector2(part.XMax, part.Y));
        CloseQuad();
    }

    /// <summary>Chooses a glyph's field (with an edge above 0) or a picture.</summary>
    internal void Use(TextureRegion region, float edge, float softness)
    {
        (m_region, m_edge, m_softness) = (region, edge, softness);
        if (m_runs is not [.., var last] || last.Texture != region.Texture)
            m_runs.Add(new Run(region.Texture, edge > 0, m_indices.Count));
    }

    /// <summary>Whether any of its triangles show a drawing that has a texture of its own.</summary>
    internal bool ShowsLargeDrawing
    {
        get
        {
            foreach (var run in m_runs)
            {
                if (run.Texture.IsLargeDrawing)
                    return true;
            }
            return false;
        }
    }

    internal ReadOnlySpan<int> IndicesOf(int run) =>
        CollectionsMarshal.AsSpan(m_indices)[m_runs[run].FirstIndex..(run + 1 < m_runs.Count ? m_runs[run + 1].FirstIndex : ^0)];

    internal void Clear(float pixelsPerUnit)
    {
        m_vertices.Clear();
        m_indices.Clear();
        m_runs.Clear();
        (PixelsPerUnit, IsAdditive, Opacity) = (pixelsPerUnit, false, 1);
    }
}
