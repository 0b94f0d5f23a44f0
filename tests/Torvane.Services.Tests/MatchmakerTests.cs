using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvane.Services.Tests;

public sealed class MatchmakerTests
{
    /// <summary>Answers every probe as a free duel server does, once it is free.</summary>
    sealed class FreeServer : IDisposable
    {
        readonly TcpListener m_listener;

        /// <param name="busyFor">How long it hangs up on everybody first, as a server does whose places are held.</param>
        public FreeServer(int port, TimeSpan busyFor = default)
        {
            m_listener = new TcpListener(IPAddress.Loopback, port);
            m_listener.Start();
            var free = DateTime.UtcNow + busyFor;
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    using var probe = await m_listener.AcceptSocketAsync();
                    if (DateTime.UtcNow < free)
                        continue;
                    await probe.ReceiveAsync(new byte[6]);
                    // Laid out as Ask lays out a request: two zeros, a two-byte length of 1, a 3
                    // in the place of the type, and one byte of payload.
                    await probe.SendAsync(new byte[] { 0, 0, 0, 1, 3, 0 });
                }
            });
        }

        public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

        public void Dispose() => m_listener.Dispose();
    }

    /// <summary>
    /// Holds two places, as a duel server does: a link takes one as it connects and gives it back when it leaves, and a link
    /// that finds none taken free is hung up on at once. A held place answers pings.
    /// </summary>
    sealed class TwoPlaceServer : IDisposable
    {
        readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Counts the links that hold a place; the accept loop and the Hold tasks can change it
        /// from different threads, hence Interlocked.
        /// </summary>
        int m_taken;

        public TwoPlaceServer()
        {
            m_listener.Start();
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    var link = await m_listener.AcceptSocketAsync();
                    // The count goes up before it is judged, so a third link makes it 3, is taken
                    // off again and is closed, leaving the two holders as they were.
                    if (Interlocked.Increment(ref m_taken) <= 2)
                    {
                        _ = Hold(link);
                        continue;
                    }
                    Interlocked.Decrement(ref m_taken);
                    link.Dispose();
                }
            });
        }

        public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

        public DnsEndPoint Address => new("127.0.0.1", Port);

        /// <summary>A player who has reached the server, and stays.</summary>
        public Socket Join()
        {
            var link = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            link.Connect(IPAddress.Loopback, Port);
            return link;
        }

        public void Dispose() => m_listener.Dispose();

        async Task Hold(Socket link)
        {
            using (link)
            {
                try
                {
                    var ping = new byte[6];
                    while (await link.ReceiveAsync(ping) > 0)
                        await link.SendAsync(new byte[] { 0, 0, 0, 1, 3, 0 });
                }
                catch (SocketException)
                {
                }
            }
            // Reached both when the peer closes in order, where the receive returns 0, and when
            // the link breaks with a SocketException, so the place comes back either way.
            Interlocked.Decrement(ref m_taken);
        }
    }

    [Fact]
    public void EachPairGetsAServerOfItsOwnUntilThereIsNone()
    {
        using var listed = new FreeServer(0);
        FreeServer? started = null;
        using var matchmaker = new Matchmaker(new MatchmakerOptions
        {
            DuelServers = [new("127.0.0.1", listed.Port)],
            StartDuelServer = port => started = new FreeServer(port),
            MaxStartedServers = 1,
            WaitForAFreeServer = TimeSpan.Zero,
        });
        // Neither shares both arena and match type with the pairs below or with the other, so
        // these two must wait unanswered throughout; the last assertion checks that no byte has
        // reached them.
        using var otherArena = Ask(matchmaker, Request(arena: 2, matchType: 0));
        using var otherType = Ask(matchmaker, Request(arena: 1, matchType: 1));

        Assert.Equal($"\u0002{{\"Host\":\"127.0.0.1\",\"Port\":{listed.Port}}}", Pair(matchmaker));
        // Pair stands first because arguments are evaluated from left to right: started is set by
        // the callback while this pair is served, so its port can be read only afterwards.
        Assert.Equal(Pair(matchmaker), $"\u0002{{\"Host\":\"127.0.0.1\",\"Port\":{started?.Port}}}");
        Assert.Equal("\u0003No duel server is free.", Pair(matchmaker));
        Assert.Equal(0, otherArena.Available + otherType.Available);
    }

    [Fact]
    public void BothPlayersAreToldWhenNoServerCanBeStarted()
    {
        var told = new List<string>();
        using var matchmaker = new Matchmaker(new MatchmakerOptions
        {
            StartDuelServer = _ => throw new IOException("No room for another process."),
            WaitForAFreeServer = TimeSpan.Zero,
            LogError = told.Add,
        });

        Assert.Equal("\u0003No duel server is free.", Pair(matchmaker));
        Assert.Equal("\u0003No duel server is free.", Pair(matchmaker));
        // Two pairs failed and one message is expected, so the same failure must not be logged
        // again.
        Assert.Equal(["A duel server could not be started: No room for another process."], told);
    }

    [Fact]
    public void AServerWhosePlacesAreHeldForAMomentIsNotTakenForBusy()
    {
        using var held = new FreeServer(0, busyFor: TimeSpan.FromSeconds(3));
        using var matchmaker = new Matchmaker(new MatchmakerOptions { DuelServers = [new("127.0.0.1", held.Port)] });

        Assert.Equal($"\u0002{{\"Host\":\"127.0.0.1\",\"Port\":{held.Port}}}", Pair(matchmaker));
    }

    [Fact]
    public void APairThatNeverComesHoldsItsServerOnlyAsLongAsAPairNeedsToReachIt()
    {
        using var server = new TwoPlaceServer();
        using var matchmaker = new Matchmaker(new MatchmakerOptions { DuelServers = [server.Address] });
        string named = $"\u0002{{\"Host\":\"127.0.0.1\",\"Port\":{server.Port}}}";

        // Two asks from one link's owner, paired with each other and never seen at the server.
        Assert.Equal(named, Pair(matchmaker));

        // The same single server is named again, so the hold left by the first pair must end
        // before this pair's links reach their 20-second receive timeout.
        Assert.Equal(named, Pair(matchmaker));
    }

    /// <summary>
    /// One player leaves a place free, yet a pair needs two, so the server must be passed over in
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AServerThatAnybodyIsOnIsNamedToNoOtherPair(int players)
    {
        using var server = new TwoPlaceServer();
        using var matchmaker = new Matchmaker(new MatchmakerOptions
        {
            DuelServers = [server.Address],
            WaitForAFreeServer = TimeSpan.Zero,
        });
        var on = Enumerable.Range(0, players).Select(_ => server.Join()).ToList();
        // Connect can return before the server's loop has accepted the link, so this gives the
        // loop time to count the players.
        Thread.Sleep(100);

        Assert.Equal("\u0003No duel server is free.", Pair(matchmaker));
        on.ForEach(link => link.Dispose());
    }

    [Fact]
    public void NeitherAPlayerWhoLeftNorAMangledRequestSpoilsTheNextPair()
    {
        using var listed = new FreeServer(0);
        using var matchmaker = new Matchmaker(new MatchmakerOptions { DuelServers = [new("127.0.0.1", listed.Port)] });
        var random = new Random(1);
        for (int i = 0; i < 500; i++)
        {
            byte[] request = Request(arena: 1, matchType: 0);
            // Every fourth request stays whole and the others get one to three random overwrites,
            // so well-formed players who leave are mixed with mangled requests; the fixed seed
            // repeats the same bytes on each run.
            for (int left = i % 4; left > 0; left--)
                request[random.Next(request.Length)] = (byte)random.Next(256);
            using var link = Ask(matchmaker, request);
            link.Shutdown(SocketShutdown.Send);
            link.Receive(new byte[256]);
        }

        Assert.StartsWith("\u0002", Pair(matchmaker), StringComparison.Ordinal);
    }

    [Fact]
    public void AHundredThousandRandomOrMangledFramesLeaveItPairing()
    {
        using var listed = new FreeServer(0);
        using var matchmaker = new Matchmaker(new MatchmakerOptions { DuelServers = [new("127.0.0.1", listed.Port)] });
        byte[][] samples = [Request(arena: 1, matchType: 0), [], [0], [0, .. "{\"Players\":[]}"u8], [2, 3]];

        Parallel.For(0, 100, new ParallelOptions { MaxDegreeOfParallelism = 8 }, batch =>
        {
            var random = new Random(batch);
            var stream = new List<byte>();
            for (int frame = 0; frame < 1000; frame++)
            {
                byte[] payload = [.. samples[random.Next(samples.Length)]];
                for (int left = random.Next(3); left > 0 && payload.Length > 0; left--)
                    payload[random.Next(payload.Length)] = (byte)random.Next(256);
                // About 2 in 100 frames get type 0, the one that Ask sends; of the rest a third
                // get a random type and two thirds type 1.
                byte type = (byte)(random.Next(50) == 0 ? 0 : random.Next(3) == 0 ? random.Next(256) : 1);
                stream.AddRange([0, 0, (byte)(payload.Length >> 8), (byte)payload.Length, type, .. payload]);
            }
            // Half of the batches end in 16 loose bytes, which can be read as a header that
            // promises more than will ever come.
            if (batch % 2 == 0)
                stream.AddRange(Enumerable.Range(0, 16).Select(_ => (byte)random.Next(256)));

            using var link =
                new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20000 };
            link.Connect(IPAddress.Loopback, matchmaker.Port);
            link.Send([.. stream]);
            link.Shutdown(SocketShutdown.Send);
            var answers = new byte[4096];
            while (link.Receive(answers) > 0)
            {
            }
        });

        Assert.StartsWith("\u0002", Pair(matchmaker), StringComparison.Ordinal);
    }

    /// <summary>
    /// The payload is a zero byte and then JSON. Arena 1 with match type 0 makes 77 bytes; runs of
    /// fewer than five braces are literal in these strings, so only the two numbers are filled in.
    /// </summary>
    static byte[] Request(int arena, int matchType) => Encoding.UTF8.GetBytes(
        "\0" + $$$$$"""{"Players":[{"PlayerAttributes":{"ArenaId":{"N":{{{{{arena}}}}} },"MatchType":"""
        + $$$$$"""{"N":{{{{{matchType}}}}} }}}]}""");

    static Socket Ask(Matchmaker matchmaker, byte[] request)
    {
        var link = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20000 };
        link.Connect(IPAddress.Loopback, matchmaker.Port);
        // The length goes into one byte, so a request must stay below 256 bytes.
        link.Send([0, 0, 0, (byte)request.Length, 0, .. request]);
        return link;
    }

    static string Answer(Socket link)
    {
        using var text = new StreamReader(new NetworkStream(link));
        return string.Concat(text.ReadToEnd().Skip(5));
    }

    /// <summary>
    /// Both requests go out before either answer is read, since a player without a partner gets no
    /// answer and reading the first too early would block.
    /// </summary>
    static string Pair(Matchmaker matchmaker)
    {
        using var first = Ask(matchmaker, Request(arena: 1, matchType: 0));
        using var second = Ask(matchmaker, Request(arena: 1, matchType: 0));
        string answer = Answer(first);
        Assert.Equal(answer, Answer(second));
        return answer;
    }
}
