namespace Torvane.Economy;

/// <summary>One season of the battle pass. The table holds a year of them, which repeats every year after.</summary>
public sealed class BattlePassSeason
{
    public const int SEASONS_PER_YEAR = 12;

    public long m_startTime;

    /// <summary>The first second after the season.</summary>
    public long m_endTime;

    public int m_tasksIndex;
    public Str m_strName;

    /// <summary>The number that the player sees; it keeps counting over the years.</summary>
    public int m_seasonIndex;

    public int m_configSeasonIndex;
    public string? m_headerImageName;
    public int m_fistBonusTierIndex = -1;

    /// <summary>How many of the tiers come from the table; the others were appended ahead of the player.</summary>
    public int m_initialTiersCount = -1;

    public readonly List<BattlePassTier> m_battlePassTiers = [];

    /// <summary>The highlighted premium rewards, by display index from 1.</summary>
    public readonly Dictionary<int, BattlePassReward> m_topRewards = [];

    public BattlePassSeason()
    {
    }

    /// <summary>The latest run of a table season that has started by that time. It shares the season's tiers.</summary>
    public BattlePassSeason(BattlePassSeason season, long currentTime)
    {
        int year = YearOf(currentTime);
        if (season.StartIn(year) > currentTime)
            year--;

        m_startTime = season.StartIn(year);
        m_endTime = m_startTime + (season.m_endTime - season.m_startTime);
        m_seasonIndex = season.m_configSeasonIndex + SEASONS_PER_YEAR * (year - YearOf(season.m_startTime));
        m_tasksIndex = season.m_tasksIndex;
        m_strName = season.m_strName;
        m_configSeasonIndex = season.m_configSeasonIndex;
        m_headerImageName = season.m_headerImageName;
        m_fistBonusTierIndex = season.m_fistBonusTierIndex;
        m_initialTiersCount = season.m_initialTiersCount;
        m_battlePassTiers = season.m_battlePassTiers;
        m_topRewards = season.m_topRewards;
    }

    internal bool Holds(long time) => m_startTime <= time && time < m_endTime;

    /// <summary>Whether the run that starts in that year holds the time.</summary>
    internal bool HoldsWhenStartedIn(int year, long time) => Holds(time - StartIn(year) + m_startTime);

    internal static int YearOf(long time) => CTime.GetUtcDateFromSeconds(time).Year;

    long StartIn(int year) => CTime.GetUtcSeconds(CTime.GetUtcDateFromSeconds(m_startTime).AddYears(year - YearOf(m_startTime)));
}
