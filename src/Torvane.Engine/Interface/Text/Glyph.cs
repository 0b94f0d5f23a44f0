namespace Torvane.Engine;

/// <summary>
/// One character of one face. Its distance field serves every size: it is made on a worker from the moment the glyph is
/// measured, where the fonts allow, else on the main thread as it is first drawn; either way it is packed as it is first drawn,
/// so the pages are laid out alike.
/// </summary>
sealed class Glyph
{
    const int TexelsPerEm = 56;
    const int Spread = 10;

    /// <summary>How much the field changes over one em.</summary>
    public const float FieldPerEm = TexelsPerEm / (2f * Spread);

    readonly FontFace m_face;
    readonly int m_codePoint;
    readonly HanForms m_forms;
    readonly int m_width;
    readonly int m_height;
    TextureRegion? m_region;

    /// <summary>
    /// The field being made aside. A screen's first frame lays out its labels and draws them: their glyphs' fields, some
    /// milliseconds each, are made on as many workers meanwhile rather than one after another on the main thread.
    /// </summary>
    Task<byte[]>? m_field;

    public Glyph(FontFace face, int codePoint, HanForms forms)
    {
        (m_face, m_codePoint, m_forms) = (face, codePoint, forms);
        (Advance, Ink) = Glyphs.Source.Measure(face, codePoint, forms);
        m_width = Maths.CeilToInt(Ink.Width * TexelsPerEm) + 2 * Spread;
        m_height = Maths.CeilToInt(Ink.Height * TexelsPerEm) + 2 * Spread;
        Area = new Rect(Ink.Min - new Vector2(Spread) / TexelsPerEm, new Vector2(m_width, m_height) / TexelsPerEm);
        if (Glyphs.Source is { MakesFieldsOnAnyThread: true } source)
            m_field = Task.Run(() => MakeField(source));
    }

    /// <summary>In ems, as are the boxes.</summary>
    public float Advance { get; }

    public Rect Ink { get; }

    /// <summary>What the field covers: the ink, and room for an outline.</summary>
    public Rect Area { get; }

    public TextureRegion Region => m_region ??= Pack();

    TextureRegion Pack()
    {
        byte[] field = m_field is { } making ? making.GetAwaiter().GetResult() : MakeField(Glyphs.Source);
        m_field = null;
        var (page, x, y) = Glyphs.Packer.Reserve(m_width, m_height);
        page.Write(x, y, m_width, m_height, field);
        return new TextureRegion(page, x, y, m_width, m_height);
    }

    byte[] MakeField(IFontSource source) => source.DistanceField(m_face, m_codePoint, m_forms, Area, m_width, m_height, Spread);
}
