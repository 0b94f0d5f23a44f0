using Quillary;

namespace Torvane.Utils;

/// <summary>
/// The game's timestamps: seconds or milliseconds from 1970-01-01 08:00:00 on the partner's clock, which is Unix time in UTC+8.
/// Date-times are plain calendar values here and are never converted between zones.
/// </summary>
public static class CTime
{
    const int SECONDS_PER_HOUR = 3600;
    const int SECONDS_PER_DAY = 86400;

    static readonly DateTime s_epoch = new(1970, 1, 1, 8, 0, 0);

    public static long GetUtcSeconds() => GetUtcSeconds(QYTimeUtil.UtcNow);

    public static long GetUtcSeconds(DateTime dateTime) => (long)(dateTime - s_epoch).TotalSeconds;

    public static long GetUtcSecondsFromUtcDate(DateTime dateTime) => GetUtcSeconds(dateTime);

    public static DateTime GetUtcDateFromSeconds(long seconds) => s_epoch.AddTicks(seconds * TimeSpan.TicksPerSecond);

    public static DateTime GetLocalDateFromSeconds(long seconds) => GetUtcDateFromSeconds(seconds);

    public static long ConvertLocalTimeToUtcTime(long seconds) => GetUtcSeconds(GetLocalDateFromSeconds(seconds));

    public static long GetUtcMilliseconds() => Milliseconds(QYTimeUtil.UtcNow);

    /// <summary>Reads the device's clock, not the partner's.</summary>
    public static long GetUtcMillisecondsInGame() => Milliseconds(Platform.UtcNow);

    /// <summary>The whole hours of the device's offset from universal time.</summary>
    public static int GetTimeZone() => Platform.UtcOffset.Hours;

    /// <summary>The start of the game day (10:00 local time) that holds <paramref name="seconds"/>.</summary>
    public static long GetLocalDayStartTime(long seconds)
    {
        var shift = (GetTimeZone() - DesignConfig.LOCAL_RESET_TIME) * SECONDS_PER_HOUR;
        return GetUtcDayStartTime(seconds + shift) - shift;
    }

    public static long GetUtcDayStartTime(long seconds) => seconds / SECONDS_PER_DAY * SECONDS_PER_DAY;

    /// <summary>Today's 00:00, in milliseconds.</summary>
    public static long GetTodayStartTime() => GetUtcSeconds(QYTimeUtil.Now.Date) * 1000;

    /// <summary>Today's 00:01, in milliseconds.</summary>
    public static long GetTodayStartOneTime() => GetUtcSeconds(QYTimeUtil.Now.Date.AddMinutes(1)) * 1000;

    static long Milliseconds(DateTime dateTime) => (long)(dateTime - s_epoch).TotalMilliseconds;
}
