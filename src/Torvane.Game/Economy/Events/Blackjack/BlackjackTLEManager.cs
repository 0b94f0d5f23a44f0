using Torvane.Online;

namespace Torvane.Economy;

/// <summary>Runs the card-game event: duels scored to 21, with a few lives to climb a free or a premium ladder of wins.</summary>
public sealed partial class BlackjackTLEManager : TLEManagerBase<BlackjackTLEManager>
{
    public readonly BlackjackConfig m_config = new(Table.Load("Armory/Blackjack"));

    /// <summary>Set when a match starts, so that the event's screen can offer a life on the player's return.</summary>
    public bool m_returningFromArena;

    public event Action? OnRefresh;

    protected override FeatureUnlockData UnlockRule => FeaturesUnlockManager.Instance.GetBlackjack();

    BlackjackPlayerInfo Current => Track(IsPremium);

    long DayStart => Profile.GetLocalDayStartTime(GetCurrentTime());

    WeekSchedule Schedule => new(CorvaleManager.corvaleGameConfig.TLESettings.BlackjackWeekDays, DayStart);

    public override void Touch() => IsPremium = Profile.IsBlackjackPremium();

    public override TLEManager.TLEType GetTLEEventType() => TLEManager.TLEType.Blackjack;

    public override int GetCurrentArenaIndex() => Current.arenaIndex;

    public override int GetUnlockedTrophies() =>
        TrophiesUnlockManager.Instance.GetUnlockTrophies(TrophiesUnlockManager.RewardType.UnlockEvents);

    public override bool AreEventsEnabled() => FeaturesUnlockManager.Instance.IsBlackjackUnlocked();

    public override long GetEventStartTime() => Track(false).startTime;

    public override long GetEventEndTime() => Track(false).endTime;

    public override long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetBlackjackCheatTime();

    public override long GetNextEventStartTime() => Schedule.IsUsable ? Schedule.NextStart() : GetEventEndTime();

    public override (long Start, long End) GetLocalConfigStartEndTime()
    {
        if (Schedule.IsMalformed)
            GameDebug.LogError("Wrong define for corvaleGameConfig.TLESettings.BlackjackWeekDays!");
        return Schedule.IsUsable ? Schedule.CurrentWindow() : (DayStart, DayStart + m_config.m_eventDuration);
    }

    public override void JoinEvent(long startTime, long endTime)
    {
        BlackjackPlayerInfo free = Track(false), premium = Track(true);
        free.Reset();
        (free.startTime, free.endTime, free.eventIndex) = (startTime, endTime, Profile.GetBlackjackEventIndex());
        free.arenaIndex = ArenaChoice.For(m_config.m_challenges, Profile.GetUnlockedArenas()).Draw();
        Profile.IncBlackjackEventIndex();

        premium.Reset();
        premium.CopyEvent(free);
        free.lives = premium.lives = m_config.m_initialLives;
        Refresh();
    }

    public override void ResetPlayerInfo()
    {
        if (Track(false).isValid || Track(true).isValid)
        {
            Track(false).Reset();
            Track(true).Reset();
            Profile.UpdateBlackjackPlayerInfo();
        }
        Track(false).lives = Track(true).lives = m_config.m_initialLives;
    }

    public void UpdateEndTime(BlackjackPlayerInfo info) => info.endTime = info.startTime + m_config.m_eventDuration;

    public int GetScore() => Current.score;

    public int GetTargetScore() => m_config.m_targetScore;

    public bool CanPlayMatch() => Current.score < m_config.m_targetScore;

    /// <summary>Rises with the score, and falls one step for each match lost in a row.</summary>
    public BlackjackDifficulty GetDifficulty() =>
        (BlackjackDifficulty)Math.Max(
            m_config.m_difficultyScores.FindLastIndex(least => least <= Current.score) - Current.loseStreak, 0);

    public int GetRestartFee(bool isPremium) =>
        (isPremium ? m_config.m_restartFeePremium : m_config.m_restartFee).Nearest(Track(isPremium).restartCount);

    public int GetRestartFeeLevel() => m_config.m_restartFee.NearestIndex(Current.restartCount);

    public int GetAddLifeFee(bool isPremium) =>
        (isPremium ? m_config.m_addLifeFeePremium : m_config.m_addLifeFee).Nearest(Track(isPremium).score);

    public int GetAddLifeFeeLevel() => m_config.m_addLifeFee.NearestIndex(Current.score);

    public PlayerProfile.CurrencyType GetRestartCurrencyType() => PlayerProfile.CurrencyType.HardCurrency;

    public PlayerProfile.CurrencyType GetAddLifeCurrencyType() => PlayerProfile.CurrencyType.HardCurrency;

    /// <summary>Starts the ladder again; claimed milestones stay claimed. The caller has taken the fee.</summary>
    public void Restart()
    {
        (Current.score, Current.lives) = (0, m_config.m_initialLives);
        Refresh();
    }

    /// <summary>The caller has taken the fee.</summary>
    public void AddLife()
    {
        Current.lives++;
        Refresh();
    }

