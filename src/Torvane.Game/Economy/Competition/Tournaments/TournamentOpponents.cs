/*
 * Creates, advances and stores the computer-run competitors of one tournament stage. The
 * constructor restores the field from the file when tournament, stage and field size agree, and
 * otherwise draws a new one from the tier's weights. Each opponent gets a daily plan of matches,
 * and UpdateScores plays those whose time has passed, then saves. Write and Read must keep the
 * same field order, as must SaveOpponents and LoadOpponents for the header.
 */
namespace Torvane.Economy;

/// <summary>The simulated field of the player's tournament. Each opponent plays to a schedule, which a file keeps.</summary>
public sealed class TournamentOpponents
{
    public const string TOURNAMENT_OPPONENTS_SAVE_FILE = "TournamentsOpp.bin";
    public const int TOURNAMENT_OPPONENTS_FILE_VERSION = 1;
    /// <summary>
    /// Bounds both the weights read from the opponents table and the match count accepted from a
    /// file.
    /// </summary>
    public const int MaxMatchesPerDay = 3;

    const int MATCH_DURATION_MIN = 180;
    const int MATCH_DURATION_MAX = 480;
    const int SecondsPerDay = 86400;

    static readonly StateFile s_file = new(TOURNAMENT_OPPONENTS_SAVE_FILE, TOURNAMENT_OPPONENTS_FILE_VERSION);

    /// <summary>
    /// Taken from the profile at construction and used for timing and for the file check, so a
    /// newly entered tournament needs a new instance.
    /// </summary>
    readonly string m_tournamentId;
    readonly TournamentStage m_stage;

    /// <summary>Continues the stored field, unless <paramref name="reset"/> is set or the file does not fit.</summary>
    public TournamentOpponents(bool reset)
    {
        var player = PlayerProfile.Instance.GetTournamentPlayerInfo();
        m_tournamentId = player.tournamentId;
        m_stage = player.stage;
        if (reset || !LoadOpponents())
            Initialize(player.difficulty);
    }

    public List<TournamentOpponent> m_opponents { get; private set; } = [];

    static TournamentConfig Config => Tournaments.Instance.m_config;
    /// <summary>
    /// One row is the player's, so a leaderboard of 100 has 99 opponents. The lower bound keeps a
    /// size of 0 from giving Enumerable.Range a negative count.
    /// </summary>
    static int FieldSize => Math.Max(0, Config.m_genericConfig.leaderboardSize - 1);

    /// <summary>Files from before the first enrolment in the tiers have no categories.</summary>
    static bool StoresCategories => PlayerProfile.Instance.WasNewTournamentEnrolledFirstTime();

    /// <summary>Plays the matches that are due; the callback follows when there were any.</summary>
    public void UpdateScores(Action? onChangedCallback)
    {
        long elapsed = Tournaments.GetCurrentTime() - Tournaments.Instance.GetStageStartTime(m_tournamentId, m_stage);
        // The sum does the playing as a side effect. It visits every day of every opponent,
        // whereas a test such as Any would stop at the first match played.
        if (m_opponents.Sum(opponent => opponent.dayConfig.Sum(day => PlayDueMatches(opponent, day, elapsed))) == 0)
            return;

        SaveOpponents();
        onChangedCallback?.Invoke();
    }

    public bool SaveOpponents() => s_file.Write(writer =>
    {
        writer.Write(m_tournamentId);
        writer.Write((int)m_stage);
        writer.Write(m_opponents.Count);
        foreach (var opponent in m_opponents)
            Write(writer, opponent);
    });

    /// <summary>
    /// Takes matches off the day's plan and moves its delay forward. With 1000 seconds elapsed, a
    /// delay of 300, 3 matches left and gaps of 200, 400 and 300, matches fall at 500 and 900; the
    /// third would fall at 1200, so it stays, with the delay at 900. Its gap is drawn anew on the
    /// next call.
    /// </summary>
    static int PlayDueMatches(TournamentOpponent opponent, OpponentDayConfig day, long elapsed)
    {
        int played = 0;
        for (; day.matchesCount > 0; day.matchesCount--, played++)
        {
            int gap = Dice.Range(MATCH_DURATION_MIN, MATCH_DURATION_MAX + 1);
            // Widened to long so that the sum cannot overflow. Leaving here skips the loop's step,
            // so the match stays in the plan and is not counted.
            if ((long)day.startMatchesDelay + gap >= elapsed)
                break;

            var (points, balance) = Tournaments.GenerateMatchScore(opponent.chanceToWin, opponent.botType);
            opponent.AddMatch(points, balance);
            day.startMatchesDelay += gap;
        }
        return played;
    }

