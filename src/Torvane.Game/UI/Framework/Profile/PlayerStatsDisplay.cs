/*
 * Fills a two-column grid with the player's statistics, each cell a small title over its value.
 * Create only makes the empty grid; Init reads the profile once and builds the cells, so later
 * changes in the profile show only after another Init.
 */
using System.Globalization;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI;

/// <summary>The table of the player's statistics.</summary>
public sealed class PlayerStatsDisplay : WidgetBehaviour
{
    public static Widget Create(out PlayerStatsDisplay display) => Kit.Grid(2).Gap(Kit.TightGap).With(out display);

    public void Init()
    {
        var stats = PlayerProfile.Instance.GetPlayerStatsDictionary();
        // Turns a raw statistic into a whole number and formats it; the conversion uses the
        // invariant culture, so the player's regional settings can't change how a value is read.
        string Count(PlayerStatistics statistic) =>
            Formatting.GetStringWithDecimalSeparator(Convert.ToInt64(GetStat(stats, statistic), CultureInfo.InvariantCulture));

        // The old cells go first, so calling Init again replaces the table instead of adding to
        // it.
        Node.DestroyChildren();
        Node.Containing(
            Cell(Str.MAX_TROPHY, Formatting.GetStringWithDecimalSeparator(PlayerProfile.Instance.GetMaxTrophies())),
            Cell(Str.STATS_TOTAL_COINS_EARNED, Count(PlayerStatistics.TotalCoinsEarned)),
            Cell(Str.STATS_CURRENT_COINS, Count(PlayerStatistics.CurrentCoins)),
            Cell(Str.STATS_TOTAL_MATCHES, Count(PlayerStatistics.TotalMatches)),
            Cell(Str.STATS_MATCHES_WON, Count(PlayerStatistics.MatchesWon)),
            Cell(Str.STATS_TIEBREAKER_WON, Count(PlayerStatistics.TiebreakersWon)),
            Cell(Str.STATS_SEMI_AUTO_TARGETS, Count(PlayerStatistics.SATargetsDestroyed)),
            Cell(Str.STATS_BULLSEYE, Count(PlayerStatistics.Bullseyes)),
            Cell(Str.STATS_WIN_RATE, Strings.Format(Str.SHOP_BADGE_PERCENT, GetStat(stats, PlayerStatistics.Winrate))),
            Cell(Str.STATS_MAX_WIN_STREAK, Count(PlayerStatistics.MaxWinstreak)));
    }

    static Widget Cell(Str title, string value) => Kit.ListRow(
        Kit.Column(Kit.Label(title, TextStyle.Small), Kit.Label(value, TextStyle.Number)).Gap(0).Grow());
}
