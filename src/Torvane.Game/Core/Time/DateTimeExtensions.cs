namespace Torvane.Utils;

/// <summary>The week numbering of the weekly tournaments.</summary>
public static class DateTimeExtensions
{
    /// <summary>Weeks start on Monday, count from 1 and belong to the month in which their Monday lies.</summary>
    public static (int month, int week) GetWeekOfMonth(this DateTime time)
    {
        var monday = time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));
        return (monday.Month, (monday.Day - 1) / 7 + 1);
    }
}
