/*
 * Takes a shot from the sight to its aftermath. Shoot() works out the direction and passes it to
 * the ordinary path or the glass one. Both give a new bullet its id and weapon before launching
 * it, register it with the match and end in FinishShot, which handles time, camera, haptics and
 * the shot event. The ordinary path also tells the peer and counts the round in bulletsShot, which
 * together with the animator's flags decides when a reload is due.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Perk = Torvane.Economy.Perks.Type;

namespace Torvane.Gameplay.Weapons;

public sealed partial class Weapon
{
    /// <summary>Since the last reload.</summary>
    public int bulletsShot;

    /// <summary>
    /// Set by Reload and cleared by the next round that a semi-automatic spends, or by
    /// InterruptReload.
    /// </summary>
    bool m_isFirstShotAfterReload;

    /// <summary>
    /// The cast drops the fraction, so an attribute of 7.9 gives 7 rounds.
    /// </summary>
    int MagazineCapacity => (int)GetAttributeAbsoluteValue(WeaponPartAttributeType.MagazineSize);

    bool HasKillCamera => CameraManager.Current.HasKillCameraForWeaponClass(weaponClass);

    bool PlaysKillCamera => HasKillCamera && !Game.Instance.GetMarketingCheat_DisableSlowmo();

    /// <summary>
    /// Without an animator, as before the body is added or after Cleanup, the answer is false.
    /// </summary>
    public bool CanFire() => m_animator?.GetBool(RigFlags.CanFire) == true;

    public bool MustReload() => m_animator?.GetBool(RigFlags.Reload) == true;

    /// <summary>Fires along the sight, tilted for the scope's zero and strayed by the spread.</summary>
    public void Shoot()
    {
        // Only the player's semi-automatic strays. The spread shrinks or grows with the field of
        // view: 0.5 at a ratio of 0.4 gives 0.2. For other weapons it is 0, which leaves just the
        // scope's tilt.
        float spread = IsSemiAuto && IsOwnedByPlayer() ? CurrentSpread * CameraManager.Current.GetFOVRatio() : 0;
        var stray = Dice.InCircle * spread;
        var direction = SightTiltedBy(angleForScopeDistanceOffset + stray.X, stray.Y);
        if (IsGlassMinigame)
            ShootGlassProjectile(GetIronsightNode().Position, direction);
        else
            Shoot(GetIronsightNode().Position, direction);
    }

    /// <summary>
    /// Uses the position and direction as given: spread and the scope's tilt must already be in
    /// them.
    /// </summary>
    public void Shoot(Vector3 position, Vector3 direction)
    {
        var bullet = GetBulletPrefab().Instantiate(position, Quaternion.Identity).Require<Projectile>();
        bullet.SetID(m_projectileIDGenerator.GetNextID());
        bullet.SetParentWeapon(this);
        bullet.Node.LocalScale = owner.Node.LocalScale;
        bullet.SetPiercing(!IsBoltAction);
        bullet.SetTrailColor(rifleBody.TrailColor);
        Discharge();
        bullet.Launch(direction);
        Match.AddProjectileToDictionary(bullet);

        if (!Match.IsSemiAutomaticRound())
        {
            if (!Match.IsHuntingRound())
                PauseTargetStand();
            Match.StopMovingFieldForShot();
        }
        if (IsOwnedByPlayer() && ClientManager.Get() is { } client)
            client.SendMessage(ShotMessage(bullet.GetID(), position, direction));
        // Spending comes before FinishShot, so a handler of OnShootEvent finds the new
        // bulletsShot.
        SpendRound(bullet);
        FinishShot(() => FollowBullet(bullet));
    }

    /// <summary>
    /// Unlike an ordinary shot, this one sends no message and spends no round.
    /// </summary>
    public void ShootGlassProjectile(Vector3 position, Vector3 direction)
    {
        var bullet = GlassProjectile.From(GetBulletPrefab(), position);
        bullet.SetID(m_projectileIDGenerator.GetNextID());
        bullet.SetParentWeapon(this);
        bullet.SetPower(Match.GetUAMinigameManager()?.GetBulletPower() ?? 0);
        bullet.Node.LocalScale = owner.Node.LocalScale;
        Discharge();
        bullet.Launch(direction);
        Match.AddProjectileToDictionary(bullet);

        PauseTargetStand();
        FinishShot(() => FollowGlassBullet(bullet));
    }

    /// <summary>
    /// InterruptReload also clears the first-shot flag, so the flag has to be set after it.
    /// </summary>
    public void Reload()
    {
        InterruptReload();
        m_isFirstShotAfterReload = true;
        ShowAmmo();
    }

    /// <summary>
    /// Leaves a full magazine, but does not redraw the ammo display; Reload does that.
    /// </summary>
    public void InterruptReload()
    {
        m_isFirstShotAfterReload = false;
        bulletsShot = 0;
        m_animator?.SetBool(RigFlags.Reload, false);
    }

    /// <summary>
    /// The floor of 0 keeps the magazine from holding more than its capacity: with 3 shot, an
    /// amount of 5 gives 0, not -2.
    /// </summary>
    public void AddExtraSemiAutoBullets(int amount)
    {
        bulletsShot = Math.Max(0, bulletsShot - amount);
        ShowAmmo();
    }

    /// <summary>
    /// Shows one less than the round reports, and never below 0: 3 remaining shows 2, while 0 or no
    /// round at all shows 0.
    /// </summary>
    public void ShowAmmoHunting() =>
        Match.IGM.SetHuntingRound(Math.Max(0, (Match.currentRoundContainer?.round?.GetRemainingShots() ?? 0) - 1));

    void ShowAmmo()
    {
        if (IsOwnedByPlayer())
            Match.HUD.ShowAmmo(MagazineCapacity - bulletsShot, MagazineCapacity);
    }

    /// <summary>
    /// A semi-automatic may fire again at once. For the other classes CanFire stays false until
    /// something sets it again.
    /// </summary>
    void Discharge()
    {
        m_animator?.SetBool(RigFlags.Shoot, true);
        m_animator?.SetBool(RigFlags.CanFire, IsSemiAuto);
        rifleBody.ShowMuzzleFlash();
    }

    static void PauseTargetStand() => Match.lastValidTarget.IfAlive()?.GetParentStand()?.PauseAnimation();

    Message ShotMessage(int projectileID, Vector3 position, Vector3 direction)
    {
        int now = DuelClock.FrameTime;
        if (Match.IsSemiAutomaticRound())
        {
            return new Message.OnShootSA
            {
                serverFrameTime = now,
                projectileID = projectileID,
                position = position,
                direction = direction,
            };
        }

        var angles = owner.GetAimAnglesWithNoModifiers();
        var shot = new Message.OnShoot
        {
            serverFrameTime = now,
            angleYaw = angles.X,
            anglePitch = angles.Y,
            projectileID = projectileID,
            position = position,
            direction = direction,
        };
        // A hunting shot may have no target and then says so with NoTarget. In other rounds that
        // is logged, and the message is still sent.
        if (Match.lastValidTarget.IfAlive() is { } target)
            FreezeTargetInto(shot, target);
        else if (Match.IsHuntingRound())
            shot.targetID = Message.OnShoot.NoTarget;
        else
            GameDebug.LogError("Weapon.OnShoot - GetLastValidTarget() is null !!!");
        return shot;
    }

    /// <summary>Stops the target and records where it stopped, so that the peer's bullet meets the same spot.</summary>
    static void FreezeTargetInto(Message.OnShoot shot, Target target)
    {
        if (target.GetParentStand() is { } stand)
        {
            // The stand is paused before the position is read, or it could move on from the
            // recorded spot. For a drone the stand's own position is recorded, for other stands
            // the target's.
            stand.PauseAnimation();
            var carried = stand is TargetStandDrone ? stand.Node : target.Node;
            (shot.targetPosition, shot.targetRotation) = (carried.Position, carried.Rotation);
        }

        target.StopAnimation();
        shot.targetID = target.GetID();
        shot.dynamicTargetSync = new Message.DynamicTargetSync();
        (target as BoltActionDynamicTarget)?.FillDynamicTargetSyncMsg(shot.dynamicTargetSync);
    }

    void SpendRound(Projectile bullet)
    {
        if (IsShotgun)
        {
            bulletsShot++;
            ShowAmmoHunting();
        }

        // A semi-automatic outside a semi-automatic round, like a bolt-action rifle, counts no
        // rounds.
        if (!IsSemiAuto || !Match.IsSemiAutomaticRound())
            return;

        // The bullet lands first: its damage and any rounds that it wins back count for this shot.
        bulletsShot++;
        bullet.Fly();
        // Cleared after the bullet has landed, so that the landing still sees the flag, and before
        // a possible Reload, which sets it again.
        m_isFirstShotAfterReload = false;
        // With a capacity of 10 and the tenth round just fired, a bullet that wins back one round
        // leaves the count at 9, and no reload starts.
        if (bulletsShot >= MagazineCapacity)
        {
            // A reload time of 0 refills the magazine here without the animation, so the display
            // below already shows it full.
            if (GetAttributeAbsoluteValue(WeaponPartAttributeType.ReloadTime) != 0)
                m_animator?.SetBool(RigFlags.Reload, true);
            else
                Reload();
        }

        if (!IsOwnedByPlayer())
            return;

        ShowAmmo();
        CameraManager.Current.StartShake(ShakeType.WeaponShoot, 1);
        // Widens the spread for the next shot; this one drew its stray before launch.
        WidenSpread();
    }

    /// <summary>
    /// The follow action is what differs between the two kinds of bullet, and it runs only for
    /// weapons that are not semi-automatic. With bullet travel disabled nothing here happens, not
    /// even the shot event.
    /// </summary>
    void FinishShot(Action follow)
    {
        if (Game.Instance.GetMarketingCheat_DisableBulletTravel())
            return;

        if (!HasInterfaceFeedback())
            m_animator?.SetBool(RigFlags.KillCamDone, true);
        else if (IsSemiAuto && !Match.IsSemiAutomaticRound())
            HideScopeInterfaceElement(ScopeElements.Spread);

        if (!IsSemiAuto)
        {
            SlowBulletToDesiredTime();
            follow();
            Aim(false);
        }

        if (IsSemiAuto ? HasKillCamera : PlaysKillCamera)
            owner.SetOffsetForKillCam();
        if (!IsSemiAuto || IsOwnedByPlayer())
            HapticsManager.Instance.PlayHapticShoot(weaponClass);
        OnWeaponShoot();
    }

    void SlowBulletToDesiredTime()
    {
        // The scale is the real flight time over the wanted one. With limits of 1 and 2 seconds, a
        // flight of 3 seconds gets 1.5, one of 0.5 gets 0.5, and one between the limits gets 1.
        float seconds = Match.GetTargetDistance(null) / BulletSpeed;
        Match.GetDesiredBulletTravelTime(out float shortest, out float longest);

        // With no distance to go by, the scale would stop the clock and the bullet with it.
        Match.BulletTimeScale = seconds > 0 ? seconds / Maths.Clamp(seconds, shortest, longest) : 1;
    }

    void FollowBullet(Projectile bullet)
    {
        if (!PlaysKillCamera)
        {
            CameraManager.Current.SetCameraModeTravel(bullet);
            return;
        }

        // The bullet is still in flight, so the bullseye is judged from the predicted impact at
        // the target's depth. Targets stand at negative z, hence the absolute value.
        bool isBullseye = !Match.IsHuntingRound() && Match.lastValidTarget.IfAlive() is { } target
            && target.IsBullseye(PredictImpact(MathF.Abs(target.Node.Position.Z)), bullet);
        if (isBullseye && IsOwnedByPlayer())
        {
            Match.IncBullseyesPerMatch();
            if (HasPerk(Perk.HCBullseye))
                Match.AddHardCurrency(PerkValue(Perk.HCBullseye), Turn.Player);
        }

        CameraManager.Current.SetCameraModeBullet(bullet, isBullseye);
    }

    void FollowGlassBullet(GlassProjectile bullet)
    {
        if (PlaysKillCamera)
            CameraManager.Current.SetCameraModeBullet(bullet, isBullseye: false);
        else
            CameraManager.Current.SetCameraModeOverview(bullet);
    }
}
