using Torvane.Economy;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Runs one stage of the survival event, with a state machine of its own beside the match's: waves of targets are launched at
/// a goal, the player picks a perk between them, and may revive when the lives run out.
/// </summary>
public sealed partial class SurvivalWaveManager : Behaviour
{
    const float UNTIMED = -1f;

    /// <summary>An untimed wave ends this long after its last target.</summary>
    const float LAST_TARGET_SECONDS = 1f;

    [Wired] public Node m_launchersObject;
    [Wired] public SurvivalWave m_tutorialWave;
    [Wired] public SurvivalObjective m_survivalObjective;
    [Wired] public Template m_rocketBullet;
    public SurvivalStage[] m_stages = [];
    public Node? m_startStageEffect, m_winStageEffect, m_outOfLivesEffect;

    /// <summary>In seconds, like the pauses; -1 lets a wave last until its targets are gone.</summary>
    public float m_waveDuration = UNTIMED;

    public float m_betweenWavesDuration = 3f;
    public float m_betweenStagesDuration = 3f;

    /// <summary>Added to the pause before a wave whose targets are tougher.</summary>
    public float m_targetHPIncreasedDuration = 2f;

    /// <summary>The last wave repeats, instead of ending the stage.</summary>
    public bool m_infiniteWaves;

    public bool m_playLowTimeCountdown;
    public float m_warningPulseTriggerTime = 3f;
    public int m_numberOfPerksPerWave = 3;
    public float m_showOffScreenArrowDistance = 60f;

    static ulong s_randomSeed;

    readonly CRandom m_random = new(s_randomSeed);
    List<TargetLauncher> m_launchers = [];
    bool m_running;

    public int m_stage { get; private set; }
    public int m_currentWave { get; private set; }
    public int m_remainingTargets { get; private set; }
    public int m_remainingTargetsToSpawn { get; private set; }
    public bool m_finished { get; private set; }

    /// <summary>Once finished: whether the stage was won.</summary>
    public bool m_stageEnded { get; private set; }

    static GameManager Match => GameManager.Current;

    static SurvivalTLEManager Event => SurvivalTLEManager.Instance;

    SurvivalWave[] Waves => m_stages[m_stage].m_waves;

    SurvivalWave CurrentWave => Waves[m_currentWave];

    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;

    public SurvivalObjective GetSurvivalObjective() => m_survivalObjective;
    public Template GetRocketBulletPrefab() => m_rocketBullet;
    public float GetShowOffScreenArrowDistance() => m_showOffScreenArrowDistance;
    public bool IsTimedWave() => m_waveDuration != UNTIMED;
    public bool IsLastWave() => m_currentWave == Waves.Length - 1;
    public bool HasTargetHPIncreased() =>
        m_currentWave >= 1 && Waves[m_currentWave - 1].BaseTargetHealth < CurrentWave.BaseTargetHealth;

    /// <summary>-1 except during a timed wave.</summary>
    public float GetCurrentWaveTimer() => IsTimedWave() && m_gameState == SurvivalGameState.InWave ? m_gameStateTimer : UNTIMED;

    public string GetWaveString() => m_isTutorial
        ? Strings.Get(Str.SURVIVAL_MULTISHOT_TUTORIAL_WAVE)
        : Strings.FormatNumbered(Str.SURVIVAL_WAVE_COUNT, m_currentWave + 1, Waves.Length);

    public string GetRemainingTargetsString() => Strings.FormatNumbered(Str.SURVIVAL_REMAINING_TARGETS, m_remainingTargets);

    public void Run()
    {
        (m_running, m_stageEnded) = (true, false);
        if (Event.GetStagesCount() != m_stages.Length)
            GameDebug.LogError($"Different stage count in Survival.xls [{Event.GetStagesCount()}] "
                + $"vs SurvivalWaveManager Stages [{m_stages.Length}]");

        PrepareLaunchers();
        SetGameState(SurvivalGameState.PreStage);
    }

    public void Stop()
    {
        m_running = false;
        m_launchers.ForEach(launcher => launcher.Node.Active = false);
    }

    public void UpdateObjective(float playerLives) => m_survivalObjective.SetHealth(playerLives);

    /// <summary>In an untimed wave, each yes uses up one of its targets.</summary>
    public bool CanLaunchTarget()
    {
        if (IsTimedWave())
            return true;
        if (m_remainingTargetsToSpawn <= 0)
            return false;
        m_remainingTargetsToSpawn--;
        return true;
    }

    public void OnTargetDestroyed()
    {
        if (IsTimedWave())
            return;
        m_remainingTargets--;
        Match.UpdateSurvivalRemainingTargetsText();
        if (m_remainingTargets == 0)
            m_gameStateTimer = LAST_TARGET_SECONDS;
    }

    protected override void OnCreated()
    {
        m_stage = PlayerProfile.Instance.GetSurvivalPlayerInfo().stage;
        if (m_stage < m_stages.Length)
            return;
        GameDebug.LogError($"Saved stage [{m_stage}] is greater than configured SurvivalWaveManager Stages [{m_stages.Length}]");
        m_stage = m_stages.Length - 1;
    }

    static void Play(string sound) => AudioManager.Instance.SFX_Play(sound);

    void PrepareLaunchers()
    {
        m_launchers = m_launchersObject.GetAllInChildren<TargetLauncher>(includeHidden: true);
        foreach (var launcher in m_launchers)
        {
            launcher.ResetLauncher();
            launcher.SetEndpoint(m_survivalObjective.GetRandomEndPoint());
        }

        foreach (var wave in m_stages.SelectMany(stage => stage.m_waves).Prepend(m_tutorialWave))
            wave.Init(m_launchers, m_random);
        m_launchers.ForEach(launcher => launcher.Node.Active = false);
    }

    void SpawnWave(SurvivalWave wave)
    {
        wave.SpawnWave();
        m_remainingTargets = m_remainingTargetsToSpawn = wave.GetTargetCount();
        if (!IsTimedWave())
            Match.UpdateSurvivalRemainingTargetsText();
    }

    void CleanupWave(bool advance)
    {
        CurrentWave.CleanupWave();
        foreach (var balloon in Match.GetCurrentRoundTurn()?.GetBalloonObjects(false) ?? [])
            balloon.DestroyTarget(true, false);
        if (advance && !IsLastWave())
            m_currentWave++;
    }

    /// <param name="Stage">A name for the designers.</param>
    public sealed record SurvivalStage(string Stage, SurvivalWave[] m_waves);
}
