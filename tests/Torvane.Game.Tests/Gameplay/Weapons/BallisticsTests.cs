/*
 * Fires real shots in a running match and compares where they land with the rifle's own
 * prediction, with the scope's marks and with the same shot flown at another frame length. The
 * usual path is TakeTurn, BlowWind, RaiseScope, AimAtBullseye and then a release, which fires. The
 * hole is found as the Decal that appears under the target's node. Wind is set before aiming and
 * predictions are read before the release, so that both describe the shot about to be fired.
 */
using System.Numerics;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class BallisticsTests : ShootingTest
{
    static Target Board => Match.lastValidTarget ?? throw new InvalidOperationException("The turn has no target.");

    /// <summary>
    /// Each frame rate is run with linear and with non-linear wind, once in each of the two arenas.
    /// </summary>
    [Theory]
    [InlineData(30, 2, CaliberType.BA_ShortRange, true)]
    [InlineData(60, 2, CaliberType.BA_ShortRange, false)]
    [InlineData(144, 2, CaliberType.BA_ShortRange, true)]
    [InlineData(30, 8, CaliberType.BA_ExtraLongRange, false)]
    [InlineData(60, 8, CaliberType.BA_ExtraLongRange, true)]
    [InlineData(144, 8, CaliberType.BA_ExtraLongRange, false)]
    public void ABulletLandsWhereItWasPredictedTo(int framesPerSecond, int arena, CaliberType caliber, bool isWindLinear)
    {
        TakeTurn(arena, caliber);
        Host.FrameSeconds = 1f / framesPerSecond;
        BlowWind(isWindLinear);
        RaiseScope();
        AimAtBullseye();

        var bullseye = Board.Node.Position;
        // The range runs along Z with the shooter on the higher side, so this difference is the
        // positive distance to the board.
        var predicted = Rifle.PredictImpact(Rifle.GetIronsightNode().Position.Z - bullseye.Z);
        InputFeed.Release();
        Until(() => Board.Node.GetInChildren<Decal>() != null, 10);

        var hole = Board.Node.GetInChildren<Decal>()?.Node.Position ?? default;
        // Depth is left out, as the prediction is made for the bullseye's plane. The hole must be
        // within 0.004 of the predicted point, but may be 0.02 from the bullseye, which also takes
        // in the error of aiming.
        Assert.InRange(Vector2.Distance(predicted.XY, hole.XY), 0, 0.004f);
        Assert.InRange(Vector2.Distance(bullseye.XY, hole.XY), 0, 0.02f);
        Assert.Equal(1, Clock.TimeScale);
        Host.Step();
        Assert.False(Projectile.IsAnyAlive());
    }

    /// <summary>
    /// A duel's peer flies the shooter's shot again, from where and along what it was fired, in frames of its own, which are
    /// long and uneven on a loaded machine: the shot must land on the very spot, or the two copies score it apart.
    /// </summary>
    [Fact]
    public void AShotLandsOnTheSameSpotInFramesOfAnyLength()
    {
        TakeTurn(8, CaliberType.BA_ExtraLongRange);
        (Vector3 Muzzle, Vector3 Direction, Vector3 Board)? first = null;
        var holes = new List<Vector3>();
        // The second pass refires the first pass's shot in frames of 0.3 s, eighteen times as
        // long.
        foreach (float frameSeconds in new[] { 1f / 60, 0.3f })
        {
            UntilPlayersTurn();
            if (first is null)
                BlowWindAllMatch();
            RaiseScope();
            AimAtBullseye();
            var board = Board.Node.Position;
            // Filled in the first pass and reused in the second, so both fly from one recorded
            // muzzle, direction and board.
            var shot = first ??= (Rifle.GetIronsightNode().Position, Rifle.GetDirection(true), board);
            // The board may stand elsewhere in the later turn, so the muzzle moves by the same
            // offset: a board 1 further right starts the shot 1 further right.
            Shooter.SetNextShootPositionAndDirection(shot.Muzzle + (board - shot.Board), shot.Direction);
            Host.FrameSeconds = frameSeconds;
            InputFeed.Release();
            Until(() => Board.Node.GetInChildren<Decal>() != null, 10);
            holes.Add((Board.Node.GetInChildren<Decal>()?.Node.Position ?? default) - board);
            // Normal frames return before the wait for the next turn.
            Host.FrameSeconds = 1f / 60;
        }

        Assert.InRange(Vector2.Distance(holes[0].XY, holes[1].XY), 0, 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScopesMarksTellTheDriftAndTheDrop(bool isWindLinear)
    {
        TakeTurn(2, CaliberType.BA_ShortRange);
        BlowWind(isWindLinear);
        RaiseScope();

        Vector2 OnScreen(Vector3 point) => Match.HUD.WorldToCanvasPosition(point, false, false, true, true).XY;
        var firstWindMark = Assert.IsType<Widget>(((HUD)Match.HUD).Node.GetInChildren<WindHUDIndicator>()?.Node.FindDeep("Mark"));
        float drift = OnScreen(Rifle.PredictImpact(Match.HUD.targetDistance)).X;
        // The first mark shows the drift for a wind pull of 1, so a pull of 2 with the mark at 40
        // should put the impact at 80.
        Assert.Equal(Rifle.WindPull.X * firstWindMark.AnchoredPosition.X, drift, 1f);

        // Without wind the rifle hits its line of sight at the first indicated distance; farther
        // marks show the drop from there.
        Assert.Equal(0, OnScreen(Rifle.PredictImpact(Rifle.distanceIndicators[0], withWind: false)).Y, 0.5f);
        // The mark is found by its rounded text in the player's unit, and Single fails if another
        // label shows the same number.
        var farMark = ((HUD)Match.HUD).Node.GetAllInChildren<Label>()
            .Single(label => label.Text == $"{Maths.RoundToInt(Formatting.ShownDistance(Rifle.distanceIndicators[2]))}");
        Assert.Equal(
            OnScreen(Rifle.PredictImpact(Rifle.distanceIndicators[2], withWind: false)).Y,
            farMark.Widget.ScreenRect.Center.Y - Screen.Center.Y,
            0.5f);
    }

    [Fact]
    public void AShotIntoTheSkyIsAMissThatEndsTheTurnAndLeavesTheCameraAlive()
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        var stance = Shooter.Node.Position;
        RaiseScope();
        InputManager.Current.GetPlayerControl().SetAngles(0, 30, 0, 0);
        InputFeed.Release();
        Until(() => Cameras.GetCameraMode() == CameraMode.Travel, 3);
        // A miss meets no board, so the turn has to end without a hit.
        Until(() => !Match.IsPlayerTurn(), 20);

        Assert.Equal(0, Match.playerScore);
        Assert.True(Cameras.GameCamera.IsLive && Shooter.CanFire() && Shooter.HasMissedShots());
        Assert.InRange(Vector3.Distance(stance, Shooter.Node.Position), 0, 1e-5f);
    }

    /// <summary>A bolt-action bullet carries the camera into whatever it raises; from the eye, dust is seen from afar.</summary>
    [Theory]
    [InlineData(0, CaliberType.BA_ShortRange, false)]
    [InlineData(3, CaliberType.SA_ShortRange, true)]
    public void OnlyASemiAutomaticShotRaisesDustFromTheGround(int arena, CaliberType caliber, bool raisesDust)
    {
        TakeTurn(arena, caliber);
        RaiseScope();
        InputManager.Current.GetPlayerControl().SetAngles(0, -4, 0, 0);
        InputFeed.Release();

        // RunUntil tells whether dust appeared within 4 seconds; for the bolt-action row the whole
        // time must pass without it.
        Assert.Equal(raisesDust, Host.RunUntil(() => Scenes.Roots.Any(root => root.Name == "Dust"), 4));
        Assert.True(Shooter.HasMissedShots());
    }

    /// <summary>
    /// Needs a running round. Equal limits fix the power at 3 before the draw, and the closing
    /// check rules out a wind with no sideways pull, under which the drift checks would prove
    /// nothing.
    /// </summary>
    static void BlowWind(bool isLinear)
    {
        var round = Match.currentRoundContainer ?? throw new InvalidOperationException("No round is running.");
        (round.MininumWindPower, round.MaximumWindPower, round.ConstantWindPowerForAllTurns, round.LinearWind) =
            (3, 3, false, isLinear);
        round.RandomizeWind(Rifle.GetWeaponWindCompensation(), -1);
        Assert.NotEqual(0, Rifle.WindPull.X);
    }

    /// <summary>The wind of the first turn blows on in every other.</summary>
    static void BlowWindAllMatch()
    {
        BlowWind(isLinear: false);
        // Set after BlowWind, which turns this flag off.
        Match.currentRoundContainer?.ConstantWindPowerForAllTurns = true;
    }

    /// <summary>
    /// Pauses the stand, if there is one, so the bullseye holds still. The angles are then worked
    /// out four times, a frame apart, because turning the rifle changes the pose they are computed
    /// from.
    /// </summary>
    void AimAtBullseye()
    {
        Board.GetParentStand()?.PauseAnimation();
        var control = InputManager.Current.GetPlayerControl();
        for (int frame = 0; frame < 4; frame++)
        {
            var angles = control.GetAnglesToTarget(Board, Vector3.Zero, true, true, PlayerControl.AnyScore, true);
            control.SetAngles(angles.X, angles.Y, 0, 0);
            Host.Step();
        }
    }
}
