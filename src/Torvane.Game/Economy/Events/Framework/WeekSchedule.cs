namespace Torvane.Economy;

/// <summary>
/// A weekly schedule as seen from one game day. The days are pairs of a first day and an excluded end day, with Monday as 0.
/// </summary>
public readonly struct WeekSchedule(IReadOnlyList<int> days, long dayStart)
{
    public const int SECONDS_PER_DAY = 86400;
    const int DAYS_PER_WEEK = 7;

    public bool IsUsable => days.Count > 0 && !IsMalformed;

    public bool IsMalformed => days.Count % 2 != 0;

    int Today => ((int)CTime.GetUtcDateFromSeconds(dayStart).DayOfWeek + DAYS_PER_WEEK - 1) % DAYS_PER_WEEK;

    /// <summary>The window that holds today, or zeroes.</summary>
    public (long Start, long End) CurrentWindow()
    {
        for (int i = 0; i < days.Count; i += 2)
        {
            if (days[i] <= Today && Today < days[i + 1])
                return (StartOf(days[i]), StartOf(days[i + 1]));
        }
        return default;
    }

    public long NextStart()
    {
        for (int i = 0; i < days.Count; i += 2)
        {
            if (Today < days[i])
                return StartOf(days[i]);
        }
        return StartOf(days[0] + DAYS_PER_WEEK);
    }

    long StartOf(int day) => dayStart + (long)(day - Today) * SECONDS_PER_DAY;
}
