/*
 * Keeps the player's trophies, arena unlocks, match results and streaks. Ordinary arenas are
 * stored by index and summed into totals, while the hall of fame has its own fields and stays out
 * of those totals. BookArenaMatch takes trophies through AddTrophies and counts a loss as a match
 * starts; CancelArenaMatch puts both back. UnlockReachedArenas compares the trophy total with the
 * arenas' requirements, and has to be called separately, as the trophy methods do not call it.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>
    /// A marker and not an index: it must be tested for before m_trophies is indexed, which would
    /// throw.
    /// </summary>
    const int HallOfFameArena = -10;
    const int LastArenaWithFreeMatch = 5;

    readonly int[] m_trophies = new int[Armory.Instance.GetArenasCount()];
    int m_totalTrophies;
    int m_maxTrophies;
    int m_hofTrophies;
    int m_hofMaxTrophies;
    int m_xp;
    /// <summary>
    /// A count, not an index: 3 means that arenas 0 to 2 are open.
    /// </summary>
    int m_unlockedArenas = 1;
    bool m_hofUnlocked;

    /// <summary>
    /// Indexed by arena but grown only when a result is counted, so it can be shorter than the
    /// number of arenas; GetWins gives 0 past its end.
    /// </summary>
    List<int> m_winsList = [];
    List<int> m_failsList = [];
    int m_totalWins;
    int m_totalFails;
    int m_hofWins;
    int m_hofFails;
    int m_streak;
    int m_maxWinStreak;
    int m_failStreak;
    long m_winAfterFailStreakCooldown;
    int m_totalBullseyes;
    int m_totalSATargetsDestroyed;
    int m_totalTiebreakersWon;
    int m_lastPlayedArena;
    long m_lastPlayedArenaTime;

    public int GetTrophies() => m_totalTrophies;
    public int GetTrophies(int arena) => TrophiesIn(arena);
    public int GetMaxTrophies() => m_maxTrophies;
    public int GetHOFMaxTrophies() => m_hofMaxTrophies;

    /// <summary>Adds or removes trophies, keeping the arena's count between 0 and its cap; returns the change applied.</summary>
    public int AddTrophies(int arena, int value)
    {
        int held = TrophiesIn(arena);
        // An arena without info gets a cap of 0, so trophies can be lost there but not gained.
        int cap = Armory.Instance.GetArenaInfo(arena)?.trophy_capping ?? 0;
        // Both bounds take in 0, so a gain never turns into a loss. With 30 held and a cap of 100,
        // -50 becomes -30 and 80 becomes 70; with 120 held, a gain becomes 0 and the surplus
        // stays.
        int change = Math.Clamp(value, Math.Min(0, -held), Math.Max(0, cap - held));
        if (change == 0)
            return 0;

        AddTrophiesNoCheck(arena, change);
        if (arena != HallOfFameArena)
        {
            // Matters for a count that was negative before the call: -5 plus 2 would otherwise
            // stay at -3.
            m_trophies[arena] = Math.Max(0, m_trophies[arena]);
            m_totalTrophies = Math.Max(0, m_totalTrophies);
            CheckMaxTrophies();
        }
        return change;
    }

    /// <summary>
    /// Ignores the arena's limits, so CancelArenaMatch can return exactly what was taken. It raises
    /// the hall of fame's record itself, but for other arenas m_maxTrophies waits for
    /// CheckMaxTrophies.
    /// </summary>
    public void AddTrophiesNoCheck(int arena, int value)
    {
        if (value == 0)
            return;

        Increase(ref TrophiesIn(arena), value);
        if (arena == HallOfFameArena)
            m_hofMaxTrophies = Math.Max(m_hofMaxTrophies, m_hofTrophies);
        else
            m_totalTrophies += value;
    }

    public void CheckMaxTrophies() => Change(ref m_maxTrophies, Math.Max(m_maxTrophies, m_totalTrophies));
    public void ResetMaxTrophiesCheat() => Change(ref m_maxTrophies, 0);
    public void ResetHOFMaxTrophies() => Change(ref m_hofMaxTrophies, 0);

    public int GetXP() => m_xp;
    public void AddXP(int value) => AddFloored(ref m_xp, value);

    public int GetUnlockedArenas() => m_unlockedArenas;
    public void SetUnlockedArenas(int value) => Store(ref m_unlockedArenas, value);

    /// <summary>
    /// Unlocks the arenas that the trophies reach, or else the hall of fame once they reach it, and keeps the profile.
    /// Returns the arena to announce, the highest one unlocked; none when nothing new was reached.
    /// </summary>
    public int? UnlockReachedArenas()
    {
        var armory = Armory.Instance;
        int trophies = GetTrophies();
        int reached = 0;
        // The count stands for the lowest arenas only while requirements rise with the index. With
        // requirements of 0, 100 and 300, 150 trophies reach 2 arenas, and arena 1 is announced.
        for (int arena = 0; arena < armory.GetArenasCount(); arena++)
        {
            if (armory.GetArenaInfo(arena)!.trophy_requirement <= trophies)
                reached++;
        }
        int unlocked = GetUnlockedArenas();
        // After a loss of trophies, reached can be below unlocked; nothing changes then, so opened
        // arenas stay open.
        if (unlocked < reached)
        {
            SetUnlockedArenas(reached);
            SaveJson();
            for (int arena = unlocked; arena < reached; arena++)
                TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockArena, arena);
            return reached - 1;
        }
        // Tried only when no ordinary arena opened, so a player who reaches both at once needs a
        // second call.
        if (!IsHallOfFameArenaUnlocked() && trophies >= armory.GetArenaInfo(HOFManager.ArenaId)!.trophy_requirement)
        {
            SetHallOfFameArenaUnlocked();
            SaveJson();
            return HOFManager.ArenaId;
        }
        return null;
    }

    public bool IsHallOfFameArenaUnlocked() => m_hofUnlocked;

    public void SetHallOfFameArenaUnlocked()
    {
        if (m_hofUnlocked)
            return;

        // Runs while m_hofUnlocked is still false; once the flag is set, the test above keeps it
        // from running again.
        HOFManager.Instance.OnFeatureUnlocked();
        Store(ref m_hofUnlocked, true);
    }

    public void IncWins(int arena) => CountResult(arena, 1, m_winsList, ref m_totalWins, ref m_hofWins);
    public void IncFails(int arena, int value) => CountResult(arena, value, m_failsList, ref m_totalFails, ref m_hofFails);
    public int GetWins(int arena) => arena == HallOfFameArena ? m_hofWins : m_winsList.ElementAtOrDefault(arena);
    public int GetFails(int arena) => arena == HallOfFameArena ? m_hofFails : m_failsList.ElementAtOrDefault(arena);
    public int GetTotalWins() => m_totalWins;
    public int GetTotalFails() => m_totalFails;
    /// <summary>
    /// Leaves out the hall of fame, whose results are not added to these totals, so GetWinRate
    /// ignores it too.
    /// </summary>
    public int GetTotalMatches() => m_totalWins + m_totalFails;

    /// <summary>Whole percent of matches won.</summary>
    public int GetWinRate() => GetTotalMatches() == 0 ? 0 : (int)((float)m_totalWins / GetTotalMatches() * 100f);

    /// <summary>
    /// BookArenaMatch counts a loss at the start, so booking uses up the free match, and cancelling
    /// brings it back.
    /// </summary>
    public bool IsFreeMatch(int arena) => arena is >= 0 and <= LastArenaWithFreeMatch && GetWins(arena) + GetFails(arena) == 0;

    public int GetStreak() => m_streak;
    public int GetMaxWinStreak() => m_maxWinStreak;
    public void ResetStreak() => Change(ref m_streak, 0);
    public void CheckMaxWinStreak() => m_maxWinStreak = Math.Max(m_maxWinStreak, m_streak);

    public void IncStreak()
    {
        Increase(ref m_streak);
        CheckMaxWinStreak();
    }

    public int GetFailStreak() => m_failStreak;
    public void IncFailStreak() => Increase(ref m_failStreak);
    public void ResetFailStreak() => Change(ref m_failStreak, 0);

    /// <summary>Profile seconds until which the help after a losing streak is cooling down; 0 when it is not.</summary>
    public long GetWinAfterFailStreakCooldown() => m_winAfterFailStreakCooldown;
    /// <summary>
    /// Stores an end time, not a duration: 600 at profile second 5,000 gives 5,600.
    /// </summary>
    public void SetWinAfterFailStreakCooldown(long seconds) => Store(ref m_winAfterFailStreakCooldown, ProfileSeconds + seconds);
    public void ResetWinAfterFailStreakCooldown() => Change(ref m_winAfterFailStreakCooldown, 0);

    public int GetTotalBullseyes() => m_totalBullseyes;
    public void IncTotalBullseyes(int value) => Increase(ref m_totalBullseyes, value);

    public int GetTotalSATargetsDestroyed() => m_totalSATargetsDestroyed;
    public void IncTotalSATargetsDestroyed(int value) => Increase(ref m_totalSATargetsDestroyed, value);

    public int GetTotalTiebreakersWon() => m_totalTiebreakersWon;
    public void IncTotalTiebreakersWon() => Increase(ref m_totalTiebreakersWon);

    public int GetLastPlayedArena() => m_lastPlayedArena;
    public void SetLastPlayedArena(int arena) => Change(ref m_lastPlayedArena, arena);

    /// <summary>
    /// Returns the storage itself, so that AddTrophiesNoCheck can write through it.
    /// </summary>
    ref int TrophiesIn(int arena) => ref arena == HallOfFameArena ? ref m_hofTrophies : ref m_trophies[arena];

    /// <summary>
    /// The number of matches may be negative: CancelArenaMatch passes -1 through IncFails to take
    /// its loss back.
    /// </summary>
    void CountResult(int arena, int matches, List<int> byArena, ref int total, ref int hallOfFame)
    {
        if (arena == HallOfFameArena)
        {
            hallOfFame += matches;
        }
        else
        {
            // Arena 4 needs a list of 5 entries, hence the arena + 1.
            Padded(byArena, arena + 1)[arena] += matches;
            total += matches;
        }
        Increase(ref arenaPlayedSinceRefresh);
    }
}
