using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.Economy.Armory;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// Hostile peers in a semi-automatic duel on a real duel server, over real links: what the server refuses of one client never
/// reaches the other, and a turn's start that the first client stamps ahead reaches both clients as the server took it.
/// </summary>
public sealed class HostileSemiAutomaticPeerTests() : DuelPeersTest(CaliberType.SA_ShortRange)
{
    const int FIRST = 0, SECOND = 1;
    const int FIRSTS_BULLET = 1, NEVER_FIRED = 77, WRITTEN_BACK = 2;

    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>
    /// Each client's hostile sends, in order. Messages on one link arrive in the order sent, so once the other client has
    /// what came last, which the server always passes on, whatever the server refused before it never will.
    /// </summary>
    static readonly (string Why, int From, Func<Message> Make, bool IsPassedOn)[] s_sends =
    [
        ("a shot of the first client's, flying upwards", FIRST, () => Shot(FIRSTS_BULLET, Now), true),
        ("a hit for the other's bullet", SECOND, () => Hit(FIRSTS_BULLET), false),
        ("a hit for a bullet never fired", SECOND, () => Hit(NEVER_FIRED), false),
        ("a shot stamped five seconds back", SECOND, () => Shot(WRITTEN_BACK, Now - 5000), false),
        ("a hit for the bullet that it wrote back", SECOND, () => Hit(WRITTEN_BACK), false),
        ("an aim, which the server passes on", SECOND, () => new OnWeaponAngle { serverFrameTime = Now }, true),
        ("a hit for its own bullet", FIRST, () => Hit(FIRSTS_BULLET), true),
    ];

    [Fact]
    public void WhatTheServerRefusesOfAClientNeverReachesTheOther()
    {
        EnterTurn();
        var sent = s_sends.Select(send => (send, message: send.Make())).ToList();
        foreach (var (send, message) in sent)
        {
            Peers[send.From].Link.SendMessage(message);
            if (send.IsPassedOn)
                RunUntil(() => Peers[1 - send.From].Inbox.Any(heard => Same(heard, message)), 5);
        }

        foreach (var (send, message) in sent)
        {
            bool isPassedOn = Peers[1 - send.From].Inbox.Any(heard => Same(heard, message));
            Assert.True(isPassedOn == send.IsPassedOn, $"{send.Why}: passed on {isPassedOn}, expected {send.IsPassedOn}.");
        }
        Assert.All(Peers, peer => Assert.Null(peer.Lost));
    }

    /// <summary>
    /// The first client stamps its turn's start ten seconds ahead: the server takes it no later than it arrived but for the
    /// clocks' difference, and both clients, the first one too, hear the stamp so taken, by which all copies close the turn.
    /// </summary>
    [Fact]
    public void AStartStampedAheadReachesBothClientsAsTheServerTookIt()
    {
        EnterTurn();
        int sentAt = Now;
        Peers[FIRST].Link.SendMessage(new OnTurnStarted { serverFrameTime = sentAt + 10_000, targetRandomSeed = 5 });
        Wait(() => Peers.All(peer => peer.Got<OnTurnStarted>() != null), 10);
        int taken = Peers[SECOND].Got<OnTurnStarted>()!.serverFrameTime;

        Assert.Equal(taken, Peers[FIRST].Got<OnTurnStarted>()!.serverFrameTime);
        Assert.Equal(5ul, Peers[FIRST].Got<OnTurnStarted>()!.targetRandomSeed);
        Assert.InRange(taken, sentAt, Now + SharedTurnWindow.STEP_ALLOWANCE);
        Assert.Equal(
            SharedTurnWindow.Closes(taken, Match.Settings.PreTurnTime, Match.Round.turnDuration), Match.SharedWindowCloses);
    }

    /// <summary>
    /// Into the turn, with frames of real length from here: a bullet then flies for seconds while messages take moments.
    /// </summary>
    void EnterTurn()
    {
        Host.KeepsRealTime = true;
        StartDuel();
        Wait(() => Match.state == GameState.Turn, 30);
        Assert.True(Match.IsRound(RoundType.SemiAutomaticNew), $"The duel plays a {Match.GetCurrentRoundType()} round.");
    }

    static OnShootSA Shot(int bullet, int stamp) => new()
    {
        serverFrameTime = stamp,
        projectileID = bullet,
        position = Match.GetPlayer().Node.Position,
        direction = Vector3.UnitY,
    };

    static OnBulletHit Hit(int bullet) => new() { serverFrameTime = Now, projectileID = bullet, levelObjectID = -1 };

    static bool Same(Message heard, Message sent) => (heard, sent) switch
    {
        (OnShootSA a, OnShootSA b) => a.projectileID == b.projectileID,
        (OnBulletHit a, OnBulletHit b) => a.projectileID == b.projectileID,
        (OnWeaponAngle a, OnWeaponAngle b) => a.serverFrameTime == b.serverFrameTime,
        _ => false,
    };
}
