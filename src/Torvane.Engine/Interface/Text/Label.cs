using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Torvane.Engine;

/// <summary>A text, which may hold the tags of <see cref="RichText"/>. Its bounds are exact as soon as it is set.</summary>
public sealed partial class Label : Graphic, IMeasurable
{
    /// <summary>Text shrinks no further, even though it then spills out of its box.</summary>
    const float LeastScale = 0.3f;

    readonly TextLayout m_layout = new();
    bool m_isRead;
    Vector2? m_fittedBox;
    float m_shownSize;
    bool m_overflows;

    public Label() : this("")
    {
    }

    public Label(string text, Lettering? lettering = null)
    {
        Text = text;
        Lettering = lettering ?? Lettering.Plain;
    }

    [AllowNull]
    public string Text { get; set => Reword(ref field, value ?? ""); } = "";

    /// <summary>The text as a player reads it.</summary>
    public string PlainText => IsRich ? RichText.Strip(Text) : Text;

    /// <summary>The characters as they are drawn, after the lettering's casing.</summary>
    internal string ShownText => string.Concat(Fitted(Widget.Size).m_layout.Letters.ToArray()
        .Where(letter => letter.CodePoint != RichText.IconCodePoint).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>False shows tags as they are. To make only a part literal, see <see cref="RichText.Escape"/>.</summary>
    public bool IsRich { get; set => Reword(ref field, value); } = true;

    /// <summary>Setting it also sets the colour, the font size and the wrapping.</summary>
    public Lettering Lettering
    {
        get;
        set
        {
            Reword(ref field, value);
            (Color, FontSize, Wraps, Shrinks) = (value.Color, value.Size, value.Wraps, value.MinSize > 0);
        }
    } = Lettering.Plain;

    public float FontSize { get; set => Reword(ref field, value); }

    public bool Wraps { get; set => Reword(ref field, value); }

    /// <summary>Makes the text smaller when that is what it takes to fit the box.</summary>
    public bool Shrinks { get; set => Reword(ref field, value); }

    /// <summary>
    /// Whether a text that shrinks keeps each Chinese or Japanese word on one line, as it keeps a word of any other language,
    /// down to its least size: a short line such as がんばって！ reads broken split over two, though its script allows it. Its
    /// height is measured as it is then shown.
    /// </summary>
    public bool KeepsWordsWhole { get; set => Reword(ref field, value); }

    /// <summary>Where the text sits in its box, such as <see cref="Anchor.TopLeft"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set
        {
            // Whether the lines are centred decides how a lone last word is given company.
            if (Restyle(ref field, value))
                m_fittedBox = null;
        }
    } = Anchor.Center;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize => Fitted(Widget.Size).m_shownSize;

    /// <summary>True when the text does not fit its box at a size that its lettering allows.</summary>
    public bool Overflows => Fitted(Widget.Size).m_overflows;

    /// <summary>
    /// True when a word is wider than its line even at the smallest size the label may take, so that it is broken between two
    /// of its letters. A break between Chinese or Japanese characters is where those scripts break lines, and is none, unless it
    /// falls inside a katakana word or before a word's kana.
    /// </summary>
    public bool BreaksWord => Fitted(Widget.Size).m_layout.CutsWord;

    /// <summary>
    /// True when a line ends inside a Chinese or Japanese word: those scripts allow it, but a reader sees the word broken.
    /// </summary>
    public bool SplitsWord => Fitted(Widget.Size).m_layout.SplitsAWord;

    public int LineCount => Fitted(Widget.Size).m_layout.LineWidths.Count;

    /// <summary>The box of the text as it is shown, in the widget's space.</summary>
    public Rect TextBounds
    {
        get
        {
            var rect = Widget.Rect;
            var size = Fitted(rect.Size).m_layout.Size * m_shownSize;
            return new Rect(rect.Min + (rect.Size - size) * Alignment, size);
        }
    }

    /// <summary>A label that stands in the world and reads from its node's -z side. The font size is in world units.</summary>
    /// <summary>
    /// The region whose forms the shared Chinese, Japanese and Korean characters take, set with the language. Labels that are
    /// read afterwards use it; those on the screen keep theirs until their text changes.
    /// </summary>
    public static HanForms HanForms
    {
        get => Glyphs.Forms;
        set => Glyphs.Forms = value;
    }

    /// <summary>
    /// Tells the fonts that the language is written in Chinese, Japanese or Korean characters, of <see cref="HanForms"/>, so
    /// that they are ready by the time its first texts are read.
    /// </summary>
    public static void ExpectWideCharacters() => Glyphs.Source.Expect(Glyphs.Forms);

    /// <summary>
    /// The casing rules of the language, for the labels whose lettering asks for <see cref="Lettering.Capitals"/>; null for a
    /// language without capitals, whose texts show as written. Like <see cref="HanForms"/>, it holds for labels read afterwards.
    /// </summary>
    public static CultureInfo? CapitalsCulture { get; set; }

    /// <summary>
    /// The language's own compound terms, such as 服务器 or 奖杯数, which a line breaks inside only where one is longer than
    /// the line. Like <see cref="HanForms"/>, they hold for labels read afterwards.
    /// </summary>
    public static IEnumerable<string> KeptWhole
    {
        set => Words.KeepWhole(value);
    }

    /// <summary>
    /// The language's words, which divide its texts where the system has no dictionary of Chinese and Japanese words. Like
    /// <see cref="HanForms"/>, they hold for labels read afterwards.
    /// </summary>
    public static IEnumerable<string> KnownWords
    {
        set => Words.Know(value);
    }

