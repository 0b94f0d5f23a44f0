namespace Torvane.Economy;

/// <summary>The trophy road: rewards and feature unlocks, in the order of the trophies that reach them.</summary>
public sealed partial class TrophiesUnlockManager : ProcessSingleton<TrophiesUnlockManager>
{
    public delegate void UpdateUIEvent();

    // What the road's screens animate from.
    static int s_oldPlayerTrophies;
    static int s_oldMaxPlayerTrophies;

    /// <summary>Claims are saved by position, so inserting a reward shifts what players have claimed.</summary>
    public readonly List<TrophiesReward> Rewards;

    static TrophiesUnlockManager() => ProcessState.OnReset(() => s_newFeatureUnlockIndex = -1);

    public TrophiesUnlockManager() : this(Table.Load("Armory/TrophiesUnlock"))
    {
    }

    internal TrophiesUnlockManager(Table table)
    {
        Rewards = [.. LoadConfig(table).Concat(ArenaUnlocks()).OrderBy(reward => reward.Trophies)];
        s_oldPlayerTrophies = Profile.GetTrophies();
        s_oldMaxPlayerTrophies = Profile.GetMaxTrophies();
    }

    public event UpdateUIEvent? OnRefresh;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void ForceRefresh() => OnRefresh?.Invoke();

    public bool HasFeatureUnlock(RewardType feature) => IndexOfUnlock(feature, arena: null) >= 0;

    /// <summary>The index of the reward that unlocks a feature, or -1.</summary>
    /// <param name="param">The arena, for <see cref="RewardType.UnlockArena"/>.</param>
    public int GetFeatureRewardIndex(RewardType feature, int param = 0) =>
        IndexOfUnlock(feature, feature == RewardType.UnlockArena ? param : null);

    public int GetUnlockTrophies(RewardType feature, int param = 0) =>
        GetReward(GetFeatureRewardIndex(feature, param))?.Trophies ?? -1;

    /// <summary>A feature stays unlocked when the player drops below its threshold again.</summary>
    public bool IsFeatureUnlocked(RewardType feature, int param = 0)
    {
        int index = GetFeatureRewardIndex(feature, param);
        return GetReward(index) is { Trophies: > 0 } reward
            && (Profile.GetMaxTrophies() >= reward.Trophies || IsRewardClaimed(index));
    }

    public RewardType GetHuntingIntroEventRewardType() =>
        Game.IsHuntingUnlockedFirstABTest() ? RewardType.UnlockHuntingBeforeSemiAuto : RewardType.UnlockHuntingIntroEvent;

    public TrophiesReward? GetReward(int index) => Rewards.ElementAtOrDefault(index);

    public int GetRewardCount() => Rewards.Count;

    /// <summary>The index of the last reward that so many trophies reach, or -1.</summary>
    public int GetRewardIndexForThreshold(int trophies)
    {
        int index = Rewards.Count - 1;
        while (index >= 0 && Rewards[index].Trophies > trophies)
            index--;
        return index;
    }

    public int GetLastUnlockedArenaForReward(int index) =>
        Rewards.Take(index + 1).LastOrDefault(reward => reward.Unlocks(RewardType.UnlockArena))?.Amount ?? 0;

    public bool IsRewardVisible(int index) => GetReward(index) is { } reward && IsVisible(reward);

    public int GetVisibleRewardCount() => Rewards.Count(IsVisible);

    public TrophiesReward? GetVisibleReward(int index) => Rewards.Where(IsVisible).ElementAtOrDefault(index);

    public int GetRewardIndexForVisibleIndex(int index) => GetVisibleReward(index) is { } reward ? Rewards.IndexOf(reward) : -1;

    /// <summary>The position of a feature's reward among the visible ones, counted from 1; -1 when it is not shown.</summary>
    public int GetVisibleFeatureUIRewardIndex(RewardType feature, int param = 0) =>
        GetFeatureRewardIndex(feature, param) is var index && IsRewardVisible(index)
            ? Rewards.Take(index + 1).Count(IsVisible)
            : -1;

    /// <summary>How many visible rewards so many trophies reach.</summary>
    public int GetVisibleRewardIndexForThreshold(int trophies) =>
        Rewards.Count(reward => reward.Trophies <= trophies && IsVisible(reward));

    public int GetOldTrophies() => s_oldPlayerTrophies;

    public int GetOldMaxTrophies() => s_oldMaxPlayerTrophies;

    public void UpdateOldTrophies() => s_oldPlayerTrophies = Profile.GetTrophies();

    public void UpdateOldTrophies(int trophies)
    {
        s_oldPlayerTrophies = trophies;
        s_oldMaxPlayerTrophies = Math.Max(s_oldMaxPlayerTrophies, trophies);
    }

    // Screens ask about unlocks every frame, hence a loop that allocates nothing.
    int IndexOfUnlock(RewardType feature, int? arena)
    {
        int index = Rewards.Count - 1;
        while (index >= 0 && !(Rewards[index].Unlocks(feature) && (arena is null || Rewards[index].Amount == arena)))
            index--;
        return index;
    }

    bool IsVisible(TrophiesReward reward) => !reward.IsFeature || (RewardType)reward.IntId switch
    {
        RewardType.UnlockShootingGallery => ShootingGallery.Instance.IsAvailable(),
        RewardType.UnlockHuntingIntroEvent or RewardType.UnlockHuntingBeforeSemiAuto =>
            reward.Unlocks(GetHuntingIntroEventRewardType()),
        _ => true,
    };

    /// <summary>A line that cannot be read stays as an empty reward, so that the later ones keep their claim bits.</summary>
    static List<TrophiesReward> LoadConfig(Table table)
    {
        List<TrophiesReward> rewards = [];
        table.Read(row =>
        {
            var reward = new TrophiesReward();
            rewards.Add(reward);
            reward.Trophies = row.Int();
            TableReward read = TableReward.Read(row, hasId: true, out RewardType code);
            if (code is >= RewardType.UnlockFeatures_Start and <= RewardType.UnlockFeatures_End)
                read = new(PlayerProfile.RewardCardType.UnlockedFeature, read.Amount, IntId: (int)code);
            (reward.RewardType, reward.Amount, reward.Rarity, reward.IntId, reward.StringId) = read;
        });
        return rewards;
    }

    static IEnumerable<TrophiesReward> ArenaUnlocks() =>
        from arena in Enumerable.Range(0, Armory.Instance.GetArenasCount())
        let trophies = Armory.Instance.GetArena(arena).GetTrophyRequirement()
        where trophies > 0
        select new TrophiesReward
        {
            Trophies = trophies,
            RewardType = PlayerProfile.RewardCardType.UnlockedFeature,
            IntId = (int)RewardType.UnlockArena,
            Amount = arena,
        };
}
