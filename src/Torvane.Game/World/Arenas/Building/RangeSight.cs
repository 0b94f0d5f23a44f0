namespace Torvane.World;

/// <summary>
/// Which faces of an arena's fixed scenery some camera can see. Every camera that shows an arena stays in
/// <see cref="RangeLayout.CameraRoom"/>: on the deck, on the steps behind it, or beside a bullet on its way down the range. A
/// face turned away from all of that room is never seen, so a mesh that is only drawn can leave it out.
/// </summary>
static class RangeSight
{
    /// <summary>
    /// World units behind its plane that the whole room must lie before a face is left out, for corners that sway.
    /// </summary>
    const float Margin = 0.05f;

    /// <summary>The mesh without the faces that no camera can see; the mesh itself when it has none of them.</summary>
    public static Mesh Seen(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        int[] kept = new int[indices.Length];
        int count = 0;
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (!CanBeSeen(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position))
                continue;
            indices.AsSpan(i, 3).CopyTo(kept.AsSpan(count));
            count += 3;
        }

        return count == indices.Length ? mesh : Compacted(vertices, kept.AsSpan(0, count));
    }

    /// <summary>
    /// Whether some corner of the room lies in front of the triangle's plane; if none does, no point of it does.
    /// </summary>
    static bool CanBeSeen(Vector3 a, Vector3 b, Vector3 c)
    {
        var front = Vector3.Cross(b - a, c - a);
        float length = front.Length();
        if (length == 0)
            return false;
        front /= length;
        var (min, max) = (RangeLayout.CameraRoom.Min, RangeLayout.CameraRoom.Max);
        var farthest = new Vector3(front.X > 0 ? max.X : min.X, front.Y > 0 ? max.Y : min.Y, front.Z > 0 ? max.Z : min.Z);
        return Vector3.Dot(front, farthest - a) > -Margin;
    }

    /// <summary>A mesh of the kept triangles and only the corners that they use, in the order first used.</summary>
    static Mesh Compacted(Vertex[] vertices, ReadOnlySpan<int> indices)
    {
        // Each corner's new index, plus one: none is 0.
        int[] renumbered = new int[vertices.Length];
        int used = 0;
        int[] kept = new int[indices.Length];
        for (int i = 0; i < kept.Length; i++)
        {
            ref int index = ref renumbered[indices[i]];
            if (index == 0)
                index = ++used;
            kept[i] = index - 1;
        }

        var corners = new Vertex[used];
        for (int corner = 0; corner < vertices.Length; corner++)
        {
            if (renumbered[corner] > 0)
                corners[renumbered[corner] - 1] = vertices[corner];
        }
        return new Mesh(corners, kept);
    }
}
