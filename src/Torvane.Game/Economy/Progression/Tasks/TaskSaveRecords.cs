namespace Torvane.Economy;

/// <summary>The saved state of a daily task, under the name of its type.</summary>
public sealed class DailyChallengeSaveData
{
    public string type = "";
    public long currentValue;
    public bool isClaimed;
    public bool isActive;
}

/// <summary>The saved state of the complete-all task.</summary>
public sealed class CompleteAllDailyTasksSaveData
{
    public bool isClaimed;
    public int stepIndex;
}

/// <summary>The saved state of an achievement, under the name of its type. The step follows from the target.</summary>
public sealed class AchievementChallengeSaveData
{
    public string type = "";
    public long currentValue;
    public long targetValue;

    /// <summary>The whole chain is finished.</summary>
    public bool isClaimed;
}
