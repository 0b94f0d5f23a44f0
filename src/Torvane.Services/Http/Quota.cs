using System.Collections.Concurrent;

namespace Torvane.Services;

/// <summary>How many of something one caller may make the server store, in a minute and in a day.</summary>
/// <remarks>New accounts come at a pace (<see cref="Pace"/>); orders are counted in windows (<see cref="Allowance"/>).</remarks>
public sealed record Quota(int PerMinute, int PerDay);

/// <summary>
/// Counts what each caller has made the server store, in windows of a minute and of a day, and refuses what goes beyond its
/// quota with the reply that the game knows for requests that come too often.
/// </summary>
sealed class Allowance(Quota quota, TimeProvider clock)
{
    /// <summary>Callers remembered at most; beyond it, those whose windows have passed are forgotten.</summary>
    const int MaxCallers = 100_000;

    sealed class Tally
    {
        public long Minute;
        public long Day;
        public int InMinute;
        public int InDay;
    }

    readonly ConcurrentDictionary<string, Tally> m_tallies = new();

    /// <exception cref="Refusal">The caller has had its quota.</exception>
    public void Take(string caller)
    {
        long now = clock.NowMilliseconds;
        var (minute, day) = (now / 60_000, now / 86_400_000);
        if (m_tallies.Count > MaxCallers)
            Forget(minute);

        var tally = m_tallies.GetOrAdd(caller, _ => new Tally());
        lock (tally)
        {
            if (tally.Minute != minute)
                (tally.Minute, tally.InMinute) = (minute, 0);
            if (tally.Day != day)
                (tally.Day, tally.InDay) = (day, 0);
            if (tally.InMinute >= quota.PerMinute || tally.InDay >= quota.PerDay)
                throw Refusal.TooFrequent();
            (tally.InMinute, tally.InDay) = (tally.InMinute + 1, tally.InDay + 1);
        }
    }

    void Forget(long minute)
    {
        foreach (var (caller, tally) in m_tallies)
        {
            if (tally.Minute != minute && tally.InDay < quota.PerDay)
                m_tallies.TryRemove(caller, out _);
        }
    }
}
