using SkiaSharp;

namespace Torvane.Desktop;

/// <summary>
/// The fonts that came with the game, else those installed on this machine, with a fallback for each character that the first
/// choice lacks. A release carries the fonts that its layout was checked with, so that every system draws it alike.
/// </summary>
public sealed class SystemFonts : IFontSource
{
    readonly SKTypeface[] m_bundled = OpenBundled(Host.FindShippedFolder("fonts"));

    /// <summary>Fonts are opened at this size, large enough that their metrics are not rounded.</summary>
    const float Em = 256;

    const int Oversampling = 2;

    static readonly string[] s_families = ["Roboto", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];
    static readonly string[] s_condensedFamilies = ["Roboto Condensed", "Bahnschrift", "Avenir Next Condensed", .. s_families];
    /// <summary>The families that draw each region's forms, and the language that asks the system for a missing one.</summary>
    static readonly Dictionary<HanForms, (string[] Families, string Language)> s_eastAsian = new()
    {
        [HanForms.SimplifiedChinese] = (["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"], "zh-Hans"),
        [HanForms.Japanese] = (["Noto Sans CJK JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"], "ja"),
        [HanForms.Korean] = (["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"], "ko"),
    };

    /// <summary>Each face's fonts in the order they are asked, the fallbacks found on the way last; guarded by itself.</summary>
    readonly Dictionary<(FontFace, HanForms), List<SKFont>> m_fonts = [];

    /// <summary>
    /// The fonts are looked up under a lock, and a field is drawn with a font of its own over the same typeface, so fields are
    /// made on workers while the main thread measures.
    /// </summary>
    public bool MakesFieldsOnAnyThread => true;

    /// <summary>
    /// Opens every face's fonts, which the system takes tens of milliseconds to find: on a worker at the start, rather than
    /// on the main thread as the first screen measures its first letters.
    /// </summary>
    public void OpenAhead()
    {
        foreach (var face in Enum.GetValues<FontFace>())
            FontFor(face, 'A', HanForms.SimplifiedChinese);
    }

    public (float Advance, Rect Ink) Measure(FontFace face, int codePoint, HanForms forms)
    {
        if (FontFor(face, codePoint, forms) is not { } font)
            return default;

        float advance = font.MeasureText([font.GetGlyph(codePoint)], out var ink);
        return (advance / Em, new Rect(ink.Left / Em, -ink.Bottom / Em, ink.Width / Em, ink.Height / Em));
    }

    public byte[] DistanceField(FontFace face, int codePoint, HanForms forms, Rect area, int width, int height, int spread)
    {
        int fineWidth = width * Oversampling;
        using var bitmap = new SKBitmap(new SKImageInfo(fineWidth, height * Oversampling, SKColorType.Alpha8), fineWidth);
        using var font = FontFor(face, codePoint, forms)?.Typeface is { } typeface ? Open(typeface) : null;
        Draw(font, codePoint, area, bitmap);
        var distances = DistanceTransform.Signed(bitmap.GetPixelSpan(), fineWidth, bitmap.Height);

        var field = new byte[width * height];
        for (int i = 0; i < field.Length; i++)
        {
            int fine = (i / width * fineWidth + i % width) * Oversampling;
            float sum = distances[fine] + distances[fine + 1] + distances[fine + fineWidth] + distances[fine + fineWidth + 1];
            float texels = sum / (4 * Oversampling);
            field[i] = (byte)MathF.Round(255 * Math.Clamp(0.5f + texels / (2 * spread), 0, 1));
        }

        return field;
    }

    static void Draw(SKFont? font, int codePoint, Rect area, SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var outline = font?.GetGlyphPath(font.GetGlyph(codePoint));
        canvas.Clear();
        canvas.Scale(bitmap.Width / (area.Width * Em));
        canvas.Translate(-area.X * Em, (area.Y + area.Height) * Em);
        if (outline is not null)
            canvas.DrawPath(outline, paint);
    }

    SKFont? FontFor(FontFace face, int codePoint, HanForms forms)
    {
        lock (m_fonts)
            return FontForUnguarded(face, codePoint, forms);
    }

    SKFont? FontForUnguarded(FontFace face, int codePoint, HanForms forms)
    {
        var (eastAsian, language) = s_eastAsian[forms];
        if (!m_fonts.TryGetValue((face, forms), out var fonts))
        {
            var families = face == FontFace.Display ? s_condensedFamilies : s_families;
            var latin = FirstInstalled(families, face) ?? SKTypeface.Default;
            m_fonts[(face, forms)] = fonts = [Open(latin), Open(FirstInstalled(eastAsian, face) ?? latin)];
        }

        if (fonts.Find(font => font.ContainsGlyph(codePoint)) is { } known)
            return known;
        if (SKFontManager.Default.MatchCharacter(null, StyleOf(face), [language], codePoint) is not { } typeface)
            return null;

        fonts.Add(Open(typeface));
        return fonts[^1];
    }

    /// <summary>Asked for a family that it lacks, the system may answer with any other.</summary>
    SKTypeface? FirstInstalled(string[] families, FontFace face) =>
        families.Select(family =>
                (family, typeface: Bundled(family, face) ?? SKFontManager.Default.MatchFamily(family, StyleOf(face))))
            .FirstOrDefault(match => match.typeface?.FamilyName == match.family).typeface;

    /// <summary>The nearest weight of the family, as the system's own matching chooses.</summary>
    SKTypeface? Bundled(string family, FontFace face) =>
        m_bundled.Where(typeface => typeface.FamilyName == family)
            .MinBy(typeface => Math.Abs(typeface.FontWeight - StyleOf(face).Weight));

    /// <summary>Every face of every font file in the folder; a collection holds several.</summary>
    static SKTypeface[] OpenBundled(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        var faces = new List<SKTypeface>();
        var files = Directory.EnumerateFiles(folder).Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc");
        foreach (string file in files)
        {
            for (int index = 0; SKTypeface.FromFile(file, index) is { } face; index++)
                faces.Add(face);
        }
        return [.. faces];
    }

    static SKFontStyle StyleOf(FontFace face) => new(
        face == FontFace.Body ? SKFontStyleWeight.Medium : SKFontStyleWeight.Bold,
        face == FontFace.Display ? SKFontStyleWidth.Condensed : SKFontStyleWidth.Normal,
        SKFontStyleSlant.Upright);

    static SKFont Open(SKTypeface typeface) =>
        new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
