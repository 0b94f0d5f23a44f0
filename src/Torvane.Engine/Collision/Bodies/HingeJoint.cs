namespace Torvane.Engine;

/// <summary>
/// Lets its node's <see cref="Body"/> only turn about an axis through the node's origin, carried along by its parent.
/// </summary>
public sealed class HingeJoint : Behaviour
{
    Quaternion? m_rest;

    /// <summary>In the node's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Degrees turned from the pose at the first step, from -180 to 180.</summary>
    public float Angle { get; private set; }

    /// <summary>Degrees between which it swings; null turns freely.</summary>
    public (float Min, float Max)? Limits { get; set; }

    /// <summary>The pull back to angle 0: radians a second squared for each radian turned.</summary>
    public float Spring { get; set; }

    Vector3 WorldAxis => Node.DirectionToWorld(Axis).Normalized();

    internal void Push(Body body, Vector3 impulse, Vector3 point)
    {
        Vector3 axis = WorldAxis;
        float inertia = body.Inertia + body.Mass * Vector3.Cross(body.WorldCenter - Node.Position, axis).LengthSquared();
        body.AngularVelocity += axis * Vector3.Dot(Vector3.Cross(point - Node.Position, impulse), axis) / inertia;
    }

    internal void Swing(Body body, float seconds)
    {
        m_rest ??= Node.LocalRotation;
        if (body.UsesGravity)
            Push(body, Dynamics.Gravity * body.Mass * seconds, body.WorldCenter);

        Vector3 axis = WorldAxis;
        float spin = Vector3.Dot(body.AngularVelocity, axis) - Spring * float.DegreesToRadians(Angle) * seconds;
        float angle = Angle + float.RadiansToDegrees(spin * seconds);
        if (Limits is var (min, max) && (angle < min || angle > max))
        {
            angle = Math.Clamp(angle, min, max);
            spin *= -body.Bounciness;
        }

        Angle = MathF.IEEERemainder(angle, 360);
        body.AngularVelocity = axis * spin;
        Node.LocalRotation = m_rest.Value * Quaternion.About(Axis, Angle);
    }
}
