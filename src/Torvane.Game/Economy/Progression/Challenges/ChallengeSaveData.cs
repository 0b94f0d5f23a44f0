namespace Torvane.Economy;

/// <summary>The saved progress of one battle-pass challenge.</summary>
public sealed class ChallengeSaveData
{
    public ChallengeType m_challengeType = ChallengeType.Length;
    public long m_currentValue = -1;
    public bool m_isClaimed;
}

/// <summary>A finished challenge of an earlier period, as the profile document can hold it.</summary>
public sealed class PastChallengeSave
{
    public ChallengeType m_type = ChallengeType.Length;
    public long m_currentValue;
    public int m_targetValue;
    public int m_rewardedXP;
    public bool m_isPremium;
    public bool m_isClaimed;
}
