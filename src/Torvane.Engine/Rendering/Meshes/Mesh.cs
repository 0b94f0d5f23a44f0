namespace Torvane.Engine;

/// <summary>
/// Triangles that never change once made, so one mesh can be shared by any number of views. A triangle's front is the side from
/// which its corners run clockwise. Make one with <see cref="MeshBuilder"/>.
/// </summary>
public sealed class Mesh
{
    static int s_count;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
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

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; }

    /// <summary>Whether any corner bends in the wind, which costs every corner of the mesh some work when drawn.</summary>
    public bool Sways { get; }
    public int TriangleCount => Indices.Length / 3;

    internal int Id { get; } = Interlocked.Increment(ref s_count);

    /// <summary>The corners alone, as a collider wants them.</summary>
    public Vector3[] CopyPositions() => Array.ConvertAll(Vertices, vertex => vertex.Position);
}
