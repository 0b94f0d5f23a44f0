/*
 * Answers shape queries for a ball from one scaled radius, so rotation plays no part. Rays are
 * solved from their closest approach to the middle, stepping back half a chord to the entry point.
 */
namespace Torvane.Engine;

/// <summary>A solid ball. It grows with the largest of its node's three scales.</summary>
public sealed class SphereShape : CollisionShape
{
    public float Radius { get; set; } = 0.5f;

    internal override float OuterRadius(Vector3 scale) =>
        Radius * Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z)));

    private protected override (Vector3 Min, Vector3 Max) Reach(Quaternion rotation, Vector3 scale) =>
        (new Vector3(-OuterRadius(scale)), new Vector3(OuterRadius(scale)));

    private protected override Vector3 Nearest(Vector3 point, Vector3 scale)
    {
        float radius = OuterRadius(scale);
        // The middle itself returns here, before Normalize could divide by zero.
        return point.Length() <= radius ? point : Vector3.Normalize(point) * radius;
    }

    private protected override bool Enter(in LocalRay ray, Vector3 scale, out float distance, out Vector3 normal)
    {
        float radius = OuterRadius(scale);
        float toMiddle = -Vector3.Dot(ray.Start, ray.Heading);
        // Needs a unit heading. With radius 1, start (0, 0, -3) and heading +Z, toMiddle is 3,
        // this is 1 and the distance is 2.
        float halfChordSquared = radius * radius - (ray.Start + ray.Heading * toMiddle).LengthSquared();
        distance = toMiddle - MathF.Sqrt(Math.Max(0, halfChordSquared));
        normal = Vector3.Normalize(ray.Start + ray.Heading * distance);
        // Rejects misses, grazing rays and starts inside.
        return halfChordSquared > 0 && distance >= 0;
    }
}
