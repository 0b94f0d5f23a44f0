/*
 * Pins how the attribute bar and the comparison row turn numbers into text, fill and arrows. The
 * bar tests spawn one bar under the shared Root, give it a type and values, and run the host
 * clock, since a changed value counts up over time. The remaining tests call the static helpers
 * directly with plain numbers. Labels are found by their text and fills by their position, so a
 * change to the bar's layout can break the lookups as well as the results.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

public sealed class AttributeBarTests : PopupTest
{
    /// <summary>
    /// Both 0.25 and 0.75 are exact in binary, so they are true halves: 0.25 goes down to the even
    /// 0.2 and 0.75 up to the even 0.8. A whole number drops its decimal.
    /// </summary>
    [Theory]
    [InlineData(4.46f, "4.5")]
    [InlineData(12f, "12")]
    [InlineData(0.25f, "0.2")]
    [InlineData(0.75f, "0.8")]
    public void ValuesShowOneDecimalHalvesToEven(float value, string shown) => Assert.Equal(shown, AttributeInfo.Format(value));

    [Fact]
    public void TheFirstValueIsWrittenAtOnceAndALaterOneCountsUpToIt()
    {
        AttributeInfo.Create(out var bar).Spawn(Root);
        // Called once, while the text still starts with 4; the label it finds is then held and
        // read again as the number changes.
        Label Value() =>
            bar.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Label" && label.PlainText.StartsWith('4'));
        bar.SetType(Armory.AttributeType.BA_Zoom);
        bar.SetValue(4, 0.5f, Armory.AttributeType.BA_Zoom, AttributeInfo.ColorType.Green);
        var value = Value();
        Assert.Equal("4", value.PlainText);

        bar.SetValue(4.5f, 0.5f, Armory.AttributeType.BA_Zoom, AttributeInfo.ColorType.Green);
        Assert.Equal("4", value.PlainText);
        // This may fall in the middle of the count, so the pattern accepts 4 with or without a
        // decimal instead of one exact figure.
        Host.Run(0.65f);
        Assert.Matches(@"^4(\.\d)?$", value.PlainText);
        Host.Run(2);

        Assert.Equal("4.5", value.PlainText);
    }

    [Fact]
    public void AValueThatRoundsToTheShownOneDoesNotCountAgain()
    {
        AttributeInfo.Create(out var bar).Spawn(Root);
        bar.SetType(Armory.AttributeType.BA_Zoom);
        bar.SetValue(4.46f, 0, Armory.AttributeType.BA_Zoom, AttributeInfo.ColorType.None);
        Host.Run(3);
        // 4.46 is shown as 4.5, so the label is found by the rounded text.
        var value = bar.Node.GetAllInChildren<Label>().Single(label => label.PlainText == "4.5");

        bar.SetValue(4.46f, 0, Armory.AttributeType.BA_Zoom, AttributeInfo.ColorType.None);
        Host.Run(0.45f);

        // A value that counts again first swells its number.
        Assert.Equal(1f, value.Node.LocalScale.X, 3);
        Assert.Equal("4.5", value.PlainText);
    }

    [Fact]
    public void AmountsAboveOneFillTheBarAndNoColourEmptiesTheRise()
    {
        AttributeInfo.Create(out var bar).Spawn(Root);
        bar.SetMaxAmount(1.7f);
        bar.SetNextAmount(0.6f, AttributeInfo.ColorType.None);
        // The first two fills are max and next: 1.7 is cut to a full 1, and 0.6 without a colour
        // is drawn as 0.
        var fills = bar.Node.GetAllInChildren<FillBar>().Take(2).Select(fill => fill.Value).ToList();

        Assert.Equal([1f, 0f], fills);
    }

    [Fact]
    public void ARecommendationNotAboveTheValueHidesItsMarker()
    {
        AttributeInfo.Create(out var bar).Spawn(Root);
        bar.SetType(Armory.AttributeType.BA_Zoom);
        bar.SetValue(10, 1, Armory.AttributeType.BA_Zoom, AttributeInfo.ColorType.Green);
        // The fills lie in the order max, next, current, capping, recommended.
        Node Marker() => bar.Node.GetAllInChildren<FillBar>(includeHidden: true).ElementAt(4).Node;

        // The value is 10, so a recommendation of 10 only equals it and hides the marker, while 12
        // exceeds it. The lookup includes hidden nodes, or the fifth fill could not be found while
        // inactive.
        bar.SetRecommendedValue(0.5f, 10);
        Assert.False(Marker().Active);
        bar.SetRecommendedValue(0.5f, 12);
        Assert.True(Marker().Active);
    }

    /// <summary>
    /// Only a small positive amount is raised, 0.05 to 0.08; zero and negative amounts pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.08f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.2f, -0.2f)]
    [InlineData(0.5f, 0.5f)]
    public void TheCompareRowDrawsTinyValuesAtTheSmallestFill(float amount, float drawn) =>
        Assert.Equal(drawn, AttributeCompareInfo.RaiseSmall(amount));

    /// <summary>
    /// The result is 1 when the right side is larger, -1 when the left is, and 0 when they count as
    /// equal, as 10.04 and 10 do.
    /// </summary>
    [Theory]
    [InlineData(10.04f, 10f, 0)]
    [InlineData(9f, 12f, 1)]
    [InlineData(14f, 12f, -1)]
    public void OnlyTheLargerSideOfTheCompareRowHasAnArrow(float left, float right, int side) =>
        Assert.Equal(side, AttributeCompareInfo.Larger(left, right));
}
