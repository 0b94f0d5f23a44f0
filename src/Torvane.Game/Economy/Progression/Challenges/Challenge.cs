namespace Torvane.Economy;

/// <summary>How long a list of challenges lasts.</summary>
public enum ChallengeTimePeriod
{
    Daily,
    Weekly,
    Seasonal,
    Length,
}

/// <summary>How far a challenge has come.</summary>
public enum ChallengeStatus
{
    /// <summary>A premium challenge while the premium track is not bought.</summary>
    Locked,

    Doing,
    Done,

    /// <summary>Its XP has been credited.</summary>
    Claimed,
}

/// <summary>A battle-pass challenge in play.</summary>
public sealed class Challenge
{
    public ChallengeStatus m_status = ChallengeStatus.Done;

    /// <summary>The lowest arena, counted from 1, whose matches count.</summary>
    public int m_minArena = 1;

    public ChallengeType m_type = ChallengeType.Length;
    public long m_currentValue;
    public int m_targetValue;
    public int m_rewardedXP;
    public bool m_isPremium;

    /// <summary>The challenge's entry in the name and description tables of <see cref="ChallengesManager"/>.</summary>
    public int GetChallengeTextIndex() => 2 * (int)m_type + (m_minArena > 2 ? 1 : 0);
}
