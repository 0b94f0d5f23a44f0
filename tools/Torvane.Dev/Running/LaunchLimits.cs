using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>
/// Measures the launch's limit on this machine as it is now: the least program, which opens the game's window with the same
/// runtime and window library and shows one frame of an empty lit scene, started a few times in a row.
/// </summary>
static partial class LaunchLimits
{
    const int Starts = 3;

    /// <summary>Built beside this tool, as the game that the benchmarks play is.</summary>
    static string Program => Path.Combine(AppContext.BaseDirectory, "Torvane.Limit.dll");

    public static async Task<LaunchLimit> Measure(int width, int height, CancellationToken stop)
    {
        string load = ScriptRunner.Load();
        var seconds = new List<double>();
        for (int start = 0; start < Starts; start++)
            seconds.Add(await Once(width, height, stop));
        seconds.Sort();
        return new(seconds[0], seconds[Starts / 2], seconds[^1], $"{load} to {ScriptRunner.Load()}");
    }

    static async Task<double> Once(int width, int height, CancellationToken stop)
    {
        var start = new ProcessStartInfo("dotnet",
            [Program, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(stop), process.StandardError.ReadToEndAsync(stop));
        if (!await new Patience(TimeSpan.FromMinutes(2)).Awaits(process.WaitForExitAsync(stop), stop))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The launch's limit did not show its frame within two minutes.");
        }
        string output = string.Concat(await said);
        return Shown().Match(output) is { Success: true } shown
            ? double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidDataException($"The launch's limit showed no frame: {output.Trim()}");
    }

    [GeneratedRegex(@"empty lit scene shown ([0-9.]+) s")]
    private static partial Regex Shown();
}
