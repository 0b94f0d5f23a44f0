using System.Globalization;

namespace Torvane.Crowd;

/// <summary>
/// How long a process's threads have run, and have waited, ready, for a processor, all together. On a shared machine the
/// second tells how much of a call's time went to the other users; zero where the system does not say.
/// </summary>
public readonly record struct Scheduling(TimeSpan Running, TimeSpan Waiting)
{
    public static Scheduling Of(int process)
    {
        long running = 0, waiting = 0;
        string tasks = $"/proc/{process}/task";
        foreach (string thread in Directory.Exists(tasks) ? Directory.GetDirectories(tasks) : [])
        {
            try
            {
                string[] fields = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                running += long.Parse(fields[0], CultureInfo.InvariantCulture);
                waiting += long.Parse(fields[1], CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The thread has ended.
            }
        }
        return new(TimeSpan.FromTicks(running / 100), TimeSpan.FromTicks(waiting / 100));
    }

    public static Scheduling operator -(Scheduling after, Scheduling before) =>
        new(after.Running - before.Running, after.Waiting - before.Waiting);

    public static Scheduling operator +(Scheduling a, Scheduling b) => new(a.Running + b.Running, a.Waiting + b.Waiting);

    /// <summary>Time waited for a processor for each second run.</summary>
    public double WaitedPerRun => Running > TimeSpan.Zero ? Waiting / Running : 0;
}
