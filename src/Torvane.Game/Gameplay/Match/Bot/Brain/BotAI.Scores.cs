/*
 * Turns the state of the match into the score that the bot should go for, with one method for each
 * kind of turn-based round. Each gathers the standing, the planned results and the target, then
 * leaves the choice to a planner. The hunting method also picks the animal, by the lowest
 * handicap, and stores it as the bot's target.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

// What the bot wants from a shot of a turn-based round. The rules are in ScorePlanner; here they meet the match.
public sealed partial class BotAI
{
    /// <summary>Ranks an animal behind every one that is in plain sight.</summary>
    const float HIDDEN_PENALTY = 100_000f;

    /// <summary>
    /// In the same units as distance along Z, since HuntingHandicap adds them all up.
    /// </summary>
    const float DRONE_PREFERENCE = 1000f;
    const float PENALTY_PER_SECOND_LOST = 1000f;

    /// <summary>
    /// Read afresh from the match at each access. The match's opponent is the bot here, and
    /// fractions of scores are cut off.
    /// </summary>
    static Standing Standing => new(
        Match.GetCurrentRoundTurnIndex(),
        BotShootsFirst: Match.GetCurrentRoundStartingTurn() == Turn.Opponent,
        (int)Match.playerScore, (int)Match.opponentScore, (int)Match.lastPlayerScore, (int)Match.scoreMultiplier);

    int GetWantedScoreBoltAction()
    {
        var standing = Standing;
        var turnResult = Director.GetBATurnResults().ElementAtOrDefault(standing.TurnIndex);
        // A moving target is told the planned result before any score is chosen, also when the
        // booster case below returns early.
        if (m_target is BoltActionDynamicTarget moving)
            moving.SetWantedBotResult(turnResult);
        if (turnResult == Result.Win && OpponentProfile.Instance.GetIngameEquippedBooster() == Boosters.BoosterType.CyberEye)
            return ScorePlanner.BULLSEYE;

        bool isOnlyRound = RoundsConfigManager.Get().roundCaliberTypes.Count <= 1;
        var planner = new BoltActionPlanner(m_baBotConfig, Director.GetArenaId(), standing);
        // In a match of one round, that round settles the match, so the plan for the match takes
        // the place of the plan for the round.
        var decidingResult = !isOnlyRound ? m_roundResult : m_winMatch ? Result.Win : Result.Lose;
        return planner.ForLastTurn(turnResult, decidingResult, isOnlyRound) ?? planner.ForTurn(turnResult, m_roundResult);
    }

    int GetWantedScoreTieBreaker()
    {
        // The player has no points to beat, either because the bot goes first or because the
        // player scored nothing, so the score comes from a configured range.
        if (Match.lastPlayerScore <= 0f)
            return (GetWinRound() ? m_tbBotConfig.TieBreakerFirstTurnWinScore : m_tbBotConfig.TieBreakerFirstTurnLoseScore)
                .GetRandomValue();
        return ScorePlanner.TieBreaker(Match.lastPlayerScore / (TieBreakerTarget.DistanceMultiplier / 1000f), GetWinRound());
    }

    static int GetWantedScoreBlackjack()
    {
        // Keeps the zones that are visible and not disabled for the bot. Flags of 1 or 3 pass,
        // since 3 is disabled for the player alone; 5 is dropped.
        int[] cards =
        [
            .. Match.GetBlackjackScores(ActorType.Opponent).Where((_, zone) =>
                (Match.GetBlackjackZonesFlags()[zone] & (BlackjackZoneFlags.Visible | BlackjackZoneFlags.DisabledOpponent))
                    == BlackjackZoneFlags.Visible),
        ];
        // Rounded up, so a score of 12.4 counts as 13 and the need is not overstated.
        int need = ScorePlanner.BLACKJACK - Maths.CeilToInt(Match.opponentScore);
        return Match.GetCurrentRoundTurnIndex() == 1
            ? ScorePlanner.CardOfGoodPair(cards, need, Match.GetBlackjackRoundSettings() is { FailIfOver21: true })
            : ScorePlanner.NearestCard(cards, need);
    }

    int GetWantedScoreHunting()
    {
        // MinBy gives null when no target is left, which ends in a wanted score of 0 below.
        m_huntingTarget = m_target = CurrentTurn.GetTargets(false).MinBy(HuntingHandicap);
        m_targetOutOfSightTimer = 0f;
        if (m_target is null)
            return 0;

        // The added 0 lets the planner choose a miss. Zones worth 5, 3 and 5 become 0, 3, 5.
        int[] scores = [.. m_target.GetAllScores(Turn.Opponent).Append(0).Distinct().Order()];
        return ScorePlanner.Hunting(scores, Standing, m_roundResult, isFirstShot: Match.GetCurrentRoundShotIndex() == 0);
    }

    /// <summary>The bot goes for the near animal that it can see, and will still see in a second.</summary>
    float HuntingHandicap(Target target)
    {
        // Lower is better. An animal at depth 60 with 2 s recorded out of sight gets 2060, behind
        // a visible one at 100.
        float handicap = MathF.Abs(target.Node.Position.Z)
            + m_outOfSightTargets.Find(lost => lost.Target == target).Seconds * PENALTY_PER_SECOND_LOST;
        if (target is not HuntingTarget { parentStand: { } stand } animal)
            return handicap;

        var spot = animal.OpponentScoreZones[0].colliders[0].Node.Position;
        bool Sees(Vector3 point) => Body.GetWeapon().CheckHuntingTargetHasLineOfSight(target, point);
        bool isHidden = !Sees(spot);
        // The speed is added as one second of movement. An animal that stands still skips this
        // second sight check.
        bool isAboutToHide = stand.GetTargetMovingSpeed().LengthSquared() >= 1e-10f && !Sees(spot + stand.GetTargetMovingSpeed());
        if (isHidden || isAboutToHide)
            return handicap + (isHidden && isAboutToHide ? 2f : 1f) * HIDDEN_PENALTY;

        // Having lost an animal once, it leans towards those in the air.
        bool prefersDrone = m_outOfSightTargets.Count > 0 && stand is TargetStandDrone && Dice.Range(0, 100) < 50;
        // A drone at depth 80 drops to -920 and so passes nearer animals. The chance is rolled
        // separately for each drone.
        return prefersDrone ? handicap - DRONE_PREFERENCE : handicap;
    }
}
