using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Tests;

/// <summary>
/// The balloons of a semi-automatic duel come and go by the shared clock, from the first client's start of the turn, so that a
/// copy that began the turn late, or that a stall held up, has the balloon standing where the other copy had it when the peer
/// shot it; and a balloon that both players pop before either hears of the other is the one's whose hit came first.
/// </summary>
public sealed class SemiAutomaticFieldTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>Seconds from a balloon's going to the next one's coming, in place of the draw.</summary>
    const float RETURN = 6;

    /// <summary>
    /// How many seconds after the first client's turn opened the second client heard of it: on time, or three or six seconds
    /// late, as after a stall at the change of round. The balloon comes on when the shared clock comes to its moment, as on the
    /// first client's copy, and the peer's hit, heard a second after it was made, pops it here; the next one comes on its
    /// delay after the hit, not after the hearing.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(6f)]
    public void ABalloonComesOnByTheSharedClockAndTheNextOneAfterThePeersHit(float late)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(RETURN);
        HearTheFirstClientsStart(opened: Now - (int)(late * 1000));
        var balloons = Balloons();
        float due = Assert.NotNull(balloons.NextDue);
        Until(() => Balloon() != null, 15);
        float cameAt = Assert.NotNull(Match.SharedFieldSeconds);
        Assert.InRange(cameAt, due, MathF.Max(due, late) + 0.1f);

        // The peer popped it a moment after it came on its copy, and this copy hears of it a second later.
        var balloon = Balloon()!;
        Host.Run(1.3f);
        int stamp = Now - 1000;
        Shoot(balloon, stamp, projectileID: 1);
        Until(() => Balloon() == null, 1);
        Assert.Equal(Match.SharedFieldSecondsAt(stamp)!.Value + RETURN, Assert.NotNull(balloons.NextDue), 3);
    }

    /// <summary>
    /// A stall holds this copy up for four seconds just before the balloon's moment: it comes on at once after the stall, and
    /// goes when it went on the copies that nothing held up, so the next one comes on with theirs.
    /// </summary>
    [Fact]
    public void ABalloonThatAStallHeldUpGoesWhenItWentElsewhere()
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(RETURN);
        HearTheFirstClientsStart(opened: Now);
        var balloons = Balloons();
        float due = Assert.NotNull(balloons.NextDue);
        Until(() => Match.SharedFieldSeconds >= due - 1, 15);

        float frame = Host.FrameSeconds;
        Host.FrameSeconds = 4;
        Host.Step();
        Host.FrameSeconds = frame;
        Until(() => Balloon() != null, 0.1f);
        float life = Balloon()!.LifeSeconds;

        Until(() => balloons.NextDue != null, life);
        Assert.InRange(Match.SharedFieldSeconds!.Value, due + life - 0.1f, due + life + 0.1f);
        Assert.InRange(Assert.NotNull(balloons.NextDue), due + life + RETURN - 0.01f, due + life + RETURN + 0.01f);
    }

    /// <summary>
    /// A stall of four seconds holds this copy up while a balloon is out, and the peer's hit at it is heard only after the
    /// stall: before the balloon's time ran out, at once or once it has gone here too, or after. This copy ends where the
    /// copies that nothing held up end, by the stamps alone: the balloon goes when it went there, a hit fired while it rose pops
    /// it and pays the peer, and a later one misses, finding nothing and paying nothing. Held up or not, the next balloon
    /// comes on at the same moment.
    /// </summary>
    [Theory]
    [InlineData(0f, null, false)]
    [InlineData(4f, null, false)]
    [InlineData(0f, -0.5f, false)]
    [InlineData(4f, -0.5f, false)]
    [InlineData(4f, -0.5f, true)]
    [InlineData(4f, 0.3f, false)]
    [InlineData(4f, 0.3f, true)]
    public void ABalloonOutThroughAStallGoesAndPopsByTheStamps(float stall, float? hitFromItsEnd, bool heardOnceGone)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(RETURN);
        int opened = Now;
        HearTheFirstClientsStart(opened);
        var balloons = Balloons();
        Until(() => Balloon() != null, 15);
        var balloon = Balloon()!;
        var (perk, value, id, at) = (balloon.Perk, balloon.PerkValue, balloon.GetID(), balloon.Node.Position);
        float goesAt = Assert.NotNull(balloon.GoesAt), shrinks = balloon.LifeSeconds - balloon.TimeOnScreen;
        float peersBefore = Match.opponentScore;

        // The stall, or the same time at rest, ends a second after the balloon's time ran out on the copies at rest.
        Until(() => Match.SharedFieldSeconds >= goesAt + 1 - stall, 15);
        float frame = Host.FrameSeconds;
        Host.FrameSeconds = MathF.Max(stall, frame);
        Host.Step();
        Host.FrameSeconds = frame;
        if (heardOnceGone || hitFromItsEnd is null)
            Until(() => Balloon() == null, 0.5f);

        float? hitAt = goesAt + hitFromItsEnd;
        if (hitAt is { } moment)
        {
            int stamp = opened + (int)MathF.Round(moment * 1000);
            if (perk == SemiAutomaticBalloon.BalloonPerks.Score)
            {
                Match.OnMessageReceivedThreadSafe(
                    1, new Message.AddScore { serverFrameTime = stamp, score = value, multiplier = 1, player = Turn.Opponent });
            }
            Shoot(at, id, stamp, projectileID: 1);
        }
        Until(() => Balloon() == null, 0.5f);
        Host.Run(0.3f);

        bool pops = hitFromItsEnd < 0;
        float worth = pops && perk == SemiAutomaticBalloon.BalloonPerks.Score ? value : 0;
        server.AssertLinkHeld();
        Assert.Equal(peersBefore + worth, Match.opponentScore, 3);
        float went = pops ? Match.SharedFieldSecondsAt(opened + (int)MathF.Round(hitAt!.Value * 1000))!.Value : goesAt + shrinks;
        Assert.Equal(went + RETURN, Assert.NotNull(balloons.NextDue), 2);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A stall leaves this copy's frame at a moment before the next balloon's, and the peer's hit at that balloon, fired after
    /// it came on there, is heard in that frame: the balloon comes on here at once, by the stamps, and the hit waits for it and
    /// pops it, as on the peer's copy, rather than finding nothing.
    /// </summary>
    [Fact]
    public void APeersHitHeardInAFrameThatAStallLeftBehindWaitsForItsBalloon()
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(RETURN);
        int opened = Now;
        HearTheFirstClientsStart(opened);
        var balloons = Balloons();
        float due = Assert.NotNull(balloons.NextDue);
        Until(() => Match.SharedFieldSeconds >= due - 0.3f, 15);
        Assert.Null(Balloon());

        int id = Enumerable.Range(0, 10_000).Last(id => id == 0 || Match.GetLevelObjectById(id - 1) != null);
        int stamp = opened + (int)MathF.Round((due + 0.2f) * 1000);
        Shoot(Vector3.Zero, id, stamp, projectileID: 1);
        Host.Run(0.5f);

        Assert.Null(Balloon());
        Assert.Null(Match.GetLevelObjectById(id));
        Assert.Equal(Match.SharedFieldSecondsAt(stamp)!.Value + RETURN, Assert.NotNull(balloons.NextDue), 2);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A stall holds this copy up while a balloon is out, and on the copies that nothing held up it runs out, the next comes
    /// on and the peer pops it. The first frame after the stall hears that hit while the first balloon is still going here: it
    /// goes at once, by the stamps, the next comes on where it came on there, and the hit pops it, rather than finding nothing
    /// and leaving a balloon standing here that the peer popped. The one after comes on its delay after that hit.
    /// </summary>
    [Fact]
    public void APeersHitAtTheNextBalloonHeardWhileTheLastIsStillOutHereWaitsForIt()
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(1);
        int opened = Now;
        HearTheFirstClientsStart(opened);
        var balloons = Balloons();
        Until(() => Balloon() != null, 15);
        var last = Balloon()!;
        float goesAt = Assert.NotNull(last.GoesAt), shrinks = last.LifeSeconds - last.TimeOnScreen;
        float hitAt = goesAt + shrinks + 1 + 0.4f;
        int next = Enumerable.Range(0, 10_000).Last(id => id == 0 || Match.GetLevelObjectById(id - 1) != null);

        // The stall ends a moment after the peer's hit, which its first frame hears with the last balloon still out here.
        Until(() => Match.SharedFieldSeconds >= goesAt - 0.5f, 15);
        int stamp = opened + (int)MathF.Round(hitAt * 1000);
        Shoot(Vector3.Zero, next, stamp, projectileID: 1);
        float frame = Host.FrameSeconds;
        Host.FrameSeconds = hitAt + 0.3f - Match.SharedFieldSeconds!.Value;
        Host.Step();
        Host.FrameSeconds = frame;
        Host.Run(0.3f);

        Assert.Null(Match.GetLevelObjectById(next));
        Assert.Equal(Match.SharedFieldSecondsAt(stamp)!.Value + 1, Assert.NotNull(balloons.NextDue), 2);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// This copy's player pops the balloon, and then hears that the peer popped it a moment before: the balloon is the peer's,
    /// with what it gives, and what it gave this copy's player, points or tokens, goes back. A hit of the peer's that came after
    /// this copy's pop misses, and its claim is dropped.
    /// </summary>
    [Theory]
    [InlineData(-300, true)]
    [InlineData(300, false)]
    public void ABalloonThatBothPopIsTheOnesWhoseHitCameFirst(int peersHitAfterOwn, bool isPeers)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(RETURN);
        HearTheFirstClientsStart(opened: Now);
        var balloons = Balloons();
        Until(() => Balloon() != null, 15);
        var balloon = Balloon()!;
        var (perk, value) = (balloon.Perk, balloon.PerkValue);
        float ownBefore = Match.playerScore, peersBefore = Match.opponentScore;
        int tokensBefore = Match.GetHardCurrency();

        int popped = Now;
        balloon.OnHit(balloon.Node.Position, false, new FakeProjectile { damage = 1, hitOwner = ActorType.Player });
        float popReturn = Assert.NotNull(balloons.NextDue);
        Host.Run(0.5f);

        int stamp = popped + peersHitAfterOwn;
        if (perk == SemiAutomaticBalloon.BalloonPerks.Score)
        {
            var claim = new Message.AddScore { serverFrameTime = stamp, score = value, multiplier = 1, player = Turn.Opponent };
            Match.OnMessageReceivedThreadSafe(1, claim);
        }
        Shoot(balloon.Node.Position, balloon.GetID(), stamp, projectileID: 1);
        Host.Run(0.5f);

        float worth = perk == SemiAutomaticBalloon.BalloonPerks.Score ? value : 0;
        server.AssertLinkHeld();
        Assert.Equal(isPeers ? ownBefore : ownBefore + worth, Match.playerScore, 3);
        Assert.Equal(isPeers ? peersBefore + worth : peersBefore, Match.opponentScore, 3);
        if (perk == SemiAutomaticBalloon.BalloonPerks.NextTargetScoreMultiplier)
        {
            Assert.Equal(isPeers ? 1 : value, Match.GetNextScoreMultiplier(ActorType.Player));
            Assert.Equal(isPeers ? value : 1, Match.GetNextScoreMultiplier(ActorType.Opponent));
        }
        if (perk == SemiAutomaticBalloon.BalloonPerks.HC)
            Assert.Equal(isPeers ? tokensBefore : tokensBefore + value, Match.GetHardCurrency());
        float expected = isPeers ? Match.SharedFieldSecondsAt(stamp)!.Value + RETURN : popReturn;
        Assert.Equal(expected, Assert.NotNull(balloons.NextDue), 3);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The server passes a peer's scores on at once but holds its hits behind their shots, so the peer's claims for two
    /// balloons that it popped first here may come before either hit, and then its claim for a third, which this copy's player
    /// popped first, more than one hit ahead of what its hits have earned here. The third claim waits with the others, the hit
    /// at the third balloon misses and takes off that claim alone, and the late hits pay the first two: the peer gains each of
    /// its balloons once, as on its own copy.
    /// </summary>
    [Fact]
    public void APeersClaimsThatComeBeforeTheirHitsAreEachTakenOffOnceWhenTheirHitMisses()
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(1);
        HearTheFirstClientsStart(opened: Now);
        float ownBefore = Match.playerScore, peersBefore = Match.opponentScore;
        int value = 0;
        var peersFirst = new List<(Vector3 At, int Id, int Stamp)>();
        for (int balloon = 0; balloon < 3; balloon++)
        {
            Until(() => Balloon() != null, 15);
            var popped = ScoreBalloon(balloon == 0 ? null : value);
            value = popped.PerkValue;
            var (at, id, own) = (popped.Node.Position, popped.GetID(), Now);
            popped.OnHit(at, false, new FakeProjectile { damage = 1, hitOwner = ActorType.Player });
            Host.Run(0.2f);
            int peers = balloon < 2 ? own - 300 : own + 100;
            Match.OnMessageReceivedThreadSafe(
                1, new Message.AddScore { serverFrameTime = peers, score = value, multiplier = 1, player = Turn.Opponent });
            if (balloon < 2)
                peersFirst.Add((at, id, peers));
            else
                Shoot(at, id, peers, projectileID: 3);
        }
        Host.Run(0.2f);
        for (int hit = 0; hit < peersFirst.Count; hit++)
            Shoot(peersFirst[hit].At, peersFirst[hit].Id, peersFirst[hit].Stamp, projectileID: hit + 1);
        Host.Run(0.5f);

        server.AssertLinkHeld();
        Assert.Equal(ownBefore + value, Match.playerScore, 3);
        Assert.Equal(peersBefore + 2 * value, Match.opponentScore, 3);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A lying peer's claim is refused, for a multiplier or a score that no shot of the round has, or for more than its rifle
    /// scores in a turn, and the hit behind it then misses a balloon that this copy's player popped first. Nothing was counted
    /// for that claim, so its miss takes nothing off: not the points of the balloon that the peer popped before it, nor the
    /// claim that waits for a later balloon's hit. The peer keeps what each of its hits earned here, once.
    /// </summary>
    [Theory]
    [InlineData("no shot of the round is multiplied so")]
    [InlineData("no shot of the round scores so")]
    [InlineData("its rifle cannot score so much in one turn")]
    public void APeersRefusedClaimWhoseHitMissesTakesNothingOff(string refusal)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(1);
        HearTheFirstClientsStart(opened: Now);
        float ownBefore = Match.playerScore, peersBefore = Match.opponentScore;

        // The peer pops the first balloon, and claims it.
        Until(() => Balloon() != null, 15);
        var first = ScoreBalloon();
        int value = first.PerkValue;
        Claim(Now, value);
        Shoot(first, Now, projectileID: 1);
        Until(() => Balloon() == null, 1);
        Host.Run(0.2f);
        server.AssertLinkHeld();
        Assert.Equal(peersBefore + value, Match.opponentScore, 3);

        // This copy's player pops the second, and the peer lies about its own hit at it, which came later.
        Until(() => Balloon() != null, 15);
        var second = ScoreBalloon(value);
        var (at, id, stamp) = (second.Node.Position, second.GetID(), Now + 100);
        second.OnHit(at, false, new FakeProjectile { damage = 1, hitOwner = ActorType.Player });
        Host.Run(0.2f);
        bool isFlood = refusal.Contains("turn");
        var refused = RefusalsOf(hasRefused =>
        {
            for (int sent = 0; !hasRefused(refusal) && sent < 5000; sent += 50)
            {
                // Scores that one shot may have, past what the turn can hold; or one that no shot has.
                for (int claim = 0; claim < (isFlood ? 50 : 1); claim++)
                {
                    Match.OnMessageReceivedThreadSafe(1, new Message.AddScore
                    {
                        serverFrameTime = stamp,
                        score = isFlood ? value + 1 : refusal.Contains("multiplied") ? value : 100_000,
                        multiplier = refusal.Contains("multiplied") ? 50 : 1,
                        player = Turn.Opponent,
                    });
                }
                Host.Run(0.1f);
            }
        });
        Assert.Contains(refused, line => line.Contains(refusal));

        // A claim stands past a turn's worth of scores only as one more; else the peer claims the third balloon before
        // its hit, which came before this copy's player popped it.
        var third = (At: Vector3.Zero, Id: -1, Stamp: 0);
        if (!isFlood)
        {
            Until(() => Balloon() != null, 15);
            var balloon = ScoreBalloon(value);
            third = (balloon.Node.Position, balloon.GetID(), Now - 300);
            balloon.OnHit(third.At, false, new FakeProjectile { damage = 1, hitOwner = ActorType.Player });
            Host.Run(0.2f);
            Claim(third.Stamp, value);
        }
        Shoot(at, id, stamp, projectileID: 2);
        if (!isFlood)
            Shoot(third.At, third.Id, third.Stamp, projectileID: 3);
        Host.Run(0.5f);

        server.AssertLinkHeld();
        Assert.Equal(ownBefore + value, Match.playerScore, 3);
        Assert.Equal(peersBefore + (isFlood ? 1 : 2) * value, Match.opponentScore, 3);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A lying peer claims more, or less, than the balloon that this copy's player popped first is worth, stamped as its own
    /// later hit at it, which misses. No claim of the balloon's worth waits, but the one stamped as the hit is that hit's own,
    /// and goes with it: it neither holds back the claim for the peer's next balloon nor is paid by that balloon's hit, and
    /// the peer gains what its one hit earned here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APeersClaimUnlikeItsMissedHitGoesWithIt(bool isMore)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(1);
        HearTheFirstClientsStart(opened: Now);
        float ownBefore = Match.playerScore, peersBefore = Match.opponentScore;

        var (first, best, value) = BalloonToLieAbout(share: 2);
        var (at, id, stamp) = (first.Node.Position, first.GetID(), Now + 100);
        first.OnHit(at, false, new FakeProjectile { damage = 1, hitOwner = ActorType.Player });
        Host.Run(0.2f);
        Claim(stamp, isMore ? best : 1);
        Shoot(at, id, stamp, projectileID: 1);
        Host.Run(0.2f);

        Until(() => Balloon() != null, 15);
        var second = ScoreBalloon(value);
        Claim(Now, value);
        Shoot(second, Now, projectileID: 2);
        Host.Run(0.5f);

        server.AssertLinkHeld();
        Assert.Equal(ownBefore + value, Match.playerScore, 3);
        Assert.Equal(peersBefore + value, Match.opponentScore, 3);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A lying peer claims more than the balloon that its hit popped here is worth, before the hit comes or after it. The claim
    /// is stamped as that hit, which paid the balloon's worth here, and no claim of that worth comes with it: the claim counts
    /// for what the hit earned, and neither waits for earnings that no hit brings nor holds back the claim for the peer's next
    /// balloon. The peer gains what its two hits earned here, no more and no less.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APeersClaimPastItsLandedHitCountsForWhatTheHitEarned(bool isBeforeItsHit)
    {
        using var server = JoinSemiAutomaticRound(2);
        using var returns = ReturnAfter(1);
        HearTheFirstClientsStart(opened: Now);
        float ownBefore = Match.playerScore, peersBefore = Match.opponentScore;

        var (first, best, value) = BalloonToLieAbout(share: 3);
        int stamp = Now;
        if (isBeforeItsHit)
            Claim(stamp, best);
        Shoot(first, stamp, projectileID: 1);
        Host.Run(0.2f);
        if (!isBeforeItsHit)
            Claim(stamp, best);
        Host.Run(0.2f);
        server.AssertLinkHeld();
        Assert.Equal(peersBefore + value, Match.opponentScore, 3);

        Until(() => Balloon() != null, 15);
        var second = ScoreBalloon(value);
        Claim(Now, value);
        Shoot(second, Now, projectileID: 2);
        Host.Run(0.5f);

        server.AssertLinkHeld();
        Assert.Equal(ownBefore, Match.playerScore, 3);
        Assert.Equal(peersBefore + 2 * value, Match.opponentScore, 3);
        Assert.Empty(TakeErrors());
    }

    static void Claim(int stamp, int value) => Match.OnMessageReceivedThreadSafe(
        1, new Message.AddScore { serverFrameTime = stamp, score = value, multiplier = 1, player = Turn.Opponent });

    /// <summary>
    /// The balloon now on, made worth a share of the best that the field offers, so that a claim of the best is a lie within
    /// every bound of the round.
    /// </summary>
    (SemiAutomaticBalloon Balloon, int Best, int Value) BalloonToLieAbout(int share)
    {
        Until(() => Balloon() != null, 15);
        var balloon = ScoreBalloon();
        int best = balloon.PerkValue, value = Math.Max(best / share, 2);
        Assert.True(best > value, "the field offers no score above the balloons' worth to lie with");
        balloon.PerkValue = value;
        return (balloon, best, value);
    }

    /// <summary>The balloon now on, made a score balloon of the given worth, or of the best that the field offers.</summary>
    static SemiAutomaticBalloon ScoreBalloon(int? worth = null)
    {
        var balloon = Balloon()!;
        balloon.Perk = SemiAutomaticBalloon.BalloonPerks.Score;
        balloon.PerkValue = worth ?? (int)balloon.Scores.Max();
        return balloon;
    }

    static GenericSpawnManager Balloons() =>
        Match.GetWaveManager()?.Node.Get<GenericSpawnManager>() ?? throw new InvalidOperationException("No balloons here.");

    static SemiAutomaticBalloon? Balloon() =>
        Match.GetCurrentRoundTurn()?.GetBalloonObjects(includeDead: false).OfType<SemiAutomaticBalloon>().FirstOrDefault();

    /// <summary>The first client's start of a turn whose shooting opened at the given stamp reaches the second client.</summary>
    static void HearTheFirstClientsStart(int opened)
    {
        int started = opened - (int)MathF.Round(Match.Settings.PreTurnTime * 1000);
        Match.OnMessageReceivedThreadSafe(1, new Message.OnTurnStarted { serverFrameTime = started, targetRandomSeed = 3 });
    }

    static void Shoot(SemiAutomaticBalloon balloon, int stamp, int projectileID) =>
        Shoot(balloon.Node.Position, balloon.GetID(), stamp, projectileID);

    /// <summary>The peer's shot from just before a spot, and its hit on the given object, stamped alike.</summary>
    static void Shoot(Vector3 at, int struck, int stamp, int projectileID)
    {
        int peer = 3 - (ClientManager.Get()?.m_id ?? 1);
        var fire = new Message.OnShootSA
        {
            serverFrameTime = stamp,
            projectileID = projectileID,
            position = at + Vector3.UnitZ,
            direction = -Vector3.UnitZ,
        };
        Match.OnMessageReceivedThreadSafe(peer, fire);
        Match.OnMessageReceivedThreadSafe(
            peer, new Message.OnBulletHit { serverFrameTime = stamp, projectileID = projectileID, levelObjectID = struck });
    }

    static Returns ReturnAfter(float seconds)
    {
        GenericSpawnManager.SetDebugSpawnDelay(seconds);
        return new Returns();
    }

    sealed class Returns : IDisposable
    {
        public void Dispose() => GenericSpawnManager.SetDebugSpawnDelay(-1);
    }
}
