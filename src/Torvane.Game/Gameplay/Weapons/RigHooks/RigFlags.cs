/*
 * Keeps the strings that hooks such as OnIdleEnter and OnShootEnd pass to SetBool, along with
 * state and clip names. They must match the animator's own names exactly: a changed spelling still
 * compiles, so change both together.
 */
namespace Torvane.Gameplay.Weapons;

/// <summary>The parameters, states and clips that the animators of shooters and rifles offer.</summary>
public static class RigFlags
{
    public const string CanFire = "CanFire";
    public const string AimStarted = "AimStarted";
    public const string Ironsight = "Ironsight";
    public const string Shoot = "Shoot";
    public const string Reload = "Reload";
    public const string Reset = "Reset";
    public const string Automatic = "Automatic";
    public const string KillCamDone = "KillCamDone";
    public const string DisableBulletTravel = "DisableBulletTravel";

    public const string LowerState = "IdleToIronsightToIdle";
    public const string RaiseClip = "FP_idle_to_scope";
    public const string ReloadClip = "FP_reload";
}
