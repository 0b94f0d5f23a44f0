using System.Collections.Concurrent;
using System.Net;

namespace Torvane.MP.CommsUDP;

/// <summary>One peer of a <see cref="Comms"/>. Its uuid finds it again when its address has changed.</summary>
public sealed class Connection
{
    internal enum State
    {
        CONNECTING,
        CONNECTED,
        CLOSING_HIGHERLEVEL,
        RECV_ERROR,
        TIMEOUT,
    }

    /// <summary>Datagrams that nobody collects are dropped beyond this, as the network might have dropped them.</summary>
    const int MAX_WAITING = 1024;

    readonly ConcurrentQueue<byte[]> m_receivedMessages = [];

    internal Connection(EndPoint endPoint, bool isClient) => (EndPoint, IsClient) = (endPoint, isClient);

    public string Uuid { get; internal set; } = "";

    internal EndPoint EndPoint { get; set; }
    internal bool IsClient { get; }
    internal State CurrentState { get; set; }
    internal Liveness Liveness { get; } = new();

    /// <summary>Tells the owner, once, whether the connection came about.</summary>
    internal Action<bool>? Announce { get; set; }
    internal Action<ConnectionErrorReason>? OnDisconnect { get; private set; }

    public void SetDisconnectCallback(Action<ConnectionErrorReason> callback) => OnDisconnect = callback;

    /// <summary>Hands over, once each, the payloads that are waiting now.</summary>
    public void Deliver(Action<byte[]> receive)
    {
        for (int left = m_receivedMessages.Count; left > 0 && m_receivedMessages.TryDequeue(out var payload); left--)
            receive(payload);
    }

    internal void AddMessage(byte[] payload)
    {
        if (payload.Length > 0 && m_receivedMessages.Count < MAX_WAITING)
            m_receivedMessages.Enqueue(payload);
    }
}
