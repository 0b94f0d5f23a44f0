using System.Text;

namespace Torvane.Engine;

/// <summary>
/// The tags of a label's text: color, size, alpha, b, i, u, s, sprite and br. A tag may stay unclosed, and anything else in
/// angle brackets shows as it is.
/// </summary>
public static class RichText
{
    /// <summary>Stands for an inline icon in plain text.</summary>
    internal const int IconCodePoint = 0xFFFC;

    /// <summary>Makes outside text, such as a player's name, show literally wherever it is put into a label.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    /// <summary>The characters that a text shows, without its tags and icons.</summary>
    public static string Strip(string text)
    {
        List<Letter> letters = [];
        new RichTextReader().Read(text, readsTags: true, 1, letters);
        var plain = new StringBuilder();
        foreach (var letter in letters.Where(letter => letter.CodePoint != IconCodePoint))
            plain.Append(new Rune(letter.CodePoint).ToString());
        return plain.ToString();
    }

    public static string Colored(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    /// <summary>The tag that shows a sprite in a line of text.</summary>
    public static string Icon(string spriteName) => $"<sprite={spriteName}>";
}
