namespace Torvane.Economy;

public sealed partial class DailyTasksManager
{
    /// <summary>What a daily task counts. Tables store the numbers, the profile the names.</summary>
    public enum DailyTaskType
    {
        LoginToday,
        Play1v1Match,
        PlayEventMatch,
        GetDailyDealsItem,
        OpenOneChest,
        SpinTheWheel,
        CompleteAllDailyTasks,
        Length,
    }

    /// <summary>What an achievement counts. Tables store the numbers, the profile the names.</summary>
    public enum AchievementType
    {
        LoginDays,
        UnlockArena,
        EquipBARifle,
        EquipSARifle,
        Win1v1Matches,
        HitBullseyes,
        DestroyTargets,
        OpenChest,
        SpendGold,
        SpendTokens,
        UseBoosters,
        EarnGold,
        EarnTokens,
        CollectBARifles,
        CollectSARifles,
        CollectBullets,
        CollectTargetFrames,
        CollectBullseyeEffects,
        CollectEmoji,
        CollectTexts,
        UseEmoji,
        UseTexts,
        PlayScoreAttack,
        PlayBlackjack,
        PlayTournament,
        PlayGoalkeeper,
        SpinWheel,
        ReachLeague,
        UpgradeRareWeapon,
        UpgradeEpicWeapon,
        UpgradeLegendaryWeapon,
        EquipHuntingRifle,
        CollectHuntingRifles,
        HitHuntingYellow,
        HitHuntingTargets,
        WinHuntingRounds,
        Length,
    }

    public enum TaskCategory
    {
        Daily,
        Achievement,
    }

    /// <summary>How a step's target is written into the achievement's text.</summary>
    public enum StepValueType
    {
        Number,
        Rarity,
        League,
    }

    /// <summary>The leagues that an achievement step may ask for.</summary>
    public enum LeagueTier
    {
        Marksman = 1,
        Sharpshooter = 4,
        Expert = 7,
        Master = 10,
        Champion = 13,
    }

    /// <summary>What must be open for an achievement to show.</summary>
    public enum RequiredFeature
    {
        None,
        Goalkeeper,
        ScoreAttack,
        Blackjack,
        Tournament,
        Leagues,
        Hunting,
    }

    /// <summary>The reward codes of the two task tables.</summary>
    public static readonly RewardCodes Codes = RewardCodes.Of(RewardCodes.PassRewards, RewardCodes.Chests("Victory", "Easter"));

    /// <summary>One row of the daily section.</summary>
    public sealed class DailyTaskData
    {
        public DailyTaskType type = DailyTaskType.Length;
        public long value;
        public DailyTaskReward reward = new();
    }

    /// <summary>One link of an achievement's chain.</summary>
    public sealed class AchievementStep
    {
        public long value;
        public DailyTaskReward reward = new();
    }

    /// <summary>An achievement as the table describes it.</summary>
    public sealed class AchievementTaskData
    {
        public AchievementType type = AchievementType.Length;
        public StepValueType stepValueType;
        public List<AchievementStep> steps = [];
        public bool isFinite;

        /// <summary>Step values are levels to reach, not amounts to add to the previous target.</summary>
        public bool hasDiscreteSteps;

        public int minRequiredArena = 1;
        public RequiredFeature requiredFeature;

        /// <summary>A chain of levels always ends: repeating its last level would pay for nothing.</summary>
        internal bool Ends => isFinite || hasDiscreteSteps;

        internal int LastStep => steps.Count - 1;

        internal AchievementStep StepAt(int index) => steps[Math.Min(index, LastStep)];
    }
}
