using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The flares of a golden wave on the gallery's ladder.</summary>
public sealed class ShootingGalleryLevelTests : GameTest
{
    [Fact]
    public void AGoldenWavesFlaresEaseInAndBloomToAFifthOfTheirSizeAtMost()
    {
        ShootingGalleryLevel.Create(out var level).Spawn(Layers.CreateCanvas().Spawn());
        level.SetLabelText(5, special: true);
        var flares = level.Node.GetInChildren<DriftingFlares>()!.Node.Children.OfType<Widget>().ToList();

        Host.Run(0.35f);
        // Half way through the first flare's fade-in, an ease out has it three quarters opaque.
        Assert.InRange(flares.Max(flare => flare.Opacity), 0.7f, 0.8f);

        float largest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            Host.Step();
            largest = Math.Max(largest, flares.Max(flare => flare.LocalScale.X));
        }
        Assert.InRange(largest, 0.05f, 0.2f);

        level.SetLabelText(6, special: false);
        Assert.False(level.Node.FindDeep("Flares")!.Active);
    }
}
