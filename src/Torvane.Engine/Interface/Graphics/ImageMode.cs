namespace Torvane.Engine;

/// <summary>How an image's sprite meets a rectangle of another shape.</summary>
public enum ImageMode
{
    /// <summary>Fills it. A sprite's borders keep their size.</summary>
    Stretch,

    /// <summary>Keeps its shape, as large as fits.</summary>
    Fit,

    /// <summary>Keeps its shape and fills it, losing what sticks out.</summary>
    Cover,

    /// <summary>Repeats, from the top left.</summary>
    Tile,
}
