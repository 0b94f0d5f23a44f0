using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.AI;

// Angles are degrees, handed round as (yaw, pitch, 0). At 0 the shooter looks along -z; right and up are positive.
public sealed partial class Actor
{
    /// <summary>The least squared change of the angles that is worth sending to the peer.</summary>
    const float MP_INPUT_LENGTH_ERROR = 0.0001f;

    /// <summary>A rig speed at which any clip is over at once.</summary>
    const float Instantly = 999;

    static readonly Vector2 s_neverSent = new(-1000);

    public bool isAiming;

    Vector2 m_angles;
    Vector2 m_swayCompensation;
    Vector2 m_sentAngles = s_neverSent;
    float m_prepareShotTimer = -1;
    int m_weaponZoomSFX = SFX.UNDEFINED_ID;

    Vector2 EffectiveAngles => m_angles + m_sway + m_swayCompensation;

    /// <summary>A tutorial keeps the shooter out of the scope by hiding the input.</summary>
    public static bool MayEnterScope => GameManager.Get()?.state is { } state
        && (state == GameState.Turn || (state == GameState.Tutorial && InputManager.Get()?.Node.Active == true));

    public bool IsAimed() => isAiming;

    public Vector3 GetAimAnglesWithNoModifiers() => m_angles.WithZ();

    public Vector3 GetAimAnglesWithAllModifiers() => EffectiveAngles.WithZ();

    public void UpdateFacing(float yaw, float pitch) => m_angles = new(yaw, pitch);

    public void UpdateSwayCompensateAngles(float yaw, float pitch) => m_swayCompensation = new(yaw, pitch);

    /// <summary>The angles at which a side's aim starts: straight ahead, or in hunting the way its spawn point faces.</summary>
    public static Vector2 RestingAngles(ActorType side)
    {
        var settings = GameManager.Get()?.IsHuntingRound() == true ? Match.currentRoundSettings : null;
        var spawn = side == ActorType.Player ? settings?.PlayerSpawnpoint : settings?.OpponentSpawnpoint;
        return spawn?.Euler is { } euler ? new(euler.Y, euler.X) : Vector2.Zero;
    }

    /// <summary>Starts to raise the rifle. The rig calls <see cref="Aim"/> when the scope has reached the eye.</summary>
    public void StartAim()
    {
        var rifle = GetWeapon();
        Rig.SetBool(RigFlags.AimStarted, true);
        Rig.Speed = TimeToAim > 0 ? m_idleToIronsightDuration / TimeToAim : Instantly;
        if (HasInterfaceFeedback)
        {
            CameraManager.Current.SetCameraModeAim(rifle.GetIronsightNode(), TimeToAim / m_idleToIronsightDuration);
            var sounds = InGameAudio.Instance;
            m_weaponZoomSFX = (rifle.weaponClass == Armory.WeaponClass.SemiAuto
                ? sounds?.SFX_PlayWpnSemiAutoZoom()
                : sounds?.SFX_PlayWpnZoom()) ?? SFX.UNDEFINED_ID;
            AudioManager.Instance.SetSniperScopeSnapshot(TimeToAim);
        }

        rifle.CalculateWeaponAngleForScopeDistanceOffset();
    }

    /// <summary>
    /// Brings a rifle that is on its way to the eye there at once, and settled: a peer's shot that is played here was fired
    /// from a scope that had had its time at the eye.
    /// </summary>
    public void FinishRaisingRifle()
    {
        if (!isAiming && Rig.GetBool(RigFlags.AimStarted))
            Aim(true);
        if (isAiming)
            m_prepareShotTimer = MathF.Max(m_prepareShotTimer, PrepareShotTime);
    }

    /// <summary>Enters or leaves the scope.</summary>
    public void Aim(bool aim)
    {
        m_prepareShotTimer = 0;
        Rig.SetBool(RigFlags.Ironsight, aim);
        weapon?.Aim(aim);
        if (aim)
            EnterScope();
        else
            LeaveScope();
        isAiming = aim;
    }

    /// <summary>Lowers a rifle that has not reached the eye.</summary>
    public void InterruptAim()
    {
        LowerRifle();
        if (!HasInterfaceFeedback)
            return;

        CameraManager.Current.SetCameraModePlayer(IsPlayer);
        Match.IGM.ShowPressAndHold(IsPlayer);
        AudioManager.Instance.SFX_FadeOut(m_weaponZoomSFX, 0.25f);
        AudioManager.Instance.SetActionPhaseSnapshot();
    }

    /// <summary>Lowers the rifle from the eye or from its way there, firing nothing.</summary>
    public void LowerWithoutFiring()
    {
        if (isAiming)
            Aim(false);
        InterruptAim();
    }

    public void ResetRotation()
    {
        m_angles = RestingAngles(Type);
        m_swayCompensation = m_sway = Vector2.Zero;
        m_sentAngles = s_neverSent;
        UpdateRotation();
    }

    void EnterScope()
    {
        m_playerShootingOffset = Vector3.Zero;
        weapon?.CalculateWeaponAngleForScopeDistanceOffset();
        if (Match.lastValidTargetOwner == Type)
            Match.lastValidTarget.IfAlive()?.AnimateDisplayedInfo();
        StartSwayBooster();
    }

    void LeaveScope()
    {
        LowerRifle();
        if (Match.IsSemiAutomaticRound())
            Rig.Play(RigFlags.LowerState);
        if (IsPlayer)
            CameraManager.Current.ResetShake();
    }

    void LowerRifle()
    {
        Rig.SetBool(RigFlags.AimStarted, false);
        Rig.Speed = 1;
    }

    void ApplyRotation() => Node.Rotation = Quaternion.FromEuler(EffectiveAngles.Y, EffectiveAngles.X, 0);

    void UpdateRotation()
    {
        ApplyRotation();
        if (!IsPlayer || ClientManager.Get() is not { } client || Match.IsSemiAutomaticRound())
            return;
        if (Vector2.DistanceSquared(EffectiveAngles, m_sentAngles) <= MP_INPUT_LENGTH_ERROR)
            return;

        m_sentAngles = EffectiveAngles;
        client.SendMessage(new Message.OnWeaponAngle
        {
            serverFrameTime = DuelClock.FrameTime,
            angleYaw = m_sentAngles.X,
            anglePitch = m_sentAngles.Y,
        });
    }
}
