namespace Torvane.Gameplay.AI;

/// <summary>
/// Moves the bot's view for one hunting shot as a person's would: it sweeps along one axis, cuts across towards the animal,
/// brakes, perhaps overshoots, and steadies. Speeds are in degrees a second.
/// </summary>
sealed class HuntingSweep
{
    const float SEARCH_ACCELERATION = 1f, SEARCH_MAX_SPEED = 5f, SHORTEST_SWEEP_SECONDS = 0.6f;
    const float STILL_ACCELERATION = 1f, CHASE_ACCELERATION = 2.5f, FAST_CHASE_ACCELERATION = 3.5f, DECELERATION = 3.5f;
    const float MIN_SPEED = 1f, MAX_SPEED = 10f, SETTLING_SPEED = 0.5f;
    const float OVERSHOOT_SECONDS = 0.5f, KEEP_HEADING_SECONDS = 1f;

    // In degrees at no zoom.
    const float SPOTTING_ANGLE = 20f, TURNING_ANGLE = 15f, STEADYING_ANGLE = 1.5f;

    /// <summary>How long it takes to cancel all sway in yaw and in pitch.</summary>
    static readonly Vector2 s_steadyingSeconds = new(2f, 1.5f);

    Phase m_phase;
    float m_speed;
    float m_minSpeed;
    Vector2 m_heading;
    float m_searchSeconds;
    float m_approachSeconds;
    float m_overshootSeconds;
    Vector2 m_overshootDirection;
    bool m_isSteadying;
    Vector2 m_steadiedSeconds;

    enum Phase { Initial, Horizontal, Vertical, Diagonal, Approach }

    public bool IsApproaching => m_phase == Phase.Approach;

    /// <summary>The share of the sway that is being steered against, on each axis.</summary>
    public Vector2 SwayCancelled { get; private set; }

    /// <returns>The view's angles for this frame.</returns>
    public Vector2 Advance(Vector2 angles, Quarry quarry, float error, float zoom, bool isLocked)
    {
        if (m_phase != Phase.Initial && error < SPOTTING_ANGLE * zoom)
            m_phase = Phase.Approach;
        if (!IsApproaching)
            return Search(angles, quarry.Angles, zoom);

        Steady(isLocked);
        return isLocked ? quarry.Angles : Approach(angles, quarry, zoom);
    }

    Vector2 Search(Vector2 angles, Vector2 goal, float zoom)
    {
        var offset = goal - angles;
        var gap = Vector2.Abs(offset) / zoom;
        bool maySwing = m_searchSeconds > SHORTEST_SWEEP_SECONDS;
        m_phase = m_phase switch
        {
            Phase.Initial => gap.X < gap.Y || gap.Y > SPOTTING_ANGLE ? Phase.Vertical : Phase.Horizontal,
            Phase.Horizontal when maySwing && gap.X <= TURNING_ANGLE => Phase.Diagonal,
            Phase.Vertical when maySwing && gap.Y <= TURNING_ANGLE => Phase.Diagonal,
            _ => m_phase,
        };

        m_speed = MathF.Min(m_speed + SEARCH_ACCELERATION * Clock.DeltaTime, SEARCH_MAX_SPEED);
        var step = m_speed * Clock.DeltaTime * m_phase switch
        {
            Phase.Horizontal => new Vector2(Maths.Sign(offset.X), 0f),
            Phase.Vertical => new Vector2(0f, Maths.Sign(offset.Y)),
            _ => Vector2.Lerp(m_heading, offset.Normalized(), 0.4f),
        };

        var swept = m_phase switch { Phase.Horizontal => Vector2.UnitX, Phase.Vertical => Vector2.UnitY, _ => Vector2.One };
        if (Vector2.Dot(offset * swept, offset - step) < 0f)
            m_phase = Phase.Approach;
        m_heading = step.Normalized();
        m_searchSeconds += Clock.DeltaTime;
        return angles + step;
    }

    /// <summary>The yaw is steadied first; the pitch joins in halfway.</summary>
    void Steady(bool isLocked)
    {
        SwayCancelled = isLocked ? Vector2.One : Vector2.Min(m_steadiedSeconds / s_steadyingSeconds, Vector2.One);
        if (m_isSteadying)
            m_steadiedSeconds += new Vector2(1f, m_steadiedSeconds.X > s_steadyingSeconds.X / 2f ? 1f : 0f) * Clock.DeltaTime;
    }

    Vector2 Approach(Vector2 angles, Quarry quarry, float zoom)
    {
        var offset = quarry.Angles - angles;
        var direction = m_overshootSeconds is > 0f and < OVERSHOOT_SECONDS && m_speed > 0f
            ? Brake()
            : Pursue(offset, quarry, zoom);
        var next = angles + direction * m_speed * Clock.DeltaTime;

        m_approachSeconds += Clock.DeltaTime;
        if (m_approachSeconds >= KEEP_HEADING_SECONDS)
            m_heading = direction;
        if (Vector2.Dot(quarry.Angles - next, offset) > 0f)
            return next;

        m_isSteadying |= offset.Length() < STEADYING_ANGLE * zoom;
        if (m_speed < SETTLING_SPEED)
            return quarry.Angles;
        if (m_overshootSeconds == 0f)
            (m_overshootDirection, m_overshootSeconds) = (direction, Clock.DeltaTime);
        return next;
    }

    Vector2 Brake()
    {
        m_speed = MathF.Max(m_speed - DECELERATION * Clock.DeltaTime, 0f);
        m_minSpeed = MathF.Min(m_minSpeed, m_speed);
        m_overshootSeconds += Clock.DeltaTime;
        return m_overshootDirection;
    }

    Vector2 Pursue(Vector2 offset, Quarry quarry, float zoom)
    {
        float seconds = Clock.DeltaTime;
        float acceleration = quarry.Haste > 0f
            ? Maths.Lerp(CHASE_ACCELERATION, FAST_CHASE_ACCELERATION, (quarry.Haste - 1.5f) * 2f)
            : STILL_ACCELERATION;
        float stoppingDistance = zoom * 0.5f * m_speed * m_speed / (DECELERATION * seconds);
        float distance = (offset + quarry.Drift).Length();

        if (distance < stoppingDistance)
            m_speed -= DECELERATION * seconds;
        else if (distance - (m_speed + acceleration * seconds) * seconds > stoppingDistance)
            m_speed += acceleration * seconds;

        // Once the view has got going it does not crawl again, short of an overshoot.
        m_minSpeed = MathF.Max(m_minSpeed, MathF.Min(m_speed, MIN_SPEED));
        m_speed = Maths.Clamp(m_speed, m_minSpeed, MAX_SPEED);
        m_overshootSeconds = 0f;
        return Vector2.Lerp(m_heading, offset.Normalized(), 0.5f);
    }

    /// <param name="Drift">How far its angles moved in the last frame.</param>
    /// <param name="Haste">Its stand's speed multiplier; 0 while it is still.</param>
    public readonly record struct Quarry(Vector2 Angles, Vector2 Drift = default, float Haste = 0f);
}
