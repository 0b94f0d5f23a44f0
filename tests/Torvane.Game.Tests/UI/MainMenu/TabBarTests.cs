/*
 * Checks which tooltip priority wins within one tab bar position through Shown, and which of two
 * neighbouring positions shows through Winner.
 */
using static Torvane.UI.MainMenu.TUI.BottomPanel;

namespace Torvane.Tests;

/// <summary>Which tooltip the tab bar shows.</summary>
public sealed class TabBarTests
{
    /// <summary>
    /// From 3, 2, 1 the 2 shows; when nothing is lower than the first, as in 1, 2, the first itself
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 1 }, 2)]
    [InlineData(new[] { 1, 2 }, 1)]
    [InlineData(new[] { 2, 2, 1 }, 1)]
    public void APositionShowsTheFirstTooltipBelowItsFirst(int[] priorities, int shown) =>
        Assert.Equal(shown, Shown([.. priorities.Select(priority => new Tooltip(priority))])!.priority);

    [Fact]
    public void AnEmptyPositionShowsNothing() => Assert.Null(Shown([]));

    /// <summary>
    /// int.MaxValue on both sides is the one tie that shows neither.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(1, 1, false, true)]
    [InlineData(int.MaxValue, int.MaxValue, false, false)]
    public void OfTwoNeighboursTheLowerWinsAndTheInnerOneATie(int outer, int inner, bool outerShows, bool innerShows) =>
        Assert.Equal((outerShows, innerShows), Winner(outer, inner));
}
