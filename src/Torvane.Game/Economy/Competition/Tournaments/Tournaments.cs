using Newtonsoft.Json.Linq;

namespace Torvane.Economy;

/// <summary>Runs the weekly tournaments.</summary>
[NotBuilt]
public sealed partial class Tournaments : ProcessSingleton<Tournaments>
{
    public int GetTiersCount() => 0;
    public bool AreTournamentsEnabled() => false;

    /// <summary>Null unless the current tournament has started, has not ended and is not about to start anew.</summary>
    public long? GetRunningStageRemainingTime() => null;

    public int GetRoundEndedNotificationTime() => -1;
    public int GetTournamentStartedNotificationTime() => -1;

    public TournamentConfig m_config = new();

    public List<JObject> m_RealCompetitors = [];

    public string GetTournamentId() => "";

    public bool IsTournamentActive() => false;
    public bool IsTournamentActive(string id) => false;
    public (int Result, int Score) GenerateMatchScore(int chanceToWin, int botType) => default;
    public void EndMatch(int points, int balance, bool submit) { }
    public Gacha.ChestType GetMatchChestType() => Gacha.Instance.GetNewChestDescription();
}
