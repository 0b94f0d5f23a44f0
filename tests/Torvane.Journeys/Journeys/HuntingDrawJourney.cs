using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// Two hunters duel, one duel after another, at an arena whose second round is a semi-automatic one or a hunt, drawn from
/// each duel's own seed as a player's duels are: both copies and the server play the same rounds, and both copies score
/// them alike and give the match to the same side. Where one player's operator has switched hunting off, neither player
/// hunts. Each takes some minutes, a duel and its menus at a time, and plays only when named.
/// </summary>
static class HuntingDrawJourney
{
    /// <summary>Its second round is a semi-automatic one or a hunt, of one weight each.</summary>
    const int Arena = 5;

    /// <summary>Duels enough that both second rounds come up but once in 32 runs; it stops as soon as both have.</summary>
    const int MostDuels = 6;

    /// <summary>Duels where a hunt would come up but once in four, were the switched-off side to count for nothing.</summary>
    const int DuelsSwitchedOff = 2;

    const string PortKey = "port", RecordKey = "record";
    const string First = "Ann", Second = "Bo";
    const string Again = "again";

    /// <summary>What one side drew and saw of one duel.</summary>
    public sealed record Duel(string Calibers, DuelRecord Record);

    [Journey("duel-hunting-draw", Minutes = 25, OnlyByName = true)]
    static async Task BothHunt(Player player)
    {
        var duels = await Play(player, MostDuels, services: null);
        string seconds = string.Join(" ", duels.Select(duel => duel.Calibers.Split(' ')[^1]));
        player.Expect(HasBothSecondRounds(duels),
            $"both a hunt and a semi-automatic second round in {duels.Count} duels, but they were {seconds}");
    }

    /// <summary>The first player's operator has switched hunting off: that player brings no hunt to a duel.</summary>
    [Journey("duel-hunting-draw-switched-off", Minutes = 12, OnlyByName = true)]
    static async Task OneSwitchedOff(Player player)
    {
        var staff = player.Keep(new Operator(player));
        staff.Edit("config/corvaleGameConfig.json", "\"FPBonus\": { \"enabled\": true },",
            "\"FPBonus\": { \"enabled\": true },\n  \"HuntingSettings\": { \"GameModeEnabled\": false },");
        var duels = await Play(player, DuelsSwitchedOff, staff.Address);
        int hunts = duels.Count(duel => duel.Calibers.Contains($"{CaliberType.SG_ShortRange}"));
        player.Expect(hunts == 0, $"no hunt where the first player's operator switched hunting off, but {hunts} duels drew one");
    }

    /// <summary>
    /// Plays duels against the second game until both second rounds have come up, or <paramref name="most"/> of them, and
    /// checks each as it ends. Returns the duels as this side saw them.
    /// </summary>
    static async Task<List<Duel>> Play(Player player, int most, Uri? services)
    {
        var server = await player.StartDuelServer();
        var peer = player.StartPeer("duel-hunting-draw-second", new() { [PortKey] = $"{server.Port}" });
        var options = Duelist.Options(MultiplayerBuildType.Local, server.Port);
        await new Duelist(player).Start(services is null ? options : options with { Services = services }, First, AHunter);

        var duels = new List<Duel>();
        bool again = true;
        while (again)
        {
            var duelist = new Duelist(player);
            await duelist.Meet(Arena, Second);
            string calibers = Drawn();
            var record = await duelist.PlayOn();
            duels.Add(new(calibers, record));
            Log.Info($"Duel {duels.Count} drew {calibers} here and played {string.Join(" ", record.Rounds)}.");

            // Copies that drew other rounds part at once: the server refuses the shots of the one that plays another round.
            var refused = Refused(server);
            player.Expect(refused.Count == 0 && !record.ToldOfDisconnect,
                $"duel {duels.Count}, which drew {calibers} here, to be played alike by both copies and the server, but "
                + $"{(record.ToldOfDisconnect ? "this game was told that the other left, and " : "")}the server logged: "
                + string.Join(" | ", refused));
            again = duels.Count < most && (services is not null || !HasBothSecondRounds(duels));
            if (again)
                await duelist.BackToTheMenu();
            await player.Meets($"{First} after duel {duels.Count}", $"{Second} after duel {duels.Count}",
                say: again ? Again : "");

            // It hosts again once both have left the duel.
            if (again)
                await player.Until(() => server.DuelsOpened > duels.Count, seconds: 60f, "the server to host again");
        }
        await player.Finishes(peer, seconds: 180f);
        var theirs = peer.Recall<List<Duel>>(RecordKey);
        player.Expect(theirs.Count, duels.Count);
        foreach (var (here, there) in duels.Zip(theirs))
        {
            Log.Info($"The duel drew {here.Calibers} here and {there.Calibers} there.");
            player.Expect(here.Calibers, there.Calibers);
            player.Expect(string.Join(" ", here.Record.Rounds), string.Join(" ", there.Record.Rounds));
            if (here.Record.Rounds.Contains($"{RoundType.Hunting}"))
                HuntingDuelJourney.ExpectSameHerds(player, here.Record, there.Record);
            DuelJourneys.ExpectSameResult(player, here.Record, there.Record);
            DuelJourneys.ExpectSameLandings(player, here.Record, there.Record);
        }
        Console.WriteLine(string.Join('\n', duels.Select((duel, index) =>
            $"       duel {index + 1} drew {duel.Calibers} on both sides, played {string.Join(" ", duel.Record.Rounds)}")));
        return duels;
    }

    static List<string> Refused(DuelServerProcess server) =>
        [.. server.Log.Split('\n').Where(line => line.Contains(" refused because "))];

    [Peer("duel-hunting-draw-second")]
    static async Task SecondPlayer(Player player)
    {
        await new Duelist(player).Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second,
            AHunter);
        var duels = new List<Duel>();
        bool again = true;
        while (again)
        {
            var duelist = new Duelist(player);
            await duelist.Meet(Arena, First);
            string calibers = Drawn();
            duels.Add(new(calibers, await duelist.PlayOn()));
            Log.Info($"Duel {duels.Count} drew {calibers} here.");
            again = await player.Meets($"{Second} after duel {duels.Count}", $"{First} after duel {duels.Count}") == Again;
            if (again)
                await duelist.BackToTheMenu();
        }
        player.Remember(RecordKey, duels);
    }

    /// <summary>The rounds that this copy drew for the duel that has begun.</summary>
    static string Drawn() => string.Join(" ", RoundsConfigManager.Get().roundCaliberTypes);

    static bool HasBothSecondRounds(List<Duel> duels) =>
        duels.Any(duel => duel.Calibers.EndsWith($"{CaliberType.SG_ShortRange}", StringComparison.Ordinal))
        && duels.Any(duel => duel.Calibers.EndsWith($"{CaliberType.SA_ShortRange}", StringComparison.Ordinal));

    /// <summary>
    /// A player in the arena, with the weapons that it recommends, who has learnt to hunt and has played every rifle that the
    /// arena draws.
    /// </summary>
    static void AHunter(PlayerProfile profile)
    {
        DuelJourneys.AnOlderHand(profile);
        LateGame.SeenNotices(profile);
        profile.SetUnlockedArenas(Arena + 1);
        profile.SetHuntingModeUnlocked(true);
        foreach (var caliber in Calibers)
            profile.SetPlayedCaliberType(caliber);
        ArenaKits.Equip(Arena);
        int missing = Armory.Instance.GetArenaInfo(Arena)!.trophy_requirement + 40 - profile.GetTrophies();
        if (missing > 0)
            profile.AddTrophiesNoCheck(Arena, missing);
    }
}