    /// <summary>
    /// The Chinese and Japanese words of two letters or more that the system's dictionary finds in a text, none where it has
    /// none: what a system without it is given as <see cref="KnownWords"/>.
    /// </summary>
    public static IReadOnlyList<string> DictionaryWords(string text) => Words.InDictionary(text);

    public static Widget InWorld(out Label label, string text, Lettering lettering, float fontSize) =>
        new Widget("Label").With(new Canvas { IsInWorld = true })
            .With(out label, new Label(text, lettering) { FontSize = fontSize, Wraps = false });

    /// <summary>
    /// The cell of the character at an index of <see cref="Text"/>, in the widget's space. Past the last character, the empty
    /// cell where the next would go.
    /// </summary>
    public Rect CharacterBox(int index)
    {
        var rect = Widget.Rect;
        var letters = Fitted(rect.Size).m_layout.Letters;
        if (letters.IsEmpty)
        {
            var empty = new Vector2(0, FontSize);
            return new Rect(rect.Min + (rect.Size - empty) * Alignment, empty);
        }

        int found = 0;
        while (found < letters.Length - 1 && letters[found].Index < index)
            found++;
        ref var letter = ref letters[found];
        float em = m_shownSize * letter.Scale;
        var pen = PenOf(letter, rect);
        var cell = new Rect(pen.X, pen.Y + (TextLayout.Midline - 0.5f) * em, letter.Advance * m_shownSize, em);
        return letter.Index < index ? cell with { X = cell.XMax, Width = 0 } : cell;
    }

    public float MeasureWidth() => Wrapped(float.PositiveInfinity, FontSize).X;

    /// <summary>
    /// The height of the lines at a width. In a box that scrolls, a line more costs nothing, so a Chinese or Japanese word takes
    /// one rather than be split.
    /// </summary>
    public float MeasureHeight(float width)
    {
        if (!(KeepsWordsWhole && Shrinks && Wraps))
            return Wrapped(width, FontSize, Scrolls ? float.PositiveInfinity : 0).Y;
        var box = new Vector2(width, float.PositiveInfinity);
        return Wrapped(width, ShrunkSize(box, FontSize * Lettering.MinSize / Lettering.Size), box.Y).Y;
    }

    /// <summary>Whether the text lies in content that scrolls up and down, whose height follows it.</summary>
    bool Scrolls
    {
        get
        {
            for (var widget = Widget.ParentWidget; widget is not null; widget = widget.ParentWidget)
            {
                if (widget.Get<ScrollView>() is { } view)
                    return view.Axis == Axis.Vertical;
            }
            return false;
        }
    }

    void Reword<T>(ref T field, T value)
    {
        if (!Restyle(ref field, value))
            return;

        (m_isRead, m_fittedBox) = (false, null);
        Reflowing(value);
    }

    /// <param name="height">
    /// The box's height, which a text may fill to keep its words whole; 0 for a box that follows it, infinite for one that grows
    /// with it.
    /// </param>
    Vector2 Wrapped(float width, float fontSize, float height = 0)
    {
        if (!m_isRead)
            m_layout.Read(Text, IsRich, Lettering, FontSize);
        (m_isRead, m_fittedBox) = (true, null);
        if (Wraps)
            m_layout.Wrap(width / fontSize, height / fontSize, centred: Alignment.X == Anchor.Center.X);
        else
            m_layout.Wrap(float.PositiveInfinity);
        return m_layout.Size * fontSize;
    }

    bool Fits(Vector2 box, float fontSize)
    {
        Wrapped(box.X, fontSize, box.Y);
        return m_layout.Fits(box / fontSize);
    }

    Label Fitted(Vector2 box)
    {
        if (m_fittedBox == box)
            return this;

        float smallest = Shrinks ? FontSize * Lettering.MinSize / Lettering.Size : FontSize;
        m_shownSize = Shrinks ? ShrunkSize(box, smallest) : FontSize;
        m_overflows = !Fits(box, m_shownSize) || m_shownSize < smallest;
        m_fittedBox = box;
        return this;
    }

    /// <summary>Smaller type is better than a word cut in two, and tiny type is better than overlapping text.</summary>
    float ShrunkSize(Vector2 box, float smallest) =>
        LargestSize(box, smallest, keepsWords: true)
        ?? LargestSize(box, smallest, keepsWords: false)
        ?? LargestSize(box, FontSize * LeastScale, keepsWords: false)
        ?? FontSize * LeastScale;

    float? LargestSize(Vector2 box, float smallest, bool keepsWords)
    {
        bool Works(float size) =>
            Fits(box, size) && !(keepsWords && (m_layout.CutsWord || (KeepsWordsWhole && m_layout.SplitsAWord)));

        if (Works(FontSize))
            return FontSize;
        if (smallest <= 0 || !Works(smallest))
            return null;

        float tooLarge = FontSize;
        for (int step = 0; step < 7; step++)
        {
            float middle = (smallest + tooLarge) / 2;
            (Works(middle) ? ref smallest : ref tooLarge) = middle;
        }

        return smallest;
    }

    Vector2 PenOf(in Letter letter, Rect rect)
    {
        float left = rect.X + (rect.Width - m_layout.LineWidths[letter.Line] * m_shownSize) * Alignment.X;
        float top = rect.YMax - (rect.Height - m_layout.Size.Y * m_shownSize) * (1 - Alignment.Y);
        return new Vector2(left, top) + letter.Pen * m_shownSize;
    }
}
