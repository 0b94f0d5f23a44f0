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

    /// <summary>
    /// Measured where the tool whose runs are weighed against it was built, beside the game that they play, so built and
    /// started as they are: in a published release, on its runtime and from the one image that it compiled ahead with it.
    /// </summary>
    /// <param name="tool">The assembly of the tool that plays the runs.</param>
    public static async Task<LaunchLimit> Measure(string tool, int width, int height, CancellationToken stop)
    {
        string program = Path.Combine(Path.GetDirectoryName(tool)!, "Torvane.Limit.dll");
        string load = ScriptRunner.Load();
        var starts = new List<(double Seconds, string Runtime)>();
        for (int start = 0; start < Starts; start++)
            starts.Add(await Once(program, width, height, stop));
        var seconds = starts.Select(start => start.Seconds).Order().ToList();
        return new(seconds[0], seconds[Starts / 2], seconds[^1], $"{load} to {ScriptRunner.Load()}",
            string.Join(", ", starts.Select(start => start.Runtime).Distinct()));
    }

    /// <summary>The seconds to the frame shown, and the runtime that the program ran on.</summary>
    static async Task<(double Seconds, string Runtime)> Once(string program, int width, int height, CancellationToken stop)
    {
        // Started as the runs that are weighed against it are.
        var start = ChildProcess.StartOf(
            [program, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start)!;
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(stop), process.StandardError.ReadToEndAsync(stop));
        if (!await new Patience(TimeSpan.FromMinutes(2)).Awaits(process.WaitForExitAsync(stop), stop))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The launch's limit did not show its frame within two minutes.");
        }
        string output = string.Concat(await said);
        return Shown().Match(output) is { Success: true } shown
            ? (double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture), shown.Groups[2].Value.Trim())
            : throw new InvalidDataException($"The launch's limit showed no frame: {output.Trim()}");
    }

    [GeneratedRegex(@"empty lit scene shown ([0-9.]+) s, on (.+)")]
    private static partial Regex Shown();
}
