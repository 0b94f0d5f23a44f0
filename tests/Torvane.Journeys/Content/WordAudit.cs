using Torvane.Engine;

namespace Torvane.Journeys;

/// <summary>
/// The Chinese and Japanese words that the system's dictionary finds in a language's texts: the lists that divide those
/// texts on a system without one, which <c>./dev words</c> writes and the content check compares with the texts.
/// </summary>
public static class WordAudit
{
    /// <summary>The languages whose texts have a list of words.</summary>
    public static readonly string[] Languages = ["zh", "ja"];

    /// <summary>The list's place among the content, as the build reads it.</summary>
    public static string ListPath(string language) => $"texts/words/{language}.txt";

    /// <summary>
    /// The words, in order, that the dictionary finds in the texts of a language's files (their contents); none where the
    /// system has no dictionary.
    /// </summary>
    public static SortedSet<string> Words(IEnumerable<string> files)
    {
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string line in files.SelectMany(file => file.Split('\n')))
        {
            int equals = line.IndexOf('=');
            if (line.StartsWith('#') || equals < 0)
                continue;
            words.UnionWith(Label.DictionaryWords(line[(equals + 1)..].TrimEnd('\r').Replace("\\n", "\n")));
        }
        return words;
    }

    /// <summary>A list as its file holds it.</summary>
    public static string Format(IEnumerable<string> words) => string.Join('\n', words) + "\n";
}
