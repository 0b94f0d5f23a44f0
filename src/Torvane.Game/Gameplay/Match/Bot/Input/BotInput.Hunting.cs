/*
 * Aims one hunting shot by passing the animal's position and motion to a HuntingSweep and applying
 * the angles and sway compensation it returns. Once the aim is close enough, a short lock with a
 * clear line of sight has to pass before the shot is reported as ready. StartInputHunting clears
 * the sweep and the sight state for each shot.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Gameplay.AI;

public sealed partial class BotInput
{
    HuntingSweep m_sweep = new();
    bool m_lineOfSight = true;
    float m_huntingTargetOutOfSightTimer;

    /// <returns>Whether the shot is lined up.</returns>
    public bool UpdateInputHunting(Target target, float score, float stateTimer, ref float targetOutOfSightTimer)
    {
        TrackMotion(target);
        // Read before the new angles replace it, as the difference is the animal's drift in this
        // frame.
        var before = m_anglesToTarget;
        m_anglesToTarget = AnglesTo(target, (int)score, AdvanceAimPoint());

        var quarry = m_targetIsMoving
            ? new HuntingSweep.Quarry(m_anglesToTarget, m_anglesToTarget - before, target.parentStand?.GetSpeedMultipler() ?? 0f)
            : new HuntingSweep.Quarry(m_anglesToTarget);
        var angles = m_sweep.Advance(RawAngles, quarry, Error, Zoom, isLocked: m_lockTargetTimer > 0f);
        Look(angles, -Sway * m_sweep.SwayCancelled);

        // Uses the line of sight from the previous frame, as the new check follows below. Time
        // counts only during the approach, not while the bot is still searching.
        if (m_sweep.IsApproaching && !m_lineOfSight)
            m_huntingTargetOutOfSightTimer += Clock.DeltaTime;
        targetOutOfSightTimer = m_huntingTargetOutOfSightTimer;
        m_lineOfSight = Weapon.CheckObstacleCollision(target, Control.currentAimPoint);

        if (IsOnFinalPoint && Error <= SHOOTING_ANGLE * Zoom)
        {
            if (m_lineOfSight && m_lockTargetTimer >= LOCK_SECONDS)
            {
                Snap();
                return true;
            }
            // The first frame on target lifts the timer from -1 to 0 and later ones add to it. A
            // blocked view sets it back to 0, so the lock starts over.
            m_lockTargetTimer = m_lineOfSight && m_lockTargetTimer >= 0f ? m_lockTargetTimer + Clock.DeltaTime : 0f;
        }
        return FinishUnready(stateTimer);
    }

    void StartInputHunting() => (m_sweep, m_lineOfSight, m_huntingTargetOutOfSightTimer) = (new HuntingSweep(), true, 0f);
}
