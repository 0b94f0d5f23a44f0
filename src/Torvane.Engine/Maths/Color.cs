using System.Globalization;

namespace Torvane.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the "#" is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint value))
            return false;

        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, with the same alpha.</summary>
    public Color Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes in the memory order red, green, blue, alpha.</summary>
    public uint Pack() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>"RRGGBB", as the colour tag of a label takes it.</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
