using System.Globalization;
using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// Runs the weekly leagues, in which the player and 49 others of a tier are ranked by the coins they earn.
/// Real players come from the leaderboard service, and simulated ones fill the free places.
/// </summary>
public sealed partial class OnlineLeaguesManager : ProcessSingleton<OnlineLeaguesManager>
{
    public const int MAX_FAKE_COMPETITORS_IN_LEAGUE = 49;
    public const int TOTAL_COMPETITORS_IN_LEAGUE = 50;
    public const int NR_OF_LEAGUE_TIERS = 14;

    const int SecondsBetweenRequests = 1200;

    public readonly LeaguesConfig m_offlineConfig = ConfigAsset.Require<LeaguesConfig>("Armory/LeaguesConfig");

    /// <summary>The real players of the last answer, for the report of who was promoted.</summary>
    public readonly List<JObject> m_RealCompetitors = [];

    List<OnlineLeagueCompetitor> m_competitors = [];
    SummoraLBManager? m_service;
    int lastPosition;
    long cooldown = Now;
    OnlineLeagueLBAction m_LeagueUpdateAction;
    string m_updateLeagueId = "";

    enum OnlineLeagueLBAction
    {
        None,
        BuildOnline,
        BuildOffline,
    }

    static PlayerProfile Profile => PlayerProfile.Instance;
    static long Now => CTime.GetUtcSeconds();

    public LeaguesConfig GetConfig() => m_offlineConfig;

    /// <summary>Everybody but the player, highest score first. Empty until the service has answered or failed.</summary>
    public List<OnlineLeagueCompetitor> GetCompetitors() => m_competitors;
    public void SetCompetitors(List<OnlineLeagueCompetitor> competitors) => m_competitors = competitors;

    /// <summary>A place for the league's side button to show instead of the one it works out; -1 for none.</summary>
    public static int s_placeToShow = -1;

    public int GetLastPosition() => lastPosition;
    public void SetLastPosition(int position) => lastPosition = position;

    /// <summary>
    /// The standings have shown the player at <paramref name="position"/>: the side button shows that place, and the next
    /// showing climbs from it; kept on this device.
    /// </summary>
    public void KeepShownPosition(int position)
    {
        lastPosition = position;
        s_placeToShow = position;
        Save.Instance.SetLastLeagueIndex(position);
        Save.Instance.SaveJson();
    }

    public bool LeagueInfoError() => m_leagueTiers.Count < NR_OF_LEAGUE_TIERS;
    public bool CompetitorInfoError() => m_competitors.Count < MAX_FAKE_COMPETITORS_IN_LEAGUE;

    /// <summary>Counted from 0. The player wins a tie.</summary>
    public int GetPlayerPosition(long playerScore, List<OnlineLeagueCompetitor> competitors) =>
        competitors.TakeWhile(competitor => competitor.scoreLong > playerScore).Count();

    public void Update()
    {
        var service = Connect();
        ReadPeriodsOnceArrived();

        var action = m_LeagueUpdateAction;
        m_LeagueUpdateAction = OnlineLeagueLBAction.None;
        if (action == OnlineLeagueLBAction.BuildOnline)
            BuildOnlineCompetitorList(service.GetLeaderboardPage(m_updateLeagueId));
        else if (action == OnlineLeagueLBAction.BuildOffline)
            BuildOfflineCompetitorList();
    }

    public void UpdateLeagueScore(long score)
    {
        if (long.TryParse(Profile.GetSavedLeagueId(), CultureInfo.InvariantCulture, out long startTime))
            RankScore.PostLeague(score, Profile.GetLeague(), startTime);
    }

    /// <summary>Asks for the standings, at most every twenty minutes.</summary>
    public void UpdateCompetitorScore()
    {
        if (CompetitorInfoError() || LeagueInfoError() || Now - cooldown < SecondsBetweenRequests)
            return;

        cooldown = Now;
        Connect().GetLeaderboardEntry(PeriodId, TOTAL_COMPETITORS_IN_LEAGUE);
    }

