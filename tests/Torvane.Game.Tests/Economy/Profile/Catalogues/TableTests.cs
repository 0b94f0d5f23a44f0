/*
 * Checks how table text is split into rows and sections, how single cells are parsed, and that a
 * remote patch reaches the catalogue built from a table.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class TableTests : GameTest
{
    [Fact]
    public void RowsGoToTheirSectionAndBadOnesAreSkipped()
    {
        var table = new Table("Test", "0\n!Rewards\r\n1\nx\n\n!Unknown\r 2\n!Rewards Premium,,\n3.5\n");
        List<int> standard = [];
        List<float> premium = [];

        table.ReadSections(("!Rewards Premium", row => premium.Add(row.Float())), ("!Rewards", row => standard.Add(row.Int())));

        // The 0 stands before any section and is dropped silently. An unknown header does not end
        // the section before it, so \" 2\" still goes to the standard list. The \"x\" and the
        // blank line are the two reported errors.
        Assert.Equal([1, 2], standard);
        Assert.Equal([3.5f], premium);
        Assert.Equal(["line(4)", "line(5)"], TakeErrors().Select(error => error.Split(' ')[3]));
    }

    [Theory]
    [InlineData("12", true)]
    [InlineData(" 12", false)]
    [InlineData("-1", false)]
    [InlineData("1.0", false)]
    public void AStrictIntegerIsDigitsOnly(string cell, bool accepted)
    {
        Assert.Equal(accepted, new Table("Test", cell).Rows[0].TryRead(row => row.StrictInt()));
        Assert.Equal(accepted ? 0 : 1, TakeErrors().Count);
    }

    [Fact]
    public void TheRemotePatchAppliesBeforeParsing()
    {
        CorvaleManager.corvaleGameConfig.ArmoryCSV.AdditionalData["Arenas"] = "@-1@+7";

        Assert.Equal(7, Armory.Instance.GetArena(0).trophy_requirement);
    }
}
