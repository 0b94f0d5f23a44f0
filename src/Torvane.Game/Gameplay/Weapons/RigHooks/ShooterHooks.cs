using Torvane.Gameplay.AI;

namespace Torvane.Gameplay.Weapons;

/// <summary>On the reloading state: starts the shooter's reload.</summary>
public sealed class OnReload : StateHook
{
    public AnimatorType Type;

    public override void OnEnter(Animator animator)
    {
        if (Type == AnimatorType.Actor)
            animator.Node.GetInParents<Actor>()?.StartReload();
    }
}

/// <summary>On the firing state: holds it until the camera has let go of the bullet.</summary>
public sealed class OnShootEnd : StateHook
{
    public override void OnUpdate(Animator animator)
    {
        if (Game.Instance.GetMarketingCheat_DisableBulletTravel())
            return;

        var mode = CameraManager.Get()?.GetCameraMode();
        animator.SetBool(RigFlags.KillCamDone, mode is not (CameraMode.Bullet or CameraMode.Travel or CameraMode.Overview));
    }

    public override void OnExit(Animator animator) => animator.SetBool(RigFlags.Shoot, false);
}

/// <summary>On a kill camera's state: as it ends, the bullet flies on.</summary>
public sealed class OnTravelEnter : StateHook
{
    public override void OnExit(Animator animator) =>
        CameraManager.Get()?.ExitBulletAnimation(animator.Node.GetInChildren<IProjectile>());
}

/// <summary>On the state of a glass minigame's travel camera: as it ends, the camera is free.</summary>
public sealed class OnUAMinigameTravelExit : StateHook
{
    public override void OnExit(Animator animator) => CameraManager.Get()?.SetCameraModeFree();
}
