namespace Torvane.Services;

/// <summary>
/// The newcomers behind one address who were refused for now, in the order in which they first asked. One who asks again
/// waits in line, and the token that comes back is the turn of the one who has waited longest; one who asked only once (as
/// each of a flood's made-up accounts does) holds nobody up. One who stops asking for longer than the game waits between
/// its tries leaves the line. Not safe for threads: its owner locks it.
/// </summary>
sealed class Line
{
    /// <summary>
    /// Milliseconds without asking after which a newcomer has left: twice as long as the game waits between its tries (5 s,
    /// 10 s, then every 15 s).
    /// </summary>
    public const long PatienceMilliseconds = 30_000;

    /// <summary>Newcomers who asked once kept at most; beyond it, the one who asked longest ago is forgotten.</summary>
    const int MaxAskedOnce = 16_384;

    sealed class Waiter(long since, long order)
    {
        public readonly long Since = since;
        public readonly long Order = order;
        public long LastAsked = since;
    }

    readonly Dictionary<string, Waiter> m_askedOnce = [];
    readonly Queue<(string Newcomer, Waiter Waiter)> m_askedOnceInOrder = [];
    readonly Dictionary<string, Waiter> m_waiting = [];
    readonly SortedSet<(long Since, long Order, string Newcomer)> m_turns = [];
    long m_arrivals;

    /// <summary>
    /// Whether the newcomer may take the token that is there: none waits who came before. A newcomer refused joins the line,
    /// or keeps its place in it by asking.
    /// </summary>
    public bool HasTurn(string newcomer, long now, bool hasToken)
    {
        LetTheSilentGo(now);
        if (m_waiting.TryGetValue(newcomer, out var waiter) || m_askedOnce.Remove(newcomer, out waiter))
        {
            waiter.LastAsked = now;
            if (m_waiting.TryAdd(newcomer, waiter))
                m_turns.Add((waiter.Since, waiter.Order, newcomer));
            if (!hasToken || m_turns.Min.Newcomer != newcomer)
                return false;
            m_waiting.Remove(newcomer);
            m_turns.Remove((waiter.Since, waiter.Order, newcomer));
            return true;
        }
        if (hasToken && m_turns.Count == 0)
            return true;

        var first = new Waiter(now, m_arrivals++);
        m_askedOnce[newcomer] = first;
        m_askedOnceInOrder.Enqueue((newcomer, first));
        while (m_askedOnce.Count > MaxAskedOnce && m_askedOnceInOrder.TryDequeue(out var oldest))
            Forget(oldest);
        return false;
    }

    /// <summary>Whether nobody is waiting, or has asked within the patience.</summary>
    public bool IsEmpty(long now)
    {
        LetTheSilentGo(now);
        return m_waiting.Count == 0 && m_askedOnce.Count == 0;
    }

    void LetTheSilentGo(long now)
    {
        long gone = now - PatienceMilliseconds;
        while (m_askedOnceInOrder.TryPeek(out var oldest) && oldest.Waiter.Since < gone)
            Forget(m_askedOnceInOrder.Dequeue());
        foreach (var turn in m_turns.Where(turn => m_waiting[turn.Newcomer].LastAsked < gone).ToList())
        {
            m_turns.Remove(turn);
            m_waiting.Remove(turn.Newcomer);
        }
    }

    /// <summary>An entry of the order of first asks, unless its newcomer has asked again since.</summary>
    void Forget((string Newcomer, Waiter Waiter) asked)
    {
        if (m_askedOnce.TryGetValue(asked.Newcomer, out var waiter) && ReferenceEquals(waiter, asked.Waiter))
            m_askedOnce.Remove(asked.Newcomer);
    }
}
