namespace Torvane.Engine;

/// <summary>The host's fonts.</summary>
public interface IFontSource
{
    /// <summary>
    /// How far the pen moves, and the box of the ink from the pen with y up; both in ems. <paramref name="forms"/> picks the
    /// font of a Chinese, Japanese or Korean character.
    /// </summary>
    (float Advance, Rect Ink) Measure(FontFace face, int codePoint, HanForms forms);

    /// <summary>
    /// The glyph's signed distance field over <paramref name="area"/> (in ems from the pen), top row first: one half on the
    /// outline, reaching 1 at <paramref name="spread"/> texels inside and 0 as far outside.
    /// </summary>
    byte[] DistanceField(FontFace face, int codePoint, HanForms forms, Rect area, int width, int height, int spread);

    /// <summary>
    /// Whether <see cref="DistanceField"/> may be called on any thread, alongside <see cref="Measure"/> on another: a glyph
    /// then has its field made on a worker from the moment it is measured, rather than on the main thread as it is first drawn.
    /// </summary>
    bool MakesFieldsOnAnyThread => false;

    /// <summary>
    /// The language chosen is written in Chinese, Japanese or Korean characters of these forms: a source that opens their
    /// fonts only when a text first needs them may open them now, off the calling thread.
    /// </summary>
    void Expect(HanForms forms)
    {
    }
}
