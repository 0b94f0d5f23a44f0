using System.Collections.Immutable;
using Torvane.Gameplay.Level;
using Torvane.MP;
using static Torvane.Gameplay.Level.SemiAutomaticBalloon;

namespace Torvane.Managers.Gameplay;

// When both shoot at once, both players may pop one balloon before either copy hears of the other's shot, and each copy would
// give it to its own player. The balloon is the one's whose hit is stamped first, on every copy alike, and the first client's
// when both are stamped alike: a copy that gave it to one side and then hears of the other's earlier hit gives it over, with
// what it gave, and the next balloon comes on as it does after that hit. A later hit at it misses, and its claim is dropped.
// A balloon that went unpopped here, its time on screen up, is still popped by a peer's hit that is stamped before its time
// ran out, as it was on the peer's copy however late that hit is heard here; a hit stamped after it misses.
public sealed partial class GameManager
{
    /// <summary>A balloon popped in this round: when, by whom, and what its pop gave that side.</summary>
    /// <param name="Points">The points booked for the pop, multiplier and all.</param>
    /// <param name="MultiplierBefore">The side's multiplier for its next shot before the pop, which a score uses up.</param>
    readonly record struct BalloonPop(
        int Round, int Stamp, ActorType By, BalloonPerks Perk, int PerkValue, float Points, float MultiplierBefore);

    /// <summary>By the balloon's id.</summary>
    readonly Dictionary<int, BalloonPop> m_pops = [];

    /// <summary>By the balloon's id: when those that nobody popped went, in the field's seconds, their time up.</summary>
    readonly Dictionary<int, (int Round, float GoesAt, BalloonPerks Perk, int PerkValue)> m_unpopped = [];

    /// <summary>Notes a balloon that went, its time on screen up, with nobody having popped it here.</summary>
    internal void NoteWentUnpopped(SemiAutomaticBalloon balloon, float goesAt)
    {
        if (HasSharedWindow)
            m_unpopped[balloon.GetID()] = (currentRoundNo, goesAt, balloon.Perk, balloon.PerkValue);
    }

    /// <summary>Notes a balloon's pop by the hit now played, and what it booked.</summary>
    internal void NotePop(SemiAutomaticBalloon balloon, ActorType by, float points, float multiplierBefore)
    {
        if (HasSharedWindow)
        {
            m_pops[balloon.GetID()] =
                new(currentRoundNo, ActionStamp, by, balloon.Perk, balloon.PerkValue, points, multiplierBefore);
        }
    }

    /// <summary>
    /// A peer's hit at a balloon that is gone here because it was popped: the hit takes it over when stamped before the pop,
    /// and else misses, and the claim sent for it is dropped.
    /// </summary>
    /// <returns>Whether the hit was at a balloon popped here.</returns>
    bool TakeHitAtPoppedBalloon(int senderId, Message.OnBulletHit hit)
    {
        if (TakeHitAtUnpoppedBalloon(senderId, hit) is { } taken)
            return taken;
        if (!HasSharedWindow || !m_pops.TryGetValue(hit.levelObjectID, out var pop) || pop.Round != currentRoundNo)
            return false;
        var side = SideOfSender(senderId).Side();
        if (pop.By == side)
            return true;
        bool isFirst = hit.serverFrameTime < pop.Stamp || (hit.serverFrameTime == pop.Stamp && IsFirstClientsSide(side));
        if (!isFirst)
        {
            Log.Info($"{side}'s hit at balloon {hit.levelObjectID}, stamped {hit.serverFrameTime}, came after {pop.By} popped it "
                + $"at {pop.Stamp}: it misses.");
            if (pop.Perk == BalloonPerks.Score)
            {
                float points = BalloonScore(pop, Side.Of(side)) * GetNextScoreMultiplier(side);
                ForgoClaim(Side.Of(side).Turn, points, hit.serverFrameTime);
            }
            return true;
        }

        Log.Info($"{side}'s hit at balloon {hit.levelObjectID}, stamped {hit.serverFrameTime}, came before {pop.By} popped it "
            + $"here at {pop.Stamp}: the balloon is {side}'s.");
        TakeBackPop(pop);
        float before = GetNextScoreMultiplier(side);
        m_pops[hit.levelObjectID] = pop with { Stamp = hit.serverFrameTime, By = side, Points = 0, MultiplierBefore = before };
        switch (pop.Perk)
        {
            case BalloonPerks.Score:
                float score = BalloonScore(pop, Side.Of(side));
                AddScore(score, Side.Of(side).Turn, showAnim: false);
                m_pops[hit.levelObjectID] = m_pops[hit.levelObjectID] with { Points = score * before };
                break;
            case BalloonPerks.NextTargetScoreMultiplier:
                SetNextScoreMultiplier(pop.PerkValue, side);
                break;
        }
        if (SharedFieldSecondsAt(hit.serverFrameTime) is { } moment)
            GetWaveManager()?.Node.Get<GenericSpawnManager>()?.GoneSooner(moment);
        return true;
    }

