using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// Both shooters of a semi-automatic round fire until their own time runs out, and the first client speaks for the end of
/// the turn. A peer's last shots may land after this copy's own time is up; their kill counts here as it does on the
/// shooter's copy, whichever client this copy is, and wherever this copy is in ending the turn when the hits come.
/// </summary>
public sealed class SemiAutomaticTurnEndTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>Milliseconds from the first client's time running out to its announcing the turn's end.</summary>
    const int FIRST_CLIENTS_POST_TURN = 2000;

    /// <summary>
    /// This copy's client id, and how long after its own time ran out the peer's kill arrives: during its post-turn show,
    /// just after the first client announced the turn's end, and after that end fell due with the shot still in flight here.
    /// </summary>
    public static TheoryData<int, float> LateKills => new()
    {
        { 1, 0.5f },
        { 1, 2.5f },
        { 1, 3.5f },
        { 1, 4.5f },
        { 2, 0.5f },
        { 2, 1.9f },
    };

    [Theory]
    [MemberData(nameof(LateKills))]
    public void APeersKillThatLandsAfterThisCopysTimeRanOutStillCounts(int id, float late)
    {
        int peer = 3 - id;
        using var server = JoinSemiAutomaticRound(id);
        var target = Match.GetCurrentRoundTurn()!.GetTargets(includeDead: false)
            .OfType<SemiAutomaticNewTarget>().First(target => target.Owner == ActorType.Opponent);
        float claim = target.GetScoreCriteria(), before = Match.opponentScore;

        // The peer's last shots leave a moment before its time, and this copy's, runs out.
        Until(() => Match.turnTimer < 0.5f);
        var from = target.Node.Position + 5 * Vector3.UnitZ;
        const int shots = 12;
        for (int shot = 1; shot <= shots; shot++)
        {
            var fire = new Message.OnShootSA
            {
                serverFrameTime = Now,
                projectileID = shot,
                position = from,
                direction = -Vector3.UnitZ,
            };
            Match.OnMessageReceivedThreadSafe(peer, fire);
        }
        Until(() => Match.state != GameState.Turn);
        double timeUp = Clock.RealTime;
        int endStamp = Now + FIRST_CLIENTS_POST_TURN;

        // The score of a kill leaves before the hit that makes it. Shots that the kill did not need miss.
        Host.RunUntil(() => Clock.RealTime - timeUp >= late, late + 1);
        var kill = new Message.AddScore { serverFrameTime = Now, score = claim, multiplier = 1, player = Turn.Opponent };
        Match.OnMessageReceivedThreadSafe(peer, kill);
        for (int shot = 1; shot <= shots; shot++)
        {
            int struck = target.IsDyingOrDead() ? -1 : target.GetID();
            var hit = new Message.OnBulletHit { serverFrameTime = Now, projectileID = shot, levelObjectID = struck };
            Match.OnMessageReceivedThreadSafe(peer, hit);
        }

        // The first client's end of the turn, when this copy is the second, leaves after its post-turn show and after
        // everything else that it sent.
        if (id == 2)
        {
            Host.RunUntil(() => Clock.RealTime - timeUp >= FIRST_CLIENTS_POST_TURN / 1000f, 3);
            Match.OnMessageReceivedThreadSafe(peer, new Message.OnTurnEnded { serverFrameTime = endStamp });
        }

        Until(() => Match.state is GameState.EndRound or GameState.PostRound || IsOver, 30);
        Assert.True(target.IsDyingOrDead(), "The peer's shots never destroyed its target.");
        Assert.Equal(before + claim, Match.opponentScore);
    }

    /// <summary>
    /// The peer's whole last burst: each of its targets is killed by shots fired before the time ran out, whose hits arrive
    /// one kill after another from just before the first client's time ran out to after the turn's end fell due here.
    /// </summary>
    [Fact]
    public void APeersLastBurstCountsKillForKillHoweverLateItsHitsArrive()
    {
        using var server = JoinSemiAutomaticRound(1);
        var targets = Match.GetCurrentRoundTurn()!.GetTargets(includeDead: false)
            .OfType<SemiAutomaticNewTarget>().Where(target => target.Owner == ActorType.Opponent).ToList();
        Assert.True(targets.Count >= 2, $"The peer has {targets.Count} targets.");
        float before = Match.opponentScore, claimed = 0;

        Until(() => Match.turnTimer < 1);
        const int shots = 12;
        for (int shot = 0; shot < targets.Count * shots; shot++)
        {
            var from = targets[shot / shots].Node.Position + 5 * Vector3.UnitZ;
            var fire = new Message.OnShootSA
            {
                serverFrameTime = Now,
                projectileID = shot + 1,
                position = from,
                direction = -Vector3.UnitZ,
            };
            Match.OnMessageReceivedThreadSafe(2, fire);
        }
        double timeUp = Clock.RealTime + Match.turnTimer;
        float spread = 4.5f / targets.Count;
        for (int kill = 0; kill < targets.Count; kill++)
        {
            var target = targets[kill];
            Host.RunUntil(() => Clock.RealTime - timeUp >= kill * spread - 0.5f, 6);
            claimed += target.GetScoreCriteria();
            var score = new Message.AddScore
            {
                serverFrameTime = Now,
                score = target.GetScoreCriteria(),
                multiplier = 1,
                player = Turn.Opponent,
            };
            Match.OnMessageReceivedThreadSafe(2, score);
            for (int shot = kill * shots + 1; shot <= (kill + 1) * shots; shot++)
            {
                int struck = target.IsDyingOrDead() ? -1 : target.GetID();
                var hit = new Message.OnBulletHit { serverFrameTime = Now, projectileID = shot, levelObjectID = struck };
                Match.OnMessageReceivedThreadSafe(2, hit);
            }
        }

        Until(() => Match.state is GameState.EndRound or GameState.PostRound || IsOver, 30);
        Assert.Equal(before + claimed, Match.opponentScore);
    }

    /// <summary>A peer that never tells where its last shot landed holds the turn's end no longer than a bullet lives.</summary>
    [Fact]
    public void APeersShotsThatNeverLandHoldTheTurnsEndForAMomentOnly()
    {
        using var server = JoinSemiAutomaticRound(1);
        Until(() => Match.turnTimer < 0.5f);
        var fire = new Message.OnShootSA { serverFrameTime = Now, projectileID = 1, direction = -Vector3.UnitZ };
        Match.OnMessageReceivedThreadSafe(2, fire);
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd);
        double waiting = Clock.RealTime;

        Until(() => Match.state is GameState.EndRound or GameState.PostRound || IsOver, 30);
        Assert.InRange(Clock.RealTime - waiting, 2, 2 + 3.5);
    }

    /// <summary>
    /// The shared window, as every copy reckons it from the same stamps: the first client's start, the countdown and the turn's
    /// time, and a shot's stamp against its close.
    /// </summary>
    [Theory]
    [InlineData(10_000, 3f, 30f, 43_500)]
    [InlineData(10_000, 0f, 0f, 10_500)]
    [InlineData(10_000, -1f, 30f, 40_500)]
    public void TheWindowClosesAfterTheCountdownAndTheTurnsTime(int started, float countdown, float turn, int closes)
    {
        Assert.Equal(closes, SharedTurnWindow.Closes(started, countdown, turn));
        Assert.True(SharedTurnWindow.Holds(closes, closes));
        Assert.True(SharedTurnWindow.Holds(closes, started));
        Assert.False(SharedTurnWindow.Holds(closes, closes + 1));
    }

    /// <summary>
    /// What the server makes of a stamp that arrives now (10 s): a turn's start is taken no later than it came but for the
    /// clocks' difference, which would lengthen the first client's time, and no earlier than a slow link, which would cut the
    /// other's short; a shot stamped back further than a slow link explains is one written back to slip it into the window.
    /// </summary>
    [Theory]
    [InlineData(10_000, 10_000, true)]
    [InlineData(9_400, 9_400, true)]
    [InlineData(8_000, 8_000, true)]
    [InlineData(7_999, 8_000, false)]
    [InlineData(4_000, 8_000, false)]
    [InlineData(10_400, 10_400, true)]
    [InlineData(12_000, 10_500, true)]
    public void TheServerTakesAStampNoLaterThanItArrivedNorEarlierThanASlowLink(int stamp, int admitted, bool isTimely)
    {
        const int arrived = 10_000;
        Assert.Equal(admitted, SharedTurnWindow.Admitted(stamp, arrived));
        Assert.Equal(isTimely, SharedTurnWindow.IsTimely(stamp, arrived));
    }

    /// <summary>
    /// A second client that has fallen behind the first: the first client's turn began so long before that the shared time ends
    /// while this copy still has seconds of its own. Its turn stops there, its player is told why, and of the peer's shots only
    /// those stamped within the window are played here, as on every other copy.
    /// </summary>
    [Fact]
    public void ACopyThatFellBehindStopsItsTurnWhereTheSharedTimeEnds()
    {
        using var server = JoinSemiAutomaticRound(2);
        var target = Match.GetCurrentRoundTurn()!.GetTargets(includeDead: false)
            .OfType<SemiAutomaticNewTarget>().First(target => target.Owner == ActorType.Opponent);
        Until(() => Match.turnTimer < 4);
        int closes = Now + 1500;
        int started = closes - SharedTurnWindow.Closes(0, Match.Settings.PreTurnTime, Match.Round.turnDuration);
        Match.OnMessageReceivedThreadSafe(1, new Message.OnTurnStarted { serverFrameTime = started, targetRandomSeed = 7 });
        double cut = Clock.RealTime;

        var from = target.Node.Position + 5 * Vector3.UnitZ;
        foreach (var (id, stamp) in new[] { (1, closes + 1), (2, closes + 1000), (3, closes), (4, closes - 1000) })
        {
            var fire = new Message.OnShootSA
            {
                serverFrameTime = stamp,
                projectileID = id,
                position = from,
                direction = -Vector3.UnitZ,
            };
            Match.OnMessageReceivedThreadSafe(1, fire);
        }

        // The balloon that the shared clock says has come by now comes on here first, and the shots follow it.
        Until(() => Match.GetProjectileById(3) != null, 1);
        Assert.Null(Match.GetProjectileById(1));
        Assert.Null(Match.GetProjectileById(2));
        Assert.NotNull(Match.GetProjectileById(3));
        Assert.NotNull(Match.GetProjectileById(4));

        Until(() => Match.state != GameState.Turn, 10);
        Assert.InRange(Clock.RealTime - cut, 1.2, 2.2);
        Assert.True(InGameMenu.Current!.IsPreTurnTextActive(), "The player was not told why the turn ended early.");
        Assert.True(Match.IsSharedWindowClosed);
        Until(() => Match.state != GameState.PostTurn, 10);
        Assert.True(InGameMenu.Current!.IsPreTurnTextActive(), $"The word went before the turn's end, in {Match.state}.");
    }

    /// <summary>
    /// In the turn at hand, a start repeated within its shooting moves its end no more than a second start stamped after it,
    /// which is kept for the turn to come.
    /// </summary>
    [Fact]
    public void AStartOfATurnToComeMovesNoEndOfTheTurnAtHand()
    {
        using var server = JoinSemiAutomaticRound(2);
        int length = SharedTurnWindow.Closes(0, Match.Settings.PreTurnTime, Match.Round.turnDuration);
        int closes = Now + 1000;
        foreach (int stamp in new[] { closes - length, closes - length + 300, closes + 4000 })
            Match.OnMessageReceivedThreadSafe(1, new Message.OnTurnStarted { serverFrameTime = stamp, targetRandomSeed = 9 });
        Assert.Equal(closes, Match.SharedWindowCloses);
        Until(() => Match.state != GameState.Turn, 10);
        Assert.True(Match.IsSharedWindowClosed);
    }

    /// <summary>
    /// The first client, whose start of a turn the server took as stamped otherwise than it sent it: later (a link slower
    /// than the server allows) or sooner (a clock ahead, or a stamp written forward). Its own shooting ends where the server's
    /// and the other client's does; a word bearing another draw than its own is of no turn of its own, and moves nothing.
    /// </summary>
    [Fact]
    public void TheFirstClientsTurnClosesWhereTheServerTookItsStart()
    {
        using var server = JoinAfterABoltActionRound(1, _ => { });
        int own = Assert.NotNull(Match.SharedWindowCloses);
        ulong seed = Assert.NotNull(Match.SharedWindowSeed);
        int sent = own - SharedTurnWindow.Closes(0, Match.Settings.PreTurnTime, Match.Round.turnDuration);

        void Word(int stamp, ulong seed) => Match.OnMessageReceivedThreadSafe(
            0, new Message.OnTurnStarted { serverFrameTime = stamp, targetRandomSeed = seed });
        Word(sent + 1500, seed);
        Assert.Equal(own + 1500, Match.SharedWindowCloses);
        Word(sent - 20_000, seed + 1);
        Assert.Equal(own + 1500, Match.SharedWindowCloses);

        Until(() => Match.turnTimer < 4);
        int closes = Now + 1500;
        Word(sent + closes - own, seed);
        Assert.Equal(closes, Match.SharedWindowCloses);
        double cut = Clock.RealTime;
        Until(() => Match.state != GameState.Turn, 10);
        Assert.InRange(Clock.RealTime - cut, 1.2, 2.2);
        Assert.True(InGameMenu.Current!.IsPreTurnTextActive(), "The player was not told why the turn ended early.");
    }

    /// <summary>
    /// A second client a whole round behind: the first client's start of the semi-automatic round's turn reaches it in the
    /// bolt-action round, after the first client's starts of that round's turns, and waits for its turn, which closes where
    /// its stamp says, as on every other copy. So does one that reaches it on the round's end screen, as after a stall at the
    /// change of round, where it falls due at once, the field of the round before already gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartThatReachesACopyARoundBehindWaitsForItsTurn(bool isOnTheEndScreen)
    {
        int started = 0;
        void Start(int stamp, ulong seed) => Match.OnMessageReceivedThreadSafe(
            1, new Message.OnTurnStarted { serverFrameTime = stamp, targetRandomSeed = seed });

        // The start falls due here while this copy is still in the bolt-action round.
        void StartSharedTurn(int stamp)
        {
            started = stamp;
            Start(started, 1);
            Host.Run(MathF.Max(stamp + GameManager.MP_SCHEDULED_MESSAGE_DELAY - Now, 0) / 1000f + 0.5f);
            Assert.True(Match.IsRound(RoundType.BoltAction));
        }

        using var server = JoinAfterABoltActionRound(2, turns =>
        {
            for (int turn = 0; turn < turns; turn++)
                Start(Now, 100 + (ulong)turn);
            if (!isOnTheEndScreen)
                StartSharedTurn(Now);
        }, atEndScreen: isOnTheEndScreen ? () => StartSharedTurn(Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY) : null);
        int closes = SharedTurnWindow.Closes(started, Match.Settings.PreTurnTime, Match.Round.turnDuration);
        Assert.Equal(closes, Match.SharedWindowCloses);
        Assert.Equal(1ul, Match.SharedWindowSeed);
    }

    /// <summary>
    /// A second client a whole round behind hears the first client fire into the semi-automatic turn while it is still in the
    /// bolt-action round: the shot and its hit wait for the turn here, and are played in it, not refused.
    /// </summary>
    [Fact]
    public void FireThatReachesACopyARoundBehindIsPlayedInItsTurn()
    {
        const int projectileID = 40;
        List<string> warnings = [];
        Action<LogEntry> record = entry => warnings.AddRange(entry.Type == LogType.Warning ? [entry.Message] : []);
        Log.Written += record;
        try
        {
            using var server = JoinAfterABoltActionRound(2, turns =>
            {
                int started = Now;
                Match.OnMessageReceivedThreadSafe(
                    1, new Message.OnTurnStarted { serverFrameTime = started, targetRandomSeed = 1 });
                var shooter = Match.GetOpponent()!.Node.Position;
                Match.OnMessageReceivedThreadSafe(1, new Message.OnShootSA
                {
                    serverFrameTime = started,
                    projectileID = projectileID,
                    position = shooter,
                    direction = Vector3.UnitY,
                });
                Match.OnMessageReceivedThreadSafe(
                    1, new Message.OnBulletHit { serverFrameTime = started, projectileID = projectileID, levelObjectID = -1 });
                Host.Run(0.5f);
                Assert.True(Match.IsRound(RoundType.BoltAction));
            });
            Host.Run(0.5f);
            Assert.Equal(projectileID + 1, Match.GetOpponent()!.weapon!.GetProjectileID());
            Assert.DoesNotContain(warnings, warning => warning.Contains("OnShootSA") || warning.Contains("OnBulletHit"));
        }
        finally
        {
            Log.Written -= record;
        }
    }

    /// <summary>
    /// The peer that shoots first in the tie-breaker after a drawn semi-automatic round starts its turn while this copy is
    /// still ending that round: before this copy has played the round's end, or on its end screen. The start is of the
    /// tie-breaker, not of the round in which both shoot at once: it waits for the tie-breaker's turn and draws its targets.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void APeersTieBreakerStartThatComesAsTheSemiAutomaticRoundEndsIsPlayedInItsTurn(int id, bool isOnTheEndScreen)
    {
        const ulong seed = 4242;
        int peer = 3 - id;
        List<string> warnings = [];
        Action<LogEntry> record = entry => warnings.AddRange(entry.Type == LogType.Warning ? [entry.Message] : []);
        Log.Written += record;
        try
        {
            using var server = JoinSemiAutomaticRound(id);
            Assert.Equal(Turn.Player, Match.GetCurrentRoundStartingTurn());
            Until(() => Match.state != GameState.Turn);
            double timeUp = Clock.RealTime;

            // The first client ends the turn after its post-turn show; the start leaves a moment after that end.
            Host.RunUntil(() => Clock.RealTime - timeUp >= FIRST_CLIENTS_POST_TURN / 1000f + 0.3f, 4);
            if (id == 2)
                Match.OnMessageReceivedThreadSafe(peer, new Message.OnTurnEnded { serverFrameTime = Now - 300 });
            if (isOnTheEndScreen)
                Until(() => Match.state == GameState.PostRound, 30);
            else
                Assert.True(Match.IsRound(RoundType.SemiAutomaticNew) && Match.state != GameState.EndRound);
            Match.OnMessageReceivedThreadSafe(peer, new Message.OnTurnStarted { serverFrameTime = Now, targetRandomSeed = seed });

            Until(() => Match.IsRound(RoundType.TieBreaker) && Match.state == GameState.Turn, 60);
            Assert.Equal(Turn.Opponent, Match.turn);
            Assert.Equal(seed, TargetStand.Seed);
            Assert.DoesNotContain(warnings, warning => warning.Contains("OnTurnStarted"));
        }
        finally
        {
            Log.Written -= record;
        }
    }

    /// <summary>
    /// The client of the given id in a duel's semi-automatic round, entered after the bolt-action round is given to the player:
    /// in that round's first turn, what the first client's peer sent of it is heard (given how many turns it has), and on the
    /// round's end screen what comes then.
    /// </summary>
    SilentDuelServer JoinAfterABoltActionRound(int id, Action<int> hearBoltActionRound, Action? atEndScreen = null)
    {
        Launch(0, CaliberType.BA_ShortRange, CaliberType.SA_ShortRange);
        var server = Join(id);
        Until(() => Match.state == GameState.Turn, 30);
        Assert.True(Match.IsRound(RoundType.BoltAction));
        hearBoltActionRound(Match.Round.GetTurnsCount());
        Match.EndRoundCheat(ActorType.Player, sendMessage: false);
        if (atEndScreen != null)
        {
            Until(() => Match.state == GameState.PostRound, 30);
            atEndScreen();
        }
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew), 60);
        Match.GetOpponentAI()?.Wait(600);
        return server;
    }
}
