/*
 * Lays out the glass-breaking screen on a canvas and measures its table, taking the largest shown
 * heading size as the unit for both limits.
 */
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The glass-breaking event's screen and its table of stars, scores and coins.</summary>
public sealed class GlassScreenTests : GameTest
{
    [Fact]
    public void TheTablesHeadingsSitOnALineOfTheirOwnJustAboveItsRows()
    {
        Strings.Init();
        var root = Layers.CreateCanvas().Spawn();
        UAMinigameInterface.Create(out var screen).Fill().Spawn(root);
        Host.Run(0.5f);

        var heads = (Widget)screen.Widget.FindDeep("Heads")!;
        var firstRow = (Widget)screen.Widget.FindDeep("Stars1")!;
        float line = heads.GetAllInChildren<Label>().Max(label => label.ShownSize);
        Assert.True(heads.Size.Y < 2 * line, $"the headings' row is {heads.Size.Y} high for type of {line}");
        // Y is a rectangle's lower edge and YMax its upper one, so this is the gap from the
        // headings down to the first row.
        Assert.True(heads.ScreenRect.Y - firstRow.ScreenRect.YMax < 2 * line, "the headings stand apart from the rows");
    }
}
