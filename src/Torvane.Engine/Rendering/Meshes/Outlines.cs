namespace Torvane.Engine;

/// <summary>Operations on closed 2D outlines, for <see cref="MeshBuilder.Extrude"/>.</summary>
public static class Outlines
{
    /// <summary>Rounds the corners off by cutting each of them, <paramref name="passes"/> times over.</summary>
    public static Vector2[] Rounded(ReadOnlySpan<Vector2> outline, int passes = 2)
    {
        var points = outline.ToArray();
        for (int pass = 0; pass < passes; pass++)
        {
            var cut = new Vector2[points.Length * 2];
            for (int i = 0; i < cut.Length; i++)
                cut[i] = Vector2.Lerp(points[i / 2], points[(i / 2 + 1) % points.Length], i % 2 == 0 ? 0.25f : 0.75f);
            points = cut;
        }

        return points;
    }

    /// <summary>A star with one of its points straight up.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius)
    {
        var outline = new Vector2[2 * points];
        for (int i = 0; i < outline.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            outline[i] = new Vector2(sin, cos) * (i % 2 == 0 ? outerRadius : innerRadius);
        }

        return outline;
    }

    internal static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Length);
        float area = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var next = outline[(i + 1) % outline.Length];
            area += Cross(outline[i], next);
            if (outline[i] != next)
                points.Add(outline[i]);
        }

        if (area < 0)
            points.Reverse();
        return [.. points];
    }

    internal static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var inset = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var arriving = Vector2.Normalize(outline[i] - outline[(i + outline.Length - 1) % outline.Length]);
            var leaving = Vector2.Normalize(outline[(i + 1) % outline.Length] - outline[i]);
            var along = arriving + leaving;

            // The lower limit keeps the mitre of a very sharp corner from shooting across the shape.
            inset[i] = outline[i]
                + new Vector2(-along.Y, along.X) * distance / MathF.Max(1 + Vector2.Dot(arriving, leaving), 0.3f);
        }

        return inset;
    }

    /// <summary>Cuts an anticlockwise outline into triangles by clipping one ear after another.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        for (int i = 0, misses = 0; left.Count >= 3;)
        {
            i %= left.Count;
            int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];

            // An outline that crosses itself runs out of ears; clipping on regardless ends the loop.
            if (misses < left.Count && !IsEar(outline, left, a, b, c))
            {
                i++;
                misses++;
                continue;
            }

            yield return (a, b, c);
            left.RemoveAt(i);
            misses = 0;
        }
    }

    static bool IsEar(Vector2[] outline, List<int> left, int first, int second, int third)
    {
        Vector2 a = outline[first], b = outline[second], c = outline[third];
        if (Cross(b - a, c - b) <= 0)
            return false;
        foreach (int index in left)
        {
            var p = outline[index];
            if (p != a && p != b && p != c && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
                return false;
        }

        return true;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
