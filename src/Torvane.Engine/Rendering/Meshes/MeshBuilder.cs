namespace Torvane.Engine;

/// <summary>
/// Models a mesh from shapes. Each shape takes the current paint and is placed by the enclosing <see cref="At"/> scopes:
/// <code>
/// var mesh = new MeshBuilder().Paint(wood).Box(default, new(1, 0.1f, 1), bevel: 0.02f);
/// using (mesh.At(new(0, 1, 0), euler: new(0, 45, 0)))
///     mesh.Paint(steel).Cylinder(default, Vector3.UnitY, 0.05f);
/// node.AddMesh(mesh.Build());
/// </code>
/// </summary>
public sealed partial class MeshBuilder
{
    readonly BlockList<Vertex> m_vertices = new();
    readonly BlockList<int> m_indices = new();
    Matrix4x4 m_placement = Matrix4x4.Identity;
    Matrix4x4 m_normalPlacement = Matrix4x4.Identity;
    Color m_paint = Color.White;
    Func<Vector3, Color>? m_painter;
    Func<Vector3, float>? m_sway;

    /// <summary>
    /// The share of the sides that round shapes are given: under 1 for a stand-in, which is seen too small for them to show.
    /// </summary>
    public float Detail { get; init; } = 1;

    public int VertexCount => m_vertices.Count;
    public bool IsEmpty => m_indices.Count == 0;

    /// <summary>Sets the colour of the shapes that follow.</summary>
    public MeshBuilder Paint(Color color)
    {
        m_paint = color;
        m_painter = null;
        return this;
    }

    /// <summary>Colours each corner of the shapes that follow by its position in the shape's own scope.</summary>
    public MeshBuilder Paint(Func<Vector3, Color> painter)
    {
        m_painter = painter;
        return this;
    }

    /// <summary>Paints a gradient from <paramref name="low"/> at one height to <paramref name="high"/> at another.</summary>
    public MeshBuilder Paint(Color low, float lowY, Color high, float highY) =>
        Paint(point => Color.Lerp(low, high, Maths.InverseLerp(lowY, highY, point.Y)));

    /// <summary>Lets the wind move the shapes that follow (see <see cref="Vertex.Sway"/>); none makes them rigid again.</summary>
    public MeshBuilder Sway(Func<Vector3, float>? amount)
    {
        m_sway = amount;
        return this;
    }

    /// <summary>Moves, turns (degrees) and scales what is added until the scope is disposed. A negative scale mirrors.</summary>
    public Scope At(Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        At(position, Quaternion.FromEuler(euler), scale);

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Within(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    Scope Within(Matrix4x4 placement)
    {
        var scope = new Scope(this, m_placement);
        Place(placement * m_placement);
        return scope;
    }

    /// <summary>A scope whose y axis starts at <paramref name="from"/> and points at <paramref name="to"/>.</summary>
    public Scope Along(Vector3 from, Vector3 to)
    {
        var up = Vector3.Normalize(to - from);
        var right = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) > 0.999f ? Vector3.UnitZ : -Vector3.UnitY));
        var forward = Vector3.Cross(right, up);
        return Within(new Matrix4x4(
            right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, from.X, from.Y, from.Z, 1));
    }

    /// <summary>Runs <paramref name="half"/> twice, the second time mirrored in x.</summary>
    public MeshBuilder MirrorX(Action<MeshBuilder> half)
    {
        half(this);
        using (At(Vector3.Zero, scale: new Vector3(-1, 1, 1)))
            half(this);
        return this;
    }

    /// <summary>Merges a finished mesh in, keeping its own colours, multiplied by <paramref name="tint"/> if given.</summary>
    public MeshBuilder Add(Mesh mesh, Color? tint = null)
    {
        int first = m_vertices.Count;
        foreach (var source in mesh.Vertices)
        {
            var vertex = source;
            vertex.Position = Vector3.Transform(source.Position, m_placement);
            vertex.Normal = PlaceNormal(source.Normal);
            if (tint is { } color)
                vertex.Color = source.Color * color;
            m_vertices.Add(vertex);
        }

        int second = m_placement.GetDeterminant() < 0 ? 2 : 1;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            Triangle(first + indices[i], first + indices[i + second], first + indices[i + 3 - second]);
        return this;
    }

    /// <summary>Adds one corner and returns its index, for shapes that the builder doesn't know.</summary>
    public int Corner(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        m_vertices.Add(new Vertex(Vector3.Transform(position, m_placement), PlaceNormal(normal), uv,
            color ?? m_painter?.Invoke(position) ?? m_paint, m_sway?.Invoke(position) ?? 0));
        return m_vertices.Count - 1;
    }

    /// <summary>Joins three corners, in any order: the triangle faces the way their normals do.</summary>
    public void Join(int a, int b, int c)
    {
        ref readonly var first = ref m_vertices[a];
        ref readonly var second = ref m_vertices[b];
        ref readonly var third = ref m_vertices[c];
        var facing = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (facing == Vector3.Zero)
            return;
        bool agrees = Vector3.Dot(facing, first.Normal + second.Normal + third.Normal) >= 0;
        Triangle(a, agrees ? b : c, agrees ? c : b);
    }

    /// <summary>Joins four corners given in order round the edge.</summary>
    public void Join(int a, int b, int c, int d)
    {
        Join(a, b, c);
        Join(a, c, d);
    }

    public Mesh Build()
    {
        var (vertices, indices) = (new Vertex[m_vertices.Count], new int[m_indices.Count]);
        m_vertices.CopyTo(vertices);
        m_indices.CopyTo(indices);
        return new Mesh(vertices, indices);
    }

    /// <summary>
    /// One mesh of what this builder holds and then of what <paramref name="then"/> holds, each where it stands, as if the
    /// other's shapes had been added here; neither builder changes. The arrays are made once, at their size.
    /// </summary>
    public Mesh BuildWith(MeshBuilder then)
    {
        int count = m_vertices.Count;
        var vertices = new Vertex[count + then.m_vertices.Count];
        var indices = new int[m_indices.Count + then.m_indices.Count];
        m_vertices.CopyTo(vertices);
        then.m_vertices.CopyTo(vertices.AsSpan(count));
        m_indices.CopyTo(indices);
        var added = indices.AsSpan(m_indices.Count);
        then.m_indices.CopyTo(added);
        foreach (ref int index in added)
            index += count;
        return new Mesh(vertices, indices);
    }

    /// <summary>
    /// Empties the builder once what it holds has been built, and gives its storage back to the system at once rather than
    /// when the builder is collected: a scenery's builders hold tens of megabytes until its meshes are made. It may be filled
    /// again, from nothing.
    /// </summary>
    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
    }

    void Triangle(int a, int b, int c)
    {
        m_indices.Add(a);
        m_indices.Add(b);
        m_indices.Add(c);
    }

    void Place(Matrix4x4 placement)
    {
        m_placement = placement;
        m_normalPlacement = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
    }

    Vector3 PlaceNormal(Vector3 normal) => Unit(Vector3.TransformNormal(normal, m_normalPlacement));

    /// <summary>The sides that a round shape asked for with <paramref name="sides"/> gets at this builder's detail.</summary>
    int Sides(int sides) => Detail >= 1 ? sides : Math.Max(3, (int)MathF.Round(sides * Detail));

    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.UnitY;

    /// <summary>Restores the builder's placement when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}
