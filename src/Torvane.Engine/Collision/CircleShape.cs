namespace Torvane.Engine;

/// <summary>A flat disc around its node, in the world's x-y plane. Rays and overlaps never find it.</summary>
public sealed class CircleShape : Behaviour
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * Math.Max(Math.Abs(Node.WorldScale.X), Math.Abs(Node.WorldScale.Y));

    /// <summary>The nearest point of the disc; a point inside it comes back unchanged.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        Vector2 middle = Node.Position.XY;
        return Vector2.Distance(point, middle) <= WorldRadius ? point : middle + Vector2.Normalize(point - middle) * WorldRadius;
    }
}
