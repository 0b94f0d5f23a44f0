using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

/// <summary>
/// The bot's finger. It presses, drags and lets go of a control of its own, so the bot's shots take the same path as the
/// player's. Angles are (yaw, pitch) in degrees, and angular tolerances shrink with the zoom.
/// </summary>
public sealed partial class BotInput : Behaviour
{
    /// <summary>The angular error at which the stick is pushed all the way.</summary>
    const float ANGLE_MAXIMUM_SPEED = 2.5f;

    const float STEERING_DEAD_ANGLE = 0.005f;
    const float SHOOTING_ANGLE = 0.25f;

    /// <summary>How long the aim rests on the final point before the finger lifts.</summary>
    const float LOCK_SECONDS = 0.03f;

    const float NOT_LOCKED = -1f;

    Vector2 m_touchStart;
    Vector2 m_touchPosition;
    Vector2 m_anglesToTarget;

    Vector3? m_previousTargetPosition;
    bool m_targetIsMoving;
    float m_targetSpeed;

    int m_targetPointChanges;
    int m_targetPointChangesMax;
    bool m_recalculateNextFrame;
    float m_lockTargetTimer = NOT_LOCKED;

    static GameManager Match => GameManager.Current;

    static float Zoom => CameraManager.Current.GetFOVRatio();

    static bool IsHunt => Match.GetCurrentRoundType() is RoundType.Hunting or RoundType.HuntingTLE;

    static bool SkipsTurn => Game.Instance.GetMarketingCheat_SkipOpponentTurn();

    static float DeadZone => InputManager.Current.GetDeadZoneThreshold();

    static float StickRange => InputManager.Current.GetControllerThreshold() - DeadZone;

    Actor Body => field ??= Node.Require<Actor>();

    PlayerControl Control => field ??= new PlayerControl { player = Body };

    Weapon Weapon => Body.GetWeapon();

    bool IsToWinRound => Node.Require<BotAI>().GetWinRound();

    bool IsOnFinalPoint => m_targetPointChanges == m_targetPointChangesMax;

    Vector2 RawAngles => Control.GetAngles(false).XY;

    Vector2 Sway => Control.GetSwayAngles().XY;

    /// <summary>How far the swaying view is from the aim point.</summary>
    float Error => Vector2.Distance(m_anglesToTarget, Control.GetAngles(true).XY);

    public PlayerControl GetPlayerControl() => Control;

    public void StartInput()
    {
        m_touchStart = m_touchPosition = Screen.Center;
        Control.OnTouchBegan(m_touchStart.WithZ());

        (m_previousTargetPosition, m_targetIsMoving, m_targetSpeed) = (null, false, 0f);
        (m_targetPointChanges, m_targetPointChangesMax, m_recalculateNextFrame) = (0, GetMaxTargetPointChanges(), true);
        (m_willShootSoonTimer, m_lockTargetTimer) = (0f, NOT_LOCKED);
        StartInputHunting();
    }

    /// <summary>Lifts the finger, which fires.</summary>
    public void EndInput()
    {
        Control.OnTouchEnded();
        m_touchStart = m_touchPosition = default;
    }

    public void Reset() => Control.Reset();

    /// <param name="score">The damage multiplier of the zone to hit, or -1 to miss.</param>
    /// <returns>Whether the shot is lined up.</returns>
    public bool UpdateInputSemiAutomaticNew(Target target, float score, float stateTimer)
    {
        if (!Body.isAiming)
            return false;

        bool isBlocked = score > 0f && !m_recalculateNextFrame
            && !Weapon.CheckObstacleCollisionSA(target, Control.currentPointOnTarget);
        m_anglesToTarget = Control.GetAnglesToTargetSemiAutomaticNew(target, score, m_recalculateNextFrame || isBlocked).XY;
        m_recalculateNextFrame = false;
        MoveFinger(FingerFor(RawAngles, leastPush: 0.1f, mostPush: 20f));

        bool isReady = !isBlocked && Error <= Zoom;
        if (isReady || stateTimer < 0.1f)
            Look(m_anglesToTarget);
        return isReady;
    }

    /// <summary>With two points, the bot first drifts to a decoy, as a person searching for the spot would.</summary>
    int GetMaxTargetPointChanges() =>
        IsHunt ? 1
        : Match.GetCurrentRoundType() != RoundType.Blackjack || IsThrowingLastCard ? 2
        : Dice.Range(1, 3);

    /// <returns>Whether a new aim point is to be taken in this frame.</returns>
    bool AdvanceAimPoint()
    {
        if (!m_recalculateNextFrame)
            return false;
        m_recalculateNextFrame = false;
        m_targetPointChanges++;
        return true;
    }

    void TrackMotion(Target target)
    {
        var position = target.Node.Position;
        var step = position - (m_previousTargetPosition ??= position);
        m_targetIsMoving |= step.LengthSquared() >= 1e-10f;
        if (m_targetIsMoving)
            (m_targetSpeed, m_previousTargetPosition) =
                (Clock.DeltaTime > 0f ? step.Length() / Clock.DeltaTime : m_targetSpeed, position);
    }

    /// <summary>Where the finger belongs for the view to turn towards the aim point, the faster the farther off it is.</summary>
    /// <param name="leastPush">A share of the stick's range, like <paramref name="mostPush"/>.</param>
    Vector2 FingerFor(Vector2 angles, float leastPush, float mostPush)
    {
        var error = m_anglesToTarget - angles;
        var urge = error / (Maths.Lerp(ANGLE_MAXIMUM_SPEED, ANGLE_MAXIMUM_SPEED / 3f, m_targetSpeed) * Zoom);
        var push = urge.Normalized() * Maths.Clamp(urge.Length(), leastPush, mostPush);

        float Offset(int axis) =>
            MathF.Abs(error[axis]) > STEERING_DEAD_ANGLE * Zoom
                ? Maths.Sign(error[axis]) * DeadZone + push[axis] * StickRange
                : 0f;
        return m_touchStart + new Vector2(Offset(0), Offset(1));
    }

    void MoveFinger(Vector2 to) => Control.OnTouchMoved((m_touchPosition = to).WithZ());

    void Look(Vector2 angles, Vector2 swayCompensation = default) =>
        Control.SetAngles(angles.X, angles.Y, swayCompensation.X, swayCompensation.Y);

    /// <summary>Puts the swaying view exactly on the aim point.</summary>
    void Snap() => Look(m_anglesToTarget - Sway);

    /// <summary>When the time is up the brain fires at once, so the view jumps to where the shot was meant to land.</summary>
    bool FinishUnready(float stateTimer)
    {
        if (SkipsTurn || stateTimer <= 0f)
            Snap();
        return SkipsTurn;
    }
}
