namespace Torvane.Engine;

/// <summary>Every glyph met so far.</summary>
static class Glyphs
{
    static readonly Dictionary<(FontFace, int), Glyph> s_known = [];

    public static IFontSource Source { get; private set; } = FixedFontSource.Instance;

    /// <summary>Distance fields take one byte a texel.</summary>
    public static TexturePacker Packer { get; private set; } = new("Glyphs", TextureFormat.Single);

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
        Packer = new TexturePacker("Glyphs", TextureFormat.Single);
        s_known.Clear();
    }
}
