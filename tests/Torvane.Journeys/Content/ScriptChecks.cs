using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>
/// The writing systems that each language's texts may use. A letter of another script in a language's text is a piece of
/// another language left behind, such as a Chinese word in a German text; names and unit symbols are the only
/// exceptions; the partner's prices, which stay in yuan, are written with each language's own sign.
/// </summary>
public static partial class ScriptChecks
{
    /// <summary>The scripts that tell one language from another. Latin and the common signs are every language's.</summary>
    public enum Script { Latin, Han, Kana, Hangul, Cyrillic }

    /// <summary>Besides Latin, which every language writes names and units in.</summary>
    static readonly Dictionary<string, Script[]> s_scripts = new()
    {
        ["en"] = [],
        ["fr"] = [],
        ["de"] = [],
        ["it"] = [],
        ["pt"] = [],
        ["es"] = [],
        ["ja"] = [Script.Han, Script.Kana],
        ["ko"] = [Script.Hangul],
        ["ru"] = [Script.Cyrillic],
        ["zh"] = [Script.Han],
    };

    /// <summary>The script of a letter, or null for a sign, a digit or a letter of none of the scripts above.</summary>
    public static Script? Of(char letter) => letter switch
    {
        _ when !char.IsLetter(letter) => null,
        (>= '\u3040' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9F') => Script.Kana,
        (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uAC00' and <= '\uD7AF') => Script.Hangul,
        (>= '\u0400' and <= '\u052F') => Script.Cyrillic,
        _ when IsHan(letter) => Script.Han,
        _ when letter < '\u0250' || letter is (>= '\u1E00' and <= '\u1EFF') || (letter is >= '\uFF21' and <= '\uFF5A') =>
            Script.Latin,
        _ => null,
    };

    static bool IsHan(char letter) => letter is (>= '\u4E00' and <= '\u9FFF') or (>= '\u3400' and <= '\u4DBF')
        or (>= '\uF900' and <= '\uFAFF') or '\u3005' or '\u3007';

    /// <summary>The letters of a shown text that a language does not write, signs and placeholders left out.</summary>
    public static string Foreign(string language, string text)
    {
        var allowed = s_scripts[language];
        string shown = Noise().Replace(text, "");
        return string.Concat(shown.Where(letter =>
            Of(letter) is { } script && script != Script.Latin && !allowed.Contains(script)));
    }

    /// <summary>Whether a text holds letters of a script other than Latin, such as Chinese or Russian.</summary>
    public static bool HasNonLatinLetters(string text) => text.Any(letter => Of(letter) is { } script && script != Script.Latin);

    public static IEnumerable<string> Languages => s_scripts.Keys;

    [ContentCheck("scripts")]
    static Task TextsInTheirLanguagesScripts(Player player)
    {
        foreach (string language in Languages)
        {
            var texts = TextAudit.Read(Assets.ListFiles("texts", $"*.{language}.txt")
                .Select(file => Assets.ReadText(file) ?? ""));
            foreach (var (name, text) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (!TextAudit.IsName(name) && Foreign(language, text) is { Length: > 0 } foreign)
                    Log.Error($"{name} in {language} holds \"{foreign}\", which {Language(language)} does not write.");
            }
        }
        return Task.CompletedTask;
    }

    static string Language(string code) => CultureInfo.GetCultureInfo(code).EnglishName;

    /// <summary>Placeholders, tags and escapes, which are not shown as they are written.</summary>
    [GeneratedRegex(@"%\{[A-Za-z_]+\}|%[a-z][0-9]*|\{[A-Za-z0-9_:]+\}|<[^>]*>|\\[ns\\]")]
    private static partial Regex Noise();
}
