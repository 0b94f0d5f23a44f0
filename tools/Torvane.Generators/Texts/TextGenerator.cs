/*
 * Reads the text files of each language, checks them and writes two C# sources: an enumeration of
 * ids and a lookup of JSON arrays. Generate takes English first, because translations are measured
 * against it and because it alone decides the slots, a list whose index is a text's id and whose
 * gaps are null. Both writers walk those slots, which keeps an enum member's number and the
 * position of its text in step. Faults are reported as errors while generation goes on with the
 * entries that could be read.
 */
using System.Collections.Immutable;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Torvane.Generators;

/// <summary>Turns the files under <c>content/texts</c> into the <c>Str</c> enumeration and each language's sheets.</summary>
[Generator(LanguageNames.CSharp)]
public sealed class TextGenerator : IIncrementalGenerator
{
    const string English = "en";

    static readonly DiagnosticDescriptor s_badText = new("TOR0001", "Bad text", "{0}", "Texts", DiagnosticSeverity.Error, true);
    /// <summary>
    /// The last form stops short of what follows the digits, so {0} and {0:N0} both match as "{0"
    /// and count as the same placeholder. Of a plural block such as {%v0|one:…}, the %v0 matches.
    /// </summary>
    static readonly Regex s_placeholder = new(@"%\{[A-Za-z_]+\}|%[a-z][0-9]*|%[0-9]+|\{[0-9]+(?=[:,}])");

    /// <summary>
    /// The code is the one in file names, the name the one in sheet paths. They are not always the
    /// same letters: es is SP and zh is CN.
    /// </summary>
    static readonly (string Code, string Name)[] s_languages =
    [
        (English, "EN"), ("fr", "FR"), ("de", "DE"), ("it", "IT"), ("pt", "PT"),
        ("es", "SP"), ("ja", "JP"), ("ko", "KO"), ("ru", "RU"), ("zh", "CN"),
    ];

