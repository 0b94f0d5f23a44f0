namespace Torvane.Economy;

/// <summary>Tells the challenges, daily tasks and achievements of something done in a match, if they are running.</summary>
static class MatchProgress
{
    public static void Report(params ReadOnlySpan<ChallengeType> challenges)
    {
        if (!ChallengesManager.HasInstance)
            return;

        foreach (var challenge in challenges)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(challenge));
    }

    public static void Report(DailyTasksManager.DailyTaskType task)
    {
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(task));
    }

    public static void Report(DailyTasksManager.AchievementType achievement)
    {
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(new AchievementChallengeItem(achievement));
    }
}
