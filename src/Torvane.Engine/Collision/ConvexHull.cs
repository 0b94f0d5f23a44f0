namespace Torvane.Engine;

/// <summary>
/// Wraps points in outward-facing triangles, starting from a tetrahedron and growing to take in one point at a time.
/// </summary>
static class ConvexHull
{
    public static Facet[] Around(Vector3[] points)
    {
        Vector3 a = points.MaxBy(point => Vector3.DistanceSquared(point, points[0]));
        Vector3 b = points.MaxBy(point => Vector3.DistanceSquared(point, a));
        Vector3 c = points.MaxBy(point => Vector3.Cross(b - a, point - a).LengthSquared());
        var floor = new Facet(a, b, c);
        Vector3 d = points.MaxBy(point => Math.Abs(floor.Height(point)));

        float flat = Vector3.Distance(a, b) * 1e-5f;
        if (!(Math.Abs(floor.Height(d)) > flat))
            throw new ArgumentException("A hull needs points that do not all lie in one plane.", nameof(points));
        if (floor.Height(d) > 0)
            (b, c) = (c, b);

        List<Facet> facets = [new(a, b, c), new(b, a, d), new(c, b, d), new(a, c, d)];

        // Taking the outermost points first leaves those along edges and faces inside, where they make no slivers.
        Vector3 middle = (a + b + c + d) / 4;
        foreach (Vector3 point in points.OrderByDescending(point => Vector3.DistanceSquared(point, middle)))
            Grow(facets, point, flat);
        return [.. facets];
    }

    static void Grow(List<Facet> facets, Vector3 point, float flat)
    {
        HashSet<(Vector3 From, Vector3 To)> edges = [];
        foreach (Facet seen in facets.Where(facet => facet.Height(point) > flat))
            edges.UnionWith([(seen.A, seen.B), (seen.B, seen.C), (seen.C, seen.A)]);

        facets.RemoveAll(facet => facet.Height(point) > flat);
        var rim = edges.Where(edge => !edges.Contains((edge.To, edge.From)));
        facets.AddRange(rim.Select(edge => new Facet(edge.From, edge.To, point)));
    }
}
