namespace Torvane.Utils;

/// <summary>Easing functions. <c>value</c> runs from 0 to 1.</summary>
public static class Mathfx
{
    /// <summary>Eases in and out.</summary>
    public static float Hermite(float start, float end, float value) => Lerp(start, end, value * value * (3 - 2 * value));

    /// <summary>Eases out.</summary>
    public static float Sinerp(float start, float end, float value) => Lerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    /// <summary>Eases in.</summary>
    public static float Coserp(float start, float end, float value) => Lerp(start, end, 1 - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>Overshoots the end, then settles on it.</summary>
    public static float Berp(float start, float end, float value)
    {
        var v = Math.Clamp(value, 0, 1);
        var wobble = MathF.Sin(v * MathF.PI * (0.1f + 1.5f * v * v * v)) * MathF.Pow(1 - v, 2.1f);
        return start + (end - start) * ((wobble + v) * (1 + 1.2f * (1 - v)));
    }

    /// <summary>The height of a ball that bounces to rest.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(3.14f * (x + 1) * (x + 1)) * (1 - x));

    /// <summary>Between two angles in degrees, the shorter way round. The result is not wrapped.</summary>
    public static float Clerp(float start, float end, float value) => (end - start) switch
    {
        < -180 => start + (360 - start + end) * value,
        > 180 => start - (360 - end + start) * value,
        var difference => start + difference * value,
    };

    static float Lerp(float start, float end, float t) => start + (end - start) * Math.Clamp(t, 0, 1);
}
