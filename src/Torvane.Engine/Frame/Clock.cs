namespace Torvane.Engine;

/// <summary>The time of the frame, in seconds. Scaled time follows <see cref="TimeScale"/>; unscaled time never stops.</summary>
public static class Clock
{
    const float DefaultFixedStep = 0.02f;

    // After a stall the game slows down for a moment, instead of leaping ahead.
    const float LongestFrame = 1f / 3f;

    static readonly PriorityQueue<TaskCompletionSource, (double Due, long Ticket)> s_delays = new();
    static long s_nextTicket;
    static double s_scaled;
    static double s_fixed;
    static float s_delta;

    /// <summary>How fast scaled time runs; 0 pauses it. A change takes effect with the next frame.</summary>
    public static float TimeScale { get; set => field = MathF.Max(value, 0f); } = 1f;

    public static float FixedStep { get; set; } = DefaultFixedStep;

    public static bool InFixedStep { get; private set; }

    /// <summary>The scaled length of this frame or, during a fixed step, of that step.</summary>
    public static float DeltaTime => InFixedStep ? FixedStep : s_delta;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary><see cref="DeltaTime"/> averaged over the last few frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)(InFixedStep ? s_fixed : s_scaled);

    /// <summary>Unscaled time since the start.</summary>
    public static float UnscaledNow => (float)RealTime;

    /// <summary><see cref="UnscaledNow"/> in a precision that lasts for days. Any thread may read it.</summary>
    public static double RealTime { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Completes on the main thread, in the first frame after that much unscaled time.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    /// <inheritdoc cref="Delay(int, CancellationToken)"/>
    public static Task Delay(TimeSpan time, CancellationToken cancellation = default) =>
        time <= TimeSpan.Zero ? Task.CompletedTask : Schedule(RealTime + time.TotalSeconds).WaitAsync(cancellation);

    public static Task NextFrame() => Schedule(Math.BitIncrement(RealTime));

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        RealTime += seconds;
        UnscaledDeltaTime = seconds;
        s_delta = MathF.Min(seconds, LongestFrame) * TimeScale;
        s_scaled += s_delta;
        SmoothDeltaTime = Frame == 1 ? s_delta : Maths.Lerp(SmoothDeltaTime, s_delta, 0.2f);
    }

    /// <summary>Enters the next fixed step if one is due, and leaves fixed time otherwise.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = s_fixed + FixedStep <= s_scaled;
        if (InFixedStep)
            s_fixed += FixedStep;
        return InFixedStep;
    }

    internal static void CompleteDelays()
    {
        while (s_delays.TryPeek(out var delay, out var place) && place.Due <= RealTime)
        {
            s_delays.Dequeue();
            delay.SetResult();
        }
    }

    internal static void Reset()
    {
        s_delays.Clear();
        (s_scaled, s_fixed, s_delta, RealTime, Frame, InFixedStep) = (0, 0, 0f, 0, 0, false);
        (TimeScale, FixedStep, UnscaledDeltaTime, SmoothDeltaTime) = (1f, DefaultFixedStep, 0f, 0f);
    }

    static Task Schedule(double due)
    {
        MainThread.Adopt();
        var delay = new TaskCompletionSource();
        s_delays.Enqueue(delay, (due, s_nextTicket++));
        return delay.Task;
    }
}
