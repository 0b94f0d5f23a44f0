/*
 * Makes the random choices of one launch in a single call to Init and stores them for the getters
 * to read back. Init must come first: until then the drone and the launcher throw, while the
 * numbers just read 0. Another call draws everything anew, so the same launch can serve again when
 * its wave is respawned.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>One launch of a survival wave. It draws its drone, the health and speed of the target, and its launcher.</summary>
public sealed class SurvivalLaunchEvent
{
    public Template<SurvivalDrone>[] Drones = [];
    public TargetLauncher.TargetTrajectory TrajectoryType;
    public float TrajectoryDeviation;
    public float TrajectoryOscillatingSpeed;

    /// <summary>The launchers reserved for this launch; with none, any of the level's.</summary>
    public TargetLauncher[] LaunchPositions = [];

    Template<SurvivalDrone>? m_drone;
    TargetLauncher? m_launcher;
    float m_health;
    float m_targetSpeedMultiplier;
    float m_launchTime;

    public Template<SurvivalDrone> GetDrone() => m_drone ?? throw NotDrawn();
    public TargetLauncher GetTargetLauncher() => m_launcher ?? throw NotDrawn();
    public float GetHealth() => m_health;
    public float GetTargetSpeedMultiplier() => m_targetSpeedMultiplier;
    public float GetLaunchTime() => m_launchTime;

    public void Init(float launchTime, float baseSpeed, float baseHealth, CRandom random,
        IReadOnlyList<TargetLauncher> defaultLaunchers)
    {
        m_launchTime = launchTime;
        // The generator is shared with the wave's other launches, so changing the order or number
        // of draws here changes all that follow from the same seed.
        m_drone = Drones[random.Range(Drones.Length)];
        var target = m_drone.Build().Require<SurvivalDrone>().m_targetPrefab.Build().Require<SurvivalTarget>();
        // With multipliers from 0.8 to 1.2 and a base of 50, the health falls between 40 and 60.
        m_health = random.Range(target.MinHealthMultiplier, target.MaxHealthMultiplier) * baseHealth;
        m_targetSpeedMultiplier = random.Range(target.MinSpeedMultiplier, target.MaxSpeedMultiplier) * baseSpeed;
        m_launcher = ChooseLauncher(LaunchPositions.Length > 0 ? LaunchPositions : defaultLaunchers, random);
    }

    TargetLauncher ChooseLauncher(IReadOnlyList<TargetLauncher> candidates, CRandom random)
    {
        // A random start and a walk round the list try each candidate once: with four and a start
        // of 3, the order is 3, 0, 1, 2.
        int start = random.Range(candidates.Count);
        for (int step = 0; step < candidates.Count; step++)
        {
            var launcher = candidates[(start + step) % candidates.Count];
            if (launcher.CanRegisterEvent(m_launchTime))
                return launcher;
        }
        // When every candidate refuses the launch time, the first takes the launch anyway, so that
        // it is not dropped.
        GameDebug.LogAssertion("Too many launch events at the same time and not enough launchers");
        return candidates[0];
    }

    static InvalidOperationException NotDrawn() => new("The launch has not been drawn yet.");
}
