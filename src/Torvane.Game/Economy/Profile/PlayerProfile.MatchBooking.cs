namespace Torvane.Economy;

// A match of the arenas is booked in the profile as it starts, and kept at once: a loss is taken beforehand, so that
// quitting the match costs what losing it would, and a win gives it back.
public partial class PlayerProfile
{
    /// <summary>
    /// Books the start of a match in <paramref name="arenaId"/> at the stake of <paramref name="trophies"/>, one of the
    /// season pass's free matches when <paramref name="passMatch"/>; a lesson's match wears no weapon. The entry is paid, the
    /// equipped booster and the worn collectibles that the arena allows come into force and use their charges. Returns the
    /// trophies taken, which the player may have had fewer of than the stake.
    /// </summary>
    /// <param name="ignoredPerksMask">One bit for each perk type that the arena does not allow.</param>
    /// <param name="entryFee">What the match costs; 0 when it is free or one of the pass's.</param>
    public int BookArenaMatch(int arenaId, int trophies, bool passMatch, bool lesson, long ignoredPerksMask, int entryFee)
    {
        PayArenaEntry(arenaId, entryFee);
        EquipPerksOnMatchStart();
        EquipIngamePerksAndDecCollectiblesOnMatchStart(ignoredPerksMask);
        int taken = -AddTrophies(arenaId, -trophies);
        IncFails(arenaId, 1);
        SetLastPlayedArena(arenaId);
        if (passMatch)
            UsePremiumBattlePassFreeArena();
        foreach (var caliber in RoundsConfigManager.Get().roundCaliberTypes)
            SetPlayedCaliberType(caliber);
        if (!lesson)
            Game.Instance.IncWeaponsDamageOnStartMatch();
        SaveJson(false, false);
        return taken;
    }

    /// <summary>
    /// Gives back, and keeps at once, what <see cref="BookArenaMatch"/> took for a match that nobody could finish: the
    /// <paramref name="trophies"/> taken, the entry, the season pass's free match and the loss that it counted. What the match
    /// used up as it was played, the charges and the wear, stays used.
    /// </summary>
    public void CancelArenaMatch(int arenaId, int trophies, bool passMatch, int entryFee)
    {
        if (entryFee > 0 && arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX)
            AddHardCurrencyFree(entryFee);
        else if (entryFee > 0)
            AddSoftCurrency(entryFee);
        AddTrophiesNoCheck(arenaId, trophies);
        IncFails(arenaId, -1);
        if (passMatch)
            RestorePremiumBattlePassFreeArena();
        SaveJson(forceOnlineSave: true);
    }

    /// <summary>
    /// The entry of a practice match, kept at once: only the hall of fame's is paid, in tokens; elsewhere practice is free.
    /// </summary>
    public void PayPracticeEntry(int arenaId, int entryFee)
    {
        if (arenaId != DesignConfig.HALL_OF_FAME_ARENA_IDX || entryFee <= 0)
            return;
        RemHardCurrency(entryFee);
        SaveJson();
    }

    /// <summary>The hall of fame takes its entry in tokens, every other arena in coins.</summary>
    void PayArenaEntry(int arenaId, int entryFee)
    {
        if (entryFee <= 0)
            return;
        if (arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX)
            RemHardCurrency(entryFee);
        else
            AddSoftCurrency(-entryFee);
    }
}
