namespace Torvane.Managers.Gameplay;

// The steps of the multishot lesson, which the tutorial's script takes in this order.
public sealed partial class SurvivalWaveManager
{
    public bool m_isTutorial { get; set; }

    public void SetupMultishotTutorialWave()
    {
        PrepareLaunchers();
        SpawnWave(m_tutorialWave);
    }

    public void StartMultishotTutorialWave() => m_tutorialWave.StartWave();

    public bool TutorialHasAnyTargetReachedApex() => m_tutorialWave.HasAnyTargetReachedApex();

    public void TutorialFreezeTargets() => Freeze(m_tutorialWave);

    public void TutorialCleanup()
    {
        ResetBuffs(m_tutorialWave);
        m_tutorialWave.CleanupWave();
        Match.ResetSurvivalWave();
    }
}
