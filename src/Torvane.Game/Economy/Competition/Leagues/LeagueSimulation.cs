namespace Torvane.Economy;

/// <summary>
/// The 49 simulated competitors of a league week and the clock of their scores. The week is cut into 64 cells, and each
/// competitor earns coins in the cells in which it is active, so they keep playing while the game is closed.
/// </summary>
public sealed class LeagueSimulation
{
    public const int COMPETITORS = 49;
    public const float COMPETITORS_ACTIVITY = 0.6666667f;
    public const int COMPETITORS_RAND_MIN = 5;
    public const int COMPETITORS_RAND_MAX = 25;
    public const int MIN_REFRESH_TIME = 600;
    public const int c_cellCount = 64;
    public const int SecondsPerWeek = 604800;
    const int HighestMinimumEffort = 75;

    List<OnlineLeaguesManager.FakeUser> m_users = [];

    /// <summary>How many seconds of the period the scores cover.</summary>
    int m_refreshTime;

    int m_totalTime;
    int m_cellSize;

    public List<OnlineLeaguesManager.FakeUser> Users => m_users;

    /// <summary>The length of the week, in seconds.</summary>
    public int TotalTime => m_totalTime;

    /// <summary>Draws a new set with no score. In the first tier the competitors may make no effort at all.</summary>
    public void Reset(bool firstTier)
    {
        (m_refreshTime, m_totalTime, m_cellSize) = (0, SecondsPerWeek, SecondsPerWeek / c_cellCount);
        int lowestEffort = firstTier ? 0 : COMPETITORS_RAND_MIN;
        m_users = [.. Enumerable.Range(0, COMPETITORS).Select(_ =>
            new OnlineLeaguesManager.FakeUser(GeneratedNames.Instance.GetNewName())
            {
                minRand = (byte)Dice.Range(lowestEffort, HighestMinimumEffort + 1),
                mask = DrawActivity(),
            })];
    }

    /// <summary>
    /// Brings the scores up to <paramref name="sinceStart"/> seconds into the period, at the pace of a tier, unless they
    /// are less than ten minutes old.
    /// </summary>
    /// <returns>Whether the scores moved.</returns>
    public bool Step(long sinceStart, int maxScorePerDay)
    {
        int elapsed = (int)Math.Clamp(sinceStart, 0, c_cellCount * m_cellSize - 1);
        m_refreshTime = Math.Min(m_refreshTime, elapsed);
        if (elapsed - m_refreshTime < MIN_REFRESH_TIME)
            return false;

        // Coins per active second and point of effort.
        float rate = maxScorePerDay / 24f / 60f / 60f / COMPETITORS_ACTIVITY / 0.875f / 100f;
        for (int cell = m_refreshTime / m_cellSize; cell <= elapsed / m_cellSize; cell++)
        {
            int seconds = Math.Min(elapsed, (cell + 1) * m_cellSize) - Math.Max(m_refreshTime, cell * m_cellSize);
            foreach (var user in m_users.Where(user => user.IsActive(cell)))
                user.scoreFloat += rate * (Dice.Range(0, COMPETITORS_RAND_MAX + 1) + user.minRand) * seconds;
        }

        m_refreshTime = elapsed;
        return true;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(m_refreshTime);
        writer.Write(m_totalTime);
        writer.Write(m_cellSize);
        foreach (var user in m_users)
        {
            writer.Write(user.name);
            writer.Write(user.scoreFloat);
            writer.Write(user.minRand);
            writer.Write(user.mask);
        }
    }

    /// <summary>Changes nothing unless the whole state is sound.</summary>
    /// <exception cref="InvalidDataException">A value is out of range.</exception>
    /// <exception cref="EndOfStreamException">The state is cut short.</exception>
    public bool Read(BinaryReader reader)
    {
        var (refreshTime, totalTime, cellSize) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        List<OnlineLeaguesManager.FakeUser> users = [.. Enumerable.Range(0, COMPETITORS).Select(_ =>
            new OnlineLeaguesManager.FakeUser(reader.ReadString())
            {
                scoreFloat = reader.ReadSingle(),
                minRand = reader.ReadByte(),
                mask = reader.ReadUInt64(),
            })];
        if (refreshTime < 0 || cellSize is < 1 or > SecondsPerWeek || users.Exists(user => !float.IsFinite(user.scoreFloat)))
            throw new InvalidDataException("A value is out of range.");

        (m_refreshTime, m_totalTime, m_cellSize, m_users) = (refreshTime, totalTime, cellSize, users);
        return true;
    }

    /// <summary>Two thirds of the cells, shuffled.</summary>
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
}
