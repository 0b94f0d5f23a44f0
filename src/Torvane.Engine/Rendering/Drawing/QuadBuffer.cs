namespace Torvane.Engine;

/// <summary>Geometry made anew each frame (particles, lines, trails): four world-space corners to a quad.</summary>
public sealed class QuadBuffer
{
    Vertex[] m_vertices = new Vertex[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => m_vertices.AsSpan(0, 4 * Count);

    internal void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        int first = 4 * Count++;
        if (first == m_vertices.Length)
            Array.Resize(ref m_vertices, 2 * first);
        m_vertices[first] = a;
        m_vertices[first + 1] = b;
        m_vertices[first + 2] = c;
        m_vertices[first + 3] = d;
    }

    internal void Clear() => Count = 0;
}
