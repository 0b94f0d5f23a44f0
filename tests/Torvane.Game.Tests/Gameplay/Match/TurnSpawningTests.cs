/*
 * Checks that the stand spawned beneath an obstacle is removed along with it when the turn clears
 * its level objects. The turn is taken from a launched match, and the obstacle is spawned by
 * calling the turn directly.
 */
using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class TurnSpawningTests : MatchTest
{
    [Fact]
    public void AnObstaclesBaseGoesWithTheObstacle()
    {
        Launch(0, CaliberType.BA_ShortRange);
        var turn = Match.GetCurrentRoundTurn()!;
        var place = new Node("ObstaclePlace").Spawn(turn.Node);
        turn.ObstacleStandPrefab = new Template("Base", () => new Node("Base"));

        var obstacle = Until(turn.SpawnInternal(place, Programme.Template("Obstacle_Shutter"), ActorType.None))!;
        var stand = Assert.Single(obstacle.Node.Children, child => child.Name == "Base");

        turn.CleanupLevelObjects();
        // Both checks are made one step after the cleanup, not straight after the call.
        Host.Step();
        Assert.False(stand.IsAlive());
        Assert.Empty(place.Children);
    }

    /// <summary>
    /// Waits for the task before reading its result, so the read cannot block the thread; a failed
    /// task throws here.
    /// </summary>
    T Until<T>(Task<T> task)
    {
        Until(() => task.IsCompleted, 5);
        return task.Result;
    }
}
