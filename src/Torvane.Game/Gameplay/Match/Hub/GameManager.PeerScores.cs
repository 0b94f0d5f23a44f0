using System.Collections.Immutable;
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A peer reports its own scores, so a score is taken only from the side that is shooting, and only as much as one shot of the
// round can give: the best that a target on the field has offered, what the shooter's perks add, and the greatest multiplier.
// What the peer scores in all in a turn is held to what its rifle could score in it: a bolt-action or card-game turn is one
// shot and its perks' bonus; a semi-automatic turn is as many shots as the fastest finger fires in the turn's time, each with
// what the shot and the perks could add. A card-game miss costs points, so a turn may also lose no more than one miss.
// In a semi-automatic round this copy of the match plays the peer's hits too, and its targets pay for what they see
// destroyed: a peer's points there count only once its hits have earned them here. The points of a hit are sent before the
// hit itself, and the server passes them on at once while it holds a hit behind its shot, so the scores of several hits may
// come ahead of them: a score that is ahead of the hits waits for them, within what the turn can score, and is dropped with
// its turn when they never come. So a peer scores no more than its shots' damage destroyed, once for each target. A hit that
// misses after all takes off no more than was counted past what the hits have earned here: a score that was refused counted
// nothing, and its hit's miss takes nothing either, neither from the counted score nor from a score that waits for its hit.
// A score that waits with the missed hit's stamp is that hit's own, whatever it claims, and goes with it. So is a score with
// the stamp of a hit that landed here, when no score of that hit's worth came with that stamp: one that claims more than the
// hit earned counts for what it earned, and waits for no earnings that no hit will bring.
// In a bolt-action or tie-breaker turn of a duel this copy flies the peer's shot too, from where and in what direction the
// peer fired it, so the peer's score counts only once that shot has landed here. A bolt-action score counts for no more than
// the shot scored here and the luck of a hole that touches the next ring, or not at all; a tie-breaker's distance for no
// nearer than half a millimetre inside where the shot landed here, or else for where it landed.
public sealed partial class GameManager
{
    /// <summary>A bolt-action shot may earn one more point than its ring, by luck.</summary>
    const int LUCKY_POINT = 1;

    static readonly Perks.Type[] s_streakPerks =
    [
        Perks.Type.ExtraScoreForBullseyesInARowBA,
        Perks.Type.ExtraScoreForBullseyesInARowSA,
        Perks.Type.ExtraScoreForBullseyesInARowHunting,
    ];

    /// <summary>
    /// The most that a target on the field this match has offered for a hit. Targets go; what they offered stays.
    /// </summary>
    float m_bestTargetScore;

    /// <summary>The greatest multiplier that a bonus has offered for a side's next shot this match.</summary>
    float m_bestNextShotMultiplier = 1;

    /// <summary>
    /// A semi-automatic rifle fires once for every release of the finger, so no honest shooter fires faster than this, in
    /// shots a second.
    /// </summary>
    const float FASTEST_SEMI_AUTOMATIC_FIRE = 20;

    /// <summary>
    /// What each side's peer has gained and lost in its current turn, and in a semi-automatic round what its hits have earned
    /// on this copy of the match: the player's first, then the opponent's.
    /// </summary>
    readonly PeerTurn[] m_peerTurns = new PeerTurn[2];

    /// <summary>What this copy may be behind a peer by rounding alone, in points.</summary>
    const float EARNED_SLACK = 0.001f;

    /// <param name="Held">Scores that wait for the hits that earn them, oldest first.</param>
    /// <param name="Landed">In a turn-based round, the scores of the side's shots as they landed here, oldest first.</param>
    /// <param name="Refused">How many of the side's scores this turn were refused, whose hits may yet come and miss.</param>
    /// <param name="Hits">In a semi-automatic duel, what each of the side's hits this turn earned here, at its stamp.</param>
    /// <param name="Claims">In a semi-automatic duel, the side's scores taken this turn, counted or held, by stamp.</param>
    record struct PeerTurn(
        Round? Round, int Turn, float Gained, float Lost, float Earned, int Shots, ImmutableQueue<Message.AddScore> Held,
        ImmutableQueue<Message.AddScore> Landed, int Refused = 0, ImmutableList<StampedScore>? Hits = null,
        ImmutableList<StampedScore>? Claims = null);

