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

    /// <summary>The game's user agreement, which the services show, as plain text.</summary>
    public static void WriteLicence(string agreement, string file)
    {
        string text = WebUtility.HtmlDecode(Tags().Replace(File.ReadAllText(agreement), "\n"));
        var lines = text.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).Distinct();
        File.WriteAllText(file, string.Join("\n\n", lines) + "\n");
    }

    /// <summary>Every package that the published program's dependency list names, the runtime's own included.</summary>
    public static void WriteThirdParty(string dependencies, string file, IEnumerable<(string Name, string Text)> others)
    {
        string packages = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") ?? packages;
        using var document = JsonDocument.Parse(File.ReadAllText(dependencies));
        var notices = new StringBuilder("Torvane carries the following software, under the terms that follow each.\n");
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
            notices.Append($"\n{new string('=', 78)}\n{idAndVersion[0]} {idAndVersion[1]}\n");
            notices.Append(Describe(folder));
        }
        foreach (var (name, text) in others)
            notices.Append($"\n{new string('=', 78)}\n{name}\n\n{text}\n");
        File.WriteAllText(file, notices.ToString());
    }

    /// <summary>What the package says of itself, and its licence files whole.</summary>
    static string Describe(string folder)
    {
        var text = new StringBuilder();
        if (Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() is { } nuspec)
        {
            var metadata = XDocument.Load(nuspec).Root?.Elements()
                .FirstOrDefault(element => element.Name.LocalName == "metadata");
            foreach (string field in (string[])["copyright", "projectUrl", "license", "licenseUrl"])
            {
                var entry = metadata?.Elements().FirstOrDefault(element => element.Name.LocalName == field);
                if (entry?.Value is { Length: > 0 } value)
                    text.Append($"{field}: {value.Trim()}\n");
            }
        }
        var notices = s_noticeFiles.SelectMany(pattern => Directory.EnumerateFiles(folder, pattern)).Distinct().Order();
        foreach (string notice in notices)
            text.Append($"\n{File.ReadAllText(notice).Trim()}\n");
        return text.ToString();
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
