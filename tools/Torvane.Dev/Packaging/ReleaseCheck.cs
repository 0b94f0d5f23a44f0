/*
 * Checks unpacked releases by reading the files that a player would receive and comparing them
 * with what the release layouts, the notices and the README prescribe. The command finds the
 * systems' folders, runs the checks on each and gathers their failures as lines of text, which
 * decide the exit code. The checks here are iterators that yield a message and carry on, so one
 * run can show several faults. A required file that is absent is reported from one list of paths,
 * and the checks that read it then pass over it. The notices are matched by the exact headings and
 * separators that Notices writes, so the two must change together.
 */
using System.CommandLine;
using System.IO.Enumeration;
using System.Text;

namespace Torvane.Dev;

/// <summary>
/// Looks into unpacked archives, one folder per system named after it, for what a packager looks for: the layout that the
/// system expects, one version throughout, the README, the licence and the notices, and no debug symbols.
/// </summary>
static class ReleaseCheck
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR")
        {
            Description = "Holds a folder per system, each an archive unpacked, and the archives beside them if they are to be "
                + "checked too.",
        };
        var version = new Option<string>("--version")
        {
            Description = "The version that the archives were made with.",
            Required = true,
        };
        ReleaseVersion.Validate(version);
        var command = new Command("check-release", "See that unpacked archives are laid out and named as their systems expect.")
        {
            folder, version,
        };
        command.SetAction(line =>
        {
            string root = line.GetRequiredValue(folder);
            // A system without a folder is passed over rather than failed, so a release can be
            // checked for some systems alone.
            var systems = ReleaseLayout.All.Where(layout => Directory.Exists(Path.Combine(root, layout.System))).ToArray();
            // The validator set on the option above turns away a version that does not parse,
            // which is what lets the null be ruled out here.
            var release = ReleaseVersion.TryParse(line.GetRequiredValue(version))!;
            // Made into an array because it is read several times below, and each reading would
            // otherwise run all the checks again.
            var failures = systems
                .SelectMany(layout => Failures(layout, Path.Combine(root, layout.System), release)
                    .Concat(ArchiveCheck.Failures(layout, root, release.Text))
                    .Select(failure => $"{layout.System}: {failure}"))
                .ToArray();
            foreach (string failure in failures)
                Console.WriteLine(failure);
            // Systems are counted, not failures: the text before the first colon is the system's
            // name. With three folders and two failures, both of one system, this prints "2
            // passed, 1 failed". A system's name must therefore hold no colon.
            Console.WriteLine(systems is [] ? "No system's folder was found.\n0 passed, 1 failed"
                : $"{systems.Length - failures.Select(failure => failure.Split(':')[0]).Distinct().Count()} passed, "
                    + $"{failures.Select(failure => failure.Split(':')[0]).Distinct().Count()} failed");
            // Finding no folder counts as a failure, so that a mistyped path does not pass for a
            // good release.
            return systems is [] || failures is not [] ? 1 : 0;
        });
        return command;
    }

    static IEnumerable<string> Failures(ReleaseLayout layout, string unpacked, ReleaseVersion version)
    {
        string top = Path.Combine(unpacked, layout.TopFolder);
        // The pattern matches exactly one entry, file or folder, so an empty folder or a single
        // entry of another name is reported here as well.
        if (Directory.EnumerateFileSystemEntries(unpacked).Select(Path.GetFileName).ToArray() is not [var only]
            || only != layout.TopFolder)
        {
            yield return $"the archive holds more than its one folder {layout.TopFolder}";
        }
        string resources = Path.Combine(top, layout.ResourceFolder);
        string notices = Path.Combine(top, layout.NoticeFolder);
        string[] required =
        [
            Path.Combine(top, layout.ProgramFolder, layout.Executable),
            Path.Combine(resources, "content", "texts"),
            Path.Combine(notices, Readme.File),
            Path.Combine(notices, Notices.Licence),
            Path.Combine(notices, Notices.ThirdParty),
            .. layout.SystemFiles.Select(file => Path.Combine(top, file)),
            .. BundledFonts.Licences.Select(licence => Path.Combine(resources, "fonts", licence.File)),
        ];
        // Either kind of entry will do, since the list mixes files with folders such as
        // content/texts.
        foreach (string missing in required.Where(path => !File.Exists(path) && !Directory.Exists(path)))
            yield return $"{Path.GetRelativePath(unpacked, missing)} is missing";
        // The walks below would throw on a folder that does not exist, and its absence already
        // shows in the missing paths above.
        if (!Directory.Exists(top))
            yield break;

        foreach (string failure in Leftovers(unpacked, top).Concat(Permissions(layout, unpacked, top)))
            yield return failure;
        var noticeFailures = NoticeFailures(Path.Combine(notices, Notices.Licence), Path.Combine(notices, Notices.ThirdParty));
        foreach (string failure in noticeFailures.Concat(FontLicenceFailures(Path.Combine(resources, "fonts"))))
            yield return failure;
        string thirdParty = Path.Combine(notices, Notices.ThirdParty);
        if (File.Exists(thirdParty))
        {
            foreach (string failure in NativeFailures(Path.Combine(top, layout.ProgramFolder), File.ReadAllText(thirdParty)))
                yield return failure;
        }
        string readme = Path.Combine(notices, Readme.File);
        // An empty README gives "" as its first line, which differs from the name and version and
        // so is reported.
        if (File.Exists(readme) && File.ReadLines(readme).FirstOrDefault("") != $"{PackageCommand.Name} {version.Text}")
            yield return $"{Readme.File} does not open with the release {version}";
        foreach (string failure in layout.Failures(top, version))
            yield return failure;
    }

    /// <summary>The files of a player's data folder, which a developer's build may leave beside the program.</summary>
    static readonly string[] s_dataFiles =
        ["account.txt", "account.copy.txt", "Save.json", "Save.copy.json", "Preferences.json", "services.db", "*.log",
            "*.jitprofile"];

    /// <summary>What a build leaves that no player needs: symbols, tests, hidden or empty entries, the build's paths.</summary>
    static IEnumerable<string> Leftovers(string unpacked, string top)
    {
        string Named(string path) => Path.GetRelativePath(unpacked, path);
        // The patterns become plain endings, "*.pdb" giving ".pdb", to be compared with the end of
        // each name.
        string[] symbols = [.. PackageCommand.SymbolFiles.Select(pattern => pattern.TrimStart('*'))];
        // The first kind that fits a file is the only one this loop reports. The search for the
        // build's folder comes last because it reads the whole file.
        foreach (string file in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(file);
            if (symbols.Any(name.EndsWith))
                yield return $"{Named(file)} is a debug symbol file";
            else if (name.Contains("Tests") || name.StartsWith("Torvane.Journeys") || name.StartsWith("xunit"))
                yield return $"{Named(file)} belongs to the tests";
            else if (PackageCommand.IsForTranslators(file))
                yield return $"{Named(file)} is for the translators";
            else if (s_dataFiles.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name)))
                yield return $"{Named(file)} belongs to a player's data folder";
            else if (NamesThisMachine(file))
                yield return $"{Named(file)} names the folder that it was built in, {PackageCommand.Root}";
        }
        // A separate walk, since folders can be hidden too; a file already reported above is named
        // again here if its name begins with a dot.
        foreach (string entry in Directory.EnumerateFileSystemEntries(top, ".*", SearchOption.AllDirectories))
            yield return $"{Named(entry)} is hidden";
        // Only a folder with no entry at all counts: if a holds nothing but an empty b, b is
        // reported and a is not.
        foreach (string folder in Directory.EnumerateDirectories(top, "*", SearchOption.AllDirectories))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                yield return $"{Named(folder)} is an empty folder";
        }
    }

    /// <summary>
    /// Searches the raw bytes for the root of the project that this tool runs from, in UTF-8 and in
    /// UTF-16, the form in which .NET assemblies keep their string literals. The closing separator
    /// keeps a sibling from matching: /work/game/ is not found in /work/game-old/.
    /// </summary>
    static bool NamesThisMachine(string file)
    {
        string root = PackageCommand.Root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        byte[] content = File.ReadAllBytes(file);
        return content.AsSpan().IndexOf(Encoding.UTF8.GetBytes(root)) >= 0
            || content.AsSpan().IndexOf(Encoding.Unicode.GetBytes(root)) >= 0;
    }

    /// <summary>The programs run for anyone; no other file does, and nothing is writable but by its owner.</summary>
    static IEnumerable<string> Permissions(ReleaseLayout layout, string unpacked, string top)
    {
        // Windows has no Unix file modes, and File.GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows())
            yield break;
        const UnixFileMode anyoneRuns = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        const UnixFileMode othersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        // Data files with a run bit are collected and reported in one line at the end, since an
        // archive that lost its modes may mark a great many.
        var marked = new List<string>();
        // The walk leaves out the folder that it starts from, so the top folder is added for its
        // own mode to be checked.
        foreach (string entry in Directory.EnumerateFileSystemEntries(top, "*", SearchOption.AllDirectories).Prepend(top))
        {
            var mode = File.GetUnixFileMode(entry);
            string name = Path.GetRelativePath(unpacked, entry).Replace('\\', '/');
            if ((mode & othersWrite) != 0)
                yield return $"{name} may be written by others than its owner";
            // A folder needs its execute bits to be entered, so only the write check above applies
            // to it.
            if (Directory.Exists(entry))
                continue;
            // A program needs all three run bits, while a data file may have none: mode 0755 suits
            // a program, and 0744 fails for either.
            if (layout.IsProgram(name) && (mode & anyoneRuns) != anyoneRuns)
                yield return $"{name} cannot be run by everyone";
            else if (!layout.IsProgram(name) && (mode & anyoneRuns) != 0)
                marked.Add(name);
        }
        if (marked is [var first, ..])
            yield return $"{marked.Count} files of data are marked as programs, {first} among them";
    }

    /// <summary>The game's copyright, and the full text of every licence that the notices name by its identifier.</summary>
    static IEnumerable<string> NoticeFailures(string licence, string thirdParty)
    {
        if (File.Exists(licence) && !File.ReadAllText(licence).Contains("©"))
            yield return $"{Notices.Licence} states no copyright";
        if (!File.Exists(thirdParty))
            yield break;
        string named = File.ReadAllText(thirdParty);
        string[] libraries =
        [
            "Microsoft.NETCore.App.Runtime", "Microsoft.AspNetCore.App.Runtime", "Raylib-cs", "SkiaSharp", "HarfBuzzSharp",
            "Svg.Skia", "Silk.NET.OpenGL", "Newtonsoft.Json", "SharpCompress", "Microsoft.Data.Sqlite",
            "SQLitePCLRaw.lib.e_sqlite3", "System.CommandLine", "Fonts",
        ];
        // Looked for at the start of a line but not to its end, because a heading goes on after
        // the name: "Fonts" is found in "Fonts: Roboto and Noto Sans CJK", and a package's name is
        // followed by its version.
        foreach (string library in libraries.Where(library => !named.Contains($"\n{library}")))
            yield return $"the third-party notices do not name {library}";
        // Each package's part: its name and version, then what its package states. A licence such as MIT is only granted
        // with the holders' copyright notice, so each part names them.
        var packages = named.Split($"\n{new string('=', 78)}\n")
            .Where(part => part.Split('\n').Any(line => line.StartsWith("license: ") || line.StartsWith("license file: ")));
        // The split took away the separator and the line break after it, so a part's first line is
        // its heading.
        foreach (string package in packages.Where(part => !part.Split('\n').Any(IsHolder)))
            yield return $"the third-party notices name no copyright holder of {package.Split('\n')[0]}";
        // "license: MIT OR Apache-2.0" gives MIT and Apache-2.0, and both must pass. A "license
        // file: " line does not match, as that licence is quoted in the package's own part.
        var identifiers = named.Split('\n').Where(line => line.StartsWith("license: "))
            .SelectMany(line => Notices.Identifiers(line["license: ".Length..])).Distinct();
        foreach (string identifier in identifiers)
        {
            // The line break after the identifier matters: without it, the heading of MIT-0 would
            // pass for that of MIT.
            if (!Notices.Allowed.Contains(identifier))
                yield return $"the third-party notices name the licence {identifier}, which a release may not carry";
            else if (!named.Contains($"\n{new string('-', 78)}\n{identifier}\n"))
                yield return $"the third-party notices name the licence {identifier} without its text";
        }
    }

    /// <summary>
    /// Each native library beside the program, as its own bytes tell what it carries: the notices list it with each project
    /// found inside, and hold each project's notice, their own or its package's.
    /// </summary>
    static IEnumerable<string> NativeFailures(string program, string named)
    {
        // Reads a line such as "libx.so carries: A; B" into the key libx.so and the projects A and
        // B. A library may have only one such line, since ToDictionary throws on a repeated key.
        var listings = named.Split('\n').Where(line => line.Contains(" carries: ", StringComparison.Ordinal))
            .ToDictionary(line => line[..line.IndexOf(" carries: ", StringComparison.Ordinal)],
                line => line[(line.IndexOf(" carries: ", StringComparison.Ordinal) + " carries: ".Length)..].Split("; "));
        string part = $"\n{new string('=', 78)}\n";
        foreach (string library in Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories)
            .Where(NativeComponent.IsNative).Order(StringComparer.Ordinal))
        {
            // Relative to the program's folder, as Notices writes it, or the listing would not be
            // found.
            string name = Path.GetRelativePath(program, library);
            var inside = NativeComponent.Inside(File.ReadAllBytes(library));
            if (inside is [])
                yield return $"{name} is a native library that carries no project known to the notices";
            if (!listings.TryGetValue(name, out string[]? listed))
            {
                yield return $"the third-party notices do not say what the native library {name} carries";
                // With an empty list the loop below still runs, and looks for the notice of each
                // project found inside.
                listed = [];
            }
            foreach (var component in inside)
            {
                // A component with headings of its own needs any one of them anywhere in the text;
                // one without needs a part under its name, as AppendNativeComponents writes it.
                bool hasNotice = component.Headings is { } headings
                    ? headings.Any(heading => named.Contains(heading, StringComparison.Ordinal))
                    : named.Contains($"{part}{component.Name}\n", StringComparison.Ordinal);
                // A missing notice hides a missing listing, so a component gives one message at
                // most.
                if (!hasNotice)
                    yield return $"{name} carries {component.Name}, whose notice the third-party notices do not hold";
                else if (!listed.Contains(component.Name))
                    yield return $"{name} carries {component.Name}, which the third-party notices do not list for it";
            }
        }
    }

    static bool IsHolder(string line) => line.StartsWith("copyright: ") || line.StartsWith("authors: ")
        || line.StartsWith("Copyright", StringComparison.OrdinalIgnoreCase);

    /// <summary>Each font's licence, in full, beside the fonts.</summary>
    static IEnumerable<string> FontLicenceFailures(string fonts)
    {
        foreach (var (file, terms) in BundledFonts.Licences)
        {
            string path = Path.Combine(fonts, file);
            // The terms must occur as one unbroken run, line breaks included. A font licence that
            // is absent is left to the list of required paths.
            if (File.Exists(path) && !File.ReadAllText(path).Contains(terms))
                yield return $"fonts/{file} does not hold its licence's terms in full";
        }
    }

    /// <summary>
    /// A string of the Windows program's version information, as it stores it: the key, then the value from the next four
    /// bytes' boundary.
    /// </summary>
    public static bool HasVersionString(byte[] image, string key, string value) =>
        ((string[])["", "\0"]).Any(padding =>
            image.AsSpan().IndexOf(Encoding.Unicode.GetBytes($"{key}\0{padding}{value}\0")) >= 0);
}
