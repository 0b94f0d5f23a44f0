using System.Collections.Concurrent;

namespace Torvane.Services;

/// <summary>
/// Slows each caller to its quota, as two buckets of tokens: one holds a minute's quota and fills again over a minute, the
/// other a day's and fills again over a day. Each thing stored takes a token from both. A caller that has emptied a bucket may
/// store one more as soon as a token has come back, so whoever shares its address waits a little, never until the next day.
/// A quota of 0 is no limit. What goes beyond the quota is refused with the reply that the game knows for requests that come
/// too often, and the game tries again.
/// <para>
/// The newcomers of an address are served in turn (<see cref="Line"/>): one refused who asks again waits in line, and a token
/// that comes back is kept for the one who has waited longest, so that a flood of new accounts from the same address, which
/// would otherwise take every token the moment it came back, cannot keep an honest player of that address out.
/// </para>
/// </summary>
sealed class Pace(Quota quota, TimeProvider clock)
{
    /// <summary>Callers remembered at most; beyond it, those whose buckets are full again and who keep none waiting go.</summary>
    const int MaxCallers = 100_000;

    const double MinuteMilliseconds = 60_000, DayMilliseconds = 86_400_000;

    sealed class Buckets(double minute, double day, long at)
    {
        public double Minute = minute;
        public double Day = day;
        public long At = at;
        public readonly Line Waiting = new();
    }

    readonly ConcurrentDictionary<string, Buckets> m_buckets = new();

    /// <param name="caller">Whose buckets: the address that the request came from.</param>
    /// <param name="newcomer">Who asks, of those behind the address: the account to be made.</param>
    /// <exception cref="Refusal">
    /// The caller has had its quota for now, or a newcomer who has waited longer is owed the token.
    /// </exception>
    public void Take(string caller, string newcomer)
    {
        if (quota is { PerMinute: 0, PerDay: 0 })
            return;

        long now = clock.NowMilliseconds;
        if (m_buckets.Count > MaxCallers)
            ForgetTheRested(now);

        var buckets = m_buckets.GetOrAdd(caller, _ => new Buckets(quota.PerMinute, quota.PerDay, now));
        lock (buckets)
        {
            Refill(buckets, now);
            bool minuteIsEmpty = quota.PerMinute > 0 && buckets.Minute < 1;
            bool dayIsEmpty = quota.PerDay > 0 && buckets.Day < 1;
            if (!buckets.Waiting.HasTurn(newcomer, now, hasToken: !minuteIsEmpty && !dayIsEmpty))
                throw Refusal.TooFrequent();
            (buckets.Minute, buckets.Day) = (buckets.Minute - 1, buckets.Day - 1);
        }
    }

    /// <summary>Tokens come back evenly, and a bucket holds no more than its quota. A clock set back returns none.</summary>
    void Refill(Buckets buckets, long now)
    {
        double elapsed = Math.Max(now - buckets.At, 0);
        buckets.Minute = Math.Min(quota.PerMinute, buckets.Minute + elapsed * quota.PerMinute / MinuteMilliseconds);
        buckets.Day = Math.Min(quota.PerDay, buckets.Day + elapsed * quota.PerDay / DayMilliseconds);
        buckets.At = Math.Max(now, buckets.At);
    }

    void ForgetTheRested(long now)
    {
        foreach (var (caller, buckets) in m_buckets)
        {
            lock (buckets)
            {
                Refill(buckets, now);
                if (buckets.Minute >= quota.PerMinute && buckets.Day >= quota.PerDay && buckets.Waiting.IsEmpty(now))
                    m_buckets.TryRemove(caller, out _);
            }
        }
    }
}
