using System.Diagnostics;

namespace Torvane.Journeys;

/// <summary>The other programs that a script starts: the game's own tools, run by the host that runs this process.</summary>
public static class ChildProcess
{
    /// <summary>
    /// The host that this process was started by, where it is one (the benchmarks are started by the host of the runtime that
    /// a release carries), so that the processes it starts run on the same runtime; otherwise the system's.
    /// </summary>
    public static string Host { get; } =
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <summary>
    /// Starts one, with its input open for it to watch, and hands each line that it prints, on either stream, to the
    /// callback, on a thread of its own.
    /// </summary>
    public static Process Start(
        string[] arguments, Action<string> printed, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var start = new ProcessStartInfo(Host, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        var process = Process.Start(start)
            ?? throw new IOException($"{Host} {arguments.FirstOrDefault()} could not be started.");
        process.OutputDataReceived += (_, line) => Print(line.Data);
        process.ErrorDataReceived += (_, line) => Print(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;

        void Print(string? line)
        {
            if (line != null)
                printed(line);
        }
    }
}
