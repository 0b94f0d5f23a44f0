/*
 * Holds the saved progress of achievements, daily tasks, the career and the trophy road. The Save
 * methods replace a whole table or record, and the Update methods then copy a live object's
 * progress into the saved one. Achievements and daily tasks need their record saved first, while
 * career tasks get one on their first update. Nothing here calls SaveJson, so a caller that needs
 * a change kept at once must do that itself.
 */
namespace Torvane.Economy;

// Daily tasks, achievements, career and trophy road. Their managers copy live objects into these records after every event, so
// the copies compare field by field: only a real change costs an upload.
public partial class PlayerProfile
{
    OrderedDictionary<string, AchievementChallengeSaveData> m_achievementChallenges = [];
    OrderedDictionary<string, DailyChallengeSaveData> m_dailyChallenges = [];
    /// <summary>
    /// Starts as an empty record rather than null, so that UpdateCompleteAllDailyTasksTask can
    /// write to its fields before anything was saved.
    /// </summary>
    CompleteAllDailyTasksSaveData m_completeAllDailyTasksTask = new();
    long m_lastDailyTasksResetTime;
    long m_dailyTasksCheatTime;
    long m_careerXP;
    List<CareerManager.TaskSaveData> m_careerTasks = [];
    TrophiesUnlockManager.TrophiesPlayerInfo m_trophiesPlayerInfo = new();

    /// <summary>By the name of the achievement's type.</summary>
    public IReadOnlyDictionary<string, AchievementChallengeSaveData> GetAchievementChallenges() => m_achievementChallenges;

    /// <summary>
    /// The pairs go into a new dictionary, so records missing from them are dropped, and a key
    /// given twice throws.
    /// </summary>
    public void SaveAchievementChallenges(IEnumerable<KeyValuePair<string, AchievementChallengeSaveData>> saveDatas) =>
        Store(ref m_achievementChallenges, new(saveDatas));

    public void UpdateAchievementChallenge(AchievementChallenge challenge)
    {
        // A challenge without a saved record is skipped, not added. The key is the type's name, so
        // renaming a type cuts it off from its saved progress.
        if (!m_achievementChallenges.TryGetValue(challenge.type.ToString(), out var saved))
            return;

        Change(ref saved.currentValue, challenge.currentValue);
        Change(ref saved.targetValue, challenge.targetValue);
        // Completion sets the claim, but no other status takes it back; that needs a new table
        // from SaveAchievementChallenges.
        if (challenge.status == AchievementChallengeStatus.Completed)
            Change(ref saved.isClaimed, true);
    }

    /// <summary>By the name of the task's type.</summary>
    public IReadOnlyDictionary<string, DailyChallengeSaveData> GetDailyChallenges() => m_dailyChallenges;

    public void SaveDailyChalleges(IEnumerable<KeyValuePair<string, DailyChallengeSaveData>> saveDatas) =>
        Store(ref m_dailyChallenges, new(saveDatas));

    public void UpdateDailyChallenge(DailyChallenge challenge)
    {
        if (!m_dailyChallenges.TryGetValue(challenge.type.ToString(), out var saved))
            return;

        // Unlike an achievement's claim, both flags are copied either way, so a task that starts
        // over also clears its saved claim.
        Change(ref saved.currentValue, challenge.currentValue);
        Change(ref saved.isClaimed, challenge.isClaimed);
        Change(ref saved.isActive, challenge.isActive);
    }

    public CompleteAllDailyTasksSaveData GetCompleteAllDailyTasksTask() => m_completeAllDailyTasksTask;
    public void SaveCompleteAllDailyTasksTask(CompleteAllDailyTasksSaveData data) => Store(ref m_completeAllDailyTasksTask, data);

    public void UpdateCompleteAllDailyTasksTask(CompleteDailyTasksChallenge challenge)
    {
        Change(ref m_completeAllDailyTasksTask.stepIndex, challenge.stepIndex);
        Change(ref m_completeAllDailyTasksTask.isClaimed, challenge.isClaimed);
    }

    public long GetLastDailyTasksResetTime() => m_lastDailyTasksResetTime;
    public void UpdateLastDailyTasksResetTime(long time) => Store(ref m_lastDailyTasksResetTime, time);

    public long GetDailyTasksCheatTime() => m_dailyTasksCheatTime;
    public void ResetDailyTasksCheatTime() => Store(ref m_dailyTasksCheatTime, 0);

    public long GetCareerXP() => m_careerXP;
    /// <summary>
    /// Adds to the total instead of replacing it, unlike the other Update methods: 120 with a value
    /// of 30 becomes 150.
    /// </summary>
    public void UpdateCareerXP(long value) => Change(ref m_careerXP, m_careerXP + value);
    public void ResetCareerXP() => Change(ref m_careerXP, 0);

    public List<CareerManager.TaskSaveData> GetCareerTasks() => m_careerTasks;

    public void UpdateCareerTask(CareerManager.Task task)
    {
        var saved = m_careerTasks.Find(candidate => candidate.m_type == task.m_type);
        if (saved == null)
            Append(m_careerTasks, saved = new CareerManager.TaskSaveData { m_type = task.m_type });

        // Runs for a new record too, so a task's first update already stores its progress and not
        // just its type.
        Change(ref saved.m_currentValue, task.m_currentValue);
        Change(ref saved.m_isClaimed, task.m_status == CareerManager.TaskStatus.Claimed);
    }

    public void ResetCareerTasks()
    {
        // Resetting a list that is already empty must not count as a change.
        if (m_careerTasks.Count > 0)
            Empty(m_careerTasks);
    }

    /// <summary>Edited in place; <see cref="UpdateTrophiesPlayerInfo"/> then counts the change.</summary>
    public TrophiesUnlockManager.TrophiesPlayerInfo GetTrophiesPlayerInfo() => m_trophiesPlayerInfo;
    public void UpdateTrophiesPlayerInfo() => MarkChanged();
}
