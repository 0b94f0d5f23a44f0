/*
 * Films a shot, from the kill camera at the muzzle to the ride behind the bullet or the view of
 * the glass panes. SetCameraModeBullet mounts the bullet and the game camera on a preloaded rig
 * and freezes the bullet; ExitBulletAnimation then sends it on into travel or overview.
 * LoadAnimations must run before the first shot, and the hidden rigs are reused until
 * DestroyAnimations. Enter puts away the current travel rig, so a new one is assigned only after
 * it.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.World;

namespace Torvane.Gameplay.Weapons;

public sealed partial class CameraManager
{
    /// <summary>How far the camera sinks behind the bullet at the middle of its flight.</summary>
    const float k_travelCamHeightOffsetMax = 0.01f;

    /// <summary>
    /// World pose, with angles in degrees, for when PickTravelAnimation returns null.
    /// </summary>
    static readonly Vector3 s_overviewPosition = new(20.43f, 14.9f, -36.57f);
    static readonly Vector3 s_overviewEuler = new(10.471f, 217.972f, 0);

    public WeaponClassBulletLaunchAnimations[] BulletLaunchAnimations = [];
    public WeaponClassBulletLaunchAnimations[] BulletBullseyeLaunchAnimations = [];

    /// <summary>By the number of panes that the shot breaks. An empty address stands for the fixed overview.</summary>
    public string[] UAMinigameTravelAnimationObjs = [];

    UAMinigameTravelAnimation?[] m_travelAnimations = [];
    UAMinigameTravelAnimation? m_travelAnimation;
    BulletSlowMotionAnimation? m_bulletSloMoAnimation;
    /// <summary>
    /// Initialize replaces it with one on the shared seed. Duel peers must draw from it equally
    /// often to pick the same rigs.
    /// </summary>
    CRandom m_random = new(1);
    Vector3 m_travelStartPoint;

    IEnumerable<WeaponClassBulletLaunchAnimations> KillCameraGroups =>
        BulletLaunchAnimations.Concat(BulletBullseyeLaunchAnimations);

    /// <summary>
    /// Looks at the class's own ordinary addresses, not at the bolt-action fallback of RigsFor, and
    /// needs no loaded rigs.
    /// </summary>
    public bool HasKillCameraForWeaponClass(Armory.WeaponClass weaponClass) =>
        GroupOf(BulletLaunchAnimations, weaponClass) is { AnimationsAddresses.Count: > 0 };

    /// <summary>
    /// Starts a kill camera. The bullet is frozen until the animation hands it to <see cref="ExitBulletAnimation"/>.
    /// </summary>
    public void SetCameraModeBullet(IProjectile bullet, bool isBullseye)
    {
        var match = GameManager.Current;
        var rig = m_bulletSloMoAnimation = PickKillCamera(bullet.GetParentWeapon()?.weaponClass ?? default, isBullseye);
        rig.Node.Active = true;
        // A hunting round leaves the time scale alone and sets the rig's own speed. Elsewhere the
        // time scale comes first, because Initialize divides by it: at 0.1 a rig of speed 1 runs
        // its animator at 10, and a clip of 2 seconds lasts 0.2 seconds of game time.
        if (match.IsHuntingRound())
        {
            rig.SetNewSpeed(match.GetBulletCinematicTimeScale());
        }
        else
        {
            GameManager.SetTimeScale(match.GetBulletCinematicTimeScale());
            rig.Initialize();
        }

        rig.Node.SetPose(bullet.Node.Position, HeadingOf(bullet));
        rig.Node.LocalScale = bullet.Node.LocalScale;
        // Set before Enter, which starts the post effects at 0 when a transition time is set and
        // at 1 when there is none.
        m_transitionTime = rig.GetCurrentAnimationDuration();
        bullet.Freeze(true);
        bullet.SetKillCamDuration(m_transitionTime);

        Enter(CameraMode.Bullet, resetFov: true, TransitionFlags.FieldOfView);
        Eye.MountOn(rig.CameraNode);
        m_end = new Transition { Camera = rig.AnimatedCamera };
        bullet.Node.MountOn(rig.BulletNode);
        match.StopRoundTimer();
    }

    public void ExitBulletAnimation(IProjectile? bullet)
    {
        // A bullet of the wrong type casts to null, and then the kill camera is only put away.
        if (TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame)
            SetCameraModeOverview(bullet as GlassProjectile);
        else
            SetCameraModeTravel(bullet as Projectile);
    }

    /// <summary>Rides behind the flying bullet.</summary>
    public void SetCameraModeTravel(Projectile? bullet)
    {
        if (bullet != null)
        {
            // LetFly takes the bullet off the rig before PutAway deactivates that rig, or the
            // bullet would be deactivated with it.
            LetFly(bullet, CameraMode.Travel);
            Eye.MountOn(bullet.CameraNode);
            m_travelStartPoint = bullet.CameraNode.Position;
        }

        PutAway(ref m_bulletSloMoAnimation);
    }

    /// <summary>Watches a shot of the glass minigame from beside the panes.</summary>
    public void SetCameraModeOverview(IProjectile? bullet)
    {
        if (bullet is GlassProjectile)
        {
            LetFly(bullet, CameraMode.Overview);
            WatchPanes(PickTravelAnimation(), bullet);
        }

        if (bullet is null or GlassProjectile)
            PutAway(ref m_bulletSloMoAnimation);
    }

    /// <summary>Bullets and their cameras are built facing -z.</summary>
    static Quaternion HeadingOf(IProjectile bullet) => Quaternion.LookAlong(-bullet.GetDirection());

    static WeaponClassBulletLaunchAnimations? GroupOf(
        WeaponClassBulletLaunchAnimations[] groups, Armory.WeaponClass weaponClass) =>
        Array.Find(groups, group => group.WeaponClass == weaponClass);

    /// <summary>
    /// A class without a group borrows the bolt-action one. A group that exists but holds no rigs
    /// gives an empty array and borrows nothing.
    /// </summary>
    static BulletSlowMotionAnimation[] RigsFor(WeaponClassBulletLaunchAnimations[] groups, Armory.WeaponClass weaponClass) =>
        (GroupOf(groups, weaponClass) ?? GroupOf(groups, Armory.WeaponClass.BoltAction))?.bulletLaunchAnimations ?? [];

    static T LoadHidden<T>(string address) where T : CameraAnimation
    {
        var rig = Templates.Get<T>(address).Instantiate();
        rig.Node.Active = false;
        return rig;
    }

    void LoadAnimations()
    {
        foreach (var group in KillCameraGroups)
            group.bulletLaunchAnimations = [.. group.AnimationsAddresses.Select(LoadHidden<BulletSlowMotionAnimation>)];
        // An empty address keeps its place as null, so the index still matches the pane count.
        m_travelAnimations = [.. UAMinigameTravelAnimationObjs.Select(address =>
            address == "" ? null : LoadHidden<UAMinigameTravelAnimation>(address))];
    }

    void DestroyAnimations()
    {
        IEnumerable<CameraAnimation?> killCameras = KillCameraGroups.SelectMany(group => group.bulletLaunchAnimations);
        foreach (var rig in killCameras.Concat(m_travelAnimations))
            rig.IfAlive()?.Node.Destroy();
    }

    BulletSlowMotionAnimation PickKillCamera(Armory.WeaponClass weaponClass, bool isBullseye)
    {
        // The bolt-action bullseye rigs come before the class's own ordinary ones, since RigsFor
        // falls back first. The ordinary groups must supply at least one rig, because an empty
        // array cannot be indexed.
        var rigs = isBullseye || Game.Instance.IsMarketingCheatEnabled()
            ? RigsFor(BulletBullseyeLaunchAnimations, weaponClass)
            : [];
        if (rigs.Length == 0)
            rigs = RigsFor(BulletLaunchAnimations, weaponClass);
        return rigs[m_random.Range(0, rigs.Length)];
    }

    UAMinigameTravelAnimation? PickTravelAnimation()
    {
        if (m_travelAnimations.Length == 0 || GameManager.Current.GetUAMinigameManager() is not { } minigame)
            return null;

        // A power of 250 against a health of 100 gives index 2, and a count past the end takes the
        // last entry. A quotient that is not finite gives index 0.
        float panes = minigame.GetBulletPower() / (GameManager.Current.GetUAMinigameRoundSettings()?.TargetHealth ?? 1);
        int index = float.IsFinite(panes) ? Maths.FloorToInt(panes) : 0;
        return m_travelAnimations[Math.Clamp(index, 0, m_travelAnimations.Length - 1)];
    }

    void LetFly(IProjectile bullet, CameraMode mode)
    {
        GameManager.SetTimeScale(GameManager.Current.BulletTimeScale);
        bullet.Node.SetParent(null, keepWorldPose: true);
        bullet.Node.Rotation = HeadingOf(bullet);
        bullet.Freeze(false);
        // The argument is read before Enter changes the mode: after a kill camera the view keeps
        // the animation's last field of view, otherwise it returns to the unzoomed one.
        Enter(mode, resetFov: m_mode != CameraMode.Bullet);
        GameManager.Current.StopRoundTimer();
    }

    void WatchPanes(UAMinigameTravelAnimation? rig, IProjectile bullet)
    {
        m_travelAnimation = rig;
        if (rig == null)
        {
            Detach();
            Eye.SetPose(s_overviewPosition, Quaternion.FromEuler(s_overviewEuler));
            return;
        }

        rig.Subject = bullet.Node;
        rig.Node.Active = true;
        Eye.MountOn(rig.CameraNode);
        // Overrides the flight's time scale from LetFly, and must precede Initialize, which fits
        // the animator's speed to it.
        GameManager.SetTimeScale(GameManager.Current.GetBulletCinematicTimeScale());
        rig.Initialize();
    }

    /// <summary>A hidden rig is rewound, and its end no longer changes the camera's mode.</summary>
    void PutAway<T>(ref T? rig) where T : CameraAnimation
    {
        if (rig == null)
            return;

        // The game camera has to leave the rig first, or it would be deactivated along with it.
        ReleaseFrom(rig.Node);
        rig.Node.Active = false;
        rig = null;
    }

    void RideBullet()
    {
        // Once ReleaseFrom has taken the camera off the bullet, it stays where it is.
        if (Eye.Parent == null)
            return;

        float distance = GameManager.Current.HUD.GetTargetDistance();
        float flown = distance > 0 ? Maths.Clamp01(MathF.Abs(Eye.Position.Z - m_travelStartPoint.Z) / distance) : 0;
        // The dip rises from 0 to 1 at half the distance and is back to 0 at 0.8: both 0.25 and
        // 0.65 give 0.5, which lowers the camera by about 0.007.
        float dip = flown <= 0.5f ? 2 * flown : Math.Max(0, (0.8f - flown) / 0.3f);
        // Rewriting the whole local position also undoes the previous frame's clamp to the room.
        Eye.LocalPosition = new Vector3(0, -MathF.Sqrt(dip) * k_travelCamHeightOffsetMax, 0);
        // The scenery leaves out what no camera on the range can see: the camera of a shot wide or long stops at the range's
        // edge and watches the bullet fly on.
        var inRoom = RangeLayout.CameraRoom.ClosestPoint(Eye.Position);
        if (inRoom != Eye.Position)
            Eye.Position = inRoom;
        AnimatedPostEffects.Get()?.OnCameraMode(CameraMode.Travel, flown);
    }
}
