/*
 * Keeps a box as its two corners and derives the rest; nothing here orders the corners, so the
 * tests and Including rely on Min being at most Max on each axis.
 */
namespace Torvane.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2f;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    /// <summary>
    /// Clamping leaves a point unchanged only when it is inside or on a face.
    /// </summary>
    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box around this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Extents;
        // The matrix rows are the images of the axes. A quarter turn about z takes half sizes (1,
        // 2, 3) to (2, 1, 3).
        var reach = Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return new(center - reach, center + reach);
    }
}
