namespace Torvane.Engine;

/// <summary>
/// Lets gravity and forces move a node. A free body tumbles and bounces, as a ball of <see cref="Radius"/>, off solid shapes
/// that belong to no body; a <see cref="HingeJoint"/> or <see cref="FixedJoint"/> on the same node holds it.
/// </summary>
public sealed class Body : Behaviour
{
    /// <summary>Units a second below which a body that touches the ground lies still.</summary>
    const float RestingSpeed = 0.3f;

    /// <summary>The share of its sliding and spinning that a body keeps at each bounce.</summary>
    const float Slip = 0.7f;

    /// <summary>Radians a second; a hard hit on a light body would otherwise spin it into a blur.</summary>
    const float FastestSpin = 25;

    bool m_resting;

    public float Mass { get; set; } = 1;

    /// <summary>Roughly half the body's size: the larger, the harder it is to spin.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The centre of mass, in the node's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A kinematic body ignores gravity and forces, and moves only with its node.</summary>
    public bool IsKinematic { get; set; }

    public bool UsesGravity { get; set; } = true;

    /// <summary>The shares of speed and of spin lost each second.</summary>
    public float Drag { get; set; }

    /// <inheritdoc cref="Drag"/>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The share of its speed with which the body rebounds.</summary>
    public float Bounciness { get; set; } = 0.3f;

    /// <summary>The layers that it lands on.</summary>
    public LayerMask GroundMask { get; set; } = LayerMask.All;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal Vector3 WorldCenter => Node.ToWorld(Center);

    /// <summary>That of a solid ball.</summary>
    internal float Inertia => 0.4f * Mass * Radius * Radius;

    HingeJoint? Hinge => Node.Get<HingeJoint>() is { IsLive: true } hinge ? hinge : null;

    FixedJoint? Weld => Node.Get<FixedJoint>() is { IsLive: true } weld ? weld : null;

    /// <summary>Pushes at a world point for the length of one fixed step.</summary>
    public void AddForceAt(Vector3 force, Vector3 point) => AddImpulseAt(force * Clock.FixedStep, point);

    /// <summary>Changes the momentum at once. A body fixed to another passes the blow on to it.</summary>
    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        if (IsKinematic)
            return;

        if (Weld is { } weld)
        {
            weld.Anchor?.AddImpulseAt(impulse, point);
        }
        else if (Hinge is { } hinge)
        {
            hinge.Push(this, impulse, point);
        }
        else
        {
            Velocity += impulse / Mass;
            AngularVelocity += Vector3.Cross(point - WorldCenter, impulse) / Inertia;
        }
    }

    protected override void OnShown() => Dynamics.Add(this);

    protected override void OnHidden() => Dynamics.Remove(this);

    internal void Step(float seconds)
    {
        if (IsKinematic || Weld is not null)
            return;

        AngularVelocity /= Math.Max(1 + AngularDrag * seconds, AngularVelocity.Length() / FastestSpin);
        if (Hinge is { } hinge)
            hinge.Swing(this, seconds);
        else if (!m_resting || Velocity != Vector3.Zero)
            Fly(seconds);
    }

    internal void FollowAnchor()
    {
        if (!IsKinematic)
            Weld?.Follow();
    }

    void Fly(float seconds)
    {
        m_resting = false;
        Velocity = (Velocity + (UsesGravity ? Dynamics.Gravity * seconds : Vector3.Zero)) / (1 + Drag * seconds);

        Vector3 center = WorldCenter;
        Vector3 move = Velocity * seconds;
        if (Collisions.Nearest(center, move, out RayHit hit, move.Length() + Radius, GroundMask, groundOnly: true))
        {
            move *= Math.Max(0, hit.Distance - Radius) / move.Length();
            Bounce(hit.Normal);
        }

        if (AngularVelocity.Length() is > 1e-6f and float spin)
            Node.Rotation = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * seconds) * Node.Rotation;
        Node.Position += center + move - WorldCenter;
    }

    void Bounce(Vector3 normal)
    {
        Vector3 inwards = normal * Vector3.Dot(Velocity, normal);
        Velocity = (Velocity - inwards) * Slip - inwards * Bounciness;
        AngularVelocity *= Slip;
        m_resting = normal.Y > 0.5f && Velocity.Length() < RestingSpeed;
        if (m_resting)
            Velocity = AngularVelocity = Vector3.Zero;
    }
}
