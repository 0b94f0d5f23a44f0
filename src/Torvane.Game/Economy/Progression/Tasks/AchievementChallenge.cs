namespace Torvane.Economy;

/// <summary>How far an achievement has come.</summary>
public enum AchievementChallengeStatus
{
    /// <summary>Its arena or feature is not open.</summary>
    Unavailable,

    DoingStep,
    StepDone,
    Completed,
}

/// <summary>An achievement in play, at its current step.</summary>
public sealed class AchievementChallenge
{
    public DailyTasksManager.AchievementType type;

    /// <summary>May pass the target: the surplus counts toward the next step.</summary>
    public long currentValue;

    public AchievementChallengeStatus status;
    public long targetValue;
    public bool hasDiscreteSteps;

    /// <summary>Runs past the table's steps in an endless chain.</summary>
    public int stepIndex;

    public DailyTaskReward reward = new();
    public Str descriptionId;

    /// <summary>The table entry that the steps come from.</summary>
    internal DailyTasksManager.AchievementTaskData chain = new();

    public bool CanBeClaimed() => status == AchievementChallengeStatus.StepDone;
}

/// <summary>Something the player did that may count toward an achievement.</summary>
public sealed class AchievementChallengeItem(DailyTasksManager.AchievementType taskType, long taskAmount = 1)
{
    public DailyTasksManager.AchievementType taskType = taskType;
    public long taskAmount = taskAmount;
}
