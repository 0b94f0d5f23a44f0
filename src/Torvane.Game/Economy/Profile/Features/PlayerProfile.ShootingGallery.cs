namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>Won in the current run and not yet collected.</summary>
    List<PendingReward> m_shootingGalleryRewards = [];

    long m_shootingGalleryTime;
    int m_shootingGalleryRetries;
    int m_shootingGalleryRuns;
    bool m_shootingGalleryUnlockedDisplayed;

    public bool HasShootingGalleryRewards() => m_shootingGalleryRewards.Count > 0;

    public void SetShootingGalleryRewards(IEnumerable<PendingReward> rewards) =>
        Store(ref m_shootingGalleryRewards, [.. rewards]);

    public void ClearShootingGalleryRewards() => Store(ref m_shootingGalleryRewards, []);

    public List<PendingReward> PopShootingGalleryRewards()
    {
        var rewards = m_shootingGalleryRewards;
        ClearShootingGalleryRewards();
        return rewards;
    }

    public long GetShootingGalleryStartTime() => m_shootingGalleryTime;

    /// <summary>Starts a new run.</summary>
    public void ResetShootingGalleryTime()
    {
        m_shootingGalleryRetries = 0;
        Store(ref m_shootingGalleryTime, Now);
    }

    public int GetShootingGalleryRetries() => m_shootingGalleryRetries;
    public void IncShootingGalleryRetries() => Increase(ref m_shootingGalleryRetries);

    public int GetShootingGalleryRuns() => m_shootingGalleryRuns;
    public void IncShootingGalleryRuns() => Increase(ref m_shootingGalleryRuns);

    /// <summary>
    /// A run begins, and is kept at once: the free entry starts the wait for the next one anew, and a paid entry costs
    /// <paramref name="price"/> tokens and raises the next one's price.
    /// </summary>
    public void ShootingGallery_Enter(bool free, int price)
    {
        if (free)
        {
            ResetShootingGalleryTime();
        }
        else
        {
            IncShootingGalleryRetries();
            RemHardCurrency(price);
        }
        IncShootingGalleryRuns();
        SaveJson();
    }

    public bool GetShootingGalleryUnlockedDisplayed() => m_shootingGalleryUnlockedDisplayed;

    /// <summary>Written with the next change.</summary>
    public void SetShootingGalleryUnlockedDisplayed(bool value) => m_shootingGalleryUnlockedDisplayed = value;
}
