using Quillary;

namespace Torvane.Economy;

// The partner's cards, trophy pass, novice tasks, cumulative rewards and daily limits. Card times are in milliseconds.
public partial class PlayerProfile
{
    const string OneDayCardOffer = "mOneDayCard";
    const int MonthlyCardDays = 30;
    const long MillisecondsPerDay = SecondsPerDay * 1000L;

    /// <summary>Chests of this arena are recorded without one.</summary>
    const int SpecialChestAnyArena = 10;

    bool m_buyMonthlyCard;
    bool m_buyOneDayCard;
    bool m_buyLifetimeCard;
    long m_MonthlyCardDeadline;
    long m_lastMonthlySendRewardTime;
    long m_lastLifeTimeSendRewardTime;

    SortedSet<int> m_claimedTrophyPassRewards = [];
    SortedSet<int> m_claimedTrophyPassPremiumRewards = [];
    bool m_TrophyPasspremiumUnlocked;

    bool m_getNoviceTaskRewards;
    OrderedDictionary<long, NoviceTaskRewardInfo> m_NoviceTaskTopics = [];
    OrderedDictionary<long, CumulativeRewardInfo> m_CumulativeRechargePrice = [];
    OrderedDictionary<long, CumulativeRewardInfo> m_CumulativeConsumptionPrice = [];
    List<string> m_buyThreeTimesTokens = [];
    long m_PayThreeTimesTokensTime;

    /// <summary>The unlock times fixed for early chests, by their place in the chest cycle.</summary>
    OrderedDictionary<int, ChestSlotData> m_ChestSlotSpecial = [];

    int m_upgradeWeaponCoins;
    int m_upgradeWeaponTokens;
    int m_totalGameNum;
    int m_UAMinigamePlayTimes;
    long m_LastDayStartTimeZero;
    int m_todayExtractTimes;
    bool m_getReward_3700;
    bool m_IsGetFreeLotteryWheelReward;

    public bool GetMonthlyCard() => m_buyMonthlyCard;
    public bool GetOneDayBuyCard() => m_buyOneDayCard;
    public long GetMonthlyEndTime() => m_MonthlyCardDeadline;

    /// <summary>Starts a card at <paramref name="time"/> or extends the running one; without a purchase, ends it.</summary>
    public void SetMonthlyCard(bool isBuy, long time, string? offerId)
    {
        bool oneDay = offerId == OneDayCardOffer;
        long duration = (oneDay ? 1 : MonthlyCardDays) * MillisecondsPerDay;
        m_buyOneDayCard |= oneDay;
        m_MonthlyCardDeadline = isBuy ? Math.Max(m_MonthlyCardDeadline, time) + duration : 0;
        Store(ref m_buyMonthlyCard, isBuy);
    }

    public long GetLastMonthlySendReward() => m_lastMonthlySendRewardTime;
    public void SetLastMonthlySendRewardTime(long time) => Store(ref m_lastMonthlySendRewardTime, time);

    public bool GetLifeTimeBuyCard() => m_buyLifetimeCard;
    public void SetLifeTimeBuyCard(bool isBuy) => Store(ref m_buyLifetimeCard, isBuy);

    public long GetLastLifeTimeReward() => m_lastLifeTimeSendRewardTime;
    public void SetLastLifeTimeSendRewardTime(long time) => Store(ref m_lastLifeTimeSendRewardTime, time);

    public bool IsTrophyPassPremiumUnlocked() => m_TrophyPasspremiumUnlocked;
    public void SetTrophyPassPremiumUnlocked(bool value) => SetPremium(ref m_TrophyPasspremiumUnlocked, value);
    public void ClaimTrophyPassReward(int tier, bool isPremium) => Append(GetClaimedTrophyPassReward(isPremium), tier);

    public SortedSet<int> GetClaimedTrophyPassReward(bool isPremium) =>
        isPremium ? m_claimedTrophyPassPremiumRewards : m_claimedTrophyPassRewards;

    public void ClearClaimedTrophyPassRewards()
    {
        m_claimedTrophyPassPremiumRewards.Clear();
        Empty(m_claimedTrophyPassRewards);
    }

    public bool GetGetNoviceTaskRewards() => m_getNoviceTaskRewards;
    public void SetGetNoviceTaskRewards(bool isGet) => Store(ref m_getNoviceTaskRewards, isGet);

    public OrderedDictionary<long, NoviceTaskRewardInfo> GetNoviceTaskTopics() => m_NoviceTaskTopics;
    public void SetNoviceTaskTopics(NoviceTaskRewardInfo item) => Put(m_NoviceTaskTopics, item.id, item);

    public OrderedDictionary<long, CumulativeRewardInfo> GetCumulativeRechargePrice() => m_CumulativeRechargePrice;
    public void SetCumulativeRechargePrice(CumulativeRewardInfo item) => Put(m_CumulativeRechargePrice, item.startTime, item);
    public void ResetCumulativeRechargePrice() => Empty(m_CumulativeRechargePrice);

