using System.Text;
using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>
/// Keeps one word for each thing in a language: the other words that a glossary rules out for a term must not appear in
/// that language's texts.
/// </summary>
public static partial class TermAudit
{
    /// <summary>A glossary's term, the word it uses for it, and the words it rules out.</summary>
    public sealed record Rule(string Term, string[] Used, string[] Others);

    /// <summary>
    /// The rules of a glossary: the rows of its table headed "Other words" (English | Other words | Why), each joined to the
    /// row of the main table that gives the term's own translation.
    /// </summary>
    public static Rule[] Rules(string glossary)
    {
        var sections = glossary.Split("\n## ");
        var others = sections.FirstOrDefault(section => section.StartsWith("Other words", StringComparison.Ordinal));
        if (others is null)
            return [];

        var used = Rows(sections[0]).GroupBy(row => row.Term).ToDictionary(group => group.Key, group => group.First().Words);
        return [.. Rows(others).Select(row => new Rule(row.Term, used.GetValueOrDefault(row.Term, []), row.Words))];
    }

    /// <summary>
    /// The texts that call a term by a word its glossary rules out, with that word. The term's own words are taken out of a
    /// text first, so that a word inside them ("ロード" in "トロフィーロード") is no other word.
    /// </summary>
    public static IEnumerable<(string Name, string Term, string Other)> OtherWords(
        Dictionary<string, string> texts, IEnumerable<Rule> rules)
    {
        var compiled = rules
            .Select(rule => (rule, Used: rule.Used.Select(Word).ToArray(), Others: rule.Others.Select(Word).ToArray()))
            .ToArray();
        foreach (var (name, written) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var text = TextAudit.Unescape(written);
            foreach (var (rule, usedWords, otherWords) in compiled)
            {
                var rest = usedWords.Aggregate(text, (remaining, word) => word.Replace(remaining, " "));
                for (int i = 0; i < otherWords.Length; i++)
                {
                    if (otherWords[i].IsMatch(rest))
                        yield return (name, rule.Term, rule.Others[i]);
                }
            }
        }
    }

    /// <summary>
    /// A word as it is looked for: in any case, but a capitalised one as written (the noun "Laden", the shop, is not the
    /// verb "laden", to load, nor the button "LADEN"), at the start of a word, so that a stem finds its forms ("Jeton" finds
    /// "Event-Jetons"); in katakana and hangul, where no letter of the same script stands before it ("ロード" is not found in
    /// "ダウンロード").
    /// </summary>
    static Regex Word(string word) => new($"(?<!{ScriptOf(word[0])}){Regex.Escape(word)}",
        IsCapitalised(word) ? RegexOptions.CultureInvariant : RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    static bool IsCapitalised(string word) => char.IsUpper(word[0]) && word.Skip(1).Any(char.IsLower);

    static string ScriptOf(char first) => first switch
    {
        >= '\u30A0' and <= '\u30FF' => @"[\u30A0-\u30FF]",
        // Kanji and kana words take particles on either side ("はじめての狩り"): found wherever they stand.
        >= '\u3040' and <= '\u309F' or >= '\u4E00' and <= '\u9FFF' => "(?!)",
        >= '\uAC00' and <= '\uD7AF' => @"[\uAC00-\uD7AF]",
        _ => @"[\p{L}\p{Mn}]",
    };

    static IEnumerable<(string Term, string[] Words)> Rows(string table) =>
        from Match row in TableRow().Matches(table)
        let term = row.Groups["term"].Value.Trim()
        where term.Length > 0 && !term.StartsWith("---", StringComparison.Ordinal) && term != "English"
        select (term, row.Groups["words"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Normalize(NormalizationForm.FormC)).ToArray());

    [GeneratedRegex(@"^\|(?<term>[^|]+)\|(?<words>[^|]+)\|", RegexOptions.Multiline)]
    private static partial Regex TableRow();
}
