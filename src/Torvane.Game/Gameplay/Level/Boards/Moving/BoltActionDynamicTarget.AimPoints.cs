using Torvane.Gameplay.AI;

namespace Torvane.Gameplay.Level;

// What the computer opponent needs to hit a moving board: how it will look when the shot leaves, and where a score will be then.
public sealed partial class BoltActionDynamicTarget
{
    /// <summary>Degrees that the arc covers, counted from its own up axis.</summary>
    public const float ArcWidth = 60;

    int m_movingZoneSavedState;
    float m_movingArcSavedState;
    Vector2[] m_circlesSavedState = [];
    Result m_wantedBotResult;

    public void SetWantedBotResult(Result result) => m_wantedBotResult = result;

    /// <summary>Predicts the board some seconds ahead, in steps of this frame's length, without moving it.</summary>
    public override void ComputeTargetStateInTime(float time)
    {
        float step = Clock.DeltaTime;
        int steps = step > 0 && time >= 0 ? (int)(time / step) + 1 : 0;
        switch (m_type)
        {
            case DynamicTargetType.MovingArc:
                m_movingArcSavedState = Maths.WrapAngle(ArcAngle + m_rotationSpeed * step * steps);
                break;
            case DynamicTargetType.MovingZone:
                m_movingZoneSavedState = Enumerable.Repeat(step, steps).Aggregate(m_redZone, Advanced).Index;
                break;
            case DynamicTargetType.Circles:
                PredictCircles(step, steps);
                break;
        }
    }

    /// <summary>The nearest score that the board will offer, erring towards the result that the bot is after.</summary>
    public override int GetAdjustedWantedScore(int wantedScore)
    {
        if (wantedScore < 1)
            return wantedScore;

        int red = m_type == DynamicTargetType.MovingZone ? m_movingZoneSavedState : -1;
        int[] offered = [.. Scores.Where((_, zone) => zone != red)];
        int nearest = offered.MinBy(value => Math.Abs(wantedScore - value));
        if (m_wantedBotResult == Result.Win)
            return nearest < wantedScore ? offered.LastOrDefault(value => value > wantedScore, nearest) : nearest;
        return nearest > wantedScore ? offered.FirstOrDefault(value => value != 0 && value < wantedScore, nearest) : nearest;
    }

    public override Vector3 GetRandomOppositeOffsetForScore(
        Vector3 point, int wantedScore, bool shootOnThisPoint, bool recalculate)
    {
        if (KeepsOffset(recalculate))
            return offsetForScore;

        int wanted = WantedScore(wantedScore);
        int zone = Array.IndexOf(Scores, wanted);
        var direction = DirectionAcrossCenter(point);
        if (m_type == DynamicTargetType.MovingArc && WillBeUnderArc(direction))
            direction = TurnedInPlane(direction, ArcWidth + 10);

        var center = m_type == DynamicTargetType.Circles && zone >= 0 ? CircleCenter(m_circlesSavedState, zone) : Vector2.Zero;
        return AimAt(center.WithZ() + direction * AimDistance(zone), wanted);
    }

    /// <summary>Whether a shot at the point would score as wanted, with room to spare for what moves.</summary>
    public bool IsAimingAtWantedScore(Vector3 point, float wantedScore)
    {
        var scoringPoint = GetNearestPointToCenter(point, 0.002f);
        float value = GetScore(scoringPoint, Match.turn);
        if (value != wantedScore && !(value == InvalidScore && wantedScore == 0))
            return false;

        return m_type switch
        {
            DynamicTargetType.Circles => IsInSafeBand(scoringPoint, Array.IndexOf(Scores, (int)wantedScore)),
            DynamicTargetType.TargetInTarget => !m_smallTargets.Any(small => Covers(small, scoringPoint)),
            _ => true,
        };
    }

    float AimDistance(int zone) => zone switch
    {
        < 0 => OuterRadius * Dice.Range(1.05f, 1.1f),
        0 => WellInsideBullseye() / localScaleFactor,
        _ when m_type == DynamicTargetType.Circles => LocalRadius(zone) - Dice.Range(0.45f, 0.55f) * m_minDistanceFromPrevZone,
        _ => MiddleOfRing(zone) / localScaleFactor,
    };

    bool WillBeUnderArc(Vector3 direction) =>
        Maths.WrapAngle(Vector3.Up.SignedAngleTo(direction, Vector3.Forward) - m_movingArcSavedState) <= ArcWidth;

    /// <summary>
    /// The band just inside a circle's edge is out of reach of the circle within it. The innermost is safe all over.
    /// </summary>
    bool IsInSafeBand(Vector3 point, int circle)
    {
        if (circle <= 0)
            return true;

        float fromEdge = LocalRadius(circle) - Vector2.Distance(Node.ToLocal(point).XY, CircleCenter(m_circleOffsets, circle));
        return fromEdge / m_minDistanceFromPrevZone is > 0.15f and < 0.85f;
    }

    bool Covers(Node small, Vector3 point) =>
        Vector2.Distance(small.Position.XY, point.XY) <= 0.5f * small.LocalScale.X * Node.LocalScale.X + 0.05f;

    void PredictCircles(float step, int steps)
    {
        m_circlesSavedState = [.. m_circleOffsets];
        Vector2[] destinations = [.. m_desiredPositions];
        var upcoming = new Queue<float>(m_randomAngles);
        for (int i = 0; i < steps; i++)
            MoveCircles(m_circlesSavedState, destinations, step, PeekAngle);

        float PeekAngle()
        {
            if (upcoming.TryDequeue(out float angle))
                return angle;

            angle = DrawAngle();
            m_randomAngles.Enqueue(angle);
            return angle;
        }
    }
}
