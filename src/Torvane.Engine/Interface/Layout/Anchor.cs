namespace Torvane.Engine;

/// <summary>The nine named points of a rectangle as fractions of its size, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}
