/*
 * Runs stands, drones, waves and effects over simulated time and checks how they move or flash.
 * Each test spawns its own subject, steps the host, or the wave directly, and samples the result.
 * Later is the shared sampler, and since it advances time, the order of its calls is part of a
 * test.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Tests;

public sealed class TargetMotionTests : GameTest
{
    [Fact]
    public void OneSeedFliesADroneTheSameWayAndCloseToItsLimits()
    {
        Vector3[] Flight(ulong seed)
        {
            TargetStand.SetRandomSeed(seed);
            var drone = Templates.Get<TargetStandDrone>("Level/Stand_Drone").Instantiate();
            var limits = drone.Limits.Bounds;
            drone.StartAnimation();
            // The spread runs the query at once: 240 samples a quarter of a second apart, a minute
            // of flight.
            Vector3[] path = [.. Enumerable.Range(0, 240).Select(_ => Later(drone.Node))];
            // A point inside the limits is its own closest point, at distance 0, so this allows
            // the drone up to 0.5 outside them.
            Assert.All(path, point => Assert.InRange(Vector3.Distance(limits.ClosestPoint(point), point), 0, 0.5f));
            drone.Node.DestroyNow();
            return path;
        }

        Assert.Equal(Flight(7), Flight(7));
        Assert.NotEqual(Flight(7), Flight(8));
    }

    [Fact]
    public void ASineWaveChangesSizeAndPaceWithoutAJump()
    {
        var wave = new SineWave { Amplitude = new(0.5f, 2), Frequency = new(60, 180) };
        wave.StartMovement(5);
        var (previous, travelled) = (Vector3.Zero, 0f);
        for (int step = 0; step < 3000; step++)
        {
            wave.UpdateMovement(0.01f);
            // Amplitude and frequency vary within their ranges over the 30 seconds, and a change
            // that broke the curve would show as one long step.
            Assert.InRange(Vector3.Distance(previous, wave.GetValue()), 0, 0.13f);
            travelled += MathF.Abs(wave.GetValue().X - previous.X);
            previous = wave.GetValue();
        }

        // A wave that stood still would pass every check above, so it must also have covered some
        // ground.
        Assert.True(travelled > 10);
    }

    [Fact]
    public void AnAnimalWalksTurnsRoundStopsAndFalls()
    {
        var stand = Templates.Get<TargetStandHunting>("Level/StandHunting").Instantiate();
        var pivot = Assert.IsType<Node>(stand.TargetNode);
        stand.Toggle(true, TargetToggleType.EnableDisable);
        stand.StartAnimation();
        Host.Run(2);
        Assert.True(stand.GetTargetMovingSpeed().X > 0 && !stand.IsFlipped());
        Host.Run(6);
        Assert.True(stand.GetTargetMovingSpeed().X < 0 && stand.IsFlipped() && pivot.Forward.Z < -0.99f);

        stand.Toggle(false, TargetToggleType.ActivateDeactivate);
        // Each call lets a quarter of a second pass, so equal places mean that the animal has
        // stopped.
        Assert.Equal(Later(pivot), Later(pivot));
        stand.DropTarget();
        Host.Run(1);
        // Lying flat, its up axis points along -Z.
        Assert.Equal(-1, pivot.Up.Z, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void AHoverThatEndsExactlyOnAFrameStillReleases(float seconds)
    {
        // A sixteenth is exact in binary, so eight frames add up to exactly 0.5 and the hover ends
        // right on a frame.
        Host.FrameSeconds = 0.0625f;
        var drone = Templates.Get<SurvivalDrone>("Level/SurvivalDrone_Light").Instantiate();
        drone.m_pauseAfterTargetDetachedDuration = seconds;
        drone.OnDropPointReached(TargetLauncher.TargetTrajectory.VerticalSpin);
        Host.Run(seconds + 0.125f);
        Assert.True(drone.IsReadyToFlyAway());
    }

    [Fact]
    public void AHitZoneFlashesFiveTimes()
    {
        var board = Templates.Get<Target>("Level/TargetBA").Instantiate();
        board.StartZoneHighlight(3);
        int flashes = 0;
        for (bool wasLit = false; Clock.Now < 3; Host.Step())
        {
            // Counts only the change from dark to lit, so a flash that lasts several frames counts
            // once.
            flashes += board.HighlightZones[3].Active && !wasLit ? 1 : 0;
            wasLit = board.HighlightZones[3].Active;
        }

        Assert.Equal((5, false), (flashes, board.HighlightZones[3].Active));
    }

    [Fact]
    public void ThePlayerCannotCutTheOpponentsFlashBangShort()
    {
        var flash = Templates.Get<FlashbangEffect>("Effects/Flashbang").Instantiate(Canvas.Create().Spawn());
        flash.StartEffect(isPlayer: false);
        Host.Run(0.2f);
        flash.StartEffect(isPlayer: true);
        Host.Run(0.55f);
        // By now 0.75 seconds have passed since the opponent's flash began, and the player's start
        // at 0.2 must not have dimmed it.
        Assert.Equal(1, flash.AlphaController.Opacity);
        Host.Run(2);
        Assert.Equal(0, flash.AlphaController.Opacity);
    }

    Vector3 Later(Node node)
    {
        Host.Run(0.25f);
        return node.Position;
    }
}
