using System.Globalization;
using System.Text;

namespace Torvane.Engine;

/// <summary>
/// Capitals as a lettering with <see cref="Lettering.Capitals"/> draws them, for a text that a screen puts together or shows in
/// a lettering of its own: word by word, by the casing rules of <see cref="Label.CapitalsCulture"/>, so that German "Rückstoß"
/// reads "RÜCKSTOSS", a language without capitals keeps its text as written, and a word that holds a digit, such as "3h" or
/// "x2", keeps its case.
/// </summary>
public static class Capitals
{
    public static string Of(string text)
    {
        if (Label.CapitalsCulture is not { } culture)
            return text;
        var casing = culture.TextInfo;
        var capitals = new StringBuilder(text.Length);
        for (int start = 0; start < text.Length;)
        {
            int end = start;
            bool hasDigit = false;
            while (end < text.Length && !EndsWord(text[end]))
                hasDigit |= char.IsDigit(text[end++]);
            for (int i = start; i < end; i++)
            {
                if (hasDigit || char.IsSurrogate(text[i]))
                    capitals.Append(text[i]);
                else if (text[i] == 'ß')
                    capitals.Append("SS");
                else
                    capitals.Append(casing.ToUpper(text[i]));
            }
            if (end < text.Length)
                capitals.Append(text[end]);
            start = end + 1;
        }
        return capitals.ToString();
    }

    internal static bool EndsWord(int codePoint) =>
        codePoint == '\n' || codePoint == RichText.IconCodePoint || LineBreaks.IsSpace(codePoint);
}
