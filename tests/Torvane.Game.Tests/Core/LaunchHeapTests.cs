namespace Torvane.Tests;

public sealed class LaunchHeapTests
{
    /// <summary>
    /// Held off, the launch's garbage waits; the hold ends however the launch goes on, with a collection forced meanwhile, as a
    /// change of scenes makes, or when let go, and letting go of a hold that a collection has ended already is no fault.
    /// </summary>
    [Fact]
    public void TheLaunchHoldsCollectionsOffUntilACollectionIsForcedOrItLetsGo()
    {
        LaunchHeap.HoldCollectionsOff();
        Assert.True(LaunchHeap.IsHeldOff);
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < 8 << 10; i++)
            GC.KeepAlive(new byte[1024]);
        Assert.Equal(collections, GC.CollectionCount(0));

        GC.Collect();
        Assert.False(LaunchHeap.IsHeldOff);
        LaunchHeap.LetCollectionsRun();
        Assert.False(LaunchHeap.IsHeldOff);
    }
}
