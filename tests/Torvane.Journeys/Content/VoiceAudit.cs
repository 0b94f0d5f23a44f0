using System.Text.Json;
using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>
/// Keeps one voice in each language: French typography before its high signs, and the register that a glossary sets (the
/// Russian "ты", the Korean 해요체) in every text but those that the glossary names as formal.
/// </summary>
public static partial class VoiceAudit
{
    /// <summary>The no-break spaces that French sets before ! ? : ; (the thin one too).</summary>
    const string NoBreakSpaces = "\u00A0\u202F";

    /// <summary>
    /// The French texts whose ! ? : or ; stands after a plain space, or right after a word with no space at all ("ID
    /// joueur: 100001"), with what is wrong. Placeholders, forms' keywords, tags, addresses and times ("20:00") are no signs.
    /// </summary>
    public static IEnumerable<(string Name, string Fault)> FrenchSpacing(Dictionary<string, string> texts)
    {
        foreach (var (name, written) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            string text = TextAudit.Unescape(written);
            var syntax = NotShown().Matches(text).Select(match => (match.Index, End: match.Index + match.Length)).ToArray();
            for (int i = 1; i < text.Length; i++)
            {
                if ("!?:;".IndexOf(text[i]) < 0 || syntax.Any(span => span.Index <= i && i < span.End))
                    continue;
                char before = text[i - 1];
                if (before == ' ')
                    yield return (name, $"puts a plain space before \"{text[i]}\": write a no-break space");
                else if (NoBreakSpaces.IndexOf(before) < 0 && (char.IsLetterOrDigit(before) || "»)%".IndexOf(before) >= 0))
                    yield return (name, $"has no space before \"{text[i]}\": write a no-break space");
            }
        }
    }

    /// <summary>
    /// The texts of a language that speak to the player in another register than its glossary's, by the words that give it
    /// away: a Russian "вы", "ваш" or plural imperative ("обратитесь"); a Korean 합니다체 ending ("…했습니다", "…하십시오").
    /// The texts that the glossary's table "Formal texts" names keep theirs.
    /// </summary>
    public static IEnumerable<(string Name, string Word)> OtherRegister(
        Dictionary<string, string> texts, string language, string glossary)
    {
        if (s_registers.GetValueOrDefault(language) is not { } register)
            yield break;
        var formal = FormalTexts(glossary);
        foreach (var (name, written) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (formal.Contains(name))
                continue;
            if (register.Match(TextAudit.Unescape(written)) is { Success: true } found)
                yield return (name, found.Value);
        }
    }

    /// <summary>What gives the other register away, by language.</summary>
    static readonly Dictionary<string, Regex> s_registers = new()
    {
        ["ru"] = RussianFormal(),
        ["ko"] = KoreanFormal(),
    };

    /// <summary>The names in a glossary's table under "## Formal texts" (Text | Why).</summary>
    public static HashSet<string> FormalTexts(string glossary) =>
        glossary.Split("\n## ").FirstOrDefault(section => section.StartsWith("Formal texts", StringComparison.Ordinal))
            is { } table
                ? [.. FormalRow().Matches(table).Select(row => row.Groups["name"].Value)]
                : [];

    /// <summary>
    /// The texts of one language in the services' documents (refusals, mail, notices, gift codes): every text given for
    /// that language code in an object of texts by language, named by where it stands.
    /// </summary>
    public static Dictionary<string, string> DocumentTexts(string document, string name, string language)
    {
        Dictionary<string, string> texts = [];
        using var json = JsonDocument.Parse(document,
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        Walk(json.RootElement, name);
        return texts;

        void Walk(JsonElement element, string path)
        {
            if (element.ValueKind == JsonValueKind.Array)
            {
                int index = 0;
                foreach (var item in element.EnumerateArray())
                    Walk(item, $"{path}[{index++}]");
            }
            else if (element.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in element.EnumerateObject())
                {
                    if (member.Name == language && member.Value.ValueKind == JsonValueKind.String)
                        texts[path] = member.Value.GetString()!;
                    else
                        Walk(member.Value, $"{path} › {member.Name}");
                }
            }
        }
    }

    /// <summary>
    /// What is no shown sign: a block's head and its forms' keywords, tags, placeholders and named inserts, addresses,
    /// emoji names and times such as "20:00".
    /// </summary>
    [GeneratedRegex(@"\{%v[0-9]*\||(?<=[{|])\s*(one|few|many|other)\s*:|<[^>]*>|%\{[^}]*\}|\{[A-Za-z0-9_:]+\}|https?://\S+"
        + @"|[0-9]:[0-9]")]
    private static partial Regex NotShown();

    [GeneratedRegex(@"(?<![\p{L}])(вы|вас|вам|вами|ваш[а-яё]*|[а-яё]+(ите|йте|ьте)(сь)?)(?![\p{L}])",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex RussianFormal();

    [GeneratedRegex(@"[\uAC00-\uD7AF]*(니다|니까|십시오)(?![\uAC00-\uD7AF])")]
    private static partial Regex KoreanFormal();

    [GeneratedRegex(@"^\|\s*(?<name>[A-Z][A-Z0-9_]*)\s*\|", RegexOptions.Multiline)]
    private static partial Regex FormalRow();
}
