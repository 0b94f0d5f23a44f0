using Torvane.MP;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// A loopback duel server that accepts the game's duel client and keeps it alive, but never pairs it, so that a pre-match
/// screen goes on waiting for its opponent. Connecting makes the client. One that echoes pings also keeps the client's clock
/// content, as a peer does that stays connected and says nothing else.
/// <para>
/// While the client waits to be accepted, or its echo is late (<see cref="EchoWatch"/>), frames take their real length.
/// </para>
/// </summary>
public sealed class SilentDuelServer : IDisposable
{
    readonly ServerInterface m_server;
    readonly EchoWatch m_echoes = new();

    /// <summary>The times of the pings heard and not yet answered.</summary>
    readonly List<long> m_unanswered = [];
    int m_frames;

    sealed class Pump(Action step) : Behaviour
    {
        protected override void OnUpdate() => step();
    }

    SilentDuelServer(int id, bool echoesPings)
    {
        EchoesPings = echoesPings;
        m_server = new ServerInterface((_, _) => { }, (_, _) => { }, (_, payload) =>
        {
            switch (MessageManager.Decode(payload))
            {
                case API_PlayerDescription:
                    m_server!.SendMessage(new API_ClientAccepted { id = id, udpPort = (ushort)m_server.UdpPort }, 1);
                    break;
                case Ping ping when EchoesPings:
                    m_unanswered.Add(ping.clientTime);
                    break;
                case OnTurnEnded end when ConfirmsTurnEnds:
                    m_server!.SendMessage(end, 1);
                    break;
            }
        }, _ => 1);
    }

    /// <summary>
    /// Whether it tells the client that each of its turn ends was passed on, as a duel server does while the other player is
    /// there.
    /// </summary>
    public bool ConfirmsTurnEnds { get; set; } = true;

    /// <summary>Whether it answers the client's pings, as a server that is there does.</summary>
    public bool EchoesPings { get; set; }

    /// <summary>
    /// In one of how many of its frames it answers the pings heard since, counted from when this is set: 1 answers each in the
    /// frame that hears it, more stands for a server whose frames a busy machine has slowed.
    /// </summary>
    public int AnswersInOneFrameOf
    {
        get;
        set => (field, m_frames) = (Math.Max(value, 1), 0);
    } = 1;

    /// <param name="id">The id that the client is given, which makes it the first or the second.</param>
    public static SilentDuelServer Connect(MatchType matchType, bool echoesPings = false, int id = 1)
    {
        var server = new SilentDuelServer(id, echoesPings);
        (Config.LOCAL_PORT, Config.UdpPort) = (0, 0);
        Assert.True(server.m_server.StartDiscovering());
        Config.LOCAL_PORT = server.m_server.Port;
        new Node("DuelServer").With(new Pump(server.Update)).Spawn();
        MessageManager.MessageReceivedEvents += server.OnClientHeard;
        Assert.True(ClientManager.CreateInstance(new() { name = "Ann" }, matchType));
        return server;
    }

    public void Dispose()
    {
        MessageManager.MessageReceivedEvents -= OnClientHeard;
        m_server.Shutdown();
    }

    /// <summary>Why the client's link dropped, once it has.</summary>
    public string? LostLink { get; private set; }

    /// <summary>
    /// A client whose link drops has its match ended as though its player had left, with scores made up for the round that
    /// read like the peer's points, so what a test finds the client played counts only while the link held. It runs over
    /// real sockets, whose patience is real time, which a busy machine can run out.
    /// </summary>
    public void AssertLinkHeld() => Assert.True(LostLink is null, $"The duel client lost its link: {LostLink}.");

    /// <summary>Raised as the client decodes, on its main thread: the server's own messages are never decoded here.</summary>
    void OnClientHeard(int senderId, Message message)
    {
        if (message is Ping)
            m_echoes.Hear();
        else if (message is API_Disconnect disconnect)
            LostLink ??= disconnect.clientId == API_Disconnect.SERVER
                ? $"the server went ({disconnect.reason})"
                : $"client {disconnect.clientId} left ({disconnect.reason})";
    }

    void Update()
    {
        m_server.Update();
        if (++m_frames % AnswersInOneFrameOf == 0)
        {
            foreach (long clientTime in m_unanswered)
                m_server.SendMessage(new Ping { clientTime = clientTime, senderDT = 0 }, 1);
            m_unanswered.Clear();
        }
        if (IsClientWaiting())
            EchoWatch.HoldFrame();
    }

    bool IsClientWaiting()
    {
        switch (ClientManager.Get()?.GetState())
        {
            case null or ClientManager.State.Disconnected:
                return false;
            case ClientManager.State.Running when EchoesPings:
                m_echoes.Expect();
                return m_echoes.IsLate;
            case ClientManager.State.Running:
                return false;
            default:
                return true;
        }
    }
}
