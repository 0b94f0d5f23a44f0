namespace Torvane.Services.Tests;

public sealed class PaceTests
{
    sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 23, 59, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Of a hundred new accounts asked for at once from one address, how many each pair of quotas lets through.
    /// </summary>
    [Theory]
    [InlineData(30, 1000, 30)]
    [InlineData(30, 10, 10)]
    [InlineData(0, 40, 40)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 0, 100)]
    public void TheQuotasSetHowManyComeAtOnce(int perMinute, int perDay, int taken)
    {
        var pace = new Pace(new Quota(perMinute, perDay), new StillClock());
        Assert.Equal(taken, Enumerable.Range(0, 100).Count(_ => Takes(pace, "10.0.0.1")));
        Assert.True(Takes(pace, "10.0.0.2"));
    }

    [Fact]
    public void TokensComeBackEvenlyAndNotAllAtMidnight()
    {
        var clock = new StillClock();
        var pace = new Pace(new Quota(0, 24), clock);
        Assert.Equal(24, Enumerable.Range(0, 30).Count(_ => Takes(pace, "10.0.0.1")));

        clock.Now += TimeSpan.FromMinutes(2);
        Assert.False(Takes(pace, "10.0.0.1"));
        clock.Now += TimeSpan.FromMinutes(59);
        Assert.True(Takes(pace, "10.0.0.1"));
        Assert.False(Takes(pace, "10.0.0.1"));

        // A clock set back gives nothing back, and does not hold the caller up once it has caught up.
        clock.Now -= TimeSpan.FromHours(5);
        Assert.False(Takes(pace, "10.0.0.1"));
        clock.Now += TimeSpan.FromHours(6);
        Assert.True(Takes(pace, "10.0.0.1"));
    }

    /// <summary>
    /// A flood of new accounts from one address, each asked for once, every tenth of a second, and an honest newcomer behind
    /// the same address who tries as the game does (again after 5 s, 10 s, then every 15 s): the honest one gets in by its
    /// third try, while the flood goes on and takes the tokens that nobody waits for. One who gives up leaves
    /// the line, and holds the flood up no longer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnHonestNewcomerBehindAFloodGetsInInTurn(bool keepsTrying)
    {
        var clock = new StillClock();
        var pace = new Pace(new Quota(30, 1000), clock);
        var start = clock.Now;
        // The flood has emptied the buckets by the honest newcomer's first try.
        int[] tries = [10, 15, 25, 40, 55, 70, 85, 100, 115];
        var (flooded, honestTries, honestIn) = (0, 0, (TimeSpan?)null);
        for (int tenth = 0; tenth < 1200; tenth++)
        {
            clock.Now = start + TimeSpan.FromSeconds(tenth / 10.0);
            flooded += Takes(pace, "10.0.0.1", $"flood {tenth}") ? 1 : 0;
            if (tenth % 10 == 0 && honestIn is null && tries.Contains(tenth / 10) && (keepsTrying || honestTries == 0))
            {
                honestTries++;
                if (Takes(pace, "10.0.0.1", "honest"))
                    honestIn = clock.Now - start;
            }
        }

        if (keepsTrying)
        {
            Assert.NotNull(honestIn);
            Assert.InRange(honestIn.Value, TimeSpan.FromSeconds(tries[0]), TimeSpan.FromSeconds(tries[2]));
        }
        else
            Assert.Null(honestIn);
        // The address as a whole keeps to its quota: 30 at once, then one every 2 s.
        Assert.InRange(flooded + (honestIn is null ? 0 : 1), 30 + 120 / 2 - 10, 30 + 120 / 2 + 1);
    }

    /// <summary>Newcomers who keep asking are served in the order in which they first asked.</summary>
    [Fact]
    public void NewcomersWhoKeepAskingAreServedInTheOrderTheyCame()
    {
        var clock = new StillClock();
        var pace = new Pace(new Quota(1, 0), clock);
        Assert.True(Takes(pace, "10.0.0.1", "first in"));
        string[] line = ["a", "b", "c"];
        foreach (var newcomer in line)
            Assert.False(Takes(pace, "10.0.0.1", newcomer));

        List<string> served = [];
        for (int second = 1; second <= 200 && served.Count < line.Length; second++)
        {
            clock.Now += TimeSpan.FromSeconds(1);
            foreach (var newcomer in line.Reverse().Where(newcomer => !served.Contains(newcomer)))
            {
                if (Takes(pace, "10.0.0.1", newcomer))
                    served.Add(newcomer);
            }
            Assert.False(Takes(pace, "10.0.0.1", $"late {second}"));
        }
        Assert.Equal(line, served);
    }

    static int s_newcomers;

    static bool Takes(Pace pace, string caller) => Takes(pace, caller, $"newcomer {Interlocked.Increment(ref s_newcomers)}");

    static bool Takes(Pace pace, string caller, string newcomer)
    {
        try
        {
            pace.Take(caller, newcomer);
            return true;
        }
        catch (Refusal refusal) when (refusal.Code == ReplyCode.TooFrequent)
        {
            return false;
        }
    }
}
