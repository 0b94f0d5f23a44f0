using Torvane.Online;

namespace Torvane.Economy;

// Times are whole seconds. "Clock seconds" are those of the server-corrected clock; "profile seconds" count from the profile's
// creation. A player's day starts at 10:00 in the time zone of the first run, and a week on Monday at that hour.
public partial class PlayerProfile
{
    const int SecondsPerMinute = 60;
    const int SecondsPerHour = 3_600;
    const int SecondsPerDay = 86_400;
    const int SecondsPerWeek = 7 * SecondsPerDay;
    const int DayStartOffset = 10 * SecondsPerHour;

    /// <summary>The clock starts on a Thursday, three days into its week.</summary>
    const int EpochWeekOffset = 3 * SecondsPerDay;

    long m_appStartTime;
    int m_timeZone;
    long m_appDayStartTime;
    long m_appWeekStartTime;
    long m_timePlayed;

    static long Now => OnlineTime.Instance.GetTotalSeconds();

    long ProfileSeconds => Now - m_appStartTime;

    long LocalDayShift => m_timeZone * SecondsPerHour - DayStartOffset;

    public long GetAppStartTime() => m_appStartTime;
    public int GetTimeZone() => m_timeZone;

    public long GetFirstDayStartTime() => m_appDayStartTime;
    public int GetCurrentDay() => (int)((Now - m_appDayStartTime) / SecondsPerDay);
    public long GetCurrentDayStartTime() => m_appDayStartTime + (long)GetCurrentDay() * SecondsPerDay;

    /// <summary>Seconds already gone in the current day.</summary>
    public long GetCurrentDayLength() => (Now - m_appDayStartTime) % SecondsPerDay;

    public long GeFirstWeekStartTime() => m_appWeekStartTime;
    public int GetCurrentWeek() => (int)((Now - m_appWeekStartTime) / SecondsPerWeek);
    public long GetCurrentWeekStartTime() => m_appWeekStartTime + (long)GetCurrentWeek() * SecondsPerWeek;

    /// <summary>Seconds already gone in the current week.</summary>
    public long GetCurrentWeekLength() => (Now - m_appWeekStartTime) % SecondsPerWeek;

    public long GetUtcDayStartTime(long time) => DayStart(time, -DayStartOffset);
    public long GetLocalDayStartTime(long time) => DayStart(time, LocalDayShift);

    /// <summary>Makes every feature behave as if that many more seconds had passed.</summary>
    public void CheatsIncAppTime(long seconds)
    {
        if (seconds == 0)
            return;

        m_appStartTime -= seconds;
        m_shootingGalleryTime -= seconds;
        m_coinsByAdsLastTime -= seconds;
        ComputeFirstDayAndWeek();

        m_battlePassCheatTime += seconds;
        m_scoreAttackCheatTime += seconds;
        m_uaMinigameCheatTime += seconds;
        m_hofCheatTime += seconds;
        m_tournamentCheatTime += seconds;
        m_blackjackCheatTime += seconds;
        m_survivalCheatTime += seconds;
        m_dailyTasksCheatTime += seconds;
        m_huntingIntroCheatTime += seconds;
        m_metaTLECheatTime += seconds;
        m_shopAdsCheatTime += seconds;
        m_chainedIapCheatTime += seconds;
        m_movieMarathonCheatTime += seconds;
        m_noAdsLotteryWheelCheatTime += seconds;
        m_luckyDrawCheatTime += seconds;
        m_currencySpentCheatTime += seconds;
        MarkChanged();
    }

    static long DayStart(long time, long shift) => (time + shift) / SecondsPerDay * SecondsPerDay - shift;

    void ComputeFirstDayAndWeek()
    {
        m_appDayStartTime = GetLocalDayStartTime(m_appStartTime);
        m_appWeekStartTime = m_appStartTime - (m_appStartTime + LocalDayShift + EpochWeekOffset) % SecondsPerWeek;
    }

    /// <summary>Whether a timer in profile seconds is unset or has passed.</summary>
    bool IsOver(long timer) => timer < 1 || timer < ProfileSeconds;

    /// <summary>A counter that restarts every day: its value if it was last raised today, else 0.</summary>
    int CountOfToday(int lastDay, int count) => lastDay == GetCurrentDay() ? count : 0;

    void CountOneToday(ref int lastDay, ref int count)
    {
        Store(ref count, CountOfToday(lastDay, count) + 1);
        lastDay = GetCurrentDay();
    }
}
