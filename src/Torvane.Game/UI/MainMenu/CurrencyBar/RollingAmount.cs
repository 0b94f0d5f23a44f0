namespace Torvane.UI.MainMenu.TUI;

/// <summary>
/// The amount that a counter shows: it rolls up to a larger amount, a moment after it is told, as coins flying in
/// arrive, and drops to a smaller one at once, so that a price paid is never shown as still there.
/// </summary>
public sealed class RollingAmount
{
    /// <summary>Seconds before the roll starts, and that it takes.</summary>
    public const float DELAY = 0.35f;
    public const float SECONDS = 0.8f;

    long m_from;
    long m_to;
    float m_elapsed;
    bool m_known;

    public long Shown { get; private set; }

    /// <summary>The amount to show; the first one is shown at once.</summary>
    public void Aim(long amount)
    {
        if (!m_known || amount <= Shown)
        {
            (Shown, m_from, m_to, m_known) = (amount, amount, amount, true);
            return;
        }
        if (amount == m_to)
            return;
        (m_from, m_to, m_elapsed) = (Shown, amount, 0);
    }

    /// <returns>Whether the amount shown changed.</returns>
    public bool Advance(float seconds)
    {
        if (Shown == m_to)
            return false;
        m_elapsed += seconds;
        float t = Math.Clamp((m_elapsed - DELAY) / SECONDS, 0, 1);
        float eased = 1 - (1 - t) * (1 - t);
        long next = t >= 1 ? m_to : m_from + (long)((m_to - m_from) * (double)eased);
        bool changed = next != Shown;
        Shown = next;
        return changed;
    }
}
