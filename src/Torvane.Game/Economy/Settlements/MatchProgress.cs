using Torvane.Managers.Gameplay;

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

    /// <summary>A round that the player took, by its kind; the other kinds count for nothing.</summary>
    public static void ReportRoundWon(RoundType type)
    {
        if (type == RoundType.BoltAction)
            Report(ChallengeType.WinBARound);
        else if (type == RoundType.SemiAutomaticNew)
            Report(ChallengeType.WinSARound);
        else if (type == RoundType.TieBreaker)
            Report(ChallengeType.WinTBRound);
        else if (type == RoundType.Hunting)
            Report(DailyTasksManager.AchievementType.WinHuntingRounds);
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
