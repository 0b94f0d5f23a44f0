using System.Globalization;
using System.Net;
using Torvane.Desktop;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>Plays one side of a duel against another game, with the pointer, and keeps what it sees.</summary>
sealed class Duelist
{
    const float RoughAim = 0.15f;

    readonly Player m_player;
    readonly Marksman m_marksman;
    readonly DuelRecord m_record = new();
    readonly TimeKeeping.StallWatch m_stalls = new();
    bool m_hasSentEmote;
    bool m_hasSeenTheEnd;
    int m_round = -1;
    string m_lastTurn = "";
    readonly HashSet<Decal> m_holesSeen = [];

    /// <summary>Seconds that the second client's game stands still once, late in the semi-automatic round; 0 for none.</summary>
    float m_stallAsSecond;

    /// <summary>The stops of this game's process still to come, when it is the client that each names.</summary>
    readonly List<ProcessStop> m_stops = [];

    /// <summary>All the stops of the duel, either client's: the chosen bolt-action turn's shooter fires past them all.</summary>
    readonly ProcessStop[] m_allStops = [];

    /// <summary>This game's duel client id, 1 or 2, kept once the match's end has let its link go; 0 before the duel.</summary>
    int m_client;

    /// <summary>Whether the match was given away for a lost link, as this game was told.</summary>
    public bool WasToldOfDisconnect => m_record.ToldOfDisconnect;

    /// <param name="stallAsSecond">
    /// Seconds that this game stands still, as a busy machine holds it, when it is the second client and its
    /// semi-automatic turn has a few seconds left: its time then runs out that much after the first client's, which speaks
    /// for the turn's end, while its last shots still count on both sides.
    /// </param>
    /// <param name="stops">Where either client's process is stopped; this game stops at those that name its client.</param>
    /// <param name="chats">
    /// Whether it sends an emote in the opponent's first turn, which a duel whose first turns are a tie-breaker's quick shots
    /// leaves out: the emotes may still be opening as its own turn begins.
    /// </param>
    public Duelist(Player player, float stallAsSecond = 0, ProcessStop[]? stops = null, bool chats = true)
    {
        (m_player, m_marksman, m_stallAsSecond, m_hasSentEmote) = (player, new Marksman(player), stallAsSecond, !chats);
        m_allStops = stops ?? [];
        m_stops.AddRange(m_allStops);
        player.Host.KeepsRealTime = true;
        MessageManager.MessageReceivedEventsThreadSafe += Listen;
        player.FrameRan += Watch;
    }

    static GameManager Match => GameManager.Current;

    static bool MayShoot => Marksman.HasTheTurn && InputManager.Current.Node.Active && !Layers.HasActivePopups();

    static bool IsOver => Layers.IsPopupActive(Layers.Popup.IM_EndScreen);

    public static LaunchOptions Options(Game.MultiplayerBuildType kind, int port) =>
        new() { Duel = kind, DuelHost = new DnsEndPoint(IPAddress.Loopback.ToString(), port) };

    /// <summary>Starts the game with a name of its own, and a past that is its own too.</summary>
    public Task Start(LaunchOptions options, string name, Action<PlayerProfile>? past = null)
    {
        m_player.Launch(options);
        return Prepare(name, past);
    }

    /// <summary>Looks for an opponent, and plays until the end screen.</summary>
    public async Task<DuelRecord> Play(int arena, string opponent)
    {
        await Meet(arena, opponent);
        return await PlayOn();
    }

