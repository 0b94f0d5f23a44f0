/*
 * Runs three duels in turn in the first player's game, each against a different failure or route,
 * while opponents run as separate peer games. The first goes through a lossy relay: one opponent
 * is killed mid-duel, then a second plays a whole duel over the same relay and server. The next
 * starts with no server to reach, and the last finds its server through a matchmaker. Peers get
 * their ports as given values, and the "duel-second" peer hands back its record for comparison.
 */
using System.Net;
using System.Net.Sockets;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Services;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// Duels that go wrong: a player who vanishes, a poor network, no server at all, and a meeting through the matchmaker.
/// </summary>
static class DuelFaultJourneys
{
    const int Arena = 2;
    /// <summary>
    /// These strings must equal the keys that the "duel-second" peer in DuelJourneys reads and
    /// writes, since it has its own constants.
    /// </summary>
    const string PortKey = "port", KindKey = "kind", RecordKey = "record";

    static readonly TimeSpan s_lag = TimeSpan.FromMilliseconds(150);

    [Journey("duel-faults")]
    static Story Play() => new Story(OutlastAndPlayThroughARelay).Restart(MeetTheBotWithNoServer)
        .Restart(MeetThroughTheMatchmaker);

    static async Task OutlastAndPlayThroughARelay(Player player)
    {
        var server = await player.StartDuelServer();
        var relay = player.Keep(new Relay(server.Port, s_lag, loss: 0.1));
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, relay.Port), "Ann", DuelJourneys.AnOlderHand);

        // Joins by the relay's port too, so both games' traffic is delayed and thinned.
        var victim = player.StartPeer("duel-vanishing", new() { [PortKey] = $"{relay.Port}" });
        await duelist.Meet(Arena, "Cy");
        victim.Kill();
        await player.Sees(Str.MP_OPPONENT_DISCONNECTED_MESSAGE, seconds: 30f);
        await player.Shot("opponent-gone");
        await player.Tap("OK");
        var outcome = await duelist.PlayOn();
        player.Expect(outcome.RoundsWon[0] > outcome.RoundsWon[1]);
        await duelist.BackToTheMenu();

        // The next peer starts only once the server has opened its second duel, as the first was
        // spent on the vanished opponent.
        await player.Until(() => server.DuelsOpened >= 2, seconds: 30f, "the server to host again");
        var peer = player.StartPeer("duel-second", new() { [PortKey] = $"{relay.Port}", [KindKey] = "Local" });
        var lagged = new Duelist(player);
        var mine = await lagged.Play(Arena, "Bo");
        await player.Finishes(peer);
        // UDP is not required of either side here, but rounds, turns and landings must still
        // agree.
        DuelJourneys.ExpectMirrored(player, mine, peer.Recall<DuelRecord>(RecordKey), requireUdp: false);
        // Proves that the relay really dropped something, so the duel did not pass on a clean
        // link.
        player.Expect(relay.Datagrams.Dropped > 0);
    }

    static async Task MeetTheBotWithNoServer(Player player)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, FreePort()), "Ann");
        await duelist.ChooseArena(Arena);
        await player.Until(() => GameManager.Get() is { } match && match.GetCurrentRoundType() != RoundType.None, seconds: 60f);
        player.Expect(GameManager.Current.GetOpponentAI() != null && !ClientManager.HasInstance);
        await player.Shot("bot-steps-in");
    }

    static async Task MeetThroughTheMatchmaker(Player player)
    {
        var server = await player.StartDuelServer();
        var matchmaker = player.Keep(new Matchmaker(new MatchmakerOptions
        {
            Address = IPAddress.Loopback,
            Port = 0,
            DuelServers = [new DnsEndPoint(IPAddress.Loopback.ToString(), server.Port)],
        }));
        // No stall is given, so this peer plays without standing still.
        var peer = player.StartPeer("duel-second", new() { [PortKey] = $"{matchmaker.Port}", [KindKey] = "Online" });
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Online, matchmaker.Port), "Ann");
        var mine = await duelist.Play(Arena, "Bo");
        await player.Finishes(peer);
        DuelJourneys.ExpectMirrored(player, mine, peer.Recall<DuelRecord>(RecordKey), requireUdp: true);
    }

    /// <summary>Meets the first player, and is then killed by it.</summary>
    [Peer("duel-vanishing")]
    static async Task Vanish(Player player)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), "Cy");
        await duelist.Meet(Arena, "Ann");
        // Keeps the peer's game running in the duel until the first player kills it.
        await player.Wait(120f);
    }

    /// <summary>
    /// Binding to port 0 lets the system pick a port; disposing the socket on return leaves nothing
    /// listening there.
    /// </summary>
    static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
