/*
 * Covers the shooter's trigger and reload cycle. A release reaches Shoot through OnTouchEnded, and
 * Shoot turns it down unless IsShotPrepared agrees or the call is forced. StartReload sets
 * m_reloadTimer, UpdateReload counts it down each frame and hands over to EndReload, which refills
 * the rifle and brings the view back to the scope; InterruptReload abandons the cycle. The kill
 * camera's shift of the body is a pair of calls: SetOffsetForKillCam, then ResetShootingPose.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.AI;

public sealed partial class Actor
{
    (Vector3 Position, Vector3 Direction)? m_forcedShot;
    Vector3 m_playerShootingOffset;
    float m_reloadTimer;
    /// <summary>
    /// True while EndReload runs. The timer is already zero by then, so this keeps IsReloading true
    /// for whatever EndReload calls.
    /// </summary>
    bool m_isEndingReload;

    bool HoldsSemiAuto => weapon?.weaponClass == Armory.WeaponClass.SemiAuto;

    float ReloadTime => GetWeapon().GetAttributeAbsoluteValue(WeaponPartAttributeType.ReloadTime);

    public bool IsReloading() => m_reloadTimer > 0 || m_isEndingReload;

    public bool CanFire() => RoundAllowsFire() && Rig.GetBool(RigFlags.CanFire) && weapon?.CanFire() == true;

    /// <summary>
    /// A semi-automatic round asks just that no reload is running. In a turn-based round a
    /// semi-automatic rifle must first have been aimed for PrepareShotTime, so 0.3 s of the default
    /// 0.5 s is refused, while other classes are ready at once.
    /// </summary>
    public bool IsShotPrepared() =>
        Match.IsSemiAutomaticRound() ? !IsReloading() : !HoldsSemiAuto || m_prepareShotTimer >= PrepareShotTime;

    /// <summary>The next release fires this shot, wherever the sight points.</summary>
    public void SetNextShootPositionAndDirection(Vector3 position, Vector3 direction) => m_forcedShot = (position, direction);

    /// <summary>The release: it fires from the scope, and otherwise lowers the rifle.</summary>
    public void OnTouchEnded()
    {
        if (isAiming)
        {
            // With no forced shot both vectors are zero, and Shoot ignores them because its first
            // argument is false.
            var (position, direction) = m_forcedShot.GetValueOrDefault();
            Shoot(m_forcedShot != null, position, direction, force: false);
            // A forced shot serves one release, even if Shoot turned that release down.
            m_forcedShot = null;
            return;
        }

        InterruptAim();
        if (IsPlayer)
            ClientManager.Get()?.SendMessage(new Message.OnEndAim { serverFrameTime = DuelClock.FrameTime });
    }

    public void Shoot(bool usePositionAndDirection, Vector3 position, Vector3 direction, bool force)
    {
        if (weapon is not { } rifle || DefaultLoadout.Get()?.DebugDontTriggerShoot == true)
            return;

        // Force skips the preparation check, but not the check for a weapon above.
        if (!force && !IsShotPrepared())
        {
            if (!Match.IsSemiAutomaticRound())
            {
                Match.IGM.ShowAimWarningMessage();
                rifle.HideScopeInterfaceElement(ScopeElements.Spread);
            }

            return;
        }

        ApplyRotation();
        UpdateDebugScorePoint();

        // Only a semi-automatic rifle stays at the eye, ready for the next shot.
        isAiming = HoldsSemiAuto;
        Rig.SetBool(RigFlags.AimStarted, isAiming);
        Rig.SetBool(RigFlags.Ironsight, isAiming);
        Rig.SetBool(RigFlags.CanFire, isAiming);
        Rig.SetBool(RigFlags.Shoot, true);
        // HasMissedShots compares this count with the hits, so it rises after the refusals, for
        // shots that are really fired.
        m_weaponShotCount++;
        if (usePositionAndDirection)
            rifle.Shoot(position, direction);
        else
            rifle.Shoot();

        // Asked after the shot, so that the round just fired counts. It raises the rig's flag and
        // leaves the timer to StartReload.
        if (Match.IsSemiAutomaticRound() && rifle.MustReload())
            Rig.SetBool(RigFlags.Reload, true);
    }

    /// <summary>Moves the marker on the player's target to where a shot would land.</summary>
    public void UpdateDebugScorePoint()
    {
        if (!Target.ShowDebugScorePoint || !IsPlayer || Match.lastValidTargetOwner != ActorType.Player)
            return;
        if (Match.lastValidTarget.IfAlive() is not { DebugScorePoint: { } marker } target)
            return;

        // Distance is taken along Z alone: a shooter at -2 and a target at 98 give 100. In a
        // hunting round the marker's own depth counts, not that of the target's node.
        float depth = (Match.IsHuntingRound() ? marker : target.Node).Position.Z;
        target.UpdateDebugScorePointAiming(GetWeapon().PredictImpact(MathF.Abs(Node.Position.Z - depth)));
    }

    public void StartReload()
    {
        isAiming = false;
        GetWeapon().Aim(false);
        m_reloadTimer = ReloadTime;
        // Stretches the clip to fill the reload: a 2 s clip over a 4 s reload plays at half speed.
        // A reload time of zero takes the fixed speed instead of dividing by it.
        Rig.Speed = m_reloadTimer > 0 ? m_reloadClipDuration / m_reloadTimer : Instantly;
        if (!IsPlayer)
            return;

        CameraManager.Current.SetCameraModePlayer(true);
        CameraManager.Current.ResetShake();
        Match.HUD.ShowReload(true, 0);
        AudioManager.Instance.SetActionPhaseSnapshot();
    }

    public void EndReload()
    {
        // Must come before StopReloadMotion, which clears the timer and would otherwise make
        // IsReloading false too early.
        m_isEndingReload = true;
        StopReloadMotion();
        GetWeapon().Reload();
        if (MayEnterScope && !isAiming)
            Aim(true);
        else if (IsPlayer)
            CameraManager.Current.SetCameraModeAim(GetWeapon().GetIronsightNode(), TimeToReload);
        if (IsPlayer)
            AudioManager.Instance.SetSniperScopeSnapshot(TimeToReload);
        m_isEndingReload = false;
    }

    public void InterruptReload()
    {
        StopReloadMotion();
        weapon?.InterruptReload();
    }

    /// <summary>The bullet starts at the eye, so the body steps back until the muzzle is there.</summary>
    public void SetOffsetForKillCam()
    {
        // With the eye 0.2 above the muzzle, the body rises by 0.2. The offset is kept for
        // ResetShootingPose; a second call before that would overwrite it and leave the body
        // displaced.
        m_playerShootingOffset = GetWeapon().GetIronsightNode().Position - GetWeapon().GetBulletNode().Position;
        Node.Position += m_playerShootingOffset;
    }

    public void ResetShootingPose()
    {
        // Zeroing the offset afterwards makes a repeated call, or one without a kill camera, do
        // nothing.
        Node.Position -= m_playerShootingOffset;
        m_playerShootingOffset = Vector3.Zero;
    }

    bool RoundAllowsFire()
    {
        if (!Match.IsSemiAutomaticRound())
            return true;
        if (IsReloading())
            return false;
        // The shared window and the frame check hold back the player alone; the bot or a remote
        // opponent needs just the Turn state.
        if (!Match.IsSemiAutomaticSurvivalRound())
            return Match.state == GameState.Turn && !(IsPlayer && (Match.IsSharedWindowClosed || Match.IsFrameLeftBehind));

        return Match.state is GameState.Turn or GameState.Tutorial
            && !(isAiming && Match.GetSurvivalWaveManager()?.m_isTutorial == true);
    }

    void UpdateReload()
    {
        if (m_reloadTimer <= 0)
            return;

        m_reloadTimer -= Clock.DeltaTime;
        if (m_reloadTimer <= 0)
            EndReload();
        // With 0.5 s left of 2 s the bar stands at 0.75. When EndReload has just run, IsReloading
        // is false and the bar is passed as full.
        if (IsPlayer)
            Match.HUD.ShowReload(IsReloading(), 1 - m_reloadTimer / ReloadTime);
    }

    void StopReloadMotion()
    {
        // Undoes the speed set by StartReload, or later clips would play at the reload's pace.
        Rig.Speed = 1;
        Rig.SetBool(RigFlags.Reload, false);
        m_reloadTimer = 0;
    }
}
