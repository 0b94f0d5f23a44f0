using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Torvane.Generators;

/// <summary>
/// Turns the Chinese and Japanese glossaries under <c>content/texts/glossary</c> into the lists of terms that a line keeps
/// whole: the words of their translation column that are written in Chinese characters and kana alone. With the words that
/// the system's dictionary found in the texts (<c>content/texts/words</c>, written by <c>./dev words</c>), they are the
/// words known where a system has no dictionary.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TermGenerator : IIncrementalGenerator
{
    static readonly (string Code, string Name)[] s_languages = [("zh", "CN"), ("ja", "JP")];

    static readonly char[] s_between = ['/', '／', '、', '，', ',', '；', ';'];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file.Path)) is "glossary" or "words")
            .Select((file, cancel) => (Kind: Path.GetFileName(Path.GetDirectoryName(file.Path)),
                Code: Path.GetFileNameWithoutExtension(file.Path), Source: file.GetText(cancel)));
        context.RegisterSourceOutput(files.Collect(), Generate);
    }

    static void Generate(SourceProductionContext context,
        ImmutableArray<(string Kind, string Code, SourceText? Source)> files)
    {
        var terms = new Dictionary<string, List<string>>();
        var words = new Dictionary<string, List<string>>();
        foreach (var (language, name) in s_languages)
        {
            var glossary = files.FirstOrDefault(file => file.Kind == "glossary" && file.Code == language).Source;
            var found = files.FirstOrDefault(file => file.Kind == "words" && file.Code == language).Source;
            terms[name] = glossary is null ? [] : Terms(glossary.ToString());
            words[name] = [.. new SortedSet<string>(terms[name].Concat(found is null ? [] : Words(found.ToString())),
                StringComparer.Ordinal)];
        }

        var code = new StringBuilder("namespace Torvane;\n\nstatic class GlossaryTerms\n{\n");
        code.Append("    /// <summary>The terms that a line keeps whole, by the language's name.</summary>\n");
        Append(code, "Of", terms);
        code.Append("\n    /// <summary>The words known where the system has no dictionary, the terms among them.</summary>\n");
        Append(code, "WordsOf", words);
        code.Append("}\n");
        context.AddSource("GlossaryTerms.g.cs", code.ToString());
    }

    static void Append(StringBuilder code, string method, Dictionary<string, List<string>> lists)
    {
        code.Append($"    public static string[] {method}(string language) => language switch\n    {{\n");
        foreach (var (_, name) in s_languages)
        {
            code.Append($"        \"{name}\" => [");
            code.Append(string.Join(", ", lists[name].Select(term => SymbolDisplay.FormatLiteral(term, quote: true))));
            code.Append("],\n");
        }
        code.Append("        _ => [],\n    };\n");
    }

    /// <summary>A list of words, one a line, each of two letters or more in Chinese characters and kana alone.</summary>
    static IEnumerable<string> Words(string list) =>
        list.Split('\n').Select(line => line.Trim()).Where(word => word.Length >= 2 && word.All(IsCjk));

    /// <summary>The main table's translations, before any second heading: each of two letters or more.</summary>
    static List<string> Terms(string glossary)
    {
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        string main = glossary.Split(["\n## "], StringSplitOptions.None)[0];
        foreach (string line in main.Split('\n'))
        {
            var cells = line.Trim().Split('|');
            if (cells.Length < 4 || cells[2].Trim() is "" or "Translation" || cells[2].Trim().StartsWith("---"))
                continue;
            foreach (string word in cells[2].Split(s_between))
            {
                string term = word.Trim().Trim('“', '”', '「', '」', '"');
                if (term.Length >= 2 && term.All(IsCjk))
                    terms.Add(term);
            }
        }
        return [.. terms];
    }

    /// <summary>Chinese characters, kana and the prolonged sound mark.</summary>
    static bool IsCjk(char letter) =>
        letter is (>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF');
}
