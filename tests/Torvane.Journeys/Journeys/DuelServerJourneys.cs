using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using static Torvane.Economy.Armory;
using static Torvane.Game;

namespace Torvane.Journeys;

/// <summary>
/// A duel that ends before its time: its server is killed, which leaves nobody able to finish it, or one player's own link
/// goes dead, which still loses that player the match.
/// </summary>
static class DuelServerJourneys
{
    const int Arena = 2;
    const string PortKey = "port", PurseKey = "purse", RecordKey = "record";
    const string First = "Ann", Second = "Bo";

    /// <summary>The arena that plays one regular round, whose draw brings the tie-breaker at once.</summary>
    const int TieArena = 1;

    const string ServerKey = "server";

    /// <summary>What a match stakes, and what a lost match counts.</summary>
    public sealed record Purse(int Trophies, long Coins, int Fails)
    {
        public static Purse Now => In(Arena);

        public static Purse In(int arena)
        {
            var profile = PlayerProfile.Instance;
            return new(profile.GetTrophies(arena), profile.GetSoftCurrency(), profile.GetFails(arena));
        }
    }

    /// <summary>Trophies enough that a loss takes some, and a win behind, past the arena's free first match.</summary>
    public static void WithTrophies(PlayerProfile profile) => WithTrophies(profile, Arena);

    static void WithTrophies(PlayerProfile profile, int arena)
    {
        profile.AddTrophiesNoCheck(arena, 40);
        profile.IncWins(arena);
    }

    /// <summary>
    /// The duel server is killed mid-duel: each player is told, in the player's own language (the second plays in Japanese),
    /// that the match has no result, and keeps the trophies and the entry that its launch took.
    /// </summary>
    [Journey("duel-server-dies")]
    static async Task ServerDies(Player player)
    {
        var (server, peer, _, before) = await DuelWithAServer(player, "duel-server-dies-second");
        await player.Meets(First, $"{Second} in the duel");
        server.Kill();
        await KeepsItAll(player, before);
        await player.Finishes(peer);
    }

    [Peer("duel-server-dies-second")]
    static async Task SecondOutlivesTheServer(Player player)
    {
        var (_, before) = await SecondMeetsTheFirst(player);
        await player.Meets($"{Second} in the duel", First);
        await KeepsItAll(player, before);
    }

    /// <summary>
    /// The duel server is killed a fraction of a second after the turn end that may decide the match, the semi-automatic
    /// round's, while that end is still on its way to being played on both copies: neither copy settles the match by it, each
    /// player is told in the player's language that the match has no result and keeps all that its launch took, and the two
    /// copies stand at the same rounds and scores.
    /// </summary>
    [Journey("duel-server-dies-at-the-end")]
    static async Task ServerDiesAtTheEnd(Player player)
    {
        var (server, peer, duelist, before) = await DuelWithAServer(player, "duel-server-dies-at-the-end-second");
        player.Expect(await duelist.PlayUntil(IsDecidingTurnOver), "the semi-automatic round to end before the match");

        float delay = Random.Shared.Next(0, 500) / 1000f;
        Log.Info($"The duel server is killed {delay:0.###} s after the semi-automatic round's turn ended here.");
        await Task.Delay(TimeSpan.FromSeconds(delay));
        await KillsTheServerMidMatch(player, server, peer, duelist, before);
    }

    [Peer("duel-server-dies-at-the-end-second")]
    static async Task SecondOutlivesTheServerAtTheEnd(Player player)
    {
        var (duelist, before) = await SecondMeetsTheFirst(player);
        await EndsWithoutResult(player, duelist, "there");
        player.Remember(RecordKey, duelist.StopWatching());
        await KeepsItAll(player, before);
    }

