/*
 * Checks that the count to the next golden wave includes both ends, 4 - 3 + 1 = 2, and is 0 past
 * the last.
 */
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class ShootingGalleryScreenTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void TheExitPopupCountsTheWavesToTheNextGoldenOne(int level, int waves)
    {
        Assert.Equal(waves, ShootingGallerySelection.WavesToNextSpecial(level, [4, 9], 10));
    }
}
