namespace Torvane.Economy;

/// <summary>One row of the hall of fame's ranking.</summary>
public sealed class HOFLeaderboardEntry
{
    public const int PlayerId = -1;

    public int id;
    public string displayName = "";
    public string displayPictureType = "";
    public int rank;
    public int score;

    public bool IsPlayer() => id == PlayerId;

    /// <summary>Most trophies first. The player wins a tie, except one at no trophies.</summary>
    public static int Compare(HOFLeaderboardEntry a, HOFLeaderboardEntry b) =>
        a.score != b.score ? b.score.CompareTo(a.score) : b.IsPlayer().CompareTo(a.IsPlayer()) * (a.score == 0 ? -1 : 1);
}
