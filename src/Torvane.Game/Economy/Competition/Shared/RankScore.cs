using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// Posts the player's score to one of the server's rankings. A post is kept until the services have stored it, and a later
/// one of the same board replaces it (<see cref="RankPosts"/>).
/// </summary>
static class RankScore
{
    public static void PostTournament(int score, int tier, long startTime) =>
        PostToGroup("mTournamentPlayerInfo", score, tier, startTime);

    public static void PostLeague(long score, int tier, long startTime) => PostToGroup("leagueScore", score, tier, startTime);

    public static void PostHallOfFame(int trophies) =>
        Post(new() { ["score"] = trophies, ["rankName"] = "hofTrophiesRank", ["branch"] = "0", ["startTime"] = 0 });

    /// <summary>A stage's promotions, on the board's path; kept until stored, as a score is.</summary>
    public static void Report(string board, JObject report) =>
        OnlineManager.Instance.ProfileManager.RankPosts.Send(QYConstanst.GamehotTrophiesRankURL, "/" + board, report);

    static void PostToGroup(string rankName, long score, int tier, long startTime) =>
        Post(new() { ["score"] = score, ["branch"] = $"{tier}", ["startTime"] = startTime, ["rankName"] = rankName });

    static void Post(JObject body)
    {
        body["platform"] = QYSdkMgr.getInstance().platform;
        OnlineManager.Instance.ProfileManager.RankPosts.Send(QYConstanst.GamePostRankScore, "", body);
    }
}
