/*
 * Posts leaderboard requests and turns each reply into a cached page or an error code.
 * GetLeaderboardEntry picks the path, group and competitor list by id, and Request posts them. A
 * readable success passes through TryReadEntries to Accept, which refills the competitors, caches
 * the page and calls the listeners. The tournament and league competitor lists belong to other
 * singletons and are changed in place. Register the callbacks before asking, since the outcome
 * comes only through them.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.Online;

/// <summary>Fetches the hall-of-fame, tournament and league leaderboards, and keeps the last page of each.</summary>
public sealed class SummoraLBManager
{
    public delegate void LeaderboardUpdated(string leaderboardId);

    public delegate void LeaderboardError(string leaderboardId, int errorCode);

    public const string HallOfFameId = "TV_Global_HallOfFame";

    /// <summary>The error code when no readable reply arrived. Otherwise it is the server's.</summary>
    public const int NoReply = -1;

    readonly Dictionary<string, CachedLeaderboard> m_cachedLeaderboards = [];
    LeaderboardUpdated? multicastDelegateLeaderboardUpdated;
    LeaderboardError? multicastDelegateLeaderboardError;

    public void RegisterLeaderboardUpdatedCallback(LeaderboardUpdated callback) =>
        multicastDelegateLeaderboardUpdated += callback;

    public void UnRegisterLeaderboardUpdatedCallback(LeaderboardUpdated callback) =>
        multicastDelegateLeaderboardUpdated -= callback;

    public void RegisterLeaderboardErrorCallback(LeaderboardError callback) => multicastDelegateLeaderboardError += callback;

    public void UnRegisterLeaderboardErrorCallback(LeaderboardError callback) => multicastDelegateLeaderboardError -= callback;

    /// <summary>
    /// Answers from the cache and sends nothing. Null means that no page of this id has been
    /// accepted yet; a failed request leaves the earlier page in place, and its age is not checked
    /// here.
    /// </summary>
    public LeaderboardPage? GetLeaderboardPage(string leaderboardId)
    {
        if (m_cachedLeaderboards.TryGetValue(leaderboardId, out var cached))
            return cached.leaderboardData;

        Log.Info("This leaderboard ID does not exist!\n");
        return null;
    }

    /// <summary>
    /// Asks for a board; one of the two callbacks follows. An id that is not the hall of fame's or the current tournament's
    /// means the player's league. The server decides how many rows it sends.
    /// </summary>
    public bool GetLeaderboardEntry(string leaderboardId, int limit)
    {
        var profile = PlayerProfile.Instance;
        var tournament = profile.GetTournamentPlayerInfo();
        if (leaderboardId == HallOfFameId)
        {
            Request(leaderboardId, "/hofTrophiesRank", group: null, competitors: []);
        }
        else if (leaderboardId == tournament.GetLeaderboardName())
        {
            Request(leaderboardId, "/mTournamentPlayerInfo", (profile.GetTournamentTier(), $"{tournament.startTime}"),
                Tournaments.Instance.m_RealCompetitors);
        }
        else
        {
            Request(leaderboardId, "/leagueScore", (profile.GetLeague(), profile.GetSavedLeagueId()),
                OnlineLeaguesManager.Instance.m_RealCompetitors);
        }
        return true;
    }

    static Entry ReadEntry(JToken item)
    {
        var avatar = item.Member("player_avatar");
        var hasPicture = avatar.Member("c").Member("pic")?.ToString() is { Length: > 0 };
        // Without a picture the whole avatar is replaced, not just its pic member, so
        // AdditionalData then holds only c with the default icon.
        var data = hasPicture ? avatar : new JObject { ["c"] = new JObject { ["pic"] = "icon_profile" } };
        return new Entry
        {
            Id = item.Member("playerId")?.ToString() ?? "",
            DisplayName = item.Member("name")?.ToString() ?? "",
            Score = (decimal?)item.Member("score") ?? 0,
            AdditionalData = data?.ToObject<Dictionary<string, JToken>>() ?? [],
        };
    }

    static List<Entry>? TryReadEntries(JToken? data)
    {
        try
        {
            // Data that is not an array gives an empty list, which still counts as success, and
            // elements that are not objects are skipped. One value that cannot be converted, such
            // as a score of "abc", turns the whole page into null.
            return [.. (data as JArray ?? []).OfType<JObject>().Select(ReadEntry)];
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    void Request(string id, string path, (int Branch, string StartTime)? group, List<JObject> competitors)
    {
        var body = new JObject { ["platform"] = QYSdkMgr.getInstance().platform };
        // Matches only when group is not null, so the hall of fame sends neither branch nor
        // startTime.
        if (group is var (branch, startTime))
        {
            body["branch"] = $"{branch}";
            body["startTime"] = startTime;
        }

        // Emptied before the request goes out, so the old competitors are not used while it runs
        // and a failure leaves the list empty.
        competitors.Clear();
        var url = QYSdkMgr.PlayerUrl(QYConstanst.GamehotTrophiesRankURL, path);
        QYHttpUtil.GetInstance().Post(url, body.ToString(Newtonsoft.Json.Formatting.None), (_, text) =>
        {
            var reply = QYReply.TryParse(text);
            // A success whose rows cannot be read reports NoReply, like an unreadable reply; only
            // a reply marked as failed passes on its own code.
            if (reply is { IsSuccess: true } && TryReadEntries(reply.Data) is { } entries)
                Accept(new LeaderboardPage { Id = id, Data = entries }, competitors);
            else
                multicastDelegateLeaderboardError?.Invoke(id, reply is { IsSuccess: false } ? reply.Code : NoReply);
        });
    }

    void Accept(LeaderboardPage page, List<JObject> competitors)
    {
        // Cleared again because two requests for one list can overlap, and the second reply would
        // otherwise append its rows to the first's.
        competitors.Clear();
        competitors.AddRange(page.Data.Select(entry => new JObject { ["promote"] = 0, ["playerId"] = entry.Id }));

        // The boards recognise the player's own row by the account id.
        page.MyEntry = page.Data.Find(entry => entry.Id == QYSdkMgr.getInstance().roleInfo.roleId);
        // Entry is a class, so the row inside page.Data changes too. The competitors were copied
        // above and keep the id that the server sent, so this must stay after the copy.
        page.MyEntry?.Id = OnlineManager.Instance.ProfileManager.GetAldID();

        // Stored before the callback, so a listener that calls GetLeaderboardPage gets this page.
        m_cachedLeaderboards[page.Id] = new(page, CTime.GetUtcSeconds(), CachedLeaderboard.State.dataReceived);
        multicastDelegateLeaderboardUpdated?.Invoke(page.Id);
    }
}
