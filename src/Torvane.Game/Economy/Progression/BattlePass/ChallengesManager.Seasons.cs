using Torvane.Online;

namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    public enum SeasonStatus
    {
        SEASON_NONE,
        SEASON_ONGOING,

        /// <summary>Over, but the player may still claim its rewards.</summary>
        SEASON_ENDED,

        SEASON_LEFT,
    }

    public BattlePassSeason? m_currentSeason;
    public int m_currentSeasonIndex = -1;
    public SeasonStatus m_seasonStatus;

    bool m_currentSeasonUpdating;

    bool IsSeasonRunning => m_currentSeason is not null && m_seasonStatus == SeasonStatus.SEASON_ONGOING;

    /// <summary>The battle pass's clock, which the debug tools can move.</summary>
    public static long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetBattlePassCheatTime();

    public bool IsSeasonEnded() => m_seasonStatus == SeasonStatus.SEASON_ENDED;

    public bool CanLeaveEndedSeason() => GetAllTiersUnlocked() && GetUnclaimedRewardsCount() == 0;

    public long GetSeasonStartTime() => m_currentSeason?.m_startTime ?? 0;

    /// <summary>The index of the season that holds a time, or -1. Outside the table's own year its seasons repeat.</summary>
    public int GetSeasonIndex(long time)
    {
        List<BattlePassSeason?> seasons = m_seasonsConfig.m_battlePassSeasons;
        if (!BattlepassConfig.IsValidStartDate(CTime.GetUtcDateFromSeconds(time)))
        {
            // A season that crosses New Year started in the year before.
            int year = BattlePassSeason.YearOf(time);
            foreach (int startYear in (int[])[year, year - 1])
            {
                if (seasons.FindIndex(season => season?.HoldsWhenStartedIn(startYear, time) == true) is >= 0 and var index)
                    return index;
            }
        }
        return seasons.FindIndex(season => season?.Holds(time) == true);
    }

    /// <summary>Settles which season is current: the saved one until the player leaves it, else the one of today.</summary>
    public void UpdateCurrentSeason(bool resetSeason)
    {
        if (m_currentSeasonUpdating)
            return;

        m_currentSeasonUpdating = true;
        try
        {
            SettleSeason(resetSeason);
        }
        finally
        {
            m_currentSeasonUpdating = false;
        }
    }

    /// <summary>
    /// Leaves the ended season for the one of today. The player chose to let its unclaimed rewards go, and the game may be
    /// closed the moment after, so the new season is kept at once, as a claim is: else the next start would bring the ended
    /// season back and ask again.
    /// </summary>
    public void OnLeaveEndedSeason()
    {
        m_seasonStatus = SeasonStatus.SEASON_LEFT;
        UpdateCurrentSeason(resetSeason: true);
        Profile.SaveJson(forceOnlineSave: true);
    }

    public void CheckEndSeason()
    {
        long end = Profile.GetChallengesEndTime(ChallengeTimePeriod.Seasonal);
        if (m_seasonStatus != SeasonStatus.SEASON_ONGOING || end <= 0 || end >= GetCurrentTime())
            return;

        m_seasonStatus = SeasonStatus.SEASON_ENDED;
        UpdateRandomBattlePassRewards();
        Profile.SaveJson();
    }

    void SettleSeason(bool resetSeason)
    {
        m_currentSeason = null;
        m_currentSeasonIndex = Profile.GetBattlePassSeasonIndex();

        long now = GetCurrentTime();
        long savedEnd = Profile.GetChallengesEndTime(ChallengeTimePeriod.Seasonal);
        int indexAtSavedEnd = GetSeasonIndex(savedEnd - 1);
        bool tableAgrees = indexAtSavedEnd == -1 || indexAtSavedEnd == m_currentSeasonIndex;
        BattlePassSeason? saved = tableAgrees && !resetSeason ? TableSeason(m_currentSeasonIndex) : null;
        int indexNow = GetSeasonIndex(now);

        if (saved is not null && m_seasonStatus != SeasonStatus.SEASON_LEFT && savedEnd < now)
        {
            EnterSeason(new BattlePassSeason(saved, now), SeasonStatus.SEASON_ENDED);
            OnSeasonChanged?.Invoke();
        }
        else if (TableSeason(indexNow) is { } running)
        {
            AdoptSeason(new BattlePassSeason(running, now), indexNow, isNew: saved != running);
        }
        else
        {
            GameDebug.LogWarning("BP: Could not find a valid battle pass season!");
            ResetSavedSeason(-1, endTime: 0);
            Profile.SaveJson();
            UpdateCollectiblesRedirect();
        }

        if (m_currentSeason is not { } season)
            return;
        UpdateSeasonIndices();
        UpdateCollectiblesRedirect();
        Profile.SaveJson();
        if (Profile.GetCurrentSeasonEndTime() != season.m_endTime)
            Profile.SetCurrentSeasonEndTime(season.m_endTime);
    }

    void AdoptSeason(BattlePassSeason season, int index, bool isNew)
    {
        if (isNew)
            ResetSavedSeason(index, season.m_endTime);
        m_currentSeasonIndex = index;
        EnterSeason(season, SeasonStatus.SEASON_ONGOING);

        if (!Profile.IsBattlePassPremiumUnlocked() && GetCurrentTier() < DesignConfig.BATTLE_PASS_PREMIUM_REMINDER_MIN_TIER)
            Profile.SetLastBattlePassPremiumReminderTime(0);

        if (!isNew)
            return;
        OnSeasonChanged?.Invoke();
        RefreshBattlePass();
    }

    void EnterSeason(BattlePassSeason season, SeasonStatus status)
    {
        m_currentSeason = season;
        m_seasonStatus = status;
        InitBonusTiers();
        UpdateRandomBattlePassRewards();
    }

    BattlePassSeason? TableSeason(int index) => m_seasonsConfig.m_battlePassSeasons.ElementAtOrDefault(index);

    static void ResetSavedSeason(int index, long endTime, bool resetCheatTime = false)
    {
        Profile.ResetBattlePassSeason(index, endTime, resetCheatTime);
        Profile.SetLastBattlePassPremiumReminderTime(0);
        Profile.SetBattlePassPremiumShownPopupOnStartup(false);
    }
}
