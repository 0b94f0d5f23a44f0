using System.Text.RegularExpressions;

namespace Torvane.Generators;

/// <summary>
/// Checks the blocks that write a counted word's forms, <c>{%v0|one:duel|other:duels}</c>: each names a placeholder of its
/// text, then gives the forms of the categories that its language tells apart, always with "other" among them.
/// </summary>
static class PluralBlocks
{
    static readonly Regex s_opening = new(@"\{(?=%v[0-9]*\s*\|)");
    static readonly Regex s_form = new(@"^\s*(?<category>[a-z]+)\s*:");

    /// <summary>The categories each language tells apart; a language not listed has none but "other".</summary>
    static readonly Dictionary<string, string[]> s_categories = new()
    {
        ["en"] = ["one", "other"],
        ["fr"] = ["one", "other"],
        ["de"] = ["one", "other"],
        ["it"] = ["one", "other"],
        ["pt"] = ["one", "other"],
        ["es"] = ["one", "other"],
        ["ru"] = ["one", "few", "many", "other"],
    };

    /// <summary>What is wrong with the blocks of a text in a language, or nothing.</summary>
    public static IEnumerable<string> Faults(string text, string language)
    {
        var categories = s_categories.TryGetValue(language, out var known) ? known : ["other"];
        foreach (Match opening in s_opening.Matches(text))
        {
            if (Split(text, opening.Index) is not { } parts)
            {
                yield return "A counted word's block is not closed: write {%v0|one:…|other:…}";
                continue;
            }

            var seen = new HashSet<string>();
            foreach (var part in parts.Skip(1))
            {
                var form = s_form.Match(part);
                var category = form.Groups["category"].Value;
                if (!form.Success)
                    yield return $"\"{part.Trim()}\" is no form: write one:…, few:…, many:… or other:…";
                else if (!categories.Contains(category))
                    yield return $"{language} has no \"{category}\" form; it has {string.Join(", ", categories)}";
                else if (!seen.Add(category))
                    yield return $"The form \"{category}\" is written twice";
            }
            if (!seen.Contains("other"))
                yield return "A counted word's block needs an \"other\" form, which any number without a form of its own takes";
        }
    }

    /// <summary>
    /// The number and forms of the block that opens at <paramref name="start"/>, or null where it is not closed.
    /// </summary>
    static List<string>? Split(string text, int start)
    {
        var parts = new List<string>();
        var depth = 0;
        var partStart = start + 1;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '{')
                depth++;
            else if (text[i] == '}' && --depth == 0)
            {
                parts.Add(text.Substring(partStart, i - partStart));
                return parts;
            }
            else if (text[i] == '|' && depth == 1)
            {
                parts.Add(text.Substring(partStart, i - partStart));
                partStart = i + 1;
            }
        }
        return null;
    }
}
