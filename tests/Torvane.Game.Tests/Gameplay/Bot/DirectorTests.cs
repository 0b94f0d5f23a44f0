/*
 * Checks how GlobalBotConfigManager plans a match: who wins, how the rounds and bolt-action turns
 * fall, and which special rules override the chance. Results are seen from the bot's side, so a
 * false GetWinMatch means that the player is to win. Tests prepare the profile, call
 * SetArenaBotConfig to make a plan and read it through getters; OnMatchStart then uses up any
 * one-time favour. The constructor supplies a progression loadout, finished tutorials and two
 * round types.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;
using static Torvane.Economy.Armory.CaliberType;

namespace Torvane.Tests;

public sealed class DirectorTests : GameTest
{
    public DirectorTests()
    {
        (Loadout.isValid, Loadout.matchType) = (true, MatchType.Progression);
        Profile.SetBoltActionTutorialDone(true);
        Profile.SetSemiAutoTutorialDone(true);
        RoundsConfigManager.Get().roundCaliberTypes.AddRange([BA_ShortRange, SA_ShortRange]);
    }

    static GlobalBotConfigManager Director => GlobalBotConfigManager.Get();

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void ThePlayersFirstMatchInAnArenaIsPlannedAsAClearWin()
    {
        // The cheat asks for a bot win, yet the first match in an arena must still go to the
        // player, which shows that this rule comes before the cheat.
        Director.CheatMatchResult = Result.Win;
        Director.SetArenaBotConfig(1);

        Assert.False(Director.GetWinMatch());
        Assert.All(Director.GetRoundsResult(), result => Assert.Equal(Result.Lose, result));
        Assert.Equal(BotEquipmentFlags.Lowest, Director.GetEquipmentFlagForCaliberType(SA_ShortRange));
    }

    [Fact]
    public void EveryPlanCoversItsRoundsAndLetsThePlayerOpenADraw()
    {
        for (int arena = 0; arena < Armory.Instance.GetArenasCount(); arena++)
        {
            // Two recorded losses mean that the arena is no longer new, so the first-match rule
            // cannot force the plans that follow.
            Profile.IncFails(arena, 2);
            for (int plan = 0; plan < 100; plan++)
            {
                Director.SetArenaBotConfig(arena);
                var (rounds, turns) = (Director.GetRoundsResult(), Director.GetBATurnResults());
                Assert.Equal((3, 3), (rounds.Length, turns.Length));
                // A match goes to whoever takes two of three rounds, so the planned rounds and the
                // planned winner must agree.
                Assert.Equal(Director.GetWinMatch(), rounds.Count(result => result == Result.Win) >= 2);
                if (turns.Contains(Result.Draw))
                    Assert.Equal(Turn.Player, Director.GetStartingTurn());
                // From arena 5 on, a bot that is to win takes all three rounds.
                if (arena >= 5 && Director.GetWinMatch())
                    Assert.DoesNotContain(rounds, result => result != Result.Win);
            }
        }
    }

    [Fact]
    public void ALosingStreakIsEndedOnceADay()
    {
        CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression = true;
        // The losses are entered twice on purpose: IncFails makes the arena a known one,
        // IncFailStreak builds the streak that triggers the rule.
        Profile.IncFails(1, 3);
        for (int loss = 0; loss < 3; loss++)
            Profile.IncFailStreak();
        Host.SkipAhead(TimeSpan.FromMinutes(1));
        Host.Step();

        Director.SetArenaBotConfig(1);
        // A bot chance of 0 hands the match to the player, and the result is not staged as a close
        // one.
        Assert.Equal((0, false), (Director.GetChanceToWin(), Director.GetCloseResult()));
        // Starting the match spends the day's favour, so planning again at the same time no longer
        // grants it.
        Director.OnMatchStart();
        Director.SetArenaBotConfig(1);
        Assert.False(Director.GetPlayerWinAfterFailStreak());
    }

    [Fact]
    public void AnUpgradedWeaponIsSparedForItsMatchesInTheProgressionTestAlone()
    {
        const int arena = 7;
        Profile.IncFails(arena, 2);
        string weapon = Profile.GetEquippedWeapon(BA_ShortRange);
        int spared = Director.NumberMatchesAfterUpgrade;
        Profile.SetWinMatchesAfterUpgrade(weapon, spared);

        // With the progression test off the upgrade has no effect, and starting a match must leave
        // its counter untouched.
        Director.SetArenaBotConfig(arena);
        Director.OnMatchStart();
        Assert.False(Director.GetPlayerWinAfterUpgradeWeapon());
        Assert.Equal(spared, Profile.GetWinMatchesAfterUpgrade(weapon));

        CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression = true;
        for (int match = 0; match < spared; match++)
        {
            Director.SetArenaBotConfig(arena);
            Assert.True(Director.GetPlayerWinAfterUpgradeWeapon());
            // The getter gives the bot's chance, so the configured value is a ceiling on it and
            // not an exact figure.
            Assert.True(Director.GetChanceToWin() <= Director.PlayerUpgradedWeaponChanceToWin);
            Assert.False(Director.GetCloseResult());
            Director.OnMatchStart();
        }

        // Each start in the loop took one match off the counter. At 0 the weapon is treated like
        // any other again.
        Assert.Equal(0, Profile.GetWinMatchesAfterUpgrade(weapon));
        Director.SetArenaBotConfig(arena);
        Assert.False(Director.GetPlayerWinAfterUpgradeWeapon());
    }

    [Fact]
    public void TheHallOfFameHasNoProgressTableAndUsesItsBaseChance()
    {
        CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression = true;
        // Even with the progression test on, this arena has no table of its own, so the base
        // chance must come from the bot configuration.
        Director.SetArenaBotConfig(DesignConfig.HALL_OF_FAME_ARENA_IDX);
        Assert.Equal(Director.GetBotConfig().ChanceToWin, Director.GetBaseChanceToWin());
    }
}
