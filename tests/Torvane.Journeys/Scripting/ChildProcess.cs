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
    /// How a program is started by its assembly (the first of its arguments): by the host, or, where the assembly lies in a
    /// published folder that carries its own runtime, by its own executable there, as a player's program is started.
    /// </summary>
    public static ProcessStartInfo StartOf(string[] arguments)
    {
        if (arguments is [var assembly, .. var rest] && assembly.EndsWith(".dll", StringComparison.Ordinal)
            && Path.GetDirectoryName(Path.GetFullPath(assembly)) is { } folder
            && Directory.EnumerateFiles(folder, "*hostfxr*").Any()
            && Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null) is var program && File.Exists(program))
            return new ProcessStartInfo(program, rest);
        return new ProcessStartInfo(Host, arguments);
    }

    /// <summary>
    /// Starts one, with its input open for it to watch, and hands each line that it prints, on either stream, to the
    /// callback, on a thread of its own.
    /// </summary>
    public static Process Start(
        string[] arguments, Action<string> printed, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var start = StartOf(arguments);
        (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        var process = Process.Start(start)
            ?? throw new IOException($"{start.FileName} {arguments.FirstOrDefault()} could not be started.");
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
