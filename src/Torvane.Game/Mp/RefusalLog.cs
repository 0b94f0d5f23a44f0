namespace Torvane.MP;

/// <summary>
/// What is refused of a duel's peers, told once for each peer and kind of refusal however often the peer repeats it; the
/// rest are counted and told when the peer is forgotten. A hostile peer cannot flood the log, and the log still says how much
/// it tried.
/// </summary>
/// <param name="peerName">What the lines call a peer, before its id: "Client" on the server, "Peer" in a match.</param>
public sealed class RefusalLog(string peerName)
{
    /// <summary>By peer and kind of refusal: how many were refused.</summary>
    readonly Dictionary<(int Peer, string Kind), int> m_refused = [];
    readonly Lock m_lock = new();

    /// <summary>Counts a refusal, and tells the first of its kind.</summary>
    /// <param name="kind">What was refused, in the same words for every message of its kind.</param>
    /// <param name="detail">The particulars of the first of its kind, which its line tells.</param>
    public void Refuse(int peer, string kind, string? detail = null)
    {
        lock (m_lock)
        {
            int count = m_refused.GetValueOrDefault((peer, kind)) + 1;
            m_refused[(peer, kind)] = count;
            if (count > 1)
                return;
        }
        string first = detail is null ? "" : $" (the first: {detail})";
        Log.Warning($"{peerName} {peer} sent {kind}: dropped, and any more of them{first}.");
    }

    /// <summary>Tells what a peer had refused beyond the first of each kind, and counts afresh for its id.</summary>
    public void Forget(int peer)
    {
        List<KeyValuePair<(int Peer, string Kind), int>> told;
        lock (m_lock)
        {
            told = [.. m_refused.Where(refused => refused.Key.Peer == peer)];
            foreach (var refused in told)
                m_refused.Remove(refused.Key);
        }
        foreach (var ((_, kind), count) in told)
        {
            if (count > 1)
                Log.Info($"{peerName} {peer} was refused {count - 1} more: {kind}.");
        }
    }

    /// <summary>Tells and forgets every peer's.</summary>
    public void ForgetAll()
    {
        int[] peers;
        lock (m_lock)
            peers = [.. m_refused.Keys.Select(key => key.Peer).Distinct()];
        foreach (int peer in peers)
            Forget(peer);
    }
}
