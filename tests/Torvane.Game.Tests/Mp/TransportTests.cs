using System.Net;
using System.Net.Sockets;
using System.Text;
using Torvane.MP;
using Torvane.MP.CommsTCP;
using Torvane.MP.CommsUDP;

namespace Torvane.Tests;

public sealed class TransportTests : NetworkTest
{
    readonly List<string> m_events = [];

    [Fact]
    public void TheListenerAnswersPingsAndDropsASilentOrOverlongPeer()
    {
        // Silence is measured in real time, so the listener is given a short patience.
        var tcp = new TCPLib(timeoutPeriod: 2);
        tcp.StartListening(peer => peer.SetDisconnectCallback(reason => m_events.Add($"{reason}")), 0);
        Pumps.Add(tcp.Update);

        var quiet = Dial(tcp.LocalPort);
        quiet.Send([0, 0, 0, 1, 2, 0]);
        Assert.Equal([0, 0, 0, 1, 3, 0], Read(quiet));
        // A correction of the date, as a login or a heartbeat brings, is no silence.
        Host.SkipAhead(TimeSpan.FromSeconds(8));
        Dial(tcp.LocalPort).Send(Frame(1, new byte[TCPLib.MaxMsgSize]));
        Until(() => m_events.Count == 1);
        Until(() => m_events.Count == 2);

        Assert.Equal(["GRACEFUL_CLOSE", "TIMEOUT"], m_events);
        tcp.Shutdown();
    }

    /// <summary>
    /// A server that closes a client's link and still listens has dropped that client; one that closes it and listens no more
    /// is gone, as a killed server's process is.
    /// </summary>
    [Theory]
    [InlineData(true, "GRACEFUL_CLOSE")]
    [InlineData(false, ClientInterface.SERVER_GONE)]
    public void ALinkClosedByTheServerIsTheServersLossOnlyWhenNothingListensThereAnyMore(bool stillListens, string loss)
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Config.LOCAL_PORT = ((IPEndPoint)server.LocalEndpoint).Port;
        string? lost = null;
        var client = new ClientInterface(ClientInterface.ConnectionType.LocalTcp, () => { }, reason => lost = reason, _ => { });
        client.StartConnecting(0, MatchType.Progression);
        Pumps.Add(client.Update);

        var link = server.AcceptSocket();
        if (stillListens)
            Own(server.Server);
        else
            server.Stop();
        link.Close();
        Until(() => lost != null);

