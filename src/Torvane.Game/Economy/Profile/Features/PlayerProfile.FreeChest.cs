namespace Torvane.Economy;

public partial class PlayerProfile
{
    const int NewPlayerSeconds = 3 * SecondsPerDay;

    long m_freeChestStartTime;
    int m_freeChestLastDay;

    /// <summary>Into the table of waits: 0 after the first free chest of a day, -1 before the very first.</summary>
    int m_freeChestIndex;

    bool m_freeChestUnlocked = true;
    bool m_freeChestAvailableTracking;

    /// <summary>New players have a longer table, so an index that was valid yesterday may lie beyond today's.</summary>
    List<int> FreeChestWaits => ProfileSeconds > NewPlayerSeconds
        ? RemoteConfig.ChestTimeSettings.FreeChestOpenTimes
        : RemoteConfig.ChestTimeSettings.FreeChestOpenTimesLessThanThree;

    public int GetNrFreeChestsOpened() => m_freeChestIndex;

    /// <summary>The whole of the current wait, in seconds.</summary>
    public long GetFreeChestTotalTime() => FreeChestWaits.ElementAtOrDefault(WithinFreeChestWaits(m_freeChestIndex));

    /// <summary>Seconds left of the wait; 0 or less when the chest is ready.</summary>
    public long GetFreeChestTime() => m_freeChestStartTime + GetFreeChestTotalTime() - ProfileSeconds;

    /// <summary>Starts the wait anew; with the index check it also counts a chest as opened.</summary>
    public void ResetFreeChestStartTime(bool withIndexCheck)
    {
        if (withIndexCheck)
        {
            m_freeChestIndex = m_freeChestLastDay == GetCurrentDay() ? WithinFreeChestWaits(m_freeChestIndex + 1) : 0;
            m_freeChestLastDay = GetCurrentDay();
        }
        if (FeaturesUnlockManager.Instance.IsFreeChestUnlocked())
            Store(ref m_freeChestStartTime, ProfileSeconds);
    }

    public bool IsFreeChestUnlocked() => m_freeChestUnlocked;
    public void SetFreeChestUnlocked() => Store(ref m_freeChestUnlocked, true);

    public bool IsFreeChestAvailableTracking() => m_freeChestAvailableTracking;
    public void SetFreeChestAvailableTracking(bool value) => Store(ref m_freeChestAvailableTracking, value);

    /// <summary>The side button follows the chest: it opens for good once the trophy road unlocks it. Kept at once.</summary>
    public void FreeChest_FollowUnlock(bool unlocked)
    {
        if (!unlocked || m_freeChestUnlocked)
            return;
        SetFreeChestUnlocked();
        SaveJson();
    }

    /// <summary>Whether the chest waits to be opened, as last shown; kept at once when it changes.</summary>
    public void FreeChest_FollowAvailable(bool available)
    {
        if (m_freeChestAvailableTracking == available)
            return;
        SetFreeChestAvailableTracking(available);
        SaveJson();
    }

    int WithinFreeChestWaits(int index) => Math.Min(index, FreeChestWaits.Count - 1);
}
