namespace Torvane.Economy;

// Tiers and seasons.
public sealed partial class Tournaments
{
    public const int TIER_DROP_AT_SEASON_START = 3;

    const int MAX_SEASON_WEEKS = 10;
    const int DAYS_IN_A_WEEK = 7;

    /// <summary>Set by the debug panel to stand in for the tournament's start when seasons are worked out.</summary>
    public static long s_seasonOverrideStartTime = -1;

    static Tournaments() => ProcessState.OnReset(() => s_seasonOverrideStartTime = -1);

    long SeasonTime => SeasonTimeOf(GetTournamentInfo());

    public int GetTiersCount() => m_config.m_tournamentTiers.Count;
    public TournamentConfig.TournamentTierInfo? GetTierConfig(int tier) => m_config.m_tournamentTiers.ElementAtOrDefault(tier);

    /// <summary>
    /// Collects the reward of a tier reached this season: it waits to be granted, the tier counts as collected, and the
    /// profile is kept with both. False, with nothing given, for an empty reward, a tier not reached or one collected already.
    /// </summary>
    public bool ClaimTierReward(int tier, PlayerProfile.PendingTransaction reward)
    {
        if (reward.rewards.Count == 0 || tier > Profile.GetTournamentSeasonMaxTierReached()
            || Profile.WasTournamentTierRewardCollected(tier))
            return false;
        Profile.AddOfflineTransaction(reward);
        Profile.SetTournamentTierRewardCollected(tier);
        Profile.SaveJson();
        return true;
    }

    /// <summary>Places a newcomer by the arena reached, one tier lower when the weapons are too weak for it.</summary>
    public void SetTournamentTierAccordingToArena()
    {
        int arena = Profile.GetUnlockedArenas() - 1;
        int tier = Rules.TiersToArenas.FindIndex(arenas => arenas.Min <= arena && arena <= arenas.Max);
        if (tier >= 0)
            Profile.SetTournamentTier(IsInventoryUnderpowered(GetCurrentArenaIndex(tier)) ? Math.Max(0, tier - 1) : tier);
    }

    public bool IsInventoryUnderpowered(int arenaId) =>
        Armory.Instance.GetArenaInfo(arenaId) is { } arena
        && RoundsConfigManager.Get().GetAllCaliberTypes(arenaId, MatchType.Tournament).Exists(caliber =>
            arena.recommendedAndCappingInfo[(int)caliber].recommendedLevel > Profile.GetEquippedRecommendedAttribute(caliber));

    /// <summary>The last season also holds the months before the first one starts.</summary>
    public int GetSeasonIndex(long startTime)
    {
        if (startTime < 1)
            return -1;

        int month = CTime.GetUtcDateFromSeconds(startTime).Month;
        int season = Rules.SeasonsStartMonth.FindLastIndex(start => start <= month);
        return season >= 0 ? season : Rules.SeasonsStartMonth.Count - 1;
    }

    public int GetCurrentSeasonIndex() => GetSeasonIndex(SeasonTime);
    public string GetCurrentTournamentSeasonIdentifier() => SeasonIdentifier(SeasonTime);

    /// <summary>Which of the season's weekly tournaments this is, counted from 1, and how many it has.</summary>
    public (int CurrentWeek, int Weeks)? GetSeasonWeekInfo()
    {
        int season = GetCurrentSeasonIndex();
        if (season < 0)
            return null;

        var months = Rules.SeasonsStartMonth;
        var date = CTime.GetUtcDateFromSeconds(SeasonTime);
        int weeksBefore = Enumerable.Range(1, MAX_SEASON_WEEKS)
            .Select(back => date.AddDays(-DAYS_IN_A_WEEK * back))
            .TakeWhile(start => start.Month >= months[season] && start.Year == date.Year)
            .Count();
        int weeks = Enumerable.Range(-weeksBefore, MAX_SEASON_WEEKS)
            .TakeWhile(ahead => date.AddDays(DAYS_IN_A_WEEK * ahead).Month != months[(season + 1) % months.Count])
            .Count();
        return (Math.Min(weeksBefore, Math.Min(weeks, MAX_SEASON_WEEKS - 1)) + 1, weeks);
    }

    public TournamentLdbResult GetTournamentLdbResult()
    {
        int tier = Profile.GetTournamentTier();
        if (tier + 1 < GetTiersCount() && Player.rank <= Player.promotionPosition)
            return TournamentLdbResult.Promoted;

        return tier > 0 && Player.rank > Rules.leaderboardSize - Player.demotionPosition
            ? TournamentLdbResult.Demoted
            : TournamentLdbResult.Unchanged;
    }

    /// <summary>
    /// The season's new tier has been shown: the player moves to it, the results count as shown, and the profile is kept.
    /// </summary>
    public void TakeNewTier()
    {
        UpdatePlayerTournamentTier();
        ShowTournamentResults();
    }

    public void UpdatePlayerTournamentTier()
    {
        var result = GetTournamentLdbResult();
        if (result == TournamentLdbResult.Promoted)
            Profile.IncTournamentTier();
        else if (result == TournamentLdbResult.Demoted)
            Profile.DecTournamentTier();
    }

    static long SeasonTimeOf(TournamentInfo? tournament) =>
        s_seasonOverrideStartTime != -1 ? s_seasonOverrideStartTime : tournament?.startTime ?? -1;

    string SeasonIdentifier(long time) =>
        FormattableString.Invariant($"{GetSeasonIndex(time)},{CTime.GetUtcDateFromSeconds(time).Year}");

    void StartSeasonIfNew(TournamentInfo joining)
    {
        string season = SeasonIdentifier(SeasonTimeOf(joining));
        if (season == Profile.GetLastTournamentSeasonIdentifier())
            return;

        if (Profile.WasNewTournamentEnrolledFirstTime())
            Profile.SetTournamentTier(Math.Max(0, Profile.GetTournamentTier() - TIER_DROP_AT_SEASON_START));
        Profile.ResetTournamentTierRewardsCollected(GetTiersCount());
        Profile.SetLastTournamentSeasonIdentifier(season);
    }
}
