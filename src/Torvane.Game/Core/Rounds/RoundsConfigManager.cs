/*
 * Keeps the arena tables and the caliber list of the current match, and answers which calibers an
 * arena can bring, whether a match there is a tutorial and which arena unlocks a caliber. Lookups
 * by arena id go through GetArena, which reads whichever table GetArenasConfig picks. The unlock
 * numbers are worked out from that same table, so UpdateUnlockCalibers has to run again whenever
 * the table or the pick changes.
 */
using Torvane.Economy;
using Torvane.MP;
using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane;

/// <summary>Decides which calibers a match's rounds use. Duel peers seed it alike and so arrive at the same rounds.</summary>
public sealed partial class RoundsConfigManager : ConfigManager<RoundsConfigManager>
{
    /// <summary>The debug tools' way to play a class's tutorial round again.</summary>
    public enum CheatForceRoundType
    {
        Random,
        SemiAuto,
        Hunting,
        Length,
    }

    public ArenaConfig[] Arenas = [];
    public ArenaConfig[] ArenasHuntingUnlockedFirst = [];
    public ArenaConfig HallOfFameArena = new();
    public CheatForceRoundType cheatForceRoundType;

    /// <summary>The current match's rounds, in playing order.</summary>
    public readonly List<CaliberType> roundCaliberTypes = [];

    /// <summary>
    /// Indexed by caliber. Entries are 0 until UpdateUnlockCalibers has run, which matches no
    /// arena, since arenas count from 1 here.
    /// </summary>
    readonly int[] m_caliberUnlockArena = new int[(int)CaliberType.Length];
    /// <summary>
    /// Keyed by arena id. A missing key and a stored CaliberType.Length both read back as no
    /// override.
    /// </summary>
    readonly Dictionary<int, CaliberType> m_debug1stRoundCaliber = [];
    readonly Dictionary<int, CaliberType> m_debug2ndRoundCaliber = [];

    static PlayerProfile Profile => PlayerProfile.Instance;

    static CorvaleGameConfig Remote => CorvaleManager.corvaleGameConfig;

    /// <summary>
    /// The remote switch can turn hunting off even for a player who has unlocked it.
    /// </summary>
    static bool IsHuntingAvailable => Profile.IsHuntingModeUnlocked() && Remote.HuntingSettings.GameModeEnabled;

    protected override void OnRegistered() => UpdateUnlockCalibers();

    public ArenaConfig[] GetArenasConfig() => Game.IsHuntingUnlockedFirstABTest() ? ArenasHuntingUnlockedFirst : Arenas;

    /// <summary>
    /// Hands out the live list, not a copy, so a caller sees later changes and its own edits alter
    /// the match.
    /// </summary>
    public List<CaliberType> GetRoundCaliberTypes() => roundCaliberTypes;

    public bool HasRoundCaliberType(CaliberType caliber) => roundCaliberTypes.Contains(caliber);

    public bool HasRoundOfWeaponClass(WeaponClass weaponClass) => roundCaliberTypes.Exists(c => GetWeaponClass(c) == weaponClass);

    public void SetBlackjackTLERoundCalibers() => SetRounds(CaliberType.BA_ShortRange);

    public void SetSurvivalTLERoundCalibers() => SetRounds(CaliberType.SA_ShortRange);

    public void SetHuntingTLERoundCalibers() => SetRounds(CaliberType.SG_ShortRange);

    public void SetUAMinigameRoundCalibers() => SetRounds(CaliberType.BA_ShortRange);

    /// <summary>Replaces the first round; a semi-automatic caliber becomes the only one.</summary>
    public void ForceRoundCaliber(CaliberType caliber)
    {
        // An empty list takes this branch too, because writing to index 0 would throw.
        if (GetWeaponClass(caliber) == WeaponClass.SemiAuto || roundCaliberTypes.Count == 0)
            SetRounds(caliber);
        else
            roundCaliberTypes[0] = caliber;
    }

    /// <summary>Every caliber that a match in the arena may use.</summary>
    public List<CaliberType> GetAllCaliberTypes(int arenaId, MatchType matchType)
    {
        // Answered before the arena id is looked at, so any id will do here.
        if (matchType == MatchType.TLE_Survival)
            return [CaliberType.SA_ShortRange];
        // Keeps ids that stand for no arena, such as the default -1, away from GetArena, which
        // would throw.
        if (arenaId is < 0 and not DesignConfig.HALL_OF_FAME_ARENA_IDX)
            return [];

        var match = new Match(arenaId, GetArena(arenaId), matchType);
        if (TutorialCaliber(match) is { } tutorial)
            return [tutorial];

        // Only the second round is filtered; first-round entries are taken whatever their weight.
        // A caliber in both rounds is listed twice.
        var second = match.Arena.SecondRound.Where(entry => entry.Weight > 0 && match.Allows(entry.Caliber));
        return [.. match.Arena.FirstRound.Concat(second).Select(entry => entry.Caliber)];
    }

