using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// Two bare links play a duel on a real duel server as hostile peers do: they stay connected and ping, but one never ends
/// its turn. Once both are admitted the duel's clock is the test's, so that a turn's time and its grace pass in moments; the
/// links' own liveness keeps to the steady clock, and a link whose echo is late holds the frames to real time
/// (<see cref="EchoWatch"/>), so that the server's patience with a client whose pings are delayed is not run out in moments.
/// </summary>
public sealed class SilentSpeakerTests : NetworkTest
{
    sealed class Peer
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

    public SilentSpeakerTests()
    {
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

    static GameManager Match => GameManager.Current;

    public override void Dispose()
    {
        foreach (var peer in m_peers)
            peer.Link.Disconnect(null);
        base.Dispose();
    }

    [Fact]
    public void TheServerDropsASpeakerThatLetsItsTimeRunOutAndTellsTheOtherThatItHasLeft()
    {
        Wait(() => GameManager.Get()?.state == GameState.MP_ServerIsWaitingToStart, 30);

        // A game is ready once its clock has heard the server a few times.
        double synchronized = Clock.RealTime + 1;
        Wait(() => Clock.RealTime > synchronized, 5);
        foreach (var peer in m_peers)
            peer.Link.SendMessage(new ClientReady());
        Wait(() => Match.state == GameState.Turn, 30);

        // The server plays from the first client's side; the speaker is the shooter's client.
        int speaker = Match.IsPlayerTurn() ? 1 : 2;
        var (silent, waiting) = (m_peers[speaker - 1], m_peers[2 - speaker]);
        float turn = Match.currentRoundContainer!.round!.turnDuration;
        double start = Clock.RealTime;

        // The other side cannot end the turn in the speaker's place.
        waiting.Link.SendMessage(new OnTurnEnded { serverFrameTime = Time.Get().GetServerFrameTime() });
        Wait(() => Match.state == GameState.MP_ClientWaitTurnEnd, turn + 5);
        Wait(() => silent.Lost != null, GameManager.TURN_END_GRACE + 5);

        Assert.InRange(Clock.RealTime - start, turn + GameManager.TURN_END_GRACE - 0.1, turn + GameManager.TURN_END_GRACE + 1);
        Wait(() => waiting.Got<API_Disconnect>() != null, 5);
        var told = waiting.Got<API_Disconnect>()!;
        Assert.Equal((speaker, GameManager.TURN_NOT_ENDED), (told.clientId, told.reason));
        Assert.Null(waiting.Lost);
    }

    [Fact]
    public void TheServerDropsAClientThatNeverSaysItIsReady()
    {
        Wait(() => GameManager.Get()?.state == GameState.MP_ServerIsWaitingToStart, 30);
        double start = Clock.RealTime;
        m_peers[0].Link.SendMessage(new ClientReady());

        Wait(() => m_peers[1].Lost != null, GameManager.READY_GRACE + 5);
        Assert.InRange(Clock.RealTime - start, GameManager.READY_GRACE - 1, GameManager.READY_GRACE + 1);
        Wait(() => m_peers[0].Got<API_Disconnect>() != null, 5);
        var told = m_peers[0].Got<API_Disconnect>()!;
        Assert.Equal((2, GameManager.NEVER_READY), (told.clientId, told.reason));
        Assert.Null(m_peers[0].Lost);
    }

    void PingAsAGameDoes()
    {
        if (Clock.RealTime - m_lastPing < Time.PING_INTERVAL / 1000.0)
            return;
        m_lastPing = Clock.RealTime;
        foreach (var peer in m_peers.Where(peer => peer.Lost == null))
            peer.Link.SendMessage(new Ping { clientTime = CTime.GetUtcMilliseconds(), senderDT = -1 });
    }

    void Wait(Func<bool> condition, float seconds) => Assert.True(Host.RunUntil(() =>
    {
        Pumps.ForEach(pump => pump());
        if (m_peers?.Any(peer => peer.Lost == null && peer.Echoes.IsLate) == true)
            EchoWatch.HoldFrame();
        return condition();
    }, seconds), $"Stuck in {GameManager.Get()?.state}, the server {ServerManager.Get()?.GetState()}.");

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
