using Torvane.MP.CommsUDP;
using Torvane.Online;

namespace Torvane.MP;

/// <summary>
/// A client's way to its duel server: found directly or through the matchmaker, over TCP with UDP beside it. When the server
/// closes the link, the loss is told once a probe has found whether the server is still there (<see cref="ServerProbe"/>):
/// if it is not, the reason is <see cref="SERVER_GONE"/>.
/// </summary>
public sealed class ClientInterface
{
    public enum ConnectionType
    {
        LocalTcp = 1,
        AgonesTcp,
    }

    /// <summary>The reason of a loss that is the server's, and so both players'.</summary>
    public const string SERVER_GONE = "Server gone";

    /// <summary>
    /// The reasons of a link that the far end closed: a server that was killed closes it so, and so does one that dropped this
    /// client. A link that only fell silent may be this client's own fault, and is a loss at once.
    /// </summary>
    static readonly string[] s_closedByServer =
        [$"{ConnectionErrorReason.GRACEFUL_CLOSE}", $"{ConnectionErrorReason.RECV_ERROR}"];

    readonly ConnectionType m_connectionType;
    readonly Action<string> m_onDisconnected;
    readonly Action<byte[]> m_onPayload;
    readonly LocalTCP.Client m_tcpClient;
    readonly Comms m_commsClient = new(keepAlivePeriod: 1, timeoutPeriod: 5, keepUDPLogs: true);
    readonly PayloadWriter m_writerUDP = new(Comms.MaxMsgSize);
    QuickwellClient? m_quickwellClient;
    Connection? m_connectionUDP;
    string m_hostAddress = "";
    int m_port;
    (ServerProbe Probe, string Reason)? m_probe;

    public ClientInterface(
        ConnectionType connectionType, Action onConnected, Action<string> onDisconnected, Action<byte[]> onPayload)
    {
        (m_connectionType, m_onDisconnected, m_onPayload) = (connectionType, onDisconnected, onPayload);
        m_tcpClient = new(onConnected, OnTcpLost, onPayload);
    }

    public bool IsConnectedOnUDP => m_connectionUDP != null;

    public void StartConnecting(int arenaID, MatchType matchType)
    {
        if (m_connectionType == ConnectionType.LocalTcp)
        {
            ConnectTo(Config.LOCAL_SERVER_IP, Config.LOCAL_PORT);
            return;
        }
        string playerId = OnlineManager.Instance.ProfileManager.GetAldID();
        var player = new QuickwellPlayerData(playerId, OnlineManager.onlineConfig.ClientId, arenaID, score: 0, matchType);
        m_quickwellClient =
            new QuickwellClient(Config.QUICKWELL_HOST, Config.QUICKWELL_PORT, player, ConnectTo, m_onDisconnected);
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
                m_onPayload(payload);
        });
        if (m_commsClient.TakeEventLog() is { Length: > 0 } events)
            SendMessage(new Message.UdpLogs { logs = events });
        TellProbed();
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
        if (reason == null)
            m_probe = null;
        m_quickwellClient?.Disconnect(reason);
        m_tcpClient.Disconnect(reason);
        m_connectionUDP = null;
        m_commsClient.Shutdown();
    }

    void ConnectTo(string host, int port)
    {
        (m_hostAddress, m_port) = (host, port);
        m_tcpClient.StartConnecting(host, port);
    }

    void OnTcpLost(string reason)
    {
        if (!s_closedByServer.Contains(reason))
        {
            m_onDisconnected(reason);
            return;
        }
        GameDebug.MpLogWarning($"The server closed the link ({reason}): looking whether it is still there.");
        m_probe = (new ServerProbe(m_hostAddress, m_port), reason);
    }

    void TellProbed()
    {
        if (m_probe is not var (probe, reason) || probe.Result == ServerProbe.Finding.Waiting)
            return;
        m_probe = null;
        bool isGone = probe.Result == ServerProbe.Finding.Gone;
        GameDebug.MpLogWarning(isGone ? "Nothing listens where the server was: it has gone." : "The server may still be there.");
        m_onDisconnected(isGone ? SERVER_GONE : reason);
    }
}
