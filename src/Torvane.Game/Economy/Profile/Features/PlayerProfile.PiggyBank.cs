using Torvane.Shop;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>The tier that follows the free first bank when the shop lists none.</summary>
    const int FirstPaidPiggyBankTier = 3;

    int m_piggyBankCurrencyAmount;
    int m_piggyBankTier;

    /// <summary>Profile seconds; 0 while the bank is not counting down.</summary>
    long m_piggyBankExpireTime;

    /// <summary>The whole countdown, then the reminders' lead times, as they were configured when the bank filled.</summary>
    int[]? m_piggyBankExpireDurations;

    /// <summary>One bit for each duration whose reminder was given.</summary>
    int m_piggyBankExpireReminderMask;

    public int GetPiggyBankCurrencyAmount() => m_piggyBankCurrencyAmount;
    public int GetPiggyBankTier() => m_piggyBankTier;
    public void SetPiggyBankTier(int newValue) => Store(ref m_piggyBankTier, newValue);

    /// <summary>Drops a won match's tokens into the bank; filling it starts the countdown. False while it is locked.</summary>
    public bool IncreasePiggyBankCurrencyAmount()
    {
        if (!FeaturesUnlockManager.Instance.IsPiggyBankUnlocked())
            return false;

        var bank = PiggyBank.Instance;
        int capacity = bank.GetCappingValue();
        bool wasFull = m_piggyBankCurrencyAmount == capacity;
        bank.m_shouldPlayAnimation |= !wasFull;
        bank.m_shouldPlayFullPiggyBankAnimation = wasFull;

        Store(ref m_piggyBankCurrencyAmount, Math.Min(capacity, m_piggyBankCurrencyAmount + bank.GetHCPerMatchValue()));
        bool justFilled = !wasFull && m_piggyBankCurrencyAmount == capacity;
        if (justFilled && RemoteConfig.PiggyBankSettings.ExpiryTime is [var countdown, ..] times)
            SetPiggyBankExpiry(ProfileSeconds + countdown, [.. times]);
        return true;
    }

    /// <summary>Empties the bank down to its tier's starting amount and stops its countdown.</summary>
    public void ResetPiggyBankCurrencyAmount()
    {
        Change(ref m_piggyBankCurrencyAmount, PiggyBank.Instance.GetStartingValue());
        if (m_piggyBankExpireTime <= 0)
            return;

        SetPiggyBankExpiry(0, null);
        MarkChanged();
    }

    public void ResetPiggyBank()
    {
        Change(ref m_piggyBankTier, 0);
        ResetPiggyBankCurrencyAmount();
    }

    /// <summary>Moves on to the shop's next bank, after this one was bought or collected.</summary>
    public void IncreasePiggyBankTier()
    {
        if (ShopData.s_piggyBankList.Count == 0)
        {
            if (m_piggyBankTier != 0)
                return;
            SetPiggyBankTier(FirstPaidPiggyBankTier);
        }
        else if (m_piggyBankTier < ShopData.GetMaxPiggyTier())
        {
            SetPiggyBankTier(ShopData.GetNextPiggyTier());
        }
        ResetPiggyBankCurrencyAmount();
    }

    /// <summary>Converts the tier of a document from before the ladder got its steps in between.</summary>
    public void MapPiggyBankTiersAfterUpdate()
    {
        if (m_piggyBankTier is >= 1 and <= 5)
            SetPiggyBankTier(2 * m_piggyBankTier + 1);
    }

    public long GetPiggyBankExpireTime() => m_piggyBankExpireTime;
    public long GetPiggyBankExpireDuration() => m_piggyBankExpireDurations?.FirstOrDefault() ?? 0;

    /// <summary>Whether the full bank's countdown has run out.</summary>
    public bool CheckPiggyBankExpireTime() => m_piggyBankExpireTime > 0 && m_piggyBankExpireTime < ProfileSeconds;

    public bool IsFirstPiggyBankExpireReminder() =>
        m_piggyBankExpireDurations is [_, ..] && (m_piggyBankExpireReminderMask & 1) == 0;

    /// <summary>True once for the latest reminder that is due; earlier ones that were missed are not made up for.</summary>
    public bool CheckAndUpdatePiggyBankExpireReminder()
    {
        long secondsLeft = m_piggyBankExpireTime - ProfileSeconds;
        int due = Array.FindLastIndex(m_piggyBankExpireDurations ?? [], leadTime => secondsLeft <= leadTime);
        return due >= 0 && Change(ref m_piggyBankExpireReminderMask, m_piggyBankExpireReminderMask | 1 << due);
    }

    /// <summary>
    /// Whether a full bank should show itself now: a reminder before it expires is due, which is recorded and kept at once,
    /// or it has expired.
    /// </summary>
    public bool PiggyBank_TakeReminder()
    {
        if (GetPiggyBankTier() <= 0 || !CheckAndUpdatePiggyBankExpireReminder() && !CheckPiggyBankExpireTime())
            return false;
        SaveJson();
        return true;
    }

    /// <summary>The player lets the full bank go: it starts again, empty. Kept at once.</summary>
    public void PiggyBank_MissOut()
    {
        ResetPiggyBankCurrencyAmount();
        SaveJson();
    }

    void SetPiggyBankExpiry(long time, int[]? durations)
    {
        m_piggyBankExpireTime = time;
        m_piggyBankExpireDurations = durations;
        m_piggyBankExpireReminderMask = 0;
    }
}
