using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Armory;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// Two bare links on a real duel server, which speak as hostile peers do: they stay connected and ping, and send what the
/// test has them send. Once both are admitted the duel's clock is the test's, so that a turn's time and its grace pass in
/// moments; the links' own liveness keeps to the steady clock, and a link whose echo is late holds the frames to real time
/// (<see cref="EchoWatch"/>), so that the server's patience with a client whose pings are delayed is not run out in moments.
/// </summary>
public abstract class DuelPeersTest : NetworkTest
{
    protected sealed class Peer
    {
        public Peer()
        {
            Link = new(ClientInterface.ConnectionType.LocalTcp, () => { }, reason => Lost = reason, payload =>
            {
                var message = MessageManager.Decode(payload)!;
                Inbox.Add(message);
                if (message is Ping)
                    Echoes.Hear();
            });
            Link.StartConnecting(0, MatchType.Progression);
        }

        public ClientInterface Link { get; }
        public List<Message> Inbox { get; } = [];
        public EchoWatch Echoes { get; } = new();
        public string? Lost { get; private set; }
        public T? Got<T>() where T : Message => Inbox.OfType<T>().FirstOrDefault();
    }

    readonly Peer[] m_peers;
    double m_lastPing;

    /// <param name="firstRound">The caliber of the duel's first round, when not the arena's own choice.</param>
    protected DuelPeersTest(CaliberType? firstRound = null)
    {
        if (firstRound is { } caliber)
            RoundsConfigManager.Get().SetDebug1stdRoundCaliber(0, caliber);
        // Connecting takes the sockets' real time, which a busy machine may stretch past many frames of the test's own
        // clock; the duel itself then runs on the test's clock.
        Host.KeepsRealTime = true;
        Scenes.Load(SceneNames.DuelServer);
        Wait(() => ServerManager.Get()?.GetState() == ServerManager.State.Discovering, 10);
        Config.LOCAL_PORT = ServerManager.Instance.Port;
        m_peers = [Admit("Ann"), Admit("Bo")];
        Pumps.Add(PingAsAGameDoes);
        Host.KeepsRealTime = false;
    }

    protected static GameManager Match => GameManager.Current;

    /// <summary>The first client's link, then the second's.</summary>
    protected IReadOnlyList<Peer> Peers => m_peers;

    /// <summary>Whether the links ping every half second, as a game's clock does.</summary>
    protected bool IsPinging { get; set; } = true;

    public override void Dispose()
    {
        foreach (var peer in m_peers)
            peer.Link.Disconnect(null);
        base.Dispose();
    }

    /// <summary>Both links say that they are ready once the server's clock has had a moment, and the duel begins.</summary>
    protected void StartDuel()
    {
        Wait(() => GameManager.Get()?.state == GameState.MP_ServerIsWaitingToStart, 30);

        // A game is ready once its clock has heard the server a few times.
        double synchronized = Clock.RealTime + 1;
        Wait(() => Clock.RealTime > synchronized, 5);
        foreach (var peer in m_peers)
            peer.Link.SendMessage(new ClientReady());
    }

    void PingAsAGameDoes()
    {
        if (!IsPinging || Clock.RealTime - m_lastPing < Time.PING_INTERVAL / 1000.0)
            return;
        m_lastPing = Clock.RealTime;
        foreach (var peer in m_peers.Where(peer => peer.Lost == null))
        {
            peer.Link.SendMessage(new Ping { clientTime = CTime.GetUtcMilliseconds(), senderDT = -1 });

            // An echo is due from the first ping on: one that a busy machine holds up holds the frames to real time too.
            peer.Echoes.Expect();
        }
    }

    protected void Wait(Func<bool> condition, float seconds) => Assert.True(
        RunUntil(condition, seconds), $"Stuck in {GameManager.Get()?.state}, the server {ServerManager.Get()?.GetState()}.");

    /// <summary>Runs frames, with the links serviced, until the condition holds or the time is up; false then.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(() =>
    {
        Pumps.ForEach(pump => pump());
        if (m_peers?.Any(peer => peer.Lost == null && peer.Echoes.IsLate) == true)
            EchoWatch.HoldFrame();
        return condition();
    }, seconds);

    Peer Admit(string name)
    {
        var peer = new Peer();
        Pumps.Add(peer.Link.Update);
        peer.Link.SendMessage(new API_PlayerDescription
        {
            name = name,
            anonID = name,
            arenaId = 0,
            lzmaPlayerProfile = LZMAtools.Compress(ProfileTest.LateGame().ToString(Newtonsoft.Json.Formatting.None)),
        });
        Wait(() => peer.Got<API_ClientAccepted>() != null, 10);
        return peer;
    }
}
