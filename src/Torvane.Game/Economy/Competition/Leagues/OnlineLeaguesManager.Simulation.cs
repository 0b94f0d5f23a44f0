using Torvane.MP;

namespace Torvane.Economy;

// The simulated competitors, kept in the state file between runs.
public sealed partial class OnlineLeaguesManager
{
    public const string SAVE_FILE = "League.bin";
    public const int LEAGUE_FILE_VERSION = 2;

    static readonly StateFile s_file = new(SAVE_FILE, LEAGUE_FILE_VERSION);

    readonly LeagueSimulation m_simulation = new();

    public IReadOnlyList<FakeUser> FakeUsers => m_simulation.Users;

    static bool IsDuelServer => ServerManager.Get() != null;

    /// <summary>Draws a new set with no score.</summary>
    public void ResetCompetitors() => m_simulation.Reset(Profile.IsInFirstLeague());

    /// <summary>
    /// Brings the scores up to now at the pace of that tier, unless they are less than ten minutes old, and ranks the
    /// standings again by them.
    /// </summary>
    public bool GenerateCompetitorScore(int league)
    {
        if (!m_simulation.Step(Now - GetStartTime(), m_offlineConfig.Leagues[league].CompetitorMaxScorePerDay))
            return false;
        SaveCompetitors();
        RankCompetitors();
        return true;
    }

    /// <summary>Highest score first, ties in the order they stood; the list stays the one that the screens hold.</summary>
    void RankCompetitors()
    {
        List<OnlineLeagueCompetitor> ranked = [.. m_competitors.OrderByDescending(row => row.scoreLong)];
        m_competitors.Clear();
        m_competitors.AddRange(ranked);
    }

    public bool SaveCompetitors() => !IsDuelServer && s_file.Write(m_simulation.Write);

    /// <summary>A league that ended while the leagues are locked starts again quietly, with new competitors.</summary>
    public void RestartLockedLeague()
    {
        ResetCompetitors();
        SaveCompetitors();
        int position = GetLastPosition();
        Profile.ResetLeague();
        Profile.SaveJson();
        Save.Instance.SetLastLeagueIndex(position);
        Save.Instance.SaveJson();
    }

    /// <summary>Changes nothing unless the whole file is sound.</summary>
    public bool LoadCompetitors() => !IsDuelServer && s_file.Read(m_simulation.Read);

    /// <summary>A simulated competitor.</summary>
    public sealed class FakeUser(string name)
    {
        public readonly string name = name;
        public readonly string faceType = ProfilePictureManager.GetRandomFaceTypeFromName(name);
        public float scoreFloat;

        /// <summary>The least effort that it makes while active.</summary>
        public byte minRand;

        /// <summary>One bit for each cell of the week.</summary>
        public ulong mask;

        public int scoreInt => (int)Math.Round((double)scoreFloat);

        /// <summary>Rounded half to even; an infinite score, which a sound file never holds, counts as the lowest.</summary>
        public long scoreLong => double.IsPositiveInfinity(scoreFloat) ? long.MinValue : (long)Math.Round((double)scoreFloat);

        public bool IsActive(int cell) => ((mask >> cell) & 1) != 0;
    }
}
