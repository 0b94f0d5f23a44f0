using SkiaSharp;
using Svg.Skia;

namespace Torvane.Desktop;

/// <summary>Paints SVG drawings on the processor, so it needs no window.</summary>
public sealed class SvgPainter : ISvgPainter
{
    /// <summary>
    /// A drawing of a few pixels with every kind of shape, paint and effect that the game's art uses: painting it brings in
    /// what the first drawing painted in a process would otherwise wait for, a tenth of a second of the painter's own start.
    /// </summary>
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="16" height="16"
             viewBox="0 0 64 64">
          <defs>
            <linearGradient id="a" x2="0" y2="1"><stop offset="0" stop-color="#FFE27A"/><stop offset="1"
              stop-color="#FF8A1E" stop-opacity=".8"/></linearGradient>
            <radialGradient id="b"><stop offset=".7" stop-color="#081129" stop-opacity="0"/><stop offset="1"
              stop-color="#081129"/></radialGradient>
            <clipPath id="c"><circle cx="32" cy="32" r="24"/></clipPath>
            <filter id="d" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="2"/></filter>
            <pattern id="e" width="8" height="8" patternUnits="userSpaceOnUse" patternTransform="rotate(45)">
              <rect width="4" height="8" fill="white" opacity=".06"/></pattern>
            <g id="f"><ellipse cx="8" cy="8" rx="6" ry="4" fill="url(#b)"/></g>
          </defs>
          <circle cx="32" cy="34" r="28" fill="#020614" opacity=".5" filter="url(#d)"/>
          <g fill="url(#a)" stroke="#4A2103" stroke-width="2" stroke-linejoin="round" transform="translate(1 0) skewX(-4)">
            <rect x="4" y="4" width="56" height="56" rx="8"/>
            <polygon points="10,10 20,12 14,20"/>
          </g>
          <g clip-path="url(#c)">
            <rect width="64" height="64" fill="url(#e)"/>
            <path d="M8 40l10-13 7 8 9-6 15-3 12 15v6H8zM20 8A26 26 0 0 1 44 8" fill-rule="evenodd" fill-opacity=".9"
              stroke="white" stroke-opacity=".5" stroke-dasharray="3 2" stroke-dashoffset="1" stroke-linecap="round"/>
          </g>
          <line x1="4" y1="60" x2="60" y2="60" stroke="#BF5508" stroke-width="3" paint-order="stroke"/>
          <use xlink:href="#f" transform="translate(40 40) scale(.8)"/>
          <use href="#f" transform="rotate(6 32 32)"/>
        </svg>
        """;

    static Task? s_warming;

    /// <summary>
    /// Paints <see cref="Sampler"/> on a worker thread, while the window opens: where nothing has been painted before, every
    /// drawing of the first screen will be. A drawing painted meanwhile waits for it rather than run beside it.
    /// </summary>
    public static void WarmUp() => s_warming ??= Task.Run(() =>
    {
        try
        {
            new SvgPainter().PaintNow(Sampler, 16, 16);
        }
        catch (Exception)
        {
            // Nothing is lost: the game's own drawings are painted as ever, and say what is wrong with them.
        }
    });

    public byte[] Paint(string svg, int width, int height)
    {
        s_warming?.Wait();
        return PaintNow(svg, width, height);
    }

    byte[] PaintNow(string svg, int width, int height)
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
