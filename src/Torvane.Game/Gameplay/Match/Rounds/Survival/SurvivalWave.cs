/*
 * Runs a wave through a fixed order of calls: Init once, then SpawnWave, StartWave and CleanupWave
 * for each run. SpawnWave draws every launch, registers it with its launcher and collects those
 * launchers without duplicates. The later calls act on that collected list alone, so they do
 * nothing to launchers the wave has not used.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>One wave of the survival mode: a timed list of launches, and the launchers that it arms for them.</summary>
public sealed class SurvivalWave : Behaviour
{
    /// <summary>The time is in seconds from the start of the wave.</summary>
    public sealed record LaunchEvent(SurvivalLaunchEvent Event, float Time);

    public float BaseSpeed;
    public float BaseTargetHealth;

    /// <summary>Shown only while the wave is spawned.</summary>
    public Node[] ObjectsToShow = [];
    /// <summary>
    /// The array order decides the order of the draws, and so which launch gets first pick of the
    /// launchers.
    /// </summary>
    public LaunchEvent[] LaunchEvents = [];

    readonly List<TargetLauncher> m_activeLaunchers = [];
    IReadOnlyList<TargetLauncher> m_defaultLaunchers = [];
    CRandom m_random = new(0);

    /// <summary>All waves of a match draw from one generator.</summary>
    public void Init(IReadOnlyList<TargetLauncher> targetLaunchers, CRandom random)
    {
        m_defaultLaunchers = targetLaunchers;
        m_random = random;
        ShowObjects(false);
    }

    public int GetTargetCount() => LaunchEvents.Length;

    public void SpawnWave()
    {
        // Clean up an earlier run before spawning again: once the list is emptied, CleanupWave no
        // longer reaches the launchers it held.
        m_activeLaunchers.Clear();
        foreach (var (launch, time) in LaunchEvents)
        {
            // Each launch is registered before the next is drawn, because the draw asks the
            // launchers whether they can still take an event at its time.
            launch.Init(time, BaseSpeed, BaseTargetHealth, m_random, m_defaultLaunchers);
            var launcher = launch.GetTargetLauncher();
            launcher.RegisterLaunchEvent(launch);
            launcher.Node.Active = true;
            if (!m_activeLaunchers.Contains(launcher))
                m_activeLaunchers.Add(launcher);
        }
        ShowObjects(true);
    }

    public void StartWave()
    {
        // A launcher that is already running is left alone, so a second call does not restart it.
        foreach (var launcher in m_activeLaunchers.Where(launcher => !launcher.IsRunning()))
            launcher.StartLauncher();
    }

    public void CleanupWave()
    {
        foreach (var launcher in m_activeLaunchers)
        {
            launcher.StopLauncher();
            launcher.ResetLauncher();
            launcher.Node.Active = false;
        }
        // The launcher list stays filled until the next SpawnWave; only the launchers and the
        // scenery are switched off.
        ShowObjects(false);
    }

    public void EnableTargetSpeedReduction(float forTime, float percentage) =>
        m_activeLaunchers.ForEach(launcher => launcher.ReduceTargetSpeed(forTime, percentage));

    public void DisableTargetSpeedReduction()
    {
        // The HUD pulse is switched off even when no launcher is active.
        // EnableTargetSpeedReduction does not switch it on.
        GameManager.Current.HUD.ToggleSlowTimePulse(false);
        m_activeLaunchers.ForEach(launcher => launcher.DisableTargetSpeedReduction());
    }

    public bool HasAnyTargetReachedApex() => m_activeLaunchers.Exists(launcher => launcher.HasAnyTargetReachedApex());

    void ShowObjects(bool show)
    {
        foreach (var node in ObjectsToShow)
            node.Active = show;
    }
}
