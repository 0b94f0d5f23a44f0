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
}
