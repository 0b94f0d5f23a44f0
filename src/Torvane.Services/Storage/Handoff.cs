namespace Torvane.Services;

/// <summary>
/// Items that many threads hand to one, which takes all that wait at once, and sleeps while there are none. Unlike a
/// blocking collection it does not spin before it sleeps: its taker runs once for many items, and its spinning, every time
/// the queue ran dry, took more of the processor than its work did.
/// </summary>
sealed class Handoff<T>
{
    readonly Queue<T> m_items = [];
    bool m_isComplete;

    /// <exception cref="InvalidOperationException">No more items are taken.</exception>
    public void Add(T item)
    {
        lock (m_items)
        {
            if (m_isComplete)
                throw new InvalidOperationException("No more items are taken.");
            m_items.Enqueue(item);
            if (m_items.Count == 1)
                Monitor.Pulse(m_items);
        }
    }

    /// <summary>Waits for at least one item, then moves up to the given number into the list, oldest first.</summary>
    /// <returns>False once no more items will come.</returns>
    public bool Take(List<T> taken, int most)
    {
        lock (m_items)
        {
            while (m_items.Count == 0 && !m_isComplete)
                Monitor.Wait(m_items);
            while (taken.Count < most && m_items.TryDequeue(out var item))
                taken.Add(item);
            return taken.Count > 0;
        }
    }

    /// <summary>Lets the taker have what is left, and then end.</summary>
    public void CompleteAdding()
    {
        lock (m_items)
        {
            m_isComplete = true;
            Monitor.PulseAll(m_items);
        }
    }
}
