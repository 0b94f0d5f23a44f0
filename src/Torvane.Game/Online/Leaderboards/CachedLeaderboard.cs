namespace Torvane.Online;

/// <summary>The last page received of one leaderboard.</summary>
public readonly record struct CachedLeaderboard(
    LeaderboardPage leaderboardData, long receivedTimestamp, CachedLeaderboard.State leaderboardState)
{
    public enum State
    {
        undefined,
        requestInProcess,
        dataReceived,
        requestError,
        Count,
    }
}
