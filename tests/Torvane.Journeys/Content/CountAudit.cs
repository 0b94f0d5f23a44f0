using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>Finds the texts in which a number meets the word it counts, and the languages that write no forms for it.</summary>
public static partial class CountAudit
{
    /// <summary>Words that follow a number without being counted by it: "%v or higher", "%v more", "%v0 left".</summary>
    static readonly HashSet<string> s_uncounted = new(StringComparer.OrdinalIgnoreCase)
    {
        "or", "and", "of", "in", "to", "for", "is", "now", "more", "left", "guaranteed", "cleared", "chance", "x", "s",
        // Nouns that no language counts.
        "damage", "energy",
    };

    /// <summary>
    /// Texts whose placeholder before a noun is no number: a rarity ("x2 chance of rare parts"), a chest's or a league's
    /// name, a download's size.
    /// </summary>
    static readonly HashSet<string> s_notCounts =
    [
        "WILDCARD_USAGE_TEXT", "PARTS_CHEST_SUBTITLE", "NOTIFICATION_CHEST_READY", "DOWNLOAD_SECTION",
        "DAILY_CHALLENGE_NAME_REACH_LEAGUE", "LEAGUES_GACHA_BONUS_TITLE",
        "GACHA_LIVEOPS_CHANCES_BLUEPRINTS", "GACHA_LIVEOPS_CHANCES_BLUEPRINTS_GENERIC",
        "GACHA_LIVEOPS_CHANCES_PARTS", "GACHA_LIVEOPS_CHANCES_PARTS_GENERIC", "GACHA_LIVEOPS_CHANCES_WILDCARDS",
    ];

    /// <summary>
    /// The English texts in which a number placeholder is followed by a word that it counts, with no block of forms for it:
    /// "Win %v0 duels" reads "Win 1 duels".
    /// </summary>
    public static IEnumerable<string> Uncounted(Dictionary<string, string> english) =>
        from entry in english
        where !s_notCounts.Contains(entry.Key)
        let counted = Heads(entry.Value).ToHashSet()
        where CountedNumbers(entry.Value).Any(number => !counted.Contains(number))
        orderby entry.Key
        select entry.Key;

    /// <summary>
    /// What a language lacks of the forms that its English counts with: the text, and the block it has not written where its
    /// number meets a word, or the forms missing from a block. Languages without forms (Japanese, Korean, Chinese) lack
    /// nothing.
    /// </summary>
    public static IEnumerable<(string Name, string Fault)> MissingForms(
        Dictionary<string, string> english, Dictionary<string, string> translation, Language language)
    {
        string[] needed = [.. PluralForms.CategoriesOf(language).Select(PluralForms.KeywordOf)];
        if (needed.Length == 1)
            yield break;

        foreach (var (name, original) in english.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (!translation.TryGetValue(name, out string? translated))
                continue;
            var blocks = Blocks(translated).ToLookup(block => block.Head, block => block.Categories);
            string[] meetsWord = [.. NumberThenWord().Matches(translated).Select(match => match.Groups["number"].Value)];
            foreach (string head in Heads(original).Distinct())
            {
                // "Сыграй дуэли: %v0" counts nothing: only a number that meets its word needs the word's forms.
                if (!blocks.Contains(head) && meetsWord.Contains(head))
                    yield return (name, $"counts {head} with no forms");
                else if (blocks[head].Select(have => needed.Except(have).ToArray())
                    .FirstOrDefault(gap => gap.Length > 0) is { } gap)
                    yield return (name, $"has no {string.Join(", ", gap)} form for {head}");
            }
        }
    }

    /// <summary>
    /// Whether a text counts by a placeholder: a block of forms names it, or, in English, it meets a word that it counts.
    /// </summary>
    public static bool CountsBy(string name, string text, string placeholder, bool english) =>
        Heads(text).Contains(placeholder)
        || english && !s_notCounts.Contains(name) && CountedNumbers(text).Contains(placeholder);

    /// <summary>The blocks of a text as written: the placeholder each counts, and the categories it writes.</summary>
    public static IEnumerable<(string Head, string[] Categories)> Blocks(string text)
    {
        for (int start = text.IndexOf('{'); start >= 0; start = text.IndexOf('{', start + 1))
        {
            if (PluralForms.FindBlock(text, start) is var (_, parts))
            {
                yield return (parts[0].Trim(), [.. parts.Skip(1)
                    .Select(part => PluralForms.KeywordOf(PluralForms.FormOf(part)!.Value.Category))]);
            }
        }
    }

    static IEnumerable<string> Heads(string text) => Blocks(text).Select(block => block.Head);

    /// <summary>
    /// The number placeholders of a text that a word follows, skipping placeholders and "more" between ("+%v0 %v1 parts",
    /// "%v0 more matches").
    /// </summary>
    static IEnumerable<string> CountedNumbers(string text) =>
        NumberThenWord().Matches(text)
            .Where(match => !s_uncounted.Contains(match.Groups["word"].Value))
            .Select(match => match.Groups["number"].Value);

    [GeneratedRegex(@"(?<number>%v[0-9]?)(?![0-9])(?:</color>)?\s+(?:(?:%v[0-9]?|more)\s+)*(?<word>\p{L}[\p{L}\-]*)")]
    private static partial Regex NumberThenWord();
}
