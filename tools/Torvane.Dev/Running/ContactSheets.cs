using SkiaSharp;

namespace Torvane.Dev;

/// <summary>Lays the shots of a script side by side, so that many can be judged at a glance.</summary>
static class ContactSheets
{
    const int Columns = 4;
    const int Rows = 2;
    const int CellHeight = 760;
    const int CaptionHeight = 28;
    const int Gap = 8;

    /// <summary>
    /// Writes "NAME-1.png" and so on beside the folder of shots, and prints their paths. The shots are named, not numbered,
    /// so the sheets lay them out in the order in which they were taken.
    /// </summary>
    public static void Write(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var (index, shots) in Directory.GetFiles(folder, "*.png").OrderBy(File.GetLastWriteTimeUtc).ThenBy(shot => shot)
            .Chunk(Columns * Rows).Index())
        {
            string path = $"{folder}-{index + 1}.png";
            using var sheet = Compose(shots);
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
            Console.WriteLine(path);
        }
    }

    static SKImage Compose(string[] shots)
    {
        var first = SKBitmap.DecodeBounds(shots[0]);
        var cell = new SKSizeI(CellHeight * first.Width / first.Height + Gap, CellHeight + CaptionHeight);
        int rows = (shots.Length + Columns - 1) / Columns;

        using var surface = SKSurface.Create(new SKImageInfo(cell.Width * Math.Min(shots.Length, Columns), cell.Height * rows));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);

        foreach (var (index, shot) in shots.Index())
        {
            using var picture = SKImage.FromEncodedData(shot);
            var place = SKRect.Create(index % Columns * cell.Width, index / Columns * cell.Height, cell.Width - Gap, CellHeight);
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(shot), place.Left + Gap, place.Bottom + 20, SKTextAlign.Left, font, ink);
        }
        return surface.Snapshot();
    }
}
