namespace Torvane.Economy;

/// <summary>Runs the card-game event.</summary>
[NotBuilt]
public sealed partial class BlackjackTLEManager : ProcessSingleton<BlackjackTLEManager>
{
    public (int m_initialLives, long m_duration) m_config;
    public void UpdateEndTime(BlackjackPlayerInfo info) => info.endTime = info.startTime + m_config.m_duration;
    public void OnBlackjackPremiumEntry() { }
    public bool IsEventJoined() => false;
    public bool m_returningFromArena;
    public BlackjackDifficulty GetDifficulty() => BlackjackDifficulty.Easy;
    public bool IsPremium;
    public int GetTargetScore() => 0;
    public partial class BlackjackPlayerInfo { public void EndMatch(bool isWin) { } }
}
