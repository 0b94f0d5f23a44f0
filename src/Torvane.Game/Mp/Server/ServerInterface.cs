using Torvane.MP.CommsUDP;

namespace Torvane.MP;

/// <summary>
/// The duel server's two ports: TCP for everything, and UDP for what may be lost, once a client has attached to it. A side
/// channel is attached by the token that its client was given on its TCP link (<paramref name="clientOfToken"/> gives the
/// client's id, or 0), and it carries only what may be lost: anything else that arrives on it is dropped.
/// </summary>
public sealed class ServerInterface(Action<int, string> onNewClient, Action<int, string> onClientDisconnected,
    Action<int, byte[]> onPayload, Func<string, int> clientOfToken)
{
    public const string SERVER_NAME = "LocalTCP server";

    sealed record SideChannel(Connection Connection, Action<byte[]> Receive);

    readonly LocalTCP.Server m_tcpServer = new(onNewClient, onClientDisconnected, onPayload);
    readonly Comms m_commsServer = new(keepAlivePeriod: 1, timeoutPeriod: 5, keepUDPLogs: false);
    readonly PayloadWriter m_writerUDP = new(Comms.MaxMsgSize);
    readonly SideChannel?[] m_sideChannels = new SideChannel?[Config.MAX_CLIENTS];

    public int Port => m_tcpServer.Port;

    /// <summary>0 when the port could not be had, and the duel runs on TCP alone.</summary>
    public int UdpPort => m_commsServer.LocalPort;

    public bool StartDiscovering()
    {
        if (!m_tcpServer.StartDiscoveringClients(Config.LOCAL_PORT))
            return false;
        if (!m_commsServer.StartListening(OnNewUDPConnection, Config.UdpPort))
            GameDebug.LogError($"Failed to start UDP server! Port {Config.UdpPort} is in use.");
        return true;
    }

    public void StopDiscovering() => m_tcpServer.StopDiscoveringClients();

    public void Update()
    {
        m_tcpServer.ForceCheckConnections();
        m_commsServer.Update();
        foreach (var channel in m_sideChannels)
            channel?.Connection.Deliver(channel.Receive);
    }

    public void SendMessage(Message message, int toClientId)
    {
        if (!message.MayBeLost || m_sideChannels.ElementAtOrDefault(toClientId - 1) is not { } channel)
            m_tcpServer.SendMessage(message, toClientId);
        else if (m_writerUDP.TryWrite(message, out var payload) && m_commsServer.SendTo(channel.Connection, payload))
            MessageManager.OnMessageSent(payload.Length);
    }

    public void Disconnect(string reason, int clientId) => m_tcpServer.Disconnect(reason, clientId);

    /// <summary>Closes a client's side channel, so that whoever gets its id next does not inherit it.</summary>
    public void DetachUDP(int clientId)
    {
        if (m_sideChannels[clientId - 1] is { } channel)
            m_commsServer.CloseConnection(channel.Connection);
        m_sideChannels[clientId - 1] = null;
    }

    public void Shutdown()
    {
        Array.Clear(m_sideChannels);
        m_tcpServer.Shutdown();
        m_commsServer.Shutdown();
    }

    void OnNewUDPConnection(Connection connection, string token)
    {
        int clientId = clientOfToken(token);
        if (clientId == 0 || m_sideChannels[clientId - 1] != null)
        {
            GameDebug.LogWarning("On new connection not found existing player");
            m_commsServer.CloseConnection(connection);
            return;
        }
        m_sideChannels[clientId - 1] = new SideChannel(connection, payload =>
        {
            if (Message.IsLossTolerant((Message.MessageType)payload[0]))
                onPayload(clientId, payload);
        });
        connection.SetDisconnectCallback(_ => m_sideChannels[clientId - 1] = null);
    }
}
