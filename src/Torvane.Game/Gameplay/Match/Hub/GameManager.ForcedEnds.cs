using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// Ending a round or the match without playing it out: after a disconnect, a long absence, or from the debug tools.
public sealed partial class GameManager
{
    bool m_isForcingEnd;

    /// <summary>Whether the match began as a duel: one whose link has gone still ends as both copies of it end it.</summary>
    bool m_isPlayedAsDuel;

    bool IsRoundSettled => state is GameState.EndRound or GameState.PostRound;

    public bool CanForceEndGameOnDisconnect() => !IsRoundSettled && GetCurrentRoundType()
        is not (RoundType.None or RoundType.BoltActionScoreAttack or RoundType.SemiAutomaticSurvival or RoundType.HuntingTLE);

    public void PrepareEndRoundCheat()
    {
        SetTimeScale(1);
        m_cameraManager.SetCameraModeFree();
        foreach (var projectile in m_projectilesMap.Values)
            projectile.Node.Destroy();
        GetWaveManager()?.Stop();
    }

    /// <summary>Gives the round to a side, or with <c>None</c> to neither, by inventing scores.</summary>
    public void EndRoundCheat(ActorType winner, bool sendMessage) => ForceRoundEnd(() =>
    {
        InventScores(winner);
        if (sendMessage)
            SendToServer(new Message.OnEndRoundCheat { playerScore = playerScore, opponentScore = opponentScore });
    }).Forget();

    public void EndRoundCheat(float playerTotal, float opponentTotal) =>
        ForceRoundEnd(() => SetTotals(playerTotal, opponentTotal)).Forget();

    /// <summary>Gives a side every round that is still to be decided.</summary>
    public void EndGameCheat(ActorType winner)
    {
        if (IsGlassMinigame && GetUAMinigameManager() is { } minigame)
            minigame.EndGameCheat().Forget();
        else if (!m_isForcingEnd && !m_isMatchOver)
            ForceMatchEnd(winner).Forget();
    }

    async Task ForceMatchEnd(ActorType winner)
    {
        m_player.Node.Active = false;
        m_opponent?.Node.Active = false;
        m_input.Node.Active = false;
        m_cameraManager.Node.Active = false;
        PrepareEndRoundCheat();

        if (currentRoundContainer == null)
            EndMatch(winner == ActorType.Player);
        else if (!IsSemiAutomaticSurvivalRound())
            await ForceRemainingRounds(winner);
        else if (winner == ActorType.Player)
            SurvivalWaves.EndStageCheat();
        else
            SurvivalWaves.NoLivesCheat();
    }

    async Task ForceRemainingRounds(ActorType winner)
    {
        if (IsScriptedTutorialPlaying)
        {
            currentRoundNo = Math.Max(currentRoundNo, 1);
            PlayerProfile.Instance.MarkTutorialDone(TutorialType.BoltAction);
            Tutorial?.Hide();
        }

        m_isForcingEnd = true;
        try
        {
            if (!m_hasGameplayStarted)
                await StartGameplay(firstTime: true);
            while (currentRoundContainer != null)
            {
                await ForceRoundEnd(() => InventScores(winner));

                // The screen of a deciding tie-breaker stays, and the state machine takes the match from there.
                if (IsRound(RoundType.TieBreaker) && !WillReplayTieBreaker)
                    return;
                await LeavePostRound();
            }
        }
        finally
        {
            m_isForcingEnd = false;
        }
    }

    /// <summary>Leaves the round at its end screen. One that has its result already keeps it.</summary>
    async Task ForceRoundEnd(Action setScores)
    {
        PrepareEndRoundCheat();

        // Starts that came ahead in a round in which both shoot at once were for its turns, which are not played now; in a round
        // of another kind they are for the round to come.
        if (HasSharedWindow)
            m_startsAhead.Clear();
        if (currentRoundContainer == null)
            return;
        if (!IsRoundSettled)
        {
            setScores();
            NoteTotalsSet();
            currentRoundContainer.PrepareCurrentTurnCleanup();
            StopPressureLoop();
            await SetGameState(GameState.EndRound);
        }
        if (state == GameState.EndRound)
            await UpdateGameState();
    }

    /// <summary>Mixed into the match's shared seed for the draw of a round's invented scores.</summary>
    const ulong INVENTED_SCORES_SEED = 0x1A7E_5C0E_0000_0000;

