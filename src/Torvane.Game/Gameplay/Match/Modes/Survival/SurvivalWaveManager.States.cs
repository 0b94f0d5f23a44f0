/*
 * Moves the stage from state to state. SetGameState does the work of entering a state, and
 * OnUpdate looks for the way out: aiming starts a wave, UpdateWave ends it, and elsewhere
 * m_gameStateTimer runs out and OnPauseOver picks the next state. A won wave goes through perk
 * selection, PostWave and PreWave to the next one; the last goes to EndStage and End, unless waves
 * are infinite. Lost lives lead to Revive, and from there to PostWave or OutOfLives.
 */
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

public sealed partial class SurvivalWaveManager
{
    SurvivalGameState m_gameState;
    /// <summary>
    /// Shared by the pauses and the wave itself. At 0 or below it rests and triggers nothing, so a
    /// state that should end by itself must set it on entry.
    /// </summary>
    float m_gameStateTimer = -1f;
    int m_adsReviveTimes;
    int m_hcReviveTimes;

    public enum SurvivalGameState
    {
        PreStage, PreWave, InWave, PostWave, WaitForPerkSelection, EndStage, Revive, OutOfLives, End, Length
    }

    public int GetAdsReviveTimes() => m_adsReviveTimes;
    public int GetHcReviveTimes() => m_hcReviveTimes;
    public void IncAdsReviveTimes() => m_adsReviveTimes++;
    public void IncHcReviveTimes() => m_hcReviveTimes++;

    /// <summary>Either replays the wave with full lives, or gives up.</summary>
    public void Revive(bool doRevive)
    {
        if (doRevive)
            Match.ResetSurvivalPlayerLives();
        SetGameState(doRevive ? SurvivalGameState.PostWave : SurvivalGameState.OutOfLives);
    }

    /// <summary>
    /// Judged by the lives the player has after the addition, so adding none to an empty count ends
    /// the stage.
    /// </summary>
    public void ReviveWithLives(int numOfLives)
    {
        Match.AddSurvivalPlayerLives(numOfLives);
        SetGameState(Match.GetSurvivalPlayerLives() >= 1 ? SurvivalGameState.PostWave : SurvivalGameState.OutOfLives);
    }

    public void SpawnEndScreen(bool stageFinished)
    {
        Match.IGM.ShowSurvivalEnd(stageFinished);
    }

    /// <summary>Sounds the last seconds before a wave or a stage, and then gives the player the aim back.</summary>
    public IEnumerable<Wait> NextWaveCountdown(bool isWave)
    {
        float timer = isWave ? m_betweenWavesDuration : m_betweenStagesDuration;
        for (int announced = 0; timer > 0f;)
        {
            Countdown.Ends(ref timer);
            // Rounds up to the second under way: from 3 seconds, the first sound comes at once,
            // the next just below 2 and "go" just below 1. At exactly 0 the result is still 1, so
            // nothing sounds twice.
            if (Maths.FloorToInt(timer + 1f) is var second && second != announced)
                Play((announced = second) switch
                {
                    1 => "Sfx/sfx_ui_countdown_go",
                    2 => "Sfx/sfx_ui_countdown_01",
                    _ => "Sfx/sfx_ui_countdown_02"
                });
            yield return Wait.NextFrame;
        }

        Match.IGM.SetPreTurnText("");
        if (!m_isTutorial)
            InputManager.Current.Node.Active = true;
    }

    protected override void OnUpdate()
    {
        // While this returns early, the shield's and the state's timers stand still, and resume
        // where they were.
        if (!m_running || Match.state > GameState.Turn)
            return;

        UpdateShield();
        if (m_gameState == SurvivalGameState.InWave)
            UpdateWave();
        else if (m_gameState == SurvivalGameState.PreWave && Match.GetPlayer().isAiming)
        {
            CurrentWave.StartWave();
            SetGameState(SurvivalGameState.InWave);
        }
        else if (Countdown.Ends(ref m_gameStateTimer))
            OnPauseOver();
    }

    void UpdateWave()
    {
        // Compared before the timer is reduced. Rounding changes at the half seconds, so with a
        // trigger time of 3 the warning sounds at about 2.5, 1.5 and 0.5 seconds left.
        bool crossesASecond = Maths.RoundToInt(m_gameStateTimer) != Maths.RoundToInt(m_gameStateTimer - Clock.DeltaTime);
        if (IsTimedWave() && m_playLowTimeCountdown && m_gameStateTimer <= m_warningPulseTriggerTime && crossesASecond)
            Play("Sfx/sfx_ui_counter_pressure_single");
        // An untimed wave enters with the timer at 0, so this stays false until OnTargetDestroyed
        // sets it after the last target.
        if (Countdown.Ends(ref m_gameStateTimer))
            EndWave();

        Node.Get<GenericSpawnManager>()?.UpdateObjects();
        if (m_survivalObjective.GetHealth() <= 0f)
            SetGameState(SurvivalGameState.Revive);
    }

    /// <summary>
    /// With infinite waves the last one also leads to a perk, and as CleanupWave does not advance
    /// past it, it is played again.
    /// </summary>
    void EndWave() =>
        SetGameState(!IsLastWave() || m_infiniteWaves ? SurvivalGameState.WaitForPerkSelection : SurvivalGameState.EndStage);

