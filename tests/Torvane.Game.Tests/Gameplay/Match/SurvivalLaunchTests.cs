/*
 * Checks how a survival launch settles its launcher, drone, health and speed from a seeded random
 * source. The tests build launches and launchers with the two helpers at the end, call Init, and
 * only then read what was chosen. Where launches compete for launchers, each one is registered
 * with its target before the next is initialised.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;

namespace Torvane.Tests;

public sealed class SurvivalLaunchTests : GameTest
{
    [Fact]
    public void LaunchesAtOneMomentShareOutTheLaunchersAndStackOnTheFirstWhenTheyRunOut()
    {
        var launchers = Launchers(2);
        var random = new CRandom(4);
        var chosen = Enumerable.Range(0, 3).Select(_ =>
        {
            var launch = Launch();
            launch.Init(1, 1, 10, random, launchers);
            launch.GetTargetLauncher().RegisterLaunchEvent(launch);
            return launch.GetTargetLauncher();
        }).ToArray();

        Assert.NotSame(chosen[0], chosen[1]);
        // Three launches at time 1 meet two launchers, so the third finds none left and falls back
        // on the first in the list, whichever launcher was drawn first.
        Assert.Same(launchers[0], chosen[2]);
    }

    [Fact]
    public void ALaunchWithLaunchersOfItsOwnNeverTakesTheLevels()
    {
        var (own, level) = (Launchers(1), Launchers(2));
        var random = new CRandom(9);
        for (int time = 0; time < 4; time++)
        {
            // All four launches come at time 1, so from the second pass on the single launcher of
            // their own is already taken, and even then the level's two stay unused.
            var launch = Launch();
            launch.LaunchPositions = [.. own];
            launch.Init(1, 1, 10, random, level);
            launch.GetTargetLauncher().RegisterLaunchEvent(launch);
            Assert.Same(own[0], launch.GetTargetLauncher());
        }
    }

    [Fact]
    public void OneSeedDrawsTheSameLaunchesAndTheirOrderMatters()
    {
        // Launchers and random source are made anew in each call, so only the seed and times can
        // change the outcome. The launcher is returned as its index, since the objects of two
        // calls would never be the same.
        static (string, float, float, int)[] Draw(ulong seed, params float[] times)
        {
            var launchers = Launchers(3);
            var random = new CRandom(seed);
            return [.. times.Select(time =>
            {
                var launch = Launch();
                launch.Init(time, 2, 10, random, launchers);
                return (launch.GetDrone().Name, launch.GetHealth(), launch.GetTargetSpeedMultiplier(),
                    launchers.IndexOf(launch.GetTargetLauncher()));
            })];
        }

        Assert.Equal(Draw(7, 1, 5, 9), Draw(7, 1, 5, 9));
        Assert.NotEqual(Draw(7, 1, 5, 9), Draw(8, 1, 5, 9));
        Assert.All(Draw(7, 1, 5, 9), launch => Assert.InRange(launch.Item2, 1, 100));
    }

    static SurvivalLaunchEvent Launch() => new()
    {
        Drones =
        [
            .. new[] { "Light", "Heavy", "Armoured" }.Select(kind => Templates.Get<SurvivalDrone>("Level/SurvivalDrone_" + kind)),
        ],
    };

    static List<TargetLauncher> Launchers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Node("Launcher").With(new TargetLauncher { m_minLaunchInterval = 2 })
            .Get<TargetLauncher>()!)];
}
