using Torvane.Economy;

namespace Torvane.Gameplay.Weapons;

/// <summary>An animated mount for the game camera. It plays in real time, whatever slow motion is running.</summary>
public abstract class CameraAnimation : Behaviour
{
    public const string ClipName = "killcam_slomo";

    [Wired] public Node CameraNode;

    /// <summary>It never draws: the game camera copies its field of view.</summary>
    [Wired] public Camera AnimatedCamera;
    [Wired] public Animator AnimationRoot;
    [Wired] public MotionClip AnimClip;
    public float Speed = 1;

    public void Initialize() => AnimationRoot.Speed = Speed / Clock.TimeScale;

    /// <summary>In game time.</summary>
    public float GetCurrentAnimationDuration() => AnimClip.Length * Clock.TimeScale;

    public void SetNewSpeed(float speed)
    {
        Speed = speed;
        Initialize();
    }

    protected override void OnCreated() => AnimationRoot.Override(ClipName, AnimClip);
}

/// <summary>A kill camera: it carries the bullet out of the muzzle and circles it.</summary>
public sealed class BulletSlowMotionAnimation : CameraAnimation
{
    [Wired] public Node BulletNode;
}

/// <summary>Follows a shot along the panes of the glass minigame.</summary>
public sealed class UAMinigameTravelAnimation : CameraAnimation
{
    /// <summary>The bullet to keep in view.</summary>
    public Node? Subject;
}

/// <summary>The kill cameras of one class of weapons.</summary>
public sealed class WeaponClassBulletLaunchAnimations(Armory.WeaponClass weaponClass, params string[] addresses)
{
    public Armory.WeaponClass WeaponClass => weaponClass;

    public IReadOnlyList<string> AnimationsAddresses => addresses;

    /// <summary>In the order of the addresses, once loaded.</summary>
    public BulletSlowMotionAnimation[] bulletLaunchAnimations = [];
}
