namespace Torvane.Gameplay.Level;

/// <summary>Makes a spinning target spring back when it is about to come to rest edge-on, where nobody could hit it.</summary>
public sealed class TargetStandSpinnerHBounceBack : Behaviour
{
    // Squares of radians a second.
    const float SlowSpin = 0.31622776f, FastSpin = 10;

    public IntegerRangeValue BounceBackAngle = new(77, 103);
    public float BounceBackMultiplier = 2.4f;

    bool m_hasBounced;

    protected override void OnUpdate()
    {
        var body = Node.Require<Body>();
        var spin = body.AngularVelocity;
        if (spin.LengthSquared() > FastSpin)
            m_hasBounced = false;
        if (m_hasBounced || spin.LengthSquared() >= SlowSpin || !IsTurningEdgeOn(Node.Require<HingeJoint>().Angle, spin.Y))
            return;

        body.AngularVelocity -= spin * BounceBackMultiplier;
        m_hasBounced = true;
    }

    bool IsTurningEdgeOn(float angle, float spin) =>
        MathF.Abs(angle) > BounceBackAngle.Min && MathF.Abs(angle) < BounceBackAngle.Max
        && MathF.Abs(MathF.Abs(angle + spin) - 90) < MathF.Abs(MathF.Abs(angle) - 90);
}
