using System.CommandLine;
using System.Text;

namespace Torvane.Dev;

/// <summary>
/// Looks into unpacked archives, one folder per system named after it, for what a packager looks for: the layout that the
/// system expects, one version throughout, the licence and the notices, and no debug symbols.
/// </summary>
static class ReleaseCheck
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Holds a folder per system, each an archive unpacked." };
        var version = new Option<string>("--version")
        {
            Description = "The version that the archives were made with.",
            Required = true,
        };
        var command = new Command("check-release", "See that unpacked archives are laid out and named as their systems expect.")
        {
            folder, version,
        };
        command.SetAction(line =>
        {
            string root = line.GetRequiredValue(folder);
            var systems = ReleaseLayout.All.Where(layout => Directory.Exists(Path.Combine(root, layout.System))).ToArray();
            var failures = systems
                .SelectMany(layout => Failures(layout, Path.Combine(root, layout.System), line.GetRequiredValue(version))
                    .Select(failure => $"{layout.System}: {failure}"))
                .ToArray();
            foreach (string failure in failures)
                Console.WriteLine(failure);
            Console.WriteLine(systems is [] ? "No system's folder was found.\n0 passed, 1 failed"
                : $"{systems.Length - failures.Select(failure => failure.Split(':')[0]).Distinct().Count()} passed, "
                    + $"{failures.Select(failure => failure.Split(':')[0]).Distinct().Count()} failed");
            return systems is [] || failures is not [] ? 1 : 0;
        });
        return command;
    }

    static IEnumerable<string> Failures(ReleaseLayout layout, string unpacked, string version)
    {
        string top = Path.Combine(unpacked, layout.TopFolder);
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
            Path.Combine(resources, "fonts", "LICENSE-fonts-roboto-unhinted.txt"),
            Path.Combine(notices, Notices.Licence),
            Path.Combine(notices, Notices.ThirdParty),
            .. layout.SystemFiles.Select(file => Path.Combine(top, file)),
        ];
        foreach (string missing in required.Where(path => !File.Exists(path) && !Directory.Exists(path)))
            yield return $"{Path.GetRelativePath(unpacked, missing)} is missing";
        foreach (string symbols in Directory.EnumerateFiles(top, "*.pdb", SearchOption.AllDirectories))
            yield return $"{Path.GetRelativePath(unpacked, symbols)} is a debug symbol file";

        if (File.Exists(Path.Combine(notices, Notices.ThirdParty)))
        {
            string named = File.ReadAllText(Path.Combine(notices, Notices.ThirdParty));
            string[] libraries = ["Microsoft.NETCore.App.Runtime", "Raylib-cs", "SkiaSharp", "Silk.NET.OpenGL", "Fonts"];
            foreach (string library in libraries)
            {
                if (!named.Contains($"\n{library}"))
                    yield return $"the third-party notices do not name {library}";
            }
        }
        foreach (string failure in layout.Failures(top, version))
            yield return failure;
    }

    /// <summary>
    /// A string of the Windows program's version information, as it stores it: the key, then the value from the next four
    /// bytes' boundary.
    /// </summary>
    public static bool HasVersionString(byte[] image, string key, string value) =>
        ((string[])["", "\0"]).Any(padding =>
            image.AsSpan().IndexOf(Encoding.Unicode.GetBytes($"{key}\0{padding}{value}\0")) >= 0);
}
