/*
 * Turns the ranks and tasks tables into two lists matched by position: the tasks at index i belong
 * to the rank at index i. A differing count is only logged, and CareerManager gives a rank without
 * a group no tasks.
 */
namespace Torvane.Economy;

public sealed partial class CareerManager
{
    /// <summary>The ranks, and a group of tasks for each.</summary>
    sealed class Config
    {
        public readonly List<Rank> m_ranks = [];
        public readonly List<List<TaskData>> m_tasks = [];

        int m_lastGroup = int.MinValue;

        public Config(Table ranks, Table tasks)
        {
            ranks.Read(ReadRank);
            tasks.Read(ReadTask);
            if (m_ranks.Count != m_tasks.Count)
                GameDebug.LogError($"CareerManager: #ranks {m_ranks.Count} and #tasks {m_tasks.Count} must be the same!");
        }

        void ReadRank(TableRow row)
        {
            var rank = new Rank { m_requiredXp = row.Int() };
            // Running total: ranks that need 100 and 150 XP get totals of 100 and 250.
            // CalculateRank searches these, so table order is rank order.
            rank.m_totalRequiredXp = rank.m_requiredXp + (m_ranks.LastOrDefault()?.m_totalRequiredXp ?? 0);
            Reward reward = rank.m_reward;
            (reward.m_rewardType, reward.m_amount, reward.m_rarity, reward.m_intId, reward.m_stringId) =
                TableReward.Read(row, Codes);
            m_ranks.Add(rank);
        }

        void ReadTask(TableRow row)
        {
            int group = row.Int();
            var task = new TaskData
            {
                m_type = (TaskType)row.Int(),
                m_value = row.Int(),
                m_xp = row.Int(),
                m_weaponTag = (Armory.WeaponTag)row.Int(),
            };
            // A higher number opens a group; an equal or lower one joins the last. Numbers 1, 1, 3
            // give two groups at indexes 0 and 1, without a gap.
            if (group > m_lastGroup)
            {
                m_tasks.Add([]);
                m_lastGroup = group;
            }
            m_tasks[^1].Add(task);
        }
    }
}
