/*
 * Builds and reads the compact record that describes a player to others. One static table serves
 * both directions: GetPlayerStatsDictionary runs each row against the profile and stores the
 * result under the row's short key, while GetStat goes from a statistic back to that key to look
 * it up in a record. A new statistic therefore needs an enum member and a row, and neither method
 * has to change.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    public enum PlayerStatistics
    {
        /// <summary>
        /// Icon and Name have no row in s_statistics, so GetStat returns null for them whatever the
        /// record holds.
        /// </summary>
        Icon,
        Name,
        PlayerID,
        League,
        CurrentTrophies,
        BoltAction,
        SemiAuto,
        Booster,
        Target,
        Bullet,
        Effect,
        MaxTrophies,
        CurrentCoins,
        TotalCoinsEarned,
        TotalMatches,
        MatchesWon,
        Winrate,
        TiebreakersWon,
        SATargetsDestroyed,
        Bullseyes,
        MaxWinstreak,
    }

    /// <summary>
    /// Value is run when a record is built; IfMissing is used only on reading, in place of an
    /// absent or null entry.
    /// </summary>
    sealed record Statistic(PlayerStatistics Kind, string Key, object? IfMissing, Func<PlayerProfile, object> Value);

    /// <summary>
    /// Keys must differ from one another and from pP and pPS, because a later write under the same
    /// key replaces the earlier one. After a key is renamed, records built with the old key read as
    /// missing.
    /// </summary>
    static readonly Statistic[] s_statistics =
    [
        new(PlayerStatistics.PlayerID, "pid", "", p => p.GetParsedPlayerAlias(Save.Instance.GetSavedPlayerAlias())),
        new(PlayerStatistics.CurrentTrophies, "cTr", 0, p => p.m_totalTrophies),
        new(PlayerStatistics.League, "cL", 0, p => p.m_league),
        new(PlayerStatistics.BoltAction, "BA", null, p => p.GetLastEquippedBAWeapon()),
        new(PlayerStatistics.SemiAuto, "SA", null, p => p.GetLastEquippedSAWeapon()),
        new(PlayerStatistics.Booster, "bo", null, p => p.m_equippedBooster.ToString()),
        new(PlayerStatistics.Target, "tar", null, p => p.m_collectibleEquippedTarget),
        new(PlayerStatistics.Bullet, "bu", null, p => p.m_collectibleEquippedBullet),
        new(PlayerStatistics.Effect, "eff", null, p => p.m_collectibleEquippedEffect),
        new(PlayerStatistics.MaxTrophies, "mTr", 0, p => p.m_maxTrophies),
        new(PlayerStatistics.Winrate, "wr", 0, p => p.GetWinRate()),
        new(PlayerStatistics.MaxWinstreak, "mWs", 0, p => p.m_maxWinStreak),
        new(PlayerStatistics.CurrentCoins, "cC", 0, p => p.m_softCurrency),
        new(PlayerStatistics.MatchesWon, "tW", 0, p => p.m_totalWins),
        new(PlayerStatistics.TotalCoinsEarned, "tC", 0, p => p.m_totalSoftCurrency),
        new(PlayerStatistics.TotalMatches, "tM", 0, p => p.GetTotalMatches()),
        new(PlayerStatistics.Bullseyes, "tBl", 0, p => p.m_totalBullseyes),
        new(PlayerStatistics.SATargetsDestroyed, "tSA", 0, p => p.m_totalSATargetsDestroyed),
        new(PlayerStatistics.TiebreakersWon, "tTb", 0, p => p.m_totalTiebreakersWon),
    ];

    /// <summary>The statistics card shown before a match. Only an opponent's profile fills it.</summary>
    protected Dictionary<string, object> opponentStats = [];

    /// <summary>The record with short keys that describes this player to opponents, league lists and analytics.</summary>
    public Dictionary<string, object> GetPlayerStatsDictionary()
    {
        var stats = new Dictionary<string, object> { ["pP"] = "5", ["pPS"] = ProfilePictureManager.Get().GetPlayerPictureType() };
        foreach (var statistic in s_statistics)
            stats[statistic.Key] = statistic.Value(this);
        return stats;
    }

    public static object? GetStat(IReadOnlyDictionary<string, object> stats, PlayerStatistics key)
    {
        // In a record without cL, League reads as 0; in one without BA, BoltAction reads as null,
        // so callers must handle null.
        var statistic = Array.Find(s_statistics, candidate => candidate.Kind == key);
        return statistic == null ? null : stats.GetValueOrDefault(statistic.Key) ?? statistic.IfMissing;
    }

    /// <summary>The alias without the prefix that ends at its first colon.</summary>
    public string GetParsedPlayerAlias(string alias) => alias[(alias.IndexOf(':') + 1)..];
}
