namespace Torvane.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A flat convex face through the points, in order round its edge, seen from the side it is turned towards.
    /// </summary>
    public MeshBuilder Face(Vector3 towards, params ReadOnlySpan<Vector3> points)
    {
        var normal = Vector3.Zero;
        for (int i = 2; i < points.Length; i++)
            normal += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        if (normal == Vector3.Zero)
            return this;
        normal = Unit(Vector3.Dot(normal, towards) < 0 ? -normal : normal);

        int first = m_vertices.Count;
        foreach (var point in points)
            Corner(point, normal, PlanarUv(point, normal));
        for (int i = 2; i < points.Length; i++)
            Join(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>
    /// A rectangle in the xy plane that shows a whole picture, upright and unmirrored, to a viewer on its +z side.
    /// </summary>
    public MeshBuilder Panel(Vector3 center, Vector2 size)
    {
        int PanelCorner(float u, float v) =>
            Corner(center + new Vector3((0.5f - u) * size.X, (0.5f - v) * size.Y, 0), Vector3.UnitZ, new Vector2(u, v));

        Join(PanelCorner(0, 0), PanelCorner(1, 0), PanelCorner(1, 1), PanelCorner(0, 1));
        return this;
    }

    /// <summary>A round <see cref="Panel"/>.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int sides = 32) => Ring(center, 0, radius, sides);

    /// <summary>A <see cref="Disc"/> with a hole in the middle.</summary>
    public MeshBuilder Ring(Vector3 center, float innerRadius, float outerRadius, int sides = 32)
    {
        sides = Sides(sides);
        int first = m_vertices.Count;
        for (int i = 0; i < sides; i++)
        {
            var direction = Around(i, sides);
            foreach (float radius in (ReadOnlySpan<float>)[innerRadius, outerRadius])
            {
                var offset = direction * radius;
                Corner(center + new Vector3(offset, 0), Vector3.UnitZ, new Vector2(0.5f) - offset / (2 * outerRadius));
            }
        }

        for (int i = 0; i < sides; i++)
        {
            int here = first + 2 * i, next = first + 2 * ((i + 1) % sides);
            Join(here, here + 1, next + 1, next);
        }

        return this;
    }

    /// <summary>A box whose edges are cut back by <paramref name="bevel"/>, so that they catch the light.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, float bevel = 0)
    {
        var half = Vector3.Abs(size) / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(bevel);
        Vector3 Point(Vector3 corner, Vector3 face) => center + corner * core + face * bevel;

        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        ReadOnlySpan<float> signs = [-1, 1];
        for (int axis = 0; axis < 3; axis++)
        {
            foreach (float sign in signs)
            {
                Vector3 n = axes[axis] * sign, u = axes[(axis + 1) % 3], v = axes[(axis + 2) % 3];
                Face(n, Point(n - u - v, n), Point(n + u - v, n), Point(n + u + v, n), Point(n - u + v, n));
                if (bevel <= 0)
                    continue;
                foreach (float side in signs)
                {
                    var m = u * side;
                    Face(n + m, Point(n + m - v, n), Point(n + m + v, n), Point(n + m + v, m), Point(n + m - v, m));
                    if (axis > 0)
                        continue;
                    Face(n + m + v, Point(n + m + v, n), Point(n + m + v, m), Point(n + m + v, v));
                    Face(n + m - v, Point(n + m - v, n), Point(n + m - v, m), Point(n + m - v, -v));
                }
            }
        }

        return this;
    }

    /// <summary>A <see cref="Box"/> laid from one point to another: a plank, a strut, a limb.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float thickness, float bevel = 0)
    {
        float length = Vector3.Distance(from, to);
        using (Along(from, to))
            return Box(new Vector3(0, length / 2, 0), new Vector3(width, length, thickness), bevel);
    }

    /// <summary>
    /// Ground over a grid of points. <paramref name="point"/> gives the position of each (column, row), both ends included, so
    /// the grid need not be regular. Faceted ground takes one colour for each triangle.
    /// </summary>
    /// <param name="window">
    /// The cells to build, for ground that is cut into pieces: it is shaded as the whole grid would be, so no seam shows.
    /// </param>
    public MeshBuilder HeightField(
        int columns, int rows, Func<int, int, Vector3> point, bool smooth = true, GridWindow? window = null)
    {
        var grid = new Vector3[columns + 1, rows + 1];
        for (int x = 0; x <= columns; x++)
            for (int z = 0; z <= rows; z++)
                grid[x, z] = point(x, z);

        var (left, top, width, depth) = window ?? new GridWindow(0, 0, columns, rows);
        int first = m_vertices.Count;
        for (int x = left; smooth && x <= left + width; x++)
        {
            for (int z = top; z <= top + depth; z++)
            {
                var normal = Vector3.Cross(grid[x, Math.Min(z + 1, rows)] - grid[x, Math.Max(z - 1, 0)],
                    grid[Math.Min(x + 1, columns), z] - grid[Math.Max(x - 1, 0), z]);
                Corner(grid[x, z], normal.Y < 0 ? -normal : normal, new Vector2(grid[x, z].X, grid[x, z].Z));
            }
        }

        for (int x = left; x < left + width; x++)
        {
            for (int z = top; z < top + depth; z++)
            {
                int corner = first + (x - left) * (depth + 1) + z - top;
                if (smooth)
                {
                    Join(corner, corner + 1, corner + depth + 2, corner + depth + 1);
                    continue;
                }

                Facet(Vector3.UnitY, grid[x, z], grid[x, z + 1], grid[x + 1, z + 1]);
                Facet(Vector3.UnitY, grid[x, z], grid[x + 1, z + 1], grid[x + 1, z]);
            }
        }

        return this;
    }

    /// <summary>A flat triangle in the one colour that the paint has at its middle.</summary>
    void Facet(Vector3 towards, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = Vector3.Dot(normal, towards) < 0 ? -normal : normal;
        var color = m_painter?.Invoke((a + b + c) / 3) ?? m_paint;
        Join(Corner(a, normal, PlanarUv(a, normal), color), Corner(b, normal, PlanarUv(b, normal), color),
            Corner(c, normal, PlanarUv(c, normal), color));
    }

    /// <summary>One repeat of a texture for each unit, projected along the axis that the face is most turned to.</summary>
    static Vector2 PlanarUv(Vector3 point, Vector3 normal)
    {
        var weight = Vector3.Abs(normal);
        if (weight.Y >= weight.X && weight.Y >= weight.Z)
            return new Vector2(point.X, point.Z);
        return new Vector2(weight.X > weight.Z ? point.Z : -point.X, -point.Y);
    }

    static Vector2 Around(float step, int steps)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.Tau / steps);
        return new Vector2(cos, sin);
    }
}
