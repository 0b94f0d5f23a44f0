using Quillary;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    public enum CurrencyType
    {
        SoftCurrency,
        HardCurrency,
        MetaCurrency,
        Length,
    }

    public delegate void CurrencyEvent(long change);

    public delegate void PartCurrencyEvent(int change, Armory.AttributeType attributeType);

    const int RarityCount = (int)Armory.RarityType.Length;
    const int AttributeCount = (int)Armory.AttributeType.Length;

    long m_softCurrency;
    long m_totalSoftCurrency;
    int m_hardCurrencyFree;
    int m_hardCurrencyPurchased;

    /// <summary>Indexed by rarity, then by attribute.</summary>
    List<List<int>> m_partCurrencies = PartTable((_, _) => 0);

    /// <summary>Parts as documents up to version 63 laid them out; kept only until they are converted.</summary>
    List<int> m_partCurrenciesDeprecated = [];

    List<int> m_wildCards = Padded<int>([], RarityCount);

    public event CurrencyEvent? m_softCurrencyEvent;
    public event CurrencyEvent? m_hardCurrencyEvent;
    public event PartCurrencyEvent? m_partCurrencyEvent;

    public long GetSoftCurrency() => m_softCurrency;
    public long GetTotalSoftCurrency() => m_totalSoftCurrency;
    public void SetSoftCurrency(long value) => Store(ref m_softCurrency, value);

    /// <summary>Adds or removes coins, never going below 0. Gains inside the league window also score in the league.</summary>
    public void AddSoftCurrency(long value)
    {
        if (value == 0)
            return;

        if (value > 0)
        {
            m_totalSoftCurrency += value;
            if (IsLeagueWindowOpen())
                m_leagueScore += value;
        }

        long change = Math.Max(value, -m_softCurrency);
        Store(ref m_softCurrency, m_softCurrency + change);
        if (change != 0)
            m_softCurrencyEvent?.Invoke(change);
    }

    public int GetHardCurrency() => m_hardCurrencyFree + m_hardCurrencyPurchased;
    public int GetHardCurrencyFree() => m_hardCurrencyFree;
    public int GetHardCurrencyPurchased() => m_hardCurrencyPurchased;
    public void SetHardCurrencyFree(int value) => Change(ref m_hardCurrencyFree, value);
    public void SetHardCurrencyPurchased(int value) => Change(ref m_hardCurrencyPurchased, value);
    public void ResetHardCurrencyFree() => SetHardCurrencyFree(0);
    public void ResetHardCurrencyPurchased() => SetHardCurrencyPurchased(0);

    public void AddHardCurrencyFree(int amount)
    {
        if (Deposit(ref m_hardCurrencyFree, amount, nameof(AddHardCurrencyFree)))
            m_hardCurrencyEvent?.Invoke(amount);
    }

    public void AddHardCurrencyPurchased(int amount)
    {
        if (Deposit(ref m_hardCurrencyPurchased, amount, nameof(AddHardCurrencyPurchased)))
            m_hardCurrencyEvent?.Invoke(amount);
    }

    /// <summary>Pays tokens, purchased ones first; returns how many came from the purchased balance.</summary>
    public int RemHardCurrency(int amount)
    {
        if (!RequirePositive(amount, nameof(RemHardCurrency)))
            return 0;

        int spent = Math.Min(amount, GetHardCurrency());
        int fromPurchased = Withdraw(ref m_hardCurrencyPurchased, ref m_hardCurrencyFree, amount,
            "RemHardCurrency: amount exceeds hardCurrencyFree!");
        m_hardCurrencyEvent?.Invoke(-spent);
        m_currencySpentData.currentAmount += spent;
        CountCumulativeConsumption(spent);
        MarkChanged();
        m_hasUrgentChange = true;
        return fromPurchased;
    }

    /// <summary>Pays tokens for something that takes effect at once, and keeps the profile, so it is never paid twice.</summary>
    public void PayHardCurrency(int amount)
    {
        RemHardCurrency(amount);
        SaveJson();
    }

    public int GetPartCurrency(Armory.AttributeType attributeType, Armory.RarityType rarityType) =>
        m_partCurrencies[(int)rarityType][(int)attributeType];

    /// <summary>Listeners hear the value asked for, even when the count stopped at 0.</summary>
    public void AddPartCurrency(Armory.AttributeType attributeType, Armory.RarityType rarityType, int value)
    {
        if (AddFloored(ref Entry(m_partCurrencies[(int)rarityType], (int)attributeType), value))
            m_partCurrencyEvent?.Invoke(value, attributeType);
    }

    public void ResetPartCurrency(Armory.AttributeType attributeType, Armory.RarityType rarityType) =>
        AddPartCurrency(attributeType, rarityType, -GetPartCurrency(attributeType, rarityType));

    public int GetWildCards(Armory.RarityType rarityType) => m_wildCards[(int)rarityType];
    public int GetAllWildCards() => m_wildCards.Take(RarityCount).Sum();

    public void AddWildCards(Armory.RarityType rarityType, int value) =>
        AddFloored(ref Entry(m_wildCards, (int)rarityType), value);

    public void ResetWildCards(Armory.RarityType rarityType) => AddWildCards(rarityType, -GetWildCards(rarityType));

    static List<List<int>> PartTable(Func<int, int, int> countOfRarityAndAttribute) =>
    [
        .. Enumerable.Range(0, RarityCount).Select(rarity =>
            Enumerable.Range(0, AttributeCount).Select(attribute => countOfRarityAndAttribute(rarity, attribute)).ToList()),
    ];

    /// <summary>Adds to a count that never goes below 0; false when there was nothing to add.</summary>
    bool AddFloored(ref int count, int value)
    {
        if (value == 0)
            return false;

        Store(ref count, Math.Max(0, count + value));
        return true;
    }

    /// <summary>Adds to a balance that only payments may lower; false when nothing was added.</summary>
    bool Deposit(ref int balance, int amount, string operation)
    {
        if (amount == 0 || !RequirePositive(amount, operation))
            return false;

        Increase(ref balance, amount);
        return true;
    }

    /// <summary>Takes from the purchased balance, then from the free one; a shortfall is logged and forgiven.</summary>
    static int Withdraw(ref int purchased, ref int free, int amount, string shortfallMessage)
    {
        int fromPurchased = Math.Min(amount, purchased);
        int rest = amount - fromPurchased;
        if (rest > free)
            GameDebug.LogError(shortfallMessage);

        purchased -= fromPurchased;
        free -= Math.Min(rest, free);
        return fromPurchased;
    }

    static bool RequirePositive(int amount, string operation)
    {
        if (amount < 1)
            GameDebug.LogError($"{operation}: amount must be a positive value!");
        return amount >= 1;
    }

    void CountCumulativeConsumption(int tokens)
    {
        if (!CumulativeRewardManager.Instance.mIsShowCumulativeConsumptionButton())
            return;

        long now = CTime.GetUtcSeconds();
        var period = m_CumulativeConsumptionPrice.Values.FirstOrDefault(each => each.startTime <= now && now < each.endTime);
        if (period != null)
            Increase(ref period.price, tokens);
    }
}
