using System.Text.Json;
using Torvane.Engine;

namespace Torvane.Journeys;

/// <summary>
/// The Chinese and Japanese words that the system's dictionary finds in a language's texts, the game's own and those that the
/// services send (mail, notices, refusals, the shop's names): the lists that divide those texts on a system without one,
/// which <c>./dev words</c> writes and the content check compares with the texts.
/// </summary>
public static class WordAudit
{
    /// <summary>The languages whose texts have a list of words.</summary>
    public static readonly string[] Languages = ["zh", "ja"];

    /// <summary>The list's place among the content, as the build reads it.</summary>
    public static string ListPath(string language) => $"texts/words/{language}.txt";

    /// <summary>The game's text files of a language and the services' documents, by their paths among the content.</summary>
    public static IEnumerable<string> Sources(IEnumerable<string> files, string language) =>
        files.Where(file => (file.StartsWith("texts/", StringComparison.Ordinal) && file.EndsWith($".{language}.txt"))
            || (file.StartsWith("services/", StringComparison.Ordinal) && file.EndsWith(".json")));

    /// <summary>
    /// The words, in order, that the dictionary finds in a language's texts: the game's text files and the services'
    /// documents, by their paths and contents; none where the system has no dictionary.
    /// </summary>
    public static SortedSet<string> Words(string language, IEnumerable<(string Path, string Contents)> files)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, contents) in files)
        {
            var texts = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? DocumentTexts(contents, language)
                : FileTexts(contents);
            foreach (string text in texts)
                words.UnionWith(Label.DictionaryWords(text));
        }
        return words;
    }

    /// <summary>The texts of a file of the game's texts, a KEY=text a line.</summary>
    static IEnumerable<string> FileTexts(string contents)
    {
        foreach (string line in contents.Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (!line.StartsWith('#') && equals >= 0)
                yield return line[(equals + 1)..].TrimEnd('\r').Replace("\\n", "\n");
        }
    }

    static readonly JsonDocumentOptions s_reading =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The texts that a document of the services gives a player of a language: those of an object of texts by language under
    /// its code, and, for Chinese, the partner's own, a plain text of Chinese characters with no kana. A document that does
    /// not read gives none: the services' own checks tell of it.
    /// </summary>
    static List<string> DocumentTexts(string contents, string language)
    {
        var texts = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(contents, s_reading);
            Collect(document.RootElement, language, texts);
        }
        catch (JsonException)
        {
        }
        return texts;
    }

    static void Collect(JsonElement element, string language, List<string> texts)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (member.Name == language && member.Value.ValueKind == JsonValueKind.String)
                        texts.Add(member.Value.GetString()!);
                    else if (member.Value.ValueKind == JsonValueKind.String)
                        AddPlain(member.Value.GetString()!, language, texts);
                    else
                        Collect(member.Value, language, texts);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Collect(item, language, texts);
                break;
            case JsonValueKind.String:
                AddPlain(element.GetString()!, language, texts);
                break;
        }
    }

    static void AddPlain(string text, string language, List<string> texts)
    {
        if (language == "zh" && text.Any(letter => letter is >= '\u4E00' and <= '\u9FFF')
            && !text.Any(letter => letter is >= '\u3040' and <= '\u30FF'))
            texts.Add(text);
    }

    /// <summary>A list as its file holds it.</summary>
    public static string Format(IEnumerable<string> words) => string.Join('\n', words) + "\n";
}
