/*
 * Keeps the battle pass state: the season and its XP, the challenges of three periods, the rewards
 * drawn and claimed on the free and premium tracks, and the premium pass with its daily free arena
 * match. ChallengesOf maps a period to its saved data, and the challenge methods go through it.
 * ResetBattlePassSeason starts a season by clearing the old one, then setting the end time,
 * premium state and day. The day is measured on BattlePassNow, which the cheat offset shifts, and
 * it advances only when UpdateBattlePassLastDay or a season reset is called.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>By <see cref="ChallengeTimePeriod"/>, as the log spells them.</summary>
    static readonly string[] s_periodLogNames = ["daily", "weekly", "seaasonal"];

    /// <summary>
    /// -1 until a season is started, the same value that a reset uses for no season.
    /// </summary>
    int m_battlePassSeasonIndex = -1;
    int m_battlePassXP;

    /// <summary>The XP that the screens last showed, from which progress animates.</summary>
    int m_battlePassLastUnclaimedXP;

    ChallengePeriodSaveData m_battlePassDaily = new();
    ChallengePeriodSaveData m_battlePassWeekly = new();
    /// <summary>
    /// Its end time is also the season's, set by ResetBattlePassSeason.
    /// </summary>
    ChallengePeriodSaveData m_battlePassSeasonal = new();
    /// <summary>
    /// The claimed sets hold tier numbers, and the dictionaries below use the tier as key, so a
    /// tier can have a drawn reward without being claimed.
    /// </summary>
    SortedSet<int> m_claimedBattlePassRewards = [];
    SortedSet<int> m_claimedBattlePassPremiumRewards = [];
    OrderedDictionary<int, BattlepassRewardSaveData> m_battlePassRewards = [];
    OrderedDictionary<int, BattlepassRewardSaveData> m_battlePassPremiumRewards = [];
    bool m_premiumUnlocked;
    long m_battlePassCheatTime;
    long m_battlePassLastDayStartTime;
    bool m_premiumBattlePassFreeArena = true;
    long m_lastBattlePassPremiumReminderTime;
    bool m_lastBattlePassPremiumShownPopupOnStartup;

    /// <summary>
    /// A positive offset makes the battle pass's day end sooner; Now itself is unaffected.
    /// </summary>
    long BattlePassNow => Now + m_battlePassCheatTime;

    /// <summary>
    /// Hands out the saved list itself, not a copy, or null for a period outside the three.
    /// </summary>
    public List<ChallengeSaveData>? GetChallenges(ChallengeTimePeriod period) => ChallengesOf(period)?.m_challenges;
    /// <summary>
    /// An unlisted period falls back to the seasonal data here and in GetChallengesMinArena,
    /// whereas GetChallenges gives null.
    /// </summary>
    public long GetChallengesEndTime(ChallengeTimePeriod period) => (ChallengesOf(period) ?? m_battlePassSeasonal).m_endTime;
    public int GetChallengesMinArena(ChallengeTimePeriod period) => (ChallengesOf(period) ?? m_battlePassSeasonal).m_minArena;

    public void SaveChallenges(ChallengeTimePeriod period, List<ChallengeSaveData> challenges, long endTime, int minArena)
    {
        if (ChallengesOf(period) is { } saved)
            (saved.m_challenges, saved.m_endTime, saved.m_minArena) = (challenges, endTime, minArena);
        MarkChanged();
    }

    /// <summary>
    /// Copies progress and claimed state into the saved entry at this index, so the caller's
    /// challenges must be in the order in which they were saved.
    /// </summary>
    public void UpdateChallenge(ChallengeTimePeriod period, int index, Challenge challenge)
    {
        if (GetChallenges(period) is not { } challenges)
            return;

        // ElementAtOrDefault gives null for a negative or too large index, so a mismatch with the
        // saved list ends in a warning and not an exception.
        if (challenges.ElementAtOrDefault(index) is not { } saved)
        {
            GameDebug.LogWarning($"UpdateChallengeInternal challengeSaveData is null ({challenge.m_type})");
            return;
        }

        Change(ref saved.m_currentValue, challenge.m_currentValue);
        Change(ref saved.m_isClaimed, challenge.m_status == ChallengeStatus.Claimed);
    }

    public void UpdateChallengesEndTime(ChallengeTimePeriod period, long endTime)
    {
        if (ChallengesOf(period) is not { } saved || saved.m_endTime == endTime)
            return;

        // Logged before Store, which overwrites the old time. The cast is in range only while the
        // enum's three values match the order of the names array.
        GameDebug.Log($"Update {s_periodLogNames[(int)period]} BP: old time {saved.m_endTime} new time {endTime}");
        Store(ref saved.m_endTime, endTime);
    }

    public void CheatDecChallengesEndTime(ChallengeTimePeriod period, long seconds)
    {
        ChallengesOf(period)?.m_endTime -= seconds;
        MarkChanged();
    }

    public int GetBattlePassSeasonIndex() => m_battlePassSeasonIndex;
    public long GetBattlePassCheatTime() => m_battlePassCheatTime;

    public int GetBattlePassXP() => m_battlePassXP;
    /// <summary>
    /// The value is an amount to add, not a new total: 120 XP with 30 becomes 150.
    /// </summary>
    public void UpdateBattlePassXP(int value) => Change(ref m_battlePassXP, m_battlePassXP + value);

    public int GetBattlePassLastUnclaimedXP() => m_battlePassLastUnclaimedXP;
    public void UpdateBattlePassLastUnclaimedXP() => m_battlePassLastUnclaimedXP = m_battlePassXP;

    public bool IsBattlePassPremiumUnlocked() => m_premiumUnlocked;
    public void SetBattlePassPremiumUnlocked(bool value) => SetPremium(ref m_premiumUnlocked, value);

    public void ClaimBattlePassReward(int tier, bool isPremium) => Append(GetClaimedBattlePassReward(isPremium), tier);

    /// <summary>
    /// Returns the live set, which ClaimBattlePassReward relies on to add the tier to the right
    /// track.
    /// </summary>
    public SortedSet<int> GetClaimedBattlePassReward(bool isPremium) =>
        isPremium ? m_claimedBattlePassPremiumRewards : m_claimedBattlePassRewards;

    public void ClearClaimedBattlePassRewards()
    {
        m_claimedBattlePassPremiumRewards.Clear();
        Empty(m_claimedBattlePassRewards);
    }

    /// <summary>Keeps the reward drawn for a tier, so that it stays the same all season.</summary>
    public void SaveBattlePassReward(int tier, BattlePassReward reward) => Put(m_battlePassRewards, tier, Drawn(tier, reward));
    /// <summary>
    /// Null means that no reward has been kept for this tier.
    /// </summary>
    public BattlepassRewardSaveData? GetSavedBattlePassReward(int tier) => m_battlePassRewards.GetValueOrDefault(tier);

    public void SaveBattlePassPremiumReward(int tier, BattlePassReward reward) =>
        Put(m_battlePassPremiumRewards, tier, Drawn(tier, reward));

    public BattlepassRewardSaveData? GetSavedBattlePassPremiumReward(int tier) =>
        m_battlePassPremiumRewards.GetValueOrDefault(tier);

    public void ClearSavedBattlePassRewards()
    {
        m_battlePassPremiumRewards.Clear();
        Empty(m_battlePassRewards);
    }

    /// <summary>Starts a season from nothing; index -1 stands for no season.</summary>
    public void ResetBattlePassSeason(int seasonIndex, long endTime, bool resetCheatTime)
    {
        // Must come first: it replaces the seasonal object, so an end time set earlier would be
        // lost.
        ClearSeason(seasonIndex);
        m_battlePassSeasonal.m_endTime = endTime;
        // Cleared before the day restarts below, because the day's start is computed from
        // BattlePassNow, which includes this offset.
        if (resetCheatTime)
            m_battlePassCheatTime = 0;
        // Going through the setter, not the field, also empties the chest queue when the old
        // season had a premium pass.
        SetBattlePassPremiumUnlocked(false);
        ResetPremiumBattlePassLastDay();
        MarkChanged();
    }

    public long GetBattlePassLastDayStartTime() => m_battlePassLastDayStartTime;
    public bool GetPremiumBattlePassFreeArena() => m_premiumBattlePassFreeArena;
    public void UsePremiumBattlePassFreeArena() => Store(ref m_premiumBattlePassFreeArena, false);
    public void RestorePremiumBattlePassFreeArena() => Store(ref m_premiumBattlePassFreeArena, true);

    /// <summary>Starts the battle pass's day, with the premium pass's free arena match available.</summary>
    public void ResetPremiumBattlePassLastDay()
    {
        m_battlePassLastDayStartTime = GetUtcDayStartTime(BattlePassNow);
        m_premiumBattlePassFreeArena = true;
    }

    /// <summary>
    /// The free match comes back only through this call, since its getter doesn't look at the time.
    /// </summary>
    public void UpdateBattlePassLastDay()
    {
        // The stored start is the beginning of a UTC day, so the day rolls over once more than a
        // full day has passed; at exactly SecondsPerDay it still holds.
        if (BattlePassNow - m_battlePassLastDayStartTime <= SecondsPerDay)
            return;

        ResetPremiumBattlePassLastDay();
        MarkChanged();
    }

    public long GetLastBattlePassPremiumReminderTime() => m_lastBattlePassPremiumReminderTime;
    public void SetLastBattlePassPremiumReminderTime(long time) => Change(ref m_lastBattlePassPremiumReminderTime, time);

    public bool GetBattlePassPremiumShownPopupOnStartup() => m_lastBattlePassPremiumShownPopupOnStartup;

    public void SetBattlePassPremiumShownPopupOnStartup(bool value) =>
        Change(ref m_lastBattlePassPremiumShownPopupOnStartup, value);

    /// <summary>
    /// The rarity is kept as a number, so renumbering its enum would change what saved rewards
    /// mean.
    /// </summary>
    static BattlepassRewardSaveData Drawn(int tier, BattlePassReward reward) =>
        new() { m_tier = tier, m_rarity = (int)reward.m_rarity, m_id = reward.m_intId, m_stringId = reward.m_stringId };

    ChallengePeriodSaveData? ChallengesOf(ChallengeTimePeriod period) => period switch
    {
        ChallengeTimePeriod.Daily => m_battlePassDaily,
        ChallengeTimePeriod.Weekly => m_battlePassWeekly,
        ChallengeTimePeriod.Seasonal => m_battlePassSeasonal,
        _ => null,
    };

    /// <summary>Queueing chests is a premium privilege, so losing a pass empties the queue.</summary>
    void SetPremium(ref bool unlocked, bool value)
    {
        // Change runs first, so the flag already holds the new value when the chests are unqueued.
        // Setting false on a pass that is already locked leaves the queue alone.
        if (Change(ref unlocked, value) && !value)
            UnqueueAllChests();
    }

    /// <summary>
    /// Leaves the premium flag, cheat offset and day to ResetBattlePassSeason. The period objects
    /// are replaced, so a challenge list fetched earlier keeps its old entries, while the reward
    /// sets are emptied in place and callers holding one see it empty.
    /// </summary>
    void ClearSeason(int seasonIndex)
    {
        m_battlePassSeasonIndex = seasonIndex;
        m_battlePassXP = 0;
        m_battlePassDaily = new();
        m_battlePassWeekly = new();
        m_battlePassSeasonal = new();
        m_claimedBattlePassRewards.Clear();
        m_claimedBattlePassPremiumRewards.Clear();
        m_battlePassRewards.Clear();
        m_battlePassPremiumRewards.Clear();
    }
}
