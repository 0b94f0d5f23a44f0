using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Torvane.Generators;

/// <summary>
/// Turns the Chinese and Japanese glossaries under <c>content/texts/glossary</c> into the lists of terms that a line keeps
/// whole: the words of their translation column that are written in Chinese characters and kana alone.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TermGenerator : IIncrementalGenerator
{
    static readonly (string Code, string Name)[] s_languages = [("zh", "CN"), ("ja", "JP")];

    static readonly char[] s_between = ['/', '／', '、', '，', ',', '；', ';'];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file.Path)) == "glossary" && file.Path.EndsWith(".md"))
            .Select((file, cancel) => (Code: Path.GetFileNameWithoutExtension(file.Path), Source: file.GetText(cancel)));
        context.RegisterSourceOutput(files.Collect(), Generate);
    }

    static void Generate(SourceProductionContext context, ImmutableArray<(string Code, SourceText? Source)> files)
    {
        var code = new StringBuilder("namespace Torvane;\n\nstatic class GlossaryTerms\n{\n");
        code.Append("    /// <summary>The terms that a line keeps whole, by the language's name.</summary>\n");
        code.Append("    public static string[] Of(string language) => language switch\n    {\n");
        foreach (var (language, name) in s_languages)
        {
            var source = files.FirstOrDefault(file => file.Code == language).Source;
            var terms = source is null ? [] : Terms(source.ToString());
            code.Append($"        \"{name}\" => [");
            code.Append(string.Join(", ", terms.Select(term => SymbolDisplay.FormatLiteral(term, quote: true))));
            code.Append("],\n");
        }
        code.Append("        _ => [],\n    };\n}\n");
        context.AddSource("GlossaryTerms.g.cs", code.ToString());
    }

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
