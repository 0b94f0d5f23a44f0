/*
 * Runs the duel server, bare client links and the game's own client manager against each other
 * over loopback sockets, and checks admission, relaying, refusals and that a duel's copies agree.
 * A server test calls StartServer first, because it publishes the port in Config.LOCAL_PORT; Join
 * then makes a link and adds its Update to Pumps, and Admit also describes the player and waits to
 * be accepted. Conditions are awaited through Until, and results are read from each peer's Inbox
 * or from m_heard, which gathers the messages that the process's own server or client manager
 * raises. The server, profiles, rounds and modifiers are process-wide state, so tests that play
 * several copies of a duel do so one after another and destroy each before the next.
 */
using System.Net.Sockets;
using Torvane.Economy;
using Torvane.MP;
using Torvane.Online;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>Each session against bare transports, since a process can be only one end of a duel.</summary>
public sealed class SessionTests : NetworkTest
{
    /// <summary>
    /// One client end without a client manager, so that several can live beside the server in one
    /// process. What it receives goes to its own Inbox, not to m_heard.
    /// </summary>
    sealed class Peer
    {
        public Peer()
        {
            // A payload that does not decode would put a null in the Inbox; the tests read it
            // through OfType, which passes over nulls.
            Link = new(ClientInterface.ConnectionType.LocalTcp, () => { }, reason => Lost = reason,
                payload => Inbox.Add(MessageManager.Decode(payload)!));
            // Connecting begins in the constructor, so the server's port must already be in
            // Config.LOCAL_PORT when a Peer is made.
            Link.StartConnecting(0, MatchType.Progression);
        }

        public ClientInterface Link { get; }
        public List<Message> Inbox { get; } = [];
        public string? Lost { get; private set; }

        /// <summary>
        /// Gives the first message of the type, or null while none has come. Later ones of the same
        /// type stay hidden, so a test that counts or compares them reads Inbox itself.
        /// </summary>
        public T? Got<T>() where T : Message => Inbox.OfType<T>().FirstOrDefault();
    }

    readonly List<Peer> m_peers = [];
    /// <summary>
    /// Sender is the id that the server gave the client when a server runs here, and 1 in the tests
    /// where a client manager hears its server.
    /// </summary>
    readonly List<(int Sender, Message Message)> m_heard = [];

    public SessionTests() =>
        MessageManager.MessageReceivedEventsThreadSafe += (sender, message) => m_heard.Add((sender, message));

    static ServerManager Server => ServerManager.Instance;

    static string LateGameProfile => ProfileTest.LateGame().ToString(Newtonsoft.Json.Formatting.None);

    public override void Dispose()
    {
        // Some tests have already disconnected a peer by now, so Disconnect has to bear a second
        // call.
        m_peers.ForEach(peer => peer.Link.Disconnect(null));
        base.Dispose();
    }

