/*
 * Pins down the conventions of rotations, node poses and random ranges. Some tests compare worked
 * cases through AssertNear, while others let CsCheck draw many angle triples from s_angles and
 * check a rule on each. Angles are in degrees, in the order pitch, yaw, roll.
 */
using CsCheck;

namespace Torvane.Engine.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Pitch stops short of 90, where yaw and roll turn about the same axis and could not be read
    /// back separately.
    /// </summary>
    static readonly Gen<Vector3> s_angles =
        Gen.Select(Gen.Int[-85, 85], Gen.Int[-720, 720], Gen.Int[-720, 720], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void EulerAnglesApplyRollThenPitchThenYaw()
    {
        AssertNear(Vector3.Right, Quaternion.FromEuler(0f, 90f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromEuler(90f, 0f, 0f) * Vector3.Forward);
        // Roll takes Right to Up, pitch takes that to Forward, and yaw brings it back to Right;
        // another order would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.FromEuler(90f, 90f, 90f) * Vector3.Right);
        // Straight down, only yaw minus roll can be told, so 50 - 20 reads back as a yaw of 30
        // with no roll.
        AssertNear(new(90f, 30f, 0f), Quaternion.FromEuler(90f, 50f, 20f).Euler);
    }

    [Fact]
    public void EulerAnglesReadBackWithinOneTurn() => s_angles.Sample(angles =>
    {
        var read = Quaternion.FromEuler(angles).Euler;
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.True(read[axis] is >= 0f and < 360f);
            // Inputs span two turns either way, so they are compared modulo 360: -450 reads back
            // as 270.
            Assert.Equal(0f, Maths.DeltaAngle(angles[axis], read[axis]), 0.01f);
        }
    });

    [Fact]
    public void LookingAlongARotationsAxesGivesThatRotation() => s_angles.Sample(angles =>
    {
        var rotation = Quaternion.FromEuler(angles);
        Assert.True(Quaternion.LookAlong(rotation * Vector3.Forward * 300f, rotation * Vector3.Up).AngleTo(rotation) < 0.01f);
    });

    [Fact]
    public void ReparentingKeepsEitherTheLocalOrTheWorldPose()
    {
        var parent = new Node("parent").Placed(10f, 0f, 0f).Turned(0f, 90f, 0f).Scaled(2f);
        var carried = new Node("carried").Placed(0f, 0f, 1f);
        var staying = new Node("staying").Placed(0f, 0f, 1f);

        carried.SetParent(parent);
        staying.SetParent(parent, keepWorldPose: true);
        // The local (0, 0, 1) is doubled by the scale, turned to (2, 0, 0), then moved by 10.
        AssertNear(new(12f, 0f, 0f), carried.Position);
        AssertNear(new(0f, 0f, 1f), staying.Position);
        AssertNear(Vector3.Forward, staying.Forward);
        AssertNear(Vector3.One, staying.WorldScale);

        parent.LocalPosition += Vector3.Up;
        AssertNear(new(12f, 1f, 0f), carried.Position);
    }

    [Fact]
    public void DiceSpanTheWholeRangeAndGiveTheMinimumOfAnEmptyOne()
    {
        Dice.Seed(3);
        Assert.Equal(5, Dice.Range(5, 5));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 100).Select(_ => Dice.Range(0, 3)).Distinct().Order());
        // This span is wider than an int can hold; an overflow in the subtraction could lose one
        // of the signs.
        Assert.Equal(
            [-1, 1], Enumerable.Range(0, 100).Select(_ => Math.Sign(Dice.Range(int.MinValue, int.MaxValue))).Distinct().Order());
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but it is {actual}.");
}
