using System.Globalization;
using Torvane.MP;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// Two games duel while each one's real process is stopped and resumed, as a laptop's lid, a hand-over between networks or a
/// long collection of garbage stops a player's game for seconds: both copies still show the same rounds, scores and result.
/// </summary>
static class DuelStopJourney
{
    const int Arena = 2;
    const string PortKey = "port", StopsKey = "stops", RecordKey = "record";
    const string First = "Ann", Second = "Bo";

    /// <summary>
    /// Names the draw of stops, for playing the draws in turn from a shell; without it, one is drawn at random. Or, as
    /// <c>BoltActionEnd:2:8,RoundChange:1:3.5</c>, the stops themselves.
    /// </summary>
    const string StopsVariable = "TORVANE_DUEL_STOPS";

    /// <summary>Each duel stops at the start, middle or end of a turn of each kind, and at the change of round.</summary>
    static readonly StopMoment[][] s_momentsOfADuel =
    [
        [StopMoment.BoltActionStart, StopMoment.SemiAutomaticMiddle, StopMoment.RoundChange],
        [StopMoment.BoltActionMiddle, StopMoment.SemiAutomaticEnd],
        [StopMoment.BoltActionEnd, StopMoment.SemiAutomaticStart],
    ];

    [Journey("duel-stopped")]
    static async Task Play(Player player)
    {
        var server = await player.StartDuelServer();

        // Once there is company, so that a failure prints it: the stops play again as the variable names them.
        var stops = DrawStops();
        string written = ProcessStop.Write(stops);
        Log.Info($"The processes stop at {written}: {StopsVariable}={written} plays them again.");
        var peer = player.StartPeer(
            "duel-stopped-second", new() { [PortKey] = $"{server.Port}", [StopsKey] = ProcessStop.Write(stops) });
        var duelist = new Duelist(player, stops: stops);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, DuelJourneys.AnOlderHand);
        var mine = await duelist.Play(Arena, Second);
        await player.Finishes(peer, seconds: 180f);
        var theirs = peer.Recall<DuelRecord>(RecordKey);

        // A stop past the links' time-out ends the match, so the stops drawn after it never come.
        string[] made = [.. mine.StopsMade, .. theirs.StopsMade];
        Log.Info($"The processes stopped at {(made is [] ? "no moment" : string.Join(',', made))}.");

        // A stop past the links' time-out loses the stopped game the match, on both copies alike; else it is played out.
        player.Expect(mine.ToldOfDisconnect, theirs.ToldOfDisconnect);
        if (mine.ToldOfDisconnect)
            DuelJourneys.ExpectSameResult(player, mine, theirs);
        else
            DuelJourneys.ExpectMirrored(player, mine, theirs, requireUdp: false);
    }

    [Peer("duel-stopped-second")]
    static async Task SecondPlayer(Player player)
    {
        var duelist = new Duelist(player, stops: ProcessStop.Read(player.Given(StopsKey)));
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second);
        player.Remember(RecordKey, await duelist.Play(Arena, First));
    }

    static ProcessStop[] DrawStops()
    {
        string? given = Environment.GetEnvironmentVariable(StopsVariable);
        if (given is not null && given.Contains(':'))
            return ProcessStop.Read(given);
        int draw = int.TryParse(given, CultureInfo.InvariantCulture, out int chosen) ? chosen : Random.Shared.Next(1000);
        Log.Info($"Draw {draw} of the stops.");
        return ProcessStop.Draw(draw / s_momentsOfADuel.Length, s_momentsOfADuel[draw % s_momentsOfADuel.Length]);
    }
}
