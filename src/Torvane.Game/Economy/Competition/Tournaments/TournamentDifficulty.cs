namespace Torvane.Economy;

/// <summary>The four tiers of the earlier tournaments, which name the leaderboards of old enrolments.</summary>
public enum TournamentDifficulty
{
    Beginner,
    Medium,
    Advanced,
    Ultra,
    Length,
}
