namespace Torvane.Engine;

/// <summary>The triangles of a <see cref="MeshShape"/>. It never changes, so any number of shapes can share one.</summary>
public sealed class CollisionMesh
{
    const int TrianglesPerLeaf = 8;

    /// <summary>A binary tree of boxes, stored depth first; each covers a range of the triangles.</summary>
    readonly List<Cell> m_cells = [];

    CollisionMesh(Facet[] triangles, bool isSolid)
    {
        Triangles = triangles;
        IsSolid = isSolid;
        if (triangles.Length == 0)
            return;
        Divide(0, triangles.Length);
        Reach = Vector3.Max(-m_cells[0].Min, m_cells[0].Max);
    }

    public static CollisionMesh Empty { get; } = new([], isSolid: false);

    public bool IsSolid { get; }

    internal Facet[] Triangles { get; }

    /// <summary>The furthest that the mesh goes from its origin along each axis.</summary>
    internal Vector3 Reach { get; }

    /// <summary>The smallest convex solid around some points, which must not all lie in one plane.</summary>
    public static CollisionMesh Hull(params IEnumerable<Vector3> points) => new(ConvexHull.Around([.. points]), isSolid: true);

    public static CollisionMesh Hull(Mesh mesh) => Hull(mesh.CopyPositions());

    /// <summary>The convex slab of an x-y outline, reaching half of <paramref name="depth"/> to either side.</summary>
    public static CollisionMesh Slab(float depth, params IEnumerable<Vector2> outline) =>
        Hull(outline.SelectMany(corner => new Vector3[] { new(corner, -depth / 2), new(corner, depth / 2) }));

    /// <summary>A surface of any form, with no inside. Rays hit the side from which a triangle's corners run clockwise.</summary>
    public static CollisionMesh Surface(IReadOnlyList<Vector3> vertices, IEnumerable<int> indices) =>
        new([.. indices.Chunk(3).Select(at => new Facet(vertices[at[0]], vertices[at[1]], vertices[at[2]]))], isSolid: false);

    public static CollisionMesh Surface(Mesh mesh) => Surface(mesh.CopyPositions(), mesh.Indices);

    internal bool Encloses(Vector3 point)
    {
        if (!IsSolid || !float.IsFinite(point.LengthSquared()))
            return false;
        foreach (Facet facet in Triangles)
        {
            if (Vector3.Dot(point - facet.A, facet.Normal) > 0)
                return false;
        }
        return true;
    }

    internal bool Cast(in LocalRay ray, out float nearest, out Facet facet)
    {
        (nearest, facet) = (float.PositiveInfinity, default);
        int index = 0;
        while (index < m_cells.Count)
        {
            Cell cell = m_cells[index];
            bool crossed = ray.Crosses(cell.Min, cell.Max, out float entry, out _) && entry <= nearest;
            index = crossed ? index + 1 : cell.Next;
            if (!crossed || cell.Count > TrianglesPerLeaf)
                continue;

            foreach (Facet candidate in Triangles.AsSpan(cell.First, cell.Count))
            {
                if (candidate.Meets(ray, out float distance) && distance >= ray.Blind && distance < nearest)
                    (nearest, facet) = (distance, candidate);
            }
        }
        return float.IsFinite(nearest);
    }

    void Divide(int first, int count)
    {
        Span<Facet> triangles = Triangles.AsSpan(first, count);
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (Facet facet in triangles)
            (min, max) = (Vector3.Min(min, facet.Min), Vector3.Max(max, facet.Max));

        int index = m_cells.Count;
        m_cells.Add(default);
        Vector3 size = max - min;
        if (count > TrianglesPerLeaf)
        {
            int axis = size.X >= Math.Max(size.Y, size.Z) ? 0 : size.Y >= size.Z ? 1 : 2;
            triangles.Sort((a, b) => (a.A + a.B + a.C)[axis].CompareTo((b.A + b.B + b.C)[axis]));
            Divide(first, count / 2);
            Divide(first + count / 2, count - count / 2);
        }

        var margin = new Vector3(size.Length() * 1e-4f);
        m_cells[index] = new Cell(min - margin, max + margin, first, count, m_cells.Count);
    }

    /// <summary><c>Next</c> is the first cell that does not lie inside this one.</summary>
    readonly record struct Cell(Vector3 Min, Vector3 Max, int First, int Count, int Next);
}
