using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Torvane.Dev;

/// <summary>
/// Makes the archives that a player downloads, one per system: the program with its own runtime, its content and its fonts.
/// </summary>
static class PackageCommand
{
    public const string Name = "Torvane";

    static readonly string s_root = FindRoot();

    /// <summary>The project's folder on this machine, which no file of a release may name.</summary>
    public static string Root => s_root;
    /// <summary>The project's own, unless a release names another.</summary>
    static readonly string s_projectVersion = new DeviceInfo().AppVersion;

    /// <summary>Debug symbols, which no player needs: a failure's stack in the log still names the methods.</summary>
    public static readonly string[] SymbolFiles = ["*.pdb", "*.dbg", "*.dwarf", "*.debug"];

    /// <summary>Beside the archives, for a download to be checked with sha256sum -c.</summary>
    public const string Sums = "SHA256SUMS";

    public static Command Create()
    {
        string[] systems = [.. ReleaseLayout.All.Select(layout => layout.System)];
        var chosen = new Argument<string[]>("SYSTEM") { Description = "The systems to package; all when none is named." };
        chosen.AcceptOnlyFromAmong(systems);
        var output = new Option<string>("--output")
        {
            Description = "Where the archives go.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(s_root, "artifacts", "packages"),
        };

        var version = new Option<string>("--version")
        {
            Description = "The version that the archives, the window's title, the log and --help show.",
            HelpName = "X.Y.Z[.W][-LABEL]",
            DefaultValueFactory = _ => s_projectVersion,
        };
        ReleaseVersion.Validate(version);

        var command = new Command("package", $"Make the archives that players download: {string.Join(", ", systems)}.")
        {
            chosen, output, version,
        };
        command.SetAction(line =>
        {
            string[] named = line.GetValue(chosen) ?? [];
            string folder = Path.GetFullPath(line.GetRequiredValue(output));
            var release = ReleaseVersion.TryParse(line.GetRequiredValue(version))!;
            Directory.CreateDirectory(folder);
            foreach (var layout in ReleaseLayout.All.Where(layout => named is [] || named.Contains(layout.System)))
            {
                string archive = Package(layout, folder, release);
                Console.WriteLine($"{archive} ({new FileInfo(archive).Length / (1 << 20)} MB)");
            }
            WriteSums(folder, release.Text);
            return 0;
        });
        return command;
    }

    static string Package(ReleaseLayout layout, string output, ReleaseVersion version)
    {
        var stage = new DirectoryInfo(Path.Combine(s_root, "artifacts", "package", layout.System));
        if (stage.Exists)
            stage.Delete(recursive: true);
        string top = Path.Combine(stage.FullName, layout.TopFolder);
        string program = Path.Combine(top, layout.ProgramFolder);

        // The Windows program is built with the icon in it.
        string icons = Directory.CreateDirectory(Path.Combine(s_root, "artifacts", "icons")).FullName;
        IconFiles.WriteIco(Path.Combine(icons, $"{Name}.ico"));

        Publish(layout.System, program, version.Text);
        foreach (string symbols in Symbols(program))
            Directory.Delete(symbols, recursive: true);
        foreach (string symbols in SymbolFiles.SelectMany(pattern => Directory.EnumerateFiles(program, pattern)).ToArray())
            File.Delete(symbols);
        string resources = Path.Combine(top, layout.ResourceFolder);
        CopyFolder(Path.Combine(s_root, "content"), Path.Combine(resources, "content"), file => !IsForTranslators(file));
        BundledFonts.CopyTo(Path.Combine(resources, "fonts"));
        string notices = Path.Combine(top, layout.NoticeFolder);
        Notices.WriteLicence(Path.Combine(s_root, "content", "texts", "core.en.txt"),
            Path.Combine(s_root, "content", "services", "legal", "license.html"), Path.Combine(notices, Notices.Licence));
        Notices.WriteThirdParty(Path.Combine(program, $"{Name}.deps.json"), Path.Combine(notices, Notices.ThirdParty),
        [
            ("Fonts: Roboto and Noto Sans CJK",
                "Their licences are in the fonts folder beside the game's content, as LICENSE-*.txt."),
        ]);
        File.WriteAllText(Path.Combine(notices, Readme.File), Readme.For(layout, version));
        layout.AddSystemFiles(top, version);
        CompileList.Add(layout, top);

        string archive = Path.Combine(output, $"{Name}-{version}-{layout.System}{layout.ArchiveSuffix}");
        layout.Pack(top, archive, Archives.SourceDate(s_root));
        return archive;
    }

    static string[] Symbols(string program) => Directory.GetDirectories(program, "*.dSYM");

    /// <summary>Of every archive of this version in the folder, in the form that sha256sum reads.</summary>
    static void WriteSums(string folder, string version)
    {
        var archives = Directory.EnumerateFiles(folder, $"{Name}-{version}-*")
            .Where(file => file.EndsWith(".zip") || file.EndsWith(".tar.gz"));
        File.WriteAllLines(Path.Combine(folder, Sums), archives.Order(StringComparer.Ordinal).Select(archive =>
        {
            using var stream = File.OpenRead(archive);
            return $"{Convert.ToHexStringLower(SHA256.HashData(stream))}  {Path.GetFileName(archive)}";
        }));
    }

    static void Publish(string system, string folder, string version)
    {
        string project = Path.Combine(s_root, "src", "Torvane.Desktop", "Torvane.Desktop.csproj");
        Console.WriteLine($"Building for {system} ...");
        var publish = Process.Start(new ProcessStartInfo("dotnet",
            ["publish", project, "--configuration", "Release", "--runtime", system, "--self-contained", "--output", folder,
                $"-p:Version={version}", "-p:NameForRelease=true", PathMap, "--verbosity", "quiet", "--nologo"])
        {
            RedirectStandardOutput = true,
        })!;
        string log = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new IOException($"The build for {system} failed:\n{log}");
    }

    /// <summary>
    /// The compiler writes where it put each assembly's symbols into the assembly: under a neutral name, this machine's
    /// folders stay out of the release, and the same commit builds the same assemblies wherever it is checked out.
    /// </summary>
    static string PathMap => $"-p:PathMap={s_root.TrimEnd(Path.DirectorySeparatorChar)}{Path.DirectorySeparatorChar}=/_/";

    /// <summary>The notes and glossaries beside the texts, which the content check reads and the game does not.</summary>
    public static bool IsForTranslators(string file) =>
        file.EndsWith(".md", StringComparison.Ordinal)
        && file.Replace('\\', '/').Contains("/content/texts/", StringComparison.Ordinal);

    static void CopyFolder(string source, string destination, Func<string, bool> isShipped)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(isShipped))
        {
            string copy = Path.Combine(destination, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Torvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tool is not inside the project's folder.");
    }
}
