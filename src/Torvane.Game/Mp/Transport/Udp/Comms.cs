/*
 * Sends and receives datagrams over one UDP socket, as a server that listens or as a client of one
 * server. StartListening and Connect both go through Open, which drops whatever was open before,
 * binds the socket and starts the receive thread. The owner must then call Update regularly, as
 * timeouts, disconnects, keep-alive pings and the result of Connect are handled only there. The
 * connection list, the send buffer and the event log are shared under one lock.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using static Torvane.MP.CommsUDP.Connection;

namespace Torvane.MP.CommsUDP;

/// <summary>
/// The side channel for what is sent often and may be lost. A datagram is a control byte and its body. The periods are in
/// seconds. Every call and every callback is on the main thread.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Shutdown disposes the socket, and the client's or the server's interface, "
    + "which holds this for a duel's whole life, calls it when the duel ends.")]
public sealed partial class Comms(int keepAlivePeriod, int timeoutPeriod, bool keepUDPLogs)
{
    public const int MaxMsgSize = 1500;

    const int CONNECT_TIMEOUT = 10;
    const int MAX_LOG_LENGTH = 2048;

    enum CommsInternalMessages : byte
    {
        /// <summary>
        /// The number is the first byte on the wire, so both ends must agree on the order: the
        /// members run from 1 to 7, and a new one in the middle renumbers those after it.
        /// </summary>
        MSG_INTERNAL_CLIENT_CONNECT = 1,
        MSG_INTERNAL_SERVER_OK_CONNECT,
        MSG_INTERNAL_PING,
        MSG_INTERNAL_PONG,
        MSG_INTERNAL_SERVER_ASK_UUID,
        MSG_INTERNAL_CLIENT_SEND_UUID,
        MSG_APP_DATA,
    }

    /// <summary>Guards the connections, their state, the send buffer and the event log.</summary>
    readonly Lock m_lock = new();
    readonly List<Connection> m_connections = [];
    readonly byte[] m_sendBuffer = new byte[MaxMsgSize];

    /// <summary>Open while listening or connected.</summary>
    Socket? m_socket;
    Thread? m_receiveThread;
    Action<Connection, string>? m_onNewConnection;
    string m_eventsUDPLog = "";

    public int LocalPort => (m_socket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    /// <summary>The callback gets each new peer with the text that it presented. Port 0 takes any free one.</summary>
    public bool StartListening(Action<Connection, string> onNewConnection, int port)
    {
        // Set before Open, so that it is in place when the receive thread starts.
        m_onNewConnection = onNewConnection;
        return Open(new IPEndPoint(Config.ListenAddress, port));
    }

    /// <summary>The callback gets the connection once the server has answered, or none when it never does.</summary>
    public bool Connect(string host, int port, string connectInfo, Action<Connection?> onConnectedResponse)
    {
        if (Addresses.Resolve(host, port) is not { } server)
            return Fail("Con exec resolvaddr");
        // A server on this machine is reached from its own loopback address; for others the socket
        // takes the wildcard of the server's address family. Port 0 lets the system choose the
        // local port.
        var anywhere = server.AddressFamily == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any;
        if (!Open(new IPEndPoint(IPAddress.IsLoopback(server.Address) ? server.Address : anywhere, 0)))
            return false;

        // Held from the send until the connection is listed, so that a quick answer cannot be
        // handled under the lock while its connection is still missing.
        lock (m_lock)
        {
            if (!SendText(server, CommsInternalMessages.MSG_INTERNAL_CLIENT_CONNECT, connectInfo))
                return Fail("Con fail send");
            var connection = new Connection(server, isClient: true);
            connection.Announce = isConnected => onConnectedResponse(isConnected ? connection : null);
            m_connections.Add(connection);
            AddToUDPLog($"Conectsent localaddr {m_socket?.LocalEndPoint} {LocalPort}");
            return true;
        }
    }

    /// <summary>
    /// True means that the socket took the whole datagram, not that it arrived. The payload may
    /// have at most 1499 bytes, as the control byte takes one of the 1500.
    /// </summary>
    public bool SendTo(Connection connection, ReadOnlySpan<byte> data)
    {
        lock (m_lock)
            return Send(connection.EndPoint, CommsInternalMessages.MSG_APP_DATA, data);
    }

    /// <summary>Forgets the connection at the next update, with no callback.</summary>
    public void CloseConnection(Connection connection)
    {
        lock (m_lock)
            connection.CurrentState = State.CLOSING_HIGHERLEVEL;
    }

    public void Update()
    {
        lock (m_lock)
        {
            // Runs backwards, so that removing an entry does not shift those still to be visited.
            for (int i = m_connections.Count - 1; i >= 0; i--)
            {
                if (!Tend(m_connections[i]))
                    m_connections.RemoveAt(i);
            }
        }
    }

    /// <summary>What has happened since the last call, each event after a slash.</summary>
    public string TakeEventLog()
    {
        lock (m_lock)
            return Interlocked.Exchange(ref m_eventsUDPLog, "");
    }

    /// <summary>Frees the port and forgets every peer. Not to be called from a callback.</summary>
    public void Shutdown()
    {
        // Closed before the join, since a thread blocked in a receive would otherwise keep the
        // join waiting. Once the thread has ended, the list can be cleared without the lock.
        m_socket?.Dispose();
        m_receiveThread?.Join();
        (m_socket, m_receiveThread) = (null, null);
        m_connections.Clear();
    }

    bool Open(IPEndPoint address)
    {
        Shutdown();
        try
        {
            // The field is set before Bind, so that Shutdown can dispose the socket if binding
            // fails.
            var socket = m_socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(address);
            AddToUDPLog("Init");
            m_receiveThread = new Thread(() => ReceiveData(socket, address)) { IsBackground = true, Name = "ReceiveThread" };
            m_receiveThread.Start();
            return true;
        }
        catch (SocketException exception)
        {
            GameDebug.MpLogWarning($"[B]Bind exception: {exception.Message} errorCode: {exception.SocketErrorCode}");
            Shutdown();
            return Fail("Init sock ex");
        }
    }

    /// <returns>Whether the connection lives on.</returns>
    bool Tend(Connection connection)
    {
        // A pending Announce means that the owner has not yet heard the outcome, so a receive
        // error then reports a failed connect and not a disconnect. The order of the cases matters
        // for this.
        switch (connection.CurrentState)
        {
            case State.CLOSING_HIGHERLEVEL:
                return Fail("clerrorhl");
            case State.CONNECTING when connection.Liveness.IsSilentFor(CONNECT_TIMEOUT):
                connection.Announce?.Invoke(false);
                return Fail("clfailedtoconn");
            case State.RECV_ERROR when connection.Announce != null:
                connection.Announce(false);
                return Fail("clfailedtoconnrerr");
            case State.RECV_ERROR or State.TIMEOUT:
                bool isTimeout = connection.CurrentState == State.TIMEOUT;
                connection.OnDisconnect?.Invoke(isTimeout ? ConnectionErrorReason.TIMEOUT : ConnectionErrorReason.RECV_ERROR);
                return Fail("clerror" + connection.CurrentState);
            case State.CONNECTED when connection.Announce is { } announce:
                // Cleared before the call, so that the result is told once and later errors go to
                // OnDisconnect.
                connection.Announce = null;
                announce(true);
                break;
            case State.CONNECTED when connection.Liveness.IsSilentFor(timeoutPeriod):
                AddToUDPLog("teforc");
                // Only marks the connection; the next update reports the timeout and removes it.
                connection.CurrentState = State.TIMEOUT;
                break;
        }
        if (connection.IsClient && connection.Liveness.TakePing(keepAlivePeriod))
            Send(connection.EndPoint, CommsInternalMessages.MSG_INTERNAL_PING, []);
        return true;
    }

    bool SendText(EndPoint to, CommsInternalMessages type, string text)
    {
        var body = new CStream(new byte[MaxMsgSize], 0);
        body.WriteString(text);
        return Send(to, type, body.GetBuffer().AsSpan(0, body.GetTotalWriteBytes()));
    }

    /// <summary>
    /// Call with m_lock held, as all sends share one buffer. A 20-byte body goes out as 21 bytes,
    /// and without a socket the comparison with null gives false.
    /// </summary>
    bool Send(EndPoint to, CommsInternalMessages type, ReadOnlySpan<byte> body)
    {
        m_sendBuffer[0] = (byte)type;
        if (!body.TryCopyTo(m_sendBuffer.AsSpan(1)))
            return Fail("sexcmsgs");
        try
        {
            return m_socket?.SendTo(m_sendBuffer.AsSpan(0, body.Length + 1), to) == body.Length + 1;
        }
        catch (SocketException exception)
        {
            return Fail("sexc " + exception.SocketErrorCode);
        }
        catch (ObjectDisposedException)
        {
            return Fail("sgex");
        }
    }

    bool Fail(string logEvent)
    {
        AddToUDPLog(logEvent);
        return false;
    }

    /// <summary>
    /// May be called with the lock already held, because the same thread can enter it again.
    /// </summary>
    void AddToUDPLog(string logEvent)
    {
        if (!keepUDPLogs)
            return;
        lock (m_lock)
        {
            string log = m_eventsUDPLog + "/" + logEvent;
            // Past 2048 characters only the newest 1024 stay, so the text may begin in the middle
            // of an event.
            m_eventsUDPLog = log.Length > MAX_LOG_LENGTH ? log[^(MAX_LOG_LENGTH / 2)..] : log;
        }
    }
}
