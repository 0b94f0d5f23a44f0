namespace Torvane.Engine;

/// <summary>
/// Where a batch may draw, in screen units: inside <paramref name="Bounds"/>, and inside the rectangle
/// <paramref name="Shape"/> with its corners rounded by <paramref name="Radius"/> (outside it when inverted).
/// </summary>
public readonly record struct DrawClip(Rect Bounds, Rect Shape, float Radius, bool Inverted)
{
    static readonly Rect s_everywhere = new(-50_000, -50_000, 100_000, 100_000);

    public static readonly DrawClip None = new(s_everywhere, s_everywhere, 0, false);
}