    /// <summary>
    /// A peer's hit at a balloon that went here unpopped: stamped before its time ran out, it pops it as it did on the peer's
    /// copy, and the next balloon comes on as it does after that hit; stamped after, it misses.
    /// </summary>
    /// <returns>Whether the hit was at a balloon that went here unpopped; none when it was not.</returns>
    bool? TakeHitAtUnpoppedBalloon(int senderId, Message.OnBulletHit hit)
    {
        if (!HasSharedWindow || !m_unpopped.TryGetValue(hit.levelObjectID, out var went) || went.Round != currentRoundNo
            || SharedFieldSecondsAt(hit.serverFrameTime) is not { } moment)
            return null;
        var side = SideOfSender(senderId).Side();
        if (moment >= went.GoesAt)
        {
            Log.Info($"{side}'s hit at balloon {hit.levelObjectID}, stamped {hit.serverFrameTime}, came after its time ran out: "
                + "it misses.");
            if (went.Perk == BalloonPerks.Score)
            {
                float points = BalloonScore(went.PerkValue, Side.Of(side)) * GetNextScoreMultiplier(side);
                ForgoClaim(Side.Of(side).Turn, points, hit.serverFrameTime);
            }
            return true;
        }

        Log.Info($"{side}'s hit at balloon {hit.levelObjectID}, stamped {hit.serverFrameTime}, came before its time ran out "
            + "here: it pops it.");
        m_unpopped.Remove(hit.levelObjectID);
        float before = GetNextScoreMultiplier(side);
        var pop = new BalloonPop(went.Round, hit.serverFrameTime, side, went.Perk, went.PerkValue, 0, before);
        switch (went.Perk)
        {
            case BalloonPerks.Score:
                float score = BalloonScore(went.PerkValue, Side.Of(side));
                AddScore(score, Side.Of(side).Turn, showAnim: false);
                pop = pop with { Points = score * before };
                break;
            case BalloonPerks.NextTargetScoreMultiplier:
                SetNextScoreMultiplier(pop.PerkValue, side);
                break;
        }
        m_pops[hit.levelObjectID] = pop;
        GetWaveManager()?.Node.Get<GenericSpawnManager>()?.GoneSooner(moment);
        return true;
    }

    static float BalloonScore(BalloonPop pop, Side side) => BalloonScore(pop.PerkValue, side);

    static float BalloonScore(int perkValue, Side side) => perkValue + (int)side.PerkValue(Economy.Perks.Type.ExtraScoreSA);

    bool IsFirstClientsSide(ActorType side) => ServerManager.HasInstance
        ? side == ActorType.Player
        : side == ActorType.Player == (ClientManager.Get()?.m_id == FIRST_CLIENT);

