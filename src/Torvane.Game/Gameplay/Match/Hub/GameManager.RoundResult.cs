/*
 * Settles a finished round and fills the screen that follows it. EndCurrentRound picks the winner,
 * raises the counts of rounds won, pays tournament points and stores the score. EnterPostRound
 * must come after it, because it reads those counts and the stored score to choose between
 * replaying and clearing the arena, the text, and the time on screen. What it announces is only a
 * forecast: SetupNextRound decides later what is really played.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// Settling a round, and the screen that shows how it went.
public sealed partial class GameManager
{
    public const float END_ROUND_TIME_ON_SCREEN = 4;
    public const float END_ROUND_TIME_ON_SCREEN_LAST_ROUND = 2;
    public const float END_ROUND_TIME_ON_SCREEN_TUTORIAL = 1e-10f;

    const float END_ROUND_TIME_ON_SCREEN_SOLO = 0.16f;

    /// <summary>What the player achieves by scoring at least so much with every shot of a bolt-action round.</summary>
    static readonly (float Score, ChallengeType Challenge, CareerManager.TaskType Task)[] s_steadyRounds =
    [
        (8, ChallengeType.HitBATargetAbove8, CareerManager.TaskType.HitBATargetAbove8),
        (7, ChallengeType.HitBATargetAbove7, CareerManager.TaskType.HitBATargetAbove7),
    ];

    int m_tournamentScore;
    int m_tournamentBalance;

    /// <summary>Tournament points that count once the player does not lose a round.</summary>
    int m_tournamentTempBalance;

    public int playerRoundsWon { get; private set; }
    public int opponentRoundsWon { get; private set; }
    public ActorType currentRoundWinner { get; private set; } = ActorType.None;

    /// <summary>
    /// These rounds get the short solo screen time, and show the caliber of the round itself
    /// instead of one from the configured list.
    /// </summary>
    bool IsSoloScoreRound => GetCurrentRoundType() is RoundType.BoltActionScoreAttack or RoundType.HuntingTLE;

    public int GetPlayerRoundsWon() => playerRoundsWon;
    public int GetOpponentRoundsWon() => opponentRoundsWon;
    public int GetTournamentScore() => m_tournamentScore;
    public int GetTournamentBalance() => m_tournamentBalance;
    public void AddTournamentBalance(int points) => m_tournamentBalance += points;
    public void AddTournamentTempBalance(int points) => m_tournamentTempBalance += points;

    /// <summary>Who has the better of two scores, by the rules of a kind of round.</summary>
    public static ActorType DecideWinner(RoundType type, float player, float opponent, bool failIfOver21)
    {
        float playerMerit = Merit(player);
        float opponentMerit = Merit(opponent);
        return playerMerit > opponentMerit ? ActorType.Player : opponentMerit > playerMerit ? ActorType.Opponent : ActorType.None;

        // Turns a score into a value where higher is better, so that one comparison serves all
        // types. A tie-breaker score is a distance: 12 beats 15 because -12 > -15, and a negative
        // score ranks below any hit. Blackjack either rules out a score above the limit or,
        // without that rule, ranks by closeness, so two over and two under draw.
        float Merit(float score) => type switch
        {
            RoundType.TieBreaker => score < 0 ? float.NegativeInfinity : -score,
            RoundType.Blackjack when failIfOver21 => score > BLACKJACK ? float.NegativeInfinity : score,
            RoundType.Blackjack => -MathF.Abs(score - BLACKJACK),
            _ => score,
        };
    }

    public void EndCurrentRound()
    {
        // Has to run before the winner is read from the scores.
        SettleUnclaimedShots();
        var winner = currentRoundWinner = GetLeadingSide();
        // A draw gives both sides a round, except in a tie-breaker, where neither gets one. The
        // difference between the counts stays the same either way: 1-0 followed by a draw becomes
        // 2-1, and the player still leads.
        bool isShared = winner == ActorType.None && !IsRound(RoundType.TieBreaker);
        if (winner == ActorType.Player || isShared)
            playerRoundsWon++;
        if (winner == ActorType.Opponent || isShared)
            opponentRoundsWon++;

        if (IsRound(RoundType.SemiAutomaticNew))
        {
            // The result is stored from the opponent's point of view, so a win for the player is a
            // loss here.
            GlobalBotConfigManager.Get().SetLastOpponentSAResult(
                winner switch { ActorType.Player => Result.Lose, ActorType.Opponent => Result.Win, _ => Result.Draw });
        }
        if (IsTournamentMatch && winner != ActorType.Opponent)
        {
            // A draw adds nothing to the score but still pays out the pending points. After a loss
            // they are kept, and a later round that is not lost pays them.
            m_tournamentScore += winner == ActorType.Player ? 1 : 0;
            m_tournamentBalance += m_tournamentTempBalance;
            m_tournamentTempBalance = 0;
        }

        // Needs currentRoundWinner, set above, and stores the entry that EnterPostRound reads back
        // as the last round's score.
        RecordRoundScore();
        GetWaveManager()?.Stop();
        m_cameraManager.SetCameraModeFree();
    }

    /// <summary>The decimals that tell two close distances apart; none when the usual two, rounded, will do.</summary>
    internal static int? DecimalsToTellApart(float a, float b)
    {
        if (a <= 0 || b <= 0 || a == b || (int)a != (int)b)
            return null;
        // Compares cut digits, not rounded ones: 12.344 and 12.336 both round to 12.34, but cut to
        // 12.34 and 12.33, so 2 will do. 12.341 and 12.349 need 3. Four is the limit, even if the
        // numbers still look alike.
        return CutToDecimals(a, 2) != CutToDecimals(b, 2) ? 2 : CutToDecimals(a, 3) != CutToDecimals(b, 3) ? 3 : 4;
    }

    ActorType GetLeadingSide() =>
        DecideWinner(GetCurrentRoundType(), playerScore, opponentScore, GetBlackjackRoundSettings() is { FailIfOver21: true });

    void RecordRoundScore()
    {
        bool isTieBreaker = IsRound(RoundType.TieBreaker);
        int? decimals = isTieBreaker ? DecimalsToTellApart(playerScore, opponentScore) : null;
        ScoreManager.Get().AddScore(GetCurrentRoundType(), Value(playerScore), Value(opponentScore), Text(playerScore),
            Text(opponentScore), currentRoundWinner, GetCurrentRoundCaliberType());

        // The negative score of a tie-breaker without a hit is stored as 0, while Text is given
        // the score unclamped.
        float Value(float score) =>
            MathF.Max(isTieBreaker ? TieBreakerTarget.ConvertScoreToMetricSystem(score) * 1000 : score, 0);
        // Once a number of decimals was chosen, the text must be cut and not rounded, or the two
        // distances could look equal again.
        string Text(float score) => ScoreToString(score, ScoreUnit, decimals ?? 2, round: decimals == null);
    }

    void EnterPostRound()
    {
        SetTimeScale(1);
        ClearLastValidTarget();
        m_igm.ShowScoreMultiplierText(HIDDEN);

        // The glass stays up behind the screen.
        if (WillReplayTieBreaker)
            currentRoundContainer?.CleanupRound();
        else if (!IsGlassMinigame)
            currentRoundContainer?.DestroyRound();

        (bool isMatchEnd, Str next) = WhatFollowsRound();
        // Set before the screen opens, because the same time is handed to it below.
        m_gameStateTimer = EndRoundScreenTime(next);
        if (IsRound(RoundType.BoltAction))
            ReportSteadyRound();
        var score = ScoreManager.Get().GetLastRoundScore();
        ReportRoundWon(score);
        m_igm.GotoEndRoundScreen(isMatchEnd, next, score, CaliberToShow(), m_gameStateTimer);
    }

    /// <summary>A round that the player took counts for the challenges in the matches that tell a round's result.</summary>
    static void ReportRoundWon(RoundScore? round)
    {
        if (round is { Winner: ActorType.Player, Type: var type } && !TLEManager.IsSinglePlayerMatch()
            && !ServerManager.HasInstance)
            MatchProgress.ReportRoundWon(type);
    }

    (bool IsMatchEnd, Str Text) WhatFollowsRound()
    {
        if (IsRound(RoundType.TieBreaker) || m_rounds.Count == 0)
            return WillReplayTieBreaker ? (false, Str.HUD_NEXT_TIEBREAKER_MESSAGE) : (true, Str.HUD_MATCH_END_MESSAGE);
        if (HasRegularRoundToPlay)
            return (false, Str.HUD_NEXT_ROUND_MESSAGE);
        // Level rounds leave the match undecided, so a tie-breaker is announced. A level blackjack
        // round gets the match-end text instead, though the flag stays false, and that text also
        // selects the shorter screen time.
        bool isDecided = playerRoundsWon != opponentRoundsWon;
        return (isDecided,
            isDecided || IsRound(RoundType.Blackjack) ? Str.HUD_MATCH_END_MESSAGE : Str.HUD_NEXT_TIEBREAKER_MESSAGE);
    }

    float EndRoundScreenTime(Str next)
    {
        // The first case that fits wins, so the special rounds must be tested before the general
        // choice between a last round and any other.
        if (IsSoloScoreRound)
            return END_ROUND_TIME_ON_SCREEN_SOLO;
        if (IsGlassMinigame)
            return 0;
        if (IsSemiAutomaticSurvivalRound())
            return Settings.PostTurnTime;
        if (IsTutorialMatch && Tutorial is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction })
            return END_ROUND_TIME_ON_SCREEN_TUTORIAL;
        return next == Str.HUD_MATCH_END_MESSAGE ? END_ROUND_TIME_ON_SCREEN_LAST_ROUND : END_ROUND_TIME_ON_SCREEN;
    }

    Armory.CaliberType CaliberToShow()
    {
        // SetRound has already counted this round, so the first one has currentRoundNo 1 and index
        // 0. Tie-breakers and tutorials show the first caliber, and an index outside the list
        // falls back to the round's own.
        int index = IsRound(RoundType.TieBreaker) || IsTutorialMatch ? 0 : currentRoundNo - 1;
        return IsSoloScoreRound || index < 0 || index >= RoundCalibers.Count
            ? GetCurrentRoundCaliberType()
            : RoundCalibers[index];
    }

    void ReportSteadyRound()
    {
        // The thresholds are cumulative: a lowest shot of 8.5 reports both entries, 7.4 only the
        // one for 7.
        foreach (var (_, challenge, task) in s_steadyRounds.Where(round => minPlayerScore >= round.Score))
        {
            if (ChallengesManager.HasInstance)
                ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(challenge));
            if (CareerManager.HasInstance)
                CareerManager.Instance.HandleTaskItem(new CareerManager.TaskItem(task, 1), [GetCurrentRoundCaliberType()]);
        }
    }
}
