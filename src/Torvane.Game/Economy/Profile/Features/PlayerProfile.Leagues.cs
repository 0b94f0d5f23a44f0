using Torvane.Debugging;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>
    /// How many rewarded leagues are remembered. Only the saved league can be rewarded, and a rewarded one is never saved
    /// again, so the older ids only made the document grow week after week.
    /// </summary>
    const int RememberedRewardedLeagues = 10;

    int m_league = -1;
    int m_leagueStartTime;
    long m_leagueScore;
    string m_leagueId = "";
    List<string> m_rewardedLeagues = [];

    /// <summary>Empty while the league tiers have not arrived.</summary>
    string CurrentLeagueLeaderboard =>
        OnlineLeaguesManager.Instance.m_leagueTiers.ElementAtOrDefault(m_league)?.details.Tournament.Leaderboard.Name ?? "";

    public int GetLeague() => m_league;
    public bool IsInFirstLeague() => m_league == 0;
    public long GetLeagueScore() => m_leagueScore;
    public long GetLeagueStartTime() => m_appStartTime + m_leagueStartTime;

    public string GetSavedLeagueId() => m_leagueId;
    public void SetSavedLeagueId(string id) => Store(ref m_leagueId, id);

    /// <summary>Counted as a change by the <see cref="ResetLeague"/> that follows.</summary>
    public void IncLeague()
    {
        if (m_league < OnlineLeaguesManager.Instance.m_leagueTiers.Count - 1)
            m_league++;
    }

    /// <summary>Counted as a change by the <see cref="ResetLeague"/> that follows.</summary>
    public void DecLeague()
    {
        if (m_league > 0)
            m_league--;
    }

    /// <summary>Starts a new league period in the current tier.</summary>
    public void ResetLeague()
    {
        Store(ref m_leagueScore, 0);
        if (CurrentLeagueLeaderboard is { Length: > 0 } id)
            SetSavedLeagueId(id);

        OnlineLeaguesManager.Instance.GenerateCompetitorScore(m_league);
        OnlineLeaguesManager.Instance.UpdateCompetitorScore();
        CheatsPopupMainMenu.cheatLeagueEnd = false;
    }

    public bool IsLeagueRewarded(string id) => m_rewardedLeagues.Contains(id);

    /// <summary>
    /// Forgets the saved league once its rewards have been paid, and keeps the profile; tells whether it had been paid, so
    /// that its end is not shown.
    /// </summary>
    public bool ForgetRewardedLeague()
    {
        if (!IsLeagueRewarded(m_leagueId))
            return false;

        SetSavedLeagueId("");
        SaveJson();
        return true;
    }

    public bool TryAddLeagueRewarded(string id)
    {
        if (IsLeagueRewarded(id))
            return false;

        Append(m_rewardedLeagues, id);
        if (m_rewardedLeagues.Count > RememberedRewardedLeagues)
            m_rewardedLeagues.RemoveRange(0, m_rewardedLeagues.Count - RememberedRewardedLeagues);
        return true;
    }

    static bool IsLeagueWindowOpen()
    {
        var leagues = OnlineLeaguesManager.Instance;
        long now = CTime.GetUtcSeconds();
        return CTime.GetUtcSeconds(leagues.leaguesStartTime) <= now && now < CTime.GetUtcSeconds(leagues.leaguesEndTime);
    }
}
