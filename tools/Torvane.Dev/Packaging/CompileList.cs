using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Torvane.Desktop;

namespace Torvane.Dev;

/// <summary>
/// What a released program's first start compiles as it runs, up to its first usable frame, shipped beside it so that a
/// player's first start compiles it ahead on a worker thread, as a later start does with the list that the one before kept.
/// It is recorded by a first start of the program being packed, on a screen of its own, and holds the version and module id
/// of each assembly that it names: the runtime plays it back only against those very binaries. A program that can't run on
/// this machine (another system's) ships none, and starts as before.
/// </summary>
static class CompileList
{
    static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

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
        string list = Path.Combine(kept.FullName, $"{DigestOf(program)}.jitlist");
        if (!File.Exists(list))
        {
            Console.WriteLine($"Recording what a first start compiles for {layout.System} ...");
            byte[] recorded = Record(Path.Combine(program, layout.Executable));
            if (kept.Exists)
                kept.Delete(recursive: true);
            kept.Create();
            File.WriteAllBytes(list, recorded);
        }
        File.Copy(list, Path.Combine(program, GameLauncher.CompiledAtFirstLaunch));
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
    /// Starts the program as a new player does, with an empty data folder, and takes the list that it writes there once its
    /// first usable frame has been shown.
    /// </summary>
    internal static byte[] Record(string executable)
    {
        // A screen of its own, so that a packager's desktop shows no window meanwhile.
        using var screen = new VirtualScreen(576, 1024);
        using var data = new HeldFolder("first-start");
        string written = Path.Combine(data.FullName, GameLauncher.CompiledAtLaunch);
        using var game = Process.Start(WindowCheck.StartInfo(executable, ["--data", data.FullName, "--language", "en"]))!;
        try
        {
            long length = -1;
            for (var patience = new Patience(s_patience); !patience.IsSpent && !game.HasExited; Thread.Sleep(500))
            {
                // The runtime writes the list on a worker thread once the first usable frame is shown: it is whole once
                // it stops growing.
                long now = File.Exists(written) ? new FileInfo(written).Length : -1;
                if (now > 0 && now == length)
                    return File.ReadAllBytes(written);
                length = now;
            }
            throw new IOException(game.HasExited
                ? $"A first start of {executable} ended with exit code {game.ExitCode} before its first usable frame."
                : $"A first start of {executable} showed no usable frame in {s_patience.TotalMinutes} minutes.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
