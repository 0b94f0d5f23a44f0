using System.Text;

namespace Torvane.Engine;

/// <summary>Stands in where there are no fonts: every character is a block half an em wide, or a whole em for CJK.</summary>
public sealed class FixedFontSource : IFontSource
{
    public static FixedFontSource Instance { get; } = new();

    public (float Advance, Rect Ink) Measure(FontFace face, int codePoint, HanForms forms)
    {
        float advance = LineBreaks.IsWide(codePoint) ? 1 : 0.5f;
        return (advance, Rune.IsWhiteSpace(new Rune(codePoint)) ? default : new Rect(0, 0, advance, 0.7f));
    }

    public byte[] DistanceField(FontFace face, int codePoint, HanForms forms, Rect area, int width, int height, int spread) =>
        new byte[width * height];
}
