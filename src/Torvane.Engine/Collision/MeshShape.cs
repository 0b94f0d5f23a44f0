/*
 * Answers shape queries from a mesh that stays unscaled, so the node's scale is applied in each
 * query. Bounds and nearest point scale the triangles one by one and visit them all, at a cost
 * that grows with their number. Rays are instead carried into the mesh's unscaled space, where its
 * box tree can skip triangles.
 */
namespace Torvane.Engine;

/// <summary>A shape made of triangles: a convex solid, or a bare surface such as terrain.</summary>
public sealed class MeshShape : CollisionShape
{
    public CollisionMesh Mesh { get; set; } = CollisionMesh.Empty;

    private protected override bool IsSolid => Mesh.IsSolid;

    internal override float OuterRadius(Vector3 scale) => (Mesh.Reach * scale).Length();

    private protected override (Vector3 Min, Vector3 Max) Reach(Quaternion rotation, Vector3 scale)
    {
        // Without triangles the loop would leave the bounds inverted and infinite.
        if (Mesh.Triangles.Length == 0)
            return default;

        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (Facet facet in Mesh.Triangles)
        {
            Facet placed = facet.Scaled(scale).Turned(rotation);
            (min, max) = (Vector3.Min(min, placed.Min), Vector3.Max(max, placed.Max));
        }
        return (min, max);
    }

    private protected override Vector3 Nearest(Vector3 point, Vector3 scale)
    {
        // A zero scale makes this division non-finite, which Encloses rejects, so the flattened
        // triangles decide instead.
        if (Mesh.Encloses(point / scale))
            return point;

        (Vector3 best, float bestDistance) = (Vector3.Zero, float.PositiveInfinity);
        foreach (Facet facet in Mesh.Triangles)
        {
            Vector3 nearest = facet.Scaled(scale).Nearest(point);
            float distance = Vector3.DistanceSquared(nearest, point);
            if (distance < bestDistance)
                (best, bestDistance) = (nearest, distance);
        }
        return best;
    }

    private protected override bool Enter(in LocalRay ray, Vector3 scale, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Zero);
        if (scale.X * scale.Y * scale.Z == 0)
            return false;

        // The heading is left unnormalised, so that distances along the unscaled ray are still world distances.
        if (!Mesh.Cast(new LocalRay(ray.Start / scale, ray.Heading / scale, ray.Blind), out distance, out Facet facet))
            return false;
        // Normals divide by the scale to stay perpendicular to a stretched surface: at scale (2,
        // 1, 1), (1, 1, 0) becomes (0.5, 1, 0) before normalising.
        normal = Vector3.Normalize(facet.Normal / scale);
        return true;
    }
}
