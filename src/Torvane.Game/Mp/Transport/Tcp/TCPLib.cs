using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using static Torvane.MP.CommsTCP.Connection;

namespace Torvane.MP.CommsTCP;

/// <summary>
/// Reliable frames over TCP, with keep-alives: clients ping and the listener answers. The periods are in seconds. Every call and
/// every callback is on the main thread.
/// </summary>
public sealed class TCPLib(int keepAlivePeriod = 1, int timeoutPeriod = 7)
{
    /// <summary>Of a whole frame, with its header.</summary>
    public const int MaxMsgSize = 10240;

    const int BACKLOG = 1024;
    const int MAX_ACCEPTS_PER_UPDATE = 16;

    /// <summary>The game stands still while it connects.</summary>
    static readonly TimeSpan s_connectTimeout = TimeSpan.FromSeconds(3);

    readonly List<Connection> m_connections = [];
    Socket? m_listenSocket;
    Action<Connection>? m_onNewConnection;
    long? m_lastUpdate;

    public int LocalPort => (m_listenSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    /// <summary>Closes and forgets the connection at the next update, without its disconnect callback.</summary>
    public static void CloseConnection(Connection connection) => connection.End(State.CLOSING_HIGHERLEVEL);

    public static bool Send(Connection connection, ReadOnlySpan<byte> data) =>
        data.Length is > 0 and <= MaxMsgSize - FrameReader.HEADER_SIZE
        && connection.Send(TCPInternalMessages.MSG_INTERNAL_APP_DATA, data);

    /// <summary>Port 0 takes any free one.</summary>
    public bool StartListening(Action<Connection> onNewConnection, int port)
    {
        var socket = new Socket(Config.ListenAddress.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
        try
        {
            socket.Bind(new IPEndPoint(Config.ListenAddress, port));
            socket.Listen(BACKLOG);
        }
        catch (SocketException exception)
        {
            GameDebug.MpLogWarning($"[B]Bind exception: {exception.Message}, errorCode: {exception.SocketErrorCode}");
            socket.Dispose();
            return false;
        }
        (m_listenSocket, m_onNewConnection) = (socket, onNewConnection);
        return true;
    }

    /// <summary>Blocks until the host has answered. None when it cannot be reached.</summary>
    public Connection? Connect(string host, int port)
    {
        if (Addresses.Resolve(host, port) is not { } address)
        {
            GameDebug.MpLogWarning("[Connect] Exception resolving address");
            return null;
        }

        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var timeout = new CancellationTokenSource(s_connectTimeout);
            socket.ConnectAsync(address, timeout.Token).AsTask().GetAwaiter().GetResult();
            return Adopt(new Connection(socket, isClient: true));
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            GameDebug.MpLogWarning($"Connect connect socket exception {exception.Message}");
            socket.Dispose();
            return null;
        }
    }

    /// <summary>
    /// A client that was held up itself, stopped or starved of the processor, pinged nothing meanwhile, so nothing was due
    /// back: its server's silence counts from the ping sent on waking, and the server has the whole patience to answer it.
    /// </summary>
    public void Update()
    {
        CleanupErrorConnections();
        AddNewConnections();
        bool hasStalled = TakeGapSinceLastUpdate() > TimeSpan.FromSeconds(2 * keepAlivePeriod);
        foreach (var connection in m_connections)
        {
            if (connection.IsClient && connection.Liveness.TakePing(keepAlivePeriod))
                connection.Ping();
            if (connection.IsClient && hasStalled)
                connection.Liveness.CountFromNow();
            else if (connection.Liveness.IsSilentFor(timeoutPeriod))
                connection.End(State.TIMEOUT);
        }
    }

    /// <summary>Closes everything, with no callback. Afterwards the library can listen or connect again.</summary>
    public void Shutdown()
    {
        foreach (var connection in m_connections)
        {
            CloseConnection(connection);
            connection.Close();
        }
        m_connections.Clear();
        m_listenSocket?.Dispose();
        m_listenSocket = null;
    }

#pragma warning disable RS0030 // Sockets live in real time, whatever the frames do.
    TimeSpan TakeGapSinceLastUpdate()
    {
        long now = Stopwatch.GetTimestamp();
        var gap = m_lastUpdate is { } last ? Stopwatch.GetElapsedTime(last, now) : TimeSpan.Zero;
        m_lastUpdate = now;
        return gap;
    }
#pragma warning restore RS0030

    Connection Adopt(Connection connection)
    {
        m_connections.Add(connection);
        if (!connection.IsClient)
            m_onNewConnection?.Invoke(connection);
        if (connection.CurrentState == State.CONNECTED)
            connection.StartReceiving(TimeSpan.FromSeconds(keepAlivePeriod));
        return connection;
    }

    void AddNewConnections()
    {
        for (int i = 0; i < MAX_ACCEPTS_PER_UPDATE && m_listenSocket?.Poll(0, SelectMode.SelectRead) == true; i++)
        {
            try
            {
                var socket = m_listenSocket.Accept();
                socket.Blocking = true;
                Adopt(new Connection(socket, isClient: false));
            }
            catch (SocketException exception)
            {
                GameDebug.MpLogWarning($"[TCPLib]HandleIncomingConnections exception {exception.Message}");
            }
        }
    }

    // A callback may shut the library down, so the list is searched anew each time.
    void CleanupErrorConnections()
    {
        while (m_connections.FindLast(static connection => connection.CurrentState != State.CONNECTED) is { } ended)
        {
            m_connections.Remove(ended);
            ended.Close();
            if (ended.CurrentState != State.CLOSING_HIGHERLEVEL)
                ended.OnDisconnect?.Invoke(ended.EndReason);
        }
    }
}
