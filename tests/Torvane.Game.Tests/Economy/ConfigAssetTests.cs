/*
 * Checks that reading configuration assets ahead never changes what a later request returns.
 * Describe serialises the assets once with no note written and once after ReadAhead has followed a
 * partly wrong one, and the two texts must match.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class ConfigAssetTests : GameTest
{
    [Fact]
    public void Assets_read_ahead_come_out_as_read_in_turn_whatever_the_note_says()
    {
        // One line is right; the others give a wrong type, an unknown type, an unknown asset and
        // no type at all.
        string note = string.Join('\n',
            "SceneConfigManager Torvane.SceneConfigManager",
            "Armory/ZoomTableConfig Torvane.Economy.ArmoryConfig",
            "Armory/ArmoryConfig No.Such.Type",
            "Nowhere Torvane.SceneConfigManager",
            "a line of one word",
            "");
        // Taken before the note is written, so it shows the assets as read in turn.
        string expected = Describe();

        DataFolder.WriteText("config-read-at-launch.txt", note);
        ConfigAsset.ReadAhead();

        Assert.Equal(expected, Describe());
    }

    /// <summary>Reads three assets, one of them under another type than the note gives it, twice each.</summary>
    static string Describe() => string.Join('\n', Enumerable.Range(0, 2).SelectMany(_ => new object?[]
    {
        ConfigAsset.Require<SceneConfigManager>("SceneConfigManager"),
        ConfigAsset.Require<ZoomTableConfig>("Armory/ZoomTableConfig"),
        ConfigAsset.Require<ArmoryConfig>("Armory/ArmoryConfig"),
    }).Select(Newtonsoft.Json.JsonConvert.SerializeObject));
}
