namespace Torvane.Engine;

/// <summary>Which part of an image shows while its fill amount is below 1.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}
