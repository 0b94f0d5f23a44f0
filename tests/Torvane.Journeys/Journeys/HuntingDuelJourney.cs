using System.Globalization;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// Two games duel in a hunting round and shoot at its animals: at each shot both copies hold every animal still standing at
/// the same place, both show the same hits, rounds, scores and result, and the server's copy refuses nothing that either sent.
/// </summary>
static class HuntingDuelJourney
{
    const int Arena = 2;
    const string PortKey = "port", RecordKey = "record";
    const string First = "Ann", Second = "Bo";

    /// <summary>How far apart, in metres, the two copies may hold an animal at a shot: what the noted digits round.</summary>
    const float Apart = 0.002f;

    [Journey("duel-hunting")]
    static async Task Play(Player player)
    {
        var server = await player.StartDuelServer(secondRound: CaliberType.SG_ShortRange);
        var peer = player.StartPeer("duel-hunting-second", new() { [PortKey] = $"{server.Port}" });
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            AHunter(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        ToTheHunt();
        await duelist.Meet(Arena, Second);
        var playing = duelist.PlayOn();
        await player.Until(() => playing.IsCompleted || IsHuntingTurn(), seconds: 180f, "a hunting turn");
        await player.Shot("hunting", after: 1f);
        var mine = await playing;
        await player.Finishes(peer, seconds: 180f);
        var theirs = peer.Recall<DuelRecord>(RecordKey);

        player.Expect(mine.Rounds.Contains($"{RoundType.Hunting}"),
            $"a hunting round, but the rounds were {string.Join(" ", mine.Rounds)}");
        player.Expect(mine.ToldOfDisconnect, false);
        player.Expect(string.Join(" ", mine.Rounds), string.Join(" ", theirs.Rounds));
        ExpectSameHerds(player, mine, theirs);

        // The server's own copy plays the hunt as the players' copies do, so it refuses nothing that a fair player sent.
        var refused = server.Log.Split('\n').Where(line => line.Contains(" refused because ")).ToList();
        player.Expect(refused.Count == 0,
            $"the server to take what both players sent, but it logged: {string.Join(" | ", refused)}");
        DuelJourneys.ExpectSameLandings(player, mine, theirs);
        DuelJourneys.ExpectSameResult(player, mine, theirs);
    }

    [Peer("duel-hunting-second")]
    static async Task SecondPlayer(Player player)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second, AHunter);
        await player.Reaches(SceneNames.MainMenu);
        ToTheHunt();
        var playing = duelist.Play(Arena, First);
        await player.Until(() => playing.IsCompleted || IsHuntingTurn(), seconds: 300f, "a hunting turn");
        await player.Shot("hunting", after: 1.5f);
        player.Remember(RecordKey, await playing);
    }

    /// <summary>A player who has learnt to hunt, with the shotgun played before.</summary>
    public static void AHunter(PlayerProfile profile)
    {
        profile.SetHuntingModeUnlocked(true);
        profile.SetHuntingTutorialDone(true);
        profile.SetPlayedCaliberType(CaliberType.SG_ShortRange);
    }

    /// <summary>
    /// The arena's second round is the shotgun's hunt, by the testers' switch, which both games and the server set alike: a
    /// duel's rounds are drawn from its shared seed, which the server draws afresh for each duel.
    /// </summary>
    public static void ToTheHunt() => RoundsConfigManager.Get().SetDebug2ndRoundCaliber(Arena, CaliberType.SG_ShortRange);

    static bool IsHuntingTurn() => GameManager.Get() is { state: GameState.Turn } match && match.IsRound(RoundType.Hunting);

    /// <summary>
    /// At each hunting shot, both copies held the same animals standing, each at the same place: a herd that parts is told at
    /// the shot where it parted, with the animals that stood on one copy only, long before the scores show it.
    /// </summary>
    public static void ExpectSameHerds(Player player, DuelRecord mine, DuelRecord theirs)
    {
        Log.Info($"The herd here: {string.Join(" | ", mine.Herds)}");
        Log.Info($"The herd there: {string.Join(" | ", theirs.Herds.Select(DuelJourneys.Mirror))}");
        player.Expect(mine.Herds.Count > 0, "the herd to be noted at the hunting shots");
        player.Expect(string.Join(" | ", mine.Herds.Select(Shot)),
            string.Join(" | ", theirs.Herds.Select(DuelJourneys.Mirror).Select(Shot)));
        float most = 0;
        foreach (var (here, there) in mine.Herds.Zip(theirs.Herds))
        {
            // A copy whose round ended in the frame that ended its last turn has put the herd away by then.
            var (placesHere, placesThere) = (Places(here), Places(there));
            if (placesHere.Count == 0 || placesThere.Count == 0)
                continue;
            string[] onlyHere = [.. placesHere.Keys.Except(placesThere.Keys)];
            string[] onlyThere = [.. placesThere.Keys.Except(placesHere.Keys)];
            player.Expect(onlyHere.Length + onlyThere.Length == 0,
                $"the same animals to stand on both sides after shot {Shot(here)}, but {Standing(onlyHere)} stood here only "
                + $"and {Standing(onlyThere)} there only");
            float apart = placesHere.Max(animal => Vector2.Distance(animal.Value, placesThere[animal.Key]));
            player.Expect(apart <= Apart,
                $"the animals to stand at the same places after shot {Shot(here)}, but one stood {apart} m apart");
            most = MathF.Max(most, apart);
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"At {mine.Herds.Count} hunting shots the animals stood no more than {most * 1000:F1} mm apart on the two sides."));
    }

    static string Standing(string[] animals) => animals.Length == 0 ? "none" : string.Join(", ", animals);

    /// <summary>A herd's shot, and whose it was.</summary>
    static string Shot(string herd) => string.Join(' ', herd.Split(' ').Take(2));

    static Dictionary<string, Vector2> Places(string herd) => herd.Split(' ').Skip(2).Where(word => word.Length > 0)
        .Select(word => word.Split(':', ','))
        .ToDictionary(parts => parts[0], parts => new Vector2(
            float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture)));
}
