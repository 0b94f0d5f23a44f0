using System.Globalization;
using System.Text;

namespace Torvane;

/// <summary>The form a counted word takes for a number, by the rules of each language.</summary>
public enum PluralCategory
{
    One,
    Few,
    Many,
    Other,
}

/// <summary>
/// Chooses between the forms of a counted word. A text writes them in a block that names its number:
/// <c>Win %v0 {%v0|one:duel|other:duels}</c>. Once the number is filled in, the block gives way to the form that the number
/// takes in the language: "Win 1 duel", "Win 5 duels".
/// </summary>
public static class PluralForms
{
    static readonly string[] s_keywords = ["one", "few", "many", "other"];

    /// <summary>
    /// The categories a language tells apart; a language with no plural has only <see cref="PluralCategory.Other"/>.
    /// </summary>
    public static PluralCategory[] CategoriesOf(Language language) => language switch
    {
        Language.RU => [PluralCategory.One, PluralCategory.Few, PluralCategory.Many, PluralCategory.Other],
        Language.JP or Language.KO or Language.CN or Language.NOT_SET => [PluralCategory.Other],
        _ => [PluralCategory.One, PluralCategory.Other],
    };

    /// <summary>
    /// The category of a number written with <paramref name="fractionDigits"/> digits after the point ("1.0" has one, and is
    /// not "one" in English).
    /// </summary>
    public static PluralCategory Select(Language language, decimal number, int fractionDigits = 0)
    {
        var whole = (long)Math.Truncate(Math.Abs(number));
        var isWhole = fractionDigits == 0;
        return language switch
        {
            // French counts 0 and 1, and every number below 2, as one ("0 pièce", "1,5 pièce").
            Language.FR => whole is 0 or 1 ? PluralCategory.One : PluralCategory.Other,
            // Brazilian Portuguese counts 1 and the fractions below 2 as one ("1,5 milhão"), but none as many: "0 peças".
            Language.PT => whole == 1 || (whole == 0 && !isWhole) ? PluralCategory.One : PluralCategory.Other,
            Language.RU when !isWhole => PluralCategory.Other,
            Language.RU => (whole % 10, whole % 100) switch
            {
                (1, not 11) => PluralCategory.One,
                ( >= 2 and <= 4, < 12 or > 14) => PluralCategory.Few,
                _ => PluralCategory.Many,
            },
            Language.JP or Language.KO or Language.CN or Language.NOT_SET => PluralCategory.Other,
            _ => whole == 1 && isWhole ? PluralCategory.One : PluralCategory.Other,
        };
    }

    /// <summary>The keyword that names a category in a text: "one", "few", "many" or "other".</summary>
    public static string KeywordOf(PluralCategory category) => s_keywords[(int)category];

    /// <summary>
    /// The text with every block whose number is filled in replaced by the form that the number takes. A block whose number
    /// is not a number (still "%v0", or a word) takes its other form; braces that are no block, such as "{GAME_NAME}", stay.
    /// </summary>
    public static string Resolve(string text, Language language, CultureInfo culture)
    {
        var start = text.IndexOf('{');
        if (start < 0)
            return text;

        var result = new StringBuilder(text.Length);
        var copied = 0;
        for (; start >= 0; start = text.IndexOf('{', start + 1))
        {
            if (start < copied || FindBlock(text, start) is not var (end, parts))
                continue;
            result.Append(text, copied, start - copied).Append(Resolve(Choose(parts, language, culture), language, culture));
            copied = end + 1;
        }
        return copied == 0 ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>
    /// The block that opens at <paramref name="start"/>: the index of its closing brace, and its number and forms, or null
    /// where the braces hold no block.
    /// </summary>
    public static (int End, List<string> Parts)? FindBlock(string text, int start)
    {
        var parts = new List<string>();
        var depth = 0;
        var partStart = start + 1;
        for (var i = start; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '{':
                    depth++;
                    break;
                case '}' when --depth == 0:
                    parts.Add(text[partStart..i]);
                    return parts.Count > 1 && parts.Skip(1).All(part => FormOf(part) is not null) ? (i, parts) : null;
                case '|' when depth == 1:
                    parts.Add(text[partStart..i]);
                    partStart = i + 1;
                    break;
            }
        }
        return null;
    }

    /// <summary>A form's category and words: "few: символа" is (Few, "символа"); null for what is no form.</summary>
    public static (PluralCategory Category, string Words)? FormOf(string part)
    {
        var colon = part.IndexOf(':');
        if (colon < 0)
            return null;
        var index = Array.IndexOf(s_keywords, part[..colon].Trim());
        return index < 0 ? null : ((PluralCategory)index, part[(colon + 1)..].Trim());
    }

    static string Choose(List<string> parts, Language language, CultureInfo culture)
    {
        var category = NumberIn(parts[0], culture) is var (number, digits)
            ? Select(language, number, digits)
            : PluralCategory.Other;
        string? other = null;
        foreach (var form in parts.Skip(1).Select(part => FormOf(part)!.Value))
        {
            if (form.Category == category)
                return form.Words;
            if (form.Category == PluralCategory.Other)
                other = form.Words;
        }
        return other ?? FormOf(parts[^1])!.Value.Words;
    }

    /// <summary>
    /// The last number in a filled-in block's head, as the language writes it: "1 620", "1.620", "2,5", "3-5" (a range takes
    /// the form of its end), "&lt;color=red&gt;0&lt;/color&gt;". Null where there is none.
    /// </summary>
    static (decimal Number, int FractionDigits)? NumberIn(string head, CultureInfo culture)
    {
        var format = culture.NumberFormat;
        var shown = Engine.RichText.Strip(head);
        var end = shown.Length;
        while (end > 0 && !char.IsAsciiDigit(shown[end - 1]))
            end--;
        if (end == 0)
            return null;

        var begin = end;
        while (begin > 0 && (char.IsAsciiDigit(shown[begin - 1]) || IsSeparator(shown[begin - 1], format)))
            begin--;

        var digits = new StringBuilder();
        var fractionDigits = -1;
        foreach (var c in shown.AsSpan(begin, end - begin))
        {
            if (char.IsAsciiDigit(c))
            {
                digits.Append(c);
                if (fractionDigits >= 0)
                    fractionDigits++;
            }
            else if (format.NumberDecimalSeparator.Contains(c) && fractionDigits < 0)
            {
                digits.Append('.');
                fractionDigits = 0;
            }
        }
        var integral = digits.ToString().TrimStart('.');
        return decimal.TryParse(integral, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? (number, Math.Max(fractionDigits, 0))
            : null;
    }

    static bool IsSeparator(char c, NumberFormatInfo format) =>
        format.NumberDecimalSeparator.Contains(c) || format.NumberGroupSeparator.Contains(c) || c is '\u00A0' or '\u202F';
}