    /// <summary>Presses the home screen's button to play, chooses the arenas, and plays the chosen one.</summary>
    /// <param name="opponent">
    /// Another game's player to meet, who is waited for before the search begins: a search gives up on meeting anybody
    /// after a while.
    /// </param>
    public async Task ChooseArena(int arena, string? opponent = null)
    {
        await m_player.Reaches(SceneNames.MainMenu);
        MendRifles(PlayerProfile.Instance);
        await m_player.GoHome();
        await m_player.Shot("home");
        await m_player.Tap("Play");
        await m_player.Tap("Arena", on: Target.Of<MatchTypeSelection>());
        Target card = arena == DesignConfig.HALL_OF_FAME_ARENA_IDX ? "ArenaCardHallOfFame" : $"ArenaCard{arena}";
        var search = Target.Of<ArenaFindingOpponent>();
        await m_player.Until(() => m_player.CanSee(search) || m_player.CanSee(card), what: "the arena or the search to show");
        if (m_player.CanSee(search))
            return;

        for (int step = 0; step < 12 && !IsCentred(card); step++)
        {
            await m_player.Tap(LeftOf(card) ? "Left" : "Right");
            await m_player.Wait(0.8f);
        }
        await m_player.Shot("arena-card");
        if (opponent is not null)
            await m_player.Meets(PlayerProfile.Instance.GetName(), opponent);
        var play = new Target[] { "Free", "Play" }.FirstOrDefault(button => m_player.CanSee(button, on: card));
        await m_player.Tap(play ?? "Play", on: card);

        // The starter rifles are below what the arena recommends, which the game says once a match costs.
        await m_player.Until(() => m_player.CanSee(search) || m_player.CanSee(Str.PLAY_ANYWAY), what: "the search to begin");
        if (m_player.CanSee(Str.PLAY_ANYWAY))
        {
            await m_player.Shot("underpowered");
            await m_player.Tap(Str.PLAY_ANYWAY);
        }
    }

    /// <summary>What the game says of a link that went, while it says it.</summary>
    Str? TellingOfDisconnect() => !Layers.IsPopupActive(Layers.Popup.GenericMessage)
        ? null
        : new[] { Str.MP_PLAYER_DISCONNECTED_MESSAGE, Str.MP_OPPONENT_DISCONNECTED_MESSAGE }.Cast<Str?>()
            .FirstOrDefault(text => m_player.CanSee(text!.Value));

    /// <summary>Notes, in the frame that shows it, that the match went to a side for a link that went.</summary>
    void NoteDisconnectNotice()
    {
        if (!m_record.ToldOfDisconnect && TellingOfDisconnect() is { } told)
        {
            m_record.ToldOfDisconnect = true;
            Log.Info($"This game tells its player {told}.");
        }
    }

    /// <summary>
    /// Whether this game fires now: at once, but in the bolt-action turn at which stops come, only once the turn is past all
    /// of them, so that each comes while the turn is still on.
    /// </summary>
    bool IsTimeToFire() => Match.IsSemiAutomaticRound() || !Match.IsRound(RoundType.BoltAction)
        || Match.GetCurrentRoundTurnIndex() != ProcessStop.BoltActionTurn
        || Match.currentRoundContainer?.round is not { } round
        || Match.turnTimer <= ProcessStop.FireBelow(m_allStops, round.turnDuration);

    static bool IsCentred(Target card) =>
        card.Matches.FirstOrDefault() is { } widget && MathF.Abs(widget.ScreenRect.Center.X - Screen.Size.X / 2) < 40f;

    static bool LeftOf(Target card) =>
        card.Matches.FirstOrDefault() is { } widget && widget.ScreenRect.Center.X < Screen.Size.X / 2;

    /// <summary>Looks for an opponent, and waits until the first round has begun.</summary>
    public async Task Meet(int arena, string opponent)
    {
        await ChooseArena(arena, opponent);
        var search = Target.Of<ArenaFindingOpponent>();
        await m_player.Sees(search);
        await m_player.Shot("searching", after: 0.3f);
        await m_player.Sees(opponent, on: search, seconds: 60f);
        await m_player.Shot("opponent-found", after: 0.3f);
        await m_player.Until(
            () => GameManager.Get() is { } match && match.GetCurrentRoundType() != RoundType.None, seconds: 90f,
            "the duel to begin");
        await m_player.Sees(opponent, on: "Opponent");
        m_record.SeenOpponent = opponent;
        await m_player.Shot("duel-begins");
    }

    /// <summary>Plays until the end screen.</summary>
    public async Task<DuelRecord> PlayOn()
    {
        await PlayUntil(() => false);

        // The moment of the end is noted once the frame that showed it has run.
        await Clock.NextFrame();
        var record = StopWatching();
        await m_player.Shot("duel-result");
        return record;
    }

