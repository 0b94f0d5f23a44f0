using Torvane.MP;

namespace Torvane.Economy;

// The simulated competitors. The week is cut into 64 cells, and each of them earns coins in the cells in which it is active.
public sealed partial class OnlineLeaguesManager
{
    public const string SAVE_FILE = "League.bin";
    public const int LEAGUE_FILE_VERSION = 2;

    const float COMPETITORS_ACTIVITY = 0.6666667f;
    const int COMPETITORS_RAND_MIN = 5;
    const int COMPETITORS_RAND_MAX = 25;
    const int MIN_REFRESH_TIME = 600;
    const int c_cellCount = 64;
    const int HighestMinimumEffort = 75;
    const int SecondsPerWeek = 604800;

    static readonly StateFile s_file = new(SAVE_FILE, LEAGUE_FILE_VERSION);

    List<FakeUser> m_fakeUsers = [];

    /// <summary>How many seconds of the period the scores cover.</summary>
    int m_refreshTime;

    int m_totalTime;
    int m_cellSize;

    public IReadOnlyList<FakeUser> FakeUsers => m_fakeUsers;

    static bool IsDuelServer => ServerManager.Get() != null;

    /// <summary>Draws a new set with no score.</summary>
    public void ResetCompetitors()
    {
        (m_refreshTime, m_totalTime, m_cellSize) = (0, SecondsPerWeek, SecondsPerWeek / c_cellCount);
        int lowestEffort = Profile.IsInFirstLeague() ? 0 : COMPETITORS_RAND_MIN;
        m_fakeUsers = [.. Enumerable.Range(0, MAX_FAKE_COMPETITORS_IN_LEAGUE).Select(_ =>
            new FakeUser(GeneratedNames.Instance.GetNewName())
            {
                minRand = (byte)Dice.Range(lowestEffort, HighestMinimumEffort + 1),
                mask = DrawActivity(),
            })];
    }

    /// <summary>Brings the scores up to now at the pace of that tier, unless they are less than ten minutes old.</summary>
    public bool GenerateCompetitorScore(int league)
    {
        int elapsed = (int)Math.Clamp(Now - GetStartTime(), 0, c_cellCount * m_cellSize - 1);
        m_refreshTime = Math.Min(m_refreshTime, elapsed);
        if (elapsed - m_refreshTime < MIN_REFRESH_TIME)
            return false;

        // Coins per active second and point of effort.
        float rate =
            m_offlineConfig.Leagues[league].CompetitorMaxScorePerDay / 24f / 60f / 60f / COMPETITORS_ACTIVITY / 0.875f / 100f;
        for (int cell = m_refreshTime / m_cellSize; cell <= elapsed / m_cellSize; cell++)
        {
            int seconds = Math.Min(elapsed, (cell + 1) * m_cellSize) - Math.Max(m_refreshTime, cell * m_cellSize);
            foreach (var user in m_fakeUsers.Where(user => user.IsActive(cell)))
                user.scoreFloat += rate * (Dice.Range(0, COMPETITORS_RAND_MAX + 1) + user.minRand) * seconds;
        }

        m_refreshTime = elapsed;
        SaveCompetitors();
        return true;
    }

    public bool SaveCompetitors() => !IsDuelServer && s_file.Write(writer =>
    {
        writer.Write(m_refreshTime);
        writer.Write(m_totalTime);
        writer.Write(m_cellSize);
        foreach (var user in m_fakeUsers)
        {
            writer.Write(user.name);
            writer.Write(user.scoreFloat);
            writer.Write(user.minRand);
            writer.Write(user.mask);
        }
    });

    /// <summary>Changes nothing unless the whole file is sound.</summary>
    public bool LoadCompetitors() => !IsDuelServer && s_file.Read(reader =>
    {
        var (refreshTime, totalTime, cellSize) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        List<FakeUser> users = [.. Enumerable.Range(0, MAX_FAKE_COMPETITORS_IN_LEAGUE).Select(_ =>
            new FakeUser(reader.ReadString())
            {
                scoreFloat = reader.ReadSingle(),
                minRand = reader.ReadByte(),
                mask = reader.ReadUInt64(),
            })];
        if (refreshTime < 0 || cellSize is < 1 or > SecondsPerWeek || users.Exists(user => !float.IsFinite(user.scoreFloat)))
            throw new InvalidDataException("A value is out of range.");

        (m_refreshTime, m_totalTime, m_cellSize, m_fakeUsers) = (refreshTime, totalTime, cellSize, users);
        return true;
    });

    static ulong DrawActivity()
    {
        ulong mask = (1UL << (int)MathF.Round(c_cellCount * COMPETITORS_ACTIVITY)) - 1;
        for (int swap = 0; swap < c_cellCount; swap++)
        {
            int p = Dice.Range(0, c_cellCount), q = Dice.Range(0, c_cellCount);
            ulong differ = ((mask >> p) ^ (mask >> q)) & 1;
            mask ^= (differ << p) | (differ << q);
        }
        return mask;
    }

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

        public bool IsActive(int cell) => ((mask >> cell) & 1) != 0;
    }
}
