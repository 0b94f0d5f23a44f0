using System.Numerics;
using Torvane.Gameplay.Weapons;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class BulletCameraTests : ShootingTest
{
    /// <summary>
    /// A shot far wide of the board, or over it, flies on past the range; the camera that rides it stops at the range's edge.
    /// Beyond it the scenery leaves out the faces that no camera on the range can see, so a camera that followed the bullet
    /// out saw the sky through the ground.
    /// </summary>
    [Theory]
    [InlineData(2000, 0)]
    [InlineData(-2000, 0)]
    [InlineData(0, 2000)]
    [InlineData(-2000, 2000)]
    public void TheCameraOfAShotWideOrLongStaysOverTheRange(float right, float up)
    {
        TakeTurn(0, CaliberType.BA_ShortRange);
        var anchor = Screen.Center;
        RaiseScope(anchor);
        InputFeed.Move(anchor + new Vector2(right, up));
        Host.Run(8);
        InputFeed.Release();

        var eye = Cameras.GetCameraTransform();
        int ridden = 0;
        Vector3 farthestOut = default;
        float worst = 0;
        for (int frame = 0; frame < 1200 && (ridden == 0 || Cameras.GetCameraMode() == CameraMode.Travel); frame++)
        {
            Host.Step();
            if (Cameras.GetCameraMode() != CameraMode.Travel)
                continue;
            ridden++;
            float outside = Vector3.Distance(RangeLayout.CameraRoom.ClosestPoint(eye.Position), eye.Position);
            if (outside > worst)
                (worst, farthestOut) = (outside, eye.Position);
        }

        Assert.True(ridden > 0, "The shot was not ridden.");
        Assert.True(worst < 0.01f, $"The camera left the range for {farthestOut}, {worst:0.0} m out.");
    }
}
