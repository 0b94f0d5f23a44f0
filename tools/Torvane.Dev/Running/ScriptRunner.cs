using System.Diagnostics;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>Plays scripts side by side, each run in a process of its own, since the game's managers are process-wide.</summary>
static class ScriptRunner
{
    /// <param name="configure">Fills in how the scripts are to be played.</param>
    /// <param name="stop">Ends the runs under way, and plays no more: they are stopped, and leave nothing behind.</param>
    /// <param name="program">
    /// The tool's assembly that plays the runs, and the launch's limit lies beside: this one's, unless another build is given.
    /// </param>
    /// <returns>The names of those that failed, in their order.</returns>
    public static async Task<string[]> Play(IEnumerable<Script> scripts, Func<RunPlan, RunPlan> configure, CancellationToken stop,
        int? atOnce = null, string? program = null)
    {
        program ??= typeof(ScriptRunner).Assembly.Location;
        int passed = 0;
        var failed = new List<Script>();
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = atOnce ?? Math.Max(Environment.ProcessorCount / 2, 1),
            CancellationToken = stop,
        };
        await Parallel.ForEachAsync(scripts, options, async (script, _) =>
        {
            var (watch, load) = (Stopwatch.StartNew(), Load());
            var (success, output) = await Play(script, configure, program, stop);
            Console.WriteLine($"{(success ? "ok    " : "FAILED")} {script.Name} ({watch.Elapsed.TotalSeconds:F1} s, "
                + $"the machine's load {load} at the start, {Load()} at the end)\n{output}".TrimEnd());
            if (success)
                Interlocked.Increment(ref passed);
            else
            {
                lock (failed)
                    failed.Add(script);
            }
        });

        Console.WriteLine($"{passed} passed, {failed.Count} failed");
        return [.. Script.All.Where(failed.Contains).Select(script => script.Name)];
    }

    static async Task<(bool Success, string Output)> Play(
        Script script, Func<RunPlan, RunPlan> configure, string program, CancellationToken stop)
    {
        var folder = new HeldFolder("");
        try
        {
            string output = "", missed = "";
            for (int run = 0; run < script.Story.Runs.Count; run++)
            {
                var plan = configure(new RunPlan(Script.All.ToList().IndexOf(script), run, folder.FullName));
                // As a new install finds its folder, before the process whose launch is measured from its start.
                if (script.Story.Runs[run].KeepsNothing)
                    Story.ForgetWhatIsKept(plan.DataFolder);
                if (plan.MeasuresLaunchLimit)
                {
                    plan = plan with { Limit = await LaunchLimits.Measure(program, plan.Width, plan.Height, stop) };
                    output += $"       the launch's limit before run {run + 1}, an empty lit scene shown: {plan.Limit}\n";
                }
                output += await RunProcess(program, plan, script.Story.Runs[run].IsUnprivileged,
                    TimeSpan.FromMinutes(script.Mark.Minutes), stop);
                missed = plan.MissedFile;
                if (!File.Exists(plan.ReceiptFile))
                    return (false, output);
            }
            return File.Exists(missed)
                ? (false, output + $"Missed the budgets of: {string.Join("; ", File.ReadAllLines(missed))}.\n")
                : (true, output);
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>The machine's load over the last minute, where the system tells it.</summary>
    public static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>
    /// Plays one run in a process that is owned by this one: it ends itself, and what it started, once its input closes, as
    /// it does when this process dies however it dies.
    /// </summary>
    static async Task<string> RunProcess(
        string program, RunPlan plan, bool isUnprivileged, TimeSpan limit, CancellationToken stop)
    {
        var start = ChildProcess.StartOf([program, RunPlan.RunCommand, plan.ToJson(), RunPlan.OwnedOption]);
        (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
        if (isUnprivileged && Environment.IsPrivilegedProcess)
            start = await AsNobody(start, plan, stop);
        using var process = Process.Start(start)!;
        var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());

        bool hung = false;
        try
        {
            hung = !await new Patience(limit).Awaits(process.WaitForExitAsync(), stop);
        }
        finally
        {
            // Also when stopped: the folder that it plays in is removed next.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        return string.Concat(await output) + (hung ? $"Stopped after {limit.TotalMinutes} minutes of a processor's time.\n" : "");
    }

    /// <summary>The run started as the unprivileged user, who is given its folders, and a home in the run's folder.</summary>
    static async Task<ProcessStartInfo> AsNobody(ProcessStartInfo start, RunPlan plan, CancellationToken stop)
    {
        const string User = "nobody", Group = "nogroup";
        foreach (string folder in new[] { plan.Folder, plan.ShotFolder }.OfType<string>())
        {
            using var chown = Process.Start("chown", ["-R", $"{User}:{Group}", folder]);
            await chown.WaitForExitAsync(stop);
            if (chown.ExitCode != 0)
                throw new IOException($"{folder} could not be given to {User}.");
        }
        // A run on the virtual screen holds its file open for reading while it draws there.
        var hold = Environment.GetEnvironmentVariable(RunPlan.ScreenHoldVariable);
        if (!string.IsNullOrEmpty(hold) && !OperatingSystem.IsWindows())
        {
            string screen = Path.GetDirectoryName(hold)!;
            File.SetUnixFileMode(screen, File.GetUnixFileMode(screen) | UnixFileMode.OtherExecute);
            File.SetUnixFileMode(hold, File.GetUnixFileMode(hold) | UnixFileMode.OtherRead);
        }
        var unprivileged = new ProcessStartInfo("setpriv",
            [$"--reuid={User}", $"--regid={Group}", "--clear-groups", start.FileName, .. start.ArgumentList])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        unprivileged.Environment["HOME"] = plan.Folder;
        return unprivileged;
    }
}
