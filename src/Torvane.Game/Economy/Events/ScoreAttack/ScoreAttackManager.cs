namespace Torvane.Economy;

/// <summary>Runs the score-attack event.</summary>
[NotBuilt]
public sealed partial class ScoreAttackManager : ProcessSingleton<ScoreAttackManager>
{
    public static void UpdateEndTime(ScoreAttackPlayerInfo info) => info.endTime = info.startTime + 86_400;
    public void AddScoreAttackTickets(int count, bool isPremium) { }
    public bool IsEventJoined() => false;
    public bool IsPremium;
    public bool m_updateMessage, m_updateMessagePremium;
    public int GetNextRewardIndex(int score) => 0;
    public List<(Gacha.ChestType ChestType, int Score)> GetRewards() => [];
}