    /// <summary>
    /// What a pop gave its side goes back: the points, the multiplier that it used up or gave, and the tokens that it gave this
    /// copy's player.
    /// </summary>
    void TakeBackPop(BalloonPop pop)
    {
        var side = pop.By;
        switch (pop.Perk)
        {
            case BalloonPerks.Score when pop.Points > 0 && IsScoredHere(side):
                AddScoreInternal(-pop.Points, 1, Side.Of(side).Turn, false, false, applyScoreModifiers: false);
                if (GetNextScoreMultiplier(side) == 1)
                    SetNextScoreMultiplier(pop.MultiplierBefore, side);
                break;
            case BalloonPerks.Score when pop.Points > 0:
                var peer = PeerTurnOf(Side.Of(side).Turn);
                m_peerTurns[TurnScoreIndex(Side.Of(side).Turn)] = peer with
                {
                    Earned = MathF.Max(peer.Earned - pop.Points, 0),
                    Hits = peer.Hits?.Remove(new(pop.Stamp, pop.Points, 1), s_samePoints),
                };
                ForgoClaim(Side.Of(side).Turn, pop.Points, pop.Stamp);
                if (GetNextScoreMultiplier(side) == 1)
                    SetNextScoreMultiplier(pop.MultiplierBefore, side);
                break;
            case BalloonPerks.NextTargetScoreMultiplier when GetNextScoreMultiplier(side) == pop.PerkValue:
                SetNextScoreMultiplier(pop.MultiplierBefore, side);
                break;
            case BalloonPerks.HC when IsScoredHere(side):
                AddHardCurrency(-pop.PerkValue, Turn.Player);
                break;
        }
    }

    /// <summary>Whether this copy books the side's scores itself, as its shooter's, rather than by its peer's claims.</summary>
    static bool IsScoredHere(ActorType side) => side == ActorType.Player && ClientManager.HasInstance;

    /// <summary>
    /// A claim of a peer's side that no hit here earns after all, for the hit of the given stamp. What was counted past what
    /// the side's hits have earned here, as when a pop is given over, is taken back, up to the claim; else the claim that
    /// waits with the hit's stamp is the hit's own, as a shooter sends a hit's score in the frame of the hit, and is dropped
    /// whatever it claims; else a claim refused this turn may have been the one, and nothing was counted for it; else a
    /// waiting claim of the hit's points is dropped. A claim that was counted while the hits earned it stays: another hit
    /// paid for it. Claims that waited behind it are taken as far as the hits earn them.
    /// </summary>
    void ForgoClaim(Turn side, float points, int stamp)
    {
        var peer = PeerTurnOf(side);
        float unearned = MathF.Min(peer.Gained - peer.Earned, points);
        var held = peer.Held.ToList();
        bool IsOfHitsPoints(Message.AddScore claim) => IsOfPoints(PointsOf(claim), points);
        int own = held.FindLastIndex(claim => claim.serverFrameTime == stamp && IsOfHitsPoints(claim)) is >= 0 and var exact
            ? exact
            : held.FindLastIndex(claim => claim.serverFrameTime == stamp);
        if (unearned > EARNED_SLACK)
        {
            peer = peer with { Gained = peer.Gained - unearned };
            AddScoreInternal(-unearned, 1, side, false, false, applyScoreModifiers: false);
        }
        else if (own >= 0)
        {
            peer = Without(peer, held, own);
        }
        else if (peer.Refused > 0)
        {
            peer = peer with { Refused = peer.Refused - 1 };
        }
        else if (held.FindLastIndex(IsOfHitsPoints) is >= 0 and var index)
        {
            peer = Without(peer, held, index);
        }
        m_peerTurns[TurnScoreIndex(side)] = peer;
        TakeEarnedScores(side);
    }

    /// <summary>The side's turn without one of its waiting claims, which no hit will pay.</summary>
    PeerTurn Without(PeerTurn peer, List<Message.AddScore> held, int index)
    {
        var dropped = held[index];
        held.RemoveAt(index);
        return peer with
        {
            Held = ImmutableQueue.CreateRange(held),
            Claims = peer.Claims?.Remove(new(dropped.serverFrameTime, PointsOf(dropped), 1), s_samePoints),
        };
    }
}
