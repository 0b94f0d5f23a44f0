using System.Diagnostics;
using System.Runtime;

namespace Torvane.Engine;

/// <summary>
/// The steps of this process's launch, each with the seconds since the process began, up to the first frame that a player
/// can use: for the session log and the benchmarks. Any thread may mark a step.
/// </summary>
public static class StartUp
{
    static readonly DateTime s_processBegan = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    static readonly List<(string Step, double Seconds)> s_steps = [];
    static readonly List<(long Methods, double Seconds)> s_compiled = [];
    static readonly List<string> s_details = [];

    /// <summary>Seconds of the game's clock from the launch's end until <see cref="HasSettled"/> holds.</summary>
    const double SettlingSeconds = 1;


    /// <summary>Raised once, on the main thread, when the first usable frame has been shown.</summary>
    public static event Action? Over;

    /// <summary>Tells whether what is on the screen can be used; until it is set, nothing can.</summary>
    public static Func<bool>? IsUsable { get; set; }

    public static bool IsOver { get; private set; }

    /// <summary>The game's real time (<see cref="Clock.RealTime"/>) at which the launch ended.</summary>
    public static double OverAt { get; private set; }

    /// <summary>
    /// Whether the launch has been over for a while: what its first screen does not show waits for this, rather than hold
    /// up the screen's first frames, in which the rest of it comes in. Always, where no window draws.
    /// </summary>
    public static bool HasSettled => Graphics.Device is null || IsOver && Clock.RealTime - OverAt >= SettlingSeconds;

    /// <summary>Seconds since the process began.</summary>
    public static double Now => (DateTime.UtcNow - s_processBegan).TotalSeconds;

    public static IReadOnlyList<(string Step, double Seconds)> Steps
    {
        get
        {
            lock (s_steps)
                return [.. s_steps];
        }
    }

    /// <summary>The launch so far, as "step 0.12 s, step 0.40 s".</summary>
    public static string Describe() => string.Join(", ", Steps.Select(step => $"{step.Step} {step.Seconds:0.00} s"));

    /// <summary>
    /// What the just-in-time compiler did by each step of the launch, on all threads: as "step 1,200 methods 0.31 s".
    /// </summary>
    public static string DescribeCompiling()
    {
        lock (s_steps)
        {
            string steps = string.Join(", ", s_steps.Zip(s_compiled, (step, compiled) =>
                $"{step.Step} {compiled.Methods:N0} methods {compiled.Seconds:0.00} s"));
            return s_onMainThread is var (methods, seconds)
                ? $"{steps}; of them on the main thread {methods:N0} methods {seconds:0.00} s" : steps;
        }
    }

    /// <summary>What the main thread itself waited for the compiler, by the first usable frame.</summary>
    static (long Methods, double Seconds)? s_onMainThread;

    /// <summary>Notes that a step of the launch has ended. Once the launch is over, does nothing.</summary>
    public static void Mark(string step)
    {
        if (IsOver)
            return;
        lock (s_steps)
        {
            s_steps.Add((step, Now));
            s_compiled.Add((JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalSeconds));
        }
    }

    /// <summary>
    /// Lines on how a step of the launch went, such as the way of a request that it waited on, in the order they were told.
    /// </summary>
    public static IReadOnlyList<string> Details
    {
        get
        {
            lock (s_steps)
                return [.. s_details];
        }
    }

    /// <summary>Adds a line to <see cref="Details"/>. Once the launch is over, does nothing. Any thread may call this.</summary>
    public static void Detail(string line)
    {
        if (IsOver)
            return;
        lock (s_steps)
            s_details.Add(line);
    }

    /// <summary>Called by the window after it has shown a frame: the first one that can be used ends the launch.</summary>
    public static void FrameShown()
    {
        if (IsOver || IsUsable?.Invoke() != true)
            return;
        Mark("first usable frame");
        lock (s_steps)
            s_onMainThread = (JitInfo.GetCompiledMethodCount(currentThread: true),
                JitInfo.GetCompilationTime(currentThread: true).TotalSeconds);
        (IsOver, OverAt) = (true, Clock.RealTime);
        Log.Guard(Over);
    }
}
