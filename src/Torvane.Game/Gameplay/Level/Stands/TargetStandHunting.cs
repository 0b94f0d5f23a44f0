using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// Walks an animal to and fro and lets it fall over when it is hit. Its animator has the states "Default", "MoveL" and "MoveR"
/// and turn-arounds on layer 0, and "Init" and the falls on layer 1; each kind of motion has a speed parameter of its own.
/// Alone, the animator walks it on the game's time. In a duel it walks on the shared clock instead (<see cref="Pose"/>), and
/// its animator's layer 0 stays in "Default", which moves nothing.
/// </summary>
public sealed class TargetStandHunting : TargetStand
{
    /// <summary>The stretches of one lap: a walk, the turn-around at its end, the walk back, and the turn-around there.</summary>
    const int LAP = 4;

    /// <summary>The share of a turn-around before which a shot that holds the field undoes it.</summary>
    const float FRESH_TURN_AROUND = 1f / 3;

    public float EndFlipSpeedMultiplier = 1;
    public float TargetDropSpeedMultiplier = 1;

    /// <summary>Seconds from showing the hit to <see cref="DropTarget"/>.</summary>
    public float TargetDropTimer = 1;

    public bool RandomStartPosition;

    bool m_isToggled, m_isTargetFocusEnded;

    /// <summary>The direction to put back after a turn-around was cancelled, since leaving one reverses it.</summary>
    bool? m_flipToRestore;

    /// <summary>
    /// On the shared clock: the turn whose field it walked by last, each shooter's shot of the round a turn of its own, where
    /// in its lap it stood when that turn began (the stretch, and the share of it behind), and the seconds of that turn's
    /// field and the speed that it walked them at.
    /// </summary>
    GameManager.FieldTurn? m_turnWalked;
    float m_lapAtTurnStart, m_secondsOfTurn, m_speedOfTurn;
    bool m_isTurnHeld;
    Dictionary<string, MotionClip>? m_clips;

    static bool WalksOnSharedClock => GameManager.IsDuel;

    public bool IsFlipped() => AnimatorNode?.GetBool("Flipped") ?? false;

    public void DropTarget()
    {
        m_isTargetFocusEnded = true;
        AnimatorNode?.SetBool("DropDir", IsFlipped());
        AnimatorNode?.SetBool("Drop", true);
    }

    public override void StartAnimation()
    {
        isPaused = false;
        SetSpeeds(GetSpeedMultipler(), EndFlipSpeedMultiplier, TargetDropSpeedMultiplier);
        AnimatorNode?.SetBool("Direction", ReversePlayAnimation);
        AnimatorNode?.SetBool("Flipped", ReversePlayAnimation);
        AnimatorNode?.SetBool("Start", !WalksOnSharedClock);
        Log.Info($"TargetStandHunting: {Node.Name} - Initially set Flipped to {ReversePlayAnimation}");
    }

    public override void PauseAnimation()
    {
        isPaused = true;
        SetSpeeds(0, 0, 0);
        AnimatorNode?.SetBool("Start", false);
    }

    public override void Toggle(bool toggle, TargetToggleType toggleType)
    {
        m_isToggled = toggle;
        ShowOrHide(toggle, toggleType);
        if (!toggle || !Node.Active || AnimatorNode is not { Enabled: true } animator)
            return;

        if (RandomStartPosition && !WalksOnSharedClock)
            animator.Play(WalkState(ReversePlayAnimation), Dice.Value, layer: 0);
        else
            animator.Play("Default", layer: 0);
        animator.Play("Init", layer: 1);
        m_flipToRestore = null;
        Pose();
    }

    public override void UpdateAnimationSpeed()
    {
        if (isPaused || AnimatorNode is not { } animator)
            return;

        if (m_flipToRestore is { } flipped)
        {
            Log.Info($"TargetStandHunting: {Node.Name} - Modified Flipped from {IsFlipped()} to {flipped} "
                + "(changed to revert effect of exiting Flip state when resetting flip)");
            animator.SetBool("Flipped", flipped);
        }

        m_flipToRestore = null;
        if (WalksOnSharedClock)
        {
            SetSpeeds(0, 0, MatchCameraMode is CameraMode.Bullet or CameraMode.Travel ? 0 : TargetDropSpeedMultiplier);
            Pose();
            return;
        }

        var mode = MatchCameraMode;
        if (mode == CameraMode.Bullet)
            CancelFreshTurnAround(animator);

        bool isBulletFlying = mode is CameraMode.Bullet or CameraMode.Travel;
        bool walks = m_isToggled && !isBulletFlying && mode is not (CameraMode.Free or CameraMode.Hit or CameraMode.SwitchPlayer);
        SetSpeeds(
            walks ? GetSpeedMultipler() : 0,
            m_isToggled || m_isTargetFocusEnded ? EndFlipSpeedMultiplier : 0,
            isBulletFlying ? 0 : TargetDropSpeedMultiplier);
    }

    static string WalkState(bool flipped) => flipped ? "MoveL" : "MoveR";

    /// <summary>The turn-around at the end of a walk, which ends facing the other way.</summary>
    static string TurnAroundState(bool flipped) => flipped ? "FlipMoveL" : "FlipMoveR";

