namespace Torvane.Engine;

/// <summary>Every glyph met so far.</summary>
static class Glyphs
{
    static readonly Dictionary<(FontFace, int, HanForms), Glyph> s_known = [];

    public static IFontSource Source { get; private set; } = FixedFontSource.Instance;

    /// <summary>
    /// Distance fields take one byte a texel. A page half as high as it is wide holds the home screen's letters five times
    /// over, and the Chinese characters of several screens.
    /// </summary>
    public static TexturePacker Packer { get; private set; } = NewPacker();

    /// <summary>The forms of the Chinese, Japanese and Korean characters that labels are read with from now on.</summary>
    public static HanForms Forms { get; set; }

    public static Glyph Get(FontFace face, int codePoint)
    {
        // Only the wide characters differ by region; the others are shared by all.
        var forms = LineBreaks.IsWide(codePoint) ? Forms : HanForms.SimplifiedChinese;
        if (!s_known.TryGetValue((face, codePoint, forms), out var glyph))
            s_known[(face, codePoint, forms)] = glyph = new Glyph(face, codePoint, forms);
        return glyph;
    }

    public static void Use(IFontSource source)
    {
        if (source == Source)
            return;

        Source = source;
        Packer = NewPacker();
        s_known.Clear();
    }

    static TexturePacker NewPacker() => new("Glyphs", TextureFormat.Single, pageHeight: TexturePacker.PageSize / 2);
}
