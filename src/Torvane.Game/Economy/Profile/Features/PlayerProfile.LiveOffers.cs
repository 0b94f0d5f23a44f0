namespace Torvane.Economy;

// Each record carries the id of the occurrence it belongs to; its screen starts a new one when the live id differs.
public partial class PlayerProfile
{
    MetaTLEData m_metaTLEData = new();
    long m_metaTLECheatTime;
    OrderedDictionary<string, ShopAdsData> m_shopAdsData = [];
    long m_shopAdsCheatTime;
    ChainedIapData m_chainedIapData = new();
    long m_chainedIapCheatTime;
    MovieMarathonData m_movieMarathonData = new();
    long m_movieMarathonCheatTime;
    CurrencySpentData m_currencySpentData = new();
    long m_currencySpentCheatTime;

    public void MetaTLE_Reset() => MetaTLE_CreateNewData("", 0);
    public MetaTLEData MetaTLE_GetData() => m_metaTLEData;
    public long MetaTLE_GetCheatTime() => m_metaTLECheatTime;

    public void MetaTLE_CreateNewData(string id, int defaultCurrencyAmount) =>
        Restart(ref m_metaTLEData, new() { id = id, currency_free = defaultCurrencyAmount }, out m_metaTLECheatTime);

    public int MetaTLE_GetItemPurchases(int key) => m_metaTLEData.traded_items.GetValueOrDefault(key);
    public void MetaTLE_PurchaseItem(int key) => Put(m_metaTLEData.traded_items, key, MetaTLE_GetItemPurchases(key) + 1);

    public int MetaTLE_GetCurrency() => m_metaTLEData.currency_free + m_metaTLEData.currency_purchased;
    public int MetaTLE_GetCurrencyFree() => m_metaTLEData.currency_free;
    public int MetaTLE_GetCurrencyPurchased() => m_metaTLEData.currency_purchased;
    public void MetaTLE_SetCurrencyFree(int value) => Change(ref m_metaTLEData.currency_free, value);
    public void MetaTLE_SetCurrencyPurchased(int value) => Change(ref m_metaTLEData.currency_purchased, value);

    public void MetaTLE_AddCurrencyFree(int amount) =>
        Deposit(ref m_metaTLEData.currency_free, amount, nameof(MetaTLE_AddCurrencyFree));

    public void MetaTLE_AddCurrencyPurchased(int amount) =>
        Deposit(ref m_metaTLEData.currency_purchased, amount, nameof(MetaTLE_AddCurrencyPurchased));

    /// <summary>Pays event currency, purchased first; returns how much came from the purchased balance.</summary>
    public int MetaTLE_RemCurrency(int amount)
    {
        if (!RequirePositive(amount, nameof(MetaTLE_RemCurrency)))
            return 0;

        MarkChanged();
        return Withdraw(ref m_metaTLEData.currency_purchased, ref m_metaTLEData.currency_free, amount,
            "MetaTLE_RemCurrency: amount exceeds currency_free!");
    }

    public ShopAdsData? ShopAds_GetItem(string? key) => key == null ? null : m_shopAdsData.GetValueOrDefault(key);
    public int ShopAds_GetItemCount(string? key) => ShopAds_GetItem(key)?.count ?? 0;
    public long ShopAds_GetCheatTime() => m_shopAdsCheatTime;

    public void ShopAds_IncItemCount(string key)
    {
        var item = ShopAds_GetItem(key) ?? new ShopAdsData();
        item.count++;
        item.time = Now + m_shopAdsCheatTime;
        Put(m_shopAdsData, key, item);
    }

    public void ShopAds_ResetItem(string key)
    {
        if (m_shopAdsData.Remove(key))
            MarkChanged();
    }

    /// <summary>
    /// Counts one more advertisement watched for the shop's item <paramref name="key"/>: true once the
    /// <paramref name="needed"/> ones are, when the item is due; until then the progress is kept.
    /// </summary>
    public bool ShopAds_Watched(string key, int needed)
    {
        ShopAds_IncItemCount(key);
        return KeptUntil(ShopAds_GetItemCount(key) >= needed);
    }

    /// <summary>The item's cool-down is over: its round starts again, and the profile is kept.</summary>
    public void ShopAds_EndRound(string key)
    {
        ShopAds_ResetItem(key);
        SaveJson();
    }

    public void ShopAds_Reset()
    {
        m_shopAdsData.Clear();
        m_shopAdsCheatTime = 0;
    }

