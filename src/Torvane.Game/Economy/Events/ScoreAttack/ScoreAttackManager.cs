using Torvane.Online;
using Torvane.Shop;

namespace Torvane.Economy;

/// <summary>
/// Runs the score attack: solo runs in one arena, whose last score earns chests on a standard and a premium track.
/// </summary>
public sealed partial class ScoreAttackManager : TLEManagerBase<ScoreAttackManager>
{
    public const int EVENT_DURATION = WeekSchedule.SECONDS_PER_DAY;
    const int DEFAULT_FREE_ENTRY_COUNT = 1;

    /// <summary>A run of the track has ended and its result has not been shown yet.</summary>
    public bool m_updateMessage, m_updateMessagePremium;

    public ScoreAttackManager()
    {
        LoadConfig();
        Touch();
    }

    public event Action? OnRefresh;
    public event Action? OnUpdateButtonsState;

    protected override FeatureUnlockData UnlockRule => FeaturesUnlockManager.Instance.GetScoreAttack();

    long DayStart => Profile.GetLocalDayStartTime(GetCurrentTime());

    WeekSchedule Schedule => new(CorvaleManager.corvaleGameConfig.TLESettings.ScoreAttackWeekDays, DayStart);

    /// <summary>Until the card game is there to fill the other days, a new score attack starts every day.</summary>
    bool FollowsSchedule => Schedule.IsUsable && FeaturesUnlockManager.Instance.IsScoreAttackScheduleUnlock();

    public static void UpdateEndTime(ScoreAttackPlayerInfo info) => info.endTime = info.startTime + EVENT_DURATION;

    public override void Touch() => IsPremium = Profile.IsScoreAttackPremium();

    public override TLEManager.TLEType GetTLEEventType() => TLEManager.TLEType.ScoreAttack;

