using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>Runs the weekly leagues.</summary>
[NotBuilt]
public sealed partial class OnlineLeaguesManager : ProcessSingleton<OnlineLeaguesManager>
{
    public List<OnlineLeagueTier> m_leagueTiers = [];
    public DateTime leaguesStartTime;
    public DateTime leaguesEndTime;
    public bool LeagueInfoError() => true;
    public bool GenerateCompetitorScore(int league) => false;
    public void UpdateCompetitorScore() { }

    public List<JObject> m_RealCompetitors = [];

    public void Update(long now) { }

    public void UpdateLeagueScore(long score) { }
    public LeaguesConfig m_offlineConfig = new();
}
