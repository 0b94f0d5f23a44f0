using Torvane.Gameplay.Weapons;

namespace Torvane.Gameplay.Level;

/// <summary>
/// A drone that flies, hovers and flies again inside a box. Every choice comes from <see cref="TargetStand.random"/> in a fixed
/// order, so both devices of a duel see the same flight.
/// </summary>
public sealed class TargetStandDrone : TargetStand
{
    public enum States
    {
        None,
        Spawn,
        Move,
        Wait,
    }

    /// <summary>The drone banks when more than this much of its direction is sideways.</summary>
    const float BankingThreshold = 0.52532196f;

    public float MoveTimeMin = 6, MoveTimeMax = 10;
    public float WaitTimeMin = 2, WaitTimeMax = 4;

    /// <summary>The volume to stay in. It is only asked about points, so it is never active.</summary>
    [Wired] public BoxShape Limits;

    public float MinDistanceFromGround = 4;
    public float Speed = 1;

    /// <summary>The speed at either end of a move.</summary>
    public float SpeedMin = 0.0001f;

    /// <summary>The share of a move spent speeding up, and again slowing down.</summary>
    public float DampenPercent = 0.2f;

    /// <summary>Degrees of bank.</summary>
    public float RotationAngle = 10;

    /// <summary>Moves only along the axes.</summary>
    public bool SimpleMovement;

    States m_state;
    bool m_isActive;

    /// <summary>The time that a move has taken, or that a pause has left.</summary>
    float m_currentTimer;

    float m_totalTime;
    Vector3 m_moveDir;
    Quaternion m_initialRotation, m_fromRotation, m_toRotation;
    float m_currentRotationTimer, m_totalRotationTimer;

    public override void StartAnimation()
    {
        base.StartAnimation();
        if (!m_isActive)
            Toggle(true, TargetToggleType.ActivateDeactivate);
        if (m_state == States.None)
            m_state = States.Spawn;
    }

    public override void Toggle(bool toggle, TargetToggleType toggleType)
    {
        m_isActive = toggle;
        base.Toggle(toggle, toggleType);
    }

    protected override void OnCreated()
    {
        Limits.Enabled = false;
        Node.Position += Vector3.Up * (Limits.Bounds.Extents.Y + MinDistanceFromGround);
        m_initialRotation = m_toRotation = Node.Rotation;
    }

    protected override void OnUpdate()
    {
        float seconds = m_isActive && !Projectile.IsAnyAlive() ? Clock.DeltaTime * GetSpeedMultipler() : 0;
        if (seconds > 0)
        {
            Fly(seconds);
            AdvanceRotation(seconds);
        }

        base.OnUpdate();
    }

    protected override void OnDestroyed() => Limits.IfAlive()?.Node.Destroy();

    void Fly(float seconds)
    {
        switch (m_state)
        {
            case States.Spawn:
                // From here on the limits stay put while the drone moves.
                Limits.Node.SetParent(null, keepWorldPose: true);
                BeginMove();
                break;
            case States.Wait:
                m_currentTimer -= seconds;
                if (m_currentTimer <= 0)
                    BeginMove();
                break;
            case States.Move:
                Node.Position += m_moveDir * (ShapedSpeed() * seconds);
                m_currentTimer += seconds;
                if (m_currentTimer >= m_totalTime || IsOutsideLimits(Node.Position))
                    BeginWait();
                break;
        }
    }

    float ShapedSpeed()
    {
        if (DampenPercent is <= 0 or >= 1)
            return Speed;

        float ramp = DampenPercent * m_totalTime, braking = m_currentTimer - (m_totalTime - ramp);
        if (braking < 0)
            return Maths.SmoothStep(SpeedMin, Speed, m_currentTimer / ramp);

        StartRotation(m_initialRotation);
        return Maths.SmoothStep(Speed, SpeedMin, braking / ramp);
    }

    void BeginWait()
    {
        m_state = States.Wait;
        m_currentTimer = random.Range(WaitTimeMin, WaitTimeMax);
        StartRotation(m_initialRotation);
    }

    void BeginMove()
    {
        m_state = States.Move;
        int heading = SimpleMovement ? random.Range(0, 4) * 90 : random.Range(0, 360);
        m_moveDir = Quaternion.About(Vector3.Forward, heading) * Vector3.Right;
        m_currentTimer = 0;
        m_totalTime = random.Range(MoveTimeMin, MoveTimeMax);
        if (MathF.Abs(m_moveDir.X) > BankingThreshold)
            StartRotation(Quaternion.About(Vector3.Forward, -Maths.Sign(m_moveDir.X) * RotationAngle));
        if (IsOutsideLimits(Node.Position) || IsOutsideLimits(Node.Position + m_moveDir * (Speed * m_totalTime * 0.1f)))
            m_moveDir = WayBack();
    }

    /// <summary>A drone that is already on its way back does not count as outside.</summary>
    bool IsOutsideLimits(Vector3 position) =>
        !Limits.Contains(position) && Vector3.Dot(Limits.Node.Position - Node.Position, m_moveDir) < 0;

    Vector3 WayBack()
    {
        var inward = Limits.Bounds.ClosestPoint(Node.Position) - Node.Position;
        if (SimpleMovement && inward.XY != Vector2.Zero)
            return inward.X != 0 ? Vector3.Right * Maths.Sign(inward.X) : Vector3.Up * Maths.Sign(inward.Y);
        return Quaternion.About(Vector3.Forward, random.Range(-10f, 10f)) * (Limits.Node.Position - Node.Position).Normalized();
    }

    void StartRotation(Quaternion target)
    {
        if (m_totalRotationTimer > 0 && Quaternion.Dot(target, m_toRotation) > 0.999999f)
            return;

        (m_fromRotation, m_toRotation) = (Node.Rotation, target);
        m_currentRotationTimer = 0;
        m_totalRotationTimer = m_totalTime * (DampenPercent == 0 ? 0.1f : DampenPercent);
    }

    void AdvanceRotation(float seconds)
    {
        if (m_totalRotationTimer <= 0)
            return;

        Node.Rotation = Quaternion.Slerp(m_fromRotation, m_toRotation, m_currentRotationTimer / m_totalRotationTimer);
        m_currentRotationTimer += seconds;
        if (m_currentRotationTimer >= m_totalRotationTimer)
            m_currentRotationTimer = m_totalRotationTimer = 0;
    }
}
