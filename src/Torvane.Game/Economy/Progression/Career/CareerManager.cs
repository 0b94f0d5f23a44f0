namespace Torvane.Economy;

/// <summary>
/// The career: a ladder of ranks, each with tasks to do with one maker's weapons. Finished tasks pay their XP at once.
/// </summary>
public sealed partial class CareerManager : ProcessSingleton<CareerManager>
{
    readonly Config m_config;

    public CareerManager() : this(Table.Load("Armory/Career_Ranks"), Table.Load("Armory/Career_Tasks"))
    {
    }

    internal CareerManager(Table ranks, Table tasks) => m_config = new Config(ranks, tasks);

    /// <summary>The current rank's tasks. A change of rank replaces the list.</summary>
    public IReadOnlyList<Task> CurrentTasks { get; private set; } = [];

    static PlayerProfile Profile => PlayerProfile.Instance;

    public bool IsEnabled() => Profile.GetUnlockedArenas() >= GetMinArenaUnlocked();

    public int GetMinArenaUnlocked() => 2;

    /// <summary>Sets up the current rank's tasks from the profile.</summary>
    public void Touch()
    {
        CurrentTasks = m_config.m_tasks.ElementAtOrDefault(GetCurrentRank())?.ConvertAll(MakeTask) ?? [];
        foreach (Task task in CurrentTasks)
            Profile.UpdateCareerTask(task);
        Profile.SaveJson();
    }

    public int GetCurrentRank() => CalculateRank(out _);

    public int CalculateRank(out int remainderXp) => CalculateRank(Profile.GetCareerXP(), out remainderXp);

    /// <param name="remainderXp">The XP inside the rank; past the last rank, all of that rank's.</param>
    public int CalculateRank(long xp, out int remainderXp)
    {
        List<Rank> ranks = m_config.m_ranks;
        int index = ranks.FindIndex(rank => xp < rank.m_totalRequiredXp);
        if (index < 0)
        {
            remainderXp = ranks.LastOrDefault()?.m_requiredXp ?? 0;
            return Math.Max(ranks.Count - 1, 0);
        }
        remainderXp = (int)(xp - ranks[index].m_totalRequiredXp + ranks[index].m_requiredXp);
        return index;
    }

    /// <summary>Adds XP; true when that changed the rank, whose tasks then start afresh.</summary>
    public bool UpdateXP(int value)
    {
        int rankBefore = GetCurrentRank();
        Profile.UpdateCareerXP(value);
        if (GetCurrentRank() == rankBefore)
            return false;

        Profile.ResetCareerTasks();
        Touch();
        return true;
    }

    /// <summary>Counts an event for the makers of the weapons equipped in those calibers.</summary>
    public void HandleTaskItem(TaskItem item, IEnumerable<Armory.CaliberType> calibers) =>
        HandleTaskItem(
            item, [.. calibers.Select(caliber => Armory.Instance.GetWeaponTag(caliber, Profile.GetEquippedWeapon(caliber)))]);

    public void HandleTaskItem(TaskItem item, IReadOnlyList<Armory.WeaponTag> tags)
    {
        if (FirstTutorial.IsPlaying)
            return;
        Advance(task => task.m_type == item.m_type && CountsFor(task, tags), task => task.m_currentValue + item.m_amount);
    }

    public void CollectTask(Task task)
    {
        if (task.m_status != TaskStatus.Done)
            return;
        task.m_status = TaskStatus.Claimed;
        Profile.UpdateCareerTask(task);
        UpdateXP(task.m_rewardedXP);
    }

    public void Reset()
    {
        Profile.ResetCareerXP();
        Profile.ResetCareerTasks();
        Touch();
    }

    public void CheatAddXP(int value) => UpdateXP(value);

    public void CheatSetTasksPercentValue(float fraction) => Advance(_ => true, task => (long)(task.m_targetValue * fraction));

    void Advance(Func<Task, bool> isConcerned, Func<Task, long> newValue)
    {
        // What completes a rank does not count toward the next one as well.
        IReadOnlyList<Task> tasks = CurrentTasks;
        foreach (Task task in tasks.TakeWhile(_ => CurrentTasks == tasks))
        {
            if (task.m_status != TaskStatus.Doing || !isConcerned(task))
                continue;

            task.m_currentValue = Math.Min(newValue(task), task.m_targetValue);
            Profile.UpdateCareerTask(task);
            if (task.m_currentValue < task.m_targetValue)
                continue;
            task.m_status = TaskStatus.Done;
            CollectTask(task);
        }
        Profile.SaveJson();
    }

    static bool CountsFor(Task task, IReadOnlyList<Armory.WeaponTag> tags) =>
        task.m_type is TaskType.PlayMatchAllTag or TaskType.WinMatchAllTag
        ? tags.All(tag => tag == task.m_weaponTag)
        : tags.Contains(task.m_weaponTag);

    static Task MakeTask(TaskData row)
    {
        TaskSaveData? saved = Profile.GetCareerTasks().Find(record => record.m_type == row.m_type);
        return new Task
        {
            m_type = row.m_type,
            m_targetValue = row.m_value,
            m_rewardedXP = row.m_xp,
            m_weaponTag = row.m_weaponTag,
            m_currentValue = saved?.m_currentValue ?? 0,
            m_status = saved is { m_isClaimed: true } && saved.m_currentValue >= row.m_value
                ? TaskStatus.Claimed
                : TaskStatus.Doing,
        };
    }
}
