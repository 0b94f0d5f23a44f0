using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class RemoteActionTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>What a peer may report for one shot of the first bolt-action round, whose greatest multiplier is 3.</summary>
    public static TheoryData<float, float, bool, bool> PeerScores => new()
    {
        { 9, 3, false, true },
        { 0, 1, true, true },
        { float.NaN, 1, false, false },
        { 1_000_000, 1, false, false },
        { 9, 1_000, false, false },
        { -50, 1, false, false },
        { 0, -1, true, false },
        { 1_000_000, 1, true, false },
    };

    [Theory]
    [MemberData(nameof(PeerScores))]
    public void APeersScoreCountsTwoSecondsAfterItsStampWhenOneShotOfTheRoundCouldScoreIt(
        float score, float multiplier, bool miss, bool counts)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Assert.True(Match.IsPlayerTurn());

        // The player is shooting: the opponent's peer has nothing to score.
        Match.OnMessageReceivedThreadSafe(0, Score(Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY, 9, 1, miss: false));
        Host.Run(0.1f);
        Assert.Equal(0, Match.opponentScore);

        Until(() => (Match.state is GameState.FocusTarget or GameState.PreTurn) && !Match.IsPlayerTurn());
        float before = Match.opponentScore;
        Match.OnMessageReceivedThreadSafe(0, Score(Now, score, multiplier, miss));
        Host.Run(1.9f);
        Assert.Equal(before, Match.opponentScore);
        Host.Run(0.2f);
        Assert.Equal(before + (counts ? score * multiplier : 0), Match.opponentScore);
    }

    static Message.AddScore Score(int stamp, float score, float multiplier, bool miss) =>
        new() { serverFrameTime = stamp, score = score, multiplier = multiplier, miss = miss, player = Turn.Player };

    [Fact]
    public void APeerScoresOneShotInABoltActionTurnAndNoMore()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => (Match.state is GameState.FocusTarget or GameState.PreTurn) && !Match.IsPlayerTurn());
        float before = Match.opponentScore;

        for (int shot = 0; shot < 3; shot++)
            Match.OnMessageReceivedThreadSafe(0, Score(Now, 9, 3, miss: false));
        Host.Run(2.1f);

        Assert.Equal(before + 27, Match.opponentScore);
    }

    /// <summary>
    /// In a duel this copy flies the peer's bolt-action shot too: the peer's score counts once that shot has landed here, for
    /// no more than it scored here and the luck of a hole that touches the next ring. A shot that never came scores nothing.
    /// </summary>
    public static TheoryData<float?, float, float> ShotsAndClaims => new()
    {
        { 9, 9, 9 },
        { 9, 10, 10 },
        { 4, 10, 0 },
        { null, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(ShotsAndClaims))]
    public void APeersBoltActionScoreCountsForNoMoreThanItsShotScoredHere(float? landed, float claimed, float counted)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => (Match.state is GameState.FocusTarget or GameState.PreTurn) && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());
        int multiplier = Match.GetScoreMultiplier();
        float before = Match.opponentScore;

        Match.OnMessageReceivedThreadSafe(2, Score(Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY, claimed, multiplier, false));
        Match.CheckScheduledMessages();
        Assert.Equal(before, Match.opponentScore);

        // What the flight of the second client's shot scores on this copy.
        if (landed is { } points)
            Match.AddScore(points, Turn.Opponent);
        Assert.Equal(before + counted * multiplier, Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// A tie-breaker goes to the nearer shot, so a peer's distance counts for no nearer than half a millimetre inside where its
    /// shot landed here, however near the centre: a nearer one counts for where the shot landed.
    /// </summary>
    public static TheoryData<float, float, float> TieBreakerClaims => new()
    {
        { 5, 0, 5 },
        { 5, 4.99f, 4.99f },
        { 5, 6, 6 },
        { 0.3f, 0.29f, 0.29f },
        { 0.3f, 0.2f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(TieBreakerClaims))]
    public void APeersTieBreakerDistanceIsNoNearerThanItsShotLandedHere(float landed, float claimed, float counted)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Match.EndRoundCheat(ActorType.None, sendMessage: false);
        Until(() => Match.IsRound(RoundType.TieBreaker) && Match.state == GameState.PreTurn && !Match.IsPlayerTurn(), 120);
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        // The wire carries inches.
        float toWire = Formatting.IsUsingMetricSystem() ? 1 / 2.54f : 1;
        int stamp = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
        Match.OnMessageReceivedThreadSafe(2, Score(stamp, claimed * toWire, 1, miss: false));
        Match.CheckScheduledMessages();
        Assert.Equal(0, Match.opponentScore);

        Match.AddScore(landed, Turn.Opponent);
        Assert.Equal(counted, Match.opponentScore, 0.001f);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// A claim that a peer stamped before it fired is no claim of that shot, however far it says the shot landed: the claim
    /// that came after the shot is the one weighed against where it landed here.
    /// </summary>
    [Fact]
    public void APeersTieBreakerClaimStampedBeforeItsShotIsNoClaimOfThatShot()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Match.EndRoundCheat(ActorType.None, sendMessage: false);
        Until(() => Match.IsRound(RoundType.TieBreaker) && Match.state == GameState.Turn && !Match.IsPlayerTurn(), 120);
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        float toWire = Formatting.IsUsingMetricSystem() ? 1 / 2.54f : 1;
        int stamp = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY - 100;
        var target = Match.lastValidTarget!.Node;
        var muzzle = Match.GetOpponent()!.Node.Position;
        Match.OnMessageReceivedThreadSafe(2, Score(stamp, 68_000, 1, miss: false));
        Match.OnMessageReceivedThreadSafe(2, new Message.OnStartAim { serverFrameTime = stamp + 5 });
        Match.OnMessageReceivedThreadSafe(2, new Message.OnShoot
        {
            serverFrameTime = stamp + 10,
            projectileID = 5,
            position = muzzle,
            direction = Vector3.Normalize(target.Position - muzzle),
            targetPosition = target.Position,
            targetRotation = target.Rotation,
        });
        Match.OnMessageReceivedThreadSafe(2, Score(stamp + 20, 5 * toWire, 1, miss: false));
        Match.CheckScheduledMessages();

        Match.AddScore(5, Turn.Opponent);
        Assert.Equal(5, Match.opponentScore, 0.001f);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>A tie-breaker's distance starts at nought, the best there is: a peer that never claims its shot missed.</summary>
    [Fact]
    public void APeerThatNeverClaimsItsTieBreakerShotHasMissed()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Match.EndRoundCheat(ActorType.None, sendMessage: false);
        Until(() => Match.IsRound(RoundType.TieBreaker) && Match.state == GameState.PreTurn && !Match.IsPlayerTurn(), 120);
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        Match.AddScore(5, Turn.Opponent);
        Match.EndCurrentRound();

        // On the server both sides are peers, and neither has claimed its shot.
        Assert.Equal((-1f, -1f), (Match.playerScore, Match.opponentScore));
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// In a card-game duel a peer's card counts once its shot has drawn it here, and as drawn here: a lower or higher one could
    /// keep its total from going over, and a card it never owns up to counts all the same.
    /// </summary>
    public static TheoryData<float, float?, float> CardClaims => new()
    {
        { 5, 5, 5 },
        { 5, 9, 5 },
        { 9, 2, 9 },
        { 9, null, 9 },
    };

    [Theory]
    [MemberData(nameof(CardClaims))]
    public void APeersCardInACardGameDuelIsTheOneItsShotDrewHere(float drawn, float? claimed, float counted)
    {
        Launch(MatchType.TLE_Blackjack, null, 1, CaliberType.BA_ShortRange);
        Until(() => (Match.state is GameState.FocusTarget or GameState.PreTurn) && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());
        float before = Match.opponentScore;

        if (claimed is { } card)
        {
            Match.OnMessageReceivedThreadSafe(2, Score(Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY, card, 1, miss: false));
            Match.CheckScheduledMessages();
            Assert.Equal(before, Match.opponentScore);
        }

        Match.AddScore(drawn, Turn.Opponent);
        Match.EndCurrentRound();
        Assert.Equal(before + counted, Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// A card-game turn is one shot: a second card or a second miss from the same peer would let it steer its total to 21.
    /// </summary>
    public static TheoryData<float[], bool[], float> CardGameTurns => new()
    {
        { [9, 9], [false, false], 9 },
        { [9, -5, 9], [false, true, false], 4 },
        { [-5, -5], [true, true], -5 },
    };

    [Theory]
    [MemberData(nameof(CardGameTurns))]
    public void APeerScoresOneCardOrOneMissInACardGameTurn(float[] scores, bool[] misses, float counted)
    {
        Launch(MatchType.TLE_Blackjack, null, 1, CaliberType.BA_ShortRange);
        Until(() => (Match.state is GameState.FocusTarget or GameState.PreTurn) && !Match.IsPlayerTurn());
        float before = Match.opponentScore;

        for (int shot = 0; shot < scores.Length; shot++)
            Match.OnMessageReceivedThreadSafe(0, Score(Now, scores[shot], 1, misses[shot]));
        Host.Run(2.1f);

        Assert.Equal(before + counted, Match.opponentScore);
    }

    /// <summary>
    /// In a semi-automatic round a peer's points count only once its hits have destroyed as much on this copy of the match: a
    /// pile of scores, or the same score sent again, counts for nothing before, and for no more than the kill after. A kill's
    /// score leaves the shooter before the hit that makes it, and waits here for that hit.
    /// </summary>
    [Fact]
    public void APeerScoresInASemiAutomaticRoundOnlyWhatItsHitsHaveDestroyedHere()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());
        const int pile = 200;

        for (int shot = 0; shot < pile; shot++)
            Match.OnMessageReceivedThreadSafe(2, Score(Now, 1, 1, miss: false));
        Assert.Equal(0, Match.opponentScore);

        // The second client destroys one of its targets, hit by hit: the points that were waiting are taken as it dies.
        DestroyTarget(2, ActorType.Opponent);
        float earned = Match.opponentScore;
        Assert.InRange(earned, 1, pile / 2);

        for (int shot = 0; shot < pile; shot++)
            Match.OnMessageReceivedThreadSafe(2, Score(Now, 1, 1, miss: false));
        Assert.Equal(earned, Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The duel server plays, and passes on, no semi-automatic shot whose stamp trails its arrival by more than a slow link: a
    /// peer that writes its stamps back to slip late shots into the turn's shared time has them refused.
    /// </summary>
    [Fact]
    public void TheDuelServerRefusesASemiAutomaticShotStampedBackPastASlowLink()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());
        int now = Now;
        int[] stamps = [now - SharedTurnWindow.LATE_ARRIVAL - 1, now - 5000, now - SharedTurnWindow.LATE_ARRIVAL, now];

        for (int shot = 0; shot < stamps.Length; shot++)
        {
            var fire = new Message.OnShootSA { serverFrameTime = stamps[shot], projectileID = shot + 1 };
            Match.OnMessageReceivedThreadSafe(2, fire);
        }

        Assert.Equal([false, false, true, true], stamps.Select((_, shot) => Match.GetProjectileById(shot + 1) != null));
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>A burst that no finger could fire, or not without reloading, is cut to what the rifle fires in time.</summary>
    [Fact]
    public void APeerFiresNoFasterInASemiAutomaticRoundThanItsRifleCan()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());
        const int burst = 2000;

        for (int shot = 1; shot <= burst; shot++)
        {
            var fire = new Message.OnShootSA { serverFrameTime = Now, projectileID = shot, direction = -Vector3.UnitZ };
            Match.OnMessageReceivedThreadSafe(2, fire);
        }

        int fired = Enumerable.Range(1, burst).Count(id => Match.GetProjectileById(id) != null);
        Assert.InRange(fired, 1, burst / 20);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// The duel server keeps both sides' tallies in a semi-automatic round, where both shoot at once: what one side's hits
    /// have earned makes no room for the other's pile.
    /// </summary>
    [Fact]
    public void TheDuelServerHoldsEachClientsPileInASemiAutomaticRound()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        Assert.True(ServerManager.CreateInstance());
        const int pile = 20_000;

        DestroyTarget(1, ActorType.Player);
        for (int shot = 0; shot < pile; shot++)
        {
            Match.OnMessageReceivedThreadSafe(1, Score(Now, 1, 1, miss: false));
            Match.OnMessageReceivedThreadSafe(2, Score(Now, 1, 1, miss: false));
        }

        Assert.InRange(Match.playerScore, 1, pile / 2);
        Assert.Equal(0, Match.opponentScore);

        // No client is connected, so what the server passes on has nowhere to go.
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>Fires at one of a side's targets from straight in front and reports each hit, until it is destroyed.</summary>
    static SemiAutomaticNewTarget DestroyTarget(int client, ActorType owner)
    {
        var target = Match.GetCurrentRoundTurn()!.GetTargets(includeDead: false)
            .OfType<SemiAutomaticNewTarget>().First(target => target.Owner == owner);
        for (int shot = 1; shot < 1000 && !target.IsDyingOrDead(); shot++)
        {
            var from = target.Node.Position + 5 * Vector3.UnitZ;
            var fire = new Message.OnShootSA
            {
                serverFrameTime = Now,
                projectileID = shot,
                position = from,
                direction = -Vector3.UnitZ,
            };
            Match.OnMessageReceivedThreadSafe(client, fire);
            var hit = new Message.OnBulletHit { projectileID = shot, levelObjectID = target.GetID() };
            Match.OnMessageReceivedThreadSafe(client, hit);
        }
        Assert.True(target.IsDyingOrDead());
        return target;
    }

    /// <summary>
    /// What a peer may not do in the player's bolt-action turn: start or end it (the start draws how its targets move), or
    /// fire, by aiming and letting go or as both do at once in a semi-automatic round, which strikes the player's target and
    /// ends the turn.
    /// </summary>
    public static TheoryData<string> OutOfPlace =>
        [nameof(Message.OnTurnStarted), nameof(Message.OnTurnEnded), nameof(Message.OnEndAim), nameof(Message.OnShootSA)];

    [Theory]
    [MemberData(nameof(OutOfPlace))]
    public void APeersActOutOfItsPlaceInThePlayersTurnIsDropped(string act)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn());
        var targetsMoves = Target.random;
        var target = NearestTarget()!.Node.Position;
        int stamp = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
        Message[] messages = act switch
        {
            nameof(Message.OnTurnStarted) => [new Message.OnTurnStarted { serverFrameTime = stamp, targetRandomSeed = 12345 }],
            nameof(Message.OnTurnEnded) => [new Message.OnTurnEnded { serverFrameTime = stamp }],
            nameof(Message.OnEndAim) =>
                [new Message.OnStartAim { serverFrameTime = stamp }, new Message.OnEndAim { serverFrameTime = stamp + 1000 }],
            _ => [new Message.OnShootSA { position = target + 5 * Vector3.UnitZ, direction = -Vector3.UnitZ }],
        };

        foreach (var message in messages)
            Match.OnMessageReceivedThreadSafe(0, message);
        Host.Run(4);

        Assert.Equal((GameState.Turn, true, 0f), (Match.state, Match.IsPlayerTurn(), Match.opponentScore));
        Assert.Same(targetsMoves, Target.random);
    }

    /// <summary>
    /// Where both shoot at once nobody fires a single shooter's shot: one that comes is dropped, and strikes nothing.
    /// </summary>
    [Fact]
    public void APeersBoltActionShotInASemiAutomaticRoundIsDropped()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew));
        var target = NearestTarget()!.Node.Position;
        var from = Match.GetOpponent()!.Node.Position;
        Match.OnMessageReceivedThreadSafe(0, new Message.OnShoot
        {
            serverFrameTime = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY,
            position = from,
            direction = Vector3.Normalize(target - from),
            targetPosition = target,
            targetRotation = Quaternion.Identity,
        });
        Host.Run(0.5f);

        Assert.False(Projectile.IsAnyAlive());
        Assert.Empty(TakeErrors());
    }

    /// <summary>A peer's old turn end sent again, stamped before what it sent since, does not end its turn here.</summary>
    [Fact]
    public void APeersOldTurnEndSentAgainIsRefused()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn());
        int now = Now;
        Match.OnMessageReceivedThreadSafe(0, new Message.OnStartAim { serverFrameTime = now });
        Match.OnMessageReceivedThreadSafe(0, new Message.OnTurnEnded { serverFrameTime = now - 10_000 });
        Host.Run(1);

        Assert.Equal((GameState.Turn, false), (Match.state, Match.IsPlayerTurn()));
    }

    /// <summary>
    /// A peer that sends the same refused message over and over fills no log: each kind of refusal is one line, however often
    /// it comes, and the rest are only counted.
    /// </summary>
    [Fact]
    public void EachKindOfAPeersRefusedMessagesIsLoggedOnce()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && Match.IsPlayerTurn());
        List<string> warnings = [];
        Action<LogEntry> record = entry => warnings.AddRange(entry.Type == LogType.Warning ? [entry.Message] : []);
        Log.Written += record;
        try
        {
            int stamp = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
            for (int i = 0; i < 30; i++)
            {
                Match.OnMessageReceivedThreadSafe(0, new Message.OnWeaponAngle { serverFrameTime = stamp, angleYaw = float.NaN });
                Match.OnMessageReceivedThreadSafe(0, new Message.OnEndAim { serverFrameTime = stamp });
                Match.OnMessageReceivedThreadSafe(0, Score(stamp, 9, 1, miss: false));
            }
            Host.Run(0.5f);
        }
        finally
        {
            Log.Written -= record;
        }

        string[] refusals = [.. warnings.Where(warning => warning.StartsWith("Peer 0 sent", StringComparison.Ordinal))];
        Assert.Equal(3, refusals.Length);
        Assert.Single(refusals, refusal => refusal.Contains("malformed OnWeaponAngle"));
        Assert.Single(refusals, refusal => refusal.Contains("OnEndAim refused because it is not theirs to send now"));
        Assert.Single(refusals, refusal => refusal.Contains("AddScore refused because it is for the side that is not playing"));
        Assert.Equal((GameState.Turn, true, 0f), (Match.state, Match.IsPlayerTurn(), Match.opponentScore));
    }

    /// <summary>
    /// This copy flies a peer's bolt-action shot from where the peer says it left, which is the shooter's scope: one that
    /// leaves from far out towards the target, where no wind or drop could spoil it, is no shot of theirs.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(40, false)]
    public void APeersBoltActionShotLeavesFromWhereItsShooterStands(float metresOut, bool isPlayed)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());
        var shooter = Match.GetOpponent()!;
        var target = Match.lastValidTarget!.Node.Position;
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        var towards = Vector3.Normalize(target - eye);
        float yaw = shooter.GetAimAnglesWithNoModifiers().X + 0.5f;

        var shot = new Message.OnShoot
        {
            serverFrameTime = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY,
            angleYaw = yaw,
            position = eye + metresOut * towards,
            direction = towards,
            targetPosition = target,
            targetRotation = Quaternion.Identity,
        };
        Match.OnMessageReceivedThreadSafe(2, new Message.OnStartAim { serverFrameTime = shot.serverFrameTime });
        Match.OnMessageReceivedThreadSafe(2, shot);
        Match.CheckScheduledMessages();

        Assert.Equal(isPlayed, MathF.Abs(shooter.GetAimAnglesWithNoModifiers().X - yaw) < 0.01f);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    /// <summary>
    /// A copy that stalled plays all of a peer's turn in one frame: the aim, the shot, its score and the turn's end. The shot
    /// is fired though the rifle has not reached the eye yet, nor a semi-automatic one settled there, and the end waits for it
    /// to land, so that its score counts here as it did on the shooter's copy.
    /// </summary>
    [Theory]
    [InlineData(CaliberType.BA_ShortRange)]
    [InlineData(CaliberType.SA_ShortRange)]
    public void AStalledCopyPlaysAPeersWholeTurnAtOnceAndStillCountsItsShot(CaliberType rifleCaliber)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn());
        Match.GetOpponentAI()?.Wait(60);
        Assert.True(ServerManager.CreateInstance());

        // A server with nobody left goes back to its menu, and this one has had nobody from the start.
        InGameMenu.Current!.Node.Active = false;
        var shooter = Match.GetOpponent()!;
        if (rifleCaliber != Match.GetCurrentRoundCaliberType())
        {
            shooter.GetWeapon().CleanupWithParts();
            shooter.EquipWeapon(RifleOf(rifleCaliber, shooter));
        }
        var rifle = shooter.GetWeapon();
        Assert.Equal(GetWeaponClass(rifleCaliber), rifle.weaponClass);
        var board = Match.lastValidTarget!.Node;
        var eye = shooter.Node.Position + 1.5f * Vector3.UnitY;
        float seconds = Vector3.Distance(eye, board.Position) / rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);
        var aim = board.Position + Ballistics.DropAfter(seconds) * Vector3.UnitY
            - (rifle.WindPull * Ballistics.DriftAfter(seconds)).WithZ();
        int stamp = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY, multiplier = Match.GetScoreMultiplier();
        float before = Match.opponentScore;

        Message[] turn =
        [
            new Message.OnStartAim { serverFrameTime = stamp },
            new Message.OnShoot
            {
                serverFrameTime = stamp,
                angleYaw = shooter.GetAimAnglesWithNoModifiers().X,
                position = eye,
                direction = Vector3.Normalize(aim - eye),
                targetPosition = board.Position,
                targetRotation = board.Rotation,
            },
            Score(stamp, 5, multiplier, miss: false),
            new Message.OnTurnEnded { serverFrameTime = stamp },
        ];
        foreach (var message in turn)
            Match.OnMessageReceivedThreadSafe(2, message);
        Match.CheckScheduledMessages();
        Until(() => Match.state == GameState.SwitchPlayer, 30);

        Assert.Equal(before + 5 * multiplier, Match.opponentScore);
        Assert.All(TakeErrors(), error => Assert.Contains("Server is not initialized", error));
    }

    static Gameplay.Weapons.Weapon RifleOf(CaliberType caliber, Gameplay.AI.Actor shooter)
    {
        var profile = shooter.GetProfile();
        var rifle = new Gameplay.Weapons.Weapon();
        rifle.SetOwner(shooter);
        rifle.CreateAndAddWeapon(caliber, profile.GetEquippedWeapon(caliber), null, profile, false);
        return rifle;
    }

    [Fact]
    public void ARemoteAimGlidesFromOneMessageToTheNext()
    {
        Launch(0, CaliberType.BA_ShortRange);
        int start = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY;
        Match.OnMessageReceivedThreadSafe(0, new Message.OnWeaponAngle { serverFrameTime = start + 1000, angleYaw = 2 });
        Match.OnMessageReceivedThreadSafe(0, new Message.OnWeaponAngle { serverFrameTime = start, angleYaw = 1 });

        Host.Run(0.5f);
        Assert.Equal(1.5f, Match.GetOpponent()?.GetAimAnglesWithNoModifiers().X ?? 0, 0.03f);
    }

    [Fact]
    public void ActionsStillOnTheScheduleAreDroppedWhenTheMatchIsForcedToEnd()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Until(() => Match.state == GameState.Turn);
        Message[] lastActions =
        [
            new Message.OnWeaponAngle { serverFrameTime = Now, angleYaw = 1 },
            new Message.OnStartAim { serverFrameTime = Now },
            new Message.OnShoot { serverFrameTime = Now, direction = -Vector3.UnitZ },
            new Message.AddScore { serverFrameTime = Now, score = 100, multiplier = 3 },
        ];
        foreach (var action in lastActions)
            Match.OnMessageReceivedThreadSafe(0, action);

        Match.EndGameCheat(ActorType.Player);
        Host.Run(3);

        Assert.Equal(Assert.Single(Results).OpponentScore, Match.opponentScore);
    }
}
