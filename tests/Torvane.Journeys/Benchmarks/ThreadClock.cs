using System.Runtime.InteropServices;

namespace Torvane.Journeys;

/// <summary>
/// The processor time that the calling thread has had, which its waits and the other programs that the machine runs meanwhile
/// leave out. Only Linux tells it here.
/// </summary>
static class ThreadClock
{
    const int ProcessProcessorTime = 2, ThreadProcessorTime = 3;

    public static bool IsKnown => OperatingSystem.IsLinux();

    /// <summary>Nanoseconds since the thread began; none where they are not known.</summary>
    public static long Now => Read(ThreadProcessorTime);

    /// <summary>Nanoseconds that all the process's threads have had, the driver's too; none where they are not known.</summary>
    public static long OfTheProcess => Read(ProcessProcessorTime);

    static long Read(int clock) => IsKnown && clock_gettime(clock, out var time) == 0
        ? time.Seconds * 1_000_000_000 + time.Nanoseconds
        : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
