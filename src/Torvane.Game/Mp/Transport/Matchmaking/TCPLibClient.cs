/*
 * Opens one TCP connection, cuts what arrives into frames and hands the user payloads to
 * onMessage, answering pings on the way. StartConnecting launches Run, which connects, reports
 * onConnected and then reads for as long as m_socket is still its own socket. Failures in Run and
 * Send, a close by the far end and unknown type codes all lead to Disconnect, which clears
 * m_socket and thereby stops the loops.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using Torvane.MP.CommsTCP;

namespace Torvane.MP;

/// <summary>The link to the matchmaker: a duel's frames, with type codes of its own. Callbacks come on the main thread.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The socket is one link's, and every end of the link, a failure, the "
    + "matchmaker's answer or the player's leaving, comes to Disconnect, which disposes it.")]
sealed class TCPLibClient(int bufferSize, Action onConnected, Action<string> onDisconnected, Action<byte[]> onMessage)
{
    /// <summary>
    /// Counts from 0, whereas the codes of the duel's own Connection start at 1, so the two sets
    /// cannot be mixed.
    /// </summary>
    enum MessageType : byte
    {
        TCP_MSG_INTERNAL_USER_DATA,
        TCP_MSG_INTERNAL_PING,
        TCP_MSG_INTERNAL_PONG,
    }

    const int SEND_TIMEOUT_MS = 1000;

    /// <summary>
    /// Holds the 5-byte header too, so a payload has at most bufferSize - 5 bytes. A longer one
    /// makes FrameReader.Write throw an ArgumentException, which ends the link.
    /// </summary>
    readonly byte[] m_sendBuffer = new byte[bufferSize];

    /// <summary>The link's one socket: a client connects once.</summary>
    Socket? m_socket;

    public void StartConnecting(string host, int port) =>
        Run(m_socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { SendTimeout = SEND_TIMEOUT_MS }, host, port).Forget();

    public void SendMessage(ReadOnlySpan<byte> data) => Send(MessageType.TCP_MSG_INTERNAL_USER_DATA, data);

    /// <summary>With no reason, nobody is told.</summary>
    public void Disconnect(string? reason)
    {
        if (m_socket == null)
            return;
        m_socket.Dispose();
        // Cleared before the callback: the failure that the disposal raises in a pending receive
        // then finds null above and is not reported a second time.
        m_socket = null;
        if (reason != null)
            onDisconnected(reason);
    }

    static bool IsLinkFailure(Exception exception) =>
        exception is SocketException or ObjectDisposedException or ArgumentException or InvalidDataException;

    async Task Run(Socket socket, string host, int port)
    {
        string failure = "ConnectCallback: failed to connect! ";
        try
        {
            await socket.ConnectAsync(host, port);
            onConnected();
            failure = "MessageReceivedCallback: failed to receive data! ";
            for (var frames = new FrameReader(bufferSize); m_socket == socket;)
            {
                // TryTake has already moved any leftover to the front, so no room means that one
                // unfinished frame fills the whole buffer.
                if (frames.Room.IsEmpty)
                    throw new InvalidDataException("The frame is too long.");
                OnReceived(frames, await socket.ReceiveAsync(frames.Room));
            }
        }
        catch (Exception exception) when (IsLinkFailure(exception))
        {
            Disconnect(failure + exception.Message);
        }
    }

    void OnReceived(FrameReader frames, int count)
    {
        if (count == 0)
            Disconnect("MessageReceivedCallback: received data is null!");
        frames.Advance(count);
        // onMessage may call Disconnect, and the frames still buffered are then dropped. After a
        // count of 0 the loop does not start.
        while (m_socket != null && frames.TryTake(out byte code, out var payload))
        {
            var type = (MessageType)code;
            if (type == MessageType.TCP_MSG_INTERNAL_USER_DATA)
                onMessage(payload);
            else if (type == MessageType.TCP_MSG_INTERNAL_PING)
                Send(MessageType.TCP_MSG_INTERNAL_PONG, payload);
            else if (type != MessageType.TCP_MSG_INTERNAL_PONG)
                Disconnect($"MessageReceivedCallback: unknown message type {code}");
        }
    }

    void Send(MessageType type, ReadOnlySpan<byte> payload)
    {
        try
        {
            m_socket?.Send(FrameReader.Write(m_sendBuffer, (byte)type, payload));
        }
        catch (Exception exception) when (IsLinkFailure(exception))
        {
            Disconnect("SendMessage: failed to send data! " + exception.Message);
        }
    }
}