    static TournamentOpponent Generate(int difficulty, int days)
    {
        int botType = Config.m_botConfig[difficulty].botSpawnChances.GetRandom();
        var category = Config.m_botMatchConfig[botType];
        return new TournamentOpponent(GeneratedNames.Instance.GetNewName())
        {
            botType = botType,
            chanceToWin = category.winChance,
            dayConfig = [.. Enumerable.Range(0, days).Select(PlanDay)],
        };

        OpponentDayConfig PlanDay(int day)
        {
            int matches = category.chanceToPlayNumMatches.GetRandom();

            // The last day's matches must be over when the tournament is.
            int latest = SecondsPerDay - (day == days - 1 ? MATCH_DURATION_MAX * matches : 0);
            // On the last of two days with 3 matches, latest is 86400 - 1440 = 84960. A start at
            // 171360 plus three gaps of 480 then ends at 172800, exactly two days.
            return new() { matchesCount = matches, startMatchesDelay = day * SecondsPerDay + Dice.Range(1, latest) };
        }
    }

    static void Write(BinaryWriter writer, TournamentOpponent opponent)
    {
        writer.Write(opponent.displayName);
        writer.Write(opponent.chanceToWin);
        writer.Write(opponent.totalMatchesCount);
        // Read tests the same flag, so it must have the same value when the file is written and
        // when it is read.
        if (StoresCategories)
            writer.Write(opponent.botType);

        writer.Write(opponent.dayConfig.Length);
        foreach (var day in opponent.dayConfig)
        {
            writer.Write(day.startMatchesDelay);
            writer.Write(day.matchesCount);
        }

        // Only the matches are stored; score and balance are left out because Read adds them up
        // again through AddMatch.
        writer.Write(opponent.matchesInfo.Count);
        foreach (var match in opponent.matchesInfo)
        {
            writer.Write(match.score);
            writer.Write(match.balance);
        }
    }

    static TournamentOpponent Read(BinaryReader reader)
    {
        // Initializers run in the order written, after the constructor argument, so reordering
        // these members would misread the file.
        var opponent = new TournamentOpponent(reader.ReadString())
        {
            chanceToWin = reader.ReadInt32(),
            totalMatchesCount = reader.ReadInt32(),
            botType = StoresCategories ? StateFile.ReadUpTo(reader, TournamentConfig.BOT_CATEGORIES_COUNT - 1) : 0,
            dayConfig = new OpponentDayConfig[StateFile.ReadCount(reader)],
        };
        foreach (ref var day in opponent.dayConfig.AsSpan())
            day = new() { startMatchesDelay = reader.ReadInt32(), matchesCount = StateFile.ReadUpTo(reader, MaxMatchesPerDay) };
        for (int left = StateFile.ReadCount(reader); left > 0; left--)
            opponent.AddMatch(reader.ReadInt32(), reader.ReadInt32());
        return opponent;
    }

    void Initialize(int difficulty)
    {
        // Whole days only, and at least one: 259200 seconds give 3 days, 100000 give 1.
        int days = (int)Math.Max(1, Tournaments.Instance.GetTournamentStageDuration(m_tournamentId, m_stage) / SecondsPerDay);
        m_opponents = [.. Enumerable.Range(0, FieldSize).Select(_ => Generate(difficulty, days))];
        SaveOpponents();
    }

    bool LoadOpponents() => s_file.Read(reader =>
    {
        // The header is read in the order it was saved. Any mismatch, including a changed
        // leaderboard size, returns false and makes the constructor draw a new field.
        if (reader.ReadString() != m_tournamentId || reader.ReadInt32() != (int)m_stage || reader.ReadInt32() != FieldSize)
            return false;

        // The list is assigned once all opponents are read, so a read that throws midway leaves no
        // partial field behind.
        m_opponents = [.. Enumerable.Range(0, FieldSize).Select(_ => Read(reader))];
        return true;
    });
}