    public List<CaliberType> Get1stRoundCaliberTypes(int arenaId) =>
        [.. GetArena(arenaId).FirstRound.Select(entry => entry.Caliber)];

    /// <summary>
    /// Weights are ignored here, so an entry of weight 0 is still listed, unlike in
    /// GetAllCaliberTypes.
    /// </summary>
    public List<CaliberType> Get2ndRoundCaliberTypes(int arenaId) =>
    [
        .. GetArena(arenaId).SecondRound
            .Select(entry => entry.Caliber)
            .Where(caliber => caliber != CaliberType.SG_ShortRange || IsHuntingAvailable),
    ];

    public bool IsTutorialMatch(int arenaId)
    {
        if (ServerManager.HasInstance)
            return false;

        var arena = GetArena(arenaId);
        // The hunting case reads the current rounds rather than the arena, so those must be set
        // before asking.
        return (arena.Tutorial != TutorialType.Invalid && !Tutorials.IsTutorialDone(arena.Tutorial))
            || (!Profile.IsSemiAutoTutorialDone() && arena.CanDrawSecond(CaliberType.SA_ShortRange))
            || (IsHuntingAvailable && !Profile.IsHuntingTutorialDone() && HasRoundOfWeaponClass(WeaponClass.Shotgun));
    }

    /// <summary>
    /// The sign test comes first so that -1 gives false instead of an exception from GetArena.
    /// </summary>
    public bool WillPlayMovieTutorial(int arenaId) =>
        arenaId >= 0 && GetArena(arenaId).Tutorial != TutorialType.BoltAction && IsTutorialMatch(arenaId);

    public int GetArenaIndexForTutorial(TutorialType tutorial) =>
        Array.FindIndex(GetArenasConfig(), arena => arena.Tutorial == tutorial);

    public bool WillPlayUnlockedCaliber(int arenaId)
    {
        for (var caliber = CaliberType.BA_LongRange; caliber < CaliberType.Length; caliber++)
        {
            // Arena ids count from 0 and unlock numbers from 1: arena 2 matches calibers whose
            // number is 3.
            if (GetCaliberUnlockArena(caliber) == arenaId + 1 && !Profile.IsPlayedCaliberType(caliber))
                return true;
        }
        return false;
    }

    /// <summary>The arena that unlocks a caliber, counted from 1; one past the last arena when none does.</summary>
    public int GetCaliberUnlockArena(CaliberType caliber) =>
        caliber is >= 0 and < CaliberType.Length ? m_caliberUnlockArena[(int)caliber] : -1;

    public void UpdateUnlockCalibers()
    {
        var arenas = GetArenasConfig();
        for (var caliber = 0; caliber < m_caliberUnlockArena.Length; caliber++)
        {
            // The last arena that unlocks the caliber counts. With 10 arenas, unlocks at indexes 1
            // and 4 give 5, and no unlock gives 11.
            var index = Array.FindLastIndex(arenas, arena => arena.Unlocks((CaliberType)caliber));
            m_caliberUnlockArena[caliber] = (index >= 0 ? index : arenas.Length) + 1;
        }
    }

    /// <summary>
    /// The test group decides which table is in force, so numbers taken from the other one must be
    /// replaced.
    /// </summary>
    public void OnCorvaleRefreshHuntingUnlockedFirst() => UpdateUnlockCalibers();

    /// <summary><see cref="CaliberType.Length"/> clears the override.</summary>
    public void SetDebug1stdRoundCaliber(int arenaId, CaliberType caliber) => m_debug1stRoundCaliber[arenaId] = caliber;

    /// <inheritdoc cref="SetDebug1stdRoundCaliber"/>
    public void SetDebug2ndRoundCaliber(int arenaId, CaliberType caliber) => m_debug2ndRoundCaliber[arenaId] = caliber;

    public CaliberType GetDebug1stRoundCaliber(int arenaId) =>
        m_debug1stRoundCaliber.GetValueOrDefault(arenaId, CaliberType.Length);

    public CaliberType GetDebug2ndRoundCaliber(int arenaId) =>
        m_debug2ndRoundCaliber.GetValueOrDefault(arenaId, CaliberType.Length);

    /// <summary>
    /// An index outside the table comes back as null and so ends in the exception.
    /// </summary>
    ArenaConfig GetArena(int arenaId) => arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX
        ? HallOfFameArena
        : GetArenasConfig().ElementAtOrDefault(arenaId)
            ?? throw new ArgumentOutOfRangeException(nameof(arenaId), $"RoundsConfigManager: Arena {arenaId} is out of bounds!");

    void SetRounds(params ReadOnlySpan<CaliberType> calibers)
    {
        roundCaliberTypes.Clear();
        roundCaliberTypes.AddRange(calibers);
    }
}
