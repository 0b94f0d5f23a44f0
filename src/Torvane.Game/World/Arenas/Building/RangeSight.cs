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
        var kept = new List<int>(indices.Length);
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (CanBeSeen(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position))
                kept.AddRange(indices.AsSpan(i, 3));
        }

        return kept.Count == indices.Length ? mesh : Compacted(vertices, kept);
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

    /// <summary>A mesh of the kept triangles and only the corners that they use.</summary>
    static Mesh Compacted(Vertex[] vertices, List<int> indices)
    {
        var renumbered = new Dictionary<int, int>();
        var used = new List<Vertex>();
        int[] kept = new int[indices.Count];
        for (int i = 0; i < kept.Length; i++)
        {
            if (!renumbered.TryGetValue(indices[i], out int index))
            {
                renumbered[indices[i]] = index = used.Count;
                used.Add(vertices[indices[i]]);
            }
            kept[i] = index;
        }

        return new Mesh([.. used], kept);
    }
}
