/*
 * Checks the computer opponent: its statistics card, the weapons and attribute levels matched
 * against the player's, and its loadout for an arena. The card is fixed by a seed, while matching
 * and level draws are random, so those tests repeat the draw 50 times.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class OpponentProfileTests : GameTest
{
    [Fact]
    public void ASeedFixesTheStatisticsCard()
    {
        var bot = OpponentProfile.Instance;
        Dictionary<string, object> Card(int seed)
        {
            bot.GenerateBotStatsDictionary(seed, totalTrophies: 100);
            // Copied, so that two cards are compared by content even if the profile hands out the
            // same dictionary twice.
            return new(bot.GetBotStatsDictionary());
        }

        Assert.Equal(Card(-7), Card(-7));
        Assert.NotEqual(Card(-7)["pid"], Card(8)["pid"]);

        // Seed 0 draws 0.4809 first, and then 0.6317, 0.5001.
        var card = Card(0);
        Assert.Equal(70 + 28, card["cTr"]);
        Assert.StartsWith("ws", (string)card["pid"]);
        Assert.Equal(bot.FindValueInConfig("totalMatches"), card["tM"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBotsMainAttributeLiesOnThePlannedSideOfThePlayers(bool stronger)
    {
        foreach (var caliber in Calibers.Where(caliber => caliber != CaliberType.SG_ShortRange))
        {
            var weapons = Armory.Instance.GetWeapons(caliber).Values;
            var player = weapons.ElementAt(2);
            var matcher = new BotWeaponMatcher(player, [5, 5, 5, 5], stronger, mainFloor: 0);
            for (int i = 0; i < 50; i++)
            {
                var match = matcher.Choose(weapons);
                int level = matcher.DrawAttributeLevels(match, hasDamagePerk: false)[0];

                // Levels count from 1 and the array from 0, so the player's level 5 is index 4.
                // The result must be strictly above or below the player's value; a tie gives 0 and
                // fails.
                Assert.Equal(stronger ? 1 : -1, match.Weapon.design_attr[0][level - 1].CompareTo(player.design_attr[0][4]));
                // The weapon's own level sets the highest attribute level it may have.
                Assert.InRange(level, 1, Armory.Instance.GetConfig().WeaponAttributesCapping[match.Level - 1]);
            }
        }
    }

    [Fact]
    public void ABotWhoseWeaponsAllBeatThePlayersStillGetsRealLevels()
    {
        var weapons = Armory.Instance.GetWeapons(CaliberType.SG_ShortRange).Values;
        var matcher = new BotWeaponMatcher(weapons.First(), [1, 1, 1, 1], stronger: true, mainFloor: 0);
        var match = matcher.Choose([weapons.Last()]);

        // With one candidate there is no better match to fall back on, yet each attribute drawn
        // must still be a level from 1 to 3.
        var levels = Enumerable.Range(0, 50).SelectMany(_ => matcher.DrawAttributeLevels(match, hasDamagePerk: false));
        Assert.All(levels, level => Assert.InRange(level, 1, 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(DesignConfig.HALL_OF_FAME_ARENA_IDX)]
    public void ALoadoutArmsEveryCaliberWithWeaponsOfTheArena(int arena)
    {
        var bot = OpponentProfile.Instance;

        // The task has to be finished on return, as the loadout is read next without awaiting it.
        Assert.True(bot.GenerateRandomLoadoutForBot(arena).IsCompletedSuccessfully);

        var weapons = Calibers.Select(caliber => Armory.Instance.GetWeapon(caliber, bot.GetEquippedWeapon(caliber)));
        // A negative arena index cannot be compared with min_arena, so no upper limit is checked
        // there.
        Assert.All(weapons, weapon => Assert.True(arena < 0 || weapon.min_arena <= arena));
        Assert.Equal("", bot.GetEquippedCollectibleBullet());
    }
}
