using Torvane.Economy;

namespace Torvane.Gameplay.AI;

// What the designers set. Lists "by arena" are indexed by arena id; chances are the bot's, in percent.
public sealed partial class GlobalBotConfigManager
{
    /// <summary>Declares the base records that the lists below refer to.</summary>
    public BotConfig[] BotConfigs = [];

    /// <summary>By arena.</summary>
    public SeedBasedBotConfigArray[] Configurations = [];

    public SeedBasedBotConfigArray HallOfFameConfigurations = new("", []);

    /// <summary>By arena.</summary>
    public BotTournamentConfigArray[] TournamentConfigurations = [];

    public BotDifficultyLevelsAray[] BotDifficultyLevels = [];

    /// <summary>By the share of a semi-automatic round's time that has passed.</summary>
    public SA_BotConfig[] ExtraSABotConfigs = [];

    public Dictionary<PathList, ResultPath[]> Paths = [];

    public BoosterChance[] DecreaseWinChanceForPlayerBoosters = [];

    public int IncreaseWinChanceForPlayerUnderpoweredZoom = 20;

    /// <summary>By arena.</summary>
    public ArenaConfig[] ArenaProgressionChances = [];

    /// <summary>Caps the chance while a weapon of the match has just been upgraded.</summary>
    public int PlayerUpgradedWeaponChanceToWin;

    /// <summary>For how many matches an upgrade counts as recent.</summary>
    public int NumberMatchesAfterUpgrade = 3;

    public int PlayerLosingStreakBeforeGuaranteedWin = 3;

    /// <summary>In hours.</summary>
    public int PlayerLosingStreakGuaranteedWinCooldown = 24;

    /// <summary>
    /// The lists of paths that a plan is drawn from. Those that begin with "BATurns" give turns, the others rounds.
    /// </summary>
    public enum PathList
    {
        CloseLosePath, DecisiveLosePath, CloseWinPath, DecisiveWinPath,
        EasySALosePath, EasySAWinPath, EasySA_Arena3LosePath, EasySA_Arena3WinPath,
        OneRoundCloseLosePath, OneRoundDecisiveLosePath, OneRoundCloseWinPath, OneRoundDecisiveWinPath,
        CyberEyeWinPath,
        BATurnsWinPath, BATurnsDecisiveWinPath, BATurnsLosePath, BATurnsDecisiveLosePath, BATurnsDrawPath, BATurnsCyberEyeWinPath,
    }

    /// <summary>The base record from a win streak of the player's on.</summary>
    public sealed record BotConditionalConfig(int WinStreak, BotConfig Configuration);

    /// <summary>The records for the devices that drew one configuration seed.</summary>
    public sealed record SeedBasedBotConfig(int Seed, BotConditionalConfig[] ConditionalConfig);

    public sealed record SeedBasedBotConfigArray(string Scene, SeedBasedBotConfig[] config);

    public sealed record BotTournamentConfig(TournamentStage stage, BotConfig Configuration);

    public sealed record BotTournamentConfigArray(string Scene, BotTournamentConfig[] config);

    /// <summary>The records to choose from at one difficulty.</summary>
    public sealed record BotDifficultyLevelsAray(
        BotDifficultyLevel Difficulty,
        BA_BotConfig[] BABotConfigs,
        SA_BotConfig[] SABotConfigs,
        BJ_BotConfig[] BJBotConfigs,
        TB_BotConfig[] TBBotConfigs,
        SG_BotConfig[] SGBotConfigs,
        int WeaponPerkWeightThreshold);

    /// <summary>One way for a match or a round to go, with its weight.</summary>
    public sealed record ResultPath(int Chance, Result[] RoundsResult);

    /// <summary>The points taken off the chance while the player has a booster equipped.</summary>
    public sealed record BoosterChance(int Chance, Boosters.BoosterType Booster);

    /// <param name="PlayerWins">The percentage of the arena's trophies that the player still lacks.</param>
    public sealed record ArenaChanceToWin(IntegerRangeValue PlayerWins, int BaseChanceToWin);

    public sealed record ArenaConfig(string Scene, ArenaChanceToWin[] Chances);
}
