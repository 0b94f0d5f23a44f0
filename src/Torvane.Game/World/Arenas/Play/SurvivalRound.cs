using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Gameplay.Level;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>
/// The survival event: launchers far down the range send drones at a goal before the shooter, in ever harder waves.
/// </summary>
static class SurvivalRound
{
    const float GOAL_DISTANCE = 22;
    const float LAUNCH_DISTANCE = 70;
    const float BALLOON_DISTANCE = 45;
    const int TUTORIAL_TARGETS = 4;

    /// <summary>So many waves go by before the next kind of drone, or of flight path, joins in.</summary>
    const int WAVES_PER_NOVELTY = 3;

    static readonly float[] s_launcherPlaces = [-7.5f, -4.5f, -1.5f, 1.5f, 4.5f, 7.5f];
    static readonly string[] s_drones = ["Light", "Heavy", "Armoured"];

    public static Node Build()
    {
        var siege = Programme.Get().Survival;
        var goal = Programme.Template("SurvivalGoal").Build().Placed(RangeLayout.LeftStand.X, 0, -GOAL_DISTANCE);
        var launchers = new Node("Launchers").Placed(RangeLayout.LeftStand.X, 0, -LAUNCH_DISTANCE)
            .Containing(s_launcherPlaces.Select(x => Programme.Template("Launcher").Build().Placed(x, 0, 0)));
        var balloonPlaces = Array.ConvertAll(s_launcherPlaces, x => new Node("Balloon").Placed(x, 1, -BALLOON_DISTANCE));
        var waves = new Node("Waves", balloonPlaces).With(new GenericSpawnManager
        {
            m_prefabs = [new(Programme.Template("Balloon_SurvivalExtraLife"), 1)],
            m_spawnLocations = balloonPlaces,
            m_spawnDelay = new FloatRangeValue(25, 40),
        });
        var manager = new SurvivalWaveManager
        {
            m_launchersObject = launchers,
            m_survivalObjective = goal.Require<SurvivalObjective>(),

            // The tutorial cannot go on unless one rocket, however weak, brings each of these down.
            m_tutorialWave = waves.Add(Wave(siege with { Targets = TUTORIAL_TARGETS, LaunchInterval = 0, Health = 1 }, 0)),
            m_stages = [.. Enumerable.Range(0, SurvivalTLEManager.Instance.GetStagesCount())
                .Select(stage => Stage(siege, stage, waves))],
            m_showOffScreenArrowDistance = (LAUNCH_DISTANCE - GOAL_DISTANCE) / 2,
            m_rocketBullet = Templates.Get("Weapons/SurvivalRocket"),
        };

        var turn = new RoundTurn();
        new Node("Turn").With(turn);
        var round = RoundNodes.Template("Siege", turn);
        round.Node.Containing(goal, launchers, waves.With(manager));

        var settings =
            new SemiAutomaticSurvivalRoundSettings { playerLives = siege.Lives, WeaponZoomFactor = 3, PostTurnTime = 1 };
        return RoundNodes.Manager(
            new RoundManager { Type = RoundType.SemiAutomaticSurvival, CaliberType = CaliberType.SA_ShortRange },
            settings.Aiming(25, 25), [round]).WithLentWeapon();
    }

    /// <summary>Degrees a second for a spin, the seconds of one step for a jitter, and otherwise radians a second.</summary>
    static float PaceOf(TargetLauncher.TargetTrajectory path) =>
        path switch
        {
            TargetLauncher.TargetTrajectory.VerticalSpin => 120,
            TargetLauncher.TargetTrajectory.Jitter => 0.6f,
            _ => 2
        };

    static SurvivalWaveManager.SurvivalStage Stage(Programme.Siege siege, int index, Node holder) => new($"Stage {index + 1}",
        [.. Enumerable.Range(index * siege.WavesPerStage, siege.WavesPerStage)
            .Select(number => holder.Add(Wave(siege, number)))]);

    /// <summary>The number counts the waves through all the stages. Health grows from stage to stage.</summary>
    static SurvivalWave Wave(Programme.Siege siege, int number)
    {
        int novelties = 1 + number / WAVES_PER_NOVELTY;
        int paths = Math.Min(novelties, (int)TargetLauncher.TargetTrajectory.Length);
        var drones =
            s_drones.Take(novelties).Select(kind => Templates.Get<SurvivalDrone>("Level/SurvivalDrone_" + kind)).ToArray();
        int targets = Math.Min((int)(siege.Targets + siege.TargetsStep * number), siege.MostTargets);
        return new SurvivalWave
        {
            BaseTargetHealth = siege.Health + siege.HealthStep * (number - number % siege.WavesPerStage),
            BaseSpeed = siege.Speed + siege.SpeedStep * number,
            LaunchEvents = [.. Enumerable.Range(0, targets).Select(index => new SurvivalWave.LaunchEvent(new SurvivalLaunchEvent
            {
                Drones = drones,
                TrajectoryType = (TargetLauncher.TargetTrajectory)(index % paths),
                TrajectoryDeviation = 1,
                TrajectoryOscillatingSpeed = PaceOf((TargetLauncher.TargetTrajectory)(index % paths)),
            }, 0.5f + index * siege.LaunchInterval))],
        };
    }
}
