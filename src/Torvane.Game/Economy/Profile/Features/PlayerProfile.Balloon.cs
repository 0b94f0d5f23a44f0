namespace Torvane.Economy;

// The token balloon of the semi-automatic rounds stays away for a while once enough tokens were taken from it.
public partial class PlayerProfile
{
    const int BalloonTokensBeforeCooldown = 2;
    const int BalloonCooldownSeconds = 12 * SecondsPerHour;

    /// <summary>Profile seconds at which the cooldown started; 0 when there is none.</summary>
    long m_lastHCBalloonSpawnTime;

    int m_earnedHCBalloons;

    public long GetLastHCBalloonSpawnTime() => m_lastHCBalloonSpawnTime;
    public bool CanSpawnHCBalloon() => GetHCBalloonCooldown() <= 0;

    /// <summary>Seconds left of the cooldown; negative once it is over.</summary>
    public long GetHCBalloonCooldown() =>
        m_lastHCBalloonSpawnTime < 1 ? 0 : m_lastHCBalloonSpawnTime + BalloonCooldownSeconds - ProfileSeconds;

    public void SetLastHCBalloonSpawnTime(int earnedHC)
    {
        Increase(ref m_earnedHCBalloons, earnedHC);
        if (m_earnedHCBalloons <= BalloonTokensBeforeCooldown)
            return;

        m_earnedHCBalloons = 0;
        m_lastHCBalloonSpawnTime = ProfileSeconds;
    }

    public void ResetHCBalloonSpawnTime()
    {
        m_earnedHCBalloons = 0;
        Store(ref m_lastHCBalloonSpawnTime, 0);
    }
}
