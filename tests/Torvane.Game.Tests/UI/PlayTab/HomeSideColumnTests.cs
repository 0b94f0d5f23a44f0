using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Tests;

/// <summary>How the home screen's side columns make room for its play button in narrow and wide windows.</summary>
public sealed class HomeSideColumnTests : PopupTest
{
    [Theory]
    [InlineData(972, 1100, true)]
    [InlineData(972, 400, false)]
    [InlineData(1620, 1100, false)]
    public void AColumnTooTallForTheRoomBesideThePlayButtonShrinksToEndAboveIt(float width, float columnHeight, bool shrinks)
    {
        Strings.Init();
        // The play tab's area between the menu's bars.
        var area = new Widget("Area").Sized(width, 1788).At(Anchor.Center).Spawn(Root);
        MainSelection.Create(out _, () => { }, null).Fill().Spawn(area);
        Host.Step(2);
        var column = (Widget)area.FindDeep(nameof(RightButtons))!;
        var play = (Widget)area.FindDeep("Play")!;

        column.Height = columnHeight;
        Host.Step();

        Assert.Equal(shrinks, column.LocalScale.X < 1);
        if (shrinks)
            Assert.True(column.RectIn(area).Y >= play.RectIn(area).YMax);
    }
}
