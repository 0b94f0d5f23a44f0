using System.Runtime.InteropServices;

namespace Torvane.Services;

/// <summary>
/// Lets a thread that every write passes through run ahead of the threads that answer requests, where the system allows it.
/// Under a crowd those keep every processor busy, and a commit that waits for one holds up all the writes of its group. On
/// Linux only a process with the right to (root, or one given CAP_SYS_NICE) may raise a thread so; any other keeps its
/// place, and works as before, only with slower writes under a crowd.
/// </summary>
static class Urgency
{
    /// <summary>Linux's niceness: 0 for an ordinary thread, -20 for the most urgent.</summary>
    const int Niceness = -10;

    const int OfProcess = 0;

    /// <summary>A thread that runs the work, raised above the others.</summary>
    public static Thread NewThread(string name, Action work) => new(() =>
    {
        Raise();
        work();
    })
    {
        IsBackground = true,
        Name = name,
        Priority = ThreadPriority.AboveNormal,
    };

    /// <summary>Linux ignores a thread's priority, but keeps a niceness for each thread.</summary>
    static void Raise()
    {
        if (OperatingSystem.IsLinux())
        {
            // Of a process, the one given as 0 is, on Linux, the calling thread alone. A refusal leaves it as it was.
            _ = setpriority(OfProcess, 0, Niceness);
        }
    }

    [DllImport("libc")]
    static extern int setpriority(int which, int who, int niceness);
}
