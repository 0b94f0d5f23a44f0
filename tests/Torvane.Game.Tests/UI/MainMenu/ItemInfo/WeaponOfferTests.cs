/*
 * Checks how a coded weapon count is split into a stage and the star level that reaches it.
 */
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class WeaponOfferTests
{
    /// <summary>
    /// With limits 5, 10 and 15, stage 7 is past the first and within the second, so it needs level
    /// 2. Stage 0 is raised to 1, and 40 is cut to 15.
    /// </summary>
    [Theory]
    [InlineData(1_000_007, 7, 2)]
    [InlineData(1_000_005, 5, 1)]
    [InlineData(1_000_000, 1, 1)]
    [InlineData(1_000_040, 15, 3)]
    public void AWeaponAtALevelTakesTheLowestStarCountThatReachesIt(int count, int stage, int level) =>
        Assert.Equal((stage, level), WeaponInfoFullPopup.Offered(count, [5, 10, 15]));
}
