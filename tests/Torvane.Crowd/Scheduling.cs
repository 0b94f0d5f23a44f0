using System.Globalization;

namespace Torvane.Crowd;

/// <summary>
/// How long a process's threads have run, and have waited, ready, for a processor, all together. On a shared machine the
/// second tells how much of a call's time went to the other users; zero where the system does not say.
/// </summary>
public readonly record struct Scheduling(TimeSpan Running, TimeSpan Waiting)
{
    /// <summary>Each thread's times so far, by its id.</summary>
    public static Dictionary<string, Scheduling> Of(int process)
    {
        Dictionary<string, Scheduling> threads = [];
        string tasks = $"/proc/{process}/task";
        foreach (string thread in Directory.Exists(tasks) ? Directory.GetDirectories(tasks) : [])
        {
            try
            {
                string[] fields = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                threads[Path.GetFileName(thread)] = new(
                    TimeSpan.FromTicks(long.Parse(fields[0], CultureInfo.InvariantCulture) / 100),
                    TimeSpan.FromTicks(long.Parse(fields[1], CultureInfo.InvariantCulture) / 100));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The thread has ended.
            }
        }
        return threads;
    }

    /// <summary>
    /// What the process's threads have run and waited since the times taken before. A thread that ended meanwhile is not
    /// counted, rather than taken off the others.
    /// </summary>
    public static Scheduling Since(int process, Dictionary<string, Scheduling> before) =>
        Of(process).Aggregate(new Scheduling(), (sum, thread) => sum + thread.Value - before.GetValueOrDefault(thread.Key));

    public static Scheduling operator -(Scheduling after, Scheduling before) =>
        new(after.Running - before.Running, after.Waiting - before.Waiting);

    public static Scheduling operator +(Scheduling a, Scheduling b) => new(a.Running + b.Running, a.Waiting + b.Waiting);

    /// <summary>Time waited for a processor for each second run.</summary>
    public double WaitedPerRun => Running > TimeSpan.Zero ? Waiting / Running : 0;
}
