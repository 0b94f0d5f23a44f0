namespace Torvane.Engine;

/// <summary>
/// A volume that <see cref="Collisions"/> finds while it is active, on its node's layer. It follows the node's pose at every
/// moment. A shape's own queries also work while it is hidden or disabled.
/// </summary>
public abstract class CollisionShape : Behaviour
{
    /// <summary>A few steps between neighbouring floats, relative to their size.</summary>
    const float Rounding = 2.5e-7f;

    const float Tolerance = 1e-5f;

    /// <summary>A trigger is reported by queries like any other shape, but bodies pass through it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The middle of the shape, in its node's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The world-aligned box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            ShapePose pose = Pose;
            (Vector3 min, Vector3 max) = Reach(pose.Rotation, pose.Scale);
            Vector3 middle = pose.ToWorld(Vector3.Zero);
            return new Bounds(middle + min, middle + max);
        }
    }

    ShapePose Pose => new(Node.Position, Node.Rotation, Node.WorldScale, Center);

    /// <summary>The nearest point of the shape. A point inside it or on it comes back unchanged, bit for bit.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        ShapePose pose = Pose;
        Vector3 local = pose.ToLocal(point);
        Vector3 nearest = Nearest(local, pose.Scale);
        return Vector3.Distance(nearest, local) <= Slack(point, pose) ? point : pose.ToWorld(nearest);
    }

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>Casts a ray at this shape alone. A ray that starts in or on it misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        return direction != Vector3.Zero && Cast(origin, Vector3.Normalize(direction), length, out hit);
    }

    internal bool Overlaps(Vector3 center, float radius)
    {
        ShapePose pose = Pose;
        Vector3 local = pose.ToLocal(center);
        float reach = radius + Slack(center, pose);
        return local.Length() <= reach + OuterRadius(pose.Scale) && Vector3.Distance(Nearest(local, pose.Scale), local) <= reach;
    }

    internal bool Cast(Vector3 origin, Vector3 direction, float length, out RayHit hit)
    {
        hit = default;
        ShapePose pose = Pose;
        float outer = OuterRadius(pose.Scale) * 1.01f + 0.01f;

        // Moving the start up to the shape first keeps a small, far shape from drowning in the rounding of a long ray.
        float ahead = Vector3.Dot(pose.ToWorld(Vector3.Zero) - origin, direction);
        float skipped = Math.Max(0, ahead - outer);
        if (ahead < -outer || skipped > length)
            return false;

        Vector3 start = pose.ToLocal(origin, direction, skipped);
        Vector3 heading = pose.DirectionToLocal(direction);
        if (Vector3.Cross(start, heading).LengthSquared() > outer * outer)
            return false;

        float slack = Slack(origin, pose);
        if (skipped == 0 && IsSolid && Vector3.Distance(Nearest(start, pose.Scale), start) <= slack)
            return false;

        var ray = new LocalRay(start, heading, skipped == 0 && !IsSolid ? slack : 0);
        if (!Enter(ray, pose.Scale, out float distance, out Vector3 normal) || skipped + distance > length)
            return false;

        hit = new RayHit(this, pose.ToWorld(start + heading * distance), pose.DirectionToWorld(normal), skipped + distance);
        return true;
    }

    // The members below work around the shape's middle, along its own axes, in world units.
    private protected virtual bool IsSolid => true;

    internal abstract float OuterRadius(Vector3 scale);

    private protected abstract (Vector3 Min, Vector3 Max) Reach(Quaternion rotation, Vector3 scale);

    private protected abstract Vector3 Nearest(Vector3 point, Vector3 scale);

    private protected abstract bool Enter(in LocalRay ray, Vector3 scale, out float distance, out Vector3 normal);

    protected override void OnShown() => Collisions.Add(this);

    protected override void OnHidden() => Collisions.Remove(this);

    // Hundreds of units out, floats lie further apart than the tolerance, so a surface point can round to the outside.
    float Slack(Vector3 point, in ShapePose pose) =>
        Tolerance + Rounding * (point.Length() + 8 * (OuterRadius(pose.Scale) + pose.Offset.Length()));
}
