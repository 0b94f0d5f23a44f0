namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>Whether each milestone's reward was collected.</summary>
    List<bool> m_hofRewardsStatus = [];

    List<TournamentModifiers.Type> m_hofModifiers = [];
    long m_lastHOFResetTime;
    long m_hofCheatTime;

    public long GetHOFCheatTime() => m_hofCheatTime;
    public void ResetHOFCheatTime() => Store(ref m_hofCheatTime, 0);

    public long GetLastHOFResetTime() => m_lastHOFResetTime;
    public void SetLastHOFResetTime(long time) => Change(ref m_lastHOFResetTime, time);

    public List<TournamentModifiers.Type> GetHOFModifiers() => m_hofModifiers;

    /// <summary>What this player brings to a match of that kind: the tournament's modifiers, or the hall of fame's.</summary>
    public TournamentModifiers.Type[] GetModifiersAt(TournamentModifiers.ModifierLocation location) => location switch
    {
        TournamentModifiers.ModifierLocation.Tournament => [.. m_tournamentPlayerInfo?.currentModifiers ?? []],
        TournamentModifiers.ModifierLocation.HOFArena => [.. m_hofModifiers ?? []],
        _ => [],
    };

    public void SetHOFModifers(IEnumerable<TournamentModifiers.Type>? modifiers) =>
        Store(ref m_hofModifiers, [.. modifiers ?? []]);

    public void ResizeHOFRewardsStatusArray(int size)
    {
        if (size < m_hofRewardsStatus.Count)
            GameDebug.LogError("Cannot shrink HOF rewards status array!");
        else if (size > m_hofRewardsStatus.Count)
            Store(ref m_hofRewardsStatus, Padded(m_hofRewardsStatus, size));
    }

    /// <summary>A milestone beyond the recorded ones is not collected yet; asking changes nothing.</summary>
    public bool IsHOFRewardCollected(int index)
    {
        if (index < 0)
            GameDebug.LogError($"HOF Reward index {index} outside available range 0 - {m_hofRewardsStatus.Count - 1}");
        return index < 0 || index < m_hofRewardsStatus.Count && m_hofRewardsStatus[index];
    }

    public void SetHOFRewardCollected(int index)
    {
        if (ReachHOFReward(index))
            Store(ref Entry(m_hofRewardsStatus, index), true);
    }

    /// <summary>
    /// Collects the milestones of <paramref name="rewards"/>, by their index, in one transaction for the menu to grant, and
    /// keeps the profile; nothing when there are none.
    /// </summary>
    public void HallOfFame_Claim(IReadOnlyList<(int Index, PendingReward Reward)> rewards)
    {
        if (rewards.Count == 0)
            return;
        var transaction = new PendingTransaction { type = PendingTransactionType.HallOfFame };
        foreach (var (index, reward) in rewards)
        {
            transaction.rewards.Add(reward);
            SetHOFRewardCollected(index);
        }
        AddOfflineTransaction(transaction);
        SaveJson();
    }

    public void ResetHOFRewardsStatus() => Store(ref m_hofRewardsStatus, Padded<bool>([], m_hofRewardsStatus.Count));

    /// <summary>The last collected reward, counted from 1; 0 when none is.</summary>
    public int GetHOFTrackingMaxRewardUnlockedIndex() => m_hofRewardsStatus.LastIndexOf(true) + 1;

    /// <summary>Grows the list to hold the index; false for a negative one.</summary>
    bool ReachHOFReward(int index)
    {
        if (index < 0)
            GameDebug.LogError($"HOF Reward index {index} outside available range 0 - {m_hofRewardsStatus.Count - 1}");
        else if (index >= m_hofRewardsStatus.Count)
            ResizeHOFRewardsStatusArray(index + 1);
        return index >= 0;
    }
}
