/*
 * Keeps the daily, weekly and seasonal challenges in step with the clock and the profile.
 * InitChallenges settles the season, lets UpdateChallenges renew what is due, and restores the
 * remaining periods from their records. UpdateChallenges then repeats the renewal check while the
 * season runs. The lists hold the challenges in play, while the profile holds progress, end times
 * and the arena count of each period. Records carry no task index, so they are matched to tasks by
 * position.
 */
namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    public const int DAILY_CHALLENGE_DURATION = 86400;
    public const int WEEKLY_CHALLENGE_DURATION = 604800;

    static readonly ChallengeTimePeriod[] s_periods =
        [ChallengeTimePeriod.Daily, ChallengeTimePeriod.Weekly, ChallengeTimePeriod.Seasonal];

    public readonly List<Challenge> m_dailyChallenges = [];
    public readonly List<Challenge> m_weeklyChallenges = [];
    public readonly List<Challenge> m_seasonalChallenges = [];

    int m_currentDayIndex;
    int m_currentWeekIndex;

    /// <summary>
    /// Without a season the index is -1, which yields null instead of throwing.
    /// </summary>
    SeasonTaskData? SeasonTasks => m_tasksConfig.m_seasons.ElementAtOrDefault(m_currentSeason?.m_tasksIndex ?? -1);

    int LastWeek => (SeasonTasks?.m_weeklyTasks.Count ?? 0) - 1;

    public int GetCurrentDayIndex() => m_currentDayIndex;

    public int GetCurrentWeekIndex() => m_currentWeekIndex;

    /// <summary>The challenges in play for a period, in task order.</summary>
    public List<Challenge> ChallengesOf(ChallengeTimePeriod period) => period switch
    {
        ChallengeTimePeriod.Daily => m_dailyChallenges,
        ChallengeTimePeriod.Weekly => m_weeklyChallenges,
        _ => m_seasonalChallenges,
    };

    /// <summary>
    /// Daily and weekly results depend on the indices that UpdateSeasonIndices last set; an index
    /// outside the list gives null.
    /// </summary>
    public List<TaskData>? GetTasksForTimePeriod(ChallengeTimePeriod period) => period switch
    {
        ChallengeTimePeriod.Daily => SeasonTasks?.m_dailyTasks.ElementAtOrDefault(m_currentDayIndex),
        ChallengeTimePeriod.Weekly => SeasonTasks?.m_weeklyTasks.ElementAtOrDefault(m_currentWeekIndex),
        ChallengeTimePeriod.Seasonal => SeasonTasks?.m_seasonalTasks,
        _ => null,
    };

    /// <summary>When the period that runs now ends. The last weekly group lasts to the end of the season.</summary>
    public long GetCurrentChallengeEndTime(ChallengeTimePeriod period)
    {
        if (m_currentSeason is not { } season)
            return 0;

        // At 90000 seconds into the season the day is 1, so the daily period ends 172800 seconds
        // after the start.
        long day = SecondsInto(season) / DAILY_CHALLENGE_DURATION;
        long week = SecondsInto(season) / WEEKLY_CHALLENGE_DURATION;
        // With four weekly groups LastWeek is 3: weeks 0 to 2 end on their own boundary, and week
        // 3 falls through to the season's end.
        return period switch
        {
            ChallengeTimePeriod.Daily => season.m_startTime + (day + 1) * DAILY_CHALLENGE_DURATION,
            ChallengeTimePeriod.Weekly when week < LastWeek => season.m_startTime + (week + 1) * WEEKLY_CHALLENGE_DURATION,
            _ => season.m_endTime,
        };
    }

    /// <summary>Selects today's and this week's task groups. The daily groups repeat when they run out.</summary>
    public void UpdateSeasonIndices()
    {
        if (m_currentSeason is not { } season || SeasonTasks is not { } tasks)
            return;

        long elapsed = SecondsInto(season);
        m_currentWeekIndex = (int)Math.Min(elapsed / WEEKLY_CHALLENGE_DURATION, LastWeek);
        // One second is taken off so that a period's exact end still belongs to it, as in
        // RenewIfDue: 86400 seconds gives day 0 and 86401 gives day 1. With seven groups, day 7
        // wraps to group 0. The inner Max avoids a division by zero when there are no daily
        // groups.
        m_currentDayIndex = (int)(Math.Max(elapsed - 1, 0) / DAILY_CHALLENGE_DURATION % Math.Max(tasks.m_dailyTasks.Count, 1));
    }

    /// <summary>Settles the season and rebuilds the challenges from the profile.</summary>
    public void InitChallenges()
    {
        UpdateCurrentSeason(resetSeason: false);
        // The lists must be emptied here, because an empty list is how the loop below recognises a
        // period that UpdateChallenges did not generate.
        foreach (ChallengeTimePeriod period in s_periods)
            ChallengesOf(period).Clear();

        if (m_currentSeason is not null && UpdateChallengesEndTime())
            UpdateCurrentSeason(resetSeason: false);
        if (m_currentSeason is null)
            return;

        UpdateChallenges();
        foreach (ChallengeTimePeriod period in s_periods)
        {
            if (ChallengesOf(period).Count == 0)
                RestoreChallenges(period);
        }
        Profile.SaveJson();
    }

    /// <summary>Follows a table whose times moved by less than a day; true when that changed the profile.</summary>
    public bool UpdateChallengesEndTime()
    {
        int changesBefore = Profile.GetChangesCountSinceStart();
        foreach (ChallengeTimePeriod period in s_periods)
        {
            long saved = Profile.GetChallengesEndTime(period);
            long computed = GetCurrentChallengeEndTime(period);
            // A shift of an hour is followed, but yesterday's daily end lies a full 86400 seconds
            // from today's and is left alone, so RenewIfDue can still see it as expired.
            if (saved != 0 && Math.Abs(computed - saved) < DAILY_CHALLENGE_DURATION)
                Profile.UpdateChallengesEndTime(period, computed);
        }
        return Profile.GetChangesCountSinceStart() != changesBefore;
    }

    /// <summary>The main menu's step for every frame: ends the season and replaces expired periods.</summary>
    public void UpdateChallenges()
    {
        if (!IsSeasonRunning)
            return;
        int changesBefore = Profile.GetChangesCountSinceStart();
        CheckEndSeason();
        // CheckEndSeason may have ended the season, and an ended season renews nothing.
        if (!IsSeasonRunning)
            return;

        // Seasonal goes first because its renewal can change the season from which the daily and
        // weekly groups are taken.
        RenewIfDue(ChallengeTimePeriod.Seasonal);
        RenewIfDue(ChallengeTimePeriod.Daily);
        RenewIfDue(ChallengeTimePeriod.Weekly);
        Profile.UpdateBattlePassLastDay();

        // This runs every frame, so listeners are called and the profile is written only when
        // something changed.
        if (Profile.GetChangesCountSinceStart() == changesBefore)
            return;
        OnResetChallenges?.Invoke();
        Profile.SaveJson();
    }

    /// <summary>
    /// Time stops at the season's end, so an ended season keeps its last position. Before the start
    /// the result is negative.
    /// </summary>
    static long SecondsInto(BattlePassSeason season) => Math.Min(GetCurrentTime(), season.m_endTime) - season.m_startTime;

    static List<ChallengeSaveData> RecordsOf(ChallengeTimePeriod period) => Profile.GetChallenges(period) ?? [];

    void RenewIfDue(ChallengeTimePeriod period)
    {
        // The end second itself still counts as running. A period without records is due even if
        // it has not expired.
        bool expired = Profile.GetChallengesEndTime(period) < GetCurrentTime();
        if (!expired && RecordsOf(period).Count > 0)
            return;

        if (expired && period == ChallengeTimePeriod.Seasonal)
            UpdateCurrentSeason(resetSeason: false);
        else
            UpdateSeasonIndices();

        // Without tasks nothing is saved, so the period stays due and is tried again on the next
        // call.
        if (GetTasksForTimePeriod(period) is { Count: > 0 } tasks)
            GenerateChallenges(tasks, period);
    }

    void GenerateChallenges(List<TaskData> tasks, ChallengeTimePeriod period)
    {
        int arenas = Profile.GetUnlockedArenas();
        List<Challenge> challenges = ChallengesOf(period);
        challenges.Clear();
        challenges.AddRange(tasks.Select(task => MakeChallenge(task, arenas)));

        var records =
            challenges.ConvertAll(challenge => new ChallengeSaveData { m_challengeType = challenge.m_type, m_currentValue = 0 });
        // The arena count is stored with the records because it decides backup tasks and coin
        // targets; RestoreChallenges needs the same count to rebuild the same challenges, even if
        // the player has unlocked more arenas since.
        Profile.SaveChallenges(period, records, GetCurrentChallengeEndTime(period), arenas);
    }

    void RestoreChallenges(ChallengeTimePeriod period)
    {
        if (GetTasksForTimePeriod(period) is not { Count: > 0 } tasks)
        {
            GameDebug.LogWarning($"BP: No values for a challenge type - {period}");
            return;
        }

        List<ChallengeSaveData> records = RecordsOf(period);
        if (records.Count > 0 && records.Count != tasks.Count)
            GameDebug.LogWarning(
                $"BP: Challenges save data missmatch - {period} save data entries: {records.Count} tasks entries: {tasks.Count}");
        // Records that cannot be paired with the tasks are replaced, and their progress starts
        // again at zero. Having no records at all leads here too, but without the warning.
        if (records.Count != tasks.Count || WasOutlivedBySeason(period))
        {
            GenerateChallenges(tasks, period);
            return;
        }

        foreach (var (index, record) in records.Index())
        {
            Challenge challenge = MakeChallenge(tasks[index], Profile.GetChallengesMinArena(period));
            challenge.m_currentValue = record.m_currentValue;
            // A differing type is only logged: the challenge keeps the table's type and takes over
            // the saved value.
            if (record.m_challengeType != challenge.m_type)
            {
                GameDebug.LogError($"BP: Challenge save data missmatch - {period} index: {index} "
                    + $"saved data type: {record.m_challengeType} actual task type: {challenge.m_type}");
            }

            ChallengesOf(period).Add(challenge);
            // The status must be settled before CollectChallenge, so that a challenge which
            // reached its target without being claimed arrives there as Done.
            challenge.m_status = StatusOf(challenge, record.m_isClaimed);
            CollectChallenge(period, challenge, index, uiIndex: -1);
        }
    }

    /// <summary>An ended season renews nothing, so its records may belong to an earlier group than its last one.</summary>
    bool WasOutlivedBySeason(ChallengeTimePeriod period) =>
        IsSeasonEnded() && period != ChallengeTimePeriod.Seasonal
        && Profile.GetChallengesEndTime(period) < m_currentSeason?.m_endTime;

    /// <param name="arenas">How many arenas the player had when the period began.</param>
    static Challenge MakeChallenge(TaskData task, int arenas)
    {
        // A task that asks for arena 3 uses its backup for a player with two arenas and its own
        // type from three on. A minimum of 0 never selects the backup.
        bool useBackup = arenas < task.m_minArenaForActivation;
        (ChallengeType type, int value) = useBackup ? (task.m_backupType, task.m_backupValue) : (task.m_type, task.m_value);
        // For coin challenges the table's value is not the target itself but goes through
        // CoinRewards.OfEntryFee with the arena count. A backup task gets a minimum arena of 0, so
        // the main task's limit does not carry over.
        return new Challenge
        {
            m_type = type,
            m_targetValue = type is ChallengeType.EarnCoins or ChallengeType.SpendCoins
                ? CoinRewards.OfEntryFee(arenas, value)
                : value,
            m_rewardedXP = task.m_xp,
            m_isPremium = task.m_isPremium,
            m_minArena = useBackup ? 0 : task.m_minArenaForProgress,
            m_status = task.m_isPremium && !Profile.IsBattlePassPremiumUnlocked()
                ? ChallengeStatus.Locked
                : ChallengeStatus.Doing,
        };
    }

    static ChallengeStatus StatusOf(Challenge challenge, bool claimed)
    {
        // The lock is checked first, so a premium challenge stays locked even when its saved value
        // reaches the target.
        if (challenge.m_isPremium && !Profile.IsBattlePassPremiumUnlocked())
            return ChallengeStatus.Locked;
        // Progress outranks the claimed flag: a claimed record with value 5 is Doing again if the
        // target is now 10.
        if (challenge.m_currentValue < challenge.m_targetValue)
            return ChallengeStatus.Doing;
        return claimed ? ChallengeStatus.Claimed : ChallengeStatus.Done;
    }
}
