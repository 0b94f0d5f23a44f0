/*
 * Keeps the profile's state for the time-limited events: score attack, blackjack, survival,
 * hunting and the UA minigame. The getters of whole records hand out the live object, so an edit
 * by the caller is in the profile at once, while single numbers go by ref through helpers shared
 * with the rest of the class. Survival's Update does more than count the change: it reads the
 * edited record to raise the best result, so it must run after stage and wave are written. Nothing
 * here calls SaveJson, so writing the profile out is left to the caller.
 */
namespace Torvane.Economy;

// The managers of the time-limited events edit these records in place, then call the matching Update to count the change.
public partial class PlayerProfile
{
    ScoreAttackManager.ScoreAttackPlayerInfo m_scoreAttackPlayerInfo = new();
    ScoreAttackManager.ScoreAttackPlayerInfo m_scoreAttackPlayerInfoPremium = new();
    int m_scoreAttackEventIndex;
    int m_scoreAttackTickets;
    int m_scoreAttackTicketsPremium;
    long m_scoreAttackCheatTime;

    BlackjackTLEManager.BlackjackPlayerInfo m_blackjackPlayerInfo = new();
    BlackjackTLEManager.BlackjackPlayerInfo m_blackjackPlayerInfoPremium = new();
    int m_blackjackEventIndex;
    long m_blackjackCheatTime;

    SurvivalTLEManager.SurvivalPlayerInfo m_survivalPlayerInfo = new();
    /// <summary>
    /// Kept outside the survival record, so a record that goes back to a lower stage leaves the
    /// best result standing. The wave belongs to this stage and may be lower than one reached in an
    /// earlier stage.
    /// </summary>
    int m_survivalMaxStageRecord;
    int m_survivalMaxWaveRecord;
    long m_survivalCheatTime;

    HuntingIntroTLEManager.HuntingPlayerInfo m_huntingIntroPlayerInfo = new();
    /// <summary>
    /// Shares one Update method and one cheat time with the intro's record.
    /// </summary>
    HuntingIntroTLEManager.HuntingPlayerInfo m_huntingTlePlayerInfo = new();
    long m_huntingIntroCheatTime;

    long m_uaMinigameLastTimePlayed;
    long m_uaMinigameCheatTime;

    /// <summary>
    /// Regular and premium play have separate records and tickets, but share the event index and
    /// the cheat time.
    /// </summary>
    public ScoreAttackManager.ScoreAttackPlayerInfo GetScoreAttackPlayerInfo(bool isPremium) =>
        isPremium ? m_scoreAttackPlayerInfoPremium : m_scoreAttackPlayerInfo;

    public void UpdateScoreAttackPlayerInfo() => MarkChanged();
    public int GetScoreAttackEventIndex() => m_scoreAttackEventIndex;
    public void IncScoreAttackEventIndex() => Increase(ref m_scoreAttackEventIndex);
    public int GetScoreAttackTickets() => m_scoreAttackTickets;
    public void AddScoreAttackTickets(int value) => AddFloored(ref m_scoreAttackTickets, value);
    public int GetScoreAttackTicketsPremium() => m_scoreAttackTicketsPremium;
    public void AddScoreAttackTicketsPremium(int value) => AddFloored(ref m_scoreAttackTicketsPremium, value);
    public long GetScoreAttackCheatTime() => m_scoreAttackCheatTime;
    public void ResetScoreAttackCheatTime() => Change(ref m_scoreAttackCheatTime, 0);

    public BlackjackTLEManager.BlackjackPlayerInfo GetBlackjackPlayerInfo(bool isPremium) =>
        isPremium ? m_blackjackPlayerInfoPremium : m_blackjackPlayerInfo;

    public void UpdateBlackjackPlayerInfo() => MarkChanged();
    public int GetBlackjackEventIndex() => m_blackjackEventIndex;
    public void IncBlackjackEventIndex() => Increase(ref m_blackjackEventIndex);
    public long GetBlackjackCheatTime() => m_blackjackCheatTime;
    public void ResetBlackjackCheatTime() => Change(ref m_blackjackCheatTime, 0);

    public SurvivalTLEManager.SurvivalPlayerInfo GetSurvivalPlayerInfo() => m_survivalPlayerInfo;
    public int GetSurvivalMaxStageRecord() => m_survivalMaxStageRecord;
    public int GetSurvivalMaxWaveRecord() => m_survivalMaxWaveRecord;
    public bool HasReceivedSurvivalMultishotTutorialReward() => m_survivalPlayerInfo.receivedMultishotTutorialReward;
    public long GetSurvivalCheatTime() => m_survivalCheatTime;
    public void ResetSurvivalCheatTime() => Store(ref m_survivalCheatTime, 0);

    /// <summary>Also keeps the best stage, and the best wave within it.</summary>
    public void UpdateSurvivalPlayerInfo()
    {
        // Runs whether or not a record is beaten, because the caller has already edited the
        // survival record itself.
        MarkChanged();
        var reached = (m_survivalPlayerInfo.stage, m_survivalPlayerInfo.wave);
        // Tuples compare by stage first and by wave only on a tie. With a best of (5, 9), reaching
        // (6, 1) replaces it, while (4, 20) and an equal (5, 9) do not.
        if (reached.CompareTo((m_survivalMaxStageRecord, m_survivalMaxWaveRecord)) > 0)
            (m_survivalMaxStageRecord, m_survivalMaxWaveRecord) = reached;
    }

    public HuntingIntroTLEManager.HuntingPlayerInfo GetHuntingIntroPlayerInfo() => m_huntingIntroPlayerInfo;
    public HuntingIntroTLEManager.HuntingPlayerInfo GetHuntingTlePlayerInfo() => m_huntingTlePlayerInfo;
    public void UpdateHuntingPlayerInfo() => MarkChanged();
    public long GetHuntingCheatTime() => m_huntingIntroCheatTime;
    public void ResetHuntingCheatTime() => Change(ref m_huntingIntroCheatTime, 0);

    public long GetUAMinigameLastTimePlayed() => m_uaMinigameLastTimePlayed;
    public void SetUAMinigameLastTimePlayed(long time) => Change(ref m_uaMinigameLastTimePlayed, time);
    public long GetUAMinigameCheatTime() => m_uaMinigameCheatTime;
    public void ResetUAMinigameCheatTime() => Store(ref m_uaMinigameCheatTime, 0);
}