    /// <summary>Asks for the standings now, as the menu opens or when the league is opened without them. A player without a
    /// league joins the current one.</summary>
    public void GetLedBord()
    {
        if (Profile.GetSavedLeagueId() == "")
            JoinCurrentLeague();
        Connect().GetLeaderboardEntry(PeriodId, TOTAL_COMPETITORS_IN_LEAGUE);
    }

    public void UpdateLeaderboard(string leaderboardId) => RebuildNextFrame(leaderboardId, OnlineLeagueLBAction.BuildOnline);

    public void LeaderboardError(string leaderboardId, int errorCode) =>
        RebuildNextFrame(leaderboardId, OnlineLeagueLBAction.BuildOffline);

    public void BuildOnlineCompetitorList(LeaderboardPage? page)
    {
        if (page != null)
            BuildCompetitorList(page.Data.FindAll(row => !EqualCompetitor(row, page.MyEntry)));
    }

    public void BuildOfflineCompetitorList() => BuildCompetitorList([]);

    public static bool EqualCompetitor(Entry? a, Entry? b) =>
        a != null && b != null && (a.DisplayName, a.Id, a.Score) == (b.DisplayName, b.Id, b.Score);

    /// <summary>The notice of the leagues' update was shown, which it is once; the profile is kept.</summary>
    public void LeaguesUpdateShown()
    {
        Profile.LeaguesUpdatePopupWasShown();
        Profile.SaveJson();
    }

    protected override void OnInstanceCreated()
    {
        foreach (var (index, league) in m_offlineConfig.Leagues.Index()
            .Where(tier => tier.Item.DisplayName == Str.UNDEFINED_STRING))
            GameDebug.LogError($"LeaguesConfig: Undefined string id DisplayNameString({index})[{league.DisplayNameString}]!");

        ReadPeriodsOnceArrived();
        CreateOfflineConfig();
        if (!LoadCompetitors())
        {
            ResetCompetitors();
            SaveCompetitors();
        }
    }

    /// <summary>Subscribes on first need: earning coins creates this manager, and must not start the online flow.</summary>
    SummoraLBManager Connect()
    {
        if (m_service == null)
        {
            m_service = OnlineManager.Instance.LeaderboardsManager;
            m_service.RegisterLeaderboardUpdatedCallback(UpdateLeaderboard);
            m_service.RegisterLeaderboardErrorCallback(LeaderboardError);
        }
        return m_service;
    }

    void JoinCurrentLeague()
    {
        Profile.SetSavedLeagueId(PeriodId);
        Profile.SaveJson();
    }

    void RebuildNextFrame(string leaderboardId, OnlineLeagueLBAction action)
    {
        if (leaderboardId == PeriodId || leaderboardId == Profile.GetSavedLeagueId())
            (m_updateLeagueId, m_LeagueUpdateAction) = (leaderboardId, action);
    }

    /// <summary>
    /// The league fills once the chest-and-upgrades tutorial is done, or once the trophy road opened the league before it:
    /// a player who reaches the league by any road finds its standings.
    /// </summary>
    static bool IsLeagueReached => Profile.IsGachaUpgradesTutorialDone() || FeaturesUnlockManager.Instance.IsLeagueUnlocked();

    void BuildCompetitorList(List<Entry> realPlayers)
    {
        if (!IsLeagueReached)
            return;

        var simulated = m_simulation.Users
            .Take(MAX_FAKE_COMPETITORS_IN_LEAGUE - realPlayers.Count)
            .Select((user, index) => OnlineLeagueCompetitor.Simulated(user, seed: index + (int)Now));
        m_competitors =
            [.. realPlayers.Select(OnlineLeagueCompetitor.Real).Concat(simulated).OrderByDescending(row => row.scoreLong)];
        lastPosition = GetPlayerPosition(Profile.GetLeagueScore(), m_competitors);
    }
}
