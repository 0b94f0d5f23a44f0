using System.Text.RegularExpressions;
using Torvane.Economy;
using Torvane.MP;
using Modifier = Torvane.Economy.TournamentModifiers.Type;

namespace Torvane.Journeys;

/// <summary>
/// Two players of the hall of fame meet there through a duel server. The hall's pair of modifiers is drawn from the player's
/// local date, and the second player lives in a time zone whose date is another, where there is one: each brings its own
/// pair, and both games and the server play under the modifiers that both bring, and agree on every round and the result.
/// </summary>
static partial class HallOfFameDuelJourney
{
    const int Arena = DesignConfig.HALL_OF_FAME_ARENA_IDX;
    const string RecordKey = "record", BroughtKey = "brought", PlayedKey = "played";

    [Journey("hall-of-fame-duel")]
    static async Task Duel(Player player)
    {
        DuelRecord? mine = null;
        Modifier[] brought = [], played = [];
        var (server, other) = await EventDuel.Play(player, "hall-of-fame-duel-second", async (game, port, name, opponent) =>
        {
            var duelist = await Enter(game, port, name);
            (brought, played) = await Meet(game, duelist, opponent);
            mine = await duelist.PlayOn();
        });
        var theirs = other.Recall<DuelRecord>(RecordKey);
        var theirsBrought = other.Recall<Modifier[]>(BroughtKey);
        Log.Info($"Here the hall of fame brings {Write(brought)}, there {Write(theirsBrought)}.");

        // Either order of the pair is the same pair; only a date of another pair tells the rule apart.
        if (Write(brought) == Write(theirsBrought))
            Log.Info("No time zone has a date of another pair now: both bring the same.");
        var both = Write(brought.Intersect(theirsBrought));
        player.Expect(Write(played), both);
        player.Expect(Write(other.Recall<Modifier[]>(PlayedKey)), both);
        player.Expect(ServerPlayed(server.Log), both);

        // The hall's targets move, on each copy by its own frames, until the shot stops them and carries where they stood: where
        // a turn's first target stood as the turn began may differ between the copies, and where the shots struck may not.
        string turnsHere = string.Join(" | ", mine!.Turns);
        string turnsThere = string.Join(" | ", theirs.Turns.Select(DuelJourneys.Mirror));
        player.Expect(string.Join(" ", mine.Rounds), string.Join(" ", theirs.Rounds));
        player.Expect(Whose(turnsHere), Whose(turnsThere));
        DuelJourneys.ExpectSameResult(player, mine, theirs);
        DuelJourneys.ExpectSameLandings(player, mine, theirs);
        if (turnsHere != turnsThere)
            Log.Info($"The turns' first targets stood at {turnsHere} here and {turnsThere} there.");
    }

    /// <summary>Each turn's round, index and shooter, without where its first target stood.</summary>
    static string Whose(string turns) =>
        string.Join(" | ", turns.Split(" | ").Select(turn => string.Join(' ', turn.Split(' ')[..2])));

    [Peer("hall-of-fame-duel-second")]
    static Task SecondPlayer(Player player) => EventDuel.PlayTheOther(player, async (game, port, name, opponent) =>
    {
        var duelist = await Enter(game, port, name, AnotherDate);
        var (brought, played) = await Meet(game, duelist, opponent);
        game.Remember(BroughtKey, brought);
        game.Remember(PlayedKey, played);
        game.Remember(RecordKey, await duelist.PlayOn());
    });

    /// <summary>Starts a game whose player has reached the hall of fame, with rifles for it.</summary>
    static async Task<Duelist> Enter(Player player, int port, string name, Action<Player>? elsewhere = null)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(Game.MultiplayerBuildType.Local, port), name, profile =>
        {
            LateGame.Prepare(profile);
            profile.SetHallOfFameArenaUnlocked();
            profile.AddTrophiesNoCheck(HOFManager.ArenaId, 300);
            ArenaKits.Equip(Arena);
            elsewhere?.Invoke(player);
        });
        return duelist;
    }

    /// <summary>Meets the other game in the hall of fame: what this game brought to the duel, and what it plays under.</summary>
    static async Task<(Modifier[] Brought, Modifier[] Played)> Meet(Player player, Duelist duelist, string opponent)
    {
        await duelist.Meet(Arena, opponent);
        var brought = ClientManager.Instance.ModifiersSent(TournamentModifiers.ModifierLocation.HOFArena);
        player.Expect(brought.Length, 2, "the hall of fame to bring its pair of modifiers");
        player.Expect(!TournamentModifiers.Instance.IsInTournament(), "the hall's modifiers, not a tournament's");
        return (brought, [.. TournamentModifiers.Instance.GetEquippedModifierInGame()]);
    }

    /// <summary>
    /// Moves the game to a time zone whose date draws a pair that shares one modifier with the pair of the first player's,
    /// who stays in the game's own; else to one of any other pair.
    /// </summary>
    static void AnotherDate(Player player)
    {
        var home = player.Host.UtcOffset;
        var first = HOFManager.Instance.GenerateModifiers();
        var zones = Enumerable.Range(-12, 27).Select(hours => TimeSpan.FromHours(hours))
            .Select(zone => (Zone: zone, Shared: PairIn(zone).Intersect(first).Count())).ToList();
        var chosen = zones.Where(zone => zone.Shared == 1).Concat(zones.Where(zone => zone.Shared == 0))
            .Select(zone => zone.Zone).DefaultIfEmpty(home).First();
        player.Host.UtcOffset = chosen;
        Log.Info($"The second player lives at UTC{chosen.Hours:+0;-0}, where the pair is {Write(PairIn(chosen))}.");

        Modifier[] PairIn(TimeSpan zone)
        {
            player.Host.UtcOffset = zone;
            return HOFManager.Instance.GenerateModifiers();
        }
    }

    /// <summary>What the server's log says it played under.</summary>
    static string ServerPlayed(string log) => ServerStart().Match(log) is { Success: true } start
        ? Write(start.Groups["modifiers"].Value.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Modifier>))
        : "no start of a match";

    [GeneratedRegex(@"Server started scene load: arena -10, a Progression match in \S+?(?: under (?<modifiers>[^.]+))?\.")]
    private static partial Regex ServerStart();

    /// <summary>A set of modifiers, in one order whatever the order given.</summary>
    static string Write(IEnumerable<Modifier> modifiers) => string.Join(",", modifiers.Order());
}
