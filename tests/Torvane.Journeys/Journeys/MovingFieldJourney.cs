using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// Two games duel on the course whose windmill turns in front of each board, and one game's process stands still in the
/// windmill's turn: both copies find the sails where the shooter saw them at each shot, and show the same rounds, scores and
/// result.
/// </summary>
static class MovingFieldJourney
{
    const int Arena = 2;

    /// <summary>Wins in the arena that bring a player to its fourth course, the windmill's.</summary>
    const int WinsToTheWindmill = 3;

    const string PortKey = "port", StopsKey = "stops", RecordKey = "record";
    const string First = "Ann", Second = "Bo";

    /// <summary>The second client stands still in the middle of the windmill's turn, short of the links' time-outs.</summary>
    static readonly ProcessStop[] s_stops = [new(StopMoment.BoltActionMiddle, 2, 3.5f)];

    [Journey("duel-windmill")]
    static async Task Play(Player player)
    {
        var server = await player.StartDuelServer();
        var peer = player.StartPeer(
            "duel-windmill-second", new() { [PortKey] = $"{server.Port}", [StopsKey] = ProcessStop.Write(s_stops) });
        var duelist = new Duelist(player, stops: s_stops);
        bool sawTheSails = false;
        player.FrameRan += (_, _) => sawTheSails |= AreSailsTurning();
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            AtTheWindmill(profile);
        });
        await duelist.Meet(Arena, Second);
        var playing = duelist.PlayOn();
        await player.Until(AreSailsTurning, seconds: 120f, "the windmill to turn in front of a board");
        await player.Shot("windmill", after: 1.5f);
        var mine = await playing;
        await player.Finishes(peer, seconds: 180f);
        var theirs = peer.Recall<DuelRecord>(RecordKey);

        player.Expect(sawTheSails);
        player.Expect(mine.ToldOfDisconnect, false);
        player.Expect(string.Join(" ", mine.Rounds), string.Join(" ", theirs.Rounds));
        DuelJourneys.ExpectSameResult(player, mine, theirs);
        player.Expect(
            string.Join(" | ", mine.Turns.Select(NotAcross)),
            string.Join(" | ", theirs.Turns.Select(DuelJourneys.Mirror).Select(NotAcross)));
        DuelJourneys.ExpectSameLandings(player, mine, theirs);
    }

    /// <summary>
    /// A turn as noted, but for how far across its first board stood as it began: a stand carries its board from the turn's
    /// start on the shooter's copy, and from the shooter's start as heard on the other, and the shot puts it where the shooter
    /// saw it on both.
    /// </summary>
    static string NotAcross(string turn) => string.Join(' ', turn.Split(' ').Where((_, word) => word != 2));

    [Peer("duel-windmill-second")]
    static async Task SecondPlayer(Player player)
    {
        var duelist = new Duelist(player, stops: ProcessStop.Read(player.Given(StopsKey)));
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second, AtTheWindmill);
        player.Remember(RecordKey, await duelist.Play(Arena, First));
    }

    static void AtTheWindmill(Economy.PlayerProfile profile)
    {
        for (int win = profile.GetWins(Arena); win < WinsToTheWindmill; win++)
            profile.IncWins(Arena);
    }

    static bool AreSailsTurning() => GameManager.Get()?.GetCurrentRoundTurn()?.GetObstacles()
        .Any(obstacle => obstacle is MovingObstacle && obstacle.Node.IsShown) == true;
}
