/*
 * Puts level templates up at one far place and checks that their hit shapes, scoring and random
 * aim points agree. The board, animal and plate tests share one pattern: spawn a target, take a
 * point from the target itself or from an offset to the spawn place, and ask the target what that
 * point is worth. Random aims are drawn many times, so that a rare bad draw has a chance to show.
 * The last two tests need no spawned target: one maps a hit to a break variant, the other follows
 * an off-screen arrow.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Level.SemiAutomaticNewTarget;

namespace Torvane.Tests;

/// <summary>That the templates' shapes, their scores and the bot's aim points agree with one another.</summary>
public sealed class TargetGeometryTests : GameTest
{
    /// <summary>As far away as any target stands, where single precision is at its coarsest.</summary>
    static readonly Vector3 s_place = new(1.6f, 2.7f, -400);

    /// <summary>
    /// Targets stand unrotated at the shared place, so a test can reach a point on one by adding a
    /// plain offset to that place.
    /// </summary>
    static T Spawn<T>(string name) where T : class => Templates.Get<T>("Level/" + name).Instantiate(s_place, Quaternion.Identity);

    /// <summary>
    /// The ray starts 5 in front of the point and runs 10 along -Z, so it covers 5 on either side
    /// of it. Shapes on the zones layer are masked out, which leaves the trigger and the face.
    /// </summary>
    static List<RayHit> ShotAt(Vector3 point) =>
        Collisions.RaycastAll(point + Vector3.UnitZ * 5, -Vector3.UnitZ, 10, ~LayerMask.Of(LevelLayers.Zones));

    [Theory]
    [InlineData("TargetBA")]
    [InlineData("TargetBJ")]
    [InlineData("TargetTieBreaker")]
    [InlineData("Animal_Deer")]
    public void ABulletMeetsTheTriggerAndThenTheFace(string name)
    {
        var target = Spawn<Target>(name);
        var hits = ShotAt(s_place + new Vector3(-0.3f, 0.1f, 0));

        Assert.Equal([true, false], hits.Select(hit => hit.Shape.IsTrigger));
        Assert.All(hits, hit => Assert.Same(target, LevelObject.Of(hit.Shape)));
        // The point struck on the face must lie outside the trigger, or the two shapes would
        // overlap there.
        Assert.False(hits[0].Shape.Contains(hits[1].Point));
    }

    [Theory]
    [InlineData(0.001f, 0.02f, 10)]
    [InlineData(0.11f, 0f, 9)]
    [InlineData(0.11f, 0.01f, 10)]
    [InlineData(0.95f, 0f, 1)]
    [InlineData(1.05f, 0.01f, Target.InvalidScore)]
    public void AHoleCountsForTheBestRingThatItTouches(float metresOut, float holeRadius, int score)
    {
        var board = Spawn<Target>("TargetBA");
        // The hole's radius brings the point nearer the centre before it is scored: at 0.11 a bare
        // point takes 9, but a hole of 0.01 reaches in to 0.10 and takes 10. At 1.05 the same hole
        // reaches only 1.04 and still misses.
        var point = board.GetNearestPointToCenter(s_place + new Vector3(0, metresOut, 0.3f), holeRadius);
        Assert.Equal(score, board.GetScore(point, Turn.Player));
    }

    [Theory]
    [InlineData("TargetBA")]
    [InlineData("TargetBA_RiskReward")]
    [InlineData("TargetBA_Circles")]
    public void TheBotsAimPointsGiveTheScoreItWants(string name)
    {
        var board = Spawn<Target>(name);
        // The appended 0 asks for a deliberate miss, which the board reports as InvalidScore and
        // not as 0.
        foreach (int wanted in board.Scores.Append(0).SelectMany(score => Enumerable.Repeat(score, 20)))
        {
            var offset = board.GetRandomOppositeOffsetForScore(s_place + Vector3.One, wanted, true, recalculate: true);
            Assert.Equal(wanted > 0 ? wanted : Target.InvalidScore, board.GetScore(board.Node.ToWorld(offset), Turn.Opponent));
        }
    }

    [Fact]
    public void ATieBreakerScoresTheSameDistanceInAnyUnits()
    {
        var board = Spawn<TieBreakerTarget>("TargetTieBreaker");
        var aim = board.Node.ToWorld(board.GetRandomOffsetForScore(25, recalculate: true));
        Assert.Equal(2.5f, TieBreakerTarget.ConvertScoreToMetricSystem(board.GetScore(aim, Turn.Player)), 0.01f);
    }

    [Theory]
    [InlineData("Deer")]
    [InlineData("Boar")]
    [InlineData("Bear")]
    [InlineData("Fox")]
    [InlineData("Wolf")]
    [InlineData("Ram")]
    public void AllOfAnAnimalScoresAndEachAimingSphereLiesInItsZone(string species)
    {
        var animal = Spawn<HuntingTarget>("Animal_" + species);
        for (int i = 0; i < 2000; i++)
        {
            var point = s_place + (Dice.InCircle * 2).WithZ();
            // Points beside the animal pass unasked; only a point on it must have a zone.
            Assert.True(!animal.IsOnTarget(point) || animal.GetZoneIndex(point) >= 0);
        }

        foreach (var (zone, aim) in animal.OpponentScoreZones.Index())
        {
            var sphere = aim.colliders[0];
            foreach (float side in (float[])[-1, 1])
            {
                // Tries a point below and one above the sphere's centre, at its full radius for an
                // edge-only aim and at 0.8 of it otherwise: a radius of 0.1 gives 0.08 each way.
                var point = sphere.Node.Position + Vector3.UnitY * (side * sphere.Radius * (aim.onlyEdge ? 1 : 0.8f));
                Assert.True(animal.IsOnTarget(point), $"Zone {zone} is aimed at beside the animal.");
                Assert.Equal(zone, animal.GetZoneIndex(point));
            }
        }
    }

    [Theory]
    [InlineData(SATargetType.Circular)]
    [InlineData(SATargetType.Square)]
    [InlineData(SATargetType.Hexagonal)]
    public void APlatesAimPointsGiveTheDamageWanted(SATargetType shape)
    {
        var plate = Spawn<SemiAutomaticNewTarget>($"TargetSA_{shape}_Opponent");
        foreach (float factor in plate.DamageMultiplier.Append(0).SelectMany(factor => Enumerable.Repeat(factor, 20)))
        {
            var point = plate.Node.ToWorld(shape == SATargetType.Square
                ? plate.GetRandomOffsetForScoreSemiAutomaticSquared(factor, recalculate: true)
                : plate.GetRandomOffsetForScoreSemiAutomaticNew(factor, recalculate: true));
            // Zones are compared by index, so the appended factor 0 is checked in the same way as
            // the real multipliers.
            Assert.Equal(plate.GetDamageZoneIndex(factor), plate.GetDamageZone(point));
        }
    }

    [Theory]
    [InlineData(FracturedPieceSearchType.Grid, -0.5f, -0.5f, 15)]
    [InlineData(FracturedPieceSearchType.Grid, 0.49f, 0.49f, 0)]
    [InlineData(FracturedPieceSearchType.Circular_60, 0f, 0.3f, 1)]
    [InlineData(FracturedPieceSearchType.Circular_60, 5f, -0.08f, 17)]
    public void TheFirstHitSelectsHowAPlateBreaks(FracturedPieceSearchType type, float x, float y, int variant) =>
        Assert.Equal(variant, VariantFor(type, new Vector3(x, y, 0)));

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AnArrowPinnedToTheSideKeepsItsTipOnTheScreen(float side)
    {
        var arrow = new OffscreenArrow(new Widget("Arrow").Sized(84).Spawn(Canvas.Create().Spawn()));
        for (int frame = 0; frame < 60; frame++)
        {
            arrow.Follow(new Vector2(side * Screen.Size.X, 100), 20, new Vector2(side * Screen.Size.X, 150), (-600, 600));
            Host.Step();
        }

        // The sine is the same for -90 and 270 degrees, so it does not matter how the angle is
        // wrapped.
        Assert.Equal(side, MathF.Sin(arrow.Widget.LocalEuler.Z * Maths.DegToRad), 0.001f);
        // 42 is half the arrow's 84, so the sum is how far its tip lies from the middle: within
        // the last 30 before the screen's edge.
        Assert.InRange(MathF.Abs(arrow.Widget.LocalPosition.X) + 42, Screen.Size.X / 2 - 30, Screen.Size.X / 2);
    }
}