    /// <summary>A score and its multiplier, at the stamp of the hit that scored it or that it was sent for.</summary>
    readonly record struct StampedScore(int Stamp, float Score, float Multiplier)
    {
        public float Points => Score * Multiplier;
    }

    /// <summary>
    /// How much nearer than its shot landed here a tie-breaker's peer may claim, in metres. Both copies fly a shot along the
    /// same points, so an honest claim is where it landed here but for the rounding of the wire's units; a length, not a share,
    /// as the rounding does not grow with the distance.
    /// </summary>
    const float TIE_BREAKER_SLACK = 0.0005f;

    /// <summary>The round and its number in which each side's peer last had a score taken, the player's first.</summary>
    readonly (Round? Round, int Number)[] m_peerScoredIn = new (Round?, int)[2];

    /// <returns>Why a peer's score cannot be one shot's of this round, or null when it can.</returns>
    string? RefusalOf(Message.AddScore score)
    {
        if (!IsSemiAutomaticRound() && score.player != turn)
            return "it is for the side that is not playing";

        float points = FromWire(score.score);
        var side = Side.Of(score.player);
        if (score.multiplier < 0 || score.multiplier > MultiplierCeiling())
            return "no shot of the round is multiplied so";
        if (points < ScoreFloor(score.miss) || points > MathF.Max(ShotCeiling(side), PerkBonusCeiling(side)))
            return "no shot of the round scores so";

        var peer = PeerTurnOf(score.player);
        float added = points * score.multiplier;
        float claimed = peer.Gained + peer.Held.Sum(PointsOf) + added;
        if (added > 0 && claimed > TurnCeiling(side))
            return "its rifle cannot score so much in one turn";
        if (added < 0 && peer.Lost + added < ScoreFloor(miss: true) * MultiplierCeiling())
            return "one shot cannot lose so much in a turn";
        return null;
    }

    /// <summary>The most that a side's rifle scores in one turn of the round, or no bound where the round has none.</summary>
    float TurnCeiling(Side side)
    {
        float shot = ShotCeiling(side) * MultiplierCeiling() + PerkBonusCeiling(side);
        if (IsRound(RoundType.BoltAction) || IsRound(RoundType.Blackjack))
            return shot;
        if (!IsRound(RoundType.SemiAutomaticNew) || Round.turnDuration <= 0)
            return float.PositiveInfinity;

        // Scores still in flight when the timer runs out are the shooter's, from shots fired before it did.
        float seconds = Round.turnDuration + MP_SCHEDULED_MESSAGE_DELAY / 1000f;
        return SemiAutomaticShotsIn(side, seconds) * shot;
    }

    /// <summary>
    /// The most shots that a side's semi-automatic rifle fires in so many seconds: each magazine at the fastest finger's pace,
    /// the next one only after the reload.
    /// </summary>
    static float SemiAutomaticShotsIn(Side side, float seconds)
    {
        float atPace = MathF.Floor(seconds * FASTEST_SEMI_AUTOMATIC_FIRE) + 1;
        int magazine = (int)side.Attribute(WeaponPartAttributeType.MagazineSize);
        float reload = side.Attribute(WeaponPartAttributeType.ReloadTime);

        // A rifle that reloads at once, or is handed bullets back for its hits, never waits for its magazine.
        if (magazine < 1 || reload <= 0 || side.HasPerk(Perks.Type.EconomicalSurvival))
            return atPace;
        float magazineAndReload = (magazine - 1) / FASTEST_SEMI_AUTOMATIC_FIRE + reload;
        return MathF.Min(atPace, magazine * (MathF.Floor(seconds / magazineAndReload) + 1));
    }

    /// <summary>Drops a peer's score that no shot of the round can have scored, and books it with the side's turn.</summary>
    void RefuseScore(int senderId, Message.AddScore score, string refusal)
    {
        Refuse(senderId, score, refusal, $"{score.score} × {score.multiplier}");
        if (!HasSharedWindow)
            return;
        var peer = PeerTurnOf(score.player);
        m_peerTurns[TurnScoreIndex(score.player)] = peer with { Refused = peer.Refused + 1 };
    }

