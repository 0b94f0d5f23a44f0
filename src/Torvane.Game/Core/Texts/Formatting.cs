using System.Globalization;
using Torvane.Economy;

namespace Torvane.Utils;

/// <summary>
/// Turns amounts, sizes, units, prices, dates and durations into the short texts of buttons, counters and timers, in
/// the chosen language's form. Screens take every shown number from here, so that a count, a decimal or a price reads
/// the same on every screen.
/// </summary>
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
    /// <remarks>With <paramref name="spaced"/> the two stand apart, "2,400 / 100,000", as the passes' bars show them.</remarks>
    public static string GetProgressText(long value, long goal, bool spaced = false) =>
        spaced ? $"{Grouped(value)} / {Grouped(goal)}" : $"{Grouped(value)}/{Grouped(goal)}";

    public static string GetStringWithDecimalSeparator(float value, int decimals) =>
        value.ToString($"n{decimals}", Strings.CurrentCulture());

    /// <summary>
    /// A card's quantity badge: "x" and the count's plain digits, such as "x1250", or grouped as other counts, such as
    /// "x1,250", where a screen wants it so (the battle pass's coming reward).
    /// </summary>
    public static string GetQuantityText(long count, bool grouped = false) =>
        "x" + (grouped ? Grouped(count) : count.ToString(CultureInfo.InvariantCulture));

    /// <summary>A card's quantity badge for a currency amount, shortened as the currency bars are: "x1,250", "x12K".</summary>
    public static string GetCurrencyQuantityText(long amount) => "x" + GetCurrencyMultiplier(amount);

    /// <summary>
    /// A figure with a fraction, such as a rifle's stat or a score, by a .NET pattern ("0.#", "0.00", "G7") with the
    /// chosen language's decimal sign.
    /// </summary>
    public static string GetDecimalText(double value, string format) => value.ToString(format, Strings.CurrentCulture());

    /// <inheritdoc cref="GetDecimalText(double, string)"/>
    public static string GetDecimalText(float value, string format) => value.ToString(format, Strings.CurrentCulture());

    /// <summary>
    /// A percentage such as "+4%", or "+4 %" where the chosen language sets the sign apart (French, German, Spanish,
    /// Russian), with a no-break space so that the sign never starts a line of its own.
    /// </summary>
    /// <param name="percent">Already in hundredths: 4 gives "4%".</param>
    /// <param name="format">A .NET pattern for the figure, such as "0" or "0.#".</param>
    /// <param name="signed">Whether a positive figure shows its "+", as a bonus does.</param>
    public static string GetPercentText(double percent, string format = "0", bool signed = false)
    {
        var culture = Strings.CurrentCulture();
        var sign = percent < 0 ? culture.NumberFormat.NegativeSign
            : signed && percent > 0 ? culture.NumberFormat.PositiveSign
            : "";
        return sign + Math.Abs(percent).ToString(format, culture) + GetPercentSuffix();
    }

    /// <summary>What follows a figure, already written, to make it a percentage: "%", or a no-break space and "%".</summary>
    /// <remarks>Every language of the game writes the sign after the figure.</remarks>
    public static string GetPercentSuffix()
    {
        var numbers = Strings.CurrentCulture().NumberFormat;
        return numbers.PercentPositivePattern == 0 ? "\u00A0" + numbers.PercentSymbol : numbers.PercentSymbol;
    }

    /// <summary>
    /// A money price given in hundredths of a yuan, in whole yuan with the sign that the chosen language reads: 600 gives
    /// "6元" in Chinese and "CN¥6" in English, 648 gives "6,48 CN¥" in German.
    /// </summary>
    public static string GetPriceText(long hundredths) => Money(GetDecimalText(hundredths / 100f, "G7"));

    /// <summary>A sum of whole yuan, such as a top-up target, grouped as every other count.</summary>
    public static string GetMoneyText(long yuan) => Money(Grouped(yuan));

    static string Money(string figure) => Strings.Get(Str.MONEY_PRICE).Replace("%v", figure);

    /// <summary>A moment such as a mail's arrival, by the chosen language's short date and time.</summary>
    public static string GetDateTimeText(DateTime when) => when.ToString("g", Strings.CurrentCulture());

    public static string GetBytesMultiplier(long bytes) =>
        Size(bytes, Strings.Get(Str.SHORTCODE_MEGABYTES), Strings.Get(Str.SHORTCODE_KILOBYTES), Strings.Get(Str.SHORTCODE_BYTES));

    /// <summary>For screens that show before the string table is initialised.</summary>
    public static string GetEnglishBytesMultiplier(long bytes) => Size(bytes, "MB", "kB", "Bytes");

    public static bool IsUsingMetricSystem() => Save.Instance.IsUsingMetricSystem();

    public static string GetDistanceUnit() => Unit(Str.HUD_DISTANCE_UNIT_METER, Str.HUD_DISTANCE_UNIT_YARD);

    public const float YardsPerMetre = 1.0936133f;

    /// <summary>A distance of the world, in metres, in the unit that <see cref="GetDistanceUnit"/> names.</summary>
    public static float ShownDistance(float metres) => IsUsingMetricSystem() ? metres : metres * YardsPerMetre;

    /// <summary>
    /// A distance of the world, rounded and followed by its unit, with <paramref name="gap"/> between them, or the
    /// language's own gap (<see cref="GetUnitGap"/>) when none is given.
    /// </summary>
    public static string GetDistanceText(float metres, string? gap = null) =>
        $"{Maths.RoundToInt(ShownDistance(metres))}{gap ?? GetUnitGap()}{GetDistanceUnit()}";

    public static string GetTieBreakerDistanceUnit() => Unit(Str.HUD_DISTANCE_UNIT_CENTIMETER, Str.HUD_DISTANCE_UNIT_INCH);

    /// <summary>
    /// A tie-breaker distance's unit as it follows the figure, gap included, as in "4.10 in", "4,10 poll." or "4.10厘米".
    /// </summary>
    public static string GetTieBreakerDistanceSuffix() => GetUnitGap() + GetTieBreakerDistanceUnit();

    /// <summary>
    /// What stands between a figure and the unit that follows it: a no-break space, so that the two never part at the end
    /// of a line, or nothing in Chinese, Japanese and Korean, which write a unit straight after its figure.
    /// </summary>
    public static string GetUnitGap() => Strings.CurrentLanguage() is Language.CN or Language.JP or Language.KO ? "" : "\u00A0";

    public static string GetDistanceUnitKilometerPerHour() =>
        Unit(Str.HUD_DISTANCE_UNIT_KILOMETER_PER_HOUR, Str.HUD_DISTANCE_UNIT_MILES_PER_HOUR);

    public static float KilometersToMiles(float kilometers) => kilometers * 0.621371f;

    /// <summary>A duration by its two largest units, such as "1d 04h" or "09m 30s".</summary>
    /// <remarks>A no-break space holds the two units together, so that a wrapping line never parts them.</remarks>
    public static string GetDisplayTime(long totalSeconds)
    {
        var (days, hours, minutes, seconds) = Split(totalSeconds);
        if (days >= 1)
            return $"{days}{Strings.Get(Str.SHORTCODE_DAYS)}\u00A0{hours:00}{Strings.Get(Str.TIME_HOURS_SHORT)}";
        if (hours >= 1)
            return $"{hours}{Strings.Get(Str.TIME_HOURS_SHORT)}\u00A0{minutes:00}{Strings.Get(Str.TIME_MINUTES_SHORT)}";
        if (minutes >= 1)
            return $"{minutes:00}{Strings.Get(Str.TIME_MINUTES_SHORT)}\u00A0{seconds:00}{Strings.Get(Str.TIME_SECONDS_SHORT)}";
        return $"{seconds}{Strings.Get(Str.TIME_SECONDS_SHORT)}";
    }

    /// <summary>
    /// A duration that stands still, such as a locked chest's unlock time, in the form of <see cref="GetDisplayTime"/>, so
    /// that it reads as a countdown beside it does, but with its second unit left out where it is zero: "1m", "30m", "2h",
    /// "1h 05m". A unit that stands alone is not padded, as a countdown's first unit of hours or days is not.
    /// </summary>
    public static string GetDurationText(long totalSeconds)
    {
        var (days, hours, minutes, seconds) = Split(totalSeconds);
        if (days >= 1)
            return hours == 0 ? $"{days}{Strings.Get(Str.SHORTCODE_DAYS)}" : GetDisplayTime(totalSeconds);
        if (hours >= 1)
            return minutes == 0 ? $"{hours}{Strings.Get(Str.TIME_HOURS_SHORT)}" : GetDisplayTime(totalSeconds);
        if (minutes >= 1)
            return seconds == 0 ? $"{minutes}{Strings.Get(Str.TIME_MINUTES_SHORT)}" : GetDisplayTime(totalSeconds);
        return GetDisplayTime(totalSeconds);
    }

    /// <summary>
    /// A countdown's text: "ends in" the time left (<paramref name="text"/> holds "%v" for it), or that it has ended once
    /// fewer than <paramref name="endedBelow"/> seconds are left.
    /// </summary>
    public static string EndsIn(long remaining, Str text = Str.ENDS_IN, long endedBelow = 0) =>
        remaining < endedBelow ? Strings.Get(Str.TOURNAMENT_ENDED) : Strings.Format(text, GetDisplayTime(remaining));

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
