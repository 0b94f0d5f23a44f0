using Torvane.MP.CommsTCP;

namespace Torvane.MP.LocalTCP;

/// <summary>Accepts the two clients of a duel, as 1 and 2. A newcomer takes the lowest free id, or is turned away.</summary>
public sealed class Server(
    Action<int, string> onNewClient, Action<int, string> onClientDisconnected, Action<int, byte[]> onPayload)
{
    public const int EVERY_CLIENT = -1;

    sealed record ServerClient(int Id, Connection Connection, Action<byte[]> Receive);

    readonly TCPLib m_tcpLib = new();
    readonly PayloadWriter m_writer = new(Config.DATA_BUFFER_SIZE);
    readonly ServerClient?[] m_clients = new ServerClient?[Config.MAX_CLIENTS];
    bool m_isDiscovering;

    public int Port => m_tcpLib.LocalPort;

    public bool StartDiscoveringClients(int port) =>
        m_isDiscovering = Port != 0 || m_tcpLib.StartListening(OnNewConnection, port);

    /// <summary>The port stays taken, but nobody else gets in, not even in place of a client that leaves.</summary>
    public void StopDiscoveringClients() => m_isDiscovering = false;

    public void ForceCheckConnections()
    {
        m_tcpLib.Update();
        foreach (var client in m_clients)
            client?.Connection.Deliver(client.Receive);
    }

    /// <returns>Whether the message went out to anybody.</returns>
    public bool SendMessage(Message message, int toClientId)
    {
        if (!m_writer.TryWrite(message, out var payload))
            return false;
        bool isSent = false;
        foreach (var client in m_clients)
        {
            if (client == null || (toClientId != EVERY_CLIENT && toClientId != client.Id)
                || !TCPLib.Send(client.Connection, payload))
                continue;
            MessageManager.OnMessageSent(payload.Length);
            isSent = true;
        }
        return isSent;
    }

    /// <summary>Drops a client, which is reported like any other loss.</summary>
    public void Disconnect(string reason, int clientId)
    {
        if (m_clients.ElementAtOrDefault(clientId - 1) is not { } client)
            return;
        TCPLib.CloseConnection(client.Connection);
        m_clients[clientId - 1] = null;
        onClientDisconnected(clientId, reason);
    }

    /// <summary>Drops everybody in silence and frees the port.</summary>
    public void Shutdown()
    {
        Array.Clear(m_clients);
        m_tcpLib.Shutdown();
    }

    void OnNewConnection(Connection connection)
    {
        int id = Array.IndexOf(m_clients, null) + 1;
        if (id == 0 || !m_isDiscovering)
        {
            TCPLib.CloseConnection(connection);
            return;
        }

        var client = m_clients[id - 1] = new ServerClient(id, connection, payload => onPayload(id, payload));
        connection.SetDisconnectCallback(reason =>
        {
            connection.Deliver(client.Receive);
            Disconnect(reason.ToString(), id);
        });
        onNewClient(id, $"tcp client id {id}");
    }
}
