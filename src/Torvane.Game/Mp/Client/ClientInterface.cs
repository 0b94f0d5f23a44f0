using Torvane.MP.CommsUDP;
using Torvane.Online;

namespace Torvane.MP;

/// <summary>A client's way to its duel server: found directly or through the matchmaker, over TCP with UDP beside it.</summary>
public sealed class ClientInterface(
    ClientInterface.ConnectionType connectionType, Action onConnected, Action<string> onDisconnected,
    Action<byte[]> onPayload)
{
    public enum ConnectionType
    {
        LocalTcp = 1,
        AgonesTcp,
    }

    readonly LocalTCP.Client m_tcpClient = new(onConnected, onDisconnected, onPayload);
    readonly Comms m_commsClient = new(keepAlivePeriod: 1, timeoutPeriod: 5, keepUDPLogs: true);
    readonly PayloadWriter m_writerUDP = new(Comms.MaxMsgSize);
    QuickwellClient? m_quickwellClient;
    Connection? m_connectionUDP;
    string m_hostAddress = "";

    public bool IsConnectedOnUDP => m_connectionUDP != null;

    public void StartConnecting(int arenaID, MatchType matchType)
    {
        if (connectionType == ConnectionType.LocalTcp)
        {
            ConnectTo(Config.LOCAL_SERVER_IP, Config.LOCAL_PORT);
            return;
        }
        string playerId = OnlineManager.Instance.ProfileManager.GetAldID();
        var player = new QuickwellPlayerData(playerId, OnlineManager.onlineConfig.ClientId, arenaID, score: 0, matchType);
        m_quickwellClient = new QuickwellClient(Config.QUICKWELL_HOST, Config.QUICKWELL_PORT, player, ConnectTo, onDisconnected);
    }

    /// <summary>
    /// The server knows the side channel by the token that it gave this client on its TCP link. Until this succeeds, all goes
    /// over TCP.
    /// </summary>
    public bool StartConnectingUDP(int port, string token) => m_commsClient.Connect(m_hostAddress, port, token, connection =>
    {
        GameDebug.MpLog($"On UDP connect response: {connection != null}");
        m_connectionUDP = connection;
        connection?.SetDisconnectCallback(reason =>
        {
            GameDebug.MpLogWarning($"Disconnect from server {reason}");
            m_connectionUDP = null;
        });
    });

    public void Update()
    {
        m_tcpClient.ForceCheckConnection();
        m_commsClient.Update();
        m_connectionUDP?.Deliver(payload =>
        {
            if (Message.IsLossTolerant((Message.MessageType)payload[0]))
                onPayload(payload);
        });
        if (m_commsClient.TakeEventLog() is { Length: > 0 } events)
            SendMessage(new Message.UdpLogs { logs = events });
    }

    public void SendMessage(Message msg)
    {
        if (m_connectionUDP == null || !msg.MayBeLost)
            m_tcpClient.SendMessage(msg);
        else if (m_writerUDP.TryWrite(msg, out var payload) && m_commsClient.SendTo(m_connectionUDP, payload))
            MessageManager.OnMessageSent(payload.Length);
    }

    /// <summary>A reason comes back through the disconnected callback; with none, nobody is told.</summary>
    public void Disconnect(string? reason)
    {
        m_quickwellClient?.Disconnect(reason);
        m_tcpClient.Disconnect(reason);
        m_connectionUDP = null;
        m_commsClient.Shutdown();
    }

    void ConnectTo(string host, int port) => m_tcpClient.StartConnecting(m_hostAddress = host, port);
}
