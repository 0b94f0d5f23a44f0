/*
 * Turns the tiers table into seasons, each with its tiers, rewards and highlights. The constructor
 * walks the rows once and keeps the season being filled between them, so row order carries
 * meaning. Cells are consumed from left to right, which ties the order of the reads in ReadSeason
 * and ReadTier to the table's columns. ChallengesManager then looks seasons up by their position
 * in the list.
 */
using System.Globalization;

namespace Torvane.Economy;

/// <summary>The battle pass's seasons and their tiers, as the tiers table lists them.</summary>
public sealed partial class BattlepassConfig
{
    public const string m_battlePassTiersCsvFileName = "Armory/BattlePass_Tiers";

    /// <summary>
    /// Both bounds are themselves valid. ChallengesManager.GetSeasonIndex uses the same range: for
    /// a time outside it, the yearly repeats are tried first.
    /// </summary>
    public static readonly DateTime m_firstValidStartDate = new(2024, 6, 15, 10, 0, 0);
    public static readonly DateTime m_lastValidStartDate = new(2025, 7, 1, 10, 0, 0);

    /// <summary>A season that starts outside the valid dates is null, so that the later ones keep their saved index.</summary>
    public readonly List<BattlePassSeason?> m_battlePassSeasons = [];

    public BattlepassConfig(Table table)
    {
        BattlePassSeason? season = null;
        table.Read(row =>
        {
            // A marker row only ends the current season. The row after it describes the next
            // season, and all further rows are tiers until another marker.
            if (row.StartsWith("!Season"))
                season = null;
            else if (season is null)
                season = ReadSeason(row);
            else
                ReadTier(row, season);
        });
    }

    static int TokensPerTicket => Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate;

    public static bool IsValidStartDate(DateTime date) => date >= m_firstValidStartDate && date <= m_lastValidStartDate;

    /// <summary>Fills a reward from the row's next three cells: code, id and amount.</summary>
    public static void LoadBattlePassReward(BattlePassReward reward, TableRow row)
    {
        TableReward read = TableReward.Read(row, Codes, hasId: true, out string? code);
        // The choice is made while the table is read, so the player's profile has to exist by
        // then. At a rate of 10, 3 tickets become 30 tokens.
        if (code == TOURNAMENT_TICKETS)
        {
            // Tickets are of no use to a player who never entered a tournament.
            read = PlayerProfile.Instance.WasNewTournamentEnrolledFirstTime()
                ? new(PlayerProfile.RewardCardType.TournamentTickets, read.Amount)
                : new(PlayerProfile.RewardCardType.TokensFree, read.Amount * TokensPerTicket);
        }
        (reward.m_rewardType, reward.m_amount, reward.m_rarity, reward.m_intId, reward.m_stringId) = read;
    }

    BattlePassSeason ReadSeason(TableRow row)
    {
        // Initializers run in the order written, so moving a member here would make it read
        // another column.
        var season = new BattlePassSeason
        {
            m_startTime = ReadTime(row),
            m_endTime = ReadTime(row),
            m_tasksIndex = row.IntOr(0),
            m_strName = TitleNamed(row.Text().Trim()),
            m_configSeasonIndex = row.IntOr(0),
            m_headerImageName = row.Text().Trim() is { Length: > 0 } image ? image : null,
        };
        // A rejected season is still returned, so its tier rows are read into it and not mistaken
        // for a new season.
        m_battlePassSeasons.Add(IsValidStartDate(CTime.GetUtcDateFromSeconds(season.m_startTime)) ? season : null);
        return season;
    }

    Str TitleNamed(string name)
    {
        Str title = Strings.Get(name);
        // The fallback runs before the season is added, so Count is its own index, null entries
        // included. Index 2 gives the third title and index 12 wraps to the first, which needs the
        // titles to be consecutive values.
        return title == Str.UNDEFINED_STRING && name.StartsWith("BATTLE_PASS_SEASON", StringComparison.Ordinal)
            ? Str.BATTLE_PASS_SEASON1 + m_battlePassSeasons.Count % BattlePassSeason.SEASONS_PER_YEAR
            : title;
    }

    static long ReadTime(TableRow row)
    {
        string text = row.Text();
        // A time with an offset is converted to UTC; one without is taken as it stands.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out DateTime date))
            return CTime.GetUtcSeconds(date);
        row.LogError($"Could not parse {text}");
        return 0;
    }

    static void ReadTier(TableRow row, BattlePassSeason season)
    {
        var tier = new BattlePassTier
        {
            m_tierNo = row.Int(),
            m_requiredXp = row.Int(),
            m_flags = (BattlePassTierFlags)row.IntOr(0),
            m_unlockPriceHC = row.IntOr(0),
        };
        LoadBattlePassReward(tier.m_freeReward, row);
        LoadBattlePassReward(tier.m_premiumReward, row);
        // The highlight is the tier's own reward object, not a copy, so a flag set on one shows in
        // the other. A repeated display index replaces the earlier reward.
        if (row.IntOr(0) is > 0 and var displayIndex)
            season.m_topRewards[displayIndex] = tier.m_premiumReward;
        ChallengesManager.MirrorProfile(tier);

        List<BattlePassTier> tiers = season.m_battlePassTiers;
        // Totals build on the previous row: tiers of 100, 150 and 200 XP get 100, 250 and 450.
        tier.m_totalRequiredXp = tier.m_requiredXp + (tiers.LastOrDefault()?.m_totalRequiredXp ?? 0);
        // Count is this tier's index only because the tier isn't added yet. Later bonus tiers
        // leave the first index alone.
        if (season.m_fistBonusTierIndex < 0 && tier.m_flags == BattlePassTierFlags.Bonus)
            season.m_fistBonusTierIndex = tiers.Count;
        tiers.Add(tier);
        season.m_initialTiersCount = tiers.Count;
    }
}