    /// <summary>Plays until the end screen, or until the moment comes first, which it says.</summary>
    public async Task<bool> PlayUntil(Func<bool> moment)
    {
        while (!IsOver)
        {
            if (moment())
                return true;
            if (m_allStops.Length > 0 && TellingOfDisconnect() is not null)
            {
                await m_player.Shot("told-of-disconnect");
                await m_player.Tap("OK");
            }
            else if (MayShoot && IsTimeToFire())
                await Shoot();
            else if (Match.state == GameState.Turn && !Match.IsPlayerTurn() && !m_hasSentEmote)
                await SendEmote();
            else
                await Clock.NextFrame();
        }
        return false;
    }

    /// <summary>Stops following the match, and keeps the rounds and scores that it stands at.</summary>
    public DuelRecord StopWatching()
    {
        MessageManager.MessageReceivedEventsThreadSafe -= Listen;
        m_player.FrameRan -= Watch;
        m_record.RoundsWon = [Match.playerRoundsWon, Match.opponentRoundsWon];
        var rounds = ScoreManager.Get().GetRoundScores();
        m_record.Scores = [.. rounds.Select(round => new[] { round.PlayerScore, round.OpponentScore })];
        m_record.WasOnUdp |= ClientManager.Get()?.IsConnectedOnUDP == true;
        return m_record;
    }