    public void ChainedIAP_Reset() => ChainedIAP_CreateNewData("");

    public void ChainedIAP_CreateNewData(string id) =>
        Restart(ref m_chainedIapData, new() { id = id }, out m_chainedIapCheatTime);

    public string ChainedIAP_GetId() => m_chainedIapData.id;
    public int ChainedIAP_GetProgress() => m_chainedIapData.progress;
    public long ChainedIAP_GetCheatTime() => m_chainedIapCheatTime;
    public void ChainedIAP_IncProgress(int value) => Advance(ref m_chainedIapData.progress, value);

    public void MovieMarathon_Reset() => MovieMarathon_CreateNewData("");
    public string MovieMarathon_GetId() => m_movieMarathonData.id;
    public int MovieMarathon_GetProgress() => m_movieMarathonData.progress;
    public int MovieMarathon_GetAdsCount() => m_movieMarathonData.adsCount;
    public long MovieMarathon_GetCheatTime() => m_movieMarathonCheatTime;
    public void MovieMarathon_IncAdsCount() => Increase(ref m_movieMarathonData.adsCount);

    /// <summary>As <see cref="ShopAds_Watched"/>, for the movie marathon's current step.</summary>
    public bool MovieMarathon_Watched(int needed)
    {
        MovieMarathon_IncAdsCount();
        return KeptUntil(MovieMarathon_GetAdsCount() >= needed);
    }

    /// <summary>Keeps the profile while <paramref name="due"/> is false; a due reward is kept with its transaction.</summary>
    bool KeptUntil(bool due)
    {
        if (!due)
            SaveJson();
        return due;
    }

    public void MovieMarathon_CreateNewData(string id) =>
        Restart(ref m_movieMarathonData, new() { id = id }, out m_movieMarathonCheatTime);

    public void MovieMarathon_IncProgress(int value)
    {
        if (Advance(ref m_movieMarathonData.progress, value))
            m_movieMarathonData.adsCount = 0;
    }

    /// <summary>
    /// A transaction has been shown to the player: a chained offer's advances its chain by one, a movie marathon's the
    /// marathon. Kept at once.
    /// </summary>
    public void CountOfferShown(PendingTransactionType type)
    {
        if (type is PendingTransactionType.ShopChainedBundleFree or PendingTransactionType.ShopChainedBundlePaid)
            ChainedIAP_IncProgress(1);
        else if (type == PendingTransactionType.AdsMarathon)
            MovieMarathon_IncProgress(1);
        else
            return;
        SaveJson();
    }

    public void CurrencySpent_Reset() => CurrencySpent_CreateNewData("");
    public string CurrencySpent_GetId() => m_currencySpentData.id;
    public int CurrencySpent_GetProgress() => m_currencySpentData.progress;
    public int CurrencySpent_GetCurrentAmount() => m_currencySpentData.currentAmount;
    public long CurrencySpent_GetCheatTime() => m_currencySpentCheatTime;

    public void CurrencySpent_CreateNewData(string id) =>
        Restart(ref m_currencySpentData, new() { id = id }, out m_currencySpentCheatTime);

    /// <summary>Turns <paramref name="amount"/> spent tokens into <paramref name="value"/> claimed stages.</summary>
    public void CurrencySpent_IncProgress(int value, int amount)
    {
        if (Advance(ref m_currencySpentData.progress, value))
            m_currencySpentData.currentAmount -= Math.Min(m_currencySpentData.currentAmount, amount);
    }

    /// <summary>
    /// Claims <paramref name="stages"/> reached stages at once: their <paramref name="rewards"/> wait as one transaction for the
    /// menu to show and grant, the <paramref name="amount"/> they cost leaves the count, and the profile is kept.
    /// </summary>
    public void CurrencySpent_Claim(IEnumerable<PendingReward> rewards, int stages, int amount)
    {
        var transaction = new PendingTransaction { type = PendingTransactionType.CurrencySpentTLE };
        transaction.rewards.AddRange(rewards);
        AddOfflineTransaction(transaction);
        CurrencySpent_IncProgress(stages, amount);
        SaveJson();
    }

    void Restart<T>(ref T record, T fresh, out long cheatTime)
    {
        cheatTime = 0;
        Store(ref record, fresh);
    }

    bool Advance(ref int progress, int steps) => steps > 0 && Change(ref progress, progress + steps);
}
