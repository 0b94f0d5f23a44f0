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
        if (Decode(payload) is not { } message)
            return;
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
                    GameDebug.LogException(exception);
                }
            }
        }
        s_totalsAtLastDrain = (s_totalReceivedBytes, s_totalSentBytes);
    }

    public void Dispose() => ResetTotals();

    internal static Message? Decode(byte[] payload)
    {
        var type = (Message.MessageType)payload.FirstOrDefault();
        if (Message.Create(type) is not { } message)
        {
            GameDebug.MpLogError($"Multiplayer message {type} is not implemented! size {payload.Length}");
            return null;
        }
        try
        {
            message.Deserialize(new CStream(payload, 1));
            return message;
        }
        catch (ArgumentOutOfRangeException)
        {
            GameDebug.MpLogError($"Multiplayer message {type} ends early! size {payload.Length}");
            return null;
        }
    }

    static void ResetTotals() => (s_totalReceivedBytes, s_totalSentBytes, s_totalsAtLastDrain) = (0, 0, default);
}
