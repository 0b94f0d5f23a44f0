namespace Torvane.Engine.Tests;

public class LayoutTests : InterfaceTest
{
    [Fact]
    public void AnchorsFollowTheWindow()
    {
        var bar = Show(new Widget().Tall(100).Dock(Anchor.Top, offset: 10, margin: 20));
        var corner = Box(50, 50).At(Anchor.BottomRight, -5, 5).Spawn(bar);
        Assert.Equal(new Rect(20, 2050, 1175, 100), bar.ScreenRect);

        Screen.Fit(4000, 1080);
        Host.Step();

        Assert.Equal(new Rect(1545, 2055, 50, 50), corner.ScreenRect);
        Assert.Equal(new Rect(1595, 0, 810, 1080), Screen.Viewport);
        Assert.Equal(new Vector2(0, 2160), Screen.FromWindow(new Vector2(1595, 0)));
    }

    [Fact]
    public void OffsetsPositionAndSizeAreViewsOfOneRectangle()
    {
        var child = new Widget().Fill().Spawn(Show(Box(400, 200)));
        child.OffsetMin = new Vector2(100, 0);
        child.OffsetMax = new Vector2(0, -50);
        Assert.Equal((new Vector2(300, 150), new Vector2(50, -25)), (child.Size, child.AnchoredPosition));

        child.LocalPosition = default;
        Assert.Equal(new Vector2(50, 25), child.OffsetMin);
    }

    [Fact]
    public void ARowSharesSpareRoomAndOnlyUnsizedChildrenGiveWay()
    {
        Widget icon = Box(100, 100), text = Text("0123456789"), one = new Widget().Grow(), two = new Widget().Grow(2);
        var row = Show(Laid(new RowLayout { Spacing = 10, Padding = 5 }, icon, text, one, two).Wide(640));
        Assert.Equal([100f, 200f, 100f, 200f], [icon.Width, text.Width, one.Width, two.Width]);

        row.Width = 240;
        Assert.Equal([100f, 100f, 0f], [icon.Width, text.Width, one.Width]);
        Assert.Equal(2, text.Require<Label>().LineCount);
    }

    [Fact]
    public void AColumnFollowsItsTextAndLeavesOutHiddenAndFloatingChildren()
    {
        Widget text = Text("one"), box = Box(10, 30), floating = Box(500, 500).At(Anchor.Top);
        var column = Show(Laid(new ColumnLayout { Spacing = 10 }, text, box, floating).Wide(100).At(Anchor.Top));
        Assert.Equal(88, column.Height, 0.01f);

        text.Require<Label>().Text = "one two six";
        Assert.Equal(184, column.Height, 0.01f);
        Assert.Equal(Screen.Height - 184, box.ScreenRect.Y, 0.01f);

        box.Active = false;
        Assert.Equal(144, column.Height, 0.01f);
        Assert.Equal(Screen.Height, text.ScreenRect.YMax, 0.01f);
    }

