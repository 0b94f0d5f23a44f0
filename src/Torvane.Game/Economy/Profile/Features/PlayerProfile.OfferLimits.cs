using Quillary;
using Torvane.Shop;
using OfferCounts = System.Collections.Generic.OrderedDictionary<string, Quillary.ShopCountLimitOffer>;

namespace Torvane.Economy;

// How often each of the partner's limited offers was bought. The callers know when a period ends, and reset the counts.
public partial class PlayerProfile
{
    OrderedDictionary<string, ShopTimeLimitOffer> m_timeLimitOffers = [];
    OfferCounts m_dailyLimitOffers = [];
    OfferCounts m_weekLimitOffers = [];
    OfferCounts m_seasonLimitOffers = [];
    OfferCounts m_countLimitOffers = [];

    /// <summary>Offers whose popup is due, oldest first.</summary>
    List<string> m_needPopOfferId = [];

    string m_loginDate = "";
    long m_CurrentStartWeek;
    long m_currentSeasonEndTime;
    int m_currentPostponeWeek = -1;

    public OrderedDictionary<string, ShopTimeLimitOffer> GettimeLimitOffers() => m_timeLimitOffers;

    /// <summary>An offer that the player did not have yet also appears in the shop.</summary>
    public void SetTimeLimitOffers(string key, ShopTimeLimitOffer offer)
    {
        bool isNew = !m_timeLimitOffers.ContainsKey(key);
        Put(m_timeLimitOffers, key, offer);
        if (isNew)
            ShopData.ResetOnlineOfferById(key, offer.expirationTime, remain: 1);
    }

    public bool CanBuyTimeLimitOfferById(string productId) =>
        m_timeLimitOffers.GetValueOrDefault(productId) is { canBuy: true } offer && CTime.GetUtcSeconds() < offer.expirationTime;

    public OfferCounts GetDailyLimitOffer() => m_dailyLimitOffers;
    public int DailyLimitOfferBuyCount(string productId) => Purchases(m_dailyLimitOffers, productId);
    public void AddDailyLimitOfferBuyCount(string productId) => CountPurchase(m_dailyLimitOffers, productId);

    public bool CanBuyDailyLimitOffer(string productId, int? totalCount) =>
        !(m_dailyLimitOffers.GetValueOrDefault(productId)?.buyCount >= totalCount);

    public int GetWeekLimitOffersBuyCount(string productId) => Purchases(m_weekLimitOffers, productId);
    public void AddWeekLimitOffersBuyCount(string productId) => CountPurchase(m_weekLimitOffers, productId);

    /// <summary>Counted as a change by the <see cref="SetCurrentStartWeek"/> that goes with it.</summary>
    public void RefreshWeekLimitOffersBuyCount() => m_weekLimitOffers.Clear();

    public OfferCounts GetCountLimitOffer() => m_countLimitOffers;
    public int CountLimitOfferBuyCount(string productId) => Purchases(m_countLimitOffers, productId);

    public void AddCountLimitOfferBuyCount(string productId, long expirationTime, bool lifeTime) =>
        CountPurchase(m_countLimitOffers, productId, expirationTime, lifeTime);

    public int TimeLimitAndCountLimitOfferBuyCount(string productId, long expirationTime) =>
        PurchasesInOccurrence(m_countLimitOffers, productId, expirationTime);

    public void AddTimeLimitAndCountLimitOfferBuyCount(string productId, long expirationTime, bool lifeTime) =>
        CountPurchaseInOccurrence(m_countLimitOffers, productId, expirationTime, lifeTime);

    public int GetSeasonLimitOffersBuyCount(string productId, long expirationTime) =>
        PurchasesInOccurrence(m_seasonLimitOffers, productId, expirationTime);

    public void AddSeasonLimitOffersBuyCount(string productId, long expirationTime, bool lifeTime) =>
        CountPurchaseInOccurrence(m_seasonLimitOffers, productId, expirationTime, lifeTime);

    public List<string> GetNeedPopOfferId() => m_needPopOfferId;

    public void SetNeedPopOfferId(string id)
    {
        m_needPopOfferId.Remove(id);
        Append(m_needPopOfferId, id);
    }

    public string GetLoginDate() => m_loginDate;
    public void SetLoginDate(string loginDate) => Store(ref m_loginDate, loginDate);

    /// <summary>
    /// The player logs in at <paramref name="now"/>: on another day than the last login, the daily offers may be bought as
    /// often again as on any new day. Kept at once.
    /// </summary>
    public void RecordLogin(DateTime now)
    {
        string today = $"{now.Year}{now.Month}{now.Day}";
        if (today == m_loginDate)
            return;

        SetLoginDate(today);
        foreach (var offer in m_dailyLimitOffers.Values)
            offer.buyCount = 0;
        SaveJson();
    }

    public long GetCurrentStartWeek() => m_CurrentStartWeek;
    public void SetCurrentStartWeek(long time) => Store(ref m_CurrentStartWeek, time);

    /// <summary>
    /// On the first look of a new week, the weekly offers may be bought as often again as in any new week. Kept at once.
    /// </summary>
    public void StartOffersWeek()
    {
        long weekStart = GetCurrentWeekStartTime();
        if (m_CurrentStartWeek == weekStart)
            return;

        RefreshWeekLimitOffersBuyCount();
        SetCurrentStartWeek(weekStart);
        SaveJson();
    }

    public long GetCurrentSeasonEndTime() => m_currentSeasonEndTime;
    public void SetCurrentSeasonEndTime(long endTime) => Store(ref m_currentSeasonEndTime, endTime);

    /// <summary>Whole periods of seven days since the profile was created.</summary>
    public int GetCurrentPostponeWeek() => (int)((CTime.GetUtcSeconds() - m_appStartTime) / SecondsPerWeek);

    /// <summary>The period that <see cref="SetCurrentPostponeWeek"/> last recorded.</summary>
    public int GetCurrentPostponeWeekInt() => m_currentPostponeWeek;
    public void SetCurrentPostponeWeek() => Store(ref m_currentPostponeWeek, GetCurrentPostponeWeek());

    /// <summary>
    /// Records a new period of seven days when one has begun since the last, and keeps the profile; tells whether it had.
    /// </summary>
    public bool StartPostponeWeek()
    {
        if (GetCurrentPostponeWeek() == m_currentPostponeWeek)
            return false;

        SetCurrentPostponeWeek();
        SaveJson();
        return true;
    }

    static int Purchases(OfferCounts offers, string id) =>
        offers.GetValueOrDefault(id)?.buyCount ?? 0;

    /// <summary>An occurrence of an offer is known by its expiration.</summary>
    static int PurchasesInOccurrence(OfferCounts offers, string id, long expiration) =>
        offers.GetValueOrDefault(id)?.expirationTime == expiration ? Purchases(offers, id) : 0;

    void CountPurchase(OfferCounts offers, string id, long expiration = 0, bool forLife = false)
    {
        offers.TryAdd(id, new ShopCountLimitOffer { id = id, expirationTime = expiration, isLifeLimit = forLife });
        Increase(ref offers[id].buyCount);
    }

    void CountPurchaseInOccurrence(OfferCounts offers, string id, long expiration, bool forLife)
    {
        if (offers.GetValueOrDefault(id)?.expirationTime != expiration)
            offers.Remove(id);
        CountPurchase(offers, id, expiration, forLife);
    }
}
