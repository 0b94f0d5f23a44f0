using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Torvane.MP.CommsTCP;

/// <summary>One peer of a <see cref="TCPLib"/>, with the thread that reads from it and answers its pings.</summary>
public sealed class Connection
{
    internal enum State
    {
        NONE,
        CONNECTED,
        CLOSING,
        CLOSING_HIGHERLEVEL,
        RECV_ERROR,
        TIMEOUT,
    }

    internal enum TCPInternalMessages : byte
    {
        MSG_INTERNAL_APP_DATA = 1,
        MSG_INTERNAL_PING,
        MSG_INTERNAL_PONG,
    }

    /// <summary>A peer that has stopped reading holds up a frame no longer than this.</summary>
    const int SEND_TIMEOUT_MS = 1000;

    readonly Socket m_socket;
    readonly ConcurrentQueue<byte[]> m_receivedMessages = [];
    readonly byte[] m_sendBuffer = new byte[TCPLib.MaxMsgSize];
    readonly Lock m_sendLock = new();
    volatile State m_state = State.CONNECTED;

    internal Connection(Socket socket, bool isClient)
    {
        (m_socket, IsClient) = (socket, isClient);
        socket.NoDelay = true;
        socket.SendTimeout = SEND_TIMEOUT_MS;
    }

    internal bool IsClient { get; }
    internal Liveness Liveness { get; } = new();
    internal State CurrentState => m_state;

    /// <summary>Why the connection ended, if it did and its owner did not end it.</summary>
    internal ConnectionErrorReason EndReason => m_state switch
    {
        State.CLOSING => ConnectionErrorReason.GRACEFUL_CLOSE,
        State.RECV_ERROR => ConnectionErrorReason.RECV_ERROR,
        State.TIMEOUT => ConnectionErrorReason.TIMEOUT,
        _ => ConnectionErrorReason.NONE,
    };
    internal Action<ConnectionErrorReason>? OnDisconnect { get; private set; }

    public void SetDisconnectCallback(Action<ConnectionErrorReason> callback) => OnDisconnect = callback;

    /// <summary>
    /// Hands over, once each, the payloads that are waiting now. It stops when the owner closes the connection.
    /// </summary>
    public void Deliver(Action<byte[]> receive)
    {
        for (int left = m_receivedMessages.Count; left > 0 && m_state != State.CLOSING_HIGHERLEVEL; left--)
        {
            if (m_receivedMessages.TryDequeue(out var payload))
                receive(payload);
        }
    }

    /// <summary>The first cause stands, except that the owner's wish overrides it.</summary>
    internal void End(State cause)
    {
        if (cause == State.CLOSING_HIGHERLEVEL)
            m_state = cause;
        else
            Interlocked.CompareExchange(ref m_state, cause, State.CONNECTED);
    }

    internal void StartReceiving(TimeSpan keepAlivePeriod) =>
        new Thread(() => ReceiveData(keepAlivePeriod)) { IsBackground = true, Name = "ReceiveThread" }.Start();

    internal void Ping() => Send(TCPInternalMessages.MSG_INTERNAL_PING, [0]);

    internal bool Send(TCPInternalMessages type, ReadOnlySpan<byte> payload)
    {
        try
        {
            lock (m_sendLock)
            {
                if (m_state != State.CONNECTED)
                    return false;
                for (var rest = FrameReader.Write(m_sendBuffer, (byte)type, payload); !rest.IsEmpty;)
                    rest = rest[m_socket.Send(rest)..];
            }
            return true;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // Part of the frame may have gone out, after which the stream is of no use. A peer that stopped reading is given
            // up on; any other failure is the far end's closing.
            GameDebug.MpLogWarning($"[S] Send exception {exception.Message}");
            End(exception is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock }
                ? State.TIMEOUT : State.RECV_ERROR);
            return false;
        }
    }

    internal void Close()
    {
        try
        {
            m_socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The peer was first.
        }
        m_socket.Dispose();
    }

    void ReceiveData(TimeSpan keepAlivePeriod)
    {
        var frames = new FrameReader(TCPLib.MaxMsgSize);
        try
        {
            while (m_state == State.CONNECTED)
            {
                // Hearing nothing for this long means that the main thread, which pings, is busy loading.
                if (m_socket.Poll(keepAlivePeriod * 2, SelectMode.SelectRead))
                    Receive(frames);
                else if (IsClient)
                    Ping();
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            GameDebug.MpLogWarning($"[R]Select Socket exception {exception.Message}");
            End(State.RECV_ERROR);
        }
    }

    void Receive(FrameReader frames)
    {
        int count = frames.Room.IsEmpty ? 0 : m_socket.Receive(frames.Room.Span);
        if (count == 0)
        {
            GameDebug.MpLogWarning("[R]Receive remote socket was shutdown");
            End(State.CLOSING);
            return;
        }

        Liveness.Hear();
        frames.Advance(count);
        while (frames.TryTake(out byte type, out var payload))
        {
            if (payload.Length > 0)
            {
                Handle((TCPInternalMessages)type, payload);
                continue;
            }
            GameDebug.MpLogWarning($"[TCPLib] Invalid msgSize 0! msgType {type}");
            frames.Discard();
        }
    }

    void Handle(TCPInternalMessages type, byte[] payload)
    {
        if (type == TCPInternalMessages.MSG_INTERNAL_APP_DATA)
            m_receivedMessages.Enqueue(payload);
        else if (type == TCPInternalMessages.MSG_INTERNAL_PING)
            Send(TCPInternalMessages.MSG_INTERNAL_PONG, [0]);
        else if (type != TCPInternalMessages.MSG_INTERNAL_PONG)
            GameDebug.MpLogWarning($"Unknown message {type}, {payload.Length}");
    }
}
