using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>Compares a language's texts with the English ones: which are missing, and which are the English copied.</summary>
public static partial class TextAudit
{
    /// <summary>The languages that the game speaks besides English, by the code of their files.</summary>
    public static readonly string[] Translations = ["fr", "de", "it", "pt", "es", "ja", "ko", "ru", "zh"];

    /// <summary>Names and unit symbols, the same in every language: a translation may keep them as they are.</summary>
    static readonly string[] s_names =
    [
        "GAME_NAME", "LANGUAGE_TITLE_*", "WEAPON_TAG_*", "ABOUT_TEXT_04", "ABOUT_TEXT_06", "SHORTCODE_MEGABYTES",
        "SHORTCODE_KILOBYTES", "HUD_DISTANCE_UNIT_*",
    ];

    /// <summary>
    /// The languages whose every screen the content check lays out in the narrowest window. A language joins once its
    /// translators have fitted its texts; <c>./dev check-content --language CODE</c> looks at any of them.
    /// </summary>
    public static readonly string[] LaidOut = ["en", "zh", "ja", "ko", "de", "fr", "it", "es", "pt", "ru"];

    /// <summary>Signs around a term's words, which do not make it another term.</summary>
    static readonly char[] s_signs = ['+', '-', '!', '?', '.', ':', '%', '×', '(', ')', '¡', '¿'];

    /// <summary>The texts of one language's files, by name, as written (escapes and all).</summary>
    public static Dictionary<string, string> Read(IEnumerable<string> files)
    {
        Dictionary<string, string> texts = [];
        foreach (Match line in files.SelectMany(file => TextLine().Matches(file)))
            texts.TryAdd(line.Groups["name"].Value, line.Groups["text"].Value.Trim());
        return texts;
    }

    /// <summary>
    /// The texts that a language lacks. A text that is empty in English is a form that only some languages need, such as a
    /// rarity word that agrees with its noun; the code shows another text where it is left empty, so none has to write it.
    /// </summary>
    public static IEnumerable<string> Missing(Dictionary<string, string> english, Dictionary<string, string> translation) =>
        english.Where(entry => entry.Value.Length > 0 && !translation.ContainsKey(entry.Key)).Select(entry => entry.Key)
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The translations that are their English text, except names, texts without a word in them, and the terms that the
    /// language's glossary keeps as they are.
    /// </summary>
    public static IEnumerable<string> Copied(
        Dictionary<string, string> english, Dictionary<string, string> translation, IReadOnlySet<string> keptTerms) =>
        from entry in translation
        where english.TryGetValue(entry.Key, out string? original) && original == entry.Value
        where !IsName(entry.Key) && HasWords(entry.Value) && !keptTerms.Contains(Term(entry.Value))
        orderby entry.Key
        select entry.Key;

    /// <summary>
    /// What the English texts that a language has translated look like on the screen, placeholders matching anything: one of
    /// them seen in that language is English left behind. Names, texts without words and kept terms are not among them.
    /// </summary>
    public static Regex[] EnglishTranslatedBy(
        Dictionary<string, string> english, Dictionary<string, string> translation, IReadOnlySet<string> keptTerms) =>
        [.. from entry in english
            where translation.TryGetValue(entry.Key, out string? translated) && translated != entry.Value
            where !IsName(entry.Key) && HasWords(entry.Value) && !keptTerms.Contains(Term(entry.Value))
            let shown = Torvane.Engine.RichText.Strip(Unescape(entry.Value))
            select new Regex($"^{string.Join(".*", Placeholder().Split(shown).Select(Regex.Escape))}$", RegexOptions.Singleline)];

    /// <summary>A text as it shows: with its line breaks and blanks.</summary>
    public static string Unescape(string text) => text.Replace(@"\n", "\n").Replace(@"\s", " ").Replace(@"\\", @"\");

    /// <summary>
    /// The terms of a glossary whose translation is the English term itself, as <see cref="Term"/> writes them.
    /// </summary>
    public static HashSet<string> KeptTerms(string glossary) =>
        [.. GlossaryRow().Matches(glossary)
            .Select(row => (Term: row.Groups["term"].Value.Trim(), Translation: row.Groups["translation"].Value.Trim()))
            .Where(row => string.Equals(row.Term, row.Translation, StringComparison.OrdinalIgnoreCase))
            .Select(row => Term(row.Term))];

    public static bool IsName(string name) => s_names.Any(pattern =>
        pattern.EndsWith('*') ? name.StartsWith(pattern[..^1], StringComparison.Ordinal) : name == pattern);

    /// <summary>A text as a glossary term: in lower case, without placeholders, tags or the signs around its words.</summary>
    static string Term(string text) =>
        Noise().Replace(text, "").Trim().Trim(s_signs).Trim().ToLowerInvariant();

    static bool HasWords(string text) => Noise().Replace(text, "").Count(char.IsLetter) > 1;

    [GeneratedRegex(@"^(?<name>[A-Za-z_][A-Za-z0-9_]*)\s*(@(?:[0-9]{1,5}|\+)\s*)?=(?<text>.*?)\r?$", RegexOptions.Multiline)]
    private static partial Regex TextLine();

    /// <summary>Placeholders and named inserts, and the forms of a counted word, which differ by language.</summary>
    [GeneratedRegex(@"\{%v[0-9]*\|[^{}]*(?:\{[^{}]*\}[^{}]*)*\}|%\{[A-Za-z_]+\}|%[a-z][0-9]*|\{[A-Za-z0-9_:]+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^\|(?<term>[^|]+)\|(?<translation>[^|]+)\|", RegexOptions.Multiline)]
    private static partial Regex GlossaryRow();

    /// <summary>Placeholders, tags, named inserts, counted words' forms and escapes, which no language translates.</summary>
    [GeneratedRegex(@"\{%v[0-9]*\|[^{}]*(?:\{[^{}]*\}[^{}]*)*\}|%\{[A-Za-z_]+\}|%[a-z][0-9]*|\{[A-Za-z0-9_:]+\}"
        + @"|<[^>]*>|\\[ns\\]")]
    private static partial Regex Noise();
}
