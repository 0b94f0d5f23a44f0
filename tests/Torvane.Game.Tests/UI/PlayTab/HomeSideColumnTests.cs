/*
 * Builds the real play tab selection inside an area of a chosen width and measures where its side
 * columns, play button, chest shelf and tiles end up. Home does the building; a test then sets
 * column heights by hand, steps the host so that the layout follows, and compares rectangles in
 * the area's own coordinates. Y grows upwards in them, so YMax is a top edge and Y a bottom edge.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>How the home screen's side columns make room for its play button in narrow and wide windows.</summary>
public sealed class HomeSideColumnTests : PopupTest
{
    [Fact]
    public void TheFreeChestAndTheHallOfFameButtonStackUnderTheirColumnsHoweverTallTheyGrow()
    {
        // Without this unlock the test could not count on the Hall of Fame button being active,
        // which it asserts below before measuring it.
        PlayerProfile.Instance.SetHallOfFameArenaUnlocked();
        var area = Home(972);
        var left = (Widget)area.FindDeep(nameof(LeftButtons))!;
        var right = (Widget)area.FindDeep(nameof(RightButtons))!;
        var freeChest = area.GetInChildren<FreeChestButton>()!.Widget;
        var hallOfFame = (Widget)area.FindDeep("HallOfFame")!;

        // An empty column and one a little taller than two tiles with their gap; the buttons below
        // have to follow both.
        foreach (float height in new[] { 0f, 2 * SideButton.FACE_HEIGHT + SideColumn.SPACING + 40 })
        {
            left.Height = right.Height = height;
            Host.Step(2);
            Assert.True(hallOfFame.Active);
            // The button's top may reach into the column's bottom padding but not past it into the
            // tiles.
            Assert.True(freeChest.RectIn(area).YMax <= left.RectIn(area).Y + SideColumn.PADDING_BOTTOM);
            Assert.True(hallOfFame.RectIn(area).YMax <= right.RectIn(area).Y + SideColumn.PADDING_BOTTOM);
        }
    }

    Widget Home(float width)
    {
        Strings.Init();
        // The play tab's area between the menu's bars.
        var area = new Widget("Area").Sized(width, 1788).At(Anchor.Center).Spawn(Root);
        // Spawned under the area so that FindDeep and RectIn can work from the widget Home
        // returns.
        MainSelection.Create(out _, () => { }, () => { }).Fill().Spawn(area);
        Host.Step(2);
        return area;
    }

    /// <summary>
    /// The same 1100 column scrolls at width 972 but not at 1620, and at 972 a column of 400 fits
    /// without scrolling.
    /// </summary>
    [Theory]
    [InlineData(972, 1100, true)]
    [InlineData(972, 400, false)]
    [InlineData(1620, 1100, false)]
    public void AColumnTooTallForTheRoomAboveThePlayButtonKeepsItsSizeAndScrollsWholeTiles(
        float width, float columnHeight, bool scrolls)
    {
        var area = Home(width);
        var column = (Widget)area.FindDeep(nameof(RightButtons))!;
        var side = (Widget)area.FindDeep("RightSide")!;
        var play = (Widget)area.FindDeep("Play")!;

        column.Height = columnHeight;
        Host.Step();

        // A column that lacks room must scroll at full size, not shrink.
        Assert.Equal(1, side.LocalScale.X);
        Assert.Equal(scrolls, side.GetInChildren<ScrollView>()!.Interactable);
        if (!scrolls)
            return;
        Assert.True(side.RectIn(area).Y >= play.RectIn(area).YMax - 0.5f);
        // A view of n whole tiles is the top padding plus n faces and n - 1 gaps high. Taking off
        // the padding and adding one gap gives n times face plus gap, so the division yields n,
        // and a fraction means a tile is cut.
        float tiles = (side.Height - SideColumn.PADDING_TOP + SideColumn.SPACING) / (SideButton.FACE_HEIGHT + SideColumn.SPACING);
        Assert.Equal(MathF.Round(tiles), tiles, 0.01f);
    }

    [Theory]
    [InlineData(972, 1)]
    [InlineData(972, 4)]
    [InlineData(972, 7)]
    [InlineData(1216, 7)]
    [InlineData(1620, 4)]
    [InlineData(1620, 7)]
    public void BothSidesKeepTheirMarginsAndEndAboveTheChestSlotsWhichLeaveTheVersionItsStrip(float width, int buttons)
    {
        var area = Home(width);
        var shelf = (Widget)area.FindDeep("Shelf")!;
        // Height of a column with this many tiles: one gap fewer than tiles, plus both paddings.
        // Four tiles have three gaps.
        float stack = buttons * SideButton.FACE_HEIGHT + (buttons - 1) * SideColumn.SPACING + SideColumn.PADDING_TOP
            + SideColumn.PADDING_BOTTOM;
        foreach (var name in new[] { nameof(LeftButtons), nameof(RightButtons) })
            ((Widget)area.FindDeep(name)!).Height = stack;
        Host.Step(2);

        var screen = area.RectIn(area);
        foreach (var name in new[] { "LeftSide", "RightSide" })
        {
            var side = ((Widget)area.FindDeep(name)!).RectIn(area);
            Assert.True(side.Y >= shelf.RectIn(area).YMax, $"{name} reaches over the chest slots");
            // The outer margin is measured from the left edge for the left side and from the right
            // edge for the right one.
            float margin = name == "LeftSide" ? side.X - screen.X : screen.XMax - side.XMax;
            Assert.Equal(Kit.Margin, margin, 0.5f);
        }
        Assert.True(shelf.RectIn(area).Y - screen.Y >= Quillary.GameInfo.VersionHeight, "the shelf covers the version's strip");
    }

    [Fact]
    public void EveryTileIsOneSizeAndWearsItsPillInsideItself()
    {
        var area = Home(972);
        // Hidden tiles are included, so a button that is not on offer now is still measured. The
        // free chest and Hall of Fame tiles are not found as SideButton here and are added by
        // hand.
        var tiles = area.GetAllInChildren<SideButton>(includeHidden: true).Select(button => button.Widget)
            .Concat([area.GetInChildren<FreeChestButton>(includeHidden: true)!.Widget, (Widget)area.FindDeep("HallOfFame")!]);
        foreach (var tile in tiles)
        {
            if (tile.Get<BundleIAPButton>() is not null)
                continue;
            Assert.True(new Vector2(SideButton.FACE_WIDTH, SideButton.FACE_HEIGHT) == tile.Size, $"{tile.Name} is {tile.Size}");
            // The pattern takes either name before the parent is compared, so both Pill and Timer
            // must be direct children of the tile.
            foreach (var pill in tile.GetAllInChildren<Image>(includeHidden: true).Select(image => image.Widget)
                         .Where(widget => widget.Name is "Pill" or "Timer" && widget.ParentWidget == tile))
            {
                var (rect, bounds) = (pill.RectIn(tile), tile.RectIn(tile));
                Assert.True(rect.Y >= bounds.Y - 0.5f && rect.YMax <= bounds.YMax + 0.5f, $"{tile.Name}'s pill leaves its tile");
            }
        }
    }
}
