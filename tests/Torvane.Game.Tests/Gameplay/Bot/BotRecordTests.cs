/*
 * Checks the bots' configuration records: when a reaction fires, which weapon list an arena gets,
 * how a malformed list is repaired, and which defaults a sparse JSON file receives. The records
 * are built in memory or deserialized from text, and the tests read them back directly, without
 * planning a match. Listing makes a configuration recognisable by a single weapon name, so a
 * lookup can be checked by that name.
 */
using Newtonsoft.Json;
using Torvane.Gameplay.AI;
using static Torvane.Economy.Armory;
using static Torvane.Gameplay.AI.BotLoadoutConfig;

namespace Torvane.Tests;

public sealed class BotRecordTests : GameTest
{
    /// <summary>
    /// The two triggers compare differently. A relative score of 5 answers at 4 but not at 5, so
    /// that bound is exclusive; a player score of 10 answers at 10 but not at 9. An empty emote
    /// keeps the reaction silent even when the score fits.
    /// </summary>
    [Theory]
    [InlineData(BotReactionTrigger.RelativeScore, 5, "taunt", 4, true)]
    [InlineData(BotReactionTrigger.RelativeScore, 5, "taunt", 5, false)]
    [InlineData(BotReactionTrigger.PlayerScore, 10, "wow", 10, true)]
    [InlineData(BotReactionTrigger.PlayerScore, 10, "wow", 9, false)]
    [InlineData(BotReactionTrigger.PlayerScore, 10, "", 10, false)]
    public void AReactionAnswersOnlyItsOwnOccasion(
        BotReactionTrigger trigger, int value, string emote, int score, bool answers)
    {
        var reaction = new BotConditionalReaction(trigger, value, emote);
        Assert.Equal(answers, reaction.Answers(trigger, score));
        Assert.False(reaction.Answers(BotReactionTrigger.MatchStart, score));
    }

    /// <summary>
    /// Arena -10 selects the hall of fame and -1 finds nothing. Arena 7 lies past the two listings
    /// and falls back to the first; wrapping around would have given the second, as 7 % 2 is 1.
    /// </summary>
    [Theory]
    [InlineData(-10, "hall")]
    [InlineData(-1, null)]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(7, "first")]
    public void EveryArenaFindsTheBotsWeapons(int arena, string? expected)
    {
        var manager = new BotLoadoutConfigManager
        {
            m_ArenaConfigs = [Listing("first"), Listing("second")],
            m_HallOfFameArenaConfig = Listing("hall"),
        };
        Assert.Equal(expected, manager.GetConfig(arena)?.NewMetaRifles[0].weapons.Single().itemName);

        // Without arena listings there is nothing to fall back on, so every row but the hall of
        // fame expects null.
        var empty = new BotLoadoutConfigManager { m_HallOfFameArenaConfig = Listing("hall") };
        Assert.Equal(arena == -10 ? "hall" : null, empty.GetConfig(arena)?.NewMetaRifles[0].weapons.Single().itemName);
    }

    [Fact]
    public void AListOfTheWrongLengthIsBroughtBackToOneEntryForEachCaliber()
    {
        // Four entries are too few, and three carry the same caliber. Validation keeps entries by
        // position, rewrites each caliber from its index and fills the rest with empty categories,
        // so the weapon stays at index 0.
        var config = new BotLoadoutConfig
        {
            NewMetaRifles =
            [
                new(CaliberType.SA_LongRange, [new("BA_RifleBody_Wren")]),
                .. Enumerable.Repeat(new WeaponCategory(CaliberType.BA_ShortRange, []), 3),
            ],
        };
        config.BotLoadoutsValidate();

        Assert.Equal(Enum.GetValues<CaliberType>()[..^1], config.NewMetaRifles.Select(category => category.caliber));
        Assert.Equal("BA_RifleBody_Wren", config.NewMetaRifles[0].weapons.Single().itemName);
        Assert.All(config.NewMetaRifles[4..], category => Assert.Empty(category.weapons));
    }

    [Fact]
    public void ADirectorFileThatLeavesValuesOutGetsTheirDefaults()
    {
        var director = JsonConvert.DeserializeObject<GlobalBotConfigManager>("""
            {
              "Paths": { "CloseWinPath": [{}] },
              "DecreaseWinChanceForPlayerBoosters": [{ "Booster": "CyberEye" }],
              "ArenaProgressionChances": [{ "Scene": "Arena_01", "Chances": [{ "PlayerWins": { "Min": 0, "Max": 100 } }] }],
              "BotDifficultyLevels": [{ "Difficulty": "Medium" }]
            }
            """)!;

        // The path was an empty object, so the chance and the three rounds come purely from
        // defaults.
        var path = director.Paths[GlobalBotConfigManager.PathList.CloseWinPath].Single();
        Assert.Equal(20, path.Chance);
        Assert.Equal([Result.Win, Result.Win, Result.Win], path.RoundsResult);
        Assert.Equal(20, director.DecreaseWinChanceForPlayerBoosters.Single().Chance);
        Assert.Equal(50, director.ArenaProgressionChances.Single().Chances.Single().BaseChanceToWin);
        Assert.Equal(100, director.BotDifficultyLevels.Single().WeaponPerkWeightThreshold);
        // A list left out of the file must be empty rather than null, so that callers can loop
        // over it.
        Assert.Empty(director.BotDifficultyLevels.Single().BABotConfigs);
    }

    static BotLoadoutConfig Listing(string weapon)
    {
        var config = new BotLoadoutConfig();
        // This needs a new configuration to hold its categories already; index 0 is the one the
        // lookups above read.
        config.NewMetaRifles[0].weapons.Add(new(weapon));
        return config;
    }
}
