namespace Quillary;

/// <summary>Runs the monthly and lifetime cards: their daily rewards and their benefits elsewhere in the game.</summary>
[NotBuilt]
public sealed class MonthlyAndLifeTimeManager
{
    public static MonthlyAndLifeTimeManager GetInstance() => new();

    public bool IsHaveMonthlyOrLifeTimeCard() => false;

    public bool IsCanGetTodayReward() => false;
}
