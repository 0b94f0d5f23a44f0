/*
 * Builds pairs of duel records from the same eight moments, shifts one side by a row's skews and
 * gives both their stalls, then asks TimeKeeping.Fault, which returns null when the sides kept
 * time. A skew passes when it is small enough for a network or when a stall at the same moment
 * makes up for it. StallWatch is checked on its own: it takes frame times in seconds and gives
 * stalls in milliseconds.
 */
using Torvane.Journeys;

namespace Torvane.Tests;

/// <summary>The duel journeys' check that both sides kept to the shared clock, on the moments that two sides noted.</summary>
public sealed class TimeKeepingTests
{
    /// <summary>When the turns began and the match ended on one side, in shared milliseconds.</summary>
    static readonly int[] s_moments = [3_120, 9_870, 15_410, 21_950, 28_300, 34_760, 41_020, 47_900];

    /// <summary>A run on a machine at a load of four times its processors, where the second game stalled twice.</summary>
    static readonly int[] s_loadedSkews = [903, 19, 141, 22, 23, 23, 43, 918];
    /// <summary>
    /// Matched to the skews by index: the stall of 1,240 covers the first skew of 903, and the 935
    /// covers the last of 918.
    /// </summary>
    static readonly int[] s_loadedStalls = [1_240, 0, 0, 0, 120, 0, 0, 935];

    static readonly int[] s_none = new int[8];

    /// <summary>
    /// With no stall, skews up to 599 pass and skews of 700 fail, so the limit has to lie between
    /// the two.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], bool> Runs => new()
    {
        { "a stalled game falls behind by its stalls", s_loadedSkews, s_none, s_loadedStalls, true },
        { "the same moments with no stall", s_loadedSkews, s_none, s_none, false },
        { "a clock that runs ahead at every turn", [700, 700, 700, 700, 700, 700, 700, 700], s_none, s_none, false },
        {
            "a clock ahead by more than the stalls",
            [1_400, 700, 700, 700, 700, 700, 700, 700], [300, 0, 0, 0, 0, 0, 0, 0], s_none, false
        },
        {
            "a stall excuses only the moment that waited on it",
            [20, 19, 141, 22, 23, 23, 43, 918], [0, 0, 0, 0, 0, 0, 935, 0], s_none, false
        },
        { "either side's stall counts", [20, 19, 141, 22, 23, 23, 43, 918], s_none, s_loadedStalls, true },
        { "a network's delay on every turn", [590, 420, 510, 380, 599, 450, 300, 560], s_none, s_none, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheSidesKeepTimeWhenTheirSkewsAreWithinTheNetworkAndTheirStalls(
        string run, int[] skews, int[] ownStalls, int[] otherStalls, bool keepsTime)
    {
        var mine = new DuelRecord { Moments = [.. s_moments], Stalls = [.. ownStalls] };
        var theirs = new DuelRecord
        {
            Moments = [.. s_moments.Zip(skews, (moment, skew) => moment + skew)],
            Stalls = [.. otherStalls],
        };

        // The is test binds tighter than ==, so keepsTime is compared with whether Fault returned
        // null.
        Assert.True(keepsTime == TimeKeeping.Fault(mine, theirs) is null, run);
        // With the sides swapped a skew of 903 becomes one of -903, and the verdict must not
        // change.
        Assert.True(keepsTime == TimeKeeping.Fault(theirs, mine) is null, run);
    }

    [Fact]
    public void ASideThatMissedAMomentDidNotKeepTime()
    {
        var mine = new DuelRecord { Moments = [.. s_moments], Stalls = [.. s_none] };
        // Moments and stalls lose their first entry together, so the two lists still match by
        // index.
        var theirs = new DuelRecord { Moments = [.. s_moments.Skip(1)], Stalls = [.. s_none.Skip(1)] };

        Assert.Equal("the sides saw 8 and 7 moments", TimeKeeping.Fault(mine, theirs));
    }

    [Fact]
    public void OnlyLongFramesCountAsStallsAndEachMomentTakesItsOwn()
    {
        var watch = new TimeKeeping.StallWatch();
        foreach (float frame in new[] { 1f / 60, 0.09f, 0.9f, 1f / 60 })
            watch.Frame(frame);
        // Only the 0.9 counts; with the 0.09 added this would be 990. Taking the sum also clears
        // it, hence the 0 that follows.
        Assert.Equal(900, watch.TakeForMoment());
        Assert.Equal(0, watch.TakeForMoment());

        watch.Frame(2f);
        // The two seconds are thrown away here, so the next moment is charged with the 250 alone.
        watch.Forget();
        watch.Frame(0.25f);
        Assert.Equal(250, watch.TakeForMoment());
    }
}
