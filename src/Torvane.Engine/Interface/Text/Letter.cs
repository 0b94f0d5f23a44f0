namespace Torvane.Engine;

/// <summary>One character or inline icon of a text: what the tags made of it, and where the layout put it.</summary>
struct Letter
{
    public int CodePoint;

    /// <summary>Its place in the text, tags included.</summary>
    public int Index;

    /// <summary>As a multiple of the label's font size.</summary>
    public float Scale;

    /// <summary>None: the label's colour.</summary>
    public Color? Color;

    public float Alpha;
    public bool IsBold;
    public bool IsItalic;
    public bool IsStruck;
    public bool IsUnderlined;
    public Sprite? Icon;
    public Glyph? Glyph;

    /// <summary>In the label's ems.</summary>
    public float Advance;

    /// <summary>
    /// For a soft hyphen, which takes no room: the hyphen that it shows when a line ends after it, and its advance.
    /// </summary>
    public Glyph? Hyphen;

    public float HyphenAdvance;

    /// <summary>On the baseline, in the label's ems from the start of its line and the top of the text.</summary>
    public Vector2 Pen;

    public int Line;

    /// <summary>Whether the dictionary has a Chinese or Japanese word begin at it, so that a line may break before it.</summary>
    public bool StartsWord;

    /// <summary>Whether a term begins at it, so that a line breaking before it splits no word.</summary>
    public bool StartsTerm;

    /// <summary>Whether it continues one of the game's terms, which a line breaks before only where the term is longer.</summary>
    public bool JoinsTerm;
}
