namespace Torvane.UI.PlayTab;

/// <summary>Remembers what a countdown last showed, so that its label builds a text only when the shown time changes.</summary>
public sealed class DisplayedTime
{
    bool m_started;
    bool m_running;
    long m_shown;

    /// <summary>
    /// Whether the time left, in seconds, shows differently from the last time; an ended countdown is one state.
    /// </summary>
    public bool Changes(long remaining)
    {
        bool running = remaining >= 1;
        bool same = m_started && running == m_running && (!running || Formatting.AreDisplayTimesEqual(m_shown, remaining));
        (m_started, m_running, m_shown) = (true, running, remaining);
        return !same;
    }

    /// <summary>The next time is shown whatever it is.</summary>
    public void Reset() => m_started = false;
}
