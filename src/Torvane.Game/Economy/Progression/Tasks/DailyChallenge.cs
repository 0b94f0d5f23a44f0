namespace Torvane.Economy;

/// <summary>One of today's tasks.</summary>
public sealed class DailyChallenge
{
    public DailyTasksManager.DailyTaskType type;
    public long currentValue;
    public long targetValue;
    public bool isClaimed;
    public DailyTaskReward reward = new();
    public Str descriptionId;

    /// <summary>An inactive task is hidden, takes no progress and is not needed to complete the day.</summary>
    public bool isActive;

    public bool CanBeClaimed() => currentValue >= targetValue && !isClaimed && isActive;
}

/// <summary>The task that pays for claiming all of today's tasks.</summary>
public sealed class CompleteDailyTasksChallenge
{
    public DailyTaskReward reward = new();
    public int currentValue;
    public int targetValue;

    /// <summary>How often the task has been claimed so far; selects the reward.</summary>
    public int stepIndex;

    public bool isClaimed;
    public Str descriptionId;

    public bool CanBeClaimed() => currentValue >= targetValue && !isClaimed;
}

/// <summary>Something the player did that may count toward a daily task.</summary>
public sealed class DailyChallengeItem(DailyTasksManager.DailyTaskType taskType, int taskAmount = 1)
{
    public DailyTasksManager.DailyTaskType taskType = taskType;
    public int taskAmount = taskAmount;
}
