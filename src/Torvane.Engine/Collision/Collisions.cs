namespace Torvane.Engine;

/// <summary>
/// Queries over the active shapes, triggers included. They see nodes where they stand now. A ray skips any shape that it starts
/// in or on. No mask means all layers, and directions need not be of unit length.
/// </summary>
public static class Collisions
{
    static readonly List<CollisionShape> s_shapes = [];

    /// <summary>The nearest hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length, LayerMask? mask = null) =>
        Nearest(origin, direction, out hit, length, mask, groundOnly: false);

    /// <summary>The nearest hit between two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RayHit hit, LayerMask? mask = null) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask);

    /// <summary>
    /// One hit for each shape on the ray, nearest first. Pass a list as <paramref name="into"/> to have it refilled.
    /// </summary>
    public static List<RayHit> RaycastAll(
        Vector3 origin, Vector3 direction, float length, LayerMask? mask = null, List<RayHit>? into = null)
    {
        List<RayHit> hits = into ?? [];
        hits.Clear();
        foreach (CollisionShape shape in s_shapes)
        {
            if (!IsOn(mask, shape) || !shape.Raycast(origin, direction, out RayHit hit, length))
                continue;
            int index = hits.Count;
            while (index > 0 && hits[index - 1].Distance > hit.Distance)
                index--;
            hits.Insert(index, hit);
        }
        return hits;
    }

    /// <summary>The shapes that touch a ball, in the order in which they became active.</summary>
    public static List<CollisionShape> OverlapSphere(
        Vector3 center, float radius, LayerMask? mask = null, List<CollisionShape>? into = null)
    {
        List<CollisionShape> shapes = into ?? [];
        shapes.Clear();
        foreach (CollisionShape shape in s_shapes)
        {
            if (IsOn(mask, shape) && shape.Overlaps(center, radius))
                shapes.Add(shape);
        }
        return shapes;
    }

    /// <param name="groundOnly">Leaves out triggers and whatever belongs to a body.</param>
    internal static bool Nearest(
        Vector3 origin, Vector3 direction, out RayHit nearest, float length, LayerMask? mask, bool groundOnly)
    {
        nearest = default;
        bool found = false;
        foreach (CollisionShape shape in s_shapes)
        {
            if (!IsOn(mask, shape) || !shape.Raycast(origin, direction, out RayHit hit, length))
                continue;
            if (found && hit.Distance == length || groundOnly && (shape.IsTrigger || shape.Node.GetInParents<Body>() is not null))
                continue;
            (nearest, length, found) = (hit, hit.Distance, true);
        }
        return found;
    }

    internal static void Add(CollisionShape shape) => s_shapes.Add(shape);

    internal static void Remove(CollisionShape shape) => s_shapes.Remove(shape);

    internal static void Reset() => s_shapes.Clear();

    static bool IsOn(LayerMask? mask, CollisionShape shape) => mask?.Contains(shape.Node.Layer) ?? true;
}