    public OrderedDictionary<long, CumulativeRewardInfo> GetCumulativeConsumptionPrice() => m_CumulativeConsumptionPrice;

    public void SetCumulativeConsumptionPrice(CumulativeRewardInfo item) =>
        Put(m_CumulativeConsumptionPrice, item.startTime, item);

    public void ResetCumulativeConsumptionPrice() => Empty(m_CumulativeConsumptionPrice);

    /// <summary>The token packs already bought with the triple first-purchase bonus.</summary>
    public List<string> GetThreeTimesTokens() => m_buyThreeTimesTokens;
    public bool GetThreeTimesTokensBuyId(string productId) => m_buyThreeTimesTokens.Contains(productId);
    public void AddThreeTimesTokens(string tokensId) => Append(m_buyThreeTimesTokens, tokensId);
    public void ClearThreeTimesTokens() => Empty(m_buyThreeTimesTokens);

    public long GetPayThreeTimesTokensTime() => m_PayThreeTimesTokensTime;
    public void SetPayThreeTimesTokensTime(long value) => Store(ref m_PayThreeTimesTokensTime, value);

    public bool IsChestSlotSpecialContainsKey(int id) => m_ChestSlotSpecial.ContainsKey(id);
    public int GetChestSlotSpecialTotalTimeById(int id) => m_ChestSlotSpecial[id].totalTime;

    /// <summary>The first time recorded for a chest stands.</summary>
    public void SetChestSlotSpecialTotalTime(int id, int totalTime, int arenaId)
    {
        int arena = arenaId == SpecialChestAnyArena ? -1 : arenaId;
        m_ChestSlotSpecial.TryAdd(id, new ChestSlotData { cycle_idx = id, totalTime = totalTime, arena_id = arena });
        MarkChanged();
    }

    public int GetUpgradeWeaponCoins() => m_upgradeWeaponCoins;
    public int GetUpgradeWeaponTokens() => m_upgradeWeaponTokens;

    /// <summary>Coins add up, tokens replace the last figure; -1 leaves either alone.</summary>
    public void SetUpgradeWeaponCoinsOrTokens(int coins, int tokens)
    {
        if (coins != -1)
            m_upgradeWeaponCoins += coins;
        if (tokens != -1)
            m_upgradeWeaponTokens = tokens;
        MarkChanged();
    }

    /// <summary>The upgrade offers have answered the spending so far: it counts again from nothing.</summary>
    public void ResetUpgradeWeaponCoinsAndTokens()
    {
        (m_upgradeWeaponCoins, m_upgradeWeaponTokens) = (0, 0);
        MarkChanged();
    }

    public int GetTotalGameNum() => m_totalGameNum;

    /// <summary>0 starts the count again; any other number counts one match.</summary>
    public void SetTotalGameNum(int num) => Store(ref m_totalGameNum, num == 0 ? 0 : m_totalGameNum + 1);

    /// <summary>
    /// A match has reached its end screen, and counts towards the offers that follow matches. Kept at once, with what the
    /// match's menus changed on this device.
    /// </summary>
    public void CountMatchEnded()
    {
        SetTotalGameNum(1);
        SaveJson();
        Save.Instance.SaveJson();
    }

    public int GetUAMinigamePlayTimes() => m_UAMinigamePlayTimes;
    public void SetUAMinigamePlayTimes() => Increase(ref m_UAMinigamePlayTimes);
    public void RefreshUAMinigamePlayTimes() => Store(ref m_UAMinigamePlayTimes, 0);

    public long GetLastDayStartTimeZero() => m_LastDayStartTimeZero;
    public void SetLastDayStartTimeZero(long time) => Store(ref m_LastDayStartTimeZero, time);

    /// <summary>Today's paid spins of the lottery wheel.</summary>
    public int GetTodayExtractTimes() => m_todayExtractTimes;

    /// <summary>0 starts the count again; any other number is added.</summary>
    public void SetTodayExtractTimes(int times) => Store(ref m_todayExtractTimes, times == 0 ? 0 : m_todayExtractTimes + times);

    /// <summary>
    /// On the first look of a new day, which starts at <paramref name="todayStart"/> (milliseconds), today's paid spins of the
    /// lottery wheel start again from none. Kept at once.
    /// </summary>
    public void StartPaidSpinsDay(long todayStart)
    {
        if (m_LastDayStartTimeZero == todayStart)
            return;

        SetLastDayStartTimeZero(todayStart);
        SetTodayExtractTimes(0);
        SaveJson();
    }

    public bool GetGetReward_3700() => m_getReward_3700;
    public void SetGetReward_3700(bool isGet) => Store(ref m_getReward_3700, isGet);

    public bool GetIsGetFreeLotteryWheelReward() => m_IsGetFreeLotteryWheelReward;
    public void SetIsGetFreeLotteryWheelReward(bool isGet) => Store(ref m_IsGetFreeLotteryWheelReward, isGet);
}
