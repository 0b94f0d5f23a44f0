using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.Weapons;

/// <summary>
/// The aim controller of one shooter. The stick's deflection sets the rate at which the view turns, so holding it still away
/// from its anchor keeps turning. The player's pointer, the bot's finger and the replay of a peer each drive one.
/// </summary>
public sealed partial class PlayerControl
{
    public Actor? player;
    public float angleYaw;
    public float anglePitch;

    /// <summary>The stick's anchor, on the screen.</summary>
    public Vector3 aimStart;

    static GameManager Match => GameManager.Current;

    public Actor GetPlayer() => player ?? throw new InvalidOperationException("The control has no shooter.");

    public Weapon GetWeapon() => GetPlayer().GetWeapon();

    public Vector3 GetAngles(bool withModifiers) =>
        withModifiers ? GetPlayer().GetAimAnglesWithAllModifiers() : GetPlayer().GetAimAnglesWithNoModifiers();

    public Vector3 GetSwayAngles() => GetPlayer().GetSwayAngles();

    public Vector3 GetPosition() => GetPlayer().Node.Position;

    public float GetWeaponPower() => GetPlayer().GetWeaponPower();

    public float GetWeaponControlSpeed() => GetPlayer().GetControlSpeed();

    /// <summary>From -1 to 1 for one axis of a drag. Without room between the two radii, the stick is off or full.</summary>
    public static float Deflection(float drag, float deadZone, float fullAt)
    {
        float beyond = MathF.Abs(drag) - deadZone;
        return beyond <= 0 ? 0 : MathF.Sign(drag) * (fullAt > deadZone ? Math.Min(beyond / (fullAt - deadZone), 1) : 1);
    }

    public void SetTarget(Node? target)
    {
        if (target.IsAlive())
            player = target.Get<Actor>();
    }

    public void SetAngles(float yaw, float pitch, float compensateSwayYaw, float compensateSwayPitch)
    {
        Face(new(yaw, pitch));
        SetSwayCompensateAngles(compensateSwayYaw, compensateSwayPitch);
    }

    public void SetSwayCompensateAngles(float yaw, float pitch) => player?.UpdateSwayCompensateAngles(yaw, pitch);

    public void Reset()
    {
        (angleYaw, anglePitch) = (0, 0);
        if (player == null)
            return;

        Face(Actor.RestingAngles(player.Type));
        player.ResetRotation();
    }

    public void OnTouchBegan(Vector3 position)
    {
        if (player == null)
            return;

        InputManager.Get()?.UpdateControllerSizes(Match.IsSemiAutomaticRound());
        aimStart = position;
        if (!player.CanFire())
        {
            GameDebug.LogFormat("PlayerControl::OnTouchBegan(): can't fire {0}", player.Type);
            return;
        }

        bool isAlreadyAimed = player.IsAimed();
        DoTouchBegan(isAlreadyAimed);
        ClientManager.Get()?.SendMessage(
            new Message.OnStartAim { serverFrameTime = DuelClock.FrameTime, alreadyAimed = isAlreadyAimed });
    }

    public void DoTouchBegan(bool isAlreadyAimed)
    {
        if (player == null)
            return;

        if (isAlreadyAimed)
        {
            player.Aim(true);
        }
        else
        {
            (angleYaw, anglePitch) = (0, 0);
            GameManager.SetTimeScale(1);
            WorldPhysicsManager.Get()?.TrailObject?.Points.Clear();
            player.StartAim();
        }

        if (player.Type == ActorType.Player)
        {
            Match.IGM.EnableEmotesButton(false);
            Match.IGM.EnableEmotesMenu(false);
        }

        if (Match.IsHuntingRound())
        {
            Face(Actor.RestingAngles(ActorType.Player));
        }
        else if (!Match.IsSemiAutomaticRound() && Match.lastValidTarget.IfAlive() is { } target)
        {
            Face(GetAnglesToTarget(target, StartingOffset(target), false, false, AnyScore, false).XY);
            target.OnStartAim();
        }
    }

    /// <returns>Whether the stick was anchored anew at the finger, because the view cannot turn yet.</returns>
    public bool OnTouchMoved(Vector3 to)
    {
        if (player == null || Match.currentRoundSettings is not { } limits || InputManager.Get() is not { } input)
            return false;

        if (player.Type == ActorType.Player && !Match.IsSemiAutomaticSurvivalRound() && !IsScopeReady(player))
        {
            aimStart = to;
            return true;
        }

        var drag = to - aimStart;
        float step = player.GetControlSpeed() * CameraManager.Current.GetFOVRatio() * Clock.DeltaTime;
        float deadZone = input.GetDeadZoneThreshold();
        float fullAt = input.GetControllerThreshold();
        Face(new(
            Maths.Clamp(angleYaw + step * Deflection(drag.X, deadZone, fullAt), limits.MinimumYaw, limits.MaximumYaw),
            Maths.Clamp(anglePitch + step * Deflection(drag.Y, deadZone, fullAt), limits.MinimumPitch, limits.MaximumPitch)));
        player.UpdateDebugScorePoint();
        return false;
    }

    public void OnTouchEnded()
    {
        if (player == null)
            return;

        if (player.CanFire())
            DoTouchEnded(checkUAMinigame: true);
        else
            GameDebug.LogFormat("PlayerControl::OnTouchEnded(): Can't Fire {0}", player.Type);
    }

    /// <param name="checkUAMinigame">Leaves the release to the glass minigame, which fires later through here.</param>
    public void DoTouchEnded(bool checkUAMinigame)
    {
        if (player == null)
            return;

        bool isLocal = player.Type == ActorType.Player;
        if (checkUAMinigame && isLocal && player.IsAimed() && TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame)
        {
            Match.GetUAMinigameManager()?.OnTouchEnded();
            return;
        }

        if (isLocal)
            Match.IGM.EnableEmotesButton(true);
        var target = Match.lastValidTarget.IfAlive();
        target?.OnEndAim();
        if (isLocal && QYConstanst.ClickTen && target?.ScoreZones is [var bullseye, ..])
        {
            var eye = GetWeapon().GetIronsightNode().Position;
            player.SetNextShootPositionAndDirection(eye, bullseye.Node.Position - eye);
        }

        player.OnTouchEnded();
    }

    /// <summary>
    /// A peer's release that fired nothing on its copy, as its rifle had not reached the eye there: the rifle goes down here
    /// too, wherever it stands in its raising. Played as a release, it would fire here where the raising ran a frame ahead.
    /// </summary>
    public void LetGoWithoutFiring()
    {
        Match.lastValidTarget.IfAlive()?.OnEndAim();
        player?.LowerWithoutFiring();
    }

    static bool IsScopeReady(Actor shooter) => shooter.IsAimed() && !shooter.IsReloading()
        && !(CameraManager.Current.GetCameraMode() == CameraMode.Ironsight && CameraManager.Current.IsCameraInFOVTransition());

    /// <summary>A pupil and the bot start a little off the target, so that there is aiming to be seen.</summary>
    Vector3 StartingOffset(Target target)
    {
        bool isTaught = Tutorials.Driver?.IsTutorialPlaying() == true;
        if (GameManager.IsDuel || !(isTaught || GetPlayer().Type == ActorType.Opponent))
            return Vector3.Zero;

        return new Vector3(Dice.Range(-0.8f, 0.8f), Dice.Range(-1.4f, -0.8f), 0) * target.GetLocalScaleFactor();
    }

    void Face(Vector2 angles)
    {
        (angleYaw, anglePitch) = (angles.X, angles.Y);
        player?.UpdateFacing(angleYaw, anglePitch);
    }
}
