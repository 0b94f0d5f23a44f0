using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane;

/// <summary>
/// Keeps the outcome of every finished round of the match being played. Of the tie-breakers only the last one is kept.
/// </summary>
public sealed class ScoreManager : ProcessSingleton<ScoreManager>
{
    readonly List<RoundScore> m_roundScores = [];

    public static ScoreManager Get() => Instance;

    public void AddScore(RoundType type, float playerScore, float opponentScore, string playerScoreText, string opponentScoreText,
        ActorType winner, Armory.CaliberType caliber)
    {
        if (type == RoundType.TieBreaker)
            m_roundScores.RemoveAll(score => score.Type == RoundType.TieBreaker);
        m_roundScores.Add(new RoundScore(type, caliber, playerScore, opponentScore, playerScoreText, opponentScoreText, winner));
    }

    /// <summary>A match starts with no records, so that none of an earlier match's is read as its own.</summary>
    public void Clear() => m_roundScores.Clear();

    public RoundScore? GetLastRoundScore() => m_roundScores.LastOrDefault();

    public RoundScore[] GetRoundScores() => [.. m_roundScores];
}
