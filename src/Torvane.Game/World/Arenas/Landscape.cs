namespace Torvane.World;

/// <summary>The shape and colours of the land round the field.</summary>
/// <param name="Field">The field itself.</param>
/// <param name="Wild">The land outside it.</param>
/// <param name="Earth">Paths, banks and slopes.</param>
/// <param name="Rock">The far mountains.</param>
sealed record Landscape(Color Field, Color Wild, Color Earth, Color Rock)
{
    /// <summary>The flat strip beside the field, before the land rises or falls.</summary>
    const float Verge = 12;

    public float HillHeight { get; init; } = 48;

    /// <summary>The height of each step of terraced hills; 0 leaves them rolling.</summary>
    public float Terrace { get; init; }

    public float PeakHeight { get; init; } = 620;

    /// <summary>The share of their height at which the mountains are cut off flat.</summary>
    public float Plateau { get; init; } = 1;

    /// <summary>What covers the mountains' tops.</summary>
    public Color? Cap { get; init; }

    /// <summary>Water on the shooters' right and beyond the far end.</summary>
    public Color? Water { get; init; }

    /// <summary>Below this the land is under water, if there is any.</summary>
    public float WaterLevel => -0.7f;

    public float HeightAt(float x, float z)
    {
        float aside = MathF.Max(MathF.Abs(x) - RangeLayout.HalfWidth - Verge, 0);
        float beyond = MathF.Max(MathF.Max(-z - RangeLayout.Length - 4 * Verge, z - 2 * Verge), 0);
        float away = MathF.Sqrt(aside * aside + 0.3f * beyond * beyond);
        float swell = 0.15f + 1.3f * Noise.Perlin(x / 170 + 9.3f, z / 210 + 4.7f) + 0.25f * Noise.Perlin(x / 45, z / 60);
        float height = HillHeight * swell * Maths.SmoothStep(0, 1, away / 190);
        if (Terrace > 0)
            height = Terrace * (MathF.Floor(height / Terrace) + Maths.SmoothStep(0, 1, (height / Terrace % 1 - 0.7f) / 0.3f));
        if (Water is null)
            return height;

        float offshore = x < 0 ? MathF.Max(aside, beyond) : beyond - 1.5f * aside;
        return Maths.Lerp(height, -4, offshore / 22);
    }

    public bool IsDry(float x, float z) => Water is null || HeightAt(x, z) > WaterLevel + 0.4f;
}
