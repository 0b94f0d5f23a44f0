/*
 * Assembles the player, a second player in other colours and the bot opponent from one recipe, and
 * wires the state machine by which they all aim, fire and reload. The clips call Hold, Settle or
 * Reloading on the shared ShooterPose, which moves the rifle at once and brings the body and arms
 * after it in its late update. Flags on the animator choose the state.
 */
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Weapons.RigFlags;

namespace Torvane.World;

/// <summary>
/// The shooters' templates. The origin is at the feet; the figure is built facing +z and turned to look down the range.
/// </summary>
static class ShooterRig
{
    const float ReloadSeconds = 1.6f;

    [Template("Rigs/Player")]
    static Node Player() => Shooter(ActorType.Player, Outfit.Blue);

    [Template("Rigs/PlayerMarketing")]
    static Node PlayerForTrailers() => Shooter(ActorType.Player, Outfit.Gold);

    [Template("Rigs/Opponent")]
    static Node Opponent() => Shooter(ActorType.Opponent, Outfit.Red).With(new BotAI(), new BotInput());

    static Node Shooter(ActorType side, Outfit outfit)
    {
        var figure = ShooterFigure.Build(outfit, out var pose);
        // The actor and the pose share one rifle node. The pose searches its children for the bolt
        // and the foregrip, so a weapon must hang below it for the hands to find them.
        var actor = new Actor
        {
            Type = side,
            WeaponNode = pose.Rifle,
            ParentNode = figure,
            CameraNode = new Node("Shoulder").Placed(0.26f, 1.9f, -1.75f).Turned(7, 0, 0),
            TimeToAim = 0.5f,
            ZoomTime = 0.3f,
            TimeToReload = 0.15f,
        };
        var rig = new Node("Rig", figure, actor.CameraNode).Turned(0, 180, 0)
            .With(States(pose), new PlayerAnimationEvents { actorType = side });
        var root = new Node(side.ToString(), rig).With(actor);
        root.SetLayerDeep(CameraManager.ShooterLayer);
        return root;
    }

    static Animator States(ShooterPose pose)
    {
        var animator = new Animator().Declare(CanFire, true);

        // Raising and lowering go on from wherever the rifle is, so that either can cut the other short.
        var idle = animator.State(new MotionClip("Idle", 1, loop: true).Pose(_ => pose.Settle(0)))
            .With(new OnIdleEnter { Type = AnimatorType.Actor });
        // The curve reaches the eye at 0.8 seconds, as 1.25 * 0.8 = 1. Entered with the rifle half
        // raised, the clip holds it still until the curve passes 0.5, at 0.4 seconds.
        var raise = animator.State(new MotionClip(RaiseClip, 1)
            .Pose(time => pose.Hold(Math.Max(pose.Raised, Ease.InOutSine.At(Math.Min(1, 1.25f * time))))));
        var aimed = animator.State(new MotionClip("Aimed", 1, loop: true).Pose(_ => pose.Hold(1)))
            .With(new OnIdleEnter { Type = AnimatorType.Actor, Ironsight = true });
        var lower = animator.State(LowerState, new MotionClip("Lower", 0.35f)
            .Pose(time => pose.Hold(Math.Min(pose.Raised, 1 - Ease.InOutSine.At(time / 0.35f)))));
        var shot = animator.State(new MotionClip("Shot", 0.7f)
                .Drive(kick => pose.Hold(1, kick), (0, 0), (0.2f, 1, Ease.OutQuad), (0.7f, 0)))
            .With(new OnShootEnd());

        // The sight must not move between rapid shots: the camera's shake is their kick.
        var rapidShot = animator.State("RapidShot", 0.05f).With(new OnShootEnd());
        var reload = animator.State(new MotionClip(ReloadClip, ReloadSeconds).Pose(time => pose.Reloading(time / ReloadSeconds)))
            .With(new OnReload { Type = AnimatorType.Actor }, new OnShootEnd());

        animator.AnyStateTo(idle).When(Reset);
        animator.AnyStateTo(reload).When(Reload).Unless(Reset);
        idle.To(idle).When(Reset);
        idle.To(raise).When(AimStarted);
        raise.To(lower).Unless(AimStarted);
        raise.Then(aimed);
        // When Automatic is set, Shoot satisfies the next transition as well, so the narrower one
        // is declared first.
        aimed.To(rapidShot).When(Shoot).When(Automatic);
        aimed.To(shot).When(Shoot);
        aimed.To(lower).Unless(AimStarted);
        lower.To(raise).When(AimStarted);
        lower.Then(idle);
        // Without DisableBulletTravel the clip's end is not enough, and the shot waits for
        // KillCamDone. Either way Lower is skipped: Settle, in idle, brings the rifle down,
        // stopping at the shoulder while the bolt is worked.
        shot.To(idle).When(KillCamDone);
        shot.Then(idle).When(DisableBulletTravel);
        rapidShot.Then(aimed).When(AimStarted);
        rapidShot.To(lower).Unless(AimStarted);
        // The cleared flag ends a reload, whatever the clip's progress.
        reload.To(aimed).Unless(Reload).When(AimStarted);
        reload.To(lower).Unless(Reload);
        return animator;
    }
}
