using Torvane.World;

namespace Torvane.Tests;

/// <summary>Which arena pictures leave the graphics card at the menu, from what the screen showed over time.</summary>
public sealed class LastSeenTests
{
    /// <summary>
    /// Each row is a look: the time, the pictures shown then, and those that the look lets go of. "a" is on the screen until
    /// 10 s and again at 50 s; "b" is met at 5 s and never shown.
    /// </summary>
    static readonly (double Now, string Shown, string Gone)[] s_looks =
    [
        (0, "a", ""), (5, "a", ""), (10, "a", ""), (35, "", "b"), (39, "", ""), (40, "", "a"),
        (45, "", ""), (50, "a", ""), (79, "", ""), (80, "", "a"), (200, "", ""),
    ];

    [Fact]
    public void APictureGoesOnceOutOfSightForLongAndAgainOnlyAfterItWasSeen()
    {
        var lastSeen = new LastSeen<string>(unseenFor: 30);
        foreach (var (now, shown, gone) in s_looks)
        {
            string[] pictures = now < 5 ? ["a"] : ["a", "b"];
            var letGo = lastSeen.OutOfSight(pictures, shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains, now);
            Assert.Equal(gone.Split(' ', StringSplitOptions.RemoveEmptyEntries), letGo);
        }
    }

    /// <summary>
    /// "b" is let go of, then comes back on the card unseen by any look, as a screen after a match draws it a moment; once
    /// every picture has been let go of for the match, it is told again when out of sight, rather than kept for good.
    /// </summary>
    [Fact]
    public void APictureToldBeforeIsToldAgainOnceAllHaveBeenLetGoOf()
    {
        var lastSeen = new LastSeen<string>(unseenFor: 30);
        string[] pictures = ["a", "b"];
        Assert.Empty(lastSeen.OutOfSight(pictures, "a".Equals, 0));
        Assert.Equal(["b"], lastSeen.OutOfSight(pictures, "a".Equals, 30));
        lastSeen.Forget();
        Assert.Empty(lastSeen.OutOfSight(pictures, "a".Equals, 100));
        Assert.Equal(["b"], lastSeen.OutOfSight(pictures, "a".Equals, 130));
    }
}