        Assert.Equal(loss, lost);
        client.Disconnect(null);
    }

    [Fact]
    public void AClientWhoseFramesStandStillGoesOnPinging()
    {
        var server = Own(new TcpListener(IPAddress.Loopback, 0));
        server.Start();
        var tcp = new TCPLib();
        tcp.Connect("localhost", ((IPEndPoint)server.LocalEndpoint).Port);

        var ping = new byte[6];
        var link = Own(server.AcceptSocket());
        link.ReceiveTimeout = 6000;
        link.Receive(ping);

        Assert.Equal([0, 0, 0, 1, 2, 0], ping);
        tcp.Shutdown();
    }

    /// <summary>
    /// A client process that stood still, stopped or starved of the processor, sent no pings meanwhile and so heard nothing:
    /// its link stays, and the server has the whole patience to answer the ping sent on waking. A server that answers nothing
    /// after that is still given up on.
    /// </summary>
    [Fact]
    public void AClientsOwnStallIsNoSilenceOfTheServersButASilentServerIsStillGivenUp()
    {
        var server = Own(new TcpListener(IPAddress.Loopback, 0));
        server.Start();
        var tcp = new TCPLib(keepAlivePeriod: 1, timeoutPeriod: 2);
        var connection = tcp.Connect("localhost", ((IPEndPoint)server.LocalEndpoint).Port);
        connection!.SetDisconnectCallback(reason => m_events.Add($"{reason}"));
        var link = Own(server.AcceptSocket());
        tcp.Update();

        Thread.Sleep(TimeSpan.FromSeconds(2.6));
        for (int frame = 0; frame < 10; frame++)
        {
            tcp.Update();
            if (link.Available > 0)
            {
                link.Receive(new byte[link.Available]);
                link.Send([0, 0, 0, 1, 3, 0]);
            }
            Thread.Sleep(100);
        }
        Assert.Empty(m_events);

        Pumps.Add(tcp.Update);
        Until(() => m_events.Count > 0);
        Assert.Equal(["TIMEOUT"], m_events);
        tcp.Shutdown();
    }

    /// <summary>A send that fails because the server dropped the link first is told as the server's doing.</summary>
    [Fact]
    public void ASendRefusedByAServerThatDroppedTheLinkIsTheFarEndsDoing()
    {
        var server = Own(new TcpListener(IPAddress.Loopback, 0));
        server.Start();
        var client = new MP.LocalTCP.Client(() => { }, m_events.Add, _ => { });
        client.StartConnecting("localhost", ((IPEndPoint)server.LocalEndpoint).Port);
        var link = server.AcceptSocket();
        link.LingerState = new LingerOption(true, 0);
        link.Close();

        for (int tries = 0; tries < 100 && m_events.Count == 0; tries++)
        {
            client.SendMessage(new Message.Ping { clientTime = tries });
            Thread.Sleep(20);
        }
        // The reset may reach the reading thread first, which reads it as the end of the stream.
        Assert.Contains(Assert.Single(m_events), new[] { "RECV_ERROR", "GRACEFUL_CLOSE" });
    }

    [Fact]
    public void AUdpPeerIsFoundAgainByItsUuidAndBadDatagramsAreDropped()
    {
        var udp = new Comms(1, 5, keepUDPLogs: false);
        MP.CommsUDP.Connection? peer = null;
        udp.StartListening((connection, info) =>
        {
            peer = connection;
            m_events.Add(info);
        }, 0);
        Pumps.AddRange(udp.Update, () => peer?.Deliver(payload => m_events.Add(Convert.ToHexString(payload))));

        var before = Dial(udp.LocalPort, SocketType.Dgram);
        foreach (byte[] datagram in new byte[][] { [], [1], [1, 200, 0, 65], [6, 9], [1, 1, 0, 65] })
            before.Send(datagram);
        byte[] welcome = Read(before);
        Assert.Equal([2, 8, 0], welcome[..3]);

        var after = Dial(udp.LocalPort, SocketType.Dgram);
        after.Send([7, 0xAA]);
        Assert.Equal([5], Read(after));
        after.Send([6, .. welcome[1..]]);
        after.Send([7, 0xBB]);
        Until(() => m_events.Count == 2);
        udp.SendTo(peer!, [0xCC]);

        Assert.Equal([7, 0xCC], Read(after));
        Assert.Equal(["A", "BB"], m_events);
        udp.Shutdown();
    }

    [Theory]
    [InlineData(0, "\u0002{\"host\":\"far\",\"Port\":7,\"More\":1}", "far:7")]
    [InlineData(0, "\u0003Nobody came.", "Nobody came.")]
    [InlineData(0, "\u0002{\"Port\":", "MessageReceivedCallback: failed to receive data! ")]
    [InlineData(3, "?", "MessageReceivedCallback: unknown message type 3")]
    [InlineData(0, "\u0001a ticket", "MessageReceivedCallback: received data is null!")]
    public void TheMatchmakersAnswerIsReportedOnce(byte frameType, string answer, string outcome)
    {
        // The request as the client writes it, one line of JSON, byte for byte.
#pragma warning disable TOR0001
        const string Request = """
            {"Players":[{"PlayerId":"abc","PlayerAttributes":{"ArenaId":{"N":3},"MatchType":{"N":0},"Score":{"N":0},"ClientId":{"S":"xyz"}}}]}
            """;
#pragma warning restore TOR0001
        var matchmaker = Own(new TcpListener(IPAddress.Loopback, 0));
        matchmaker.Start();
        Host.Step();
        var client = new QuickwellClient("127.0.0.1", ((IPEndPoint)matchmaker.LocalEndpoint).Port,
            new QuickwellPlayerData("abc", "xyz", 3, 0, MatchType.Progression),
            (host, port) => m_events.Add($"{host}:{port}"), m_events.Add);
        var link = Own(matchmaker.AcceptSocket());

        Assert.Equal(Frame(0, [0, .. Encoding.UTF8.GetBytes(Request)]), Read(link));
        link.Send(Frame(1, [4, 2]));
        Assert.Equal(Frame(2, [4, 2]), Read(link));
        link.Send(Frame(frameType, Encoding.UTF8.GetBytes(answer)));
        link.Shutdown(SocketShutdown.Send);
        Until(() => m_events.Count > 0);
        client.Disconnect("Too late.");

        Assert.StartsWith(outcome, Assert.Single(m_events));
    }
}
