using Torvane.Economy;
using TaskType = Torvane.Economy.DailyTasksManager.DailyTaskType;

namespace Torvane.UI.Tabs;

/// <summary>How a task's row looks: its progress, and which of its three buttons it shows.</summary>
public readonly record struct TaskEntryState(long Current, long Target, bool Claimed, bool HasGo)
{
    public bool Completed => Current >= Target;

    /// <summary>The claim button, while a finished task waits.</summary>
    public bool ShowsClaim => Completed && !Claimed;

    /// <summary>The tick, once the reward has been taken.</summary>
    public bool ShowsTick => Completed && Claimed;

    public bool ShowsGo => !Completed && HasGo;

    public bool ShowsIncomplete => !Completed && !HasGo;

    /// <summary>The bar's label: never more done than asked.</summary>
    public string ProgressText =>
        Formatting.GetCurrencyMultiplier(Math.Min(Current, Target)) + " / " + Formatting.GetCurrencyMultiplier(Target);

    public float Fill => Target <= 0 ? 1 : (float)Current / Target;

    /// <summary>Only the tasks that can be done somewhere the go button leads to have one.</summary>
    public static bool HasGoButton(TaskType type) => type is >= TaskType.Play1v1Match and <= TaskType.SpinTheWheel;

    public static TaskEntryState Of(DailyChallenge task) =>
        new(task.currentValue, task.targetValue, task.isClaimed, HasGoButton(task.type));

    public static TaskEntryState Of(CompleteDailyTasksChallenge task) =>
        new(task.currentValue, task.targetValue, task.isClaimed, false);

    /// <summary>An achievement in discrete steps counts 0 or 1: whether its step is done.</summary>
    public static TaskEntryState Of(AchievementChallenge task)
    {
        bool claimed = task.status == AchievementChallengeStatus.Completed;
        if (!task.hasDiscreteSteps)
            return new(task.currentValue, task.targetValue, claimed, false);
        return new(claimed || task.CanBeClaimed() ? 1 : 0, 1, claimed, false);
    }
}
