using System.Collections.Concurrent;

namespace Torvane.MP;

/// <summary>Decodes what a transport has received, and hands each message once to those who listen.</summary>
public sealed class MessageManager : IDisposable
{
    /// <summary>The sender is a client's id on the server, and 0 for what a client hears from the server.</summary>
    public delegate void MessageReceivedCallback(int senderId, Message messageData);

    static int s_totalReceivedBytes;
    static int s_totalSentBytes;
    static (int Received, int Sent) s_totalsAtLastDrain;

    readonly ConcurrentQueue<(int ClientId, Message Message)> m_receivedMessages = [];

    /// <summary>By sender: how many of its payloads could not be decoded or handled. Only the main thread uses it.</summary>
    readonly Dictionary<int, int> m_faultsBySender = [];

    static MessageManager() => ProcessState.OnReset(() =>
    {
        MessageReceivedEvents = MessageReceivedEventsThreadSafe = null;
        ResetTotals();
    });

    /// <summary>Raised at once, on the thread that decodes.</summary>
    public static event MessageReceivedCallback? MessageReceivedEvents;

    /// <summary>Raised on the main thread, by <see cref="Update"/>.</summary>
    public static event MessageReceivedCallback? MessageReceivedEventsThreadSafe;

    public static int GetTotalReceivedBytes() => s_totalsAtLastDrain.Received;
    public static int GetTotalSentBytes() => s_totalsAtLastDrain.Sent;

    /// <summary>Decodes a type byte and its body. An unknown type, or a body that ends early, is dropped.</summary>
    public void OnPayloadReceived(int senderId, byte[] payload)
    {
        if (Decode(payload, out string? fault) is not { } message)
        {
            OnFault(senderId, fault!);
            return;
        }
        message.ReceivedAt = CTime.GetUtcMilliseconds();
        OnMessageReceived(senderId, message);
        Interlocked.Add(ref s_totalReceivedBytes, payload.Length);
        if (message is not (Message.Ping or { MayBeLost: true }))
            GameDebug.MpLog($"Received msg from {senderId} - {message}");
    }

    /// <summary>Delivers a message that was made in this process.</summary>
    public void OnMessageReceived(int senderId, Message? messageData)
    {
        if (messageData == null)
            return;
        MessageReceivedEvents?.Invoke(senderId, messageData);
        m_receivedMessages.Enqueue((senderId, messageData));
    }

    public static void OnMessageSent(int size) => Interlocked.Add(ref s_totalSentBytes, size);

    /// <summary>Drains the queue. A listener that fails neither sees the message again nor keeps it from the others.</summary>
    public void Update()
    {
        while (m_receivedMessages.TryDequeue(out var packet))
        {
            foreach (var listener in Delegate.EnumerateInvocationList(MessageReceivedEventsThreadSafe))
            {
                try
                {
                    listener(packet.ClientId, packet.Message);
                }
                catch (Exception exception)
                {
                    OnFault(packet.ClientId, $"Multiplayer message {packet.Message.GetMessageType()} failed: {exception}");
                }
            }
        }
        s_totalsAtLastDrain = (s_totalReceivedBytes, s_totalSentBytes);
    }

    /// <summary>
    /// Tells how many faults a peer made, once its link has ended, and forgets them: its id may be given again.
    /// </summary>
    public void ForgetPeer(int senderId)
    {
        if (m_faultsBySender.Remove(senderId, out int count) && count > 1)
            Log.Info($"Peer {senderId} sent {count} messages that could not be used.");
    }

    public void Dispose()
    {
        foreach (int senderId in m_faultsBySender.Keys.ToList())
            ForgetPeer(senderId);
        ResetTotals();
    }

    /// <summary>The message, or none when the type is unknown or the body ends early.</summary>
    internal static Message? Decode(byte[] payload) => Decode(payload, out _);

    static Message? Decode(byte[] payload, out string? fault)
    {
        var type = (Message.MessageType)payload.FirstOrDefault();
        fault = null;
        if (Message.Create(type) is not { } message)
        {
            fault = $"Multiplayer message {type} is not implemented! size {payload.Length}";
            return null;
        }
        try
        {
            message.Deserialize(new CStream(payload, 1));
            return message;
        }
        catch (ArgumentOutOfRangeException)
        {
            fault = $"Multiplayer message {type} ends early! size {payload.Length}";
            return null;
        }
    }

    /// <summary>The first fault of a peer is logged; the rest are counted, so that no peer can flood the log.</summary>
    void OnFault(int senderId, string fault)
    {
        int count = m_faultsBySender.GetValueOrDefault(senderId) + 1;
        m_faultsBySender[senderId] = count;
        if (count == 1)
            GameDebug.MpLogError($"{fault} (from peer {senderId}; its further faults are only counted)");
    }

    static void ResetTotals() => (s_totalReceivedBytes, s_totalSentBytes, s_totalsAtLastDrain) = (0, 0, default);
}