    /// <summary>
    /// Leaves the end screens for the main menu, past a notice that the opponent's link or this game's went, which may come up
    /// over the end screen.
    /// </summary>
    public async Task BackToTheMenu()
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        while (Scenes.Active.Name != SceneNames.MainMenu || Scenes.IsBusy)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new StuckException($"Waited 120 s to be back in the menu, in {Scenes.Active.Name} of "
                    + $"{string.Join(" + ", Scenes.Open.Select(scene => scene.Name))}, busy: {Scenes.IsBusy}.");
            }
            if (TellingOfDisconnect() is not null)
                await m_player.Tap(Str.OK);
            else if (new Target[] { Str.CONTINUE, Str.NEXT }.FirstOrDefault(button => m_player.CanSee(button)) is { } next)
                await m_player.Tap(next);
            else
                await Clock.NextFrame();
        }
        await m_player.Reaches(SceneNames.MainMenu);
    }

    /// <summary>
    /// Each match wears the rifles, which a worn one's arena card asks to repair before it plays; a script that plays one
    /// duel after another does not go to the workshop.
    /// </summary>
    static void MendRifles(PlayerProfile profile)
    {
        foreach (var caliber in Armory.Calibers)
            profile.ResetDamageForWeapon(caliber, profile.GetEquippedWeapon(caliber));
    }

    async Task Prepare(string name, Action<PlayerProfile>? past)
    {
        await m_player.Reaches(SceneNames.Init);
        await m_player.Until(() => PlayerProfile.HasInstance && PlayerProfile.Instance.IsOnlineDataLoaded());
        var profile = PlayerProfile.Instance;
        Profiles.PastTheTutorials(profile);

        // Far enough along to meet people: the first match with a newly unlocked rifle is played against the bot.
        profile.SetUnlockedArenas(Math.Max(profile.GetUnlockedArenas(), 3));
        profile.SetPlayedCaliberType(Armory.CaliberType.BA_LongRange);
        profile.SetPlayedCaliberType(Armory.CaliberType.SA_ShortRange);
        profile.AddSoftCurrency(10_000);

        MendRifles(profile);
        past?.Invoke(profile);
        profile.SetName(name);
        await m_player.ReachesFirstScene();
    }

    /// <summary>
    /// After each frame: notes a turn that it began or the end that it showed, and what the frame cost if the machine
    /// stalled it, which the time-keeping excuses.
    /// </summary>
    void Watch(TimeSpan _, long __)
    {
        m_stalls.Frame(Clock.UnscaledDeltaTime);
        m_client = ClientManager.Get()?.m_id ?? m_client;

        // The match's end lets its rounds go in the frame that opens the end screen.
        if (IsOver)
            StopAt(StopMoment.EndScreen);
        NoteDisconnectNotice();
        if (GameManager.Get() is not { } match || match.GetCurrentRoundType() == RoundType.None)
            m_stalls.Forget();
        else if (IsOver)
            NoteTheEnd();
        else
        {
            NoteTurn(match);
            Film(match);
            NoteLandings(match);
            NoteHerd(match);
            StallLateInTheWaves(match);
            StopAt(ProcessStop.At(match));
            NoteLagNotice(match);
        }
    }

    /// <summary>With a folder for shots, a picture every quarter of a second of the match, to look through its hits.</summary>
    void Film(GameManager match)
    {
        if (m_player.ShotFolder is null)
            return;
        m_filmTimer -= Clock.UnscaledDeltaTime;
        if (m_filmTimer > 0)
            return;
        m_filmTimer = FilmInterval;
        m_player.Snap($"{match.GetCurrentRoundNo()}-{match.state}".ToLowerInvariant());
    }

    const float FilmInterval = 0.25f;
    float m_filmTimer;

    void StallLateInTheWaves(GameManager match)
    {
        if (m_stallAsSecond <= 0 || ClientManager.Get()?.m_id != 2 || !match.IsRound(RoundType.SemiAutomaticNew)
            || match.state != GameState.Turn || match.turnTimer > m_stallAsSecond + 1)
            return;
        Log.Info($"The second client stands still for {m_stallAsSecond} s with {match.turnTimer} s of its turn left.");
        Thread.Sleep(TimeSpan.FromSeconds(m_stallAsSecond));
        m_stallAsSecond = 0;
    }

    /// <summary>Stops this game's process at the moment, if a stop is still to come there and it names this client.</summary>
    void StopAt(StopMoment? at)
    {
        if (m_stops.Count == 0 || at is not { } moment)
            return;
        int index = m_stops.FindIndex(stop => stop.Moment == moment);
        if (index < 0)
            return;
        var stop = m_stops[index];
        m_stops.RemoveAt(index);
        if (stop.Client != m_client)
            return;
        stop.StopThisProcess();
        m_record.StopsMade.Add(ProcessStop.Write([stop]));
    }

    void NoteLagNotice(GameManager match)
    {
        if (!m_record.ToldOfLag && match.state is GameState.PostTurn or GameState.MP_ClientWaitTurnEnd
            && match.IsRound(RoundType.SemiAutomaticNew))
            m_record.ToldOfLag = m_player.CanSee(Str.MP_TURN_CUT_BY_LAG);
    }

    /// <summary>
    /// Notes each hole that a turn-based shot has made in a target, in the frame that made it, so during the shooter's turn.
    /// </summary>
    void NoteLandings(GameManager match)
    {
        if (match.IsSemiAutomaticRound() || match.GetCurrentRoundTurn() is not { } turn)
            return;
        string shot = $"{match.GetCurrentRoundNo()} {(match.IsPlayerTurn() ? "mine" : "theirs")} shot";
        foreach (var target in turn.GetTargets(includeDead: true))
        {
            foreach (var hole in target.Node.GetAllInChildren<Decal>(includeHidden: true))
            {
                if (hole.Node.Active && m_holesSeen.Add(hole))
                {
                    var offset = target.Node.ToLocal(hole.Node.Position) * target.Node.WorldScale;
                    m_record.Landings.Add(new Landing(shot, offset.XY.Length()));
                }
            }
        }
    }

    /// <summary>
    /// Notes where each animal still standing stood once a hunting turn was over on this copy, as its shot or its end held the
    /// herd on every copy: the round and shot, whose it was, and each animal's place.
    /// </summary>
    void NoteHerd(GameManager match)
    {
        if (!match.IsRound(RoundType.Hunting))
            return;
        if (match.state == GameState.Turn)
        {
            m_herdTurn ??= $"{match.GetCurrentRoundNo()}.{match.GetCurrentRoundShotIndex()} "
                + $"{(match.IsPlayerTurn() ? "mine" : "theirs")} ";
            return;
        }
        if (m_herdTurn is null || match.state is not (GameState.PostTurn or GameState.MP_ClientWaitTurnEnd
            or GameState.MP_ClientTurnEnded or GameState.SwitchPlayer or GameState.EndRound))
            return;
        var animals = match.GetCurrentRoundTurn()?.GetHuntingTargets(includeDead: false) ?? [];
        m_record.Herds.Add(m_herdTurn + string.Join(' ', animals.OrderBy(animal => animal.GetID()).Select(animal =>
            string.Create(CultureInfo.InvariantCulture,
                $"{animal.GetID()}:{animal.Node.Position.X:F3},{animal.Node.Position.Z:F3}"))));
        m_herdTurn = null;
    }

    /// <summary>The hunting turn under way, whose herd is noted once the turn is over.</summary>
    string? m_herdTurn;

    void NoteMoment()
    {
        m_record.Moments.Add(Time.Get().GetServerTime());
        m_record.Stalls.Add(m_stalls.TakeForMoment());
    }

    void NoteTheEnd()
    {
        if (!m_hasSeenTheEnd)
            NoteMoment();
        m_hasSeenTheEnd = true;
    }

    void NoteTurn(GameManager match)
    {
        if (match.state != GameState.Turn)
            return;
        string whose = match.IsSemiAutomaticRound() ? "both" : match.IsPlayerTurn() ? "mine" : "theirs";
        string turn = $"{match.GetCurrentRoundNo()}.{match.GetCurrentRoundTurnIndex()} {whose}";
        if (turn == m_lastTurn)
            return;
        if (match.GetCurrentRoundNo() != m_round)
            m_record.Rounds.Add($"{match.GetCurrentRoundType()}");
        m_round = match.GetCurrentRoundNo();
        m_lastTurn = turn;
        NoteMoment();
        var first = match.GetCurrentRoundTurn()?.GetTargets(includeDead: true).FirstOrDefault()?.Node.Position ?? default;
        m_record.Turns.Add(string.Create(CultureInfo.InvariantCulture,
            $"{turn} {MathF.Abs(first.X):F2} {first.Y:F2} {first.Z:F2}"));
        m_record.WasOnUdp |= ClientManager.Get()?.IsConnectedOnUDP == true;
    }

    async Task Shoot()
    {
        if (Match.IsSemiAutomaticRound())
        {
            await m_player.Press(Marksman.Anchor);
            await m_marksman.Aim(() => MayShoot ? NearestOwnTarget() : null, RoughAim);
            await m_player.Release();
            await m_player.Wait(0.3f);
            return;
        }
        // The turn at which stops come is fired in its last second, which a busy machine may let run out while the scope rises.
        await m_marksman.ShootInTurn(Match.IsRound(RoundType.Hunting) ? ModeJourneys.NearestAnimal : () => Marksman.Bullseye);
        // A match that ends without result as the shot flies stands still behind its notice.
        await m_player.Until(() => Match.state != GameState.Turn || !Match.IsPlayerTurn()
            || Layers.IsPopupActive(Layers.Popup.GenericMessage), seconds: 30f, "the shot to land");
    }

    async Task SendEmote()
    {
        m_hasSentEmote = true;
        string emote = PlayerProfile.Instance.GetEquippedCollectibleEmoji().First();
        await m_player.Tap("Chat");

        // The emotes fade and swell in: the tap waits for the chosen one to stand still at full strength. They stay open
        // until it is chosen, though the opponent's turn may end meanwhile.
        await m_player.Tap(emote);
        m_record.EmoteSent = emote;
    }

    static Vector3? NearestOwnTarget() => Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
        .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
        .MaxBy(target => target.Node.Position.Z)?.Node.Position;

    void Listen(int senderId, Message message)
    {
        switch (message)
        {
            case Message.OnWeaponAngle:
                m_record.AnglesHeard++;
                break;
            case Message.Emoji emote:
                m_record.EmoteHeard = emote.uniqueId;
                break;
        }
    }
}
