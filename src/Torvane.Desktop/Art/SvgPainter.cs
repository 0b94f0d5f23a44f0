using SkiaSharp;
using Svg.Skia;

namespace Torvane.Desktop;

/// <summary>Paints SVG drawings on the processor, so it needs no window.</summary>
public sealed class SvgPainter : ISvgPainter
{
    public byte[] Paint(string svg, int width, int height)
    {
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(svg) ?? throw new InvalidDataException("The drawing is not valid SVG.");
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}
