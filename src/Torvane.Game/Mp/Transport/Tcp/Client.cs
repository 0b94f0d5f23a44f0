using Torvane.MP.CommsTCP;

namespace Torvane.MP.LocalTCP;

/// <summary>Carries a client's messages to a duel server, whether it is on this machine or the matchmaker named it.</summary>
public sealed class Client(Action onConnected, Action<string> onDisconnected, Action<byte[]> onPayload)
{
    readonly TCPLib m_tcpLib = new();
    readonly PayloadWriter m_writer = new(Config.DATA_BUFFER_SIZE);
    Connection? m_connection;

    public bool StartConnecting(string serverIp, int port)
    {
        m_connection = m_tcpLib.Connect(serverIp, port);
        if (m_connection == null)
        {
            onDisconnected("Failed to start connecting");
            return false;
        }
        m_connection.SetDisconnectCallback(OnDisconnect);
        onConnected();
        return true;
    }

    /// <returns>
    /// Whether the message went out. One that did not ends the connection, for the reason that the connection ended if it did:
    /// a server that dropped this client first is told as such.
    /// </returns>
    public bool SendMessage(Message message)
    {
        if (m_connection != null && m_writer.TryWrite(message, out var payload) && TCPLib.Send(m_connection, payload))
        {
            MessageManager.OnMessageSent(payload.Length);
            return true;
        }
        m_connection?.Deliver(onPayload);
        var cause = m_connection?.EndReason ?? ConnectionErrorReason.NONE;
        Disconnect(cause == ConnectionErrorReason.NONE ? "SendMessage error" : cause.ToString());
        return false;
    }

    public void ForceCheckConnection()
    {
        m_tcpLib.Update();
        m_connection?.Deliver(onPayload);
    }

    /// <summary>With no reason, nobody is told.</summary>
    public void Disconnect(string? reason)
    {
        if (m_connection == null)
            return;
        m_connection = null;
        m_tcpLib.Shutdown();
        if (reason != null)
            onDisconnected(reason);
    }

    // The server's last words may be that the opponent has left.
    void OnDisconnect(ConnectionErrorReason reason)
    {
        m_connection?.Deliver(onPayload);
        Disconnect(reason.ToString());
    }
}
