using SkiaSharp;
using Svg.Skia;

namespace Torvane.Desktop;

/// <summary>The game's icon, its emblem on a tile: drawn for the window and for the icon files of the release archives.</summary>
public static class GameIcon
{
    static readonly Lazy<string> s_svg = new(() =>
    {
        using var stream = typeof(GameIcon).Assembly.GetManifestResourceStream("Icon.svg")
            ?? throw new InvalidDataException("The game's icon is missing from its program.");
        return new StreamReader(stream).ReadToEnd();
    });

    /// <summary>The side of the picture that the window shows.</summary>
    public const int WindowSide = 128;

    /// <summary>
    /// The window's picture as <see cref="Pixels"/> paints it, read from the copy that the program carries: painting it at each
    /// start would load the drawings' reader, which a later start otherwise never needs, and some 4 MB of code with it.
    /// </summary>
    public static byte[] WindowPixels()
    {
        using var stream = typeof(GameIcon).Assembly.GetManifestResourceStream("Icon.png")
            ?? throw new InvalidDataException("The window's icon is missing from its program.");
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException("The window's icon is not an image.");
        var info = new SKImageInfo(WindowSide, WindowSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        return codec.GetPixels(info, pixels) == SKCodecResult.Success
            ? pixels
            : throw new InvalidDataException($"The window's icon is not {WindowSide} texels square.");
    }

    /// <summary>A square picture of the given side, as PNG.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Paint(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Rows of red, green, blue and alpha bytes, alpha not multiplied in, as windows take an icon.</summary>
    public static byte[] Pixels(int size)
    {
        using var bitmap = Paint(size);
        return bitmap.Bytes;
    }

    static SKBitmap Paint(int size)
    {
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(s_svg.Value) ?? throw new InvalidDataException("The game's icon is not valid SVG.");
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
        canvas.DrawPicture(picture, paint);
        return bitmap;
    }
}
