using Newtonsoft.Json.Linq;
using Torvane.Online;
using static Torvane.Economy.Boosters;

namespace Torvane.Economy;

/// <summary>
/// Runs the weekly tournament: takes it over from the live events, and keeps the player's record, the simulated opponents and
/// the leaderboard going until the reward is claimed.
/// </summary>
public sealed partial class Tournaments : ProcessSingleton<Tournaments>
{
    const int SecondsPerDay = 86400;
    const int OPPONENTS_MIN_UPDATE_TIME = 300;

    static readonly BoosterType[] s_tournamentBoosters =
    [
        BoosterType.EvilEye, BoosterType.BlizzardVision, BoosterType.EagleEye, BoosterType.StarsVisor,
        BoosterType.Godrays, BoosterType.BubbleVision, BoosterType.Undead, BoosterType.SnowShot,
    ];

    public readonly TournamentConfig m_config = new();

    /// <summary>The real players of the last leaderboard answer, for the report of who was promoted.</summary>
    public readonly List<JObject> m_RealCompetitors = [];

    Leaderboard? leaderboard;
    TournamentOpponents? m_opponents;
    long opponentsRefreshTime;
    Action? m_onLeaderboardRefresh;

    static PlayerProfile Profile => PlayerProfile.Instance;
    static TournamentPlayerInfo Player => Profile.GetTournamentPlayerInfo();
    static long Now => GetCurrentTime();

    TournamentConfig.GenericConfig Rules => m_config.m_genericConfig;

    public static long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetTournamentCheatTime();

    public bool AreTournamentsEnabled() => FeaturesUnlockManager.Instance.IsTournamentsUnlocked();

    /// <summary>Counted from 1.</summary>
    public int GetUnlockedArena() => FeaturesUnlockManager.Instance.GetTournaments().ArenaId;

    /// <summary>The matches still to play in that arena before tournaments unlock.</summary>
    public int GetUnlockedMatches()
    {
        int arena = GetUnlockedArena() - 1;
        return FeaturesUnlockManager.Instance.GetTournaments().MatchIndex - Profile.GetWins(arena) - Profile.GetFails(arena);
    }

    /// <summary>Called whenever the main menu starts.</summary>
    public void Touch(Action? onLeaderboardRefresh)
    {
        m_onLeaderboardRefresh = onLeaderboardRefresh;
        DropUnreadableRecord();
        LoadTournaments();
        m_configVersion = m_tournaments.Count == 0 ? TOURNAMENT_CONFIG_VERSION_NEW : TOURNAMENT_CONFIG_VERSION_OLD;
        RefreshTournament();

        Unsubscribe();
        if (OnlineManager.HasInstance)
        {
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback += RefreshTournament;
            OnlineManager.Instance.SocialManager.vekEventsRefreshedCallback += RefreshTournament;
        }
    }

    /// <summary>
    /// A damaged or older profile may name a tier that the tables lack: its record is then as good as not loaded.
    /// </summary>
    void DropUnreadableRecord()
    {
        int tier = Player.difficulty;
        if ((uint)tier < (uint)Math.Min(m_config.m_botConfig.Length, m_config.m_difficultyConfig.Length))
            return;
        GameDebug.LogError($"Tournaments: the stored tournament is of tier {tier}, which does not exist; it is dropped.");
        ResetPlayerInfo();
    }

    /// <summary>Called every frame in the main menu.</summary>
    public void Update(Action? onUpdateOpponents)
    {
        string id = Player.tournamentId;
        if (id == "" || !AreTournamentsEnabled())
            return;

        // Rebuilds a tournament that the server no longer lists, so that its reward is not lost.
        GetTournamentInfo();
        if (IsTournamentEnded(id) && !CanClaimRewards(id))
        {
            ResetPlayerInfo();
            return;
        }

        if (IsTournamentActive(id) && GetLeaderboard() is { } board && board.ShouldRefreshLeaderboard())
            board.StartRefresh();
        UpdateEntries();
        UpdateOpponents(false, onUpdateOpponents);
    }

    /// <summary>Takes over the running or next live event. A new one ends the player's previous tournament.</summary>
    public void AddEventTournamentConfig()
    {
        if (!OnlineManager.HasInstance || OnlineManager.Instance.SocialManager.GetActiveTournamentEvent() is not { } live)
            return;

        var tournament = m_config.m_mainConfig.Find(known => known.id == live.vekEventData.Id);
        if (tournament == null)
            m_config.m_mainConfig.Add(tournament = new TournamentInfo { id = live.vekEventData.Id });
        tournament.banner = live.banner;
        tournament.rewardsIndex = live.rewardsIndex;
        tournament.startTime = CTime.GetUtcSeconds(live.vekEventData.StartDate);
        tournament.endTime = CTime.GetUtcSeconds(live.vekEventData.EndDate);
        tournament.duration[0] = tournament.endTime - tournament.startTime;
        tournament.currentBooster =
            s_tournamentBoosters[new CRandom((ulong)tournament.startTime).Range(s_tournamentBoosters.Length)];

        if (Player.tournamentId != "" && Player.tournamentId != tournament.id)
        {
            Player.endTime = Now;
            GetTournament(Player.tournamentId)?.endTime = Now;
        }
    }

    public void OnLeaderboardRefresh() => m_onLeaderboardRefresh?.Invoke();

    public Leaderboard? GetLeaderboard() => leaderboard ?? (Player.DoShowLeaderboard() ? InitLeaderboard() : null);

    public TournamentOpponents GetOpponents() => m_opponents ??= new TournamentOpponents(reset: false);

    /// <summary>Lets the simulated opponents play the matches that are due.</summary>
    public void UpdateOpponents(bool forceUpdate, Action? onChangedCallback)
    {
        var opponents = GetOpponents();
        if (!forceUpdate && Now - opponentsRefreshTime <= OPPONENTS_MIN_UPDATE_TIME)
            return;

        opponents.UpdateScores(onChangedCallback);
        opponentsRefreshTime = Now;
    }

    protected override void OnInstanceDestroyed()
    {
        DropLeaderboard();
        Unsubscribe();
    }

    void RefreshTournament()
    {
        AddEventTournamentConfig();
        RetireOldTournaments();
        if (IsTournamentJoined(GetTournamentId()))
            GetLeaderboard();
    }

    Leaderboard InitLeaderboard()
    {
        DropLeaderboard();
        var player = Player;
        leaderboard = new Leaderboard(
            Rules.leaderboardSize, player.stage, player.GetLeaderboardName(), player.promotionPosition, player.demotionPosition);
        leaderboard.Update();
        leaderboard.SubmitPlayerEntry();
        leaderboard.StartRefresh();
        return leaderboard;
    }

    void DropLeaderboard()
    {
        leaderboard?.UnregisterFromLeaderboardManager();
        leaderboard = null;
    }

    void Unsubscribe()
    {
        if (!OnlineManager.HasInstance)
            return;

        OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback -= RefreshTournament;
        OnlineManager.Instance.SocialManager.vekEventsRefreshedCallback -= RefreshTournament;
    }
}
