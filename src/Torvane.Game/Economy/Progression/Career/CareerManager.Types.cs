namespace Torvane.Economy;

public sealed partial class CareerManager
{
    /// <summary>What a career task counts. The tasks table and the profile store the numbers.</summary>
    public enum TaskType
    {
        PlayMatchOneTag,
        PlayMatchAllTag,
        WinMatchOneTag,
        WinMatchAllTag,
        HitBATargetAbove7,
        HitBATargetAbove8,
        Bullseye,
        HitSATargetCriticalShot,
        DestroySATarget,
        WinMatchPrestigeArena,
        HitBATargetAbove7PrestigeArena,
        HitBATargetAbove8PrestigeArena,
        UpgadeWeapon,
        UpgradeWeapon2Stars,
        UpgradeWeapon3Stars,
        UpgradeWeaponMax,
        Length,
    }

    public enum TaskStatus
    {
        Locked,
        Doing,
        Done,
        Claimed,
    }

    /// <summary>The reward codes of the ranks table.</summary>
    public static readonly RewardCodes Codes = RewardCodes.Of(RewardCodes.PassRewards, RewardCodes.Chests("Easter"));

    /// <summary>The reward that the table names for a rank.</summary>
    public sealed class Reward
    {
        public PlayerProfile.RewardCardType m_rewardType = PlayerProfile.RewardCardType.Length;
        public Armory.RarityType m_rarity;
        public int m_intId = -1;
        public string? m_stringId;
        public int m_amount = -1;
    }

    /// <summary>One rung of the ladder.</summary>
    public sealed class Rank
    {
        public int m_requiredXp;

        /// <summary>The XP of this rank and all before it.</summary>
        public int m_totalRequiredXp;

        public Reward m_reward = new();
    }

    /// <summary>One row of the tasks table.</summary>
    public sealed class TaskData
    {
        public TaskType m_type = TaskType.Length;
        public int m_value;
        public int m_xp;
        public Armory.WeaponTag m_weaponTag;
    }

    /// <summary>A task of the current rank.</summary>
    public sealed class Task
    {
        public TaskType m_type;
        public long m_currentValue;
        public int m_targetValue;
        public int m_rewardedXP;
        public Armory.WeaponTag m_weaponTag;
        public TaskStatus m_status;
    }

    /// <summary>Something the player did that may count toward a career task.</summary>
    public sealed class TaskItem(TaskType type, long amount = 1)
    {
        public TaskType m_type = type;
        public long m_amount = amount;
    }

    /// <summary>The saved progress of a task, matched by its type.</summary>
    public sealed class TaskSaveData
    {
        public TaskType m_type;
        public long m_currentValue;
        public bool m_isClaimed;
    }
}