    /// <summary>
    /// Counts a peer's score that may be taken, or, in a semi-automatic round, holds it until this copy has played the hits
    /// that earn it.
    /// </summary>
    void TakePeerScore(Message.AddScore score)
    {
        var peer = PeerTurnOf(score.player);
        if (HasSharedWindow)
        {
            peer = peer with { Claims = peer.Claims!.Add(new(score.serverFrameTime, PointsOf(score), 1)) };
            m_peerTurns[TurnScoreIndex(score.player)] = peer;
        }
        if (IsLandedShotPaired && (!score.miss || !peer.Held.IsEmpty || IsRound(RoundType.Blackjack)))
        {
            m_peerTurns[TurnScoreIndex(score.player)] = peer with { Held = peer.Held.Enqueue(score) };
            TakeLandedScores(score.player);
            return;
        }
        if (IsHeldToEarnings && PointsOf(score) > 0
            && (!peer.Held.IsEmpty || peer.Gained + PointsOf(score) > peer.Earned + EarnedSlack(peer)))
        {
            m_peerTurns[TurnScoreIndex(score.player)] = peer with { Held = peer.Held.Enqueue(score) };
            if (HasSharedWindow && peer.Hits!.Any(hit => hit.Stamp == score.serverFrameTime))
                TakeEarnedScores(score.player);
            return;
        }
        PlayPeerScore(score);
    }

    /// <summary>Rounds in which a peer's points are held to the sum of what its shots earned here.</summary>
    bool IsHeldToEarnings => IsRound(RoundType.SemiAutomaticNew) || (IsDuel && IsRound(RoundType.BoltAction));

    /// <summary>Rounds in which each of a peer's shots is weighed against the same shot as it landed here.</summary>
    bool IsLandedShotPaired => IsDuel && (IsRound(RoundType.TieBreaker) || IsRound(RoundType.Blackjack));

    /// <summary>A bolt-action hole that touches the next ring counts for it, which a shot flown here may just miss.</summary>
    float EarnedSlack(PeerTurn peer) =>
        EARNED_SLACK + (IsRound(RoundType.BoltAction) && peer.Shots > 0 ? LUCKY_POINT * scoreMultiplier : 0);

    /// <summary>Weighs the held claims of a side against its shots as they landed here, one for one.</summary>
    void TakeLandedScores(Turn side)
    {
        for (var peer = PeerTurnOf(side); !peer.Held.IsEmpty && !peer.Landed.IsEmpty; peer = PeerTurnOf(side))
        {
            var (claim, landed) = (peer.Held.Peek(), peer.Landed.Peek());
            if (claim.serverFrameTime < landed.serverFrameTime)
            {
                // A shot's score is sent once the shot has landed: one stamped before it was fired is for no shot.
                m_peerTurns[TurnScoreIndex(side)] = peer with { Held = peer.Held.Dequeue() };
                m_refused.Refuse(PeerOfSide(side), "a score stamped before the shot that it would be for",
                    $"{claim.score} at {claim.serverFrameTime}, the shot at {landed.serverFrameTime}");
                continue;
            }
            m_peerTurns[TurnScoreIndex(side)] = peer with { Held = peer.Held.Dequeue(), Landed = peer.Landed.Dequeue() };
            if (!IsBorneOut(claim, landed))
            {
                m_refused.Refuse(PeerOfSide(side), "a score that is not what its shot scored here",
                    $"{claim.score} for {landed.score}");
                (landed.showAnim, claim) = (claim.showAnim, landed);
            }
            PlayPeerScore(claim);
        }
    }

    /// <summary>
    /// A tie-breaker's distance starts at nought, the best there is, so a peer that never says where its shot landed has not
    /// come nearer than a miss.
    /// </summary>
    void MissUnclaimedTieBreakers()
    {
        if (!IsLandedShotPaired)
            return;
        if (ServerManager.HasInstance && m_peerScoredIn[TurnScoreIndex(Turn.Player)] != (Round, currentRoundNo))
            playerScore = MISSED;
        if (m_peerScoredIn[TurnScoreIndex(Turn.Opponent)] != (Round, currentRoundNo))
            opponentScore = MISSED;
    }

