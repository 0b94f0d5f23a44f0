using System.Diagnostics;

namespace Torvane.Journeys;

/// <summary>The other programs that a script starts: the game's own tools, run by <c>dotnet</c>.</summary>
static class ChildProcess
{
    /// <summary>
    /// Starts one, with its input open for it to watch, and hands each line that it prints, on either stream, to the
    /// callback, on a thread of its own.
    /// </summary>
    public static Process Start(
        string[] arguments, Action<string> printed, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        var process = Process.Start(start)
            ?? throw new IOException($"dotnet {arguments.FirstOrDefault()} could not be started.");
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
