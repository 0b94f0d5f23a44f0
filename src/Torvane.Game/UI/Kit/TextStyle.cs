namespace Torvane.UI;

/// <summary>
/// The styles of text. All shrink to fit; the heavy ones stay on one line and the body styles wrap.
/// The house style is set here once, per kind of text: the titles of screens and popups, buttons, tabs and tags are set in
/// capitals, by the language's own rules (Chinese, Japanese and Korean as written); headings, names and body text show as
/// written.
/// </summary>
public static class TextStyle
{
    /// <summary>No text is drawn smaller than this on the screen, whatever scales it; a text that would be wraps or is
    /// given more room.</summary>
    public const float LeastSize = 32;

    static readonly Lettering s_heavy = new()
    {
        Face = FontFace.Display,
        MinSize = 30,
        Weight = 0.014f,
        Outline = 0.07f,
        OutlineColor = Palette.Ink,
        Shadow = 0.07f,
        ShadowColor = Palette.Ink,
        Tracking = 0.03f,
        Wraps = false,
    };

    /// <summary>A result or a score that fills the screen's width.</summary>
    public static readonly Lettering Hero = s_heavy with { Size = 144, Slant = 0.16f, Shade = Color.Hex(0xBFD6FF) };

    public static readonly Lettering Title = s_heavy with { Size = 72, Shade = Color.Hex(0xDCE9FF) };

    public static readonly Lettering Heading = s_heavy with { Size = 56 };

    /// <summary>The title of a screen's title bar, of a popup's header or of a ribbon.</summary>
    public static readonly Lettering PageTitle = Title with { Capitals = true };

    /// <summary>A title long enough to take two lines rather than shrink far, as in a popup's header.</summary>
    public static readonly Lettering LongTitle = Title.Wrapping with { MinSize = 50, LineHeight = 0.95f };

    /// <summary>The text on a button of any colour; <see cref="ButtonStyle.Lettering"/> sizes it.</summary>
    public static readonly Lettering ButtonText = Heading with { Capitals = true };

    public static readonly Lettering TabText = Heading.Sized(46) with { Capitals = true };

    /// <summary>The name on a pass's button on the home screen: both passes stand one above the other, alike.</summary>
    public static readonly Lettering PassTitle = Heading.Sized(46);

    /// <summary>Amounts, prices and timers.</summary>
    public static readonly Lettering Number = s_heavy with { Size = 48, MinSize = 28 };

    /// <summary>Short words on cards, tags and bars.</summary>
    public static readonly Lettering Tag = s_heavy with { Size = 36, MinSize = 26, Outline = 0.085f, Shadow = 0.06f };

    /// <summary>The word on a tag plate, such as "NEW".</summary>
    public static readonly Lettering TagText = Tag with { Capitals = true };

    public static readonly Lettering Body = new()
    {
        Size = 40,
        MinSize = 30,
        Shadow = 0.06f,
        ShadowColor = Palette.Ink.WithAlpha(0.55f),
        LineHeight = 1.28f,
    };

    /// <summary>A name or the caption of a row, on one line.</summary>
    public static readonly Lettering Name = Body with { Face = FontFace.Bold, Size = 44, Wraps = false, LineHeight = 1.2f };

    public static readonly Lettering Muted = Body with { Size = 36, MinSize = 28, Color = Palette.Muted };

    public static readonly Lettering Small = Muted with { Size = 32, MinSize = 26 };

    /// <summary>On a light surface, such as a tooltip.</summary>
    public static readonly Lettering Ink = Body with { Color = Palette.Inset, Shadow = 0 };

    extension(Lettering style)
    {
        /// <summary>From pale yellow down to orange, for prizes and victories.</summary>
        public Lettering Golden =>
            (style with { Color = Color.Hex(0xFFEE70), Shade = Color.Hex(0xFFA850) }).OutlinedFor(Tone.Gold);

        public Lettering Wrapping => style with { Wraps = true };

        public Lettering OneLine => style with { Wraps = false };

        public Lettering Sized(float size) => style with { Size = size, MinSize = Math.Min(style.MinSize, size * 0.8f) };

        /// <summary>
        /// Set at least as large as the least size of type once drawn through a scale of <paramref name="scale"/>. A text
        /// that its box cannot hold at that size still shrinks, as a last resort, and the content check reports it.
        /// </summary>
        public Lettering Legible(float scale = 1) => style with { Size = Math.Max(style.Size, LeastSize / scale) };

        public Lettering Colored(Color color) => style with { Color = color };

        public Lettering OutlinedFor(Tone tone) => style with { OutlineColor = tone.Dark, ShadowColor = tone.Dark };
    }
}
