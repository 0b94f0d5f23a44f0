namespace Torvane.Engine;

/// <summary>
/// Triangles that never change once made, so one mesh can be shared by any number of views. A triangle's front is the side from
/// which its corners run clockwise. Make one with <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh
{
    static int s_count;
    Vertex[]? m_vertices;
    int[]? m_indices;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        m_vertices = vertices;
        m_indices = indices;
        IndexCount = indices.Length;
        Vector3 min = vertices.Length > 0 ? vertices[0].Position : default, max = min;
        foreach (ref readonly var vertex in vertices.AsSpan())
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
            Sways |= vertex.Sway != 0;
        }

        Bounds = new Bounds(min, max);
    }

    /// <summary>A unit square in the xy plane that faces +z, which is towards the shooters.</summary>
    public static Mesh Quad { get; } = new MeshBuilder().Panel(Vector3.Zero, Vector2.One).Build();

    /// <summary>A cube with sides of 1.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    /// <summary>A ball with a diameter of 1.</summary>
    public static Mesh Sphere { get; } = new MeshBuilder().Sphere(Vector3.Zero, 0.5f).Build();

    /// <exception cref="InvalidOperationException">
    /// The mesh is drawn only, and the graphics card has taken its corners.
    /// </exception>
    public Vertex[] Vertices => m_vertices ?? throw TakenByTheCard();

    /// <summary>Three corners for each triangle.</summary>
    /// <exception cref="InvalidOperationException">
    /// The mesh is drawn only, and the graphics card has taken its triangles.
    /// </exception>
    public int[] Indices => m_indices ?? throw TakenByTheCard();

    public int IndexCount { get; }

    /// <summary>
    /// For a mesh that nothing reads once it is made, such as merged scenery: the host lets go of its corners and triangles as
    /// soon as the graphics card holds them, which spares their memory. Without a graphics card they stay.
    /// </summary>
    public bool IsDrawnOnly { get; set; }

    public Bounds Bounds { get; }

    /// <summary>Whether any corner bends in the wind, which costs every corner of the mesh some work when drawn.</summary>
    public bool Sways { get; }
    public int TriangleCount => IndexCount / 3;

    internal int Id { get; } = Interlocked.Increment(ref s_count);

    /// <summary>Called by the host once the graphics card holds the corners and triangles.</summary>
    public void Uploaded()
    {
        if (IsDrawnOnly)
            (m_vertices, m_indices) = (null, null);
    }

    /// <summary>The same triangles with no corner bending in the wind, for where the bending would be too small to see.</summary>
    public Mesh Unswayed() => new(Array.ConvertAll(Vertices, vertex => vertex with { Sway = 0 }), Indices);

    /// <summary>The corners alone, as a collider wants them.</summary>
    public Vector3[] CopyPositions() => Array.ConvertAll(Vertices, vertex => vertex.Position);

    static InvalidOperationException TakenByTheCard() =>
        new("The mesh is drawn only: its corners and triangles are on the graphics card alone.");
}
