/*
 * Flies a bullet through panes until its power or its time runs out. From puts it on an ordinary
 * bullet's node; it then needs its power, its weapon and a call to Launch. Each update casts a ray
 * along the next step and hands what it meets to OnBulletHit, which lets the struck object react
 * and then checks the power left. A spent bullet gets a verdict and an overdue one a miss, and
 * both end in Finish, which restores sound and time scale and destroys the node.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// The bullet of the glass minigame. It flies straight, at a speed in proportion to the power that the panes have left it.
/// </summary>
public sealed class GlassProjectile : IProjectile
{
    /// <summary>Breaking this many panes gets a cheer.</summary>
    const int GreatScore = 9;

    static readonly LayerMask s_hitMask = ~LayerMask.Of(LevelLayers.Zones, LevelLayers.Goal);

    static readonly string[] s_travelSounds =
        ["Sfx/sfx_sniper_shot_air_long_01", "Sfx/sfx_sniper_shot_air_long_02", "Sfx/sfx_sniper_shot_air_long_03"];

    static readonly string[] s_shootSounds =
        ["Sfx/sfx_sniper_shot_start_01", "Sfx/sfx_sniper_shot_start_02", "Sfx/sfx_sniper_shot_start_03"];

    /// <summary>Carries the animator. While that stands still, so does the bullet.</summary>
    [Wired] public Node AnimatorNode;

    [Wired] public Node CameraNode;

    public MeshView? MeshNode;

    /// <summary>Seconds of flight after which it counts as a miss.</summary>
    public float TimeToLive = 2;

    public float SpeedMultiplier = 1;

    readonly List<RayHit> m_hits = [];
    Weapon? m_parentWeapon;
    int m_id;
    Vector3 m_start, m_direction;
    float m_power, m_initialPower, m_initialSpeed, m_flightTime;
    /// <summary>
    /// The turn and round at launch; OnUpdate ends the flight as soon as either is no longer
    /// current.
    /// </summary>
    Turn m_turnWasFiredOn;
    RoundType m_roundWasFiredOn;
    /// <summary>
    /// The launch sound's id doubles as a flag: it is defined from when the sound has started until
    /// the first update in which the bullet moves.
    /// </summary>
    int m_launchSound = SFX.UNDEFINED_ID, m_travelSound = SFX.UNDEFINED_ID;

    static GameManager Match => GameManager.Current;

    Animator Animator => AnimatorNode.Require<Animator>();
    /// <summary>
    /// With an initial speed of 100 and 40 of 50 power left, this is 80. An initial power of 0
    /// gives the full initial speed instead of a division by zero.
    /// </summary>
    float Speed => m_initialPower > 0 ? m_initialSpeed * m_power / m_initialPower : m_initialSpeed;

    /// <summary>A glass bullet with the looks of an ordinary one.</summary>
    public static GlassProjectile From(Template bulletTemplate, Vector3 position)
    {
        var bullet = bulletTemplate.Build().Placed(position);
        var looks = bullet.Require<Projectile>();
        var glass = new GlassProjectile
        {
            AnimatorNode = looks.AnimatorNode.Node,
            CameraNode = looks.CameraNode,
            MeshNode = looks.MeshNode,
        };
        // The ordinary behaviour goes before Spawn, so that it does not drive the node alongside
        // the glass one; its parts have been copied by then.
        looks.DestroyNow();
        bullet.With(glass).Spawn();
        return glass;
    }

    public override ProjectileType GetProjectileType() => ProjectileType.Glass;
    public override float GetDecalRadius() => 0;
    public override Vector3 GetDirection() => m_direction;
    public override bool IsOwnedByPlayer() => true;
    public override float GetDamage() => 0;
    public override float GetSAImpactPowerMultiplier() => 0;
    public override Material? GetMaterial() => MeshNode?.Material;
    public override int GetID() => m_id;
    public override Weapon? GetParentWeapon() => m_parentWeapon;

    public void SetID(int id) => m_id = id;
    /// <summary>
    /// Sets the reference for Speed as well, so mid-flight reductions belong in RemovePower.
    /// </summary>
    public void SetPower(float power) => m_power = m_initialPower = power;
    public void RemovePower(float amount) => m_power = MathF.Max(m_power - amount, 0);
    public float GetRemainingPower() => m_power;

    public void SetParentWeapon(Weapon weapon)
    {
        m_parentWeapon = weapon;
        Animator.SetInt("WeaponClass", (int)weapon.weaponClass);
    }

    public void Launch(Vector3 launchDirection)
    {
        (m_start, m_direction) = (Node.Position, launchDirection);
        // Without round settings the speed is 0, and the bullet stands still until TimeToLive
        // makes it a miss.
        m_initialSpeed = (Match.GetUAMinigameRoundSettings()?.InitialBulletSpeed ?? 0) * SpeedMultiplier;
        (m_turnWasFiredOn, m_roundWasFiredOn) = (Match.turn, Match.GetCurrentRoundType());
        ClearTrail();
        PlayLaunchSound().Forget();
        AudioManager.Instance.SetSlowmotionShotSnapshot();
    }

    public override void Freeze(bool freeze)
    {
        // Offsets slow motion: at a time scale of 0.25 the animator runs at 4. A speed of 0 is
        // also what OnUpdate takes as frozen.
        Animator.Speed = freeze ? 0 : 1 / Clock.TimeScale;
        // Charges the distance from the start as flight time: 30 units at a speed of 60 add 0.5
        // seconds. A speed of 0 is left out, as it cannot be divided by.
        if (!freeze && Speed > 0)
            m_flightTime += Vector3.Distance(m_start, Node.Position) / Speed;
    }

    public override void SetKillCamDuration(float duration)
    {
        // The travel sound starts half a second before the kill cam ends, or at once if that is
        // shorter.
        if (m_launchSound != SFX.UNDEFINED_ID)
            After(MathF.Max(duration - 0.5f, 0), () => PlayTravelSound().Forget());
    }

    /// <param name="shape">None for the end of a flight that no pane stopped.</param>
    public BulletState OnBulletHit(CollisionShape? shape, Vector3 hitPoint, Vector3 hitNormal)
    {
        if (shape is null)
        {
            Miss();
            return Finish();
        }

        // A shape that belongs to no level object does not stop the bullet.
        if (LevelObject.Of(shape) is not { } struck)
            return BulletState.Travel;

        // Must precede the power check, since the struck object can take power through
        // RemovePower.
        struck.OnHit(hitPoint, false, this);
        if (m_power > 0)
            return BulletState.Travel;

        ShowVerdict();
        return Finish();
    }

    protected override void OnUpdate()
    {
        if (WorldPhysicsManager.Get() is null || Animator.Speed == 0)
            return;

        if (m_launchSound != SFX.UNDEFINED_ID)
            AudioManager.Instance.SFX_FadeOut(m_launchSound, 0.5f);
        // Forgotten after the first moving update, so the fade is asked for once.
        m_launchSound = SFX.UNDEFINED_ID;

        if (m_flightTime >= TimeToLive || Match.turn != m_turnWasFiredOn || Match.GetCurrentRoundType() != m_roundWasFiredOn)
            OnBulletHit(null, Vector3.Zero, Vector3.Zero);
        else
            Advance(Clock.DeltaTime);
    }

    protected override void OnDestroyed() => GameManager.Get()?.RemoveProjectileFromDictionary(m_id);

    static void ClearTrail() => WorldPhysicsManager.Get()?.TrailObject?.Points.Clear();
    static void PlayMissSound() => AudioManager.Instance.SFX_Play("Sfx/sfx_score_miss").Forget();

    static void ShowVerdict()
    {
        // Scores from 1 to 8 pass without a message.
        if (Match.playerScore == 0)
        {
            Match.HUD.ShowCongratsMessage(Strings.Get(Str.UA_HUD_FAIL_TEXT), false);
            PlayMissSound();
        }
        else if (Match.playerScore >= GreatScore)
        {
            Match.HUD.ShowCongratsMessage(Strings.Get(Str.HUD_CONGRATS_TEXT_AWESOME), true);
            InGameAudio.Instance?.SFX_PlayAmbCrowdCheer();
        }
    }

    async Task PlayLaunchSound() => m_launchSound = await AudioManager.Instance.SFX_Play(Dice.Pick(s_shootSounds));
    async Task PlayTravelSound() => m_travelSound = await AudioManager.Instance.SFX_Play(Dice.Pick(s_travelSounds));

    void Advance(float seconds)
    {
        m_flightTime += seconds;
        // The step is fixed before its hits are handled, so power lost to a pane slows the bullet
        // from the next update on.
        var step = m_direction * (Speed * seconds);
        // Covers the whole step, so that a fast bullet cannot jump over a thin pane between two
        // frames.
        foreach (var hit in Collisions.RaycastAll(Node.Position, step, step.Length(), s_hitMask, m_hits))
        {
            // Finish has already destroyed the node, so the remaining hits and the move are
            // skipped.
            if (OnBulletHit(hit.Shape, hit.Point, hit.Normal) == BulletState.Dead)
                return;
        }

        Node.Position += step;
    }

    void Miss()
    {
        // If the turn has changed, the miss is not booked, but the camera is still freed.
        if (Match.turn == m_turnWasFiredOn)
        {
            Match.AddScore(0, m_turnWasFiredOn, true, true, true);
            PlayMissSound();
        }

        Match.cameraManager.SetCameraModeFree();
    }

    BulletState Finish()
    {
        if (m_travelSound != SFX.UNDEFINED_ID)
            AudioManager.Instance.SFX_Stop(m_travelSound);
        AudioManager.Instance.SetActionPhaseSnapshot();
        GameManager.SetTimeScale(1);
        ClearTrail();
        // In the tutorial the turn is left open.
        if (Match.state != GameState.Tutorial)
            Match.EndCurrentTurn();
        Node.Destroy();
        return BulletState.Dead;
    }
}
