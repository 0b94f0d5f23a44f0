namespace Torvane.Economy;

// The daily login, the daily deals and the other small rewards that are counted by the day.
public partial class PlayerProfile
{
    public const int DAILY_DEALS_SLOTS_COUNT = 5;

    DailyRewards m_dailyRewards = new();
    int m_dailyInterstitialAdsCount;
    long m_lastDailyInterstitialShownTimestamp;
    DailyDeal[] m_dailyDealsValues = Fresh<DailyDeal>(DAILY_DEALS_SLOTS_COUNT);
    int m_dailyDealsDay = -1;
    int m_dailyDealsAdsCount;
    int m_refreshDealsCount;
    long m_coinsByAdsLastTime;
    int m_playerGiftLastDay;
    int m_playerGiftCount;

    public int GetDailyRewardsPreviousDay() => m_dailyRewards.previous_day;
    public int GetDailyRewardsPreviousIdx() => m_dailyRewards.previous_idx;
    public void IncDailyRewards() => RecordLoginClaim(m_dailyRewards.previous_idx + 1);
    public void ResetDailyRewards() => RecordLoginClaim(-1);

    public int GetDailyInterstitialsAdsCount() => m_dailyInterstitialAdsCount;
    public long GetDailyLastInterstitialShownTimestamp() => m_lastDailyInterstitialShownTimestamp;

    public void IncDailyInterstitialsAdsCount()
    {
        m_lastDailyInterstitialShownTimestamp = CTime.GetUtcSeconds();
        Increase(ref m_dailyInterstitialAdsCount);
    }

    public void ResetDailyCounters()
    {
        m_lastDailyInterstitialShownTimestamp = 0;
        Store(ref m_dailyInterstitialAdsCount, 0);
    }

    public DailyDeal[] GetDailyDeals() => m_dailyDealsValues;
    public int GetDailyDealsDay() => m_dailyDealsDay;
    public int GetDailyDealsAdsCount() => m_dailyDealsAdsCount;
    public int GetRefreshDealsCount() => m_refreshDealsCount;
    public void IncRefreshDealsCount() => Increase(ref m_refreshDealsCount);
    public void DailyDealsAddBuy(int idx) => CountDealTaken(ref m_dailyDealsValues[idx].buys);
    public void IncDailyDealsAdsCount() => CountDealTaken(ref m_dailyDealsAdsCount);

    public void SetDailyDeals(int day, DailyDeal[] deals)
    {
        m_dailyDealsValues = deals;
        Store(ref m_dailyDealsDay, day);
    }

    /// <summary>
    /// Keeps the day's drawn <paramref name="deals"/>; a draw for a new day, unlike a redraw, gives the day's advertisement
    /// deal and redraws back.
    /// </summary>
    public void DailyDeals_Keep(int day, DailyDeal[] deals, bool redraw)
    {
        SetDailyDeals(day, deals);
        if (!redraw)
            ResetDailyDealsAdsCount();
        SaveJson();
    }

    /// <summary>One more redraw of today's deals, paid by an advertisement; the profile is kept.</summary>
    public void DailyDeals_CountRedraw()
    {
        IncRefreshDealsCount();
        SaveJson();
    }

    /// <summary>Also forgets the day's refreshes.</summary>
    public void ResetDailyDealsAdsCount()
    {
        m_refreshDealsCount = 0;
        Store(ref m_dailyDealsAdsCount, 0);
    }

    public long GetCoinsByAdsLastTime() => m_coinsByAdsLastTime;
    public void ResetCoinsByAdsLastTime() => Store(ref m_coinsByAdsLastTime, Now);

    /// <summary>The shop's advertisement for coins was watched: its wait starts again, and the profile is kept.</summary>
    public int GetPlayerGiftCount() => CountOfToday(m_playerGiftLastDay, m_playerGiftCount);
    public void IncPlayerGiftCount() => CountOneToday(ref m_playerGiftLastDay, ref m_playerGiftCount);

    /// <summary>
    /// One more of today's gifts of <paramref name="coins"/>, paid by an advertisement: they wait for the menu to grant, and
    /// the profile is kept with them.
    /// </summary>
    public void ClaimPlayerGift(int coins)
    {
        IncPlayerGiftCount();
        QueueReward(new PendingTransaction
        {
            type = PendingTransactionType.PlayerGift,
            rewards = [new PendingReward("", coins, RewardCardType.Coins)],
        });
    }

    void RecordLoginClaim(int index)
    {
        m_dailyRewards.previous_day = GetCurrentDay();
        m_dailyRewards.previous_idx = index;
        ResetDailyCounters();
    }

    void CountDealTaken(ref int count)
    {
        Increase(ref count);
        var progress = new DailyChallengeItem(DailyTasksManager.DailyTaskType.GetDailyDealsItem);
        if (DailyTasksManager.HasInstance)
            DailyTasksManager.Instance.HandleChallengeItem(progress);
    }
}
