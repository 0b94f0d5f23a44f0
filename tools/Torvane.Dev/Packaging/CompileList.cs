using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Torvane.Desktop;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>
/// What a released program's first start compiles as it runs, up to a little past its first usable frame, shipped beside it
/// so that a player's first start compiles it ahead on a worker thread, as a later start does with the list that the one
/// before kept.
/// It is recorded by a first start of the program being packed, on a screen of its own, and holds the version and module id
/// of each assembly that it names: the runtime plays it back only against those very binaries. The drawings that the same
/// start painted ship beside it, which a player's first start on a window of that size reads instead of painting them: they
/// are keyed by the painter's binaries too; and so do the pictures that it photographed of the arenas and rifles, which a
/// first start at the same quality level reads instead of photographing them. A program that can't run on this machine
/// (another system's) ships none of them, and starts as before.
/// </summary>
static class CompileList
{
    static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// How long a start has kept no new picture when it is taken to have photographed all that it takes: longer than the
    /// pause between the pictures that the screen shows and the rest.
    /// </summary>
    static readonly TimeSpan s_photographsDone = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Records the list of the program in <paramref name="top"/> and puts it beside the program. The list of one set of
    /// binaries is recorded once and kept under their digest, so that packing the same tree again packs the same bytes,
    /// however the first start's threads happened to run.
    /// </summary>
    public static void Add(ReleaseLayout layout, string top)
    {
        if (layout.System != RuntimeInformation.RuntimeIdentifier)
            return;
        string program = Path.Combine(top, layout.ProgramFolder);
        var kept = new DirectoryInfo(Path.Combine(PackageCommand.Root, "artifacts", "compile-lists", layout.System));
        string digest = DigestOf(program), list = Path.Combine(kept.FullName, $"{digest}.jitlist"),
            homeList = Path.Combine(kept.FullName, $"{digest}.home.jitlist"),
            drawings = Path.Combine(kept.FullName, $"{digest}.drawings"),
            pictures = Path.Combine(kept.FullName, $"{digest}.pictures");
        if (!File.Exists(list) || !File.Exists(homeList) || !Directory.Exists(drawings) || !Directory.Exists(pictures))
        {
            Console.WriteLine($"Recording what a first start compiles and paints for {layout.System} ...");
            string recording = kept.FullName + ".new";
            if (Directory.Exists(recording))
                Directory.Delete(recording, recursive: true);
            Directory.CreateDirectory(recording);
            var recorded = Record(Path.Combine(program, layout.Executable), Path.Combine(recording, $"{digest}.drawings"),
                Path.Combine(recording, $"{digest}.pictures"));
            File.WriteAllBytes(Path.Combine(recording, $"{digest}.jitlist"), recorded.NewPlayers);
            File.WriteAllBytes(Path.Combine(recording, $"{digest}.home.jitlist"), recorded.Home);
            if (kept.Exists)
                kept.Delete(recursive: true);
            Directory.Move(recording, kept.FullName);
        }
        File.Copy(list, Path.Combine(program, GameLauncher.CompiledAtFirstLaunch));
        File.Copy(homeList, Path.Combine(program, GameLauncher.CompiledAtFirstLaunchAtHome));
        if (Directory.EnumerateFiles(drawings, "*", SearchOption.AllDirectories).Any())
            CopyFolder(drawings, Path.Combine(program, GameLauncher.PaintedAtFirstLaunch));
        if (Directory.EnumerateFiles(pictures, "*", SearchOption.AllDirectories).Any())
            CopyFolder(pictures, Path.Combine(program, GameLauncher.PhotographedAtFirstLaunch));
    }