    /// <summary>
    /// The duel server is killed while a bolt-action shot flies, on this copy, whoever fired it: each copy drops the shot's
    /// outcome with the server, each player is told that the match has no result and keeps all that its launch took, and the two
    /// copies stand at the same rounds and scores.
    /// </summary>
    [Journey("duel-server-dies-in-flight")]
    static async Task ServerDiesInFlight(Player player)
    {
        var (server, peer, duelist, before) = await DuelWithAServer(player, "duel-server-dies-at-the-end-second");
        player.Expect(await duelist.PlayUntil(IsShotInFlight), "a bolt-action shot to fly before the match ended");
        Log.Info("The duel server is killed while a bolt-action shot flies here.");
        await KillsTheServerMidMatch(player, server, peer, duelist, before);
    }

    /// <summary>
    /// Kills the server: this game's match ends without result, its player keeps all, and the peer's copy, which does the same,
    /// stands at the same rounds and scores.
    /// </summary>
    static async Task KillsTheServerMidMatch(
        Player player, DuelServerProcess server, PeerGame peer, Duelist duelist, Purse before)
    {
        server.Kill();
        await EndsWithoutResult(player, duelist, "here");
        var mine = duelist.StopWatching();
        await KeepsItAll(player, before);

        await player.Finishes(peer);
        DuelJourneys.ExpectSameResult(player, mine, peer.Recall<DuelRecord>(RecordKey));
    }

    static bool IsShotInFlight() => GameManager.Current is { } match && match.IsRound(RoundType.BoltAction)
        && match.IsAnyProjectileAlive();

