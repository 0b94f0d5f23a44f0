using System.Globalization;
using Torvane.Economy;

namespace Torvane.Utils;

/// <summary>Turns amounts, sizes, units and durations into the short texts of buttons, counters and timers.</summary>
public static class Formatting
{
    const long KILOBYTE = 1024;
    const long MEGABYTE = 1024 * 1024;

    public static string GetCurrencyMultiplier(long amount) => amount switch
    {
        < 10_000 => Grouped(amount),
        < 10_000_000 => Grouped(amount / 1000) + Strings.Get(Str.SHORTCODE_THOUSANDS),
        _ => Grouped(amount / 1_000_000) + Strings.Get(Str.SHORTCODE_MILLIONS),
    };

    public static string GetStringWithDecimalSeparator(long value) => Grouped(value);

    /// <summary>A count towards a goal, such as "2,400/100,000", grouped as every other figure.</summary>
    public static string GetProgressText(long value, long goal) => $"{Grouped(value)}/{Grouped(goal)}";

    public static string GetStringWithDecimalSeparator(float value, int decimals) =>
        value.ToString($"n{decimals}", Strings.CurrentCulture());

    public static string GetBytesMultiplier(long bytes) =>
        Size(bytes, Strings.Get(Str.SHORTCODE_MEGABYTES), Strings.Get(Str.SHORTCODE_KILOBYTES), Strings.Get(Str.SHORTCODE_BYTES));

    /// <summary>For screens that show before the string table is initialised.</summary>
    public static string GetEnglishBytesMultiplier(long bytes) => Size(bytes, "MB", "kB", "Bytes");

    public static bool IsUsingMetricSystem() => Save.Instance.IsUsingMetricSystem();

    public static string GetDistanceUnit() => Unit(Str.HUD_DISTANCE_UNIT_METER, Str.HUD_DISTANCE_UNIT_YARD);

    public const float YardsPerMetre = 1.0936133f;

    /// <summary>A distance of the world, in metres, in the unit that <see cref="GetDistanceUnit"/> names.</summary>
    public static float ShownDistance(float metres) => IsUsingMetricSystem() ? metres : metres * YardsPerMetre;

    /// <summary>A distance of the world, rounded and followed by its unit, with <paramref name="gap"/> between them.</summary>
    public static string GetDistanceText(float metres, string gap = "") =>
        $"{Maths.RoundToInt(ShownDistance(metres))}{gap}{GetDistanceUnit()}";

    public static string GetTieBreakerDistanceUnit() => Unit(Str.HUD_DISTANCE_UNIT_CENTIMETER, Str.HUD_DISTANCE_UNIT_INCH);

    public static string GetDistanceUnitKilometerPerHour() =>
        Unit(Str.HUD_DISTANCE_UNIT_KILOMETER_PER_HOUR, Str.HUD_DISTANCE_UNIT_MILES_PER_HOUR);

    public static float KilometersToMiles(float kilometers) => kilometers * 0.621371f;

    /// <summary>A duration by its two largest units, such as "1d 04h" or "09m 30s".</summary>
    public static string GetDisplayTime(long totalSeconds)
    {
        var (days, hours, minutes, seconds) = Split(totalSeconds);
        if (days >= 1)
            return $"{days}{Strings.Get(Str.SHORTCODE_DAYS)} {hours:00}{Strings.Get(Str.TIME_HOURS_SHORT)}";
        if (hours >= 1)
            return $"{hours}{Strings.Get(Str.TIME_HOURS_SHORT)} {minutes:00}{Strings.Get(Str.TIME_MINUTES_SHORT)}";
        if (minutes >= 1)
            return $"{minutes:00}{Strings.Get(Str.TIME_MINUTES_SHORT)} {seconds:00}{Strings.Get(Str.TIME_SECONDS_SHORT)}";
        return $"{seconds}{Strings.Get(Str.TIME_SECONDS_SHORT)}";
    }

    /// <summary>Lets a countdown skip building a text that would not change.</summary>
    public static bool AreDisplayTimesEqual(long secondsA, long secondsB)
    {
        var a = Split(secondsA);
        var b = Split(secondsB);
        if (a.Days >= 1 || b.Days >= 1)
            return a.Days == b.Days && a.Hours == b.Hours;
        if (a.Hours < 1 && b.Hours < 1)
            return a.Minutes == b.Minutes && a.Seconds == b.Seconds;
        return a.Hours == b.Hours && a.Minutes == b.Minutes;
    }

    public static void SendEmail(string address, string subject, string body) =>
        Platform.OpenLink($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");

    static string Grouped(long value) => value.ToString("n0", Strings.CurrentCulture());

    static string Unit(Str metric, Str imperial) => Strings.Get(IsUsingMetricSystem() ? metric : imperial);

    static string Size(long bytes, string megabytes, string kilobytes, string plain) => bytes switch
    {
        >= MEGABYTE => $"{bytes / MEGABYTE} {megabytes}",
        >= KILOBYTE => $"{bytes / KILOBYTE} {kilobytes}",
        _ => $"{bytes} {plain}",
    };

    static (long Days, long Hours, long Minutes, long Seconds) Split(long seconds) =>
        (seconds / 86400, seconds / 3600 % 24, seconds / 60 % 60, seconds % 60);
}
