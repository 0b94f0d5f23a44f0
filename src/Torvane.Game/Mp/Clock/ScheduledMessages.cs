namespace Torvane.MP;

/// <summary>Holds a peer's actions until the shared clock reaches their time. It is used on the main thread only.</summary>
public sealed class ScheduledMessages : ProcessSingleton<ScheduledMessages>
{
    public sealed record Node(int time, int senderId, Message messageData);

    /// <summary>Earliest first; those of one time in the order in which they came.</summary>
    readonly LinkedList<Node> m_messages = [];

    public static ScheduledMessages Get() => Instance;

    public void AddMessage(int targetTime, int senderId, Message messageData)
    {
        // Messages come nearly in order, so the place is at or near the end.
        var before = m_messages.Last;
        while (before != null && before.Value.time > targetTime)
            before = before.Previous;

        var node = new Node(targetTime, senderId, messageData);
        if (before == null)
            m_messages.AddFirst(node);
        else
            m_messages.AddAfter(before, node);
    }

    public bool HasMessageReady() => m_messages.First?.Value.time <= Time.Get().GetServerFrameTime();

    public Node? PopMessage()
    {
        var first = m_messages.First?.Value;
        if (first != null)
            m_messages.RemoveFirst();
        return first;
    }

    /// <summary>The earliest waiting message of a type from a sender.</summary>
    public Message? PeekMessage(Message.MessageType messageType, int senderId)
    {
        foreach (var node in m_messages)
        {
            if (node.senderId == senderId && node.messageData.GetMessageType() == messageType)
                return node.messageData;
        }
        return null;
    }

    public void ClearMessages() => m_messages.Clear();
}
