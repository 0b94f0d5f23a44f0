namespace Torvane.Economy;

public partial class PlayerProfile
{
    const int NoBackupReward = -1;

    LuckyDrawData m_luckyDrawData = new();
    long m_luckyDrawCheatTime;

    public void LuckyDraw_Reset() => LuckyDraw_CreateNewData("", 0);

    public void LuckyDraw_CreateNewData(string id, int rewardsCount)
    {
        Restart(ref m_luckyDrawData, new() { id = id }, out m_luckyDrawCheatTime);
        AddLuckyDrawRewards(rewardsCount);
    }

    /// <summary>
    /// Marks the prize at <paramref name="index"/> won and has it wait for the menu to grant; every shot after the free one
    /// costs the step's price of <paramref name="prices"/>. The profile is kept.
    /// </summary>
    public void LuckyDraw_Claim(int index, IReadOnlyList<int> prices, PendingReward prize)
    {
        LuckyDraw_SetItemCollected(index);
        if (LuckyDraw_HasTakenFreeShot())
        {
            int step = LuckyDraw_GetStepIndex();
            if (step < prices.Count && prices[step] > 0)
                RemHardCurrency(prices[step]);
            LuckyDraw_IncStepIndex();
        }
        else
        {
            LuckyDraw_SetTakenFreeShot();
        }
        AddOfflineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.LuckyDraw,
            rewards = [prize],
        });
        SaveJson();
    }

    public string LuckyDraw_GetId() => m_luckyDrawData.id;
    public long LuckyDraw_GetCheatTime() => m_luckyDrawCheatTime;
    public int LuckyDraw_GetRewardsCount() => m_luckyDrawData.collectedRewards.Count;
    public int LuckyDraw_GetClaimedRewardsCount() => m_luckyDrawData.collectedRewards.Count(collected => collected);

    public int LuckyDraw_GetStepIndex() => m_luckyDrawData.stepIndex;
    public void LuckyDraw_IncStepIndex() => Increase(ref m_luckyDrawData.stepIndex);

    public bool LuckyDraw_HasTakenFreeShot() => m_luckyDrawData.hasTakenFreeShot;
    public void LuckyDraw_SetTakenFreeShot() => Store(ref m_luckyDrawData.hasTakenFreeShot, true);

    public bool LuckyDraw_HasConfirmedCollectedAllRewards() => m_luckyDrawData.confirmedCollectedAllRewards;

    /// <summary>Written with the next change.</summary>
    public void LuckyDraw_SetConfirmedCollectedAllRewards() => m_luckyDrawData.confirmedCollectedAllRewards = true;

    /// <summary>The player has seen that every prize is won, which ends the draw for them; the profile is kept.</summary>
    public void LuckyDraw_ConfirmComplete()
    {
        LuckyDraw_SetConfirmedCollectedAllRewards();
        SaveJson();
    }

    public bool LuckyDraw_IsItemCollected(int idx) => m_luckyDrawData.collectedRewards.ElementAtOrDefault(idx);

    public void LuckyDraw_SetItemCollected(int idx)
    {
        if (HasIndex(m_luckyDrawData.collectedRewards, idx))
            Store(ref Entry(m_luckyDrawData.collectedRewards, idx), true);
    }

    public int LuckyDraw_GetBackupRewardIndex(int idx) =>
        HasIndex(m_luckyDrawData.backupRewardsIndices, idx) ? m_luckyDrawData.backupRewardsIndices[idx] : NoBackupReward;

    public void LuckyDraw_SetBackupRewardIndex(int rewardIdx, int backupRewardIdx)
    {
        if (HasIndex(m_luckyDrawData.backupRewardsIndices, rewardIdx))
            Store(ref Entry(m_luckyDrawData.backupRewardsIndices, rewardIdx), backupRewardIdx);
    }

    /// <summary>
    /// The backup that prize <paramref name="rewardIdx"/> shows in place of a reward the player cannot get, drawn once among
    /// its <paramref name="backupsCount"/> backups and kept, so that the prize shows the same one after a restart.
    /// </summary>
    public int LuckyDraw_ChooseBackupReward(int rewardIdx, int backupsCount)
    {
        int backup = Dice.Range(0, backupsCount);
        LuckyDraw_SetBackupRewardIndex(rewardIdx, backup);
        SaveJson();
        return backup;
    }

    /// <summary>Follows a change in the live draw's number of rewards. A finished draw gets no new ones.</summary>
    public void LuckyDraw_AdjustRewardsCount(int amount)
    {
        var draw = m_luckyDrawData;
        if (amount < 0)
        {
            draw.collectedRewards = [.. draw.collectedRewards.SkipLast(-amount)];
            draw.backupRewardsIndices = [.. draw.backupRewardsIndices.SkipLast(-amount)];
            Store(ref draw.stepIndex, LuckyDraw_GetClaimedRewardsCount());
        }
        else if (amount > 0 && !draw.confirmedCollectedAllRewards)
        {
            AddLuckyDrawRewards(amount);
            MarkChanged();
        }
    }

    void AddLuckyDrawRewards(int count)
    {
        m_luckyDrawData.collectedRewards.AddRange(Enumerable.Repeat(false, count));
        m_luckyDrawData.backupRewardsIndices.AddRange(Enumerable.Repeat(NoBackupReward, count));
    }
}