    /// <summary>
    /// The duel server is killed after both games have booked the match and before its first turn, while the clocks are being
    /// set or the first round is being shown: each player is told that the match has no result and keeps the trophies and
    /// the entry.
    /// </summary>
    [Journey("duel-server-dies-in-the-countdown")]
    static async Task ServerDiesInTheCountdown(Player player)
    {
        var server = await player.StartDuelServer();
        var peer = player.StartPeer("duel-server-dies-in-the-countdown-second", new() { [PortKey] = $"{server.Port}" });
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            WithTrophies(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        var before = Purse.Now;
        await duelist.ChooseArena(Arena, Second);

        bool whileSetting = Random.Shared.Next(2) == 0;
        await player.Until(() => GameManager.Get() is { } match && (whileSetting
                ? match.state == GameState.MP_ClientIsWaitingToStart
                : match.state is GameState.StartRound or GameState.StartTurn or GameState.FocusTarget
                    or GameState.PostFocusTarget or GameState.PreTurn),
            seconds: 90f, "the countdown");
        Log.Info($"The duel server is killed in {GameManager.Current.state}, before the first turn.");
        server.Kill();
        await KeepsItAll(player, before);
        await player.Finishes(peer);
    }

    [Peer("duel-server-dies-in-the-countdown-second")]
    static async Task SecondOutlivesTheServerInTheCountdown(Player player)
    {
        var duelist = new Duelist(player);
        var options = Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)) with { Language = "ja" };
        await duelist.Start(options, Second, WithTrophies);
        await player.Reaches(SceneNames.MainMenu);
        var before = Purse.Now;
        await duelist.ChooseArena(Arena, First);
        await KeepsItAll(player, before);
    }

    /// <summary>
    /// Starts a duel server and the second player's game, and meets it in a duel. Returns the purse as it was before.
    /// </summary>
    /// <param name="hunts">Whether the second round is the shotgun's hunt, on both games and the server.</param>
    static async Task<(DuelServerProcess, PeerGame, Duelist, Purse)> DuelWithAServer(
        Player player, string second, bool hunts = false)
    {
        var server = await player.StartDuelServer(secondRound: hunts ? CaliberType.SG_ShortRange : null);
        var peer = player.StartPeer(second, new() { [PortKey] = $"{server.Port}" });
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            WithTrophies(profile);
            if (hunts)
                HuntingDuelJourney.AHunter(profile);
        });
        return (server, peer, duelist, await MeetInTheMiddle(player, duelist, Second, hunts: hunts));
    }

    /// <summary>The second player, who plays in Japanese, meets the first in a duel. Returns the purse as it was.</summary>
    static async Task<(Duelist, Purse)> SecondMeetsTheFirst(Player player, bool hunts = false)
    {
        var duelist = new Duelist(player);
        var options = Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)) with { Language = "ja" };
        await duelist.Start(options, Second, profile =>
        {
            WithTrophies(profile);
            if (hunts)
                HuntingDuelJourney.AHunter(profile);
        });
        return (duelist, await MeetInTheMiddle(player, duelist, First, hunts: hunts));
    }

    /// <summary>
    /// The duel server is killed as a hunting turn hands over to the other shooter on this copy: each player is told, in the
    /// player's language, that the match has no result and keeps all that its launch took, and the two copies stand at the
    /// same rounds and scores.
    /// </summary>
    [Journey("duel-server-dies-in-the-hunt")]
    static async Task ServerDiesInTheHunt(Player player)
    {
        var (server, peer, duelist, before) = await DuelWithAServer(player, "duel-server-dies-in-the-hunt-second", hunts: true);
        player.Expect(await duelist.PlayUntil(IsHuntingTurnChange), "a hunting turn to hand over before the match ended");
        Log.Info($"The duel server is killed in {GameManager.Current.state}, as a hunting turn hands over here.");
        await KillsTheServerMidMatch(player, server, peer, duelist, before);
    }

    [Peer("duel-server-dies-in-the-hunt-second")]
    static async Task SecondOutlivesTheServerInTheHunt(Player player)
    {
        var (duelist, before) = await SecondMeetsTheFirst(player, hunts: true);
        await EndsWithoutResult(player, duelist, "there");
        player.Remember(RecordKey, duelist.StopWatching());
        await KeepsItAll(player, before);
    }

    static bool IsHuntingTurnChange() => GameManager.Current is { } match && match.IsRound(RoundType.Hunting)
        && match.state is GameState.PostTurn or GameState.MP_ClientWaitTurnEnd or GameState.MP_ClientTurnEnded
            or GameState.SwitchPlayer;

    /// <summary>
    /// The duel server is killed once this copy shows the match's end screen: the match is over, so each player keeps what its
    /// result gives, once, on both copies alike, and nobody is told of the server.
    /// </summary>
    [Journey("duel-server-dies-on-the-end-screen")]
    static async Task ServerDiesOnTheEndScreen(Player player)
    {
        var (server, peer, duelist, before) = await DuelWithAServer(player, "duel-server-dies-on-the-end-screen-second");
        var mine = await duelist.PlayOn();
        float delay = Random.Shared.Next(0, 1000) / 1000f;
        Log.Info($"The duel server is killed {delay:0.###} s after the end screen showed here.");
        await Task.Delay(TimeSpan.FromSeconds(delay));
        server.Kill();
        await KeepsTheResult(player, duelist, mine, before, "here");
        await player.Finishes(peer);
        DuelJourneys.ExpectSameResult(player, mine, peer.Recall<DuelRecord>(RecordKey));
    }

    [Peer("duel-server-dies-on-the-end-screen-second")]
    static async Task SecondKeepsTheResult(Player player)
    {
        var (duelist, before) = await SecondMeetsTheFirst(player);
        var record = await duelist.PlayOn();
        player.Remember(RecordKey, record);
        await KeepsTheResult(player, duelist, record, before, "there");
    }

    /// <summary>
    /// The duel server is killed between the settling of the round that ends the match here and its end screen, as the result
    /// goes out: each copy either shows the end screen, and its player keeps what the result gives, or tells its player that
    /// the match has no result, and its player keeps all that the launch took; never both, and the two copies end alike.
    /// </summary>
    [Journey("duel-server-dies-as-the-match-ends")]
    static async Task ServerDiesAsTheMatchEnds(Player player)
    {
        var (server, peer, duelist, before) = await DuelWithAServer(player, "duel-server-dies-as-the-match-ends-second");
        await duelist.PlayUntil(IsMatchSettling);
        // From the round's settling, through its results, to the end screen's opening on both copies.
        float delay = Random.Shared.Next(0, 5000) / 1000f;
        Log.Info($"The duel server is killed {delay:0.###} s after {GameManager.Current.state} of the last round here.");
        await Task.Delay(TimeSpan.FromSeconds(delay));
        server.Kill();
        var mine = await SettlesEitherWay(player, duelist, before, "here");
        await player.Finishes(peer);
        var theirs = peer.Recall<Ending>(RecordKey);
        player.Expect(mine.Settled, theirs.Settled);
        DuelJourneys.ExpectSameResult(player, mine.Record, theirs.Record);
    }

    [Peer("duel-server-dies-as-the-match-ends-second")]
    static async Task SecondSettlesEitherWay(Player player)
    {
        var (duelist, before) = await SecondMeetsTheFirst(player);
        player.Remember(RecordKey, await SettlesEitherWay(player, duelist, before, "there"));
    }

    /// <summary>
    /// The round that may end the match is settled on this copy, or its end screen shows: the semi-automatic round's, which
    /// ends the match unless the rounds stand level.
    /// </summary>
    static bool IsMatchSettling() => GameManager.Current is { } match && match.IsRound(RoundType.SemiAutomaticNew)
        && match.state is GameState.EndRound or GameState.PostRound;

    /// <summary>What one side saw of a match, and whether it ended on its end screen rather than without result.</summary>
    public sealed record Ending(DuelRecord Record, bool Settled);

    /// <summary>
    /// Plays on until the match ends either way: with a notice that it has no result, after which the purse is as it was, or
    /// on its end screen, after which the player keeps what the result gives.
    /// </summary>
    static async Task<Ending> SettlesEitherWay(
        Player player, Duelist duelist, Purse before, string where)
    {
        bool isTold = await duelist.PlayUntil(() => Layers.IsPopupActive(Layers.Popup.GenericMessage));
        if (isTold)
            await Clock.NextFrame();
        var record = duelist.StopWatching();
        Log.Info($"The match ended {(isTold ? "without result" : "on its end screen")} {where}.");
        if (isTold)
            await KeepsItAll(player, before);
        else
            await KeepsTheResult(player, duelist, record, before, where);
        return new(record, !isTold);
    }

    /// <summary>
    /// From the end screen, the player goes back to the menu with what the result gives, once: a win brings trophies and
    /// counts no loss, a loss keeps what its launch took and counts one. Nobody is told of the server there.
    /// </summary>
    static async Task KeepsTheResult(Player player, Duelist duelist, DuelRecord record, Purse before, string where)
    {
        await duelist.BackToTheMenu();
        player.Expect(!player.CanSee(Str.MP_SERVER_GONE_MESSAGE), $"no word of the server once the match was over {where}");
        ExpectResultKept(player, record, before, Purse.Now, where);
    }

    /// <summary>
    /// The purse went from before the launch to after the match as the match's result gives, once: a win brings trophies
    /// and counts no loss, a loss counts one and takes trophies, but for an arena's first match, which is free.
    /// </summary>
    public static void ExpectResultKept(Player player, DuelRecord record, Purse before, Purse after, string where)
    {
        bool won = record.RoundsWon[0] > record.RoundsWon[1];
        Log.Info($"The purse {where} went from {before} to {after}, for a {(won ? "win" : "loss")}.");
        player.Expect(won ? after.Trophies > before.Trophies && after.Fails == before.Fails
                : after.Trophies <= before.Trophies && after.Fails == before.Fails + 1,
            $"the {(won ? "win" : "loss")} to be kept {where}, once, but the purse went from {before} to {after}");
    }

    /// <summary>The turn that may decide the match has run out on this copy, whose end the first client now sends.</summary>
    static bool IsDecidingTurnOver() => GameManager.Current is { } match && match.IsRound(RoundType.SemiAutomaticNew)
        && match.state is GameState.PostTurn or GameState.MP_ClientWaitTurnEnd;

    /// <summary>Plays on until the game tells of the server's loss: a copy that shows its end screen settled the match.</summary>
    static async Task EndsWithoutResult(Player player, Duelist duelist, string where)
    {
        bool isTold = await duelist.PlayUntil(() => Layers.IsPopupActive(Layers.Popup.GenericMessage));
        player.Expect(isTold, $"the match to end without result {where}, but it showed its end screen");
    }

    /// <summary>
    /// The regular time is drawn, and the duel server is killed a fraction of a second after the tie-breaker's second turn
    /// ends, which may decide the match, by the game whose turn it was, while that end is still on its way to the other copy:
    /// neither copy settles the match by it, each player is told in the player's language that the match has no result and
    /// keeps the trophies and the entry, and the two copies stand at the same rounds and scores.
    /// </summary>
    [Journey("duel-server-dies-in-the-tie-breaker")]
    static async Task ServerDiesInTheTieBreaker(Player player)
    {
        var server = await player.StartDuelServer(allowsTestersCommands: true);
        var peer = player.StartPeer("duel-server-dies-in-the-tie-breaker-second",
            new() { [PortKey] = $"{server.Port}", [ServerKey] = $"{server.Id}" });
        var duelist = new Duelist(player, chats: false);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, server.Port), First, profile =>
        {
            DuelJourneys.AnOlderHand(profile);
            WithTrophies(profile, TieArena);
        });
        var before = await MeetInTheMiddle(player, duelist, Second, TieArena);

        // The testers' end of a round gives it to neither side, on both copies, as the server passes it on.
        GameManager.Current.EndRoundCheat(ActorType.None, sendMessage: true);
        await EndsInTheTieBreaker(player, duelist, server.Kill, "here");
        var mine = duelist.StopWatching();
        await KeepsItAll(player, before, TieArena);

        await player.Finishes(peer);
        DuelJourneys.ExpectSameResult(player, mine, peer.Recall<DuelRecord>(RecordKey));
    }

    [Peer("duel-server-dies-in-the-tie-breaker-second")]
    static async Task SecondOutlivesTheServerInTheTieBreaker(Player player)
    {
        var duelist = new Duelist(player, chats: false);
        var options = Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)) with { Language = "ja" };
        await duelist.Start(options, Second, profile => WithTrophies(profile, TieArena));
        var before = await MeetInTheMiddle(player, duelist, First, TieArena);
        int server = player.GivenNumber(ServerKey);
        await EndsInTheTieBreaker(player, duelist, () => DuelServerProcess.Kill(server), "there");
        player.Remember(RecordKey, duelist.StopWatching());
        await KeepsItAll(player, before, TieArena);
    }

    /// <summary>
    /// Plays through the drawn regular time into the tie-breaker. The game whose turn may decide the match kills the server a
    /// moment after that turn ends here; either game then plays on until it tells of the server's loss.
    /// </summary>
    static async Task EndsInTheTieBreaker(Player player, Duelist duelist, Action killServer, string where)
    {
        bool hasTieBreaker = false;
        bool isDecided = await duelist.PlayUntil(() =>
        {
            hasTieBreaker |= GameManager.Current.IsRound(RoundType.TieBreaker);
            return IsDecidingTieBreakerTurnOver() || Layers.IsPopupActive(Layers.Popup.GenericMessage);
        });
        player.Expect(hasTieBreaker, $"the regular time to be drawn {where}, but the match ended before a tie-breaker");
        if (isDecided && IsDecidingTieBreakerTurnOver())
        {
            float delay = Random.Shared.Next(0, 500) / 1000f;
            Log.Info($"The duel server is killed {delay:0.###} s after the tie-breaker's deciding turn ended {where}.");
            await Task.Delay(TimeSpan.FromSeconds(delay));
            killServer();
        }
        await EndsWithoutResult(player, duelist, where);
    }

    /// <summary>
    /// This copy's own tie-breaker turn has run out, the second of its tie-breaker, which may decide the match: its end is on its
    /// way to the other copy.
    /// </summary>
    static bool IsDecidingTieBreakerTurnOver() => GameManager.Current is { } match && match.IsRound(RoundType.TieBreaker)
        && match.IsPlayerTurn() && match.GetTurn() != match.GetCurrentRoundStartingTurn()
        && match.state is GameState.PostTurn or GameState.MP_ClientWaitTurnEnd;

    /// <summary>
    /// One player's link goes dead mid-duel, while the server goes on: that player is told that the match went to the
    /// opponent and loses it, and the opponent wins.
    /// </summary>
    [Journey("duel-link-cut")]
    static async Task LinkCut(Player player)
    {
        var server = await player.StartDuelServer();
        var relay = player.Keep(new Relay(server.Port, TimeSpan.Zero, loss: 0));
        var peer = player.StartPeer("duel-link-cut-second", new() { [PortKey] = $"{server.Port}" });
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, relay.Port), First, WithTrophies);
        var before = await MeetInTheMiddle(player, duelist, Second);
        await player.Meets(First, $"{Second} in the duel");
        relay.Cut();

        await player.Sees(Str.MP_PLAYER_DISCONNECTED_MESSAGE, seconds: 40f);
        await player.Shot("own-link-lost");
        await player.Tap(Str.OK);
        var outcome = await duelist.PlayOn();
        player.Expect(outcome.RoundsWon[0] < outcome.RoundsWon[1], "the match to go to the opponent");
        await duelist.BackToTheMenu();
        var after = Purse.Now;
        player.Expect(after.Trophies < before.Trophies && after.Fails == before.Fails + 1,
            $"the match to be lost, but the purse went from {before} to {after}");

        await player.Finishes(peer);
        var theirs = peer.Recall<Purse[]>(PurseKey);
        player.Expect(
            theirs[1].Trophies > theirs[0].Trophies, $"the opponent to win trophies, but {theirs[0]} became {theirs[1]}");
    }

    [Peer("duel-link-cut-second")]
    static async Task SecondOutlastsTheCut(Player player)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(MultiplayerBuildType.Local, player.GivenNumber(PortKey)), Second, WithTrophies);
        var before = await MeetInTheMiddle(player, duelist, First);
        await player.Meets($"{Second} in the duel", First);

        await player.Sees(Str.MP_OPPONENT_DISCONNECTED_MESSAGE, seconds: 40f);
        await player.Tap(Str.OK);
        var outcome = await duelist.PlayOn();
        player.Expect(outcome.RoundsWon[0] > outcome.RoundsWon[1], "the match to be won");
        await duelist.BackToTheMenu();
        player.Remember(PurseKey, new[] { before, Purse.Now });
    }

    /// <summary>Meets the opponent and waits until the first turn is under way. Returns the purse as it was before.</summary>
    static async Task<Purse> MeetInTheMiddle(
        Player player, Duelist duelist, string opponent, int arena = Arena, bool hunts = false)
    {
        await player.Reaches(SceneNames.MainMenu);
        if (hunts)
            HuntingDuelJourney.ToTheHunt();
        var before = Purse.In(arena);
        await duelist.Meet(arena, opponent);
        await player.Until(() => GameManager.Current.state == GameState.Turn, seconds: 60f, "the first turn");
        var booked = Purse.In(arena);
        player.Expect(booked.Trophies < before.Trophies && booked.Coins < before.Coins,
            $"the launch to take trophies and the entry, but the purse went from {before} to {booked}");
        return before;
    }

    /// <summary>Told that the match has no result, the player goes back to the menu with the purse as it was.</summary>
    static async Task KeepsItAll(Player player, Purse before, int arena = Arena)
    {
        await player.Sees(Str.MP_SERVER_GONE_MESSAGE, seconds: 30f);
        await player.Shot("server-gone");
        await player.Tap(Str.OK);
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Purse.In(arena), before);
    }
}
