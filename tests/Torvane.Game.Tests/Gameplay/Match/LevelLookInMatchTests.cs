/*
 * Launches arena 1 through the MatchTest helpers, steps the host, then reads the current
 * atmosphere and post volume to see how aiming and a flash change them.
 */
using Torvane.Gameplay.Level;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>What the arena's air and post effects do while a match is played.</summary>
public sealed class LevelLookInMatchTests : MatchTest
{
    [Fact]
    public void TheFogThinsAsTheScopeZoomsIn()
    {
        Launch(1, CaliberType.BA_ShortRange);
        UntilPlayersTurn();
        // Read before the pointer goes down, because pressing starts the aim that thins the fog;
        // the later reading must be at least a tenth lower.
        float unzoomed = Atmosphere.Current.FogDensity;
        Assert.True(unzoomed > 0);

        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        Until(() => Match.GetPlayer().IsAimed(), 3);
        Host.Run(1);
        Assert.InRange(Atmosphere.Current.FogDensity, 0, unzoomed * 0.9f);
        InputFeed.Release();
    }

    [Fact]
    public void AFlashBangClosesTheVignetteInOnTheArenaAndLetsItGoAgain()
    {
        Launch(1, CaliberType.BA_ShortRange);
        var vignette = PostVolume.Current!.Vignette!;
        Assert.False(vignette.Active);

        FlashbangEffect.Instance!.StartEffect(isPlayer: true);
        Host.Step();
        Assert.True(vignette.Active);
        Assert.True(vignette.Intensity > 0.5f);

        Host.Run(1);
        Assert.False(vignette.Active);
    }
}
