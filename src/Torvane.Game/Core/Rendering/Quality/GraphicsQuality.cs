namespace Torvane;

/// <summary>The engine's quality levels, weakest first.</summary>
public enum GraphicsQuality
{
    VeryLow,
    Low,
    Medium,
    High,
    VeryHigh,
    Ultra,
    Length,
}
