using System.Diagnostics;
using System.Globalization;
using Torvane.Crowd;

namespace Torvane.Journeys;

/// <summary>
/// Some of a bench's clients in a process of their own, with a collector that suits a load generator, so that neither the
/// bench's garbage nor theirs pauses the clocks of the calls that they time. Each call is timed by the client that made it.
/// </summary>
sealed class CrowdProcess : IDisposable
{
    readonly Process m_process;
    readonly List<string> m_log = [];
    readonly string m_results;
    string? m_done;
    bool m_isReady;

    /// <param name="schedule"><c>pace</c> or <c>rounds</c>.</param>
    /// <param name="first">The first of its players, <c>bench</c>first, whose accounts are open.</param>
    public CrowdProcess(Uri services, string schedule, int first, int count, TimeSpan duration, string profileFile,
        string results)
    {
        m_results = results;
        string[] arguments =
        [
            typeof(Client).Assembly.Location, $"{services}", schedule, Invariant(first), Invariant(count),
            Invariant((int)duration.TotalSeconds), profileFile, results,
        ];
        m_process = ChildProcess.Start(arguments, Keep);
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
            m_process.Kill();
        m_process.WaitForExit();
        m_process.Dispose();
    }

    /// <summary>Waits until all its clients have logged in.</summary>
    public Task Ready(TimeSpan patience) => Until(() => Volatile.Read(ref m_isReady), "log its clients in", patience);

    public void Go()
    {
        m_process.StandardInput.WriteLine("go");
        m_process.StandardInput.Flush();
    }

    /// <summary>Waits until it has played, and reads what it saw.</summary>
    public async Task<Played> Done(TimeSpan patience)
    {
        await Until(() => Volatile.Read(ref m_done) != null, "play", patience);
        double[] figures = [.. m_done!.Split(' ').Skip(1).Select(figure => double.Parse(figure, CultureInfo.InvariantCulture))];
        var seconds = figures.Select(TimeSpan.FromSeconds).ToArray();
        return new(TimedCall.Read(m_results), seconds[0], seconds[1], seconds[2], new(seconds[3], seconds[4]));
    }

    static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);

    async Task Until(Func<bool> condition, string what, TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); await Task.Delay(50))
        {
            if (m_process.HasExited || clock.Elapsed > patience)
            {
                lock (m_log)
                    throw new StuckException(
                        $"A crowd of the bench's clients did not {what}:\n{string.Join('\n', m_log.TakeLast(30))}");
            }
        }
    }

    void Keep(string line)
    {
        if (line == "ready")
            Volatile.Write(ref m_isReady, true);
        else if (line.StartsWith("done ", StringComparison.Ordinal))
            Volatile.Write(ref m_done, line);
        else
        {
            lock (m_log)
                m_log.Add(line);
        }
    }

    /// <summary>
    /// What a crowd saw: its calls, how long it played, the processor time that it took, its collections' pauses and how long
    /// its threads ran and waited for a processor.
    /// </summary>
    public sealed record Played(TimedCall[] Calls, TimeSpan Elapsed, TimeSpan Processor, TimeSpan Paused, Scheduling Scheduled);
}
