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

    /// <summary>The stream stands after the type byte, which the size includes. A body that ends early throws.</summary>
    public void OnMessageReceived(int senderId, Message.MessageType messageId, CStream messageData, int size)
    {
        if (Message.Create(messageId) is not { } message)
        {
            GameDebug.MpLogError($"Multiplayer message {messageId} is not implemented! size {size}");
            return;
        }
        message.Deserialize(messageData);
        OnMessageReceived(senderId, message);
        Interlocked.Add(ref s_totalReceivedBytes, size);
        if (message is not (Message.Ping or Message.OnWeaponAngle or Message.DynamicTargetSync))
            GameDebug.MpLog($"Received msg from {senderId} - {message}");
    }

    public void OnMessageReceived(Message.MessageType messageId, CStream messageData, int size) =>
        OnMessageReceived(0, messageId, messageData, size);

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

    static void ResetTotals() => (s_totalReceivedBytes, s_totalSentBytes, s_totalsAtLastDrain) = (0, 0, default);
}
