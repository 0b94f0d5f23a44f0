/*
 * Checks in a launched match that the player's flash bang turns the vignette on by the next frame,
 * at over half intensity, and that it is off a second later.
 */
using Torvane.Gameplay.Level;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class FlashbangTests : MatchTest
{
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
