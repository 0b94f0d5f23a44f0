/*
 * Answers the base class's bounds, nearest-point and ray queries for a box, starting from its
 * scaled half extents. Rotation matters only for the world bounds, since the other queries run
 * along the box's own axes.
 */
namespace Torvane.Engine;

/// <summary>A solid box along its node's axes.</summary>
public sealed class BoxShape : CollisionShape
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override float OuterRadius(Vector3 scale) => Half(scale).Length();

    private protected override (Vector3 Min, Vector3 Max) Reach(Quaternion rotation, Vector3 scale)
    {
        Vector3 half = Half(scale);
        // Sums what each turned half edge adds per world axis: a 2 x 2 x 2 box turned 45 degrees
        // about Z reaches 0.707 + 0.707 = 1.414 along X.
        Vector3 reach = Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * half.X
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * half.Y
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * half.Z;
        return (-reach, reach);
    }

    private protected override Vector3 Nearest(Vector3 point, Vector3 scale) => Vector3.Clamp(point, -Half(scale), Half(scale));

    private protected override bool Enter(in LocalRay ray, Vector3 scale, out float distance, out Vector3 normal)
    {
        bool crosses = ray.Crosses(-Half(scale), Half(scale), out distance, out int axis);
        normal = Vector3.Zero;
        normal[axis] = MathF.CopySign(1, -ray.Heading[axis]);
        // A negative distance means the ray starts inside.
        return crosses && distance >= 0 && Half(scale) != Vector3.Zero;
    }

    /// <summary>
    /// Without Abs, a mirrored node would swap the minimum and maximum corners.
    /// </summary>
    Vector3 Half(Vector3 scale) => Vector3.Abs(Size * scale) / 2;
}