    /// <summary>
    /// The player shows <paramref name="premium"/>'s track, which the profile remembers; opening the premium track spends its
    /// notice. Kept at once.
    /// </summary>
    public void SelectTrack(bool premium)
    {
        IsPremium = premium;
        Profile.SetBlackjackPremium(premium);
        if (premium)
            Profile.SetBlackjackPremiumNotification(false);
        Profile.SaveJson();
    }

    /// <summary>Starts the ladder again for <paramref name="fee"/> tokens, and keeps the profile.</summary>
    public void BuyRestart(int fee)
    {
        Profile.RemHardCurrency(fee);
        Restart();
        Profile.SaveJson(false, false);
    }

    /// <summary>One more life for <paramref name="fee"/> tokens, and keeps the profile.</summary>
    public void BuyLife(int fee)
    {
        Profile.RemHardCurrency(fee);
        AddLife();
        Profile.SaveJson(false, false);
    }

    /// <summary>
    /// A match of the track on show begins: it spends one of its lives, and a duel wears both players' perks. Kept at once.
    /// </summary>
    public void StartMatch(bool duel)
    {
        Profile.GetBlackjackPlayerInfo(IsPremium).StartMatch();
        if (duel)
        {
            Profile.EquipPerksOnMatchStart();
            OpponentProfile.Instance.EquipPerksOnMatchStart();
        }
        Profile.UpdateBlackjackPlayerInfo();
        Profile.SaveJson(false, false);
    }

    /// <summary>
    /// Gives back the life that <see cref="StartMatch"/> took, for a duel that nobody could finish, kept at once.
    /// </summary>
    public void CancelMatch()
    {
        Profile.GetBlackjackPlayerInfo(IsPremium).CancelMatch();
        Profile.UpdateBlackjackPlayerInfo();
        Profile.SaveJson(forceOnlineSave: true);
    }

    public void OnBlackjackPremiumEntry()
    {
        Track(true).paidJoinFee = true;
        Refresh();
    }

    public int GetCurrentMilestone(bool isPremium) =>
        Math.Max(Milestones(isPremium).FindLastIndex(milestone => milestone.m_score <= Track(isPremium).score), 0);

    /// <summary>Asked by the menu's badges every frame, so it walks the milestones without allocating.</summary>
    public override bool HasUnclaimedRewards(bool isPremium)
    {
        var milestones = Milestones(isPremium);
        var track = Track(isPremium);
        for (int i = 0; i < milestones.Count; i++)
        {
            if (milestones[i].m_score <= track.score && !IsClaimed(track.claimedRewardsMask, i))
                return true;
        }
        return false;
    }

    public bool AllRewardsClaimed() => Enumerable.Range(0, Milestones(IsPremium).Count).All(RewardIsClaimed);

    public bool RewardIsClaimable(int index) => Claimable(IsPremium).Contains(index);

    public bool RewardIsClaimed(int index) => IsClaimed(Current.claimedRewardsMask, index);

    /// <summary>Queues one reached milestone of the selected track, or all of them for -1, and keeps the profile.</summary>
    public void ClaimRewards(int index)
    {
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = IsPremium
                ? PlayerProfile.PendingTransactionType.BlackjackRewardPremium
                : PlayerProfile.PendingTransactionType.BlackjackReward,
        };
        foreach (int milestone in Claimable(IsPremium).Where(milestone => index < 0 || milestone == index))
        {
            Current.claimedRewardsMask |= 1 << milestone;
            if (Milestones(IsPremium)[milestone].m_reward.ToPendingReward(Profile.GetUnlockedArenas() - 1) is { } reward)
                transaction.rewards.Add(reward);
        }
        if (transaction.rewards.Count > 0)
            Profile.AddOfflineTransaction(transaction);
        Refresh();
        Profile.SaveJson();
    }

    public void CheatResetEvent()
    {
        ResetPlayerInfo();
        Profile.ResetBlackjackCheatTime();
        OnRefresh?.Invoke();
    }

    public void CheatAddScore(int score, bool isPremium)
    {
        Track(isPremium).score = Math.Clamp(Track(isPremium).score + score, 0, m_config.m_targetScore);
        Refresh();
    }

    public void CheatAddLives(int amount, bool isPremium)
    {
        Track(isPremium).lives = Math.Clamp(Track(isPremium).lives + amount, 0, m_config.m_initialLives);
        Refresh();
    }

    static BlackjackPlayerInfo Track(bool isPremium) => Profile.GetBlackjackPlayerInfo(isPremium);

    List<BlackjackMilestone> Milestones(bool isPremium) => isPremium ? m_config.m_milestonesPremium : m_config.m_milestones;

    IEnumerable<int> Claimable(bool isPremium) => Enumerable.Range(0, Milestones(isPremium).Count).Where(i =>
        Milestones(isPremium)[i].m_score <= Track(isPremium).score && !IsClaimed(Track(isPremium).claimedRewardsMask, i));

    void Refresh()
    {
        Profile.UpdateBlackjackPlayerInfo();
        OnRefresh?.Invoke();
    }
}
