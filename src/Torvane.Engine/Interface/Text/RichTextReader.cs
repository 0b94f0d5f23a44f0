/*
 * Reads a text once from start to end and fills the caller's list with a letter for each character
 * or icon to show. Style tags add no letter: they change the template m_next, which later letters
 * copy, while br, lt and sprite add one at once. Read resets the template and both stacks first,
 * so one reader can serve many texts in turn, but not two at the same time.
 */
using System.Globalization;
using System.Text;

namespace Torvane.Engine;

/// <summary>Turns tagged text into letters.</summary>
sealed class RichTextReader
{
    readonly Stack<Color?> m_colors = new();
    readonly Stack<float> m_scales = new();
    Letter m_next;
    float m_fontSize;

    public void Read(string text, bool readsTags, float fontSize, List<Letter> letters)
    {
        letters.Clear();
        m_colors.Clear();
        m_scales.Clear();
        m_fontSize = fontSize;
        m_next = new Letter { Scale = 1, Alpha = 1 };
        for (int index = 0; index < text.Length;)
        {
            m_next.Index = index;
            var rest = text.AsSpan(index);
            int close = readsTags && rest[0] == '<' ? rest.IndexOf('>') : -1;
            // A refused tag falls through: its < becomes a letter and reading goes on just after
            // it, so in <<b> the first < shows and <b> still applies.
            if (close > 0 && ApplyTag(rest[1..close], letters))
            {
                index += close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            index += length;
            // Other control characters are dropped, so \r\n gives a single line break.
            if (rune.Value == '\n' || rune.Value == '\t' || !Rune.IsControl(rune))
                letters.Add(m_next with { CodePoint = rune.Value == '\t' ? ' ' : rune.Value });
        }
    }

    bool ApplyTag(ReadOnlySpan<char> tag, List<Letter> letters)
    {
        int equals = tag.IndexOf('=');
        if (equals >= 0)
            return ApplyValueTag(tag[..equals], tag[(equals + 1)..].Trim(" \"'"), letters);

        bool opens = !tag.StartsWith('/');
        switch (opens ? tag : tag[1..])
        {
            case "b":
                // A flag, not a count: one </b> ends bold however many <b> came before it.
                m_next.IsBold = opens;
                return true;
            case "i":
                m_next.IsItalic = opens;
                return true;
            case "s":
                m_next.IsStruck = opens;
                return true;
            case "u":
                m_next.IsUnderlined = opens;
                return true;
            case "color" when !opens:
                // With nothing left to pop, the label's colour returns. Alpha has no stack, so
                // closing a colour makes the text opaque even if an alpha tag came before it.
                m_next.Color = m_colors.TryPop(out var color) ? color : null;
                m_next.Alpha = 1;
                return true;
            case "size" when !opens:
                m_next.Scale = m_scales.TryPop(out float scale) ? scale : 1;
                return true;
            case "br" or "lt" when opens:
                letters.Add(m_next with { CodePoint = tag is "br" ? '\n' : '<' });
                return true;
            default:
                return false;
        }
    }

    bool ApplyValueTag(ReadOnlySpan<char> name, ReadOnlySpan<char> value, List<Letter> letters)
    {
        switch (name)
        {
            case "color" when ParseColor(value) is { } color:
                m_colors.Push(m_next.Color);
                m_next.Color = color;
                m_next.Alpha = 1;
                return true;
            case "alpha" when byte.TryParse(value.TrimStart('#'), NumberStyles.HexNumber, null, out byte alpha):
                m_next.Alpha = alpha / 255f;
                return true;
            // ParseScale gives 0 for an unreadable size, which this range refuses before anything
            // is pushed.
            case "size" when ParseScale(value) is > 0 and < 100 and var scale:
                m_scales.Push(m_next.Scale);
                m_next.Scale = scale;
                return true;
            case "sprite" or "sprite name":
                var icon = Sprites.Find($"inline/{value}") ?? Sprites.Get(value.ToString());
                letters.Add(m_next with { CodePoint = RichText.IconCodePoint, Icon = icon });
                return true;
            default:
                return false;
        }
    }

    /// <summary>A size is absolute (30), a difference (+8) or a share (75%).</summary>
    float ParseScale(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number))
            return 0;
        // In a label of size 40, 30 gives 0.75 and +8 gives 8 / 40 + 1 = 1.2, counted from the
        // label's size even inside another size tag. An empty value has already failed to parse,
        // so value[0] exists.
        return value.EndsWith('%') ? number / 100 : number / m_fontSize + (value[0] is '+' or '-' ? 1 : 0);
    }

    /// <summary>
    /// Null makes ApplyValueTag refuse the tag, which then shows as written.
    /// </summary>
    static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        _ => Color.TryParse(value, out var color) ? color : null,
    };
}
