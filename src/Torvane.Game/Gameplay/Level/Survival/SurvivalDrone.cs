/*
 * Takes a drone from loading to departure, while the flight itself is left to code that reads its
 * flags. SpawnTarget hangs a target on it, OnDropPointReached starts the hover, and OnUpdate
 * counts that down until Hover releases the target and marks the drone ready to fly away. A hit
 * starts a flinch and perhaps a stagger, and either one holds the countdown still. Hover and the
 * flinch both write the node's rotation, so they must not run at once.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// Carries a survival target. Its launcher flies it; the drone itself flinches under fire, hovers at the drop point and lets go.
/// </summary>
public sealed class SurvivalDrone : Behaviour
{
    [Wired] public Template m_targetPrefab;
    [Wired] public Node m_targetAttachPoint;

    /// <summary>The empty drone is removed above this height.</summary>
    public float m_finalFlightMaxHeight;

    public float m_finalFlightSpeed;

    /// <summary>Seconds of hovering before the release.</summary>
    public float m_pauseAfterTargetDetachedDuration;

    public ParticleEmitter? m_exhaustEffect;
    public bool m_showSmokeEffectAfterDrop;
    public float m_targetFallSpeedMultiplier;

    /// <summary>The seconds of a flinch: out, through to the other side, and back.</summary>
    public float m_firstStepDuration, m_secondStepDuration, m_thirdStepDuration;

    /// <summary>The degrees of a flinch.</summary>
    public FloatRangeValue m_xAngleRange = new(), m_yAngleRange = new(), m_zAngleRange = new();

    SurvivalTarget? m_target;
    bool m_targetDetached, m_readyToFlyAway;
    float m_staggerPerkTimer;

    /// <summary>The seconds of hovering left; none before and after the hover.</summary>
    float? m_hoverTimer;

    /// <summary>How a spinning drone was turned when it arrived; it comes round to face the player as it hovers.</summary>
    Quaternion? m_arrivalRotation;

    Tween? m_flinch;
    Quaternion m_savedRotation;

    /// <summary>
    /// A target destroyed since it was spawned reads as null, while one merely released is still
    /// returned, since DetachTarget keeps the reference.
    /// </summary>
    public SurvivalTarget? GetTarget() => m_target.IfAlive();
    public Template GetTargetPrefab() => m_targetPrefab;
    public float GetTargetFallingSpeed() => m_targetFallSpeedMultiplier;
    public float GetFinalFlightSpeed() => m_finalFlightSpeed;
    public bool HasReachedMaxHeight() => Node.Position.Y > m_finalFlightMaxHeight;
    public bool IsReadyToFlyAway() => m_readyToFlyAway;
    public bool IsFlinching() => m_flinch is { IsPlaying: true };
    public bool IsStaggered() => m_staggerPerkTimer > 0 && !m_targetDetached;
    public bool IsTargetDetached() => m_targetDetached;

    /// <summary>
    /// With no current turn the drone stays empty, and OnDropPointReached then marks it detached at
    /// once.
    /// </summary>
    public async Task SpawnTarget(float health)
    {
        if (GameManager.Current.GetCurrentRoundTurn() is not { } turn)
            return;

        m_target = await turn.SpawnTarget(m_targetAttachPoint, m_targetPrefab) as SurvivalTarget;
        m_target?.Node.Rotation = Quaternion.Identity;
        m_target?.SetHealth(health);
        m_target?.UpdateBullseyeDamageWithPerk();
    }

    public void ToggleDroneTrail(bool value)
    {
        if (value)
            m_exhaustEffect?.Play();
        else
            m_exhaustEffect?.Stop();
    }

    public void OnDropPointReached(TargetLauncher.TargetTrajectory trajectory)
    {
        m_hoverTimer = m_pauseAfterTargetDetachedDuration;
        m_arrivalRotation = trajectory == TargetLauncher.TargetTrajectory.VerticalSpin ? Node.Rotation : null;
        // A drone whose target is already gone counts as detached now, so OnTargetHit ignores
        // later hits, but it still hovers its full time before it may leave.
        if (GetTarget() is null)
            DetachTarget();
    }

    public void OnTargetHit(bool applyStagger)
    {
        if (m_targetDetached)
            return;

        Flinch();
        // A hit during a stagger does not extend it. The seconds are the perk's value times its
        // count: 0.5 with 2 gives 1, and a count of 0 gives none.
        if (applyStagger && !IsStaggered())
            m_staggerPerkTimer =
                Side.Player.PerkValue(Perks.Type.StaggerSurvival) * Side.Player.PerkCount(Perks.Type.StaggerSurvival);
    }

    public void DetachTarget()
    {
        m_targetDetached = true;
        GetTarget()?.Node.SetParent(null, keepWorldPose: true);
        if (!m_showSmokeEffectAfterDrop)
            ToggleDroneTrail(false);
    }

    public void DestroyDrone(bool withTarget)
    {
        if (withTarget)
            GetTarget()?.DestroyTarget(false, false);
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        m_staggerPerkTimer = MathF.Max(m_staggerPerkTimer - Clock.DeltaTime, 0);
        if (m_hoverTimer is { } left && !IsStaggered() && !IsFlinching())
            Hover(left - Clock.DeltaTime);
    }

    void Hover(float secondsLeft)
    {
        m_hoverTimer = secondsLeft > 0 ? secondsLeft : null;
        // The share of the arrival rotation falls with the time left: in a hover of 2 seconds, 2
        // left give 1, 0.5 left give 0.25, and 0 left give the identity.
        if (m_arrivalRotation is { } arrival)
            Node.Rotation = Quaternion.Slerp(Quaternion.Identity, arrival,
                Maths.InverseLerp(0, m_pauseAfterTargetDetachedDuration, secondsLeft));
        if (secondsLeft > 0)
            return;

        m_readyToFlyAway = true;
        DetachTarget();
    }

    void Flinch()
    {
        // A hit in mid-flinch keeps the rotation saved before the first one; saving the tilted
        // pose instead would leave the drone askew once the new flinch ends.
        if (!IsFlinching())
            m_savedRotation = Node.Rotation;
        m_flinch?.Kill();

        var angles = new Vector3(m_xAngleRange.GetRandomValue(), m_yAngleRange.GetRandomValue(), m_zAngleRange.GetRandomValue());
        m_flinch = Tweens.Sequence()
            .Append(Swing(0, 1, m_firstStepDuration)).Append(Swing(1, -1, m_secondStepDuration))
            .Append(Swing(-1, 0, m_thirdStepDuration))
            .For(this);

        // Applies a share of the same drawn angles on top of the saved rotation, so an angle of 20
        // swings to 20, then to -20, then back to 0.
        Tween Swing(float from, float to, float seconds) =>
            Tweens.Between(from, to, seconds, share => Node.Rotation = m_savedRotation * Quaternion.FromEuler(angles * share))
                .Eased(Ease.InOutSine);
    }
}
