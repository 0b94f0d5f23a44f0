using SkiaSharp;

namespace Torvane.Desktop;

/// <summary>
/// The fonts that came with the game, else those installed on this machine, with a fallback for each character that the first
/// choice lacks. A release carries the fonts that its layout was checked with, so that every system draws it alike.
/// </summary>
public sealed class SystemFonts : IFontSource
{
    /// <summary>The faces of the fonts that came with the game, each opened only once it is chosen.</summary>
    readonly BundledFace[] m_bundled = ListBundled(Host.FindShippedFolder("fonts"));

    /// <summary>The bundled faces opened so far, by their file and their place in it; guarded by <see cref="m_fonts"/>.</summary>
    readonly Dictionary<(string File, int Index), SKTypeface> m_opened = [];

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

    /// <summary>Each face's fonts, by the forms of its Chinese, Japanese and Korean characters; guarded by itself.</summary>
    readonly Dictionary<(FontFace, HanForms), FaceFonts> m_fonts = [];

    /// <summary>
    /// The fonts are looked up under a lock, and a field is drawn with a font of its own over the same typeface, so fields are
    /// made on workers while the main thread measures.
    /// </summary>
    public bool MakesFieldsOnAnyThread => true;

    /// <summary>
    /// Opens every face's Latin font, which the system takes tens of milliseconds to find: on a worker at the start, rather
    /// than on the main thread as the first screen measures its first letters.
    /// </summary>
    public void OpenAhead()
    {
        foreach (var face in Enum.GetValues<FontFace>())
            FontFor(face, 'A', HanForms.SimplifiedChinese);
    }

    /// <summary>
    /// Opens the fonts of a language written in Chinese, Japanese or Korean characters on a worker, as it is chosen: the
    /// faces of these characters hold megabytes that a player of another language never reads, so each is otherwise opened
    /// only by the first text that needs it, such as a player's name.
    /// </summary>
    public void Expect(HanForms forms) => _ = Task.Run(() =>
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            lock (m_fonts)
                FontsOf(face, forms).EastAsian(this, face, forms);
        }
    });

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

    /// <summary>In the order they are asked: the Latin font, the East Asian one, then the fallbacks found on the way.</summary>
    SKFont? FontForUnguarded(FontFace face, int codePoint, HanForms forms)
    {
        var fonts = FontsOf(face, forms);
        if (fonts.Latin.ContainsGlyph(codePoint))
            return fonts.Latin;
        if (fonts.EastAsian(this, face, forms) is var eastAsian && eastAsian.ContainsGlyph(codePoint))
            return eastAsian;
        if (fonts.Fallbacks.Find(font => font.ContainsGlyph(codePoint)) is { } known)
            return known;
        string language = s_eastAsian[forms].Language;
        if (SKFontManager.Default.MatchCharacter(null, StyleOf(face), [language], codePoint) is not { } typeface)
            return null;

        fonts.Fallbacks.Add(Open(typeface));
        return fonts.Fallbacks[^1];
    }

    FaceFonts FontsOf(FontFace face, HanForms forms)
    {
        if (!m_fonts.TryGetValue((face, forms), out var fonts))
        {
            var families = face == FontFace.Display ? s_condensedFamilies : s_families;
            m_fonts[(face, forms)] = fonts = new(Open(FirstInstalled(families, face) ?? SKTypeface.Default));
        }
        return fonts;
    }

    /// <summary>A face's fonts; the East Asian one is opened when first asked for.</summary>
    sealed class FaceFonts(SKFont latin)
    {
        SKFont? m_eastAsian;

        public SKFont Latin { get; } = latin;

        public List<SKFont> Fallbacks { get; } = [];

        /// <summary>The Latin font's typeface again where no East Asian family is installed.</summary>
        public SKFont EastAsian(SystemFonts fonts, FontFace face, HanForms forms) => m_eastAsian ??=
            Open(fonts.FirstInstalled(s_eastAsian[forms].Families, face) ?? Latin.Typeface);
    }

    /// <summary>Asked for a family that it lacks, the system may answer with any other.</summary>
    SKTypeface? FirstInstalled(string[] families, FontFace face) =>
        families.Select(family =>
                (family, typeface: Bundled(family, face) ?? SKFontManager.Default.MatchFamily(family, StyleOf(face))))
            .FirstOrDefault(match => match.typeface?.FamilyName == match.family).typeface;

    /// <summary>The nearest weight of the family, as the system's own matching chooses.</summary>
    SKTypeface? Bundled(string family, FontFace face)
    {
        if (m_bundled.Where(bundled => bundled.Family == family)
                .MinBy(bundled => Math.Abs(bundled.Weight - StyleOf(face).Weight)) is not { } chosen)
            return null;
        if (m_opened.TryGetValue((chosen.File, chosen.Index), out var typeface))
            return typeface;
        if (SKTypeface.FromFile(chosen.File, chosen.Index) is not { } opened)
            return null;
        return m_opened[(chosen.File, chosen.Index)] = opened;
    }

    /// <summary>A face of a font file that came with the game.</summary>
    sealed record BundledFace(string File, int Index, string Family, int Weight);

    /// <summary>
    /// Every face of every font file in the folder; a collection holds several. Each is let go of once named, so that the
    /// Chinese, Japanese and Korean collections, of some tens of megabytes, stay closed while nothing reads them.
    /// </summary>
    static BundledFace[] ListBundled(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        var faces = new List<BundledFace>();
        var files = Directory.EnumerateFiles(folder).Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc");
        foreach (string file in files)
        {
            for (int index = 0; SKTypeface.FromFile(file, index) is { } face; index++)
            {
                using (face)
                    faces.Add(new(file, index, face.FamilyName, face.FontWeight));
            }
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
