namespace Torvane.Engine;

/// <summary>Every glyph met so far.</summary>
static class Glyphs
{
    static readonly Dictionary<(FontFace, int), Glyph> s_known = [];

    public static IFontSource Source { get; private set; } = FixedFontSource.Instance;

    public static TexturePacker Packer { get; private set; } = new("Glyphs");

    public static Glyph Get(FontFace face, int codePoint)
    {
        if (!s_known.TryGetValue((face, codePoint), out var glyph))
            s_known[(face, codePoint)] = glyph = new Glyph(face, codePoint);
        return glyph;
    }

    public static void Use(IFontSource source)
    {
        if (source == Source)
            return;

        Source = source;
        Packer = new TexturePacker("Glyphs");
        s_known.Clear();
    }
}
