namespace Torvane.Gameplay.Level;

// Positions and radii here are in the board's own space, so they hold however much the board is enlarged.
public sealed partial class BoltActionDynamicTarget
{
    /// <summary>Seconds between the steps of the red zone.</summary>
    public float m_movementInterval = 1;

    /// <summary>The red overlay of each score zone.</summary>
    public Node[] m_redZones = [];

    /// <summary>Degrees a second.</summary>
    public float m_rotationSpeed;

    public CollisionShape? m_arcCollider;
    public Node? m_arcMesh;
    public float m_circlesMovementSpeed;

    /// <summary>Innermost first, like their shapes, which are the score zones.</summary>
    public Node[] m_circles = [];

    public SphereShape[] m_circleColliders = [];
    public float m_targetsMovementSpeed;
    public Node[] m_smallTargets = [];

    /// <summary>A circle turns this far short of its container's edge.</summary>
    public float m_minDistanceFromPrevZone = 0.05f;

    /// <summary>Angles that a look-ahead has drawn. The motion uses them first, so looking ahead does not change it.</summary>
    readonly Queue<float> m_randomAngles = [];

    RedZone m_redZone;
    Vector2[] m_desiredPositions = [];

    /// <summary>Each circle's offset from its container.</summary>
    Vector2[] m_circleOffsets = [];

    float OuterRadius => LocalRadius(ScoreZones.Length - 1);

    // Whole numbers below 360 taken as radians: they scatter round the circle just as well.
    static float DrawAngle() => random.Range(0, 360);
    static Vector2 OnCircle(float angle, float radius) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    static void Place(Node node, Vector2 position) => node.LocalPosition = position.WithZ(node.LocalPosition.Z);

    static Vector2 CircleCenter(Vector2[] offsets, int circle)
    {
        var center = Vector2.Zero;
        foreach (var offset in offsets.AsSpan(Math.Min(circle, offsets.Length)))
            center += offset;
        return center;
    }

    float NextAngle() => m_randomAngles.TryDequeue(out float angle) ? angle : DrawAngle();
    float LocalRadius(int zone) => ZoneRadius(zone) / localScaleFactor;

    /// <summary>How far a circle's centre can be from its container's.</summary>
    float Leeway(int circle) => (m_circleColliders[circle + 1].Radius - m_circleColliders[circle].Radius) / localScaleFactor;

    void BeginMotion()
    {
        m_randomAngles.Clear();
        switch (m_type)
        {
            case DynamicTargetType.TargetInTarget:
                m_desiredPositions = [.. m_smallTargets.Select(_ => OnCircle(DrawAngle(), OuterRadius))];
                foreach (var small in m_smallTargets)
                    small.Require<BoltActionDynamicTarget>().SetSmallTargetParent(this);
                break;
            case DynamicTargetType.Circles when m_circles.Length > 0:
                m_circleOffsets = [.. m_circles.Select((circle, i) =>
                    circle.LocalPosition.XY - (m_circles.ElementAtOrDefault(i + 1)?.LocalPosition.XY ?? Vector2.Zero))];
                m_desiredPositions = [.. m_circles.Skip(1).Select((_, i) => OnCircle(DrawAngle(), Leeway(i)))];
                break;
            case DynamicTargetType.MovingZone when m_redZones.Length > 0:
                m_redZones[0].Parent?.Active = true;
                ShowRedZone(new RedZone(m_redZones.Length - 1, 0));
                break;
        }
    }

    void Move(float seconds)
    {
        switch (m_type)
        {
            case DynamicTargetType.MovingZone:
                ShowRedZone(Advanced(m_redZone, seconds));
                break;
            case DynamicTargetType.MovingArc:
                TurnArcTo(ArcAngle + m_rotationSpeed * seconds);
                break;
            case DynamicTargetType.TargetInTarget:
                MoveSmallTargets(seconds);
                break;
            case DynamicTargetType.Circles:
                MoveCircles(m_circleOffsets, m_desiredPositions, seconds, lookingAhead: null);
                for (int circle = 0; circle < m_circles.Length - 1; circle++)
                    PlaceCircle(circle, CircleCenter(m_circleOffsets, circle));
                break;
        }
    }

    RedZone Advanced(RedZone red, float seconds)
    {
        bool steps = red.Timer % m_movementInterval > (red.Timer + seconds) % m_movementInterval;
        return new RedZone(!steps ? red.Index : red.Index > 0 ? red.Index - 1 : m_redZones.Length - 1, red.Timer + seconds);
    }

    void ShowRedZone(RedZone red)
    {
        m_redZone = red;
        for (int zone = 0; zone < m_redZones.Length; zone++)
            m_redZones[zone].Active = zone == red.Index;
    }

    float ArcAngle => Maths.WrapAngle(m_arcMesh?.LocalEuler.Z ?? 0);

    void TurnArcTo(float degrees)
    {
        m_arcMesh?.LocalEuler = Vector3.UnitZ * degrees;
        m_arcCollider?.Node.LocalEuler = Vector3.UnitZ * degrees;
    }

    void MoveSmallTargets(float seconds)
    {
        for (int i = 0; i < m_smallTargets.Length; i++)
        {
            var position =
                m_smallTargets[i].LocalPosition.XY.MovedTowards(m_desiredPositions[i], m_targetsMovementSpeed * seconds);
            Place(m_smallTargets[i], position);
            if (Vector2.Distance(position, m_desiredPositions[i]) < 0.001f)
                m_desiredPositions[i] = OnCircle(NextAngle(), OuterRadius);
        }
    }

    /// <param name="lookingAhead">Supplies the angles of a prediction; none for the real motion.</param>
    void MoveCircles(Vector2[] offsets, Vector2[] destinations, float seconds, Func<float>? lookingAhead)
    {
        for (int circle = destinations.Length - 1; circle >= 0; circle--)
        {
            offsets[circle] = offsets[circle].MovedTowards(destinations[circle], m_circlesMovementSpeed * seconds);
            if (offsets[circle].Length() >= Leeway(circle) - m_minDistanceFromPrevZone)
                destinations[circle] = OnCircle(lookingAhead?.Invoke() ?? NextAngle(), Leeway(circle));
        }
    }

    void PlaceCircle(int circle, Vector2 position)
    {
        Place(m_circles[circle], position);
        Place(m_circleColliders[circle].Node, position);
        Place(HighlightZones[circle], position);
    }

    readonly record struct RedZone(int Index, float Timer);
}
