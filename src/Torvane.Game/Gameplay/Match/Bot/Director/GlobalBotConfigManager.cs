/*
 * Holds the plan for the current match and answers the bot's questions about it: which settings to
 * play with, which weapon to carry and how each round should end. The planned results are seen
 * from the bot's side, and those of the rounds line up by index with Calibers. Settings are looked
 * up by arena, tournament stage, seed and win streak, while result paths are drawn by weight from
 * a list. The planned results are also the yardstick for the mishap counts, so they have to
 * outlast the match.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane.Gameplay.AI;

/// <summary>
/// The director: before a match against the bot it plans who wins, how closely, and how each round and turn goes.
/// The bot then aims for that plan, which a player who shoots well or badly enough can still upset.
/// </summary>
public sealed partial class GlobalBotConfigManager : ConfigManager<GlobalBotConfigManager>
{
    const int NO_PERK_THRESHOLD = 100;

    /// <summary>
    /// Indexed by the number of the weapon class, with WeaponClass.Length as the size, so Length
    /// must stay the last member.
    /// </summary>
    readonly BotDifficultyLevel[] m_difficultyLevels = new BotDifficultyLevel[(int)WeaponClass.Length];

    int m_arenaId;
    BotConfig m_botConfig = new();
    BA_BotConfig m_baBotConfig = new();
    SA_BotConfig m_saBotConfig = new();
    BJ_BotConfig m_bjBotConfig = new();
    TB_BotConfig m_tbBotConfig = new();
    SG_BotConfig m_sgBotConfig = new();

    bool m_winMatch;
    bool m_closeResult;
    /// <summary>
    /// One result for each round, in the order of Calibers; Result.Win means that the bot wins the
    /// round.
    /// </summary>
    Result[] m_roundsResult = [];
    Result[] m_baTurnResults = [];
    Turn m_startingTurnType;
    PathList? m_path;
    /// <summary>
    /// Result.Length stands for no result yet, so the first draw of a path is not restricted.
    /// </summary>
    Result m_lastOpponentSAResult = Result.Length;

    /// <summary>
    /// For the debug tools: forces the winner of every planned match, unless it is <see cref="Result.Length"/>.
    /// </summary>
    public Result CheatMatchResult { get; set; } = Result.Length;

    public bool CheatDecisiveMatch { get; set; }

    static PlayerProfile Profile => PlayerProfile.Instance;

    static RoundsConfigManager Rounds => RoundsConfigManager.Get();

    static List<CaliberType> Calibers => Rounds.roundCaliberTypes;

    static bool IsProgressionTestOn =>
        CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression && Loadout.matchType == MatchType.Progression;

    public int GetArenaId() => m_arenaId;
    public BotConfig GetBotConfig() => m_botConfig;
    public BA_BotConfig GetBABotConfig() => m_baBotConfig;
    public SA_BotConfig GetSABotConfig() => m_saBotConfig;
    public BJ_BotConfig GetBJBotConfig() => m_bjBotConfig;
    public TB_BotConfig GetTBBotConfig() => m_tbBotConfig;
    public SG_BotConfig GetSGBotConfig() => m_sgBotConfig;
    public bool GetWinMatch() => m_winMatch;
    public bool GetCloseResult() => m_closeResult;
    public Result[] GetRoundsResult() => m_roundsResult;
    public Result[] GetBATurnResults() => m_baTurnResults;
    public Turn GetStartingTurn() => m_startingTurnType;
    public string GetDebugPathName() => $"{m_path}";
    public Result GetLastOpponentSAResult() => m_lastOpponentSAResult;
    public void SetLastOpponentSAResult(Result result) => m_lastOpponentSAResult = result;

    public BotDifficultyLevel GetBotDifficultyLevel(WeaponClass weaponClass) => m_difficultyLevels[(int)weaponClass];

    public int GetWeaponPerkWeightThreshold(WeaponClass weaponClass) =>
        GetWeaponPerkWeightThreshold(GetBotDifficultyLevel(weaponClass));

    /// <summary>
    /// A level without a record gets NO_PERK_THRESHOLD instead of an error, unlike in RecordsAt.
    /// </summary>
    public int GetWeaponPerkWeightThreshold(BotDifficultyLevel level) =>
        Array.Find(BotDifficultyLevels, entry => entry.Difficulty == level)?.WeaponPerkWeightThreshold ?? NO_PERK_THRESHOLD;

    /// <summary>
    /// Splits the round time into equal slices, one for each config. With four configs, 0.5 gives
    /// index 2, while 1.0 gives 4, which the clamp brings back to 3. The result is null when there
    /// are no configs.
    /// </summary>
    public SA_BotConfig? GetExtraSABotConfigs(float roundTimePercent) => ExtraSABotConfigs.Length == 0
        ? null
        : ExtraSABotConfigs[Math.Clamp(
            Maths.FloorToInt(ExtraSABotConfigs.Length * roundTimePercent), 0, ExtraSABotConfigs.Length - 1)];

    /// <summary>The bot carries a strong weapon into a round that it is to win, and a weak one into the others.</summary>
    public BotEquipmentFlags GetEquipmentFlagForCaliberType(CaliberType caliber)
    {
        int round = Calibers.IndexOf(caliber);
        // IndexOf gives -1 for a caliber that is not in this match, and the plan may hold fewer
        // results than there are calibers.
        if (round < 0 || round >= m_roundsResult.Length)
            return BotEquipmentFlags.None;

        // A round planned as a draw follows the match: the weapon is strong only if the bot is to
        // win overall.
        bool strong = m_roundsResult[round] == Result.Win || (m_roundsResult[round] == Result.Draw && m_winMatch);
        return strong ? BotEquipmentFlags.Highest : BotEquipmentFlags.Lowest;
    }

    static int Roll() => Dice.Range(0, 100);

    static int ResultsIn(int arenaId) => Profile.GetWins(arenaId) + Profile.GetFails(arenaId);

    /// <summary>
    /// Gives -1 when the match has no round of that class, which GetRandomPathResult takes as
    /// nothing to avoid.
    /// </summary>
    static int FirstRoundOf(WeaponClass weaponClass) => Calibers.FindIndex(caliber => GetWeaponClass(caliber) == weaponClass);

    /// <summary>
    /// A tournament stage with its own entry comes first. Without one, the search falls through to
    /// the arena's sets, where the seed picks a set and the win streak picks an entry within it.
    /// </summary>
    BotConfig GetBotConfig(int arenaId)
    {
        if (Loadout.isValid && Loadout.matchType == MatchType.Tournament)
        {
            var stage = Profile.GetTournamentPlayerInfo().stage;
            if (TournamentConfigurations.ElementAtOrDefault(arenaId)?.config.FirstOrDefault(entry => entry.stage == stage)
                is { } entry)
                return entry.Configuration;
        }

        var sets = (arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX ? HallOfFameConfigurations : Configurations[arenaId]).config;
        // Seeds beyond the last set share the last index: with three sets, a seed of 7 becomes 2.
        int seed = Math.Min(Save.Instance.GetScenesConfigSeed(), sets.Length - 1);
        // If two sets have the same seed the later one is used, and if none has it the first one
        // is. The descending order matters, because the search below stops at the first streak
        // that the player has reached.
        var byStreak = (sets.LastOrDefault(set => set.Seed == seed) ?? sets[0]).ConditionalConfig
            .OrderByDescending(entry => entry.WinStreak)
            .ToArray();

        // Streaks are ignored in tutorial matches and until the arena has two finished matches,
        // wins and fails together.
        bool streakCounts = !Rounds.IsTutorialMatch(arenaId) && ResultsIn(arenaId) >= 2;
        // With entries for streaks 5, 3 and 0, a streak of 4 picks the entry for 3. When streaks
        // don't count or none is reached, the entry with the lowest streak is used, so a set needs
        // at least one entry.
        return (byStreak.FirstOrDefault(entry => streakCounts && entry.WinStreak <= Profile.GetStreak()) ?? byStreak[^1])
            .Configuration;
    }

    BotDifficultyLevelsAray RecordsAt(BotDifficultyLevel level) =>
        Array.Find(BotDifficultyLevels, entry => entry.Difficulty == level)
        ?? throw new InvalidOperationException($"The bot has no records for the difficulty {level}.");

    /// <summary>
    /// For a match, avoids a second semi-automatic win of the bot's in a row wherever the list has another path.
    /// </summary>
    Result[] GetRandomPathResult(PathList list, bool isMatch)
    {
        // A round of -1 switches the filter below off.
        int round = isMatch && m_lastOpponentSAResult == Result.Win ? FirstRoundOf(WeaponClass.SemiAuto) : -1;
        // Paths too short to reach the semi-automatic round stay in, since they plan no win there.
        var varied = Array.FindAll(
            Paths[list], path => round < 0 || round >= path.RoundsResult.Length || path.RoundsResult[round] != Result.Win);

        var draw = new WeightedRandomGenerator<Result[]>();
        // If the filter removes every path, the whole list is used, so a repeated win is better
        // than no plan.
        foreach (var path in varied.Length > 0 ? varied : Paths[list])
            draw.AddEntry(path.RoundsResult, path.Chance);
        // The spread makes a new array, so changes to the plan do not reach the configured path.
        return [.. draw.GetRandom() ?? []];
    }
}