    /// <summary>Totals that were set, not shot, stand for every side, as they are.</summary>
    void NoteTotalsSet()
    {
        m_peerScoredIn[0] = m_peerScoredIn[1] = (Round, currentRoundNo);
        for (int side = 0; side < m_peerTurns.Length; side++)
        {
            if (m_peerTurns[side].Landed != null)
                m_peerTurns[side] = m_peerTurns[side] with { Landed = [] };
        }
    }

    /// <summary>
    /// Whether a tie-breaker's claimed distance is no nearer than the shot landed here, but for the slack, or a claimed card
    /// is the one that the shot drew here: a card lower or higher than drawn could keep a total from going over.
    /// </summary>
    bool IsBorneOut(Message.AddScore claim, Message.AddScore landed) => IsRound(RoundType.Blackjack)
        ? claim.miss == landed.miss && MathF.Abs(PointsOf(claim) - PointsOf(landed)) <= EARNED_SLACK
        : claim.miss || (!landed.miss
            && FromWire(claim.score) >= FromWire(landed.score) - TIE_BREAKER_SLACK * TieBreakerTarget.DistanceMultiplier);

    /// <summary>A card that a shot drew here counts whether or not the peer owns up to it.</summary>
    void PlayUnclaimedCards(PeerTurn peer)
    {
        if (!IsDuel || !IsRound(RoundType.Blackjack))
            return;
        foreach (var landed in peer.Landed)
        {
            GameDebug.MpLogWarning($"A card of {landed.score} that {landed.player} drew here was never claimed.");
            m_peerScoredIn[TurnScoreIndex(landed.player)] = (Round, currentRoundNo);
            AddScoreInternal(landed.score, landed.multiplier, landed.player, landed.miss, false, applyScoreModifiers: true);
        }
    }

    /// <summary>Settles what the peers' last turns of the round left unclaimed, before the round is decided.</summary>
    void SettleUnclaimedShots()
    {
        for (int side = 0; side < m_peerTurns.Length; side++)
        {
            if (m_peerTurns[side] is { Held: not null } peer && peer.Round == Round && peer.Turn == Round.currentTurn)
            {
                m_peerTurns[side] = peer with { Landed = [] };
                PlayUnclaimedCards(peer);
            }
        }
        MissUnclaimedTieBreakers();
    }

    void PlayPeerScore(Message.AddScore score)
    {
        m_peerScoredIn[TurnScoreIndex(score.player)] = (Round, currentRoundNo);
        CountPeerScore(score);
        AddScoreInternal(
            FromWire(score.score), score.multiplier, score.player, score.miss, score.showAnim, applyScoreModifiers: true);
    }

    /// <summary>Takes the held scores of a side that its hits here have now earned, in the order they came.</summary>
    void TakeEarnedScores(Turn side)
    {
        HoldClaimsToTheirHits(side);
        for (var peer = PeerTurnOf(side); !peer.Held.IsEmpty; peer = PeerTurnOf(side))
        {
            var next = peer.Held.Peek();
            if (peer.Gained + PointsOf(next) > peer.Earned + EarnedSlack(peer))
                return;
            m_peerTurns[TurnScoreIndex(side)] = peer with { Held = peer.Held.Dequeue() };
            PlayPeerScore(next);
        }
    }

    float PointsOf(Message.AddScore score) => FromWire(score.score) * score.multiplier;

    /// <summary>Adds a score that was taken to what its side has gained or lost in this turn.</summary>
    void CountPeerScore(Message.AddScore score)
    {
        var turn = PeerTurnOf(score.player);
        float added = PointsOf(score);
        m_peerTurns[TurnScoreIndex(score.player)] = turn with
        {
            Gained = turn.Gained + MathF.Max(added, 0),
            Lost = turn.Lost + MathF.Min(added, 0),
        };
    }

    /// <summary>
    /// Counts a peer's semi-automatic shot, or refuses one that its rifle could not have fired by now: no faster than the
    /// fastest finger, and no magazine before the last one's reload. The shots that a peer's targets pay for are its own.
    /// </summary>
    bool TakeSemiAutomaticShot(Turn side)
    {
        var turn = PeerTurnOf(side);
        bool isUnderWay = state is GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd;
        float seconds = (isUnderWay ? (float)(Clock.RealTime - m_turnStartedAt) : 0) + MP_SCHEDULED_MESSAGE_DELAY / 1000f;
        if (turn.Shots >= SemiAutomaticShotsIn(Side.Of(side), seconds))
            return false;
        m_peerTurns[TurnScoreIndex(side)] = turn with { Shots = turn.Shots + 1 };
        return true;
    }

