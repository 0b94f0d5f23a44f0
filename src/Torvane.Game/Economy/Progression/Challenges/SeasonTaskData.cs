namespace Torvane.Economy;

/// <summary>The tasks of one season: a group for each day, a group for each week, and one list for the whole of it.</summary>
public sealed class SeasonTaskData
{
    public List<List<TaskData>> m_dailyTasks = [];
    public List<List<TaskData>> m_weeklyTasks = [];
    public List<TaskData> m_seasonalTasks = [];
}

/// <summary>The table row that a battle-pass challenge is made from.</summary>
public sealed class TaskData
{
    public ChallengeType m_type = ChallengeType.Length;

    /// <summary>The target; for earning and spending coins, a percentage of an entry fee.</summary>
    public int m_value;

    public int m_xp;
    public bool m_isPremium;

    /// <summary>With fewer unlocked arenas than this, the player gets the backup task.</summary>
    public int m_minArenaForActivation = 1;

    /// <summary>The lowest arena, counted from 1, whose matches count.</summary>
    public int m_minArenaForProgress = 1;

    public ChallengeType m_backupType = ChallengeType.Length;
    public int m_backupValue;
}
