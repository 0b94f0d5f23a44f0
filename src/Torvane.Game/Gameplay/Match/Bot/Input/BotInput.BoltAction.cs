/*
 * Steers the bot's finger for shots at a board, frame by frame. Each update refreshes the aim
 * point, moves the finger or holds the view on the point, and then judges by the remaining error
 * whether to fire. With two aim points the first is a decoy, and coming near it makes the next
 * frame take the final one. StartInput must run before each shot, because the timers and the count
 * of aim points carry over from frame to frame.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

public sealed partial class BotInput
{
    // The bot starts to aim in earnest after dwelling this long near the final point, or with this little time left.
    const float DWELL_SECONDS = 2f;
    const float EARNEST_SECONDS = 2.5f;

    // How fast the finger may move, in stick ranges a second.
    const float FINGER_SPEED = 1f;
    const float FINGER_SPEED_ABOUT_TO_SHOOT = 3f;

    /// <summary>
    /// Seconds since the aim first came near the final point. Once started it keeps running, even
    /// if the aim drifts off again.
    /// </summary>
    float m_willShootSoonTimer;

    /// <summary>
    /// The turn with index 2 in a round that the bot is not meant to win. In blackjack this forces
    /// two aim points, where the number is otherwise rolled.
    /// </summary>
    bool IsThrowingLastCard => Match.GetCurrentRoundTurnIndex() == 2 && !IsToWinRound;

    /// <returns>Whether the shot is lined up.</returns>
    public bool UpdateInputBoltAction(Target target, float score, float stateTimer)
    {
        TrackMotion(target);
        AimAtBoard(target, (int)score);

        bool isEarnest = IsOnFinalPoint && (m_willShootSoonTimer > DWELL_SECONDS || stateTimer < EARNEST_SECONDS);
        // The timer is negative until Settle starts the lock. From then on the view is held on the
        // point and the finger no longer steers.
        if (m_lockTargetTimer >= 0f)
        {
            m_lockTargetTimer += Clock.DeltaTime;
            Snap();
        }
        else
            Steer(isEarnest, stateTimer);

        float error = Error;
        if (!IsOnFinalPoint)
        {
            // Being within one degree, scaled by the zoom, is near enough to a decoy; the next
            // frame then moves on to the next aim point.
            m_recalculateNextFrame = error <= Zoom;
            return FinishUnready(stateTimer);
        }

        // On a moving target the bot waits until it is in earnest, even if the aim is already
        // good. Settle comes last because it can snap the view and start the lock.
        if (error <= SHOOTING_ANGLE * Zoom && (isEarnest || !m_targetIsMoving) && Settle(target, (int)score))
            return true;
        if (error <= 1.5f * Zoom || m_willShootSoonTimer > 0f)
            m_willShootSoonTimer += Clock.DeltaTime;
        return FinishUnready(stateTimer);
    }

    /// <summary>
    /// Only the decoy uses this score. Moving bolt-action targets and tie-breaker scores from 400
    /// up keep the wanted score.
    /// </summary>
    static int DecoyScore(Target target, int score) => Match.GetCurrentRoundType() switch
    {
        RoundType.BoltAction when target is not BoltActionDynamicTarget => Dice.Range(6, 8),
        RoundType.TieBreaker when score < 400 => Dice.Range(400, 500),
        _ => score,
    };

    void AimAtBoard(Target target, int score)
    {
        // Must come before the check of IsOnFinalPoint, since it may make this very point the
        // final one, which needs the true score.
        bool isNewPoint = AdvanceAimPoint();
        if (isNewPoint && !IsOnFinalPoint)
            score = DecoyScore(target, score);

        m_anglesToTarget = Match.GetCurrentRoundType() == RoundType.Blackjack
            ? Control.GetAnglesToTargetBlackjack(target, Vector3.Zero, score, 0f, !IsToWinRound,
                isNewPoint && m_targetPointChanges == 1 && IsThrowingLastCard, isNewPoint).XY
            : AnglesTo(target, score, isNewPoint);
    }

    Vector2 AnglesTo(Target target, int score, bool isNewPoint) =>
        Control.GetAnglesToTargetOppositeCurrentPoint(target, Vector3.Zero, true, true, score, IsOnFinalPoint, true, isNewPoint)
            .XY;

    void Steer(bool isEarnest, float stateTimer)
    {
        // Limits for the push, as shares of the stick's range. On the final of two points they
        // grow with the target's speed: 0.1 to 0.35 at speed 0, and 0.2 to 0.8 at speed 1.
        var (least, most) = IsOnFinalPoint && m_targetPointChangesMax > 1
            ? (Maths.Lerp(0.1f, 0.2f, m_targetSpeed), Maths.Lerp(0.35f, 0.8f, m_targetSpeed))
            : (0.1f, m_targetIsMoving ? 1f : 0.8f);
        // Adding the heeded sway to the raw angles makes the finger work against that part of it;
        // the rest stays visible as wobble.
        var wanted = FingerFor(RawAngles + Sway * SwayHeeded(isEarnest, stateTimer), least, most);

        float speed = m_willShootSoonTimer > 0f ? FINGER_SPEED_ABOUT_TO_SHOOT : FINGER_SPEED;
        MoveFinger(m_touchPosition.MovedTowards(wanted, speed * StickRange * Clock.DeltaTime));
    }

    /// <summary>On a still target the bot steers against all of its sway; on a moving one only as the shot draws near.</summary>
    Vector2 SwayHeeded(bool isEarnest, float stateTimer)
    {
        if (!m_targetIsMoving && !IsHunt)
            return Vector2.One;
        if (!isEarnest)
            return Vector2.Zero;

        // The more urgent of dwell and clock decides. After 3.5 seconds of dwelling with 1 second
        // left, the shares are 0.5 and 0.6, so 0.6 of the sway is countered, and in a hunt only
        // 0.3 in pitch.
        float share = Maths.Clamp01(MathF.Max((m_willShootSoonTimer - DWELL_SECONDS) / 3f, 1f - stateTimer / EARNEST_SECONDS));
        return new(share, IsHunt ? share / 2f : share);
    }

    /// <returns>Whether to fire now.</returns>
    bool Settle(Target target, int score)
    {
        if (!(IsHunt ? Weapon.CheckObstacleCollision(target, Control.currentAimPoint) : Weapon.CheckObstacleCollisionBA()))
            return false;

        Snap();
        if (IsHunt)
            return true;
        // A moving target skips the lock: the shot goes as soon as the aim point would give the
        // wanted score.
        if (target is BoltActionDynamicTarget moving)
            return moving.IsAimingAtWantedScore(Control.currentAimPoint, score);

        // Lifts the timer from -1 to 0, which starts the lock; later calls leave it as it is. The
        // shot then waits until more than LOCK_SECONDS have passed.
        m_lockTargetTimer = MathF.Max(m_lockTargetTimer, 0f);
        return m_lockTargetTimer > LOCK_SECONDS;
    }
}