    /// <summary>
    /// Ranges of ids, with End excluded. Each starts where the one before it ends, so an id falls
    /// in exactly one sheet; the last takes whatever remains.
    /// </summary>
    static readonly (string Name, int First, int End)[] s_sheets =
    [
        ("Main", 0, TextIds.FirstHelpId),
        ("HelpAbout", TextIds.FirstHelpId, TextIds.FirstLegalId),
        ("Legal", TextIds.FirstLegalId, int.MaxValue),
    ];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Only files directly in a folder named texts are taken, which leaves out its subfolders
        // glossary and words. They are collected because ids and checks span files, so a change to
        // one runs Generate over the whole set.
        var files = context.AdditionalTextsProvider
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file.Path)) == "texts")
            .Select((file, cancel) => (file.Path, Source: file.GetText(cancel) ?? SourceText.From("")));
        context.RegisterSourceOutput(files.Collect(), Generate);
    }

    static void Generate(SourceProductionContext context, ImmutableArray<(string Path, SourceText Source)> files)
    {
        if (files.IsEmpty)
            return;

        void Fail(Location location, string message) => context.ReportDiagnostic(Diagnostic.Create(s_badText, location, message));

        // Such a file is reported and then ignored, since Read picks files by these codes.
        foreach (var file in files.Where(file => s_languages.All(language => language.Code != TextFile.LanguageOf(file.Path))))
            Fail(Location.Create(file.Path, default, default),
                "A text file is named <feature>.<language>.txt, such as shop.en.txt");

        // Sorting by path makes the result independent of the order in which the files arrive, and
        // decides which of two entries with the same name counts as the first.
        List<TextEntry> Read(string language) => WithoutDuplicates(files
            .Where(file => TextFile.LanguageOf(file.Path) == language)
            .OrderBy(file => file.Path, StringComparer.Ordinal)
            .SelectMany(file => TextFile.Read(file.Path, file.Source, Fail)), Fail);

        var english = Read(English);
        CheckPlurals(english, English, Fail);
        var translations = s_languages
            .Where(language => language.Code != English)
            .ToDictionary(language => language.Name, language => Translate(english, Read(language.Code), language.Code, Fail));
        var slots = TextIds.Assign(english, Fail);
        context.AddSource("Str.g.cs", WriteEnum(slots));
        context.AddSource("StringSheets.g.cs", WriteSheets(slots, translations));
    }

    /// <summary>
    /// Keeps the first entry of each name, in order of first appearance. The dictionaries built by
    /// name in Translate rely on this, as a repeated key would throw.
    /// </summary>
    static List<TextEntry> WithoutDuplicates(IEnumerable<TextEntry> entries, Action<Location, string> fail)
    {
        var unique = new List<TextEntry>();
        foreach (var namesakes in entries.GroupBy(entry => entry.Name))
        {
            var first = namesakes.First();
            unique.Add(first);
            foreach (var again in namesakes.Skip(1))
                fail(again.Location, $"{again.Name} is already defined in {first.Place}");
        }
        return unique;
    }

    static void CheckPlurals(List<TextEntry> entries, string language, Action<Location, string> fail)
    {
        foreach (var entry in entries)
        {
            foreach (var fault in PluralBlocks.Faults(entry.Text, language))
                fail(entry.Location, $"{entry.Name}: {fault}");
        }
    }

    /// <summary>
    /// A name that the translation lacks is not reported here; Json falls back to the English text
    /// for it.
    /// </summary>
    static Dictionary<string, string> Translate(
        List<TextEntry> english, List<TextEntry> entries, string language, Action<Location, string> fail)
    {
        CheckPlurals(entries, language, fail);
        var originals = english.ToDictionary(entry => entry.Name);
        foreach (var entry in entries)
        {
            if (!originals.TryGetValue(entry.Name, out var original))
                fail(entry.Location, $"{entry.Name} has no English text");
            else if (Placeholders(entry) != Placeholders(original))
                fail(entry.Location,
                    $"{entry.Name} has the placeholders [{Placeholders(entry)}] here but [{Placeholders(original)}] in English");
        }
        // Entries that failed a check stay in. One without an English text does no harm to the
        // sheets, which look up only the names in the slots.
        return entries.ToDictionary(entry => entry.Name, entry => entry.Text);
    }

    /// <summary>
    /// Two texts agree when they use the same set of placeholders: a translation may reorder or
    /// repeat them. The brace that the pattern left out is put back for the message.
    /// </summary>
    static string Placeholders(TextEntry entry) => string.Join(" ", s_placeholder.Matches(entry.Text).Cast<Match>()
        .Select(match => match.Value[0] == '{' ? match.Value + "}" : match.Value)
        .Distinct()
        .OrderBy(placeholder => placeholder, StringComparer.Ordinal));

    /// <summary>
    /// Slots holding A, a gap and B give A = 0, UNUSED_1 = 1, B = 2 and Length = 3.
    /// </summary>
    static string WriteEnum(List<TextEntry?> slots)
    {
        var code = new StringBuilder("namespace Torvane;\n\n/// <summary>The id of every text.</summary>\npublic enum Str\n{\n");
        for (var id = 0; id < slots.Count; id++)
            code.Append($"    {slots[id]?.Name ?? $"UNUSED_{id}"} = {id},\n");
        return code.Append($"    Length = {slots.Count},\n}}\n").ToString();
    }

    static string WriteSheets(List<TextEntry?> slots, Dictionary<string, Dictionary<string, string>> translations)
    {
        var code = new StringBuilder("#nullable enable\nnamespace Torvane;\n\nstatic class StringSheets\n{\n");
        code.Append("    /// <summary>The JSON array of a sheet such as \"Strings/Main.EN\", or null.</summary>\n");
        code.Append("    public static string? Find(string path) => path switch\n    {\n");
        foreach (var (_, language) in s_languages)
        {
            var texts = translations.TryGetValue(language, out var translation) ? translation : [];
            foreach (var (sheet, first, end) in s_sheets)
            {
                // A language without any texts refers to the English sheet instead of repeating
                // it. English is not among the translations, so its texts are empty too; without
                // the first test its sheets would call themselves forever.
                var value = language != "EN" && texts.Count == 0
                    ? $"Find(\"Strings/{sheet}.EN\")"
                    : SymbolDisplay.FormatLiteral(Json(slots.Take(end).Skip(first), texts), quote: true);
                code.Append($"        \"Strings/{sheet}.{language}\" => {value},\n");
            }
        }
        return code.Append("        _ => null,\n    };\n}\n").ToString();
    }

    /// <summary>
    /// A gap becomes an empty string, so that a text stays at its id less the sheet's first id.
    /// </summary>
    static string Json(IEnumerable<TextEntry?> entries, Dictionary<string, string> translation) => "[" + string.Join(",", entries
        .Select(entry => entry == null ? "" : translation.TryGetValue(entry.Name, out var text) ? text : entry.Text)
        .Select(Quote)) + "]";

    /// <summary>
    /// Backslashes go first, or those added by the later steps would be doubled. This escapes for
    /// JSON only; FormatLiteral then escapes the whole array again for C#.
    /// </summary>
    static string Quote(string text) =>
        "\"" + text.Replace("\\", @"\\").Replace("\"", "\\\"").Replace("\n", @"\n").Replace("\t", @"\t") + "\"";
}
