using System.Globalization;
using Torvane.Economy;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>Two games, each with its own data and past, play each other through a duel server over real sockets.</summary>
static class DuelJourneys
{
    /// <summary>It plays a bolt-action round and a semi-automatic one.</summary>
    const int Arena = 2;

    const string PortKey = "port", KindKey = "kind", RecordKey = "record", StallKey = "stall";

    /// <summary>
    /// Seconds that the second client stands still late in the semi-automatic round, short of the first client's post-turn
    /// show and the turn end's delay together.
    /// </summary>
    const float Stall = 3.5f;

    /// <summary>
    /// Seconds that the second client stands still in the far-behind duel: past the first client's post-turn show and the turn
    /// end's delay, so that the shared time ends while the second still has seconds of its own.
    /// </summary>
    const float FarBehind = 6.5f;
    const string First = "Ann", Second = "Bo";

    /// <summary>The second client's game stands still late in the semi-automatic round, and the sides still agree.</summary>
    [Journey("duel")]
    static Task Duel(Player player) => DuelWithStall(player, Stall);

    /// <summary>
    /// The second client's game stands still so long in the semi-automatic round that the first client has ended the turn
    /// before it goes on: its turn stops where the shared time ends, it is told so, and the sides still agree shot for shot.
    /// </summary>
    [Journey("duel-far-behind")]
    static Task DuelFarBehind(Player player) => DuelWithStall(player, FarBehind);

    static async Task DuelWithStall(Player player, float stall)
    {
        var server = await player.StartDuelServer();
        string seconds = stall.ToString(CultureInfo.InvariantCulture);
        var peer = player.StartPeer(
            "duel-second", new() { [PortKey] = $"{server.Port}", [KindKey] = "Local", [StallKey] = seconds });
        var duelist = new Duelist(player, stall);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, AnOlderHand);
        var mine = await duelist.Play(Arena, Second);
        await player.Finishes(peer);
        var theirs = peer.Recall<DuelRecord>(RecordKey);
        ExpectMirrored(player, mine, theirs, requireUdp: true);
        player.Expect(mine.Rounds.Contains("BoltAction") && mine.Rounds.Contains("SemiAutomaticNew"));

        // Either game may be the second client, which stands still: its turn stops with the shared time, and it is told so.
        player.Expect(mine.ToldOfLag || theirs.ToldOfLag);
    }

    /// <summary>Not the second player's past: more money, and the hunting lesson behind her.</summary>
    public static void AnOlderHand(PlayerProfile profile)
    {
        profile.AddSoftCurrency(250_000);
        profile.AddHardCurrencyFree(900);
        profile.SetHuntingTutorialDone(true);
    }

    [Peer("duel-second")]
    static async Task SecondPlayer(Player player)
    {
        float stall = player.IsGiven(StallKey) ? float.Parse(player.Given(StallKey), CultureInfo.InvariantCulture) : 0;
        var duelist = new Duelist(player, stall);
        var kind = Enum.Parse<MultiplayerBuildType>(player.Given(KindKey));
        await duelist.Start(Duelist.Options(kind, player.GivenNumber(PortKey)), Second);
        player.Remember(RecordKey, await duelist.Play(Arena, First));
    }

    /// <summary>Both sides saw the same rounds, turns, targets, scores and result, each from its own side.</summary>
    public static void ExpectMirrored(Player player, DuelRecord mine, DuelRecord theirs, bool requireUdp)
    {
        player.Expect(string.Join(" ", mine.Rounds), string.Join(" ", theirs.Rounds));
        ExpectSameResult(player, mine, theirs);
        player.Expect(string.Join(" | ", mine.Turns), string.Join(" | ", theirs.Turns.Select(Mirror)));
        ExpectSameLandings(player, mine, theirs);

        // Neither side runs ahead: a turn begins, and the match ends, at nearly the same moment for both.
        string? fault = TimeKeeping.Fault(mine, theirs);
        player.Expect(fault is null, $"turns to keep time, but {fault}");
        Log.Info($"The turns kept time: {TimeKeeping.Summary(mine, theirs)}.");
        foreach (var (side, other) in new[] { (mine, theirs), (theirs, mine) })
        {
            player.Expect(side.AnglesHeard > 0 && (side.WasOnUdp || !requireUdp));
            player.Expect(other.EmoteSent != "", "an emote to be chosen in one of the opponent's turns");
            player.Expect(side.EmoteHeard, other.EmoteSent);
        }
    }

    /// <summary>
    /// Both sides scored the same rounds alike and gave the match to the same side. Rounds that a lost link ended are scored
    /// though neither side played a turn of them.
    /// </summary>
    public static void ExpectSameResult(Player player, DuelRecord mine, DuelRecord theirs)
    {
        string scoresHere = string.Join(" ", mine.Scores.Select(round => $"{round[0]}:{round[1]}"));
        string scoresThere = string.Join(" ", theirs.Scores.Select(round => $"{round[1]}:{round[0]}"));
        Log.Info($"The rounds scored {scoresHere} here and {scoresThere} there.");
        player.Expect(scoresHere, scoresThere);
        player.Expect($"{mine.RoundsWon[0]}:{mine.RoundsWon[1]}", $"{theirs.RoundsWon[1]}:{theirs.RoundsWon[0]}");
    }

    /// <summary>
    /// Each side flies the other's shots too: every shot struck on both, and as near the same spot as a tie-breaker's check of
    /// a peer's claim allows.
    /// </summary>
    public static void ExpectSameLandings(Player player, DuelRecord mine, DuelRecord theirs)
    {
        player.Expect(
            string.Join(" | ", mine.Landings.Select(landing => landing.Shot)),
            string.Join(" | ", theirs.Landings.Select(landing => Mirror(landing.Shot))));
        float apart = mine.Landings.Zip(theirs.Landings, (here, there) => MathF.Abs(here.Distance - there.Distance))
            .DefaultIfEmpty(0).Max();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The {mine.Landings.Count} shots that struck landed no more than {apart * 1e6f:F1} µm apart on the two sides."));
        player.Expect(apart <= 0.0005f, $"the shots to land on the same spots, but they landed up to {apart} m apart");
    }

    public static string Mirror(string turn) =>
        turn.Contains(" mine ") ? turn.Replace(" mine ", " theirs ") : turn.Replace(" theirs ", " mine ");
}
