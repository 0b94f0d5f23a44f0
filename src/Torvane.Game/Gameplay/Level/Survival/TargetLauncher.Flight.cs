/*
 * Moves each launched drone a step per frame. OnUpdate calls Fly, which picks the step by the
 * launch's State; progress is kept in the LaunchEvent, while the curve is shared by all flights of
 * this launcher. SetEndpoint must therefore run before a drone leaves its lift, since FollowCurve
 * divides by m_curveLength, and a later call shifts the curve under drones already on it. Speeds
 * go through Step, so slow motion acts on the lift, the curve, the patterns and the fall alike.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

// A flight is a vertical lift, a parabola through an apex to a point above the goal, and a drop.
public sealed partial class TargetLauncher
{
    Vector3 m_curveStart, m_curveControl, m_curveEnd;
    float m_curveLength;

    public void SetEndpoint(Vector3 position)
    {
        // Lift ends at this same point, so the drone passes to the curve without a jump; change
        // both together.
        m_curveStart = m_attachPoint.Position + Vector3.Up * m_initialHeightOffset;
        m_curveEnd = position;

        // The curve passes half way between the chord's middle and its control point.
        m_curveControl =
            (m_curveStart + m_curveEnd) / 2 + Quaternion.LookAlong(m_curveEnd - m_curveStart) * m_apexPointOffset * 2;

        // The waves' speeds are tuned against a length that leaves out the last tenth.
        m_curveLength = Enumerable.Range(0, 9).Sum(i => Vector3.Distance(OnCurve(i * 0.1f), OnCurve((i + 1) * 0.1f)));
    }

    static void FacePlayer(SurvivalDrone drone)
    {
        if (!drone.IsFlinching())
            drone.GetTarget()?.Node.LookAt(GameManager.Current.GetPlayerPosition());
    }

    static void Arrive(LaunchEvent launch, SurvivalDrone drone)
    {
        launch.State = DroneState.TargetDetached;
        drone.OnDropPointReached(launch.TrajectoryType);
    }

    static void WarnWhenNearGoal(SurvivalDrone drone)
    {
        if (GameManager.Current.GetSurvivalWaveManager() is not { } waves)
            return;

        float distance = Vector3.Distance(drone.Node.Position, waves.GetSurvivalObjective().Node.Position);
        if (distance < waves.m_showOffScreenArrowDistance)
            drone.GetTarget()?.ShowOffScreenArrow(distance, waves.m_showOffScreenArrowDistance);
    }

    /// <summary>
    /// Weighs start, control and end by 1/4, 1/2 and 1/4 at t = 0.5: with both ends at height 0 and
    /// the control at 6, the middle is at 3.
    /// </summary>
    Vector3 OnCurve(float t) =>
        Vector3.Lerp(Vector3.Lerp(m_curveStart, m_curveControl, t), Vector3.Lerp(m_curveControl, m_curveEnd, t), t);

    /// <summary>The distance, or angle, that a speed covers in this frame.</summary>
    float Step(float speed) => GetSpeedWithPerks(speed) * Clock.DeltaTime;

    void Fly(LaunchEvent launch, SurvivalDrone drone)
    {
        // A drone that loses its target early skips the rest of its path and goes straight to
        // leaving. The state check keeps Arrive from running again in each later frame.
        if (drone.GetTarget() is null && launch.State != DroneState.TargetDetached)
        {
            Arrive(launch, drone);
            return;
        }

        // A stagger holds everything, including a target that is already falling.
        if (drone.IsStaggered())
            return;

        // These are separate tests, not else branches, so a drone that finishes one stage starts
        // the next in the same frame.
        if (launch.State == DroneState.Vertical)
            Lift(launch, drone);
        if (launch.State == DroneState.OnCurve)
            FollowCurve(launch, drone);
        if (launch.State == DroneState.TargetDetached)
            DropAndLeave(launch, drone);
    }

    void Lift(LaunchEvent launch, SurvivalDrone drone)
    {
        if (launch.TrajectoryType != TargetTrajectory.VerticalSpin)
            FacePlayer(drone);

        // Adds a share, not a distance: at 1 unit a second an offset of 2 gains 0.5 a second and
        // takes two seconds. The absolute value lets a negative offset lower the drone while the
        // share still grows.
        launch.Travelled += Step(m_firstHalfSpeedMultiplier) * m_perSecondTravelDistance / MathF.Abs(m_initialHeightOffset);
        drone.Node.Position = m_attachPoint.Position + Vector3.Up * (Maths.Clamp01(launch.Travelled) * m_initialHeightOffset);
        if (launch.Travelled < 1)
            return;

        (launch.State, launch.Travelled) = (DroneState.OnCurve, 0);
        drone.ToggleDroneTrail(true);
    }

    void FollowCurve(LaunchEvent launch, SurvivalDrone drone)
    {
        launch.Travelled += Step(launch.TargetSpeedMultiplier) * m_perSecondTravelDistance / m_curveLength;
        // Travelled may overshoot 1; the clamp holds the drone at the curve's end, where the
        // amplitude is 0.
        float t = Maths.Clamp01(launch.Travelled);

        // The pattern grows in over the first twentieth of the curve and dies away over the last fifth.
        float amplitude = launch.TrajectoryDeviation * MathF.Min(1, MathF.Min(t * 20, (1 - t) * 5));
        drone.Node.Position = OnCurve(t) + PatternOffset(launch, amplitude).WithZ();
        if (launch.TrajectoryType != TargetTrajectory.VerticalSpin)
            FacePlayer(drone);
        else if (!drone.IsFlinching())
            drone.Node.Turn(Vector3.UnitY * Step(launch.TargetOscillatingSpeed));

        WarnWhenNearGoal(drone);
        if (launch.Travelled >= 1)
            Arrive(launch, drone);
    }

    Vector2 PatternOffset(LaunchEvent launch, float amplitude)
    {
        if (launch.TrajectoryType == TargetTrajectory.Jitter)
            return Jitter(launch, amplitude);

        // Adding to the phase, rather than working it out from the time, keeps the angle from
        // jumping when slow motion starts or stops.
        launch.Phase += Step(launch.TargetOscillatingSpeed);
        return amplitude * launch.TrajectoryType switch
        {
            TargetTrajectory.Spiral => new Vector2(MathF.Cos(launch.Phase), MathF.Sin(launch.Phase)),
            TargetTrajectory.Oscillation => new Vector2(0, MathF.Sin(launch.Phase)),
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// Glides in a straight line between random offsets, each step lasting TargetOscillatingSpeed
    /// seconds. Both offsets start at zero, so the first step stays on the curve. The amplitude
    /// counts only when a new offset is drawn, not during the glide.
    /// </summary>
    Vector2 Jitter(LaunchEvent launch, float amplitude)
    {
        // Also catches a step length of 0, which would otherwise be a divisor below.
        if (launch.Phase >= launch.TargetOscillatingSpeed)
        {
            (launch.JitterFrom, launch.JitterTo, launch.Phase) = (launch.JitterTo, Dice.InCircle * amplitude, 0);
            // This is the offset the last step was heading for, so the path stays unbroken.
            return launch.JitterFrom;
        }

        var offset = Vector2.Lerp(launch.JitterFrom, launch.JitterTo, launch.Phase / launch.TargetOscillatingSpeed);
        launch.Phase += Step(1);
        return offset;
    }

    void DropAndLeave(LaunchEvent launch, SurvivalDrone drone)
    {
        if (drone.IsTargetDetached() && drone.GetTarget() is { } target && !target.IsDyingOrDead())
            Fall(target, Step(drone.GetTargetFallingSpeed()));
        if (!drone.IsReadyToFlyAway())
            return;

        // The drone keeps climbing until its target is gone too, because the fall is driven from
        // this launch and would stop with it.
        if (drone.HasReachedMaxHeight() && drone.GetTarget() is null)
        {
            drone.DestroyDrone(withTarget: false);
            // OnUpdate removes the launch from the queue on its next run.
            launch.State = DroneState.End;
        }
        else
        {
            drone.Node.Position += Vector3.Up * Step(drone.GetFinalFlightSpeed());
        }
    }

    void Fall(SurvivalTarget target, float distance)
    {
        var match = GameManager.Current;
        target.Node.Position += Vector3.Down * distance;
        target.Node.LookAt(match.GetPlayerPosition());
        // Looked up every frame, so a shield that opens or closes during the fall changes where
        // the target lands. It uses the curve's end, not the target's own position.
        float landingHeight = match.GetSurvivalWaveManager()?.GetSurvivalObjective().GetScoreZoneHeight(m_curveEnd) ?? 0;
        if (target.Node.Position.Y >= landingHeight)
            return;

        // Part of a life costs a whole one: 1.2 takes 2. The call may end the wave and empty the
        // launch queue.
        match.SurvivalTargetHitPlayer(target, MathF.Ceiling(target.ImpactDamage));
        target.DestroyTarget(false, true);
        target.PlayObjectiveHitEffect();
    }
}