    /// <summary>
    /// The draw of a round's invented scores. In a duel it is shared: each copy draws the round alike, from the match's seed
    /// and the round's number, so that when a link goes, both players are shown the same scores, however much of the round
    /// each copy had played by then.
    /// </summary>
    CRandom InventedScoresDraw() =>
        new(m_isPlayedAsDuel ? s_randomSeed ^ INVENTED_SCORES_SEED ^ (ulong)currentRoundNo : CRandom.NewSeed());

    void InventScores(ActorType winner)
    {
        if (winner != ActorType.Opponent && IsTournamentMatch)
            AddTournamentBalance(Tournaments.GenerateMatchScore(100, 0).Balance);

        var draw = InventedScoresDraw();
        if (IsRound(RoundType.TieBreaker))
            InventDistances(winner, draw);
        else if (IsRound(RoundType.Blackjack))
            InventCardTotals(winner, draw);
        else if (winner == ActorType.None)
            InventDraw(draw);
        else if (IsRound(RoundType.BoltActionScoreAttack))
            AddInvented(winner == ActorType.Player ? draw.Range(115, 130) : draw.Range(70, 110), Turn.Player);
        else
            InventPoints(winner == ActorType.Player ? Turn.Player : Turn.Opponent, draw);
    }

    void InventDistances(ActorType winner, CRandom draw)
    {
        float near = draw.Range(1, 69);
        float far = draw.Range(70, 120);
        float level = playerScore > 0 && !m_isPlayedAsDuel ? playerScore
            : opponentScore > 0 && !m_isPlayedAsDuel ? opponentScore
            : draw.Range(0.1f, 6f);
        var (player, opponent) =
            winner switch { ActorType.Player => (near, far), ActorType.Opponent => (far, near), _ => (level, level) };
        SetTotals(player, opponent);
    }

    /// <summary>The winner stands on 21, and the loser short of it or over, by the same rule whichever side lost.</summary>
    void InventCardTotals(ActorType winner, CRandom draw)
    {
        // From 5 under to 4 over, but never 21 itself.
        int loser = BLACKJACK + (draw.Range(-5, 4) is var error && error >= 0 ? error + 1 : error);
        SetTotals(winner == ActorType.Opponent ? loser : BLACKJACK, winner == ActorType.Player ? loser : BLACKJACK);
    }

    void InventDraw(CRandom draw)
    {
        if (m_isPlayedAsDuel)
        {
            float level = draw.Range(50, 70);
            SetTotals(level, level);
            return;
        }
        AddInvented(draw.Range(50, 70), Turn.Player);
        SetTotals(playerScore, playerScore);
    }

    /// <summary>
    /// A duel's round is given its totals outright: what this copy had seen of it may differ from what the other had, when the
    /// link went. Elsewhere the invented points are added to what was shot, and the winner is put ahead however far ahead the
    /// loser was.
    /// </summary>
    void InventPoints(Turn winner, CRandom draw)
    {
        if (m_isPlayedAsDuel)
        {
            float won = draw.Range(50, 70), lost = draw.Range(10, 49);
            SetTotals(winner == Turn.Player ? won : lost, winner == Turn.Opponent ? won : lost);
            return;
        }
        if (winner == Turn.Opponent && IsHuntingRound())
            AddInvented(playerScore + draw.Range(20, 50), winner);
        else
        {
            AddInvented(draw.Range(50, 70), winner);
            AddInvented(draw.Range(10, 49), winner.Other());
        }

        if (GetLeadingSide() == winner.Side())
            return;
        float winningScore = MathF.Max(playerScore, opponentScore) + draw.Range(1, 10);
        SetTotals(winner == Turn.Player ? winningScore : playerScore, winner == Turn.Opponent ? winningScore : opponentScore);
    }

    /// <summary>Invented scores stay on this peer. The others are sent the totals, or are gone.</summary>
    void AddInvented(float score, Turn side) =>
        AddScoreInternal(score, TakeMultiplier(side), side, miss: false, showAnim: true, applyScoreModifiers: true);

    void SetTotals(float player, float opponent)
    {
        (playerScore, opponentScore) = (player, opponent);
        m_hasScored[0] = m_hasScored[1] = true;
        ShowTotals(animate: true);
    }
}
