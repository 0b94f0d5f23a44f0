using Quillary;

namespace Torvane.MP;

/// <summary>
/// When a connection last heard from its peer and last pinged it. A receive thread only leaves a mark, which the main thread
/// dates, so a long frame is never mistaken for a silent peer.
/// </summary>
sealed class Liveness
{
    DateTime? m_lastHeard;
    DateTime? m_lastPinged;
    int m_hasHeard;

    public void Hear() => Volatile.Write(ref m_hasHeard, 1);

    public bool IsSilentFor(int seconds)
    {
        var now = QYTimeUtil.UtcNow;
        if (Interlocked.Exchange(ref m_hasHeard, 0) == 1 || m_lastHeard == null)
            m_lastHeard = now;
        return now - m_lastHeard > TimeSpan.FromSeconds(seconds);
    }

    /// <summary>True once in each period.</summary>
    public bool TakePing(int seconds)
    {
        var now = QYTimeUtil.UtcNow;
        m_lastPinged ??= now;
        if (now - m_lastPinged <= TimeSpan.FromSeconds(seconds))
            return false;
        m_lastPinged = now;
        return true;
    }
}
