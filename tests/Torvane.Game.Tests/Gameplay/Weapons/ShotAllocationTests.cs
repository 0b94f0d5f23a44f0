using System.Runtime;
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
    /// Bytes for a whole shot on average, from the press to the hit's effects played out, with the second of frames it takes
    /// and the bot's fire meanwhile. Most of it is the effects' and the bullet's nodes, which are built anew for every shot; a
    /// look-up or a list made every frame of the aim would add some tens of kilobytes. A debug build keeps the enumerators,
    /// closures and copies that the optimiser takes out, about half as much again.
    /// </summary>
#if DEBUG
    const long ShotBudget = 96_000;
#else
    const long ShotBudget = 64_000;
#endif

    /// <summary>
    /// Room for the shots' garbage and whatever other threads make meanwhile, so that no collection falls among them.
    /// </summary>
    const long RegionBytes = 64L << 20;

    /// <summary>
    /// Shots weighed after the warm-up. What a single shot makes ranges from 27 to 93 kB with what falls within its second:
    /// a target coming on, the bot's shot, a reload. Over ten shots the mean is 50-55 kB, whatever the tests before this
    /// one left in the pools; the middle of five moved between 47 and 64 kB with them.
    /// </summary>
    const int WeighedShots = 10;

    [Fact]
    public void AShotInTheWaveStaysWithinItsAllocation()
    {
        Launch(4, CaliberType.SA_ShortRange);
        UntilPlayersTurn();

        long[] shots = WithoutCollections(() =>
        {
            // The first shots compile the code, fill the pools and build what is kept for the rest of the match.
            for (int shot = 0; shot < 3; shot++)
                FireOnce();
            return [.. Enumerable.Range(0, WeighedShots).Select(_ =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                FireOnce();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            })];
        });

        Assert.Equal(GameState.Turn, Match.state);
        Assert.True(shots.Average() <= ShotBudget, $"Bytes a shot: {string.Join(", ", shots)}; {shots.Average():F0} on average.");
    }

    /// <summary>
    /// Runs the shots where no collection may fall. After one, the runtime makes again what it keeps for each type that
    /// <c>new T()</c> builds and for each enum that is named, some hundreds of bytes each, and the shot that follows pays for
    /// them all, 5-12 kB. How often one falls among the shots depends on what the other threads allocate meanwhile: beside
    /// other work, the same shots measured a median of 65,280 bytes where alone they measured 59,344.
    /// </summary>
    static long[] WithoutCollections(Func<long[]> measure)
    {
        Assert.True(GC.TryStartNoGCRegion(RegionBytes), "A region without collections could not begin.");
        try
        {
            return measure();
        }
        finally
        {
            // An induced collection ends the region before its time.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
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
