namespace Torvane.Engine;

/// <summary>One triangle of a collision mesh. Its front is the side from which its corners run clockwise.</summary>
readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Neighbours overlap by this share, so that no ray slips through the edge between them.</summary>
    const float Seam = 1e-5f;

    /// <summary>Not of unit length.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Vector3 Min => Vector3.Min(A, Vector3.Min(B, C));
    public Vector3 Max => Vector3.Max(A, Vector3.Max(B, C));

    public Facet Scaled(Vector3 scale) => new(A * scale, B * scale, C * scale);

    public Facet Turned(Quaternion rotation) =>
        new(Vector3.Transform(A, rotation), Vector3.Transform(B, rotation), Vector3.Transform(C, rotation));

    /// <summary>How far a point lies in front of the triangle's plane.</summary>
    public float Height(Vector3 point) => Vector3.Dot(point - A, Vector3.Normalize(Normal));

    /// <summary>Whether the ray's line passes through the front.</summary>
    public bool Meets(in LocalRay ray, out float distance)
    {
        Vector3 normal = Normal;
        Vector3 start = ray.Start - A;
        float facing = -Vector3.Dot(ray.Heading, normal);
        distance = Vector3.Dot(start, normal) / facing;

        Vector3 moment = Vector3.Cross(start, ray.Heading);
        float towardsB = Vector3.Dot(C - A, moment) / facing;
        float towardsC = Vector3.Dot(A - B, moment) / facing;
        return facing > 0 && towardsB >= -Seam && towardsC >= -Seam && towardsB + towardsC <= 1 + Seam;
    }

    public Vector3 Nearest(Vector3 point)
    {
        Vector3 normal = Normal;
        if (normal != Vector3.Zero && IsWithin(A, B) && IsWithin(B, C) && IsWithin(C, A))
            return point - Vector3.Normalize(normal) * Height(point);
        return Nearer(OnEdge(A, B), Nearer(OnEdge(B, C), OnEdge(C, A)));

        bool IsWithin(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;

        Vector3 OnEdge(Vector3 from, Vector3 to) => from == to
            ? from
            : from + (to - from) * Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);

        Vector3 Nearer(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, point) <= Vector3.DistanceSquared(b, point) ? a : b;
    }
}