    /// <summary>
    /// The files of a folder, by the same names under another, which it makes, beside those there already: none when there
    /// is no folder.
    /// </summary>
    internal static void CopyFolder(string from, string to, string? leaving = null)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
            return;
        foreach (string file in KeptIn(from, leaving).Order(StringComparer.Ordinal))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (!File.Exists(copy))
                File.Copy(file, copy);
        }
    }

    /// <summary>Of every file of the program, by its name and its bytes.</summary>
    static string DigestOf(string program)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal))
        {
            digest.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(program, file) + "\0"));
            using var stream = File.OpenRead(file);
            digest.AppendData(SHA256.HashData(stream));
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    /// <summary>
    /// Starts the program as a new player does, with an empty data folder, and takes the list that it writes there a few
    /// seconds past its first usable frame, and the drawings that it kept by that frame, into <paramref name="drawingsTo"/>.
    /// Then it starts the program as a player whose profile is stored starts it on a new machine, on the home screen, and
    /// takes its list, with what the popup that its first chest slot opens compiled, which the player clicks as soon as the
    /// home is up, and adds the drawings of the home's first look and of that popup. The pictures that each start
    /// photographed, once it has stopped taking them, go into <paramref name="picturesTo"/>.
    /// </summary>
    internal static (byte[] NewPlayers, byte[] Home) Record(string executable, string drawingsTo, string picturesTo)
    {
        // A screen of its own, so that a packager's desktop shows no window meanwhile, as large as most players' are: the
        // window opens at a share of the screen's height, and the drawings are painted for the window.
        using var screen = new VirtualScreen(1920, 1080);
        byte[] list;
        using (var data = new HeldFolder("first-start"))
            list = FirstStart(executable, data.FullName, drawingsTo, picturesTo, "a first start", press: null);
        using var profile = new HeldFolder("stored-profile");
        string home = StoredProfile(profile.FullName);
        return (list, FirstStart(executable, home, drawingsTo, picturesTo, "a stored profile's first start", s_firstChestSlot));
    }

    /// <summary>The middle of the home screen's first chest slot, as shares of the window's width and height.</summary>
    static readonly (double X, double Y) s_firstChestSlot = (0.157, 0.768);

    /// <summary>
    /// A profile past the lessons, on the home screen, as the scripts prepare one, with nothing that the game keeps to start
    /// faster: the folder where it is.
    /// </summary>
    static string StoredProfile(string folder)
    {
        string data = Path.Combine(folder, "data");
        // The folder that the caller named, if any, as when a publish comes first in making the outside measure's profile.
        string? named = Environment.GetEnvironmentVariable(OutsideProfile.FolderVariable);
        Environment.SetEnvironmentVariable(OutsideProfile.FolderVariable, data);
        try
        {
            string[] failed = ScriptRunner.Play(Script.All.Where(script => script.Name == OutsideProfile.Name),
                plan => plan with { Width = 540, Height = 960 }, CancellationToken.None, atOnce: 1).GetAwaiter().GetResult();
            if (failed is not [] || !Directory.Exists(data))
                throw new IOException("No stored profile was made to record the home's first look with.");
        }
        finally
        {
            Environment.SetEnvironmentVariable(OutsideProfile.FolderVariable, named);
        }
        Story.ForgetWhatIsKept(data);
        return data;
    }

    /// <summary>
    /// Starts the program on the data folder, and once it has shown its first usable frame, adds the drawings that it kept by
    /// then to those in <paramref name="drawingsTo"/> and clicks the window at <paramref name="press"/>, if given; then, once
    /// it has written the list of what it compiled, a few seconds later and so with what the click compiled, and has kept no
    /// new picture for <see cref="s_photographsDone"/>, nor since its first usable frame, adds its pictures to those in
    /// <paramref name="picturesTo"/>, and what the click painted to the drawings: the list, as written.
    /// </summary>
    static byte[] FirstStart(string executable, string data, string drawingsTo, string picturesTo, string start,
        (double X, double Y)? press)
    {
        string written = Path.Combine(data, GameLauncher.CompiledAtLaunch), drawings = Path.Combine(data, KeptDrawings.Folder),
            pictures = Path.Combine(data, KeptPictures.Folder), launched = Path.Combine(data, KeptDrawings.ReadAtLaunchFile);
        using var game = Process.Start(WindowCheck.StartInfo(executable, ["--data", data, "--language", "en"]))!;
        try
        {
            (long Note, long Drawings) length = (-1, -1);
            long listLength = -1;
            bool isUsable = false;
            byte[]? list = null;
            var photographed = (Size: -1L, Since: Stopwatch.StartNew());
            for (var patience = new Patience(s_patience); !patience.IsSpent && !game.HasExited; Thread.Sleep(500))
            {
                if (!isUsable)
                {
                    // The game notes the drawings that its launch asked for once its first usable frame is shown, and writes
                    // the drawings on another thread as it paints them: they are whole once they stop growing.
                    (long Note, long Drawings) now = (File.Exists(launched) ? new FileInfo(launched).Length : -1,
                        SizeOf(drawings));
                    if (now.Note > 0 && now == length)
                    {
                        isUsable = true;
                        CopyFolder(drawings, drawingsTo);
                        if (press is { } point)
                            Click(game, point);
                        photographed.Since.Restart();
                    }
                    length = now;
                }
                else if (list is null)
                {
                    // The runtime writes the list on a worker thread, once the launch has listed a few seconds past it.
                    long now = File.Exists(written) ? new FileInfo(written).Length : -1;
                    if (now > 0 && now == listLength)
                        list = File.ReadAllBytes(written);
                    listLength = now;
                }
                // The pictures that the screen shows are photographed a moment after the launch, and the rest a few seconds
                // after it has settled, one after another; what a click opens is painted in the frames that follow it.
                long size = SizeOf(pictures, leaving: drawings) + (press is null || !isUsable ? 0 : SizeOf(drawings));
                if (size != photographed.Size)
                    photographed = (size, Stopwatch.StartNew());
                else if (list is not null && photographed.Since.Elapsed >= s_photographsDone)
                {
                    CopyFolder(pictures, picturesTo, leaving: drawings);
                    CopyFolder(drawings, drawingsTo);
                    return list;
                }
            }
            throw new IOException(game.HasExited
                ? $"{start} of {executable} ended with exit code {game.ExitCode} before it had photographed its pictures."
                : $"{start} of {executable} did not show a usable frame and photograph its pictures in "
                    + $"{s_patience.TotalMinutes} minutes.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>
    /// A click of the X server's own mouse at a point of the game's window, given as shares of its size. One that can't be
    /// given is told and left out: the release then brings what was painted without it.
    /// </summary>
    static void Click(Process game, (double X, double Y) point)
    {
        try
        {
            ClickOnce(game, point);
        }
        catch (Exception failure) when (failure is IOException or KeyNotFoundException or FormatException)
        {
            Console.WriteLine($"The recording's click on the window was not given: {failure.Message}");
        }
    }

    static void ClickOnce(Process game, (double X, double Y) point)
    {
        string window = Output("xdotool", ["search", "--onlyvisible", "--pid", $"{game.Id}"]).Split('\n')[0];
        var size = Output("xdotool", ["getwindowgeometry", "--shell", window]).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        Output("xdotool", ["mousemove", "--window", window, $"{(int)(point.X * size["WIDTH"])}",
            $"{(int)(point.Y * size["HEIGHT"])}", "click", "1"]);
    }

    static string Output(string program, string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        string output = run.StandardOutput.ReadToEnd().Trim();
        run.WaitForExit();
        return run.ExitCode == 0 ? output
            : throw new IOException($"{program} {string.Join(' ', arguments)} failed with exit code {run.ExitCode}.");
    }

    /// <summary>
    /// Of the files kept in the folder, the drafts being written and those under <paramref name="leaving"/> left out: none
    /// when there is no folder.
    /// </summary>
    static long SizeOf(string folder, string? leaving = null) => Directory.Exists(folder)
        ? KeptIn(folder, leaving).Sum(file => new FileInfo(file).Length)
        : -1;

    static IEnumerable<string> KeptIn(string folder, string? leaving) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".new", StringComparison.Ordinal)
                && (leaving is null || !Path.GetFullPath(file).StartsWith(Path.GetFullPath(leaving), StringComparison.Ordinal)));
}
