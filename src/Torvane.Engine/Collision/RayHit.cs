namespace Torvane.Engine;

/// <summary>Where a ray entered a shape, in world space.</summary>
public readonly record struct RayHit(CollisionShape Shape, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Shape.Node;
}