    /// <summary>
    /// The second pass of the loop repeats the same checks on the same server, ids 1 and 2
    /// included, which fails if anything of the first pair is left over.
    /// </summary>
    [Fact]
    public void TwoClientsGetMirroredStartsAndTheServerThenHostsTheNextPair()
    {
        StartServer();
        for (int duel = 0; duel < 2; duel++)
        {
            // Admit waits for each acceptance before the next link is made, so Ann is client 1 and
            // Bo client 2, the ids used below.
            var (ann, bo) = (Admit("Ann", arena: -10), Admit("Bo", arena: -10));
            // The three conditions are awaited together because each peer has its own socket: one
            // peer's start says nothing of whether the other's has arrived.
            Until(() => bo.Got<StartArena>() != null && ann.Got<StartArena>() != null
                && Server.GetState() == ServerManager.State.Running);
            // Each peer sent its own name, so finding the other's shows that the server passes the
            // descriptions across.
            Assert.Equal(("Bo", "Ann"), (ann.Got<API_PlayerDescription>()?.name, bo.Got<API_PlayerDescription>()?.name));
            Assert.Equal(DuelStart.Mirror(ann.Got<StartArena>()!).ToString(), bo.Got<StartArena>()!.ToString());

            // With both places taken, a third link is dropped without having described itself.
            var third = Join();
            Until(() => third.Lost != null);

            // A client cannot declare the other gone; the server can.
            bo.Link.SendMessage(new API_Disconnect { clientId = 1, reason = "Forged" });
            // The emote serves as a marker. One link's messages arrive in order, so once Ann has
            // it, the server has already dealt with the forged message sent before it.
            bo.Link.SendMessage(new Emoji { uniqueId = "Emoji_00" });
            Until(() => ann.Got<Emoji>() != null);
            Server.Disconnect("Timeout", 2);
            // The repeated call must not tell Ann twice; Single below fails on a second notice,
            // and would also fail had Bo's forgery been passed on.
            Server.Disconnect("Timeout", 2);
            Until(() => ann.Got<API_Disconnect>() != null && bo.Lost != null);
            Assert.Equal(
                (2, "Timeout"), ann.Inbox.OfType<API_Disconnect>().Select(loss => (loss.clientId, loss.reason)).Single());

            // Ann is the last client left. The server returns to Discovering only once she has
            // gone too, and the next pass needs that state to admit a new pair.
            ann.Link.Disconnect(null);
            Until(() => Server.GetState() == ServerManager.State.Discovering);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATestersEndOfRoundPassesOnlyThroughAServerStartedToAllowIt(bool allowed)
    {
        // Set before StartServer, since the permission belongs to how the server is started.
        ServerManager.AllowsTestersCommands = allowed;
        List<string> warnings = [];
        Action<LogEntry> record = entry => warnings.AddRange(entry.Type == LogType.Warning ? [entry.Message] : []);
        Log.Written += record;
        try
        {
            StartServer();
            var (ann, bo) = (Admit("Ann", arena: -10), Admit("Bo", arena: -10));
            Until(() => Server.GetState() == ServerManager.State.Running && ann.Got<StartArena>() != null);

            // Two commands are sent so that both outcomes show: when allowed, both pass in order,
            // and when refused, the pair leaves a single warning.
            ann.Link.SendMessage(new OnEndRoundCheat { playerScore = 1000, opponentScore = 0 });
            ann.Link.SendMessage(new OnEndRoundCheat { playerScore = 2000, opponentScore = 0 });
            // Sent last on the same link, so its arrival at Bo means that both commands have been
            // passed on or refused, and an empty list is a real result.
            ann.Link.SendMessage(new Emoji { uniqueId = "Emoji_00" });
            Until(() => bo.Got<Emoji>() != null);

            Assert.Equal(allowed ? [1000, 2000] : [], bo.Inbox.OfType<OnEndRoundCheat>().Select(end => end.playerScore));
            Assert.Equal(allowed, m_heard.Exists(heard => heard.Message is OnEndRoundCheat));
            Assert.Equal(allowed ? 0 : 1, warnings.Count(warning => warning.Contains("testers' command")));
        }
        finally
        {
            // The log's event outlives the test, so the handler comes off even when an assertion
            // throws.
            Log.Written -= record;
        }
    }

    /// <summary>
    /// The server draws a duel's rounds itself, where no client's testers' switch reaches: started with the testers' second
    /// round that both clients set, it plays that round too, and without it draws the arena's own, which is no hunt here.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerPlaysTheTestersSecondRoundOnlyWhenStartedWithIt(bool isSet)
    {
        const int ARENA_WITHOUT_HUNTS = 2;
        // Null stands for a server started without the switch. It is set in both cases, before the
        // server starts and draws.
        ServerManager.TestersSecondRound = isSet ? Armory.CaliberType.SG_ShortRange : null;
        StartServer();
        var (ann, bo) = (Admit("Ann", ARENA_WITHOUT_HUNTS), Admit("Bo", ARENA_WITHOUT_HUNTS));
        Until(() => ann.Got<StartArena>() != null && bo.Got<StartArena>() != null);

        // The peers are bare links that draw nothing, so the rounds held by this process are the
        // server's own.
        var rounds = RoundsConfigManager.Get().GetRoundCaliberTypes();
        Assert.Equal(2, rounds.Count);
        Assert.Equal(isSet ? Armory.CaliberType.SG_ShortRange : Armory.CaliberType.SA_ShortRange, rounds[1]);
    }

    /// <summary>
    /// The server plays the kind of match that both clients describe: a tournament's duel by the tournament's rules, in its
    /// tier's arena, and only in an arena that a tier plays; every other kind as the arena's.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Progression)]
    [InlineData(MatchType.Tournament)]
    public void TheServerPlaysTheKindOfMatchThatItsClientsDescribe(MatchType matchType)
    {
        const int TIERS_ARENA = 1;
        StartServer();
        // Arena 0 belongs to no tournament tier. The loss is awaited before the pair joins, so
        // that this link holds no place that they need.
        var refused = Join();
        refused.Link.SendMessage(Describe("Nowhere", arena: 0, matchType: MatchType.Tournament));
        Until(() => refused.Lost != null);

        var (ann, bo) = (Admit("Ann", TIERS_ARENA, matchType), Admit("Bo", TIERS_ARENA, matchType));
        Until(() => Server.GetState() == ServerManager.State.Running && ann.Got<StartArena>() != null);

        Assert.Equal(matchType, Loadout.matchType);
        // A tournament's scene follows from the arena alone, while any other match also needs the
        // seed that the server drew, which is read from the start it sent to Ann.
        string scene = matchType == MatchType.Tournament
            ? Tournaments.Instance.GetSceneNameOfArena(TIERS_ARENA)!
            : SceneConfigManager.Get().GetSceneName(TIERS_ARENA, ann.Got<StartArena>()!.arenaSeed);
        Assert.Equal(scene, Scenes.Active.Name);
    }

    /// <summary>
    /// A client floods the server: what it may send passes at a bounded pace, what the server refuses passes not at all, and
    /// each kind of refusal is one line of the log, however often it comes.
    /// </summary>
    [Fact]
    public void AFloodPassesAtABoundedPaceAndEachKindOfRefusalIsLoggedOnce()
    {
        List<LogEntry> log = [];
        Action<LogEntry> record = entry => log.Add(entry);
        Log.Written += record;
        try
        {
            StartServer();
            var (ann, bo) = (Admit("Ann", arena: -10), Admit("Bo", arena: -10));
            Until(() => Server.GetState() == ServerManager.State.Running && ann.Got<StartArena>() != null);

            const int Flood = 3000;
            // Taken before the first send, so the measured time covers the whole flood and the
            // limits below are never too tight.
            double start = Clock.RealTime;
            // Each turn sends one message that may pass, one naming an unknown emote, one ping and
            // one that only the server may say, so the kinds compete for the same link. Nothing is
            // pumped in between.
            for (int i = 0; i < Flood; i++)
            {
                ann.Link.SendMessage(new Emoji { uniqueId = "Emoji_00" });
                ann.Link.SendMessage(new Emoji { uniqueId = "No such emote" });
                ann.Link.SendMessage(new Ping { clientTime = i, senderDT = -1 });
                ann.Link.SendMessage(new API_Disconnect { clientId = 2, reason = "Forged" });
            }
            double settled = Clock.RealTime + 2;
            // The run lasts two real seconds rather than ending at some message, because the test
            // is about how much gets through in a time. The pumps are called by hand here.
            Host.RunUntil(() =>
            {
                Pumps.ForEach(pump => pump());
                return Clock.RealTime > settled;
            }, seconds: 10f);
            double seconds = Clock.RealTime - start;

            int emotes = bo.Inbox.OfType<Emoji>().Count(), echoes = ann.Inbox.OfType<Ping>().Count();
            // A burst of 5 and then 2 a second: after 2 seconds at most 9 of the 3000 valid emotes
            // may have reached Bo. The bound uses the measured time, so a slow machine does not
            // break it.
            Assert.InRange(emotes, 1, 5 + 2 * seconds);
            // The echoes get a burst of 1000 and then 150 a second, so after 2 seconds between
            // 1000 and 1300 are allowed. The lower bound shows that the limit leaves a large burst
            // alone.
            Assert.InRange(echoes, 1000, 1000 + 150 * seconds);
            Assert.All(bo.Inbox.OfType<Emoji>(), emote => Assert.Equal("Emoji_00", emote.uniqueId));
            Assert.Null(bo.Got<API_Disconnect>());
            Assert.Null(bo.Lost);

            string[] refusals = [.. log.Where(entry => entry.Message.StartsWith("Client 1 sent")).Select(entry => entry.Message)];
            // The total of four, with one match for each text below, rules out both a repeated
            // line and a fifth kind.
            Assert.Equal(4, refusals.Length);
            Assert.Equal(1, refusals.Count(refusal => refusal.Contains("emotes that do not exist")));
            Assert.Equal(1, refusals.Count(refusal => refusal.Contains("only the server may say")));
            Assert.Equal(1, refusals.Count(refusal => refusal.Contains("more emotes than")));
            Assert.Equal(1, refusals.Count(refusal => refusal.Contains("more messages than")));
            Assert.DoesNotContain(log, entry => entry.Type is LogType.Error or LogType.Exception);
        }
        finally
        {
            Log.Written -= record;
        }
    }

    /// <summary>
    /// Ann waits alone in arena 1 while others try the second place. Had her repeated description
    /// counted as another client, the server would have left Discovering.
    /// </summary>
    [Fact]
    public void ABadPeerIsDroppedAndARepeatedDescriptionIsNoSecondClient()
    {
        StartServer();
        var ann = Admit("Ann", arena: 1);
        ann.Link.SendMessage(Describe("Ann", arena: 1));
        // Each entry differs from a valid partner for Ann in one respect. The vast one is only
        // blanks before a good profile, which JSON permits and which pack very small, so nothing
        // but its unpacked size can have it refused.
        API_PlayerDescription[] bad =
        [
            Describe("Elsewhere", arena: 2),
            Describe("Nowhere", arena: 99),
            Describe("Damaged", arena: 1, profile: "{]"),
            Describe("Vast", arena: 1, profile: new string(' ', LZMAtools.MAX_UNPACKED_SIZE) + LateGameProfile),
            Describe("Another kind", arena: 1, matchType: MatchType.Tournament),
        ];
        // They come one at a time, each awaited until dropped, because only one place is free
        // beside Ann's.
        foreach (var description in bad)
        {
            var peer = Join();
            peer.Link.SendMessage(description);
            Until(() => peer.Lost != null);
        }

        Assert.Equal((1, ServerManager.State.Discovering), (Server.GetActiveClientsNo(), Server.GetState()));
        // Bo gets id 2, so none of the dropped links kept the second place.
        Assert.Equal(2, Admit("Bo", arena: 1).Got<API_ClientAccepted>()?.id);
    }

    /// <summary>
    /// The roles are turned round here: the real client manager runs against a bare
    /// ServerInterface, whose payloads the test decodes and answers itself.
    /// </summary>
    [Fact]
    public void AClientIntroducesItselfAimsOverUdpAndKeepsTheNewsOfALoss()
    {
        // The client describes itself from PlayerProfile, so the profile is loaded before the
        // client is made.
        Assert.True(PlayerProfile.Instance.DeSerialize(LateGameProfile, fromOnline: true));
        List<Message> inbox = [];
        // The last argument turns a UDP token into a client id: "0123" belongs to client 1, and
        // anything else gives 0, no client.
        var server = new ServerInterface((_, _) => { }, (_, _) => { }, (_, payload) => inbox.Add(MessageManager.Decode(payload)!),
            token => token == "0123" ? 1 : 0);
        server.StartDiscovering();
        // The port is read only after StartDiscovering, which opens it, and must be in place
        // before the client is created and connects.
        Config.LOCAL_PORT = server.Port;
        Pumps.Add(server.Update);

        Assert.True(ClientManager.CreateInstance(new() { name = "Ann" }, MatchType.Tournament));
        // A second instance is refused while one exists, and the description checked below still
        // carries the first one's name and kind of match.
        Assert.False(ClientManager.CreateInstance(new() { name = "Bo" }, MatchType.Progression));
        var client = ClientManager.Instance;
        Until(() => inbox.Count > 0);
        var description = (API_PlayerDescription)inbox[0];
        Assert.Equal(("Ann", MatchType.Tournament), (description.name, description.matchType));
        Assert.True(DuelStart.TryLoadProfile(OpponentProfile.Instance, description.lzmaPlayerProfile));

        server.SendMessage(new API_ClientAccepted { id = 1, udpPort = (ushort)server.UdpPort, udpToken = "0123" }, 1);
        // The aim messages wait for this, so that the side channel is there to carry them both
        // ways.
        Until(() => client.IsConnectedOnUDP);
        client.SendMessage(new OnWeaponAngle());
        Until(() => inbox.OfType<OnWeaponAngle>().Any());
        server.SendMessage(new OnWeaponAngle(), 1);
        Until(() => m_heard.Exists(heard => heard.Message is OnWeaponAngle));

        // Bo's loss is sent immediately before the server goes. The client must still deliver it,
        // and the loss of its own link afterwards must not replace it as the first disconnect.
        server.SendMessage(new API_Disconnect { clientId = 2 }, 1);
        server.Shutdown();
        Until(() => client.GetState() == ClientManager.State.Disconnected);
        Assert.Equal(2, client.FirstDisconnect?.clientId);
    }

    [Fact]
    public void ASideChannelBelongsToItsOwnLinkAndCarriesOnlyWhatMayBeLost()
    {
        StartServer();
        var (ann, bo) = (Admit("Ann", arena: 0), Admit("Bo", arena: 0));
        Until(() => bo.Got<API_PlayerDescription>() != null);
        var accepted = ann.Got<API_ClientAccepted>()!;

        // Bo tries all that it has been told of Ann, and what it knows of Ann's id besides.
        string[] guesses = [bo.Got<API_PlayerDescription>()!.anonID, "Ann", "", bo.Got<API_ClientAccepted>()!.udpToken];
        // AttachUdp expects the same reply for every guess, so the answer does not tell a wrong
        // token from a right one. Bo's own token is genuine, but what it carries must not count as
        // Ann's.
        var forgers = guesses.Select(guess => AttachUdp(accepted.udpPort, guess)).ToList();
        var own = AttachUdp(accepted.udpPort, accepted.udpToken);
        // The forged angles go out before Ann's, so that they have had their turn when hers is
        // heard.
        forgers.ForEach(forger => SendUdp(forger, new OnWeaponAngle { serverFrameTime = 666 }));
        SendUdp(own, new OnWeaponAngle { serverFrameTime = 1 });
        Until(() => Angles().Contains(1));

        // A token attaches once.
        SendUdp(AttachUdp(accepted.udpPort, accepted.udpToken), new OnWeaponAngle { serverFrameTime = 667 });

        // A score and a disconnect may not be lost, so the server must ignore them on this channel
        // even from Ann's own socket. The angle after them is the marker to wait for.
        SendUdp(own, new AddScore { score = 1000 });
        SendUdp(own, new API_Disconnect { clientId = 2 });
        SendUdp(own, new OnWeaponAngle { serverFrameTime = 2 });
        Until(() => Angles().Contains(2));
        // One more step gives a late forgery the chance to show before the exact list is compared.
        Host.Step(1);

        Assert.Equal([1, 2], Angles());
        Assert.DoesNotContain(m_heard, heard => heard.Message is AddScore or API_Disconnect);
        Assert.Null(ann.Lost);

        // Only what the server credits to client 1 counts, so 666 or 667 in this list would mean
        // that another socket had spoken as Ann.
        List<int> Angles() =>
            [.. m_heard.Where(heard => heard.Sender == 1).Select(heard => heard.Message).OfType<OnWeaponAngle>()
                .Select(angle => angle.serverFrameTime)];
    }

    /// <summary>
    /// Two raw sockets take both places and never send a description. Ann can be admitted as client
    /// 1 afterwards only if both places were given up.
    /// </summary>
    [Fact]
    public void LinksThatNeverDescribeThemselvesGiveUpTheirPlaces()
    {
        StartServer();
        Socket[] silent = [Dial(Server.Port), Dial(Server.Port)];
        var since = System.Diagnostics.Stopwatch.StartNew();
        var lastPing = TimeSpan.Zero;
        Until(() =>
        {
            // They ping, as a game does, and read the pongs.
            if (since.Elapsed - lastPing > TimeSpan.FromMilliseconds(500))
            {
                // A ping every half second keeps the links lively, so they are dropped for not
                // describing themselves and not for silence.
                lastPing = since.Elapsed;
                foreach (var link in silent)
                    link.Send(Frame(2, [0]), SocketFlags.None, out _);
            }
            // The pongs have to be read away, or the check below would take waiting data for an
            // open link. Filtering on Available keeps Receive from blocking.
            foreach (var link in silent.Where(link => link.Available > 0))
                link.Receive(new byte[64]);
            // A socket that polls as readable with nothing to read has been closed by the other
            // end.
            return silent.All(link => link.Poll(0, SelectMode.SelectRead) && link.Available == 0);
        });

        Assert.InRange(since.Elapsed.TotalSeconds, ServerManager.DESCRIBE_SECONDS, ServerManager.DESCRIBE_SECONDS + 3);
        Assert.Equal(1, Admit("Ann", arena: 0).Got<API_ClientAccepted>()?.id);
    }

    /// <summary>
    /// A failed connection reaches the game as an ordinary API_Disconnect message. The five steps
    /// leave time for a second one, which Assert.Single would catch.
    /// </summary>
    [Fact]
    public void WithNoServerTheClientReportsOneDisconnect()
    {
        ClientManager.CreateInstance(new(), MatchType.Progression);
        Host.Step(5);

        Assert.Equal("Failed to start connecting", Assert.IsType<API_Disconnect>(Assert.Single(m_heard).Message).reason);
    }

    [Fact]
    public void PlayersWithDifferentPastsGetTheSameRounds()
    {
        ClientManager.CreateInstance(new(), MatchType.Progression);
        // Drawn once into a list and replayed for both orders, so that the profiles are the only
        // difference between the two runs.
        var starts = Enumerable.Range(0, 120).Select(_ => DuelStart.Draw()).ToList();
        // Taken before Rounds runs, since Rounds loads other profiles over PlayerProfile.
        string novice = PlayerProfile.Instance.Serialize();
        string veteran = LateGameProfile;

        // The two calls are the two ends of one duel: each player's own profile is the other's
        // opponent.
        Assert.Equal(Rounds(novice, veteran), Rounds(veteran, novice));

        List<string> Rounds(string own, string other)
        {
            Assert.True(PlayerProfile.Instance.DeSerialize(own, fromOnline: true));
            Assert.True(OpponentProfile.Instance.DeSerialize(other, fromOnline: false));
            // The list is filled before returning, while these two profiles are still loaded.
            // Taking the index modulo the number of arenas spreads the 120 starts over all of
            // them.
            return [.. starts.Select((start, index) =>
            {
                DuelStart.Apply(start, index % Armory.Instance.GetArenasCount());
                RoundsConfigManager.Get().OnMatchStart();
                return string.Join(",", RoundsConfigManager.Get().roundCaliberTypes);
            })];
        }
    }

    /// <summary>
    /// Each client draws a duel's rounds holding the operator's settings as it read them; the duel server reads none. From the
    /// same starts and the profiles as the clients sent them, all three draw the same rounds, and a hunt only where neither
    /// client's settings switch hunting off.
    /// </summary>
    [Theory]
    [InlineData("""{"AbTestSingleRoundPerMatch":true}""", """{"AbTestSingleRoundPerMatch":true}""", true)]
    [InlineData("""{"HuntingSettings":{"GameModeEnabled":false}}""", """{"HuntingSettings":{"GameModeEnabled":false}}""", false)]
    [InlineData("""{"HuntingSettings":{"GameModeEnabled":false}}""", "{}", false)]
    [InlineData("{}", "{}", true)]
    public void TheOperatorsSwitchesLeaveADuelsCopiesWithTheSameRounds(string annsSettings, string bosSettings, bool hunts)
    {
        // Its second round is a semi-automatic one or a hunt, of one weight each.
        const int ARENA_WITH_HUNTS = 5;
        // The seeds 1 to 20 replace the drawn ones, so whether a hunt turns up is the same on
        // every run. ToList matters: a lazy query would draw new starts for each copy.
        var starts = Enumerable.Range(1, 20).Select(seed =>
        {
            var start = DuelStart.Draw();
            start.roundsConfigManagerSeed = (ulong)seed;
            return start;
        }).ToList();
        // Both descriptions are made first, because each client below needs the bytes that the
        // other sent.
        byte[] annSent = Describe(annsSettings), boSent = Describe(bosSettings);

        var atAnns = OnAClient(annsSettings, boSent);
        var atBos = OnAClient(bosSettings, annSent);
        // The client goes before the server is made, and the settings return to their defaults, so
        // the third copy knows of the switches only through the two packed profiles.
        ClientManager.DestroyInstance();
        CorvaleManager.corvaleGameConfig = new();
        ServerManager.CreateInstance();
        Assert.True(DuelStart.TryLoadProfile(PlayerProfile.Instance, annSent));
        Assert.True(DuelStart.TryLoadProfile(OpponentProfile.Instance, boSent));
        var onTheServer = Rounds();

        Assert.Equal(onTheServer, atAnns);
        Assert.Equal(onTheServer, atBos);
        Assert.All(onTheServer, rounds => Assert.Equal(2, rounds.Length));
        // One hunt among the 20 second rounds is enough for true; false demands none at all.
        Assert.Equal(hunts, onTheServer.Any(rounds => rounds.Contains(Armory.CaliberType.SG_ShortRange)));

        // A client as it describes itself, holding these settings: its own profile keeps what the player has unlocked.
        byte[] Describe(string settings)
        {
            CorvaleManager.corvaleGameConfig = RemoteJson.Read<CorvaleGameConfig>(settings);
            // Destroyed first, because CreateInstance refuses while an instance exists.
            ClientManager.DestroyInstance();
            ClientManager.CreateInstance(new(), MatchType.Progression);
            Assert.True(PlayerProfile.Instance.DeSerialize(LateGameProfile, fromOnline: true));
            var sent = ClientManager.Instance.Describe().lzmaPlayerProfile;
            Assert.True(PlayerProfile.Instance.IsHuntingModeUnlocked());
            return sent;
        }

        List<Armory.CaliberType[]> OnAClient(string settings, byte[] opponentSent)
        {
            // Called for what it leaves behind, not for its result: this client's settings,
            // instance and own profile, which the other client's turn has overwritten.
            Describe(settings);
            Assert.True(DuelStart.TryLoadProfile(OpponentProfile.Instance, opponentSent));
            return Rounds();
        }

        List<Armory.CaliberType[]> Rounds() => [.. starts.Select(start =>
        {
            DuelStart.Seed(start, ARENA_WITH_HUNTS);
            // ToArray keeps this start's rounds apart from those that the next Seed draws.
            return RoundsConfigManager.Get().roundCaliberTypes.ToArray();
        })];
    }

    /// <summary>
    /// A tournament's and the hall of fame's modifiers change the field that a duel plays on (the wind, the targets' health, the
    /// stands' pace), and each of its three copies equips them for itself: both clients and the server play under those that
    /// both players bring in the profiles that they sent, and an arena's duel under none. Two players of the hall of fame on
    /// two local dates bring two pairs; a day that turns on a client after it has sent its profile changes nothing.
    /// </summary>
    [Theory]
    [InlineData(DesignConfig.HALL_OF_FAME_ARENA_IDX, MatchType.Progression, "Storm,Durability", "Durability,Haze", "Durability")]
    [InlineData(1, MatchType.Tournament, "Storm,Pandemonium", "Storm,Pandemonium", "Storm,Pandemonium")]
    [InlineData(1, MatchType.Progression, "Storm", "Storm", "")]
    public void ADuelsThreeCopiesPlayUnderTheModifiersThatBothPlayersBring(
        int arena, MatchType matchType, string annsModifiers, string bosModifiers, string played)
    {
        byte[] annSent = Sent(annsModifiers), boSent = Sent(bosModifiers);
        var atAnns = OnAClient(annsModifiers, boSent);
        var atBos = OnAClient(bosModifiers, annSent);
        // Both instances are destroyed so that the server cannot pass by reading the modifiers
        // that the last client equipped.
        ClientManager.DestroyInstance();
        TournamentModifiers.DestroyInstance();

        StartServer();
        foreach (var (name, sent) in new[] { ("Ann", annSent), ("Bo", boSent) })
        {
            var peer = Join();
            peer.Link.SendMessage(Describe(name, arena, matchType: matchType, packedProfile: sent));
            Until(() => peer.Got<API_ClientAccepted>() != null);
        }
        Until(() => Server.GetState() == ServerManager.State.Running);
        var onTheServer = Equipped();

        // Only what both bring is played: "Storm,Durability" against "Durability,Haze" leaves
        // "Durability". In the plain arena both bring Storm and still nothing is equipped.
        Assert.Equal((played, matchType == MatchType.Tournament), onTheServer);
        Assert.Equal(onTheServer, atAnns);
        Assert.Equal(onTheServer, atBos);

        // A client as it describes itself, bringing these modifiers.
        byte[] Sent(string modifiers)
        {
            ClientManager.DestroyInstance();
            ClientManager.CreateInstance(new() { arenaId = arena }, matchType);
            var profile = PlayerProfile.Instance;
            Assert.True(profile.DeSerialize(LateGameProfile, fromOnline: true));
            Bring(modifiers);
            var sent = ClientManager.Instance.Describe().lzmaPlayerProfile;
            // Stands for the day turning after the profile was sent. The live profile now holds
            // only Earthquake, so a copy that equipped from it would no longer match the server's.
            Bring("Earthquake");
            return sent;
        }

        (string, bool) OnAClient(string modifiers, byte[] opponentSent)
        {
            // Run again to make this the current client; it ends with Earthquake in the live
            // profile, as Sent leaves it.
            Sent(modifiers);
            Assert.True(DuelStart.TryLoadProfile(OpponentProfile.Instance, opponentSent));
            DuelStart.EquipModifiers(arena, matchType);
            return Equipped();
        }

        static void Bring(string modifiers)
        {
            TournamentModifiers.Type[] types = [.. modifiers.Split(',').Select(Enum.Parse<TournamentModifiers.Type>)];
            // Both places are filled whatever the match, so a duel that reads the wrong one, or
            // reads either in a plain arena, shows modifiers that it should not have.
            PlayerProfile.Instance.SetHOFModifers(types);
            PlayerProfile.Instance.GetTournamentPlayerInfo().currentModifiers = types;
        }

        // Sorted by the enum's own order, so two copies compare equal however they equipped; an
        // expected string with several names must list them in that order.
        static (string, bool) Equipped() =>
            (string.Join(",", TournamentModifiers.Instance.GetEquippedModifierInGame().Order().Select(type => $"{type}")),
                TournamentModifiers.Instance.IsInTournament());
    }

    [Fact]
    public void MangledFramesAndDatagramsLeaveTheServerServing()
    {
        StartServer();
        // A fixed seed makes the same rubbish on each run, so a failure can be repeated.
        var random = new Random(1);
        var ann = Admit("Ann", arena: 0);
        var datagrams = Dial(ann.Got<API_ClientAccepted>()!.udpPort, SocketType.Dgram);
        byte[][] samples = [.. WireTests.Vectors.Select(vector => WireTests.Bytes(vector.Hex))];
        for (int batch = 0; batch < 50; batch++)
        {
            // The stream ends in bytes that are no frame at all.
            using var stream = Dial(Server.Port);
            // The payload is mangled before it is framed. The frame stays whole, so the damage
            // reaches the decoder instead of ending the stream at the first bad byte.
            var frames =
                Enumerable.Range(0, 1000).SelectMany(_ => Frame(1, Mangle(random, samples[random.Next(1, samples.Length)])));
            stream.Send([.. frames, .. Mangle(random, new byte[64])]);
            // Only the sending side is closed: the server can read to the end of the batch, and
            // its own close can still be awaited below.
            stream.Shutdown(SocketShutdown.Send);
            for (int i = 0; i < 1000; i++)
                datagrams.Send(Mangle(random, [(byte)random.Next(9), 2, 0, .. samples[random.Next(samples.Length)]]));
            Until(() => stream.Poll(0, SelectMode.SelectRead));
        }
        // The results are ignored because Mangle sometimes changes nothing and the profile may
        // load; what counts is that no damage makes TryLoadProfile throw.
        for (int i = 0; i < 300; i++)
            DuelStart.TryLoadProfile(OpponentProfile.Instance, Mangle(random, LZMAtools.Compress("{\"version\":1}")));

        // Each link that sent rubbish is logged once, whatever the amount.
        var errors = TakeErrors();
        Assert.All(errors, error => Assert.StartsWith("Multiplayer message", error));
        // There are 50 streams with 1000 bad frames each, so more than 50 errors would mean that a
        // link was logged twice.
        Assert.InRange(errors.Count, 1, 50);
        Assert.NotEmpty(m_heard);
        // Ann has kept her place and the rubbish links have freed theirs, so Bo is client 2.
        Assert.Equal(2, Admit("Bo", arena: 0).Got<API_ClientAccepted>()?.id);
    }

    /// <summary>
    /// The test plays the server with raw sockets, so it can write any bytes at all to a real
    /// client manager.
    /// </summary>
    [Fact]
    public void MangledFramesAndDatagramsLeaveAClientPlaying()
    {
        using var listener = Own(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        listener.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        listener.Listen();
        Config.LOCAL_PORT = ((System.Net.IPEndPoint)listener.LocalEndPoint!).Port;
        // The timeout, five seconds, makes the blocking ReceiveFrom below fail rather than hang
        // the run.
        var datagrams = Own(new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 5000 });
        datagrams.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));

        ClientManager.CreateInstance(new() { name = "Ann" }, MatchType.Progression);
        var client = ClientManager.Instance;
        Until(() => listener.Poll(0, SelectMode.SelectRead));
        using var stream = listener.Accept();
        Until(() => stream.Available > 0);
        ushort udpPort = (ushort)((System.Net.IPEndPoint)datagrams.LocalEndPoint!).Port;
        // The acceptance is built by hand, with the UDP port low byte first: port 50000 is 0xC350
        // and goes as 50, C3.
        stream.Send(Frame(1, [3, 1, 0, 0, (byte)udpPort, (byte)(udpPort >> 8), 0, 0]));
        Until(() => datagrams.Available > 0);
        System.Net.EndPoint from = new System.Net.IPEndPoint(System.Net.IPAddress.Any, 0);
        // The content is thrown away; the call is made to learn the client's address, to which
        // each later datagram goes.
        datagrams.ReceiveFrom(new byte[1500], ref from);
        // The reply that attaches the side channel: a 2, the length 8 low byte first, then eight
        // characters.
        datagrams.SendTo([2, 8, 0, .. "ABCDEFGH"u8], from);
        Until(() => client.IsConnectedOnUDP);

        var random = new Random(3);
        byte[][] samples = [.. WireTests.Vectors.Select(vector => WireTests.Bytes(vector.Hex))];
        for (int batch = 0; batch < 50; batch++)
        {
            // About one frame in eight gets a random kind, so unknown kinds are tried as well as
            // damaged messages of kind 1.
            var frames = Enumerable.Range(0, 1000).SelectMany(_ =>
                Frame((byte)(random.Next(8) == 0 ? random.Next(256) : 1), Mangle(random, samples[random.Next(samples.Length)])));
            stream.Send([.. frames]);
            for (int i = 0; i < 1000; i++)
                datagrams.SendTo(Mangle(random, [(byte)random.Next(1, 9), .. samples[random.Next(samples.Length)]]), from);
            Host.Step(2);
        }
        // An undamaged emote, "hi", sent after all the rubbish: hearing it shows that the client
        // still finds where frames begin.
        stream.Send(Frame(1, WireTests.Bytes("0A 02006869")));
        Until(() => m_heard.Exists(heard => heard.Message is Emoji { uniqueId: "hi" }));

        Assert.Equal(ClientManager.State.Running, client.GetState());
        // All 50 batches came over one link, so exactly one error is expected.
        Assert.StartsWith("Multiplayer message", Assert.Single(TakeErrors()));

        // A length that no frame can have ends the link, and the client says so once.
        stream.Send([0x7F, 0xFF, 0xFF, 0xFF, 1]);
        Until(() => client.GetState() == ClientManager.State.Disconnected);
        // Further steps give a second report of the same loss time to appear before the count.
        Host.Step(5);
        Assert.Single(m_heard, heard => heard is (1, API_Disconnect));
    }

