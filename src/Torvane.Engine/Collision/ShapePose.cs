namespace Torvane.Engine;

/// <summary>
/// Converts between the world and a shape's own axes, without scaling. The node's position is taken off first and added last,
/// so that the arithmetic between runs on small numbers.
/// </summary>
readonly struct ShapePose(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 center)
{
    public Quaternion Rotation { get; } = Quaternion.Normalize(rotation);
    public Vector3 Scale { get; } = scale;
    public Vector3 Offset { get; } = center * scale;

    public Vector3 ToLocal(Vector3 point) => DirectionToLocal(point - position) - Offset;

    /// <summary>The point at a distance along a ray.</summary>
    public Vector3 ToLocal(Vector3 origin, Vector3 direction, double distance)
    {
        var relative = new Vector3(
            (float)(direction.X * distance + origin.X - position.X),
            (float)(direction.Y * distance + origin.Y - position.Y),
            (float)(direction.Z * distance + origin.Z - position.Z));
        return DirectionToLocal(relative) - Offset;
    }

    public Vector3 ToWorld(Vector3 point) => position + DirectionToWorld(point + Offset);

    public Vector3 DirectionToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);
}
