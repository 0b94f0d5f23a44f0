namespace Torvane.MP;

/// <summary>Holds a peer's actions until the shared clock reaches their time. It is used on the main thread only.</summary>
public sealed class ScheduledMessages : ProcessSingleton<ScheduledMessages>
{
    /// <summary>
    /// The most actions that one sender may have waiting. A peer sends its aim at most once a frame, and each action waits two
    /// seconds, so an honest one keeps a few hundred waiting; one that sends more is flooding, and the rest is refused.
    /// </summary>
    public const int MOST_WAITING_PER_SENDER = 4096;

    public sealed record Node(int time, int senderId, Message messageData);

    /// <summary>What became of an action handed in to wait.</summary>
    public enum Admission
    {
        Waiting,

        /// <summary>Refused: its sender has as many waiting as it may. The first refusal of a flood says so.</summary>
        RefusedFirst,
        Refused,
    }

    /// <summary>Earliest first; those of one time in the order in which they came.</summary>
    readonly SortedSet<(int Time, long Ticket, Node Node)> m_messages = new(Comparer<(int Time, long Ticket, Node Node)>.Create(
        static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Ticket.CompareTo(b.Ticket)));

    readonly Dictionary<int, int> m_waitingBySender = [];
    readonly HashSet<int> m_refusedSenders = [];
    long m_nextTicket;

    public static ScheduledMessages Get() => Instance;

    public Admission AddMessage(int targetTime, int senderId, Message messageData)
    {
        int waiting = m_waitingBySender.GetValueOrDefault(senderId);
        if (waiting >= MOST_WAITING_PER_SENDER)
            return m_refusedSenders.Add(senderId) ? Admission.RefusedFirst : Admission.Refused;

        m_refusedSenders.Remove(senderId);
        m_waitingBySender[senderId] = waiting + 1;
        m_messages.Add((targetTime, m_nextTicket++, new Node(targetTime, senderId, messageData)));
        return Admission.Waiting;
    }

    public bool IsEmpty => m_messages.Count == 0;

    public bool HasMessageReady() => m_messages.Count > 0 && m_messages.Min.Time <= Time.Get().GetServerFrameTime();

    /// <summary>The earliest waiting message, which the next pop takes.</summary>
    public Node? Next => m_messages.Count > 0 ? m_messages.Min.Node : null;

    public Node? PopMessage()
    {
        if (m_messages.Count == 0)
            return null;
        var first = m_messages.Min;
        m_messages.Remove(first);
        m_waitingBySender[first.Node.senderId]--;
        return first.Node;
    }

    /// <summary>The earliest waiting message of a type from a sender.</summary>
    public Message? PeekMessage(Message.MessageType messageType, int senderId)
    {
        foreach (var (_, _, node) in m_messages)
        {
            if (node.senderId == senderId && node.messageData.GetMessageType() == messageType)
                return node.messageData;
        }
        return null;
    }

    /// <summary>Takes a message that waits off the schedule. Returns whether it was waiting.</summary>
    public bool Remove(Message message)
    {
        var waiting = m_messages.FirstOrDefault(entry => ReferenceEquals(entry.Node.messageData, message));
        if (waiting.Node is null)
            return false;
        m_messages.Remove(waiting);
        m_waitingBySender[waiting.Node.senderId]--;
        return true;
    }

    /// <summary>Takes off the schedule every message that waits and matches. Returns how many there were.</summary>
    public int RemoveWhere(Func<Node, bool> match)
    {
        var matching = m_messages.Where(entry => match(entry.Node)).ToList();
        foreach (var entry in matching)
        {
            m_messages.Remove(entry);
            m_waitingBySender[entry.Node.senderId]--;
        }
        return matching.Count;
    }

    /// <summary>
    /// Drops what waits until a time, and keeps what is later: a turn's end drops what is left of its turn, and keeps what a
    /// peer that is ahead already sent of the next one.
    /// </summary>
    public void ClearMessagesUntil(int time)
    {
        while (m_messages.Count > 0 && m_messages.Min.Time <= time)
            PopMessage();
    }

    public void ClearMessages()
    {
        m_messages.Clear();
        m_waitingBySender.Clear();
        m_refusedSenders.Clear();
    }
}
