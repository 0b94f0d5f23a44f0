using Newtonsoft.Json.Linq;
using Quillary;

namespace Torvane.Economy;

/// <summary>Posts the player's score to one of the server's rankings. The reply is ignored: the next post replaces it.</summary>
static class RankScore
{
    public static void PostTournament(int score, int tier, long startTime) =>
        PostToGroup("mTournamentPlayerInfo", score, tier, startTime);

    public static void PostLeague(long score, int tier, long startTime) => PostToGroup("leagueScore", score, tier, startTime);

    public static void PostHallOfFame(int trophies) =>
        Post(new() { ["score"] = trophies, ["rankName"] = "hofTrophiesRank", ["branch"] = "0", ["startTime"] = 0 });

    static void PostToGroup(string rankName, long score, int tier, long startTime) =>
        Post(new() { ["score"] = score, ["branch"] = $"{tier}", ["startTime"] = startTime, ["rankName"] = rankName });

    static void Post(JObject body)
    {
        body["platform"] = QYSdkMgr.getInstance().platform;
        string url = QYSdkMgr.PlayerUrl(QYConstanst.GamePostRankScore);
        QYHttpUtil.GetInstance().Post(url, body.ToString(Newtonsoft.Json.Formatting.None));
    }
}
