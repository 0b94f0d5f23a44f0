namespace Torvane.Engine;

/// <summary>
/// A gradient sky with drifting clouds, the sun's glow and perhaps stars. At the very horizon it meets the fog.
/// </summary>
public sealed record Sky
{
    public Color Zenith { get; init; } = new(0.16f, 0.45f, 0.9f);
    public Color Horizon { get; init; } = new(0.68f, 0.86f, 0.99f);
    public Color Cloud { get; init; } = Color.White;
    public Color CloudShade { get; init; } = new(0.74f, 0.82f, 0.94f);

    /// <summary>0 is a clear sky, 1 overcast.</summary>
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>The brightness of the stars, 0 to 1.</summary>
    public float Stars { get; init; }
}
