using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>A board whose rows come from the leaderboard service, one request at a time.</summary>
public abstract class ServiceLeaderboard
{
    public const long LEADERBOARD_REFRESH_TIME = 600;

    /// <summary>Seconds before a failed request is repeated. The owners ask every frame.</summary>
    public const long RETRY_TIME = 30;

    public readonly string leaderboardName;

    readonly SummoraLBManager m_service = OnlineManager.Instance.LeaderboardsManager;
    bool m_requestInProgress;
    long m_lastLeaderboardGetTime;
    long? m_lastFailureTime;

    protected ServiceLeaderboard(string name)
    {
        leaderboardName = name;
        m_service.RegisterLeaderboardUpdatedCallback(OnLeaderboardUpdated);
        m_service.RegisterLeaderboardErrorCallback(OnLeaderboardError);
    }

    protected abstract long Now { get; }

    /// <summary>How many rows to ask for.</summary>
    protected abstract int Limit { get; }

    /// <summary>What the log calls this board.</summary>
    protected abstract string Kind { get; }

    public void UnregisterFromLeaderboardManager()
    {
        m_service.UnRegisterLeaderboardUpdatedCallback(OnLeaderboardUpdated);
        m_service.UnRegisterLeaderboardErrorCallback(OnLeaderboardError);
    }

    public bool HasOnlineData() => m_lastLeaderboardGetTime > 0;

    public bool ShouldRefreshLeaderboard() =>
        !m_requestInProgress
        && (m_lastFailureTime is not { } failed || Math.Abs(Now - failed) > RETRY_TIME)
        && (!HasOnlineData() || Now - m_lastLeaderboardGetTime > LEADERBOARD_REFRESH_TIME);

    public void StartRefresh()
    {
        m_requestInProgress = true;
        m_service.GetLeaderboardEntry(leaderboardName, Limit);
    }

    public void OnLeaderboardUpdated(string leaderboardId)
    {
        if (leaderboardId != leaderboardName)
            return;

        m_requestInProgress = false;
        if (m_service.GetLeaderboardPage(leaderboardName) is not { } page)
            return;

        m_lastLeaderboardGetTime = Now;
        string playerId = OnlineManager.Instance.ProfileManager.GetAldID();
        Accept(page, page.Data.FindAll(row => row.Id != playerId));
    }

    public void OnLeaderboardError(string leaderboardId, int errorCode)
    {
        if (leaderboardId != leaderboardName)
            return;

        GameDebug.LogWarning($"Error retrieving {Kind} leaderboard {leaderboardId} - {errorCode}");
        m_requestInProgress = false;
        m_lastFailureTime = Now;
    }

    /// <summary>Takes over an answer; <paramref name="others"/> is its rows without the player's own.</summary>
    protected abstract void Accept(LeaderboardPage page, List<Entry> others);

    /// <summary>Whether a row is worth showing: its details are absent or readable.</summary>
    protected static bool IsReadable(Entry row) => !row.AdditionalData.TryGetValue("c", out var details) || details is JObject;

    protected static JObject? DetailsOf(Entry row) => row.AdditionalData.GetValueOrDefault("c") as JObject;

    /// <summary>The game server files the picture under "pic".</summary>
    protected static string PictureIn(JObject details) => (details["displayPictureType"] ?? details["pic"])?.ToString() ?? "";

    protected static int ScoreOf(Entry row) => int.CreateSaturating(row.Score);
}
