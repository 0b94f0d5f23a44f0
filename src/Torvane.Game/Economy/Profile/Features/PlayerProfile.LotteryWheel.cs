/*
 * Tracks the lottery wheel's daily period: advertisements counted, milestone rewards, their
 * cooldown and the time without advertisements. A new period takes two steps: ResetLotteryWheel
 * records the day and raises a flag, and the old progress stays readable until ResetLotteryDelayed
 * clears it and lowers the flag. Milestones are addressed by their position in a list, so
 * AddLotteryMilestoneReward must have run for one before it is read, claimed or given a cooldown.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    int m_lotteryWheelAdsCount;
    int m_lotteryWheelLastSpinDay;
    bool m_shouldResetLotteryMilestone;
    List<LotteryMilestoneData> m_lotteryMilestoneData = [];
    long m_lotteryWheelEndMilestoneCooldown;
    long m_noAdsLotteryWheelExpiryTime;
    long m_noAdsLotteryWheelCheatTime;

    /// <summary>Starts the wheel's period when a new day has begun; tells whether it did.</summary>
    public bool ResetLotteryWheel()
    {
        bool newDay = Change(ref m_lotteryWheelLastSpinDay, GetCurrentDay());
        // Or-ing keeps a reset that is still pending: a second call on the same day gets false,
        // and a plain assignment would then lose the flag.
        m_shouldResetLotteryMilestone |= newDay;
        return newDay;
    }

    public void CheatResetLotteryWheel()
    {
        // On any other day the next ResetLotteryWheel raises the flag by itself.
        if (m_lotteryWheelLastSpinDay == GetCurrentDay())
            Store(ref m_shouldResetLotteryMilestone, true);
    }

    public bool ShouldResetLotteryMilestone() => m_shouldResetLotteryMilestone;

    /// <summary>Forgets the last period's progress. The wheel's screen does this when it is next shown.</summary>
    public void ResetLotteryDelayed()
    {
        m_lotteryWheelAdsCount = 0;
        m_lotteryWheelEndMilestoneCooldown = 0;
        m_shouldResetLotteryMilestone = false;
        Empty(m_lotteryMilestoneData);
    }

    public int GetLotteryWheelAdsCount() => m_lotteryWheelAdsCount;
    public void IncLotteryWheelAdsCount() => Increase(ref m_lotteryWheelAdsCount);

    public int GetNumberOfMilestoneRewards() => m_lotteryMilestoneData.Count;

    public void AddLotteryMilestoneReward(int idx) =>
        Append(m_lotteryMilestoneData, new LotteryMilestoneData { randomIdx = idx });

    public int GetRandomMilestoneRewardIdx(int milestone) => m_lotteryMilestoneData[milestone].randomIdx;
    public bool IsMilestoneRewardClaimed(int milestone) => m_lotteryMilestoneData[milestone].isClaimed;
    public void ClaimLotteryMilestoneReward(int milestone) => Store(ref m_lotteryMilestoneData[milestone].isClaimed, true);
    public bool HadMilestoneRewardCooldown(int milestone) => m_lotteryMilestoneData[milestone].hadCooldown;

    /// <summary>Profile seconds; 0 when there is no cooldown.</summary>
    public long GetLotteryWheelEndMilestoneCooldown() => m_lotteryWheelEndMilestoneCooldown;
    public void ResetLotteryWheelMilestoneCooldown() => Change(ref m_lotteryWheelEndMilestoneCooldown, 0);

    /// <summary>The milestones' cooldown has run out: the wheel's advertisements count again. Kept at once.</summary>
    public void LotteryWheel_EndMilestoneCooldown()
    {
        ResetLotteryWheelMilestoneCooldown();
        SaveJson();
    }

    public void SetLotteryWheelMilestoneCooldown(int milestone, long seconds)
    {
        // Stays set when the cooldown ends, until the list is emptied, so a milestone that had its
        // cooldown can be told apart.
        m_lotteryMilestoneData[milestone].hadCooldown = true;
        // One end time serves all milestones, so a later call replaces it. At profile second 1000,
        // a wait of 600 ends at 1600.
        Store(ref m_lotteryWheelEndMilestoneCooldown, ProfileSeconds + seconds);
    }

    /// <summary>Clock seconds until which a spin needs no advertisement.</summary>
    public long GetNoAdsLotteryWheelExpiryTime() => m_noAdsLotteryWheelExpiryTime;
    public void SetNoAdsLotteryWheelExpiryTime(long seconds) => Change(ref m_noAdsLotteryWheelExpiryTime, seconds);

    public long GetNoAdsLotteryWheelCheatTime() => m_noAdsLotteryWheelCheatTime;
    public void ResetNoAdsLotteryWheelCheatTime() => Store(ref m_noAdsLotteryWheelCheatTime, 0);
}
