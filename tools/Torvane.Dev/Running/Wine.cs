using System.Diagnostics;

namespace Torvane.Dev;

/// <summary>
/// Runs the Windows program on this machine, in a Wine prefix of its own that set up as Windows 10 and is removed afterwards.
/// </summary>
sealed class Wine : IDisposable
{
    /// <summary>Where Debian puts the 64-bit loader and its server, off the path.</summary>
    static readonly string[] s_loaders = ["/usr/lib/wine/wine64", "/usr/bin/wine64"];

    static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    readonly string m_loader;
    readonly HeldFolder m_prefix = new("wine-");

    Wine(string loader) => m_loader = loader;

    public static bool Runs(string program) => program.EndsWith(".exe", StringComparison.OrdinalIgnoreCase);

    /// <summary>A new prefix, which takes Wine a while to fill.</summary>
    public static Wine Prepare()
    {
        string loader = s_loaders.FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException("A Windows program needs Wine's wine64 to run here.");
        var wine = new Wine(loader);
        try
        {
            // Without the .NET Framework's stand-in and the browser, which a new prefix would otherwise offer to download.
            wine.Run(["wineboot", "-i"], overrides: "mscoree,mshtml,winedbg.exe,winemenubuilder.exe=d");
            wine.Run(["reg", "add", @"HKCU\Software\Wine", "/v", "Version", "/d", "win10", "/f"]);
            return wine;
        }
        catch
        {
            wine.Dispose();
            throw;
        }
    }

    /// <summary>A folder of this machine as the Windows program sees it.</summary>
    public static string PathOf(string folder) => "Z:" + Path.GetFullPath(folder).Replace('/', '\\');

    public ProcessStartInfo StartInfo(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(m_loader, [program, .. arguments]) { WorkingDirectory = Path.GetDirectoryName(program) };
        start.Environment["WINEPREFIX"] = m_prefix.FullName;
        start.Environment["WINEDEBUG"] = "-all";
        // No debugger that waits for someone at a failure, and no menu entries for the prefix's programs.
        start.Environment["WINEDLLOVERRIDES"] = "winedbg.exe,winemenubuilder.exe=d";
        // As a player starts it: none of the runtime's settings, which the program makes for itself where Wine needs them.
        foreach (string name in start.Environment.Keys.Where(name => name.StartsWith("DOTNET_")).ToArray())
            start.Environment.Remove(name);
        return start;
    }

    public void Dispose()
    {
        // The prefix's server lingers for a few seconds after its last program, holding the folder open.
        string server = Path.Combine(Path.GetDirectoryName(m_loader) ?? "", "wineserver");
        if (File.Exists(server))
        {
            var stop = new ProcessStartInfo(server, "-k");
            stop.Environment["WINEPREFIX"] = m_prefix.FullName;
            using var stopping = Process.Start(stop)!;
            stopping.WaitForExit(TimeSpan.FromSeconds(20));
        }
        m_prefix.Dispose();
    }

    void Run(string[] command, string? overrides = null)
    {
        var start = StartInfo(command[0], command[1..]);
        if (overrides is not null)
            start.Environment["WINEDLLOVERRIDES"] = overrides;
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var patience = new Patience(s_patience);
        while (!process.WaitForExit(TimeSpan.FromSeconds(1)))
        {
            if (patience.IsSpent)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"Wine's {command[0]} did not finish.");
            }
        }
        if (process.ExitCode != 0)
            throw new IOException($"Wine's {command[0]} failed: {errors.Result}");
    }

}