    /// <summary>Books what a target on this copy of the match has paid a peer's side for a hit that was played here.</summary>
    void NoteEarned(float score, float multiplier, bool miss, Turn side)
    {
        if (side is not (Turn.Player or Turn.Opponent))
            return;
        var turn = PeerTurnOf(side);
        if (IsLandedShotPaired)
        {
            var landed = new Message.AddScore
            {
                serverFrameTime = m_peerShotStamp ?? 0,
                score = ToWire(score),
                multiplier = multiplier,
                player = side,
                miss = miss,
            };
            m_peerTurns[TurnScoreIndex(side)] = turn with { Landed = turn.Landed.Enqueue(landed) };
            TakeLandedScores(side);
            return;
        }
        if (!IsHeldToEarnings)
            return;
        int shots = IsRound(RoundType.BoltAction) ? turn.Shots + 1 : turn.Shots;
        var hits = HasSharedWindow && m_playingStamp is { } stamp ? turn.Hits!.Add(new(stamp, score, multiplier)) : turn.Hits;
        m_peerTurns[TurnScoreIndex(side)] = turn with
        {
            Earned = turn.Earned + MathF.Max(score * multiplier, 0),
            Shots = shots,
            Hits = hits,
        };
        TakeEarnedScores(side);
    }

    /// <summary>
    /// A shooter sends a hit's score in the frame of the hit, so that both carry one stamp. A waiting claim that claims more
    /// than a hit with its stamp earned here, where no claim of that hit's worth came with the stamp and no hit of the claim's
    /// own worth landed with it, is that hit's own: it counts for what the hit earned. An honest claim always finds its hit's
    /// worth, or waits for a hit still to come.
    /// </summary>
    void HoldClaimsToTheirHits(Turn side)
    {
        var peer = PeerTurnOf(side);
        if (!HasSharedWindow || peer.Held.IsEmpty || peer.Hits!.IsEmpty)
            return;
        var hitsAt = peer.Hits.ToLookup(hit => hit.Stamp);
        if (!peer.Held.Any(claim => hitsAt.Contains(claim.serverFrameTime)))
            return;
        var claimsAt = peer.Claims!.Where(claim => hitsAt.Contains(claim.Stamp)).ToLookup(claim => claim.Stamp);
        var held = peer.Held.ToList();
        bool isHeldToHits = false;
        for (int index = 0; index < held.Count; index++)
        {
            var claim = held[index];
            float points = PointsOf(claim);
            int stamp = claim.serverFrameTime;
            if (!hitsAt.Contains(stamp) || UnclaimedHitBelow(hitsAt[stamp], claimsAt[stamp], points) is not { } hit)
                continue;
            m_refused.Refuse(PeerOfSide(side), "a score that is more than its hit scored here",
                $"{points} for {hit.Points} at {stamp}");
            var claims = peer.Claims!.Remove(new(stamp, points, 1), s_samePoints).Add(new(stamp, hit.Points, 1));
            peer = peer with { Claims = claims };
            claimsAt = claims.Where(other => hitsAt.Contains(other.Stamp)).ToLookup(other => other.Stamp);
            held[index] = new Message.AddScore
            {
                serverFrameTime = stamp,
                score = ToWire(hit.Score),
                multiplier = hit.Multiplier,
                player = claim.player,
                showAnim = claim.showAnim,
            };
            isHeldToHits = true;
        }
        if (isHeldToHits)
            m_peerTurns[TurnScoreIndex(side)] = peer with { Held = ImmutableQueue.CreateRange(held) };
    }

