using System.Runtime;

namespace Torvane;

/// <summary>
/// Keeps the collector from running while the game launches, and lets it run again once the menu that the launch opened has
/// settled. A launch allocates about a hundred megabytes between the stage's start and its first usable frame, on the main
/// thread and on the services' and loaders' threads alike, and keeps much of it: tables, templates, texts, the scenes. At the
/// young generation's budget of a few megabytes that was some twenty collections and two or three of the whole heap, each a
/// pause of every thread inside a frame that the player waits for, and each copying again what the launch keeps. Held off,
/// the launch's garbage waits for the compaction that the menu makes of what the start-up left, a few seconds after it is
/// shown, which hands it back to the system with the rest.
/// </summary>
public static class LaunchHeap
{
    /// <summary>
    /// Bytes that may be allocated before the collector runs all the same, which ends the hold: above the some 100 MB that a
    /// later start allocates up to the menu's compaction. The heap's pages are only reserved for it: until the compaction,
    /// the process holds what the launch allocated, its garbage with it, and no more.
    /// </summary>
    const long Allowance = 160L << 20;

    /// <summary>
    /// Seconds after the hold begins at which it ends however far the launch has come, such as at a login that waits for the
    /// player: the garbage of a screen left standing is not kept for good.
    /// </summary>
    static readonly TimeSpan s_longest = TimeSpan.FromSeconds(15);

    static Timer? s_ends;

    /// <summary>Whether the collector is held off now.</summary>
    public static bool IsHeldOff => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Holds the collector off from now; once, as the process begins its launch.</summary>
    public static void HoldCollectionsOff()
    {
        if (s_ends is not null || IsHeldOff)
            return;
        try
        {
            if (!GC.TryStartNoGCRegion(Allowance))
                return;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose young generation cannot hold that much collects as it always does.
            return;
        }
        s_ends = new Timer(_ => MainThread.Post(LetCollectionsRun), null, s_longest, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Lets the collector run as it does otherwise: at the next collection, which the caller may make at once. Nothing is
    /// held off anymore after a collection that ran meanwhile, forced or because the allowance was used up.
    /// </summary>
    public static void LetCollectionsRun()
    {
        if (!IsHeldOff)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection ended the hold in the moment between the question and the call.
        }
    }
}
