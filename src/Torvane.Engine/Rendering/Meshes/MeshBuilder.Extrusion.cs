namespace Torvane.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Gives an outline in the xy plane a thickness along z, half to each side. The outline may be concave and run either way,
    /// but must not cross itself. The faces show one whole picture, stretched over the outline's bounds, as a panel does.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float bevel = 0)
    {
        var edge = Outlines.Anticlockwise(outline);
        bevel = MathF.Min(bevel, depth / 2);
        var face = bevel > 0 ? Outlines.Inset(edge, bevel) : edge;
        float wall = depth / 2 - bevel;

        Cap(face, edge, depth / 2, Vector3.UnitZ);
        Cap(face, edge, -depth / 2, -Vector3.UnitZ);
        for (int i = 0; i < edge.Length; i++)
        {
            int next = (i + 1) % edge.Length;
            var normal = Outward(edge[i], edge[next]);
            var start = new Vector3(Soften(normal, Outward(edge[(i + edge.Length - 1) % edge.Length], edge[i])), 0);
            var end = new Vector3(Soften(normal, Outward(edge[next], edge[(next + 1) % edge.Length])), 0);

            void Band(Vector2[] near, float nearZ, Vector2[] far, float farZ, Vector3 lean) => Join(
                Corner(new(near[i], nearZ), start + lean), Corner(new(near[next], nearZ), end + lean),
                Corner(new(far[next], farZ), end + lean), Corner(new(far[i], farZ), start + lean));

            Band(edge, wall, edge, -wall, Vector3.Zero);
            if (bevel <= 0)
                continue;
            Band(edge, wall, face, depth / 2, Vector3.UnitZ);
            Band(edge, -wall, face, -depth / 2, -Vector3.UnitZ);
        }

        return this;
    }

    /// <summary>Extrudes a side view, given as (z, y) points, across x: the natural way to draw a stock or a roof.</summary>
    public MeshBuilder ExtrudeSide(ReadOnlySpan<Vector2> outline, float width, float bevel = 0)
    {
        using (Within(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 0, 1)))
            return Extrude(outline, width, bevel);
    }

    /// <summary>A flat shape in the xy plane that faces +z. The outline may be concave.</summary>
    public MeshBuilder Shape(ReadOnlySpan<Vector2> outline, float z = 0)
    {
        var edge = Outlines.Anticlockwise(outline);
        Cap(edge, edge, z, Vector3.UnitZ);
        return this;
    }

    void Cap(Vector2[] points, Vector2[] edge, float z, Vector3 normal)
    {
        Vector2 min = edge.Aggregate(Vector2.Min), max = edge.Aggregate(Vector2.Max);
        int first = m_vertices.Count;
        foreach (var point in points)
            Corner(new Vector3(point, z), normal, (max - point) / (max - min));
        foreach (var (a, b, c) in Outlines.Triangulate(edge))
            Join(first + a, first + b, first + c);
    }
}
