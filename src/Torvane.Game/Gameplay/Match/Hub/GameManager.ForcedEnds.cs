using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// Ending a round or the match without playing it out: after a disconnect, a long absence, or from the debug tools.
public sealed partial class GameManager
{
    bool m_isForcingEnd;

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

    void InventScores(ActorType winner)
    {
        if (winner != ActorType.Opponent && IsTournamentMatch)
            AddTournamentBalance(Tournaments.GenerateMatchScore(100, 0).Balance);

        if (IsRound(RoundType.TieBreaker))
            InventDistances(winner);
        else if (IsRound(RoundType.Blackjack))
            InventCardTotals(winner);
        else if (winner == ActorType.None)
            InventDraw();
        else if (IsRound(RoundType.BoltActionScoreAttack))
            AddInvented(winner == ActorType.Player ? Dice.Range(115, 130) : Dice.Range(70, 110), Turn.Player);
        else
            InventPoints(winner == ActorType.Player ? Turn.Player : Turn.Opponent);
    }

    void InventDistances(ActorType winner)
    {
        float near = Dice.Range(1, 69);
        float far = Dice.Range(70, 120);
        float level = playerScore > 0 ? playerScore : opponentScore > 0 ? opponentScore : Dice.Range(0.1f, 6f);
        var (player, opponent) =
            winner switch { ActorType.Player => (near, far), ActorType.Opponent => (far, near), _ => (level, level) };
        SetTotals(player, opponent);
    }

    void InventCardTotals(ActorType winner)
    {
        // From 5 under to 4 over, but never 21 itself.
        int playerError = Dice.Range(-5, 4) is var error && error >= 0 ? error + 1 : error;
        SetTotals(BLACKJACK + (winner == ActorType.Opponent ? playerError : 0),
            BLACKJACK + (winner == ActorType.Player ? Dice.Range(5, 10) : 0));
    }

    void InventDraw()
    {
        AddInvented(Dice.Range(50, 70), Turn.Player);
        SetTotals(playerScore, playerScore);
    }

    void InventPoints(Turn winner)
    {
        if (winner == Turn.Opponent && IsHuntingRound())
            AddInvented(playerScore + Dice.Range(20, 50), winner);
        else
        {
            AddInvented(Dice.Range(50, 70), winner);
            AddInvented(Dice.Range(10, 49), winner.Other());
        }

        // However far ahead the loser was.
        if (GetLeadingSide() == winner.Side())
            return;
        float winningScore = MathF.Max(playerScore, opponentScore) + Dice.Range(1, 10);
        SetTotals(winner == Turn.Player ? winningScore : playerScore, winner == Turn.Opponent ? winningScore : opponentScore);
    }

    /// <summary>Invented scores stay on this peer. The others are sent the totals, or are gone.</summary>
    void AddInvented(float score, Turn side) =>
        AddScoreInternal(score, TakeMultiplier(side), side, miss: false, showAnim: true, applyScoreModifiers: true);

    void SetTotals(float player, float opponent)
    {
        (playerScore, opponentScore) = (player, opponent);
        ShowTotals(animate: true);
    }
}
