/*
 * Keeps the day's tasks and the extra task that pays for claiming them. CheckDailyReset starts a
 * new day when the last reset is more than DAY_SECONDS old: StartDay writes new records to the
 * profile, and RestoreDailyTasks builds the tasks in memory from them. HandleChallengeItem adds
 * progress and ClaimChallenge pays a finished task; each task claimed moves the complete-all task
 * on by one. A change goes to the task in memory and then to its record in the profile, so the two
 * stay in step.
 */
namespace Torvane.Economy;

public sealed partial class DailyTasksManager
{
    /// <summary>Indexed by <see cref="DailyTaskType"/>.</summary>
    static readonly Str[] s_dailyTaskChallengeNames =
    [
        Str.DAILY_CHALLENGE_NAME_LOGIN_TODAY,
        Str.DAILY_CHALLENGE_NAME_PLAY_MATCH,
        Str.DAILY_CHALLENGE_NAME_PLAY_EVENT_MATCH,
        Str.DAILY_CHALLENGE_NAME_GET_DAILY_DEALS_ITEM,
        Str.DAILY_CHALLENGE_NAME_OPEN_ONE_CHEST,
        Str.DAILY_CHALLENGE_NAME_SPIN_THE_WHEEL,
        Str.DAILY_CHALLENGE_NAME_COMPLETE_ALL_DAILY_TASKS,
    ];

    readonly List<DailyChallenge> m_dailyChallenges = [];
    readonly List<DailyChallenge> m_sortedDailyChallenges = [];

    /// <summary>
    /// One object serves day after day: RestoreCompleteAll refills it, so a caller that holds it
    /// sees the new values.
    /// </summary>
    readonly CompleteDailyTasksChallenge m_completeDailyTasksChallenge = new()
    {
        descriptionId = s_dailyTaskChallengeNames[(int)DailyTaskType.CompleteAllDailyTasks],
    };

    /// <summary>Today's active tasks. Their order holds, so that rows do not jump, until a caller asks for a new one.</summary>
    public List<DailyChallenge> GetDailyChallenges(bool resetOrder)
    {
        if (resetOrder)
        {
            m_sortedDailyChallenges.Clear();
            // The order is claimable, unfinished, claimed, as false sorts before true; ties keep
            // table order.
            m_sortedDailyChallenges.AddRange(m_dailyChallenges
                .Where(task => task.isActive)
                .OrderBy(task => task.isClaimed)
                .ThenBy(task => !task.CanBeClaimed()));
        }
        return m_sortedDailyChallenges;
    }

    public CompleteDailyTasksChallenge GetCompleteDailyTasksChallenge() => m_completeDailyTasksChallenge;

    public int GetNumOfActiveDailyChallenges() => m_dailyChallenges.Count(task => task.isActive);

    public bool AreClaimableDailyTasks() =>
        IsRunning && (m_completeDailyTasksChallenge.CanBeClaimed() || m_dailyChallenges.Exists(task => task.CanBeClaimed()));

    /// <summary>Negative from the end of the day until the next <see cref="Update"/>.</summary>
    public int GetRemainingDailyTasksTimeInSeconds() =>
        (int)(DAY_SECONDS - (GetCurrentTime() - Profile.GetLastDailyTasksResetTime()));

    public void HandleChallengeItem(DailyChallengeItem item)
    {
        if (!IsRunning)
            return;

        // The complete-all task has its own object and is not in m_dailyChallenges, so a search
        // there would not find it.
        if (item.taskType == DailyTaskType.CompleteAllDailyTasks)
            AdvanceCompleteAll(item.taskAmount);
        else
            AdvanceDailyTask(item.taskType, item.taskAmount);
        Profile.SaveJson();
    }

    public void ClaimChallenge(DailyTaskType type)
    {
        if (!IsRunning)
            return;

        if (type == DailyTaskType.CompleteAllDailyTasks)
            ClaimCompleteAll();
        else
            ClaimDailyTask(type);
        Profile.SaveJson();
    }

    /// <summary>Starts a fresh day at once, with the complete-all task back at its first reward.</summary>
    public void ResetDailyChallenges()
    {
        StartDay(completeAllStep: 0);
        Profile.UpdateLastDailyTasksResetTime(Profile.GetCurrentDayStartTime());
        Profile.ResetDailyTasksCheatTime();
    }

    void CheckDailyReset()
    {
        if (GetCurrentTime() - Profile.GetLastDailyTasksResetTime() <= DAY_SECONDS)
            return;
        // The start of the day is stored, not the moment of this check, so a late check does not
        // push later resets back.
        Profile.UpdateLastDailyTasksResetTime(Profile.GetCurrentDayStartTime() + Profile.GetDailyTasksCheatTime());
        // The step carries over, so the complete-all rewards continue from day to day.
        StartDay(Profile.GetCompleteAllDailyTasksTask().stepIndex);
    }

    void StartDay(int completeAllStep)
    {
        // Both kinds of record must be written before RestoreDailyTasks reads them. The new
        // complete-all record takes over only the step, so the last claim no longer blocks a new
        // one.
        GenerateDailyRecords();
        Profile.SaveCompleteAllDailyTasksTask(new CompleteAllDailyTasksSaveData { stepIndex = completeAllStep });
        RestoreDailyTasks();
        Profile.SaveJson();
    }

