/*
 * Jumps the stage to its end, to lost lives or to the next wave by driving the same state machine
 * as normal play.
 */
namespace Torvane.Managers.Gameplay;

public sealed partial class SurvivalWaveManager
{
    public void EndStageCheat()
    {
        // Cleaned before the index jumps, since CleanupWave works on CurrentWave.
        CleanupWave(advance: false);
        m_currentWave = Waves.Length - 1;
        Event.CheatSetEndStageWave();
        SetGameState(SurvivalGameState.EndStage);
    }

    public void NoLivesCheat()
    {
        // Health is tested only in InWave, so a waiting stage is moved there first.
        if (m_gameState is SurvivalGameState.PreStage or SurvivalGameState.PreWave)
            SetGameState(SurvivalGameState.InWave);
        m_survivalObjective.SetHealth(0f);
    }

    public void NextWaveCheat()
    {
        m_gameStateTimer = 0f;
        EndWave();
    }

    public void KillTargetsCheat() => MultishotBuff(0f);

    public void SlowMotionCheat() => GameManager.SetTimeScale(Clock.TimeScale == 1f ? 0.1f : 1f);
}
