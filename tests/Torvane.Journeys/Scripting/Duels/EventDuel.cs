using Torvane.Managers.Gameplay;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>Two games meet for an event's match through a duel server, each from the event's own screen.</summary>
static class EventDuel
{
    const string PortKey = "port";
    const string First = "Ann", Second = "Bo";

    /// <summary>How one game meets the other: the game, the server's port, its own name and the other's.</summary>
    public delegate Task Meeting(Player player, int port, string name, string opponent);

    /// <summary>Starts a duel server and the other game, which plays <paramref name="peer"/>; both meet.</summary>
    /// <returns>The server, whose log tells what it played, and the other game, which remembers what it saw.</returns>
    public static async Task<(DuelServerProcess Server, PeerGame Other)> Play(Player player, string peer, Meeting meet)
    {
        var server = await player.StartDuelServer();
        var other = player.StartPeer(peer, new() { [PortKey] = $"{server.Port}" });
        await meet(player, server.Port, First, Second);
        await player.Finishes(other);
        return (server, other);
    }

    /// <summary>The other game's side of <see cref="Play"/>.</summary>
    public static Task PlayTheOther(Player player, Meeting meet) => meet(player, player.GivenNumber(PortKey), Second, First);

    /// <summary>
    /// From the event's screen, once the other game is there too: play, see the other game's player found, and the duel of
    /// <paramref name="kind"/> begin.
    /// </summary>
    public static async Task Begins(
        Player player, string name, string opponent, Target screen, Target search, MatchType kind, string shots)
    {
        await player.Meets(name, opponent);
        await player.Tap("Play", on: screen);
        await player.Sees(search);
        await player.Sees(opponent, on: search, seconds: 60f);
        await player.Shot($"{shots}-opponent-found");
        await player.Until(() => GameManager.Get() is { } match && match.GetCurrentRoundType() != RoundType.None, seconds: 90f,
            "the duel to begin");
        player.Expect(Loadout.matchType == kind && Loadout.hisName == opponent, $"a {kind} duel with the other game");
        await player.Shot($"{shots}-duel-begins", after: 1f);
    }
}
