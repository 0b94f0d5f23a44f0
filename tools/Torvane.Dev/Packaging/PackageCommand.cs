using System.CommandLine;
using System.Diagnostics;
using Torvane.Desktop;

namespace Torvane.Dev;

/// <summary>
/// Makes the archives that a player downloads, one per system: the program with its own runtime, its content and its fonts.
/// </summary>
static class PackageCommand
{
    public const string Name = "Torvane";

    static readonly string s_root = FindRoot();
    static readonly string s_version = typeof(GameLauncher).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The debug symbols that some native libraries bring along, which no player needs.</summary>
    static readonly string[] s_nativeSymbols = ["*.dbg", "*.dwarf", "*.debug"];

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

        var command = new Command("package", $"Make the archives that players download: {string.Join(", ", systems)}.")
        {
            chosen, output,
        };
        command.SetAction(line =>
        {
            string[] named = line.GetValue(chosen) ?? [];
            string folder = Path.GetFullPath(line.GetRequiredValue(output));
            Directory.CreateDirectory(folder);
            foreach (var layout in ReleaseLayout.All.Where(layout => named is [] || named.Contains(layout.System)))
            {
                string archive = Package(layout, folder);
                Console.WriteLine($"{archive} ({new FileInfo(archive).Length / (1 << 20)} MB)");
            }
            return 0;
        });
        return command;
    }

    static string Package(ReleaseLayout layout, string output)
    {
        var stage = new DirectoryInfo(Path.Combine(s_root, "artifacts", "package", layout.System));
        if (stage.Exists)
            stage.Delete(recursive: true);
        string top = Path.Combine(stage.FullName, layout.TopFolder);
        string program = Path.Combine(top, layout.ProgramFolder);

        // The Windows program is built with the icon in it.
        string icons = Directory.CreateDirectory(Path.Combine(s_root, "artifacts", "icons")).FullName;
        IconFiles.WriteIco(Path.Combine(icons, $"{Name}.ico"));

        Publish(layout.System, program);
        foreach (string symbols in NativeSymbols(program))
            File.Delete(symbols);
        File.Move(Path.Combine(program, $"Torvane.Desktop{layout.ExecutableSuffix}"), Path.Combine(program, layout.Executable));
        CopyFolder(Path.Combine(s_root, "content"), Path.Combine(program, "content"));
        BundledFonts.CopyTo(Path.Combine(program, "fonts"));
        layout.AddSystemFiles(top, s_version);

        string archive = Path.Combine(output, $"{Name}-{s_version}-{layout.System}{layout.ArchiveSuffix}");
        layout.Pack(top, archive);
        return archive;
    }

    /// <summary>Our own program's symbols stay, so that a player's log names the lines of a failure.</summary>
    static IEnumerable<string> NativeSymbols(string program) =>
        s_nativeSymbols.SelectMany(pattern => Directory.EnumerateFiles(program, pattern))
            .Concat(Directory.EnumerateFiles(program, "*.pdb").Where(file => !Path.GetFileName(file).StartsWith("Torvane.")))
            .Concat(Directory.EnumerateDirectories(program, "*.dSYM"))
            .ToArray();

    static void Publish(string system, string folder)
    {
        string project = Path.Combine(s_root, "src", "Torvane.Desktop", "Torvane.Desktop.csproj");
        Console.WriteLine($"Building for {system} ...");
        var publish = Process.Start(new ProcessStartInfo("dotnet",
            ["publish", project, "--configuration", "Release", "--runtime", system, "--self-contained", "--output", folder,
                "--verbosity", "quiet", "--nologo"])
        {
            RedirectStandardOutput = true,
        })!;
        string log = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new IOException($"The build for {system} failed:\n{log}");
    }

    static void CopyFolder(string source, string destination)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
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
