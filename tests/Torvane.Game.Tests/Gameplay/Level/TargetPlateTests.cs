using Torvane.Gameplay.Level;

namespace Torvane.Tests;

/// <summary>The plate under a board that gives its distance and multiplier.</summary>
public sealed class TargetPlateTests : GameTest
{
    /// <summary>A board stands before its round has given it a distance, as while a duel waits for the other player.</summary>
    [Fact]
    public void APlateShowsOnlyOnceItHasSomethingToSay()
    {
        new Node("Eye").With(new Camera()).Spawn().LookAt(new Vector3(0, 0, -10));
        var info = Templates.Get<TargetInfo>("UI/IGMenu/TargetInfo").Instantiate();
        info.Node.Position = new Vector3(0, 0, -10);
        Host.Step(2);
        Assert.Null(info.PlateInView(Camera.Main!));

        info.SetDistanceText("150 m");
        info.SetMultiplierText("SCORE x1");
        Host.Step(2);
        Assert.NotNull(info.PlateInView(Camera.Main!));
    }

    /// <summary>
    /// The distance rises above the board and swells as the scope comes up. A far board leaves room in the lens for the whole
    /// way; a near one, as a score attack's at 60 m through its scope, fills the lens, and the whole way ran under the rim.
    /// </summary>
    [Theory]
    [InlineData(40f, true)]
    [InlineData(3.1f, false)]
    public void TheRisenDistanceStaysInsideTheLens(float metres, bool risesAllTheWay)
    {
        Screen.Fit(972, 2160);
        var eye = new Node("Eye").With(new Camera()).Spawn();
        eye.LookAt(new Vector3(0, 0, -10));
        var camera = eye.Get<Camera>()!;
        var info = Templates.Get<TargetInfo>("UI/IGMenu/TargetInfo").Instantiate();
        // The board's middle in the middle of the screen, as the scope frames it; the distance rises to the panel's point.
        info.Node.Position = new Vector3(0, 0.95f, -metres);
        info.SetDistanceText("60 m");
        var text = info.DistanceText.Node;
        float restY = text.Position.Y;

        // The scope still zooms in as the distance sets off.
        camera.FieldOfView = 90;
        info.AnimateDisplayedInfo();
        Host.Step();
        camera.FieldOfView = 60;
        Host.Run(0.5f);
        float top = text.Position.Y + 0.0625f * text.WorldScale.Y;
        var seen = camera.WorldToScreen(new Vector3(text.Position.X, top, text.Position.Z));
        Assert.True(Vector2.Distance(seen.XY, Screen.Center) <= 541, $"the top stands {seen} on a screen {Screen.Size}");
        Assert.True(text.Position.Y > restY + 0.1f, "the distance rises");
        Assert.Equal(risesAllTheWay, MathF.Abs(text.Position.Y - info.Node.Position.Y) < 0.01f);
    }
}
