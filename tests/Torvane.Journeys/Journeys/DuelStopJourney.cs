using System.Globalization;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Armory;
using static Torvane.Game;
using Purse = Torvane.Journeys.DuelServerJourneys.Purse;

namespace Torvane.Journeys;

/// <summary>
/// Two games duel while each one's real process is stopped and resumed, as a laptop's lid, a hand-over between networks or a
/// long collection of garbage stops a player's game for seconds: both copies still show the same rounds, scores and result,
/// and each player keeps what that result gives, once.
/// </summary>
static class DuelStopJourney
{
    const int Arena = 2;
    const string PortKey = "port", StopsKey = "stops", RecordKey = "record", PurseKey = "purse";
    const string First = "Ann", Second = "Bo";

    /// <summary>
    /// Names the draw of stops, for playing the draws in turn from a shell; without it, one is drawn at random. Or, as
    /// <c>BoltActionEnd:2:8,RoundChange:1:3.5</c>, the stops themselves. A stop at a hunting moment makes the second round
    /// the shotgun's hunt, on both games and the server.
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
        var stops = DrawStops();
        bool hunts = Hunts(stops);
        var server = await player.StartDuelServer(secondRound: hunts ? CaliberType.SG_ShortRange : null);

        // Once there is company, so that a failure prints it: the stops play again as the variable names them.
        string written = ProcessStop.Write(stops);
        Log.Info($"The processes stop at {written}: {StopsVariable}={written} plays them again.");
        var peer = player.StartPeer(
            "duel-stopped-second", new() { [PortKey] = $"{server.Port}", [StopsKey] = ProcessStop.Write(stops) });
        var duelist = new Duelist(player, stops: stops);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            Prepare(profile, hunts);
        });
        var (mine, myPurse) = await PlayToTheMenu(player, duelist, Second, hunts);
        await player.Finishes(peer, seconds: 180f);
        var theirs = peer.Recall<DuelRecord>(RecordKey);

        // A stop past the links' time-out ends the match, so the stops drawn after it never come.
        string[] made = [.. mine.StopsMade, .. theirs.StopsMade];
        Log.Info($"The processes stopped at {(made is [] ? "no moment" : string.Join(',', made))}.");

        // A stop past the links' time-out loses the stopped game the match, on both copies alike; else it is played out.
        // A herd roams: its animals are compared where each shot held them, not where each copy began a turn.
        player.Expect(mine.ToldOfDisconnect, theirs.ToldOfDisconnect);
        if (mine.ToldOfDisconnect)
            DuelJourneys.ExpectSameResult(player, mine, theirs);
        else if (!hunts)
            DuelJourneys.ExpectMirrored(player, mine, theirs, requireUdp: false);
        else
        {
            player.Expect(mine.Rounds.Contains($"{RoundType.Hunting}"), $"a hunt, but it played {string.Join(" ", mine.Rounds)}");
            player.Expect(string.Join(" ", mine.Rounds), string.Join(" ", theirs.Rounds));
            HuntingDuelJourney.ExpectSameHerds(player, mine, theirs);
            DuelJourneys.ExpectSameLandings(player, mine, theirs);
            DuelJourneys.ExpectSameResult(player, mine, theirs);
        }
        DuelServerJourneys.ExpectResultKept(player, mine, myPurse[0], myPurse[1], "here");
        var theirPurse = peer.Recall<Purse[]>(PurseKey);
        DuelServerJourneys.ExpectResultKept(player, theirs, theirPurse[0], theirPurse[1], "there");
    }

    [Peer("duel-stopped-second")]
    static async Task SecondPlayer(Player player)
    {
        var stops = ProcessStop.Read(player.Given(StopsKey));
        bool hunts = Hunts(stops);
        var duelist = new Duelist(player, stops: stops);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second,
            profile => Prepare(profile, hunts));
        var (record, purse) = await PlayToTheMenu(player, duelist, First, hunts);
        player.Remember(RecordKey, record);
        player.Remember(PurseKey, purse);
    }

    static bool Hunts(ProcessStop[] stops) => stops.Any(stop => stop.Moment == StopMoment.HuntingTurnChange);

    /// <summary>
    /// Trophies that a loss may take, and for a hunt, a hunter. No win yet, which would bring the arena's later rounds, whose
    /// targets move: the turns' first targets are compared where each copy began the turn.
    /// </summary>
    static void Prepare(PlayerProfile profile, bool hunts)
    {
        profile.AddTrophiesNoCheck(Arena, 40);
        if (hunts)
            HuntingDuelJourney.AHunter(profile);
    }

    /// <summary>Plays the duel and goes back to the menu. Returns what it saw, and the purse before and after.</summary>
    static async Task<(DuelRecord, Purse[])> PlayToTheMenu(Player player, Duelist duelist, string opponent, bool hunts)
    {
        await player.Reaches(SceneNames.MainMenu);
        if (hunts)
            HuntingDuelJourney.ToTheHunt();
        var before = Purse.In(Arena);
        var record = await duelist.Play(Arena, opponent);
        await duelist.BackToTheMenu();
        return (record, [before, Purse.In(Arena)]);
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
