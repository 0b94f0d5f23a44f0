using System.Diagnostics;
using System.Globalization;

namespace Torvane.Dev;

/// <summary>
/// A limit on how long something outside may take, counted in the time of a machine no busier than it has processors: on a
/// busier one, each second counts only for the share of a processor that the work could have had, down to a quarter. A load
/// from other work thus does not give up on what is only slowed, while what hangs is still given up on.
/// </summary>
sealed class Patience(TimeSpan limit)
{
    readonly Stopwatch m_watch = Stopwatch.StartNew();
    TimeSpan m_counted, m_spent;

    public bool IsSpent
    {
        get
        {
            var now = m_watch.Elapsed;
            m_spent += (now - m_counted) * ShareOfAProcessor();
            m_counted = now;
            return m_spent >= limit;
        }
    }

    /// <summary>Whether a task ends before the patience is spent.</summary>
    /// <exception cref="OperationCanceledException">Stopped first.</exception>
    public async Task<bool> Awaits(Task task, CancellationToken stop = default)
    {
        while (!IsSpent)
        {
            if (await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(1), stop)) == task)
                return true;
            stop.ThrowIfCancellationRequested();
        }
        return task.IsCompleted;
    }

    /// <summary>At the machine's load of the last minute; all of it where the system does not tell its load.</summary>
    static double ShareOfAProcessor()
    {
        try
        {
            double load = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
            return Math.Clamp(Environment.ProcessorCount / load, 0.25, 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            return 1;
        }
    }
}
