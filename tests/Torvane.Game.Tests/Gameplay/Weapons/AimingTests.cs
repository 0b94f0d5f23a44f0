/*
 * Drives the player's aim through simulated pointer and key input and checks the shooter, the
 * camera and the rifle after stepping the host. Most tests start with TakeTurn, which brings up
 * the player's turn without sway, and then hold the pointer down to raise the scope. Letting go of
 * a raised scope fires, so the order of press, wait and release decides what each test exercises.
 */
using System.Numerics;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class AimingTests : ShootingTest
{
    /// <summary>
    /// Deflection is measured between dead zone and rim: a drag of 270 gives (270 - 108) / (432 -
    /// 108) = 0.5. Below the dead zone it is 0, past the rim it stops at 1 or -1 by the drag's
    /// sign, and a rim equal to the dead zone must still give 1.
    /// </summary>
    [Theory]
    [InlineData(100, 108, 432, 0)]
    [InlineData(270, 108, 432, 0.5f)]
    [InlineData(-900, 108, 432, -1)]
    [InlineData(109, 108, 108, 1)]
    public void TheStickGrowsFromItsDeadZoneToItsRim(float drag, float deadZone, float rim, float deflection) =>
        Assert.Equal(deflection, PlayerControl.Deflection(drag, deadZone, rim));

    [Fact]
    public void APressAnywhereAimsAndADragHeldOutsideTheWindowTurnsToTheLimit()
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        var anchor = new Vector2(Screen.Width - 60, 0.8f * Screen.Height);
        RaiseScope(anchor);
        var start = Shooter.GetAimAnglesWithNoModifiers();

        // The anchor is 60 from the right edge, so this drag ends far outside the window; the 3
        // upwards must be too little to change the pitch.
        InputFeed.Move(anchor + new Vector2(2000, 3));
        Host.Run(0.5f);
        var turned = Shooter.GetAimAnglesWithNoModifiers() - start;
        // At full deflection the yaw grows by control speed times field-of-view ratio per second,
        // here for half a second.
        Assert.Equal(0.5f * Shooter.GetControlSpeed() * Cameras.GetFOVRatio(), turned.X, 0.1f);
        Assert.Equal(0, turned.Y);

        Host.Run(8);
        Assert.Equal(Match.currentRoundSettings?.MaximumYaw, Shooter.GetAimAnglesWithNoModifiers().X);
    }

    [Fact]
    public void RaisingTheScopeTakesTheCameraPastTheHeadRatherThanThroughIt()
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        var head = Shooter.Node.GetInChildren<ShooterPose>()!.Head;
        var eye = Cameras.GetCameraTransform();
        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        // Stays infinite if the head never comes near the line of sight, which passes the distance
        // check below.
        float nearestInView = float.PositiveInfinity;
        for (int frame = 0; frame < 300 && !(Shooter.IsAimed() && !Cameras.IsCameraInTransition()); frame++)
        {
            Host.Step();
            var toHead = head.Position - eye.Position;

            // Further off the line of sight than this, the head is at most at the edge of a portrait picture.
            if (head.Active && eye.Forward.AngleTo(toHead) < 30)
                nearestInView = Math.Min(nearestInView, toHead.Length());
        }

        Assert.True(Shooter.IsAimed());
        Assert.True(nearestInView > 0.6f, $"The camera passed {nearestInView:0.00} m from the head, looking at it.");
    }

    [Fact]
    public void LettingGoBeforeTheScopeIsUpFiresNothing()
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        Host.Run(0.2f);
        InputFeed.Release();
        Host.Run(1);

        Assert.Equal((CameraMode.Player, false, false), (Cameras.GetCameraMode(), Shooter.IsAimed(), Shooter.HasMissedShots()));
        RaiseScope();
    }

    [Fact]
    public void TheCheatKeysNeedDebugInformation()
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        // TakeTurn has already switched the sway cheat on. Without debug information Space must
        // leave it on; with it, the same key switches it off. The order matters, as the toggle
        // carries over from pass to pass.
        foreach (bool hasDebugInfo in (bool[])[false, true])
        {
            if (hasDebugInfo)
                Game.Instance.ToggleDebugInfo();
            InputFeed.KeyDown(Key.Space);
            InputFeed.KeyUp(Key.Space);
            Host.Step(3);
            Assert.Equal(!hasDebugInfo, Game.Instance.IsDisableSwayCheatEnabled());
        }
    }

    [Fact]
    public void AnEmptyMagazineLeavesTheScopeForTheReloadTimeAndComesBackFull()
    {
        TakeTurn(3, CaliberType.SA_ShortRange);
        RaiseScope();
        InputManager.Current.GetPlayerControl().SetAngles(0, 20, 0, 0);
        int shots = 0;
        Rifle.OnShootEvent += () => shots++;
        // RaiseScope left the pointer down, so each click starts with a release, which fires, and
        // ends with a press, which aims again. Clicks beyond the magazine's size must add no
        // shots.
        for (int click = 0; click < 20; click++)
        {
            InputFeed.Release();
            Host.Step();
            InputFeed.Press();
            Host.Step();
        }

        // The attribute may be fractional while shots are whole, hence a tolerance just under one.
        Assert.Equal(Rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.MagazineSize), shots, 0.99f);
        Assert.Equal((true, CameraMode.Player), (Shooter.IsReloading(), Cameras.GetCameraMode()));

        // The last click ended in a press that is still held, so the scope must come back by
        // itself once the reload is over.
        Until(Shooter.IsAimed, Rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.ReloadTime));
        Host.Step(2);
        Assert.Equal((0, CameraMode.Ironsight, true), (Rifle.bulletsShot, Cameras.GetCameraMode(), Shooter.CanFire()));
        Assert.InRange(Rifle.GetIronsightNode().Forward.AngleTo(-Shooter.Node.Forward), 0, 0.05f);
    }

    /// <summary>
    /// A semi-automatic round ends under a finger still down; its release then reaches no rifle. The chat, which waited while
    /// the player aimed, is usable again in the next round, when the opponent shoots and the player may answer.
    /// </summary>
    [Fact]
    public void AnAimThatTheRoundsEndCutsShortGivesTheChatBack()
    {
        Game.Instance.ActivateDisableSwayCheat();
        Launch(6, CaliberType.BA_ShortRange, CaliberType.SA_ShortRange, CaliberType.BA_ShortRange);
        Match.EndRoundCheat(ActorType.Player, sendMessage: false);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        RaiseScope();
        Assert.False(Chat.Interactable);

        // The release is held back until the turn state has ended, so that it comes too late to
        // fire.
        Until(() => Match.state != GameState.Turn, 120);
        InputFeed.Release();
        // The manager is fetched afresh on every check, and the pattern simply does not match
        // while there is none.
        Until(() => GameManager.Get() is { state: GameState.Turn } match && match.GetCurrentRoundNo() > 2, 120);
        Assert.True(Chat.Interactable, $"The chat is still waiting in the {Match.turn}'s turn of the next round.");
    }

    static Button Chat => Scenes.Roots.Select(root => root.FindDeep("Chat")).OfType<Node>().First().Require<Button>();
}
