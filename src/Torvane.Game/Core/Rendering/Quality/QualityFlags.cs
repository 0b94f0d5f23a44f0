/*
 * Holds one switch per quality level, all on until changed, and lets a caller look one up by its
 * level.
 */
namespace Torvane;

/// <summary>A switch for each quality level.</summary>
public sealed class QualityFlags
{
    public bool VeryLow = true;
    public bool Low = true;
    public bool Medium = true;
    public bool High = true;
    public bool VeryHigh = true;
    public bool Ultra = true;

    /// <summary>
    /// Length, or a number outside the enum, reads the Ultra switch.
    /// </summary>
    public bool this[GraphicsQuality quality] => quality switch
    {
        GraphicsQuality.VeryLow => VeryLow,
        GraphicsQuality.Low => Low,
        GraphicsQuality.Medium => Medium,
        GraphicsQuality.High => High,
        GraphicsQuality.VeryHigh => VeryHigh,
        _ => Ultra,
    };
}
