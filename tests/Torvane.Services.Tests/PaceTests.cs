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

    static bool Takes(Pace pace, string caller)
    {
        try
        {
            pace.Take(caller);
            return true;
        }
        catch (Refusal refusal) when (refusal.Code == ReplyCode.TooFrequent)
        {
            return false;
        }
    }
}
