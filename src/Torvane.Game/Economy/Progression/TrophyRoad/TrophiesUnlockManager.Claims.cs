namespace Torvane.Economy;

public sealed partial class TrophiesUnlockManager
{
    const int BITS_PER_WORD = 32;

    /// <summary>The profile document has a flag of its own for the claim of this reward.</summary>
    const int FLAGGED_REWARD = 63;

    /// <summary>The feature unlock that waits to be presented, or -1.</summary>
    static int s_newFeatureUnlockIndex = -1;

    static List<uint> Masks => Profile.GetTrophiesPlayerInfo().claimedRewardsMasks;

    /// <summary>Marks as claimed the features that the player has already met by other means.</summary>
    public void Touch()
    {
        foreach (var (index, reward) in Rewards.Index())
        {
            if (!reward.IsFeature || IsRewardClaimed(index) || !WasPresented(reward))
                continue;
            GameDebug.LogWarning($"Trophies Unlock: feature {(RewardType)reward.IntId} with param {reward.Amount} "
                + "should have been already claimed. Claiming it now!");
            MarkClaimed(index);
        }
    }

    public bool IsRewardClaimed(int index) =>
        (Masks.ElementAtOrDefault(index / BITS_PER_WORD) >> (index % BITS_PER_WORD) & 1) != 0;

    public bool HasUnclaimedRewards() => Claimable().Any();

    /// <summary>Records a feature as unlocked, whatever the player's trophies.</summary>
    public void FeatureUnlock(RewardType feature, int param = 0)
    {
        if (GetFeatureRewardIndex(feature, param) is >= 0 and var index)
            MarkClaimed(index);
        Profile.SaveJson();
    }

    /// <summary>
    /// The piggy bank's introduction was seen: the feature is recorded as unlocked and its popup as shown, and the menu's
    /// reveal of the bank is reset so that it plays; all of it is kept.
    /// </summary>
    public void PresentPiggyBank()
    {
        FeatureUnlock(RewardType.UnlockPiggyBank);
        Save.Instance.SetPiggyBankRevealDisplayed(false);
        Save.Instance.SaveJson();
        Profile.SetPiggyBankUnlockDisplayed(true);
        Profile.SaveJson();
    }

    /// <summary>
    /// The boosters' introduction was confirmed: its gift of <paramref name="amount"/> boosters of <paramref name="type"/>
    /// waits for the menu to grant, the feature is recorded as unlocked and its popup as shown, and all of it is kept.
    /// </summary>
    public void PresentBoosters(Boosters.BoosterType type, int amount)
    {
        Profile.AddOfflineTransaction(new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.FeatureUnlockBoosters,
            rewards = [new("", Shop.ShopInterface.CompressBoosterIntData(type, amount), PlayerProfile.RewardCardType.Booster)],
        });
        FeatureUnlock(RewardType.UnlockBoosters);
        Profile.SetBoostersUnlockedPopupDisplayed();
        Profile.SaveJson();
    }

    /// <summary>Queues the reached rewards as one transaction.</summary>
    /// <param name="allRewards">
    /// When false, stops short of the next feature unlock, so that a screen can present it first.
    /// </param>
    public void ClaimRewards(bool allRewards)
    {
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.TrophiesUnlockReward,
        };
        int stop = allRewards ? -1 : NextFeatureToPresent();
        foreach (int index in Claimable().TakeWhile(index => index != stop))
        {
            if (AddTransactionReward(Rewards[index], GetLastUnlockedArenaForReward(index)) is { } reward)
                transaction.rewards.Add(reward);
            MarkClaimed(index);
            if (index == FLAGGED_REWARD)
                Profile.SetGetReward_3700(true);
        }
        s_newFeatureUnlockIndex = stop;

        if (transaction.rewards.Count > 0)
            Profile.AddOfflineTransaction(transaction);
        Profile.SaveJson();
    }

    public int GetNewFeatureUnlockIndex() => s_newFeatureUnlockIndex;

    public void UpdateNewFeatureUnlockIndex() => s_newFeatureUnlockIndex = NextFeatureToPresent();

    public void ResetNewFeatureUnlockIndex() => s_newFeatureUnlockIndex = -1;

    public void ResetCheat()
    {
        Profile.GetTrophiesPlayerInfo().Reset();
        Profile.UpdateTrophiesPlayerInfo();
    }

    /// <summary>What a reward grants; null for a feature unlock.</summary>
    public static PlayerProfile.PendingReward? AddTransactionReward(TrophiesReward reward, int lastUnlockedArena) =>
        new TableReward(reward.RewardType, reward.Amount, reward.Rarity, reward.IntId, reward.StringId)
            .ToPendingReward(lastUnlockedArena);

    IEnumerable<int> Claimable() =>
        Enumerable.Range(0, GetRewardIndexForThreshold(Profile.GetTrophies()) + 1).Where(index => !IsRewardClaimed(index));

    /// <summary>Asked by the home screen every frame, so it walks the road without allocating.</summary>
    int NextFeatureToPresent()
    {
        int reached = GetRewardIndexForThreshold(Profile.GetTrophies());
        for (int index = Math.Max(s_newFeatureUnlockIndex + 1, 0); index <= reached; index++)
        {
            if (!IsRewardClaimed(index) && Rewards[index].IsFeature)
                return index;
        }
        return -1;
    }

    static void MarkClaimed(int index)
    {
        (int word, int bit) = Math.DivRem(index, BITS_PER_WORD);
        while (Masks.Count <= word)
            Masks.Add(0);
        Masks[word] |= 1u << bit;
        Profile.UpdateTrophiesPlayerInfo();
    }

    static bool WasPresented(TrophiesReward unlock) => (RewardType)unlock.IntId switch
    {
        RewardType.UnlockLeagues => Profile.IsLeaguesUnlockDisplayed(),
        RewardType.UnlockArena => unlock.Amount < Profile.GetUnlockedArenas(),
        RewardType.UnlockBoosters => Profile.GetBoostersUnlockedPopupDisplayed(),
        RewardType.UnlockEvents => Profile.IsTLEUnlockDisplayed(),
        RewardType.UnlockGoalkeeper => Profile.IsSurvivalUnlockDisplayed(),
        RewardType.UnlockTournaments => Profile.IsTournamentTutorialPlayed(),
        RewardType.UnlockBattlepass => Profile.GetBattlePassUnlockedPopupDisplayed(),
        RewardType.UnlockDailyTasks => Profile.IsDailyTasksUnlockedDisplayed(),
        RewardType.UnlockShootingGallery => Profile.GetShootingGalleryUnlockedDisplayed(),
        RewardType.UnlockHuntingIntroEvent or RewardType.UnlockHuntingBeforeSemiAuto =>
            Profile.IsHuntingIntroTLEUnlockDisplayed(),
        RewardType.UnlockPiggyBank => Profile.IsPiggyBankUnlockDisplayed(),
        _ => false,
    };
}
