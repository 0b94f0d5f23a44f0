using Torvane.Gameplay.Weapons;

namespace Torvane.Gameplay.Level;

/// <summary>
/// Walks an animal to and fro and lets it fall over when it is hit. Its animator has the states "Default", "MoveL" and "MoveR"
/// and turn-arounds on layer 0, and "Init" and the falls on layer 1; each kind of motion has a speed parameter of its own.
/// </summary>
public sealed class TargetStandHunting : TargetStand
{
    public float EndFlipSpeedMultiplier = 1;
    public float TargetDropSpeedMultiplier = 1;

    /// <summary>Seconds from showing the hit to <see cref="DropTarget"/>.</summary>
    public float TargetDropTimer = 1;

    public bool RandomStartPosition;

    bool m_isToggled, m_isTargetFocusEnded;

    /// <summary>The direction to put back after a turn-around was cancelled, since leaving one reverses it.</summary>
    bool? m_flipToRestore;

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
        AnimatorNode?.SetBool("Start", true);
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

        if (RandomStartPosition)
            animator.Play(WalkState(ReversePlayAnimation), Dice.Value, layer: 0);
        else
            animator.Play("Default", layer: 0);
        animator.Play("Init", layer: 1);
        m_flipToRestore = null;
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
