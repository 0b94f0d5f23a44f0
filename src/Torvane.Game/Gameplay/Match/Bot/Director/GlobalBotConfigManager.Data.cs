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

    // The records below have properties rather than a constructor, so that a value that the file leaves out keeps its default
    // instead of reading as 0.

    /// <summary>The records to choose from at one difficulty.</summary>
    public sealed record BotDifficultyLevelsAray
    {
        public BotDifficultyLevel Difficulty { get; init; }
        public BA_BotConfig[] BABotConfigs { get; init; } = [];
        public SA_BotConfig[] SABotConfigs { get; init; } = [];
        public BJ_BotConfig[] BJBotConfigs { get; init; } = [];
        public TB_BotConfig[] TBBotConfigs { get; init; } = [];
        public SG_BotConfig[] SGBotConfigs { get; init; } = [];

        /// <summary>Handed to the perk catalogue when a bot's weapon draws its perk.</summary>
        public int WeaponPerkWeightThreshold { get; init; } = 100;
    }

    /// <summary>One way for a match or a round to go, with its weight.</summary>
    public sealed record ResultPath
    {
        public int Chance { get; init; } = 20;
        public Result[] RoundsResult { get; init; } = [Result.Win, Result.Win, Result.Win];
    }

    /// <summary>The points taken off the chance while the player has a booster equipped.</summary>
    public sealed record BoosterChance
    {
        public int Chance { get; init; } = 20;
        public Boosters.BoosterType Booster { get; init; }
    }

    public sealed record ArenaChanceToWin
    {
        /// <summary>The percentage of the arena's trophies that the player still lacks.</summary>
        public IntegerRangeValue PlayerWins { get; init; } = new();

        public int BaseChanceToWin { get; init; } = 50;
    }

    public sealed record ArenaConfig(string Scene, ArenaChanceToWin[] Chances);
}