    /// <summary>
    /// Of the hits at one stamp, once each is paired with a claim of its worth at that stamp, the best that is worth less than
    /// a claim of the given points, when such a claim is itself left without a hit of its worth.
    /// </summary>
    static StampedScore? UnclaimedHitBelow(IEnumerable<StampedScore> hitsAtStamp, IEnumerable<StampedScore> claimsAtStamp,
        float points)
    {
        var hits = hitsAtStamp.ToList();
        var claims = new List<StampedScore>();
        foreach (var claim in claimsAtStamp)
        {
            int paired = hits.FindIndex(hit => s_samePoints.Equals(hit, claim));
            if (paired >= 0)
                hits.RemoveAt(paired);
            else
                claims.Add(claim);
        }
        if (!claims.Exists(claim => IsOfPoints(claim.Points, points)))
            return null;
        return hits.Where(hit => hit.Points >= 0 && hit.Points < points - EARNED_SLACK)
            .OrderByDescending(hit => hit.Points).Cast<StampedScore?>().FirstOrDefault();
    }

    static bool IsOfPoints(float points, float other) => MathF.Abs(points - other) <= EARNED_SLACK;

    /// <summary>Scores at one stamp are alike when their points are, whatever the multiplier that made them.</summary>
    static readonly IEqualityComparer<StampedScore> s_samePoints = EqualityComparer<StampedScore>.Create(
        (one, other) => one.Stamp == other.Stamp && IsOfPoints(one.Points, other.Points),
        score => score.Stamp);

    /// <summary>The side's tally of the current turn. Scores held over from an earlier turn were never earned.</summary>
    PeerTurn PeerTurnOf(Turn side)
    {
        ref var stored = ref m_peerTurns[TurnScoreIndex(side)];
        if (stored.Round == Round && stored.Turn == Round.currentTurn && stored.Held != null)
            return stored;
        var stale = stored;
        if (stale.Held is { IsEmpty: false } unearned)
            m_refused.Refuse(PeerOfSide(side), "a turn's scores that its hits never earned", $"{unearned.Count()} of them");
        stored = new PeerTurn(Round, Round.currentTurn, 0, 0, 0, 0, [], [], Hits: [], Claims: []);
        if (stale.Landed != null && stale.Round == Round)
            PlayUnclaimedCards(stale);
        return m_peerTurns[TurnScoreIndex(side)];
    }

    static int TurnScoreIndex(Turn side) => side == Turn.Player ? 0 : 1;

    void NoteOffer(LevelObject levelObject)
    {
        foreach (var target in levelObject.Node.GetAllInChildren<Target>(includeHidden: true))
            m_bestTargetScore = MathF.Max(m_bestTargetScore, BestScoreOf(target));
        if (levelObject is SemiAutomaticBalloon { Perk: SemiAutomaticBalloon.BalloonPerks.NextTargetScoreMultiplier } balloon)
            NoteNextShotMultiplier(balloon.PerkValue);
    }

    void NoteNextShotMultiplier(float multiplier) => m_bestNextShotMultiplier = MathF.Max(m_bestNextShotMultiplier, multiplier);

    static float BestScoreOf(Target target) => MathF.Max(
        target.Scores.Length > 0 ? target.Scores.Max() : 0, (target as ExplosiveBarrel)?.Score ?? 0);

    float MultiplierCeiling()
    {
        if (!IsRound(RoundType.BoltAction))
            return m_bestNextShotMultiplier;
        var turns = currentRoundContainer?.round?.Turns ?? [];
        return turns.Length > 0 ? turns.Max(roundTurn => roundTurn.ScoreMultiplier) : scoreMultiplier;
    }

    float ScoreFloor(bool miss) =>
        miss && IsRound(RoundType.Blackjack) ? MathF.Min(GetBlackjackRoundSettings()?.MissScore ?? 0, 0) : 0;

    /// <summary>A shot's score before its multiplier.</summary>
    float ShotCeiling(Side side)
    {
        // The distance from the centre: the farther, the worse for the shooter.
        if (IsRound(RoundType.TieBreaker))
            return float.PositiveInfinity;

        foreach (var levelObject in m_levelObjectsMap.Values)
        {
            if (levelObject.IsAlive())
                NoteOffer(levelObject);
        }
        return m_bestTargetScore + LUCKY_POINT + side.PerkValue(Perks.Type.ExtraScoreSA)
            + side.PerkValue(Perks.Type.ScoreEnemyTargetSA);
    }

    /// <summary>The bonus that the shooter's perks pay for a turn.</summary>
    static float PerkBonusCeiling(Side side) =>
        side.PerkValue(Perks.Type.ExtraScoreForNoMiss) + s_streakPerks.Max(side.PerkValue);
}
