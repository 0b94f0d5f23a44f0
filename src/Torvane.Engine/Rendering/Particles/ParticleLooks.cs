namespace Torvane.Engine;

/// <summary>Ready-made materials for particles. They are white, so a style's colours show as they are.</summary>
public static class ParticleLooks
{
    const int Size = 64;

    /// <summary>A soft spot of light.</summary>
    public static Material Glow { get; } = Material.Glow.With(Paint("glow", p => Square(1 - MathF.Min(p.Length(), 1))));

    /// <summary>A four-pointed twinkle of light.</summary>
    public static Material Sparkle { get; } = Material.Glow.With(Paint("sparkle", p =>
        2.6f * (1 - MathF.Sqrt(MathF.Abs(p.X)) - MathF.Sqrt(MathF.Abs(p.Y)))
            + 0.5f * Square(Maths.Clamp01(1 - 1.6f * p.Length()))));

    /// <summary>A thin ring of light.</summary>
    public static Material Ring { get; } =
        Material.Glow.With(Paint("ring", p => Square(Maths.Clamp01(1 - MathF.Abs(p.Length() - 0.8f) / 0.18f))));

    /// <summary>A ragged puff of smoke or dust.</summary>
    public static Material Smoke { get; } = Material.Translucent.With(Paint("smoke", p =>
        Maths.SmoothStep(0, 1, 1.5f * (1 - p.Length()) * (0.3f + 1.1f * Noise.Perlin(2.3f * p.X + 7.3f, 2.3f * p.Y + 3.6f)))));

    /// <summary>A solid dot: a drop, a flake.</summary>
    public static Material Dot { get; } = Material.Translucent.With(Paint("dot", p => 6 * (1 - p.Length())));

    /// <summary>A solid square: confetti, a chip.</summary>
    public static Material Chip { get; } =
        Material.Translucent.With(Paint("chip", p => 12 * (1 - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)))));

    static float Square(float value) => value * value;

    /// <summary>A white picture with the given coverage at each point from (-1, -1) to (1, 1).</summary>
    static Texture Paint(string name, Func<Vector2, float> coverage)
    {
        var texture = new Texture(Size, Size, name);
        for (int i = 0; i < Size * Size; i++)
        {
            var point = new Vector2(i % Size, i / Size) * (2f / (Size - 1)) - Vector2.One;
            texture.Pixels.AsSpan(4 * i, 4).Fill((byte)(255 * Maths.Clamp01(coverage(point))));
        }

        return texture;
    }
}
