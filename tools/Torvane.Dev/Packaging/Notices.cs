using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Torvane.Dev;

/// <summary>
/// The licence that a player accepts, and the notices of the runtime and the libraries that a release carries, as their
/// packages state them.
/// </summary>
static partial class Notices
{
    public const string Licence = "LICENSE.txt", ThirdParty = "THIRD-PARTY-NOTICES.txt";

    /// <summary>The files in a package that hold its licence or the notices of what it includes.</summary>
    static readonly string[] s_noticeFiles = ["LICENSE*", "THIRD-PARTY-NOTICES*", "NOTICE*"];

    /// <summary>
    /// The game's copyright, as its loading screens state it in English, then the user agreement that the services show, as
    /// plain text.
    /// </summary>
    public static void WriteLicence(string texts, string agreement, string file)
    {
        string copyright = CopyrightIn(texts);
        string text = WebUtility.HtmlDecode(Tags().Replace(File.ReadAllText(agreement), "\n"));
        var lines = text.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).Distinct();
        File.WriteAllText(file, string.Join("\n\n", lines.Prepend(copyright).Prepend(PackageCommand.Name)) + "\n");
    }

    /// <summary>The game's copyright, from the English texts.</summary>
    public static string CopyrightIn(string texts) =>
        File.ReadLines(texts).Select(line => CopyrightLine().Match(line)).FirstOrDefault(match => match.Success)
            ?.Groups[1].Value.Trim() ?? throw new InvalidDataException($"{texts} states no copyright.");

    [GeneratedRegex(@"^COPYRIGHT\b[^=]*=(.*)$")]
    private static partial Regex CopyrightLine();

    /// <summary>Every package that the published program's dependency list names, the runtime's own included.</summary>
    public static void WriteThirdParty(string dependencies, string file, IEnumerable<(string Name, string Text)> others)
    {
        string packages = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") ?? packages;
        using var document = JsonDocument.Parse(File.ReadAllText(dependencies));
        var notices = new StringBuilder("Torvane carries the following software, under the terms that follow each.\n");
        var named = new HashSet<string>();
        var shipped = new List<string>();
        foreach (var library in document.RootElement.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString() ?? "";
            if (type is not ("package" or "runtimepack"))
                continue;
            string[] idAndVersion = library.Name.Replace("runtimepack.", "").Split('/');
            string folder = Path.Combine(packages, idAndVersion[0].ToLowerInvariant(), idAndVersion[1]);
            if (!Directory.Exists(folder))
            {
                throw new DirectoryNotFoundException(
                    $"The package {library.Name} is not in {packages}, so its notice is unknown.");
            }
            shipped.Add(idAndVersion[0]);
            notices.Append($"\n{new string('=', 78)}\n{idAndVersion[0]} {idAndVersion[1]}\n");
            notices.Append(Describe(folder, library.Name, named));
        }
        AppendNativeComponents(notices, Path.GetDirectoryName(Path.GetFullPath(dependencies))!, shipped, named);
        foreach (var (name, text) in others)
            notices.Append($"\n{new string('=', 78)}\n{name}\n\n{text}\n");
        notices.Append($"\n{new string('=', 78)}\nThe licences that the packages above name by their identifiers, in full\n");
        foreach (string licence in named.Order(StringComparer.Ordinal))
            notices.Append($"\n{new string('-', 78)}\n{licence}\n\n{LicenceText(licence)}");
        File.WriteAllText(file, notices.ToString());
    }

    /// <summary>
    /// What each native library beside the program carries, as its bytes tell, then the notice of each project inside that
    /// the notices of its package do not already hold: of every project that a shipped package's libraries carry, since a
    /// library stripped of its names may hide some.
    /// </summary>
    static void AppendNativeComponents(StringBuilder notices, string program, List<string> packages, HashSet<string> named)
    {
        notices.Append($"\n{new string('=', 78)}\n{NativeComponent.ListingsHeading}\n\n");
        foreach (string library in Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories)
            .Where(NativeComponent.IsNative).Order(StringComparer.Ordinal))
        {
            var inside = NativeComponent.Inside(File.ReadAllBytes(library));
            if (inside is [])
            {
                throw new InvalidDataException($"{Path.GetFileName(library)} carries no project that the tool knows: "
                    + "name what it carries, and its notice, among the native components.");
            }
            notices.Append(NativeComponent.Listing(Path.GetRelativePath(program, library), inside)).Append('\n');
        }
        foreach (var component in NativeComponent.All.Where(component => !component.IsInPackageNotice
            && packages.Any(component.ComesWith)))
        {
            notices.Append($"\n{new string('=', 78)}\n{component.Name}\n");
            if (component.Licence is { Length: > 0 } licence)
            {
                notices.Append($"license: {licence}\n");
                named.UnionWith(Identifiers(component.Name, licence));
            }
            foreach (string holder in component.Holders ?? [])
                notices.Append($"{holder}\n");
        }
    }

    /// <summary>
    /// The licences that a package may name by identifier and still ship: those that let the game be given away in this
    /// form, with their notices. A package under any other is refused, until someone has read its terms and added them here.
    /// </summary>
    public static readonly string[] Allowed = ["Apache-2.0", "MIT", "MIT-0", "MS-PL", "Unlicense", "WTFPL", "Zlib"];

    static string LicenceText(string licence)
    {
        using var stream = typeof(Notices).Assembly.GetManifestResourceStream($"Licences/{licence}.txt")
            ?? throw new InvalidDataException($"The text of the licence {licence} is not in the tool.");
        return new StreamReader(stream).ReadToEnd().Trim('\n') + "\n";
    }

    /// <summary>The identifiers of an expression such as "MIT OR Apache-2.0".</summary>
    public static IEnumerable<string> Identifiers(string expression) =>
        expression.Split([' ', '(', ')'], StringSplitOptions.RemoveEmptyEntries)
            .Where(word => word is not ("OR" or "AND" or "WITH"));

    /// <summary>The identifiers of a package's licence expression, each of which must be allowed.</summary>
    static IEnumerable<string> Identifiers(string package, string expression)
    {
        foreach (string identifier in Identifiers(expression))
        {
            yield return Allowed.Contains(identifier) ? identifier
                : throw new InvalidDataException(
                    $"{package} is under {identifier}, which is not among the licences that a release may carry.");
        }
    }

    /// <summary>What the package says of itself, and its licence files whole; the licences that it names join the set.</summary>
    static string Describe(string folder, string package, HashSet<string> named)
    {
        var text = new StringBuilder();
        if (Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() is { } nuspec)
        {
            var metadata = XDocument.Load(nuspec).Root?.Elements()
                .FirstOrDefault(element => element.Name.LocalName == "metadata");
            // The authors stand for the holders of the copyright that a licence such as MIT must be shipped with, where the
            // package states none of its own.
            foreach (string field in (string[])["copyright", "authors", "projectUrl", "license", "licenseUrl"])
            {
                var entry = metadata?.Elements().FirstOrDefault(element => element.Name.LocalName == field);
                if (entry?.Value is not { Length: > 0 } value)
                    continue;
                // A licence is named by an expression of identifiers, or given as a file of the package, quoted below.
                bool isFile = field == "license" && entry.Attribute("type")?.Value == "file";
                text.Append($"{(isFile ? "license file" : field)}: {value.Trim()}\n");
                if (field == "license" && !isFile)
                    named.UnionWith(Identifiers(package, value));
            }
        }
        var notices = s_noticeFiles.SelectMany(pattern => Directory.EnumerateFiles(folder, pattern)).Distinct().Order().ToArray();
        foreach (string notice in notices)
            text.Append($"\n{File.ReadAllText(notice).Trim()}\n");
        if (notices is [] && Directory.EnumerateFiles(folder, "README.md").FirstOrDefault() is { } readme)
        {
            foreach (string passage in CopyrightPassages(File.ReadAllLines(readme)))
                text.Append($"\n{passage}\n");
        }
        if (notices is [] && NativeCopyrights(folder).ToArray() is { Length: > 0 } holders)
            text.Append($"\nIts native library states its own copyright: {string.Join("; ", holders)}.\n");
        return text.ToString();
    }

    /// <summary>
    /// A package that wraps another project's native library, and ships no notice of it, names only its own authors; the
    /// library's copyright is stated in the library itself. Each holder that its files state, once, over all their years.
    /// </summary>
    static IEnumerable<string> NativeCopyrights(string folder)
    {
        string natives = Path.Combine(folder, "runtimes");
        if (!Directory.Exists(natives))
            return [];
        var years = new SortedDictionary<string, (int First, int Last)>(StringComparer.Ordinal);
        foreach (string library in Directory.EnumerateFiles(natives, "*", SearchOption.AllDirectories)
            .Where(file => file.Replace('\\', '/').Contains("/native/", StringComparison.Ordinal)))
        {
            foreach (Match match in NativeCopyright().Matches(Encoding.Latin1.GetString(File.ReadAllBytes(library))))
            {
                string holder = match.Groups["holder"].Value;
                int first = int.Parse(match.Groups["first"].Value), last = match.Groups["last"].Success
                    ? int.Parse(match.Groups["last"].Value) : first;
                years[holder] = years.TryGetValue(holder, out var known)
                    ? (Math.Min(known.First, first), Math.Max(known.Last, last)) : (first, last);
            }
        }
        // A holder also stated with a handle, as "Ramon Santamaria (@raysan5)", is named once, with it.
        return years.Where(entry => !years.Keys.Any(other => other != entry.Key && other.StartsWith(entry.Key + " (@")))
            .Select(entry => $"Copyright (c) {entry.Value.First}{(entry.Value.Last > entry.Value.First
                ? $"-{entry.Value.Last}" : "")} {entry.Key}");
    }

    [GeneratedRegex(@"Copyright \(c\) (?<first>[0-9]{4})(-(?<last>[0-9]{4}))? "
        + @"(?<holder>[A-Z][A-Za-z .'-]*[A-Za-z]( \(@[A-Za-z0-9_]+\))?)")]
    private static partial Regex NativeCopyright();

    /// <summary>
    /// A package without a notice file may state the copyright of code that it took from others in its readme: each passage
    /// from a line that begins with the copyright up to the next heading.
    /// </summary>
    static IEnumerable<string> CopyrightPassages(string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("Copyright", StringComparison.Ordinal))
                continue;
            int end = Array.FindIndex(lines, i, line => line.StartsWith('#'));
            end = end < 0 ? lines.Length : end;
            yield return string.Join("\n", lines[i..end]).Trim();
            i = end;
        }
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