    /// <summary>
    /// States without a case wait for something else: PreWave for the player's aim,
    /// WaitForPerkSelection for PerkChosen.
    /// </summary>
    void OnPauseOver()
    {
        switch (m_gameState)
        {
            case SurvivalGameState.PreStage or SurvivalGameState.PostWave:
                m_startStageEffect?.Active = false;
                SetGameState(SurvivalGameState.PreWave);
                break;
            case SurvivalGameState.EndStage or SurvivalGameState.OutOfLives:
                // Set before End raises m_finished, so whoever sees the stage finished can already
                // read its outcome.
                m_stageEnded = m_gameState == SurvivalGameState.EndStage;
                SetGameState(SurvivalGameState.End);
                break;
            case SurvivalGameState.Revive:
                OfferRevival();
                break;
        }
    }

    /// <summary>
    /// The state is stored before its entry work runs, because that work may itself change state,
    /// as RunOutOfLives does when no revival is left.
    /// </summary>
    void SetGameState(SurvivalGameState state)
    {
        m_gameState = state;
        switch (state)
        {
            case SurvivalGameState.PreStage:
                Match.PrepareSurvivalStage();
                SpawnWave(CurrentWave);
                m_gameStateTimer = m_betweenStagesDuration;
                m_startStageEffect?.Active = true;
                break;
            case SurvivalGameState.PreWave:
                Match.PrepareSurvivalWave();
                break;
            case SurvivalGameState.InWave:
                m_gameStateTimer = IsTimedWave() ? m_waveDuration : 0f;
                Match.IGM.EnableSurvivalBuffs();
                break;
            case SurvivalGameState.PostWave:
                Match.PostSurvivalWave();
                SpawnWave(CurrentWave);
                // CurrentWave is by now the wave to come. With the default times the pause is 3
                // seconds, or 5 when its targets have more health than those of the wave before.
                m_gameStateTimer = m_betweenWavesDuration + (HasTargetHPIncreased() ? m_targetHPIncreasedDuration : 0f);
                break;
            case SurvivalGameState.WaitForPerkSelection: WinWave(); break;
            case SurvivalGameState.EndStage: WinStage(); break;
            case SurvivalGameState.Revive: RunOutOfLives(); break;
            case SurvivalGameState.OutOfLives: LoseStage(); break;
            case SurvivalGameState.End:
                m_finished = true;
                m_survivalObjective.GetTurret()?.StopTurret();
                break;
        }
    }

    void WinWave()
    {
        Play("Sfx/sfx_ui_wave_complete");
        LeaveWave(advance: true);
        Event.EndWave();
        Match.IGM.OfferSurvivalPerks(PerkChosen, GetWavePerks(), m_hasRerolledPerkWithAd);
    }

    void WinStage()
    {
        Play("Sfx/sfx_ui_stage_complete");
        LeaveWave(advance: true);
        Event.EndWave();
        Event.EndStage();
        m_gameStateTimer = m_betweenStagesDuration;
        Match.IGM.ShowSurvivalOutcome(true, (int)m_betweenStagesDuration);
        Match.IGM.SetSurvivalTargetsLeft(-1, -1);
        m_winStageEffect?.Active = true;
    }

    void RunOutOfLives()
    {
        Play("Sfx/sfx_ui_time_end");
        // Both limits must be reached before the offer is skipped; one kind of revival left is
        // enough to make it.
        if (m_hcReviveTimes >= Event.GetReviveHCCapping() && m_adsReviveTimes >= Event.GetReviveAdsCapping())
        {
            Revive(false);
            return;
        }

        m_gameStateTimer = m_betweenWavesDuration;
        Match.ResetSurvivalWave();
        Match.OutOfLivesSurvival();
        m_survivalObjective.GetTurret()?.StopTurret();
        // Targets hang still during the pause until OfferRevival leaves the wave, which lifts the
        // freeze.
        Freeze(CurrentWave);
    }

    void OfferRevival()
    {
        // The index stays, so a revived player meets the same wave again. The timer has run out,
        // so the state holds until Revive or ReviveWithLives is called.
        LeaveWave(advance: false);
        m_survivalObjective.GetTurret()?.StartTurret();
        Match.IGM.SetPreTurnText("");
        Match.IGM.OfferSurvivalRevival(m_hcReviveTimes);
    }

    void LoseStage()
    {
        Play("Sfx/sfx_ui_lose");
        // Reported before LeaveWave, which may advance CurrentWave to a wave the player never
        // reached.
        Event.OutOfLives((int)CurrentWave.BaseTargetHealth);
        Event.GiveRewards();
        LeaveWave(advance: true);
        Match.GameOverSurvival();
        m_gameStateTimer = m_betweenStagesDuration;
        m_outOfLivesEffect?.Active = true;
    }

    void LeaveWave(bool advance)
    {
        // Buffs go first: once CleanupWave has advanced, CurrentWave is the next wave, and the old
        // one would keep its slowdown.
        ResetBuffs(CurrentWave);
        CleanupWave(advance);
        Match.ResetSurvivalWave();
    }
}
