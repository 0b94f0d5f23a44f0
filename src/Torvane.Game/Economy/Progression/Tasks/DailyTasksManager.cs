/*
 * Loads the task and reward tables once, then keeps the in-memory lists of daily tasks and
 * achievements in step with the profile. Update runs each frame, checks for a daily reset and
 * calls Refresh only when the profile's change count has moved. Refresh rebuilds the lists,
 * recounts the achievements and swaps the new objects into the sorted lists without reordering
 * them. Currency events reach the tasks through handlers attached while the instance lives, and
 * Grant turns a claimed reward into currency or a queued item.
 */
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// Runs the daily tasks and the achievements. The profile is the only truth: the lists are rebuilt when it changes.
/// </summary>
public sealed partial class DailyTasksManager : ProcessSingleton<DailyTasksManager>
{
    const int DAY_SECONDS = 86400;

    /// <summary>
    /// The profile's change count at the end of the last Refresh; -1 matches no real count, so the
    /// first running Update refreshes.
    /// </summary>
    int m_profileChangesCount = -1;

    public DailyTasksManager() : this(name => Table.Load(name))
    {
    }

    internal DailyTasksManager(Func<string, Table> loadTable)
    {
        loadTable("Armory/DailyTasks_Tasks")
            .ReadSections(("", ReadDailyTask), ("!DAILY", ReadDailyTask), ("!ACHIEVEMENTS", ReadAchievementStep));
        loadTable("Armory/DailyTasks_DailyRewards").Read(row => m_dailyRewards.Add(ReadReward(row, hasId: true)));
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Nothing counts until the player has seen the feature's unlock popup.</summary>
    bool IsRunning => Profile.IsDailyTasksUnlockedDisplayed() && IsEnabled();

    /// <summary>The daily tasks' clock, which the debug tools can move.</summary>
    public static long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetDailyTasksCheatTime();

    public bool IsEnabled() => FeaturesUnlockManager.Instance.IsDailyTasksUnlocked();

    public int GetMinRequiredArena() => FeaturesUnlockManager.Instance.GetDailyTasks().ArenaId;

    /// <summary>
    /// Restores before sorting, since the order is built from the restored tasks.
    /// </summary>
    public void InitChallenges()
    {
        RestoreAchievements();
        RestoreDailyTasks();
        GetAchievementChallenges(resetOrder: true);
        GetDailyChallenges(resetOrder: true);
        Profile.SaveJson();
    }

    /// <summary>The main menu's step for every frame.</summary>
    public void Update()
    {
        if (!IsRunning)
            return;
        CheckDailyReset();
        if (m_profileChangesCount != Profile.GetChangesCountSinceStart())
            Refresh();
    }

    public void ResetDailyTasksAndAchievements()
    {
        ResetAchievementChallenges();
        ResetDailyChallenges();
    }

    protected override void OnInstanceCreated()
    {
        Profile.m_softCurrencyEvent += HandleChallengeSoftCurrency;
        Profile.m_hardCurrencyEvent += HandleChallengeHardCurrency;
    }

    protected override void OnInstanceDestroyed()
    {
        // Checked before Profile is touched, because with no profile there is nothing to detach
        // from.
        if (!PlayerProfile.HasInstance)
            return;
        Profile.m_softCurrencyEvent -= HandleChallengeSoftCurrency;
        Profile.m_hardCurrencyEvent -= HandleChallengeHardCurrency;
    }

    void Refresh()
    {
        RestoreAchievements();
        RestoreDailyTasks();
        RecountAchievements();
        Renew(m_sortedDailyChallenges, stale => m_dailyChallenges.Find(fresh => fresh.type == stale.type));
        Renew(m_sortedAchievementChallenges, stale => m_achievementChallenges.Find(fresh => fresh.type == stale.type));
        Profile.SaveJson();
        // Read after saving, so that changes made by this refresh do not trigger another one on
        // the next frame.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    /// <summary>
    /// Replaces entries in place, keeping order and length: an entry with no fresh match stays, and
    /// a fresh one not yet shown is not added.
    /// </summary>
    static void Renew<T>(List<T> shown, Func<T, T?> freshFor)
    {
        for (int i = 0; i < shown.Count; i++)
            shown[i] = freshFor(shown[i]) ?? shown[i];
    }

    /// <summary>Pays currencies at once and queues anything else. The queued transaction records the claim either way.</summary>
    static void Grant(DailyTaskReward reward, TaskCategory category, int taskType, int step)
    {
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = category == TaskCategory.Daily
                ? PlayerProfile.PendingTransactionType.DailyTask
                : PlayerProfile.PendingTransactionType.Achievement,
            trackingInfo = $"{taskType} {step}",
        };

        var described = new TableReward(reward.rewardType, reward.rewardQuantity, reward.rarity, reward.intId, reward.stringId);
        // Arenas count from 0, so three unlocked arenas give coinArena 2. A null result matches no
        // case and leaves the transaction without rewards.
        switch (described.ToPendingReward(coinArena: Profile.GetUnlockedArenas() - 1))
        {
            case { type: PlayerProfile.RewardCardType.Coins } coins:
                Profile.AddSoftCurrency(coins.intKey);
                break;
            case { type: PlayerProfile.RewardCardType.TokensFree } tokens:
                Profile.AddHardCurrencyFree(tokens.intKey);
                break;
            case { } item:
                transaction.rewards.Add(item);
                break;
        }
        Profile.AddOfflineTransaction(transaction);
    }
}
