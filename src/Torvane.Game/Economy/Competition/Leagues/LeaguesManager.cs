using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// A weekly league of 49 simulated competitors with no online part, on a clock that the profile keeps. It has no tiers
/// of its own, no requests, no prizes and no popups: it stands beside <see cref="OnlineLeaguesManager"/> for a game
/// that runs without the leaderboard service. Its state file is its own, so the two never overwrite each other's.
/// </summary>
public sealed class LeaguesManager : ProcessSingleton<LeaguesManager>
{
    public const string SAVE_FILE = "OfflineLeague.bin";
    public const int LEAGUE_FILE_VERSION = OnlineLeaguesManager.LEAGUE_FILE_VERSION;
    public const int COMPETITORS_IN_LEAGUE = LeagueSimulation.COMPETITORS;

    static readonly StateFile s_file = new(SAVE_FILE, LEAGUE_FILE_VERSION);

    readonly string m_configFileName = "Armory/LeaguesConfig";
    readonly LeagueSimulation m_simulation = new();
    readonly LeaguesConfig m_config;

    public LeaguesManager() => m_config = ConfigAsset.Require<LeaguesConfig>(m_configFileName);

    static PlayerProfile Profile => PlayerProfile.Instance;

    public LeaguesConfig Config() => m_config;

    /// <summary>Highest score first, as of the last step.</summary>
    public List<OnlineLeaguesManager.FakeUser> GetCompetitors() => m_simulation.Users;

    /// <summary>Counted from 0; the player wins a tie.</summary>
    public int GetPlayerPosition(long playerScore)
    {
        int position = m_simulation.Users.FindIndex(competitor => competitor.scoreLong <= playerScore);
        return position < 0 ? COMPETITORS_IN_LEAGUE : position;
    }

    /// <summary>Seconds until the week that began at the profile's league start is over.</summary>
    public long GetRemainingTime() =>
        Profile.GetLeagueStartTime() + m_simulation.TotalTime - OnlineTime.Instance.GetTotalSeconds();

    public bool IsLeagueEnded() => GetRemainingTime() < 1;

    public bool IsLeagueUnlocked() => Profile.IsGachaUpgradesTutorialDone();

    /// <summary>The coin prize of a tier: its factor of the entry fee of the player's best arena.</summary>
    public int GetSoftCurrencyReward(int league)
    {
        int fee = Armory.Instance.GetArenaInfo(Profile.GetUnlockedArenas() - 1)?.entry_fee ?? 0;
        return (int)Math.Round((double)(fee * m_config.Leagues[league].SCRewardFactor));
    }

    public bool ResetCompetitors()
    {
        m_simulation.Reset(Profile.IsInFirstLeague());
        return true;
    }

    /// <summary>Brings the scores up to now at the pace of that tier, then ranks the competitors.</summary>
    /// <returns>False when the scores are less than ten minutes old.</returns>
    public bool GenerateCompetitorScore(int league)
    {
        long sinceStart = OnlineTime.Instance.GetTotalSeconds() - Profile.GetLeagueStartTime();
        if (!m_simulation.Step(sinceStart, m_config.Leagues[league].CompetitorMaxScorePerDay))
            return false;

        m_simulation.Users.Sort((a, b) => b.scoreFloat.CompareTo(a.scoreFloat));
        SaveCompetitors();
        return true;
    }

    public bool LoadCompetitors()
    {
        Log.Info($"Loading league: {SAVE_FILE} ...");
        return s_file.Read(m_simulation.Read);
    }

    public bool SaveCompetitors()
    {
        Log.Info($"Saving league: {SAVE_FILE} ...");
        return s_file.Write(m_simulation.Write);
    }

    protected override void OnInstanceCreated()
    {
        foreach (var (index, league) in m_config.Leagues.Index().Where(tier => tier.Item.DisplayName == Str.UNDEFINED_STRING))
            GameDebug.LogError($"LeaguesConfig: Undefined string id DisplayNameString({index})[{league.DisplayNameString}]!");

        if (!LoadCompetitors())
        {
            ResetCompetitors();
            SaveCompetitors();
        }
    }
}
