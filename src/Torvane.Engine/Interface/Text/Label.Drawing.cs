/*
 * Turns the laid-out text into quads. Build has Fitted settle m_layout and m_shownSize for the
 * box, which every later step reads, then paints the whole text once per coat, back to front, and
 * last the icons and rules, which get no shadow or outline. Finishing a coat before the next keeps
 * one letter's outline from covering its neighbour's face.
 */
namespace Torvane.Engine;

public sealed partial class Label
{
    const float BoldWeight = 0.012f;
    const float ItalicSlant = 0.2f;
    const float RuleThickness = 0.08f;

    /// <summary>One coat of the whole text: shadow, outline or face. Lengths are in ems.</summary>
    readonly record struct Coat(Color? Color, float Spread = 0, float Drop = 0, float Softness = 0);

    protected override void Build(WidgetMesh mesh, Rect rect)
    {
        Fitted(rect.Size);
        var style = Lettering;
        // The shadow is spread by the outline's width, so that it matches the outlined letter, not
        // the bare one.
        if (style.Shadow != 0)
            AddCoat(mesh, rect, new Coat(style.ShadowColor, style.Outline, style.Shadow, style.ShadowSoftness));
        if (style.Outline > 0)
            AddCoat(mesh, rect, new Coat(style.OutlineColor, style.Outline));
        AddCoat(mesh, rect, new Coat(null));

        foreach (ref var letter in m_layout.Letters)
            AddOrnaments(mesh, letter, PenOf(letter, rect));
    }

    void AddCoat(WidgetMesh mesh, Rect rect, Coat coat)
    {
        foreach (ref var letter in m_layout.Letters)
        {
            // Skipping a glyph without ink also leaves its Region unread, which would pack a field
            // for nothing.
            if (letter.Glyph is { Ink.IsEmpty: false } glyph && letter.Alpha > 0)
                AddGlyph(mesh, letter, glyph, PenOf(letter, rect), coat);
        }
    }

    void AddGlyph(WidgetMesh mesh, in Letter letter, Glyph glyph, Vector2 pen, Coat coat)
    {
        // Dense East Asian characters would clog if their strokes were thickened.
        float weight = LineBreaks.IsWide(letter.CodePoint) ? 0 : Lettering.Weight + (letter.IsBold ? BoldWeight : 0);
        // The field is 0.5 on the outline and falls by 2.8 an em outwards, so thickening lowers
        // the edge: BoldWeight alone gives 0.5 - 0.012 * 2.8 = 0.466. The floor stays above 0, the
        // field's value beyond its spread, where the whole quad would fill.
        float edge = Math.Max(0.5f - (weight + coat.Spread) * Glyph.FieldPerEm, 0.02f);
        mesh.Use(glyph.Region, edge, coat.Softness * Glyph.FieldPerEm);

        var top = coat.Color is { } own ? own.WithAlpha(own.A * Alpha * letter.Alpha) : ColorOf(letter);
        var foot = coat.Color is null && letter.Color is null ? top * Lettering.Shade : top;
        float slant = letter.IsItalic ? ItalicSlant : Lettering.Slant;
        foreach (var corner in WidgetMesh.QuadCorners)
        {
            var point = glyph.Area.Min + glyph.Area.Size * corner;
            // Slanting about the midline leans the letter without moving its middle.
            var shift = new Vector2((point.Y - TextLayout.Midline) * slant + Lettering.Tracking / 2, -coat.Drop);
            var color = Color.Lerp(foot, top, point.Y / (2 * TextLayout.Midline));
            mesh.AddVertex(pen + (point + shift) * (m_shownSize * letter.Scale), color, corner);
        }

        mesh.CloseQuad();
    }

    void AddOrnaments(WidgetMesh mesh, in Letter letter, Vector2 pen)
    {
        float em = m_shownSize * letter.Scale;
        // Unlike em, this leaves out letter.Scale, as CharacterBox does.
        float advance = m_shownSize * letter.Advance;
        if (letter.Icon is { } icon)
        {
            float scale = TextLayout.IconHeight * em / icon.Size.Y;
            var center = pen + new Vector2(advance / 2, TextLayout.Midline * em);
            var body = new Rect(center - icon.Size * scale / 2, icon.Size * scale);
            mesh.Use(icon, scale);
            mesh.AddQuad((icon.Outset * scale).Expand(body), Color.White.WithAlpha(Alpha * letter.Alpha));
        }

        // A space that a wrapped line ends on stands outside the line, and its rule would stick out past the last word.
        bool endsLine = LineBreaks.IsSpace(letter.CodePoint) && letter.Pen.X >= m_layout.LineWidths[letter.Line];
        if ((letter.IsStruck || letter.IsUnderlined) && !endsLine)
        {
            // In ems from the baseline, a strike spans Midline - 0.08 to Midline, an underline
            // -0.16 to -0.08.
            float height = letter.IsStruck ? TextLayout.Midline - RuleThickness : -2 * RuleThickness;
            mesh.Use(null);
            mesh.AddQuad(new Rect(pen.X, pen.Y + height * em, advance, RuleThickness * em), ColorOf(letter));
        }
    }

    Color ColorOf(in Letter letter) =>
        letter.Color is { } own ? own.WithAlpha(own.A * Alpha * letter.Alpha) : Color.WithAlpha(Alpha * letter.Alpha);
}