    /// <summary>
    /// Sends a 1, the length low byte first and the text, so "0123" goes as 1, 4, 0 and four
    /// characters. The assertion waits for the reply, so the server has handled the attachment
    /// before the socket is used.
    /// </summary>
    Socket AttachUdp(int port, string connectInfo)
    {
        var socket = Dial(port, SocketType.Dgram);
        byte[] info = System.Text.Encoding.UTF8.GetBytes(connectInfo);
        socket.Send([1, (byte)info.Length, (byte)(info.Length >> 8), .. info]);
        Assert.Equal(2, Read(socket)[0]);
        return socket;
    }

    /// <summary>
    /// The leading 7 marks a datagram that carries a message. The assertion stops a test from
    /// passing because its message did not fit into 1500 bytes and was never sent.
    /// </summary>
    static void SendUdp(Socket socket, Message message)
    {
        Assert.True(new PayloadWriter(1500).TryWrite(message, out var payload));
        socket.Send([7, .. payload]);
    }

    /// <summary>
    /// One time in four the sample is cut to a shorter length of at least one byte, then up to
    /// three bytes are overwritten at random. It may come out unchanged, so tests cannot expect
    /// each result to be bad. The sample must not be empty; the range makes a copy, so it is left
    /// as it was.
    /// </summary>
    static byte[] Mangle(Random random, byte[] sample)
    {
        byte[] bytes = sample[..(random.Next(4) == 0 ? random.Next(1, sample.Length) : sample.Length)];
        for (int left = random.Next(4); left > 0; left--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    /// <summary>
    /// A packed profile is sent as it is and wins over the text one, which is compressed here; with
    /// neither, the late-game profile is used.
    /// </summary>
    static API_PlayerDescription Describe(string name, int arena, string? profile = null,
        MatchType matchType = MatchType.Progression, byte[]? packedProfile = null) =>
        new()
        {
            name = name,
            anonID = name,
            arenaId = arena,
            matchType = matchType,
            lzmaPlayerProfile = packedProfile ?? LZMAtools.Compress(profile ?? LateGameProfile),
        };

    void StartServer()
    {
        Scenes.Load(SceneNames.DuelServer);
        // Get gives null until the scene has made the server, hence the null check. Only once it
        // is discovering does its port count, so the port is copied after the wait.
        Until(() => ServerManager.Get()?.GetState() == ServerManager.State.Discovering);
        Config.LOCAL_PORT = Server.Port;
    }

    /// <summary>
    /// Returns before the link is connected; callers send at once all the same and rely on the link
    /// to hold messages until it is. Without its Update among the pumps, the link would not move.
    /// </summary>
    Peer Join()
    {
        var peer = new Peer();
        m_peers.Add(peer);
        Pumps.Add(peer.Link.Update);
        return peer;
    }

    /// <summary>
    /// Only for descriptions that the server should take: a refused one is never accepted, so tests
    /// of refusal use Join and wait for Lost instead.
    /// </summary>
    Peer Admit(string name, int arena, MatchType matchType = MatchType.Progression)
    {
        var peer = Join();
        peer.Link.SendMessage(Describe(name, arena, matchType: matchType));
        Until(() => peer.Got<API_ClientAccepted>() != null);
        return peer;
    }
}
