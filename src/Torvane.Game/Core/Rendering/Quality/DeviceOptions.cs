/*
 * Rates a graphics processor by case-sensitive pieces of its name and keeps the resulting level in
 * Graphics.Quality. InitializeGraphicsQuality rates the device's own processor, while
 * ChangeGraphicsQuality steps from the stored level; both write through SetGraphicsQuality. Levels
 * are stored as the enum's numbers, so the order of GraphicsQuality matters.
 */
using System.Globalization;
using static Torvane.GraphicsQuality;

namespace Torvane;

/// <summary>Chooses the graphics quality from the name of the graphics processor.</summary>
public static class DeviceOptions
{
    public static void InitializeGraphicsQuality() => SetGraphicsQuality(Rate(Platform.Device.GraphicsProcessor));

    public static GraphicsQuality GetGraphicsQuality() => (GraphicsQuality)Graphics.Quality;

    public static void SetGraphicsQuality(GraphicsQuality quality)
    {
        // Must run before the assignment, since it reads the old level from the same place.
        if (quality != GetGraphicsQuality())
            GameDebug.LogFormat("Changing quality level from {0} to {1}", GetGraphicsQuality(), quality);
        Graphics.Quality = (int)quality;
    }

    /// <summary>
    /// The clamp ends at Ultra, so a step up from Ultra (5) gives 6 and comes back to 5, never
    /// Length.
    /// </summary>
    public static void ChangeGraphicsQuality(bool increase) =>
        SetGraphicsQuality((GraphicsQuality)Math.Clamp((int)GetGraphicsQuality() + (increase ? 1 : -1), (int)VeryLow,
            (int)Ultra));

    /// <summary>Phones by the families of their processors; any other name as a desktop's card.</summary>
    public static GraphicsQuality Rate(string name)
    {
        if (name.Contains("Mali"))
            return RateMali(name);
        if (name.Contains("Adreno"))
            return RateAdreno(name);
        if (name.Contains("Kepler"))
            return Medium;
        if (name.Contains("Maxwell"))
            return VeryHigh;
        if (name.Contains("PowerVR") && !name.Contains("Intel"))
            return RatePowerVR(name);
        return DesktopGraphicsCards.Rate(name) ?? Medium;
    }

    static GraphicsQuality RateMali(string name)
    {
        if (!name.Contains('G'))
            return name.Contains('T') ? VeryLow : Medium;

        // A bare "Mali-G72" gives 72 and VeryHigh, but "Mali-G72 MP12" doesn't parse and falls to
        // Medium.
        return NumberAfter(name, "G") switch
        {
            null => Medium,
            > 76 => Ultra,
            >= 72 or 57 => VeryHigh,
            52 => High,
            _ => Low,
        };
    }

    /// <summary>
    /// The "(TM)" is dropped because it would stop the number from parsing. Arms are tried in
    /// order: 616 misses the 618 bound and is High, while 615 drops to Medium.
    /// </summary>
    static GraphicsQuality RateAdreno(string name) => NumberAfter(name.Replace("Adreno (TM) ", "Adreno "), "Adreno") switch
    {
        null => Medium,
        > 629 => Ultra,
        >= 618 or 540 => VeryHigh,
        616 => High,
        >= 610 or 430 or 512 or 530 => Medium,
        <= 308 or 405 or 504 or 505 or 506 => VeryLow,
        _ => Low,
    };

    static GraphicsQuality RatePowerVR(string name)
    {
        if (name.Contains("GT7"))
            return High;
        return !name.Contains("GM9") && (name.Contains("GX6") || name.Contains("GE8")) ? Low : Medium;
    }

    /// <summary>Null unless all the rest of the name is a number.</summary>
    static long? NumberAfter(string name, string marker)
    {
        // The marker has to be in the name, which the callers check first.
        var rest = name[(name.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..];
        // The parse accepts a sign, and widening to long first keeps Math.Abs from overflowing on
        // int.MinValue.
        return int.TryParse(rest, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? Math.Abs((long)number) : null;
    }
}
