namespace Torvane.Engine;

/// <summary>
/// A frame's interface triangles. The host plays the batches in order, both faces, blending (one, one minus source alpha).
/// The buffers are kept between frames, so filling the list makes no garbage.
/// </summary>
public sealed class DrawList
{
    static readonly DrawList s_overlay = new();
    static readonly DrawList s_world = new();
    static bool s_areStale;

    DrawVertex[] m_vertices = new DrawVertex[4096];
    uint[] m_indices = new uint[6144];
    DrawBatch[] m_batches = new DrawBatch[32];
    int m_vertexCount;
    int m_indexCount;
    int m_batchCount;

    /// <summary>Drawn over everything that the cameras drew.</summary>
    public static DrawList Overlay => Fresh(s_overlay);

    /// <summary>Labels and canvases in the world: each camera draws them last, testing depth but not writing it.</summary>
    public static DrawList World => Fresh(s_world);

    public ReadOnlySpan<DrawVertex> Vertices => m_vertices.AsSpan(0, m_vertexCount);

    /// <summary>Three to a triangle, counted from the list's first vertex.</summary>
    public ReadOnlySpan<uint> Indices => m_indices.AsSpan(0, m_indexCount);

    public ReadOnlySpan<DrawBatch> Batches => m_batches.AsSpan(0, m_batchCount);

    /// <summary>The lists are filled when they are next asked for, so a host that draws nothing pays nothing.</summary>
    internal static void Invalidate() => s_areStale = true;

    static DrawList Fresh(DrawList list)
    {
        if (s_areStale)
        {
            s_areStale = false;
            s_overlay.Clear();
            s_world.Clear();
            Canvas.PaintAll(s_overlay, s_world);
        }

        return list;
    }

    void Clear()
    {
        Array.Clear(m_batches, 0, m_batchCount);
        m_vertexCount = m_indexCount = m_batchCount = 0;
    }

    /// <summary>Makes room for the vertices that the following <see cref="AddTriangles"/> calls refer to.</summary>
    internal Span<DrawVertex> AddVertices(int count, out int firstVertex)
    {
        Grow(ref m_vertices, m_vertexCount + count);
        firstVertex = m_vertexCount;
        m_vertexCount += count;
        return m_vertices.AsSpan(firstVertex, count);
    }

    internal void AddTriangles(
        ReadOnlySpan<int> indices, int firstVertex, Texture texture, bool isGlyphPage, in DrawClip clip, int layer)
    {
        ref var batch = ref BatchFor(texture, isGlyphPage, clip, layer);
        (isGlyphPage ? ref batch.Glyphs : ref batch.Picture) = texture;
        batch.IndexCount += indices.Length;
        Grow(ref m_indices, m_indexCount + indices.Length);
        foreach (int index in indices)
            m_indices[m_indexCount++] = (uint)(firstVertex + index);
    }

    ref DrawBatch BatchFor(Texture texture, bool isGlyphPage, in DrawClip clip, int layer)
    {
        if (m_batchCount > 0)
        {
            ref var last = ref m_batches[m_batchCount - 1];
            var bound = isGlyphPage ? last.Glyphs : last.Picture;
            if ((bound is null || bound == texture) && last.Layer == layer && last.Clip == clip)
                return ref last;
        }

        Grow(ref m_batches, m_batchCount + 1);
        m_batches[m_batchCount] = new DrawBatch { FirstIndex = m_indexCount, Clip = clip, Layer = layer };
        return ref m_batches[m_batchCount++];
    }

    static void Grow<T>(ref T[] buffer, int length)
    {
        if (length > buffer.Length)
            Array.Resize(ref buffer, Math.Max(length, buffer.Length * 2));
    }
}