    /// <summary>
    /// In a duel, puts the animal where it stands on the shared clock, at once: its lap runs by the seconds of each turn's field
    /// (<see cref="GameManager.MovingFieldMoment"/>) at that turn's speed, from a start that the first turn's seed draws, so
    /// every copy has every animal at the same place at a shot's stamp, and a bullet replayed here meets in its path the
    /// animals that it met on the shooter's copy. Until this copy knows that the turn began, and while the animal is stopped
    /// or down, it stands where it stood.
    /// </summary>
    public void Pose()
    {
        if (!WalksOnSharedClock || isPaused || !m_isToggled || AnimatorNode is not { } animator)
            return;
        var moment = GameManager.Get()?.MovingFieldMoment;
        if (moment is null && m_turnWalked is not null)
            return;

        // A walk that the animator began before the match became a duel stops there, or it would pose the animal over this.
        animator.SetBool("Start", false);
        if (!animator.IsIn("Default"))
            animator.Play("Default", 0, layer: 0);

        // Before its first turn begins, it waits at the start of its walk.
        if (moment is not { } field)
        {
            Show(animator, FirstLapShare(), isUndone: false);
            return;
        }

        if (m_turnWalked != field.Turn)
        {
            // A turn-around that the last turn's shot undid starts over.
            float end = LapAt(m_secondsOfTurn, m_speedOfTurn);
            m_lapAtTurnStart = m_turnWalked is null ? FirstLapShare() : IsUndone(end, m_isTurnHeld) ? MathF.Floor(end) : end;
            m_turnWalked = field.Turn;
        }
        (m_secondsOfTurn, m_speedOfTurn, m_isTurnHeld) = (field.Seconds, GetSpeedMultipler(), field.IsHeld);
        float lap = LapAt(m_secondsOfTurn, m_speedOfTurn);
        Show(animator, lap, IsUndone(lap, m_isTurnHeld));
    }

    /// <summary>Where the walk begins: at the start of its lap, or at a point of its first walk that the seed draws.</summary>
    float FirstLapShare() => RandomStartPosition && TargetNode?.GetInChildren<Target>() is { } target
        ? new CRandom(Seed ^ (ulong)target.GetID() * 0x9e3779b97f4a7c15).Range(1f) % 1 : 0;

    /// <summary>
    /// Where in its lap the animal stands after walking a turn's seconds from where it stood at the turn's start: the whole
    /// number is the stretch, the rest the share of it behind.
    /// </summary>
    float LapAt(float seconds, float speed)
    {
        float lap = m_lapAtTurnStart;
        float walk = ClipOf(WalkState(false)).Length, turnAround = ClipOf(TurnAroundState(false)).Length;
        while (seconds > 0)
        {
            int stretch = (int)lap;
            float rate = stretch % 2 == 0 ? speed / walk : EndFlipSpeedMultiplier / turnAround;
            if (rate <= 0)
                break;
            float left = (stretch + 1 - lap) / rate;
            if (seconds < left)
                return (lap + seconds * rate) % LAP;
            (seconds, lap) = (seconds - left, (stretch + 1) % LAP);
        }
        return lap;
    }

    /// <summary>A shot that holds the field undoes a turn-around that had barely begun, as the bullet camera does.</summary>
    static bool IsUndone(float lap, bool isHeld) => isHeld && (int)lap % 2 == 1 && lap % 1 < FRESH_TURN_AROUND;

    /// <summary>Poses the lap's stretch at its share, and sets which way the animal faces as the turn-arounds do.</summary>
    void Show(Animator animator, float lap, bool isUndone)
    {
        int stretch = (int)lap;
        bool isTurningAround = stretch % 2 == 1, isFlipped = ReversePlayAnimation != stretch >= LAP / 2;
        var walk = ClipOf(WalkState(isFlipped));
        walk.Apply(isTurningAround ? walk.Length : lap % 1 * walk.Length);
        if (isTurningAround && !isUndone)
        {
            var turnAround = ClipOf(TurnAroundState(isFlipped));
            turnAround.Apply(lap % 1 * turnAround.Length);
        }
        animator.SetBool("Flipped", isFlipped);
        animator.SetBool("IsFlipping", isTurningAround && !isUndone);
    }

    MotionClip ClipOf(string state) =>
        (m_clips ??= AnimatorNode!.Layer(0).States.ToDictionary(each => each.Name, each => each.Clip))[state];

    /// <summary>An animal that has barely begun to turn when the shot leaves keeps facing the way it was aimed at.</summary>
    void CancelFreshTurnAround(Animator animator)
    {
        if (!animator.GetBool("IsFlipping") || animator.Layer(0).NormalizedTime >= 1f / 3)
            return;

        m_flipToRestore = IsFlipped();
        animator.Play(WalkState(IsFlipped()), 1, layer: 0);
    }

    void SetSpeeds(float movement, float flip, float drop)
    {
        AnimatorNode?.SetFloat("MovementSpeed", movement);
        AnimatorNode?.SetFloat("FlipSpeed", flip);
        AnimatorNode?.SetFloat("DropSpeed", drop);
    }
}
