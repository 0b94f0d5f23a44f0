namespace Torvane.Gameplay.Weapons;

/// <summary>On a target's flinch: lets it flinch again.</summary>
public sealed class OnHitExit : StateHook
{
    public AnimatorType Type;

    public override void OnExit(Animator animator)
    {
        if (Type == AnimatorType.Target)
            animator.SetBool("Hit", false);
    }
}

/// <summary>On a hunting stand's turning round: keeps track of which way it faces.</summary>
public sealed class OnHuntingStandFlip : StateHook
{
    public override void OnEnter(Animator animator) => animator.SetBool("IsFlipping", true);

    public override void OnExit(Animator animator)
    {
        bool flipped = animator.GetBool("Flipped");
        animator.SetBool("Flipped", !flipped);
        animator.SetBool("IsFlipping", false);
        GameDebug.LogFormat(
            "TargetStandHunting: {0} - Modified Flipped from {1} to {2} (changed when exiting Flip state",
            animator.Node.Name, flipped, !flipped);
    }
}

/// <summary>On a shield's closing.</summary>
public sealed class OnShieldCloseEnd : StateHook
{
    public override void OnExit(Animator animator) => animator.SetBool("close", false);
}

/// <summary>On a shield's opening: hides the shield, unless it is already wanted again.</summary>
public sealed class OnShieldOpenEnd : StateHook
{
    public override void OnExit(Animator animator)
    {
        animator.SetBool("open", false);
        if (!animator.GetBool("close"))
            animator.Node.Active = false;
    }
}
