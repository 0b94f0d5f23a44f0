/*
 * Turns table rows into the task and achievement lists that the rest of the class builds from.
 * Each reader takes a row's cells from left to right and leaves the reward cells to ReadReward,
 * which decodes them by code name. Row order matters for achievements, as neighbouring rows form
 * one chain.
 */
namespace Torvane.Economy;

public sealed partial class DailyTasksManager
{
    readonly List<DailyTaskData> m_dailyTasks = [];
    readonly List<AchievementTaskData> m_achievementTasks = [];

    /// <summary>Row k pays the claim k + 1 of the complete-all task; the last row pays all later ones.</summary>
    readonly List<DailyTaskReward> m_dailyRewards = [];

    void ReadDailyTask(TableRow row)
    {
        var type = (DailyTaskType)row.Int();
        row.Check(type is >= 0 and < DailyTaskType.CompleteAllDailyTasks, "Unknown task type");
        // Records are keyed by type name, so two rows of one type would share a record and the
        // count in RestoreDailyTasks could not match.
        row.Check(!m_dailyTasks.Exists(task => task.type == type), "Duplicate task type");
        m_dailyTasks.Add(new DailyTaskData { type = type, value = row.Long(), reward = ReadReward(row, hasId: false) });
    }

    /// <summary>Consecutive rows of one type are the steps of one achievement, which the first of them describes.</summary>
    void ReadAchievementStep(TableRow row)
    {
        var type = (AchievementType)row.Int();
        row.Check(type is >= 0 and < AchievementType.Length, "Unknown achievement type");
        var step = new AchievementStep { value = row.Long(), reward = ReadReward(row.Skip(), hasId: false) };
        if (m_achievementTasks is [.., var last] && last.type == type)
        {
            last.steps.Add(step);
            return;
        }

        // Initializers run from top to bottom and the reads follow the column order, so moving
        // these lines would read the wrong cells.
        m_achievementTasks.Add(new AchievementTaskData
        {
            type = type,
            steps = [step],
            stepValueType = (StepValueType)row.IntAt(2),
            minRequiredArena = row.At(5).IntOr(1),
            requiredFeature = (RequiredFeature)row.IntOr(0),
            isFinite = row.Text() == "1",
            hasDiscreteSteps = row.Text() == "1",
        });
    }

    static DailyTaskReward ReadReward(TableRow row, bool hasId)
    {
        var reward = new DailyTaskReward();
        (reward.rewardType, reward.rewardQuantity, reward.rarity, reward.intId, reward.stringId) =
            TableReward.Read(row, Codes, hasId);
        return reward;
    }
}
