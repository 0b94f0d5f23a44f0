using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Torvane.Desktop;

namespace Torvane.Dev;

/// <summary>
/// The program that the window's benchmarks measure: this tool published as a release of the game is, for this machine, with
/// its own runtime, compiled ahead with it into one image and trimmed, so that the launches measured are those of the program
/// that a player gets, and the scripts that play it ride along in it. Like a release, it brings the list of what its first
/// start compiles as it runs. It is published once and reused until a source changes.
/// </summary>
static class BenchRelease
{
    const string Tool = "Torvane.Dev";

    /// <summary>The folder of the published program, for this machine's system, under the build's artifacts.</summary>
    public static string Folder { get; } = Path.Combine(PackageCommand.Root, "artifacts", "bench", System);

    /// <summary>The tool's own assembly in it, which every process of a run is started from.</summary>
    public static string Program => Path.Combine(Folder, $"{Tool}.dll");

    static string Stamp => Folder + ".stamp";

    static string System => (OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux") + "-"
        + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();

    /// <summary>Publishes the program unless one published since the last change of a source is there.</summary>
    public static async Task Ensure(CancellationToken stop)
    {
        if (File.Exists(Stamp) && !Inputs().Any(file => File.GetLastWriteTimeUtc(file) > File.GetLastWriteTimeUtc(Stamp)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(Folder)!);
        File.Delete(Stamp);
        string root = PackageCommand.Root, staged = Folder + ".new";
        if (Directory.Exists(staged))
            Directory.Delete(staged, recursive: true);
        // The sources as they are now, which the stamp is dated from.
        DateTime started = DateTime.UtcNow;
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"Publishing the release that the bench measures, for {System} ...");
        // The scripts' library refers to the game's and the tools' programs, which the build therefore makes for any runtime
        // as well as for this one: those made for any runtime are not the ones that this folder runs, so their files are
        // left to lose to the others', and the programs' own configurations are written anew below.
        var publish = Process.Start(new ProcessStartInfo(Sdk(),
            ["publish", Path.Combine(root, "tools", Tool, $"{Tool}.csproj"), "--configuration", "Release", "--runtime", System,
                "--self-contained", "--output", staged, "-p:ErrorOnDuplicatePublishOutputFiles=false", "--verbosity", "quiet",
                "--nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string[] log = await Task.WhenAll(
            publish.StandardOutput.ReadToEndAsync(stop), publish.StandardError.ReadToEndAsync(stop));
        await publish.WaitForExitAsync(stop);
        if (publish.ExitCode != 0)
            throw new IOException($"The release that the bench measures could not be built:\n{string.Concat(log)}");
        ShareTheToolsConfiguration(staged);
        // As a release brings them: what a first start of the very binaries compiled as it ran, which a first start of the
        // game compiles ahead on a worker thread, and the drawings that it painted and the pictures that it photographed.
        Console.WriteLine("Recording what its first start compiles, paints and photographs ...");
        var (newPlayers, home) = CompileList.Record(
            Path.Combine(staged, OperatingSystem.IsWindows() ? "Torvane.Desktop.exe" : "Torvane.Desktop"),
            Path.Combine(staged, GameLauncher.PaintedAtFirstLaunch),
            Path.Combine(staged, GameLauncher.PhotographedAtFirstLaunch));
        File.WriteAllBytes(Path.Combine(staged, GameLauncher.CompiledAtFirstLaunch), newPlayers);
        File.WriteAllBytes(Path.Combine(staged, GameLauncher.CompiledAtFirstLaunchAtHome), home);
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.Move(staged, Folder);
        File.WriteAllText(Stamp, "");
        File.SetLastWriteTimeUtc(Stamp, started);
        Console.WriteLine($"Published in {watch.Elapsed.TotalSeconds:0} s.");
    }

    /// <summary>
    /// Every other program in the folder (the game, which the services and the duel server run as, the launch's limit, the
    /// crowd) runs on the folder's runtime and its one image, as the tool does: each is given the tool's list of what it
    /// loads and the tool's runtime settings, under its own name.
    /// </summary>
    static void ShareTheToolsConfiguration(string folder)
    {
        string dependencies = Path.Combine(folder, $"{Tool}.deps.json");
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, $"{Tool}.runtimeconfig.json")))!;
        foreach (string program in Directory.EnumerateFiles(folder, "*.runtimeconfig.json"))
        {
            string name = Path.GetFileName(program)[..^".runtimeconfig.json".Length];
            if (name == Tool)
                continue;
            File.Copy(dependencies, Path.Combine(folder, $"{name}.deps.json"), overwrite: true);
            var own = settings.DeepClone();
            own["runtimeOptions"]!["configProperties"]!["System.CommandLine.ExecutableName"] = name;
            File.WriteAllText(program, own.ToJsonString(new() { WriteIndented = true }));
        }
    }

    /// <summary>
    /// The SDK's host on the path: a program named alone would be looked for first beside this process's, which is the
    /// runtime's host that a release carries, with no SDK.
    /// </summary>
    static string Sdk()
    {
        string name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(folder => folder.Length > 0)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists) ?? throw new FileNotFoundException("The .NET SDK's dotnet is not on the path.");
    }

    /// <summary>What the published program is built from, as the developer's commands judge a build to be stale.</summary>
    static IEnumerable<string> Inputs()
    {
        string root = PackageCommand.Root;
        return new[] { "src", "tools", "tests", Path.Combine("content", "texts") }
            .Select(folder => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(root, "Directory.*"));
    }
}
