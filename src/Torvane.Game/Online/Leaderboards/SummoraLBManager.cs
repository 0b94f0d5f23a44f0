namespace Torvane.Online;

/// <summary>Requests leaderboards.</summary>
[NotBuilt]
public sealed class SummoraLBManager
{
    public bool GetLeaderboardEntry(string leaderboardId, int limit) => true;
}
