/*
 * Reads the tasks table row by row into seasons, keeping the open section, group and group number
 * as state between rows. A section row closes the group, and the next task row opens a new one in
 * the last season. Row order therefore decides where a task lands.
 */
namespace Torvane.Economy;

/// <summary>
/// The battle pass's tasks. Each season is a "!DAILY", a "!WEEKLY" and a "!SEASONAL" section of numbered groups.
/// </summary>
public sealed class BattlepassTasksConfig
{
    public const string m_battlePassTasksCsvFileName = "Armory/BattlePass_Tasks";

    static readonly Dictionary<string, ChallengeTimePeriod> s_sections = new()
    {
        ["!DAILY"] = ChallengeTimePeriod.Daily,
        ["!WEEKLY"] = ChallengeTimePeriod.Weekly,
        ["!SEASONAL"] = ChallengeTimePeriod.Seasonal,
    };

    /// <summary>
    /// Starts with one season so that the first task row has a place to go.
    /// </summary>
    public readonly List<SeasonTaskData> m_seasons = [new()];

    ChallengeTimePeriod m_section;
    List<TaskData>? m_group;
    int m_groupNumber;

    public BattlepassTasksConfig(Table table) => table.Read(row =>
    {
        if (!row.IsSection)
            ReadTask(row);
        else if (s_sections.TryGetValue(row[0].Trim(), out ChallengeTimePeriod section))
            OpenSection(section);
    });

    void OpenSection(ChallengeTimePeriod section)
    {
        // A daily section starts another season only after a seasonal section that held at least
        // one task.
        if (section == ChallengeTimePeriod.Daily && m_section == ChallengeTimePeriod.Seasonal && m_group is not null)
            m_seasons.Add(new SeasonTaskData());
        m_section = section;
        // With no open group, the next task opens one whatever its number, so numbering can
        // restart in each section.
        m_group = null;
    }

    void ReadTask(TableRow row)
    {
        int groupNumber = row.Int();
        // Each read takes the next column, so the order of these initialisers is the column order
        // of the table.
        var task = new TaskData
        {
            m_type = ReadType(row, ChallengeType.Length - 1),
            m_value = row.Int(),
            m_xp = row.Int(),
            m_isPremium = row.IntOr(0) != 0,
            m_minArenaForActivation = row.IntOr(0),
            m_minArenaForProgress = row.IntOr(0),
            m_backupType = ReadType(row, ChallengeType.Length),
        };
        if (task is { m_minArenaForActivation: > 1, m_backupType: ChallengeType.Length })
            row.LogError("min_required_arena found, but no backup task!");
        task.m_backupValue = row.IntOr(0);

        if (m_group is null || groupNumber > m_groupNumber)
            (m_group, m_groupNumber) = (OpenGroup(m_seasons[^1]), groupNumber);
        m_group.Add(task);
    }

    /// <summary>
    /// An empty cell reads as Length. That passes for a backup type, where it means none, but fails
    /// the check for the main type.
    /// </summary>
    static ChallengeType ReadType(TableRow row, ChallengeType highest)
    {
        var type = (ChallengeType)row.IntOr((int)ChallengeType.Length);
        row.Check(type >= 0 && type <= highest, "Unknown challenge type");
        return type;
    }

    List<TaskData> OpenGroup(SeasonTaskData season)
    {
        List<TaskData> group = [];
        if (m_section == ChallengeTimePeriod.Seasonal)
            season.m_seasonalTasks = group;
        else
            (m_section == ChallengeTimePeriod.Daily ? season.m_dailyTasks : season.m_weeklyTasks).Add(group);
        return group;
    }
}
