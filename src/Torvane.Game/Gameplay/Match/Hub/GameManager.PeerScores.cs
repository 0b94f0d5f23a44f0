using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A peer reports its own scores, so a score is taken only from the side that is shooting, and only as much as one shot of the
// round can give: the best that a target on the field has offered, what the shooter's perks add, and the greatest multiplier.
// A bolt-action turn is one shot, so all that the peer scores in one is held to that shot and its perks' bonus.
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

    /// <summary>What a peer has scored in one bolt-action turn, which is one shot and its perks' bonus.</summary>
    (Round? Round, int Turn, Turn Side, float Points) m_peerTurnScore;

    /// <returns>Why a peer's score cannot be one shot's of this round, or null when it can.</returns>
    string? RefusalOf(Message.AddScore score)
    {
        if (!IsSemiAutomaticRound() && score.player != turn)
            return $"it is for {score.player}, while {turn} is playing";

        float points = FromWire(score.score);
        var side = Side.Of(score.player);
        if (score.multiplier < 0 || score.multiplier > MultiplierCeiling())
            return $"no shot of the round is multiplied by {score.multiplier}";
        if (points < ScoreFloor(score.miss) || points > MathF.Max(ShotCeiling(side), PerkBonusCeiling(side)))
            return $"no shot of the round scores {points}";

        float turnTotal = PeerTurnScore(score.player) + points * score.multiplier;
        if (IsRound(RoundType.BoltAction) && turnTotal > ShotCeiling(side) * MultiplierCeiling() + PerkBonusCeiling(side))
            return $"one shot and its bonus cannot score {turnTotal} in all";
        return null;
    }

    /// <summary>Adds a score that was taken to what its side has scored in this turn.</summary>
    void CountPeerScore(Message.AddScore score) =>
        m_peerTurnScore = (Round, Round.currentTurn, score.player,
            PeerTurnScore(score.player) + FromWire(score.score) * score.multiplier);

    float PeerTurnScore(Turn side) =>
        m_peerTurnScore is var (round, index, scorer, points) && round == Round && index == Round.currentTurn && scorer == side
            ? points
            : 0;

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
