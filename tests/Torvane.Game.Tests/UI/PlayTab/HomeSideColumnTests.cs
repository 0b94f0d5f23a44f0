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
        PlayerProfile.Instance.SetHallOfFameArenaUnlocked();
        var area = Home(972);
        var left = (Widget)area.FindDeep(nameof(LeftButtons))!;
        var right = (Widget)area.FindDeep(nameof(RightButtons))!;
        var freeChest = area.GetInChildren<FreeChestButton>()!.Widget;
        var hallOfFame = (Widget)area.FindDeep("HallOfFame")!;

        foreach (float height in new[] { 0f, 2 * SideButton.FACE_HEIGHT + SideColumn.SPACING + 40 })
        {
            left.Height = right.Height = height;
            Host.Step(2);
            Assert.True(hallOfFame.Active);
            Assert.True(freeChest.RectIn(area).YMax <= left.RectIn(area).Y + SideColumn.PADDING_BOTTOM);
            Assert.True(hallOfFame.RectIn(area).YMax <= right.RectIn(area).Y + SideColumn.PADDING_BOTTOM);
        }
    }

    Widget Home(float width)
    {
        Strings.Init();
        // The play tab's area between the menu's bars.
        var area = new Widget("Area").Sized(width, 1788).At(Anchor.Center).Spawn(Root);
        MainSelection.Create(out _, () => { }, () => { }).Fill().Spawn(area);
        Host.Step(2);
        return area;
    }

    [Theory]
    [InlineData(972, 1100, true)]
    [InlineData(972, 400, false)]
    [InlineData(1620, 1100, false)]
    public void AColumnTooTallForTheRoomBesideThePlayButtonShrinksToEndAboveIt(float width, float columnHeight, bool shrinks)
    {
        var area = Home(width);
        var column = (Widget)area.FindDeep(nameof(RightButtons))!;
        var side = (Widget)area.FindDeep("RightSide")!;
        var play = (Widget)area.FindDeep("Play")!;

        column.Height = columnHeight;
        Host.Step();

        Assert.Equal(shrinks, side.LocalScale.X < 1);
        if (shrinks)
            Assert.True(column.RectIn(area).Y >= play.RectIn(area).YMax);
    }
}
