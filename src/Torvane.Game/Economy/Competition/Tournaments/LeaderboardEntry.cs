namespace Torvane.Economy;

/// <summary>One row of a tournament's leaderboard.</summary>
public sealed class LeaderboardEntry(int id)
{
    public const int PlayerId = -1;

    public readonly int id = id;
    public readonly List<Tournaments.MatchInfo> matchesInfo = [];
    public string displayName = "";
    public string displayPictureType = "";
    public int rank;
    public int matchCount;
    public int score;
    public int balance;

    /// <summary>The online id of a real player.</summary>
    public string mPlayId = "";

    public bool IsPlayer() => id == PlayerId;

    /// <summary>Most points first, then the highest balance; the player wins a tie.</summary>
    public static int Compare(LeaderboardEntry a, LeaderboardEntry b) =>
        (b.score, b.balance, b.IsPlayer()).CompareTo((a.score, a.balance, a.IsPlayer()));
}
