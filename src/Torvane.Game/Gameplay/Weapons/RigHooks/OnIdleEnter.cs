using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>What an animator belongs to.</summary>
public enum AnimatorType
{
    Generic,
    Actor,
    Weapon,
    Target,
}

/// <summary>On a resting state: arms the rifle again and, in the aimed one, takes the shooter into the scope.</summary>
public sealed class OnIdleEnter : StateHook
{
    public AnimatorType Type;

    /// <summary>The state is the one with the scope at the eye.</summary>
    public bool Ironsight;

    public override void OnEnter(Animator animator)
    {
        if (Type == AnimatorType.Target)
        {
            animator.SetBool("Hit", false);
            return;
        }

        animator.SetBool(RigFlags.CanFire, true);
        if (!Ironsight)
            animator.SetBool(RigFlags.Reset, false);
        if (Type != AnimatorType.Actor || animator.Node.GetInParents<Actor>() is not { } actor)
            return;

        if (!Ironsight)
        {
            actor.ResetShootingPose();
        }
        else if (!actor.IsReloading())
        {
            animator.Speed = 1;
            if (Actor.MayEnterScope && !actor.IsAimed())
                actor.Aim(true);
        }

        if (GameManager.Get()?.IsSemiAutomaticRound() == false && Game.Instance.IsMarketingCheatEnabled())
            animator.Speed = 0;
    }
}
