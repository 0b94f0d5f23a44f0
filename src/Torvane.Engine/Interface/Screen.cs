namespace Torvane.Engine;

/// <summary>
/// The virtual portrait screen that the game lays itself out on, whatever the window's pixels: 2160 units high, the origin at
/// the bottom left, y up. The pointer and the world positions of widgets are in these units.
/// </summary>
public static class Screen
{
    public const float Height = 2160;
    public const float MinWidth = 972;
    public const float MaxWidth = 1620;

    /// <summary>The width of a 9:16 window.</summary>
    public const float DefaultWidth = 1215;

    static float s_windowHeight = Height;

    public static float Width { get; private set; } = DefaultWidth;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;

    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The window's pixels that show the screen: centred, with bars when the window is too wide or narrow.</summary>
    public static Rect Viewport { get; private set; } = new(0, 0, DefaultWidth, Height);

    /// <summary>The window's size in pixels, of which <see cref="Viewport"/> shows the screen.</summary>
    public static Vector2 WindowSize { get; private set; } = new(DefaultWidth, Height);

    /// <summary>Called by the host with the window's size.</summary>
    public static void Fit(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;

        s_windowHeight = pixelHeight;
        WindowSize = new Vector2(pixelWidth, pixelHeight);
        Width = Math.Clamp(Height * pixelWidth / pixelHeight, MinWidth, MaxWidth);
        PixelsPerUnit = Math.Min(pixelHeight / Height, pixelWidth / Width);
        var shown = Vector2.Round(Size * PixelsPerUnit);
        Viewport = new Rect(MathF.Floor((pixelWidth - shown.X) / 2), MathF.Floor((pixelHeight - shown.Y) / 2), shown.X, shown.Y);
    }

    internal static void Reset() => Fit((int)DefaultWidth, (int)Height);

    /// <summary>The screen point under a window pixel (counted from the top left).</summary>
    public static Vector2 FromWindow(Vector2 pixel) =>
        new Vector2(pixel.X - Viewport.X, s_windowHeight - pixel.Y - Viewport.Y) / PixelsPerUnit;

    public static Vector2 ToWindow(Vector2 point) =>
        new(point.X * PixelsPerUnit + Viewport.X, s_windowHeight - Viewport.Y - point.Y * PixelsPerUnit);
}