    void GenerateDailyRecords()
    {
        Dictionary<string, DailyChallengeSaveData> records = [];
        foreach (DailyTaskData row in m_dailyTasks)
        {
            string name = row.type.ToString();
            // Decided once, when the record is made: an unlock later in the day does not activate
            // the task until records are generated again.
            bool isActive = row.type != DailyTaskType.PlayEventMatch || Profile.IsTLEUnlockDisplayed();
            records[name] = new DailyChallengeSaveData { type = name, isActive = isActive };
        }
        Profile.SaveDailyChalleges(records);
    }

    /// <summary>Rebuilds the day's tasks and the complete-all task from the profile; being here counts as logging in.</summary>
    void RestoreDailyTasks()
    {
        var saved = Profile.GetDailyChallenges();
        // Table types are unique, so an equal count and a record for each row mean that both sets
        // match. Otherwise all records are generated anew and the day's tasks start over.
        if (saved.Count != m_dailyTasks.Count || !m_dailyTasks.TrueForAll(row => saved.ContainsKey(row.type.ToString())))
        {
            if (saved.Count > 0)
            {
                GameDebug.LogWarning(
                    $"Daily Challenge save data missmatch - save data entries: {saved.Count} "
                    + $"tasks entries: {m_dailyTasks.Count}");
            }
            GenerateDailyRecords();
        }

        m_dailyChallenges.Clear();
        m_dailyChallenges.AddRange(
            m_dailyTasks.Select(row => MakeDailyTask(row, Profile.GetDailyChallenges()[row.type.ToString()])));
        // Must follow the filling of m_dailyChallenges, from which it counts both progress and
        // target.
        RestoreCompleteAll(Profile.GetCompleteAllDailyTasksTask());
        // Restoring again on the same day adds nothing once LoginToday is at its target. The
        // achievements must be in memory by now, or LoginDays gains nothing from the login.
        HandleChallengeItem(new DailyChallengeItem(DailyTaskType.LoginToday));
    }

    static DailyChallenge MakeDailyTask(DailyTaskData row, DailyChallengeSaveData record) => new()
    {
        type = row.type,
        targetValue = row.value,
        reward = row.reward,
        descriptionId = s_dailyTaskChallengeNames[(int)row.type],
        currentValue = record.currentValue,
        isClaimed = record.isClaimed,
        isActive = record.isActive,
    };

    void RestoreCompleteAll(CompleteAllDailyTasksSaveData record)
    {
        CompleteDailyTasksChallenge task = m_completeDailyTasksChallenge;
        task.currentValue = m_dailyChallenges.Count(daily => daily.isClaimed);
        task.targetValue = GetNumOfActiveDailyChallenges();
        task.isClaimed = record.isClaimed;
        task.stepIndex = record.stepIndex;

        // Claiming moves the step on, but for the rest of the day the task shows the reward that it paid.
        int row = record.isClaimed ? record.stepIndex - 1 : record.stepIndex;
        // The clamp lets the last row pay on: with seven rows, an unclaimed step 9 gives row 6. A
        // claimed step 1 gives row 0, the one just paid. An empty table gives a blank reward of
        // type Length.
        task.reward = m_dailyRewards.Count > 0
            ? m_dailyRewards[Math.Clamp(row, 0, m_dailyRewards.Count - 1)]
            : new DailyTaskReward();
    }

    void AdvanceDailyTask(DailyTaskType type, int amount)
    {
        if (m_dailyChallenges.Find(daily => daily.type == type) is not { isActive: true, isClaimed: false } task
            || task.currentValue >= task.targetValue)
        {
            return;
        }

        // Surplus is dropped, unlike with achievements: 2 plus 5 toward a target of 3 gives 3.
        task.currentValue = Math.Min(task.currentValue + amount, task.targetValue);
        if (type == DailyTaskType.LoginToday)
            AdvanceAchievement(AchievementType.LoginDays, 1);
        Profile.UpdateDailyChallenge(task);
    }

    void AdvanceCompleteAll(int amount)
    {
        CompleteDailyTasksChallenge task = m_completeDailyTasksChallenge;
        task.currentValue = Math.Clamp(task.currentValue + amount, 0, task.targetValue);
        Profile.UpdateCompleteAllDailyTasksTask(task);
    }

    void ClaimDailyTask(DailyTaskType type)
    {
        if (m_dailyChallenges.Find(daily => daily.type == type) is not { } task || !task.CanBeClaimed())
            return;

        // Marked before the payout, so a further claim fails CanBeClaimed.
        task.isClaimed = true;
        Profile.UpdateDailyChallenge(task);
        Grant(task.reward, TaskCategory.Daily, (int)type, step: 0);
        AdvanceCompleteAll(1);
    }

    void ClaimCompleteAll()
    {
        CompleteDailyTasksChallenge task = m_completeDailyTasksChallenge;
        if (!task.CanBeClaimed())
            return;

        // Moved on before Grant, which therefore gets the number of this claim counted from 1. The
        // reward stays the one that RestoreCompleteAll chose; the next restore on a new day picks
        // the following one.
        task.stepIndex++;
        task.isClaimed = true;
        Profile.UpdateCompleteAllDailyTasksTask(task);
        Grant(task.reward, TaskCategory.Daily, (int)DailyTaskType.CompleteAllDailyTasks, task.stepIndex);
    }
}
