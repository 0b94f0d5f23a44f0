/*
 * Builds the table of properties that describes a player to analytics. Of reads four values
 * straight from the profile, one for each row of s_statistics through GetStat, and the last two
 * from the challenges and the game clock. Each call fills a new dictionary, so the caller may
 * change what it gets.
 */
using System.Globalization;
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Online;

/// <summary>What analytics is told about the player after each upload.</summary>
static class UserProperties
{
    static readonly (string Key, PlayerStatistics Statistic)[] s_statistics =
    [
        ("bulls_eye", PlayerStatistics.Bullseyes),
        ("matches_won", PlayerStatistics.MatchesWon),
        ("max_trophies", PlayerStatistics.MaxTrophies),
        ("max_win_streak", PlayerStatistics.MaxWinstreak),
        ("semi_auto_targets", PlayerStatistics.SATargetsDestroyed),
        ("tiebreaker_won", PlayerStatistics.TiebreakersWon),
        ("total_coins_earned", PlayerStatistics.TotalCoinsEarned),
        ("total_matches", PlayerStatistics.TotalMatches),
        ("win_rate", PlayerStatistics.Winrate),
    ];

    public static Dictionary<string, object> Of(PlayerProfile profile)
    {
        var properties = new Dictionary<string, object>
        {
            ["nick_name"] = profile.GetName(),
            ["hard_currency"] = profile.GetHardCurrency(),
            ["soft_currency"] = profile.GetSoftCurrency(),
            ["trophies_num"] = profile.GetTrophies(),
        };

        var statistics = profile.GetPlayerStatsDictionary();
        // Convert.ToInt64 gives every statistic the same type; a fractional value would be
        // rounded, with halves going to the even number, so 2.5 becomes 2.
        foreach (var (key, statistic) in s_statistics)
            properties[key] = Convert.ToInt64(GetStat(statistics, statistic), CultureInfo.InvariantCulture);

        var now = QYTimeUtil.Now;
        // One less than the calculated tier, so tier 1 is reported as 0.
        properties["battle_pass_unlock_tier"] = ChallengesManager.Instance.CalculateTier(out _) - 1;
        // Cuts the time to whole seconds: 12:30:45.678 becomes 12:30:45.
        properties["last_login_time"] = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        return properties;
    }
}