    [Fact]
    public void AGridWrapsAndCentresItsLastRow()
    {
        Widget[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Widget())];
        var grid = Show(Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10 }, cells).Wide(320).At(Anchor.BottomLeft));

        Assert.Equal(110, grid.Height);
        Assert.Equal(new Rect(220, 60, 100, 50), cells[2].ScreenRect);
        Assert.Equal(new Rect(55, 0, 100, 50), cells[3].ScreenRect);
        Assert.Equal(new Rect(165, 0, 100, 50), cells[4].ScreenRect);
    }

    [Theory]
    [InlineData(4, 320, new[] { 2, 2 })]
    [InlineData(6, 540, new[] { 3, 3 })]
    [InlineData(7, 540, new[] { 4, 3 })]
    [InlineData(3, 540, new[] { 3 })]
    public void AGridOfAsManyAsFitSharesItsItemsEvenlyOverItsRows(int count, float width, int[] rows)
    {
        Widget[] cells = [.. Enumerable.Range(0, count).Select(_ => new Widget())];
        Show(Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10 }, cells).Wide(width).At(Anchor.BottomLeft));

        Assert.Equal(rows, cells.GroupBy(cell => cell.ScreenRect.Y).OrderByDescending(row => row.Key).Select(row => row.Count()));
        Assert.All(cells, cell => Assert.Equal(100, cell.ScreenRect.Width));
    }

    [Theory]
    [InlineData(6, 540, 3, 520f / 3)] // five fit, two rows of three: the three share the width
    [InlineData(4, 430, 4, 100)] // four fit and fill the row: they keep their size
    [InlineData(4, 300, 2, 100)] // two fit: the least size holds, and the rows take more room
    public void AGrowingGridDrawsItsCellsLargerWhereItsRowsLeaveRoom(int count, float width, int columns, float cell)
    {
        Widget[] cells = [.. Enumerable.Range(0, count).Select(_ => new Widget().Sized(100, 50))];
        var grid = Show(Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Grows = true }, cells)
            .Wide(width).At(Anchor.BottomLeft));

        int rows = (count + columns - 1) / columns;
        Assert.Equal(rows * cell / 2 + (rows - 1) * 10, grid.Height, 3);
        Assert.All(cells, item => Assert.Equal(new Vector2(cell, cell / 2), item.ScreenRect.Size));
        Assert.Equal((width - columns * cell - (columns - 1) * 10) / 2, cells[0].ScreenRect.X, 3);
        Assert.Equal(grid.Height - cell / 2, cells[0].ScreenRect.Y, 3);
        Assert.Equal(columns, cells.Count(item => Math.Abs(item.ScreenRect.Y - cells[0].ScreenRect.Y) < 0.01f));
    }

    [Theory]
    [InlineData(6, 540, 3)] // five fit, two rows of three
    [InlineData(8, 540, 4)] // five fit, two rows of four
    [InlineData(4, 430, 4)] // four fit and fill the row
    [InlineData(4, 300, 2)] // two fit
    public void ASpreadingGridSharesItsWidthBetweenItsColumnsAndKeepsItsChildrensSize(int count, float width, int columns)
    {
        Widget[] cells = [.. Enumerable.Range(0, count).Select(_ => new Widget().Sized(100, 50))];
        Show(Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Spreads = true }, cells)
            .Wide(width).At(Anchor.BottomLeft));

        float cell = (width - (columns - 1) * 10) / columns;
        Assert.All(cells, item => Assert.Equal(new Vector2(100, 50), item.ScreenRect.Size));
        for (int i = 0; i < columns; i++)
            Assert.Equal(i * (cell + 10) + cell / 2, cells[i].ScreenRect.Center.X, 3);
        Assert.Equal(columns, cells.Count(item => Math.Abs(item.ScreenRect.Y - cells[0].ScreenRect.Y) < 0.01f));
    }

    /// <summary>In a scrolling view that shows every row, the rows share the spare height evenly and the view does not scroll;
    /// a view too short for them scrolls as before.</summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(100, false)]
    public void ASpreadingGridSharesItsScrollingViewsHeightBetweenItsRows(float viewHeight, bool spreads)
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Sized(100, 50))];
        var scroll = new ScrollView();
        var grid = Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Spreads = true }, cells);
        var view = Show(scroll.Around(grid).Sized(210, viewHeight).At(Anchor.BottomLeft));
        Host.Step(3);

        float top = view.ScreenRect.YMax, gap = spreads ? (viewHeight - 10 - 110) / 3 : 0;
        Assert.Equal(top - gap - 50, cells[0].ScreenRect.Y, 3);
        Assert.Equal(top - 2 * gap - 110, cells[2].ScreenRect.Y, 3);
        Assert.Equal(!spreads, scroll.Range > 0);
    }

    /// <summary>A growing grid is capped by the height of the view around it: when that height changes, by its own or by a
    /// neighbour's, the grid is measured afresh, so that a scrolling view neither scrolls into empty space nor leaves the
    /// cells short of their room.</summary>
    [Theory]
    [InlineData(400, 150, false, true)]
    [InlineData(150, 400, false, true)]
    [InlineData(400, 150, true, true)]
    [InlineData(150, 400, true, true)]
    [InlineData(150, 400, true, false)]
    public void AGrowingGridIsMeasuredAfreshWhenItsViewChangesHeight(float before, float after, bool byNeighbour, bool scrolls)
    {
        Widget[] cells = [.. Enumerable.Range(0, 6).Select(_ => new Widget().Sized(100, 50))];
        var scroll = new ScrollView();
        var grid = Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Grows = true }, cells);
        var view = scrolls ? scroll.Around(grid) : new Widget().Containing(grid.Dock(Anchor.Top));
        var header = Box(540, 500 - before);
        if (byNeighbour)
            Show(Laid(new ColumnLayout(), header, view.Grow()).Sized(540, 500).At(Anchor.BottomLeft));
        else
            Show(view.Sized(540, before).At(Anchor.BottomLeft));
        Host.Step(3);

        if (byNeighbour)
            header.Height = 500 - after;
        else
            view.Height = after;
        Host.Step(3);

        // Five fit, two rows of three: the cells grow to 520 / 3 wide, unless the view's height caps them first.
        float scale = Math.Clamp((after - 20) / 100, 1, 520f / 300);
        Assert.Equal(after, view.Height, 3);
        Assert.Equal(new Vector2(100, 50) * scale, cells[0].ScreenRect.Size);
        Assert.Equal(100 * scale + 10, grid.Height, 3);
        Assert.Equal(0, scrolls ? scroll.Range : 0);
    }

    /// <summary>A view as tall as the growing grid in it caps the grid, which changes the view: the two settle within a few
    /// frames on a view that holds the grid exactly, with no band below it and nothing to scroll.</summary>
    [Fact]
    public void AGrowingGridSettlesWithAViewThatHugsIt()
    {
        Widget[] cells = [.. Enumerable.Range(0, 6).Select(_ => new Widget().Sized(100, 50))];
        var scroll = new ScrollView();
        var grid = Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Grows = true }, cells);
        var view = scroll.Around(grid);
        Show(Laid(new ColumnLayout { Alignment = Anchor.Top }, Box(540, 100), view).Sized(540, 500).At(Anchor.BottomLeft));
        Host.Step(5);

        Assert.Equal(grid.Height, view.Height, 3);
        Assert.Equal(grid.Height - 10, cells[0].ScreenRect.Height * 2, 3);
        Assert.Equal(0, scroll.Range);
    }

    /// <summary>Spread rows follow their view as it shrinks or grows after they were first laid out.</summary>
    [Theory]
    [InlineData(400, 250)]
    [InlineData(250, 400)]
    public void ASpreadingGridFollowsItsScrollingViewsNewHeight(float before, float after)
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Sized(100, 50))];
        var grid = Laid(new GridLayout { CellSize = new(100, 50), Spacing = 10, Spreads = true }, cells);
        var view = Show(new ScrollView().Around(grid).Sized(210, before).At(Anchor.BottomLeft));
        Host.Step(3);

        view.Height = after;
        Host.Step(3);

        float gap = (after - 10 - 110) / 3;
        Assert.Equal(after - gap - 50, cells[0].ScreenRect.Y, 3);
        Assert.Equal(after - 2 * gap - 110, cells[2].ScreenRect.Y, 3);
    }

    [Fact]
    public void AGridOfFixedColumnsKeepsItsShortLastRow()
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget())];
        Show(Laid(new GridLayout { Columns = 3, CellSize = new(100, 50), Spacing = 10 }, cells).Wide(320).At(Anchor.BottomLeft));

        Assert.Equal(new Rect(110, 0, 100, 50), cells[3].ScreenRect);
    }
}
