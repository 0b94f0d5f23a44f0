using System.Diagnostics;

namespace Torvane.Engine;

/// <summary>A host with no window and a virtual clock, which runs frames as fast as the processor allows.</summary>
public class HeadlessHost : Host
{
    /// <summary>The date at which the stage's clock reads zero.</summary>
    public DateTime Epoch { get; set; } = new(2026, 3, 4, 4, 0, 0, DateTimeKind.Utc);

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Holds the clock to real time, for playing with other processes: a slow frame takes its real length.</summary>
    public bool KeepsRealTime { get; set; }

    /// <summary>
    /// Whether, in real time, an answer to the game (<see cref="MainThread.IsAnswerWaiting"/>) ends the wait for the next
    /// frame, as a window's does while the game launches.
    /// </summary>
    public bool WakesForAnswers { get; set; }

    long m_lastRealFrame;

    /// <summary>
    /// What the stage's frames took in the last <see cref="Step"/>, leaving out the waits for real time to catch up and for
    /// web requests: a quick frame that waits for the next is no dearer for it.
    /// </summary>
    public TimeSpan LastStepWork { get; private set; }

    public List<Uri> OpenedLinks { get; } = [];

    public List<HapticPattern> PlayedHaptics { get; } = [];

    public override DateTime UtcNow => Epoch.AddSeconds(Clock.RealTime);

    public override bool OpenLink(Uri address)
    {
        OpenedLinks.Add(address);
        return true;
    }

    public override void PlayHaptic(HapticPattern pattern) => PlayedHaptics.Add(pattern);

    /// <summary>
    /// Runs frames. While a web request is under way they take their real time, so that no time-out fires early.
    /// </summary>
    public void Step(int frames = 1)
    {
        long work = 0;
        for (int i = 0; i < frames; i++)
        {
            if (!KeepsRealTime)
            {
                Web.WaitUntilIdle(TimeSpan.FromSeconds(FrameSeconds));
                work += Timed(FrameSeconds);
                continue;
            }

            if (m_lastRealFrame == 0)
                m_lastRealFrame = Stopwatch.GetTimestamp();
            if (FrameSeconds - Stopwatch.GetElapsedTime(m_lastRealFrame).TotalSeconds is > 0 and var rest)
            {
                if (WakesForAnswers)
                    MainThread.WaitForAnswer(TimeSpan.FromSeconds(rest));
                else
                    Thread.Sleep(TimeSpan.FromSeconds(rest));
            }
            long now = Stopwatch.GetTimestamp();
            float seconds = (float)Stopwatch.GetElapsedTime(m_lastRealFrame, now).TotalSeconds;
            m_lastRealFrame = now;
            work += Timed(seconds);
        }
        LastStepWork = Stopwatch.GetElapsedTime(0, work);
    }

    /// <returns>The frame's length in <see cref="Stopwatch"/> ticks.</returns>
    static long Timed(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        Stage.Frame(seconds);
        return Stopwatch.GetTimestamp() - start;
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameSeconds));

    /// <returns>Whether the condition came true in time.</returns>
    public bool RunUntil(Func<bool> condition, float seconds = 30f)
    {
        for (double end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime >= end)
                return false;
        }
        return true;
    }

    /// <summary>Moves the date without running the frames in between.</summary>
    public void SkipAhead(TimeSpan time) => Epoch += time;
}
