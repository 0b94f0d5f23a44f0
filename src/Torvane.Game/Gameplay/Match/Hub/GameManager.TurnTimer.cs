/*
 * Runs the shooter's clock. StartTurn fills turnTimer, and while timerEnabled is set UpdateTurn
 * shows the time, takes real time off it, and starts the warning pulse and the ticks near the end.
 * At zero TimeOut has a shot that is still being aimed fired, or else ends the turn; some duel
 * turns go to a waiting state instead. Stopping the timer keeps the time left, so starting it
 * again resumes from there.
 */
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

public sealed partial class GameManager
{
    /// <summary>From this many seconds left, the screen pulses and the timer ticks.</summary>
    float m_warningPulseTriggerTime = -1;
    int m_warningPulseCyclicSfx = SFX.UNDEFINED_ID;

    /// <summary>The shooter's seconds left, in real time; -1 between turns.</summary>
    public float turnTimer { get; private set; } = -1;
    public bool timerEnabled { get; private set; }

    public void StartRoundTimer()
    {
        timerEnabled = true;
        UpdateTurnTimer(turnTimer);
    }

    public void StopRoundTimer()
    {
        timerEnabled = false;
        UpdateTurnTimer(turnTimer);
    }

    /// <summary>Shows a time on the shooter's side of the menu and in the scope.</summary>
    public void UpdateTurnTimer(float timer)
    {
        float maxTime = currentRoundContainer?.round?.turnDuration ?? 0;
        bool showWarning = timerEnabled && timer <= m_warningPulseTriggerTime;
        // A survival wave replaces both the time and its maximum and drops the warning, because
        // there the wave's clock is shown and not the turn's.
        if (turn == Turn.Random)
            timer = HIDDEN;
        else if (IsPlayerTurn() && IsSemiAutomaticSurvivalRound())
            (timer, maxTime, showWarning) = (SurvivalWaves.GetCurrentWaveTimer(), SurvivalWaves.m_waveDuration, false);

        bool showSemiAutoTimer = IsPlayerTurn() && IsRound(RoundType.SemiAutomaticNew) && GetWaveManager() is { } waves
            && (showWarning || (waves.IsRunning() && m_player.isAiming));
        m_igm.SetPlayerTimer(IsPlayerTurn() ? timer : HIDDEN, maxTime, showWarning, showSemiAutoTimer);
        m_igm.SetOpponentTimer(IsPlayerTurn() ? HIDDEN : timer, maxTime, showWarning && !IsPlayerTurn());
        m_hud.SetScopeTimer(timer, maxTime);
    }

    public IEnumerable<Wait> StopWarningPulse(float waitSeconds)
    {
        yield return Wait.Seconds(waitSeconds);
        m_hud.ToggleWarningPulse(false);
    }

    /// <summary>Three, two, one, for as long as the current state's timer runs.</summary>
    public IEnumerable<Wait> SemiAutomaticCountdown()
    {
        float timer = m_gameStateTimer;
        int announced = -1;
        while (timer > 0)
        {
            timer = MathF.Max(timer - Clock.DeltaTime, 0);
            // Adding one and cutting the fraction names the second under way: 2.4 gives 3 and 0.9
            // gives 1. Zero still gives 1, so the last frame announces nothing new.
            int number = (int)(timer + 1);
            if (number != announced)
                PlaySound(CountdownSound(number));
            announced = number;
            yield return Wait.NextFrame;
        }
        SetPreTurnText("");
    }

    static string CountdownSound(int number) =>
        number switch { 3 => "Sfx/sfx_ui_countdown_02", 2 => "Sfx/sfx_ui_countdown_01", _ => "Sfx/sfx_ui_countdown_go" };

    async Task UpdateTurn()
    {
        // With time stopped there are no steps, so the scale is above zero here.
        if (!timerEnabled || turnTimer <= 0 || Clock.TimeScale <= 0)
            return;
        float before = turnTimer;
        bool isSurvival = IsSemiAutomaticSurvivalRound();
        UpdateTurnTimer(before);
        // Dividing by the scale gives real time: at a scale of 0.5, a delta of 0.01 takes 0.02
        // off, so slow motion gives the shooter no extra time.
        turnTimer -= Clock.DeltaTime / Clock.TimeScale;

        if (isSurvival)
        {
            // At zero the clock refills here instead of timing out. Finished waves end the turn,
            // one step later if both fall together.
            if (turnTimer <= 0)
                turnTimer = Round.turnDuration;
            else if (SurvivalWaves.m_finished)
                EndCurrentTurn();
            return;
        }

        RunOutWithSharedWindow();
        // True as the time crosses the mark: with a mark of 5, going from 5.01 to 4.99 starts the
        // pulse, and later steps begin below 5.
        if (before >= m_warningPulseTriggerTime && turnTimer <= m_warningPulseTriggerTime)
            m_hud.ToggleWarningPulse(true);
        // Ticks when the rounded second changes: 3.51 to 3.49 ticks once, as 4 becomes 3.
        if (turnTimer <= m_warningPulseTriggerTime && Maths.RoundToInt(before) != Maths.RoundToInt(turnTimer))
            await PlayTick();
        if (turnTimer > 0)
            return;

        if (ServerManager.HasInstance || (IsDuel && !IsPlayerTurn()))
            await SetGameState(GameState.MP_ClientWaitTurnEnd);
        else
            TimeOut();
    }

    async Task PlayTick()
    {
        bool isWaveRound = IsRound(RoundType.SemiAutomaticNew);
        PlaySound(isWaveRound ? "Sfx/sfx_ui_counter_pressure_single" : "Sfx/sfx_ui_time_counter");
        // An id of zero or more means that the loop already plays. Starting another would
        // overwrite the id needed to stop the first.
        if (!isWaveRound || m_warningPulseCyclicSfx >= 0)
            return;
        m_warningPulseCyclicSfx = await AudioManager.Instance.SFX_Play("Sfx/sfx_ui_counter_pressure_loop");
        AudioManager.Instance.SFX_SetLoop(m_warningPulseCyclicSfx, true);
    }

    void TimeOut()
    {
        if (!IsRound(RoundType.SemiAutomaticNew))
            ForceAutoFire();

        // A shot that left at the last moment has stopped the timer, and ends the turn when it lands.
        if (!timerEnabled)
            return;
        if (GetCurrentRoundType() is RoundType.TieBreaker or RoundType.BoltAction)
            AddScore(0, turn, miss: true, showAnim: IsRound(RoundType.TieBreaker));
        PlaySound("Sfx/sfx_ui_time_end");
        StopPressureLoop();
        EndCurrentTurn();
    }

    void StopPressureLoop()
    {
        // OnDestroyed calls this too, when the audio manager may be gone. Forgetting the id makes
        // repeated calls harmless and lets PlayTick start a new loop.
        if (m_warningPulseCyclicSfx >= 0 && AudioManager.HasInstance)
            AudioManager.Instance.SFX_Stop(m_warningPulseCyclicSfx);
        m_warningPulseCyclicSfx = SFX.UNDEFINED_ID;
    }
}