    public override int GetUnlockedTrophies() =>
        TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockEvents);

    public override bool AreEventsEnabled() => FeaturesUnlockManager.Instance.IsScoreAttackUnlocked();

    public override long GetEventStartTime() => Track(false).startTime;

    public override long GetEventEndTime() => Track(false).endTime;

    public override long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetScoreAttackCheatTime();

    public override long GetNextEventStartTime() => FollowsSchedule ? Schedule.NextStart() : GetEventEndTime();

    public override (long Start, long End) GetLocalConfigStartEndTime()
    {
        if (Schedule.IsMalformed)
            GameDebug.LogError("Wrong define for corvaleGameConfig.TLESettings.ScoreAttackWeekDays!");
        return FollowsSchedule ? Schedule.CurrentWindow() : (DayStart, DayStart + EVENT_DURATION);
    }

    /// <summary>The arena is chosen when it is first asked for, and then holds for both tracks.</summary>
    public override int GetCurrentArenaIndex()
    {
        if (Track(false).arenaIndex < 0)
        {
            Track(false).arenaIndex = Track(true).arenaIndex = ChooseArena();
            Save();
        }
        return Track(IsPremium).arenaIndex;
    }

    public override void JoinEvent(long startTime, long endTime)
    {
        ScoreAttackPlayerInfo standard = Track(false), premium = Track(true);
        standard.Reset();
        (standard.startTime, standard.endTime, standard.eventIndex) = (startTime, endTime, Profile.GetScoreAttackEventIndex());
        standard.freeEntryCount = GenericSettings.HasFreeEntry ? DEFAULT_FREE_ENTRY_COUNT : 0;
        Profile.IncScoreAttackEventIndex();

        premium.Reset();
        premium.CopyEvent(standard);
        premium.freeEntryCount = GenericSettingsPremium.HasFreeEntry ? DEFAULT_FREE_ENTRY_COUNT : 0;
        Refresh();
    }

    public override void ResetPlayerInfo()
    {
        if (Track(false).isValid || Track(true).isValid)
        {
            Track(false).Reset();
            Track(true).Reset();
            Profile.UpdateScoreAttackPlayerInfo();
        }
        m_updateMessage = m_updateMessagePremium = false;
    }

    public override bool HasUnclaimedRewards(bool isPremium) => GetActiveRewardIndex(isPremium, checkClaimed: true) >= 0;

    public List<ScoreAttackReward> GetRewards() => RewardsOf(IsPremium);

    public int GetActiveRewardIndex(bool isPremium, bool checkClaimed) =>
        GetActiveRewardIndex(isPremium, Track(isPremium).score, checkClaimed);

    /// <summary>The highest reward that the score reaches, or -1.</summary>
    public int GetActiveRewardIndex(bool isPremium, int score, bool checkClaimed)
    {
        int index = RewardsOf(isPremium).Count - 1;
        while (index >= 0 && !IsReached(isPremium, index, score, checkClaimed))
            index--;
        return index;
    }

    public List<int> GetActiveRewardsIndex(bool isPremium, bool checkClaimed) =>
        GetActiveRewardsIndex(isPremium, Track(isPremium).score, checkClaimed);

    /// <summary>Every reward that the score reaches, highest first.</summary>
    public List<int> GetActiveRewardsIndex(bool isPremium, int score, bool checkClaimed) =>
        [.. Enumerable.Range(0, RewardsOf(isPremium).Count).Reverse().Where(i => IsReached(isPremium, i, score, checkClaimed))];

    public bool AllRewardsClaimed() =>
        Enumerable.Range(0, GetRewards().Count).All(i => IsClaimed(Track(IsPremium).claimedRewardsMask, i));

    /// <summary>The first reward above the score, or the last when the score reaches them all.</summary>
    public int GetNextRewardIndex(int score) =>
        GetRewards().FindIndex(reward => reward.Score > score) is >= 0 and var next ? next : GetRewards().Count - 1;

    /// <summary>Queues these rewards of the selected track, which spends the score of its last run.</summary>
    public void ClaimRewards(params IEnumerable<int> indices)
    {
        ScoreAttackPlayerInfo track = Track(IsPremium);
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = IsPremium
                ? PlayerProfile.PendingTransactionType.ScoreAttackRewardPremium
                : PlayerProfile.PendingTransactionType.ScoreAttackReward,
        };
        foreach (int index in indices)
        {
            ScoreAttackReward reward = GetRewards()[index];
            int chests = ShopInterface.CompressChestIntData(reward.ChestType, Profile.GetUnlockedArenas() - 1, reward.Amount);
            transaction.rewards.Add(new("", chests, PlayerProfile.RewardCardType.Chest));
            track.score = 0;
            track.claimedRewardsMask |= 1 << index;
        }
        Profile.AddOfflineTransaction(transaction);
        (IsPremium ? ref m_updateMessagePremium : ref m_updateMessage) = false;
        Save();
    }

    /// <summary>
    /// The player shows <paramref name="premium"/>'s track, which the profile remembers; opening the premium track spends its
    /// notice. Kept at once.
    /// </summary>
    public void SelectTrack(bool premium)
    {
        IsPremium = premium;
        Profile.SetScoreAttackPremium(premium);
        if (premium)
            Profile.SetScoreAttackPremiumNotification(false);
        Profile.SaveJson();
    }

    /// <summary>
    /// A run of the track begins: its score starts from nothing, and a free entry is spent, or else one of the track's
    /// tickets. Kept at once.
    /// </summary>
    public void StartRun(bool premium, bool freeEntry)
    {
        ScoreAttackPlayerInfo track = Track(premium);
        track.score = 0;
        if (freeEntry)
            track.freeEntryCount = Math.Max(0, track.freeEntryCount - 1);
        else if (premium)
            Profile.AddScoreAttackTicketsPremium(-1);
        else
            Profile.AddScoreAttackTickets(-1);
        Save();
    }

    public bool HasFreeEntries() =>
        AreEventsEnabled() && (Track(IsPremium).freeEntryCount > 0
            || (IsPremium ? Profile.GetScoreAttackTicketsPremium() : Profile.GetScoreAttackTickets()) > 0);

    public void AddScoreAttackTickets(int count, bool isPremium)
    {
        if (isPremium)
            Profile.AddScoreAttackTicketsPremium(count);
        else
            Profile.AddScoreAttackTickets(count);
        Profile.SaveJson();
        OnUpdateButtonsState?.Invoke();
    }

    /// <summary>Counts a watched advertisement toward the track's next ticket.</summary>
    public void IncWatchAd(bool isPremium)
    {
        ScoreAttackPlayerInfo track = Track(isPremium);
        bool earnsTicket = ++track.watchAdCount >= WatchAdsProgression.Nearest(track.watchAdProgressionIndex);
        if (earnsTicket)
        {
            track.watchAdCount = 0;
            track.watchAdProgressionIndex++;
        }
        Profile.UpdateScoreAttackPlayerInfo();
        AddScoreAttackTickets(earnsTicket ? 1 : 0, isPremium);
    }

    public void CheatResetEvent()
    {
        ResetPlayerInfo();
        Profile.ResetScoreAttackCheatTime();
        OnRefresh?.Invoke();
    }

    public void CheatAddScore(int score, bool isPremium)
    {
        Track(isPremium).score += score;
        Refresh();
    }

    public void CheatResetScore(bool isPremium) => CheatAddScore(-Track(isPremium).score, isPremium);

    static ScoreAttackPlayerInfo Track(bool isPremium) => Profile.GetScoreAttackPlayerInfo(isPremium);

    List<ScoreAttackReward> RewardsOf(bool isPremium) => isPremium ? RewardsPremium : Rewards;

    bool IsReached(bool isPremium, int index, int score, bool checkClaimed) =>
        RewardsOf(isPremium)[index].Score <= score && !(checkClaimed && IsClaimed(Track(isPremium).claimedRewardsMask, index));

    /// <summary>A player who has not been taught the wind is kept out of the arenas that have it.</summary>
    int ChooseArena()
    {
        var choice = ArenaChoice.For(Challenges, Profile.GetUnlockedArenas());
        if (!Profile.IsWindTutorialDone())
        {
            int windyArena = RoundsConfigManager.Get().GetArenaIndexForTutorial(TutorialType.Wind) + 1;
            if (choice.ArenaIndex.Max() >= windyArena)
                choice = Challenges.FindLast(row => row.MaxUnlockedArena < windyArena) ?? choice;
        }
        return choice.Draw();
    }

    static void Save()
    {
        Profile.UpdateScoreAttackPlayerInfo();
        Profile.SaveJson();
    }

    void Refresh()
    {
        Profile.UpdateScoreAttackPlayerInfo();
        OnRefresh?.Invoke();
    }
}
