using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A semi-automatic wave fires a shot or two a second, and what each shot makes anew is garbage that the next ones collect
/// in the middle of the aiming: muzzle flash, bullet, hole, splinters, sounds, the mix, the score.
/// </summary>
public sealed class ShotAllocationTests : MatchTest
{
    /// <summary>
    /// Bytes for a whole shot, from the press to the hit's effects played out, with the second of frames it takes and the
    /// bot's fire meanwhile. Most of it is the effects' and the bullet's nodes, which are built anew for every shot; a
    /// look-up or a list made every frame of the aim would add some tens of kilobytes. A debug build keeps the enumerators,
    /// closures and copies that the optimiser takes out, about half as much again.
    /// </summary>
#if DEBUG
    const long ShotBudget = 96_000;
#else
    const long ShotBudget = 64_000;
#endif

    [Fact]
    public void AShotInTheWaveStaysWithinItsAllocation()
    {
        Launch(4, CaliberType.SA_ShortRange);
        UntilPlayersTurn();

        // The first shots compile the code, fill the pools and build what is kept for the rest of the match.
        for (int shot = 0; shot < 3; shot++)
            FireOnce();
        long[] shots = [.. Enumerable.Range(0, 5).Select(_ =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            FireOnce();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        })];

        Assert.Equal(GameState.Turn, Match.state);
        Assert.True(shots.Order().ElementAt(shots.Length / 2) <= ShotBudget, $"Bytes a shot: {string.Join(", ", shots)}.");
    }

    void FireOnce()
    {
        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        Host.RunUntil(() => Match.GetPlayer().IsAimed(), 3);
        Host.Run(0.4f);
        AimAt(NearestTarget());
        Host.Step();
        InputFeed.Release();
        Host.Run(0.6f);
    }
}
