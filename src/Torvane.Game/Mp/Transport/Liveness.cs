using System.Diagnostics;

namespace Torvane.MP;

/// <summary>
/// When a connection last heard from its peer and last pinged it. A receive thread only leaves a mark, which the main thread
/// dates, so a long frame is never mistaken for a silent peer. The dates are on the machine's steady clock, which neither the
/// game's clock nor a correction of the date can move: sockets and their threads live in real time, whatever the frames do.
/// </summary>
#pragma warning disable RS0030 // The frame clock is the wrong one here: a peer is silent in real time.
sealed class Liveness
{
    long? m_lastHeard;
    long? m_lastPinged;
    int m_hasHeard;

    public void Hear() => Volatile.Write(ref m_hasHeard, 1);

    public bool IsSilentFor(int seconds)
    {
        long now = Stopwatch.GetTimestamp();
        if (Interlocked.Exchange(ref m_hasHeard, 0) == 1 || m_lastHeard == null)
            m_lastHeard = now;
        return Stopwatch.GetElapsedTime(m_lastHeard.Value, now) > TimeSpan.FromSeconds(seconds);
    }

    /// <summary>The silence counts from now, as if the peer had just been heard.</summary>
    public void CountFromNow() => m_lastHeard = Stopwatch.GetTimestamp();

    /// <summary>True once in each period.</summary>
    public bool TakePing(int seconds)
    {
        long now = Stopwatch.GetTimestamp();
        m_lastPinged ??= now;
        if (Stopwatch.GetElapsedTime(m_lastPinged.Value, now) <= TimeSpan.FromSeconds(seconds))
            return false;
        m_lastPinged = now;
        return true;
    }
}
#pragma warning restore RS0030
