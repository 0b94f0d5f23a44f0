using Quillary;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>
/// A launch site of the survival rounds. It holds a queue of timed launches and flies their drones to the goal.
/// </summary>
public sealed partial class TargetLauncher : Behaviour
{
    /// <summary>The pattern that a drone flies about its curve.</summary>
    public enum TargetTrajectory
    {
        Line,
        Spiral,
        Oscillation,
        VerticalSpin,
        Jitter,
        Length,
    }

    public enum DroneState
    {
        ReadyToLaunch,
        Vertical,
        OnCurve,
        TargetDetached,
        End,
    }

    /// <summary>A slow motion of this length lasts until it is switched off.</summary>
    const float Endless = -1;

    public Template? m_launchEffect;

    /// <summary>Where drones start, and their parent.</summary>
    [Wired] public Node m_attachPoint;

    /// <summary>Moves the apex from half way along the flight: x aside, y up and z towards the goal.</summary>
    public Vector3 m_apexPointOffset;

    /// <summary>The speed of the lift, as a factor on <see cref="m_perSecondTravelDistance"/>.</summary>
    public float m_firstHalfSpeedMultiplier = 1;

    /// <summary>How high a drone lifts before it sets off.</summary>
    public float m_initialHeightOffset = 1;

    public float m_perSecondTravelDistance = 1;

    /// <summary>The least number of seconds between two launches.</summary>
    public float m_minLaunchInterval = 2;

    readonly List<LaunchEvent> m_launchEvents = [];
    bool m_launch;
    float m_slowMotionBuffTimer, m_slowMotionBuffPercent;

    bool IsSlowed => m_slowMotionBuffTimer is > 0 or Endless;

    public void StartLauncher() => m_launch = true;
    public void StopLauncher() => m_launch = false;
    public bool IsRunning() => m_launch;
    public void DisableTargetSpeedReduction() => ReduceTargetSpeed(0, 0);
    public bool HasAnyTargetReachedApex() => m_launchEvents.Exists(e => e is { State: DroneState.OnCurve, Travelled: > 0.5f });
    public bool CanRegisterEvent(float time) =>
        !m_launchEvents.Exists(e => MathF.Abs(e.TimeUntilLaunch - time) < m_minLaunchInterval);

    /// <param name="forTime">Seconds, or -1 for until it is switched off.</param>
    /// <param name="percentage">The share of the speed that is taken away.</param>
    public void ReduceTargetSpeed(float forTime, float percentage) =>
        (m_slowMotionBuffTimer, m_slowMotionBuffPercent) = (forTime, percentage);

    public void RegisterLaunchEvent(SurvivalLaunchEvent e) => m_launchEvents.Add(new LaunchEvent(e.GetDrone())
    {
        TimeUntilLaunch = e.GetLaunchTime(),
        Health = e.GetHealth(),
        TrajectoryType = e.TrajectoryType,
        TrajectoryDeviation = e.TrajectoryDeviation,
        TargetOscillatingSpeed = e.TrajectoryOscillatingSpeed,
        TargetSpeedMultiplier = e.GetTargetSpeedMultiplier(),
    });

    public void ResetLauncher()
    {
        // Destroying a target calls back into the wave, which may look at the queue.
        LaunchEvent[] events = [.. m_launchEvents];
        m_launchEvents.Clear();
        foreach (var launch in events)
            launch.Drone.IfAlive()?.DestroyDrone(withTarget: true);
    }

    protected override void OnUpdate()
    {
        if (!m_launch)
            return;

        CountDownSlowMotion();
        m_launchEvents.RemoveAll(launch => launch.State == DroneState.End);

        // A target that lands may end the wave, which empties the queue.
        for (int i = 0; i < m_launchEvents.Count; i++)
        {
            var launch = m_launchEvents[i];
            if (launch.State == DroneState.ReadyToLaunch)
                CountDown(launch);
            if (launch.Drone.IfAlive() is { } drone)
                Fly(launch, drone);
        }
    }

    float GetSpeedWithPerks(float speed) => speed * (IsSlowed ? 1 - m_slowMotionBuffPercent : QYConstanst.SlowSpeed ? 0.2f : 1);

    void CountDownSlowMotion()
    {
        if (m_slowMotionBuffTimer <= 0)
            return;

        m_slowMotionBuffTimer = MathF.Max(m_slowMotionBuffTimer - Clock.DeltaTime, 0);
        if (m_slowMotionBuffTimer > 0)
            return;

        AudioManager.Instance.SFX_Play("Sfx/sfx_powerup_shield_dissipates").Forget();
        GameManager.Current.HUD.ToggleSlowTimePulse(false);
    }

    void CountDown(LaunchEvent launch)
    {
        float pace = IsSlowed ? 1 - m_slowMotionBuffPercent : 1;
        launch.TimeUntilLaunch = MathF.Max(launch.TimeUntilLaunch - Clock.DeltaTime * pace, 0);
        if (launch.TimeUntilLaunch <= 0)
            Launch(launch).Forget();
    }

    async Task Launch(LaunchEvent launch)
    {
        launch.State = DroneState.Vertical;
        var drone = launch.DronePrefab.Instantiate(m_attachPoint.Position, Quaternion.Identity, m_attachPoint);
        drone.LocalScale /= Node.LocalScale;
        await drone.Require<SurvivalDrone>().SpawnTarget(launch.Health);

        launch.Drone = drone.Require<SurvivalDrone>();
        m_launchEffect?.Instantiate(m_attachPoint.Position, Quaternion.Identity).LocalScale = Node.WorldScale;
    }

    /// <summary>One queued launch, and later its flight.</summary>
    sealed class LaunchEvent(Template dronePrefab)
    {
        public Template DronePrefab { get; } = dronePrefab;
        public float Health { get; init; }
        public TargetTrajectory TrajectoryType { get; init; }
        public float TargetSpeedMultiplier { get; init; }

        /// <summary>Radians a second; for a spin degrees a second, and for a jitter the seconds of one step.</summary>
        public float TargetOscillatingSpeed { get; init; }

        /// <summary>How far the pattern strays from the curve.</summary>
        public float TrajectoryDeviation { get; init; }

        public float TimeUntilLaunch;
        public SurvivalDrone? Drone;
        public DroneState State;

        /// <summary>The share of the lift, or of the curve, that is done.</summary>
        public float Travelled;

        /// <summary>The pattern's angle or, for a jitter, the seconds into its step.</summary>
        public float Phase;

        public Vector2 JitterFrom, JitterTo;
    }
}
