namespace Torvane.Services.Tests;

public sealed class RankingTests : ServicesTest
{
    [Fact]
    public async Task ALeagueListsTheBestOthersAndThePlayer()
    {
        var alice = await LogIn("alice");
        Assert.Empty(await Scores(alice, branch: "2", startTime: ""));

        for (var i = 1; i <= 51; i++)
            await Post(await LogIn($"rival{i}"), 100 + i);
        await Post(alice, 500);
        await Post(alice, 7);

        Assert.Equal([.. Enumerable.Range(103, 49).Reverse(), 7], await Scores(alice, branch: "2", startTime: "1700"));
        Assert.Empty(await Scores(alice, branch: 3, startTime: 1700));
        Assert.Empty(await Scores(alice, branch: 2, startTime: 1701));
    }

    [Fact]
    public async Task APromotionReportLeavesTheOthersWhereTheyAre()
    {
        var (alice, bob) = (await LogIn("alice"), await LogIn("bob"));
        await Post(alice, 10);
        await Post(bob, 20);

        var promoteInfo = new[] { new { promote = 1, playerId = alice.Id }, new { promote = -1, playerId = bob.Id } };
        var report = new { branch = 2, startTime = 1700, rankName = "leagueScore", promoteInfo };
        Assert.Equal(0, (await Send(alice, "/game_online/ranking/gameRank/@/mTournamentPlayerInfo", report)).Code);
        Assert.Equal([20, 10], await Scores(bob, branch: 2, startTime: 1700));
    }

    /// <summary>
    /// A player's own outcome that comes before their score's row, as from one who had not scored yet, waits for the row and
    /// lands on it once the score is written, and on no one else's; the report itself puts nobody on the board.
    /// </summary>
    [Fact]
    public async Task AnOutcomeReportedBeforeItsScoreLandsWithIt()
    {
        var (alice, bob) = (await LogIn("alice"), await LogIn("bob"));
        await Post(bob, 20);
        Assert.Equal(0, (await Report(alice, (alice, -1), (bob, 1))).Code);
        Assert.Equal([20], await Scores(bob, branch: 2, startTime: 1700));
        Assert.Equal([(bob.Id, null)], Outcomes());

        Restart();
        await Post(alice, 10);
        await Post(alice, 15);
        Assert.Equal([(alice.Id, -1), (bob.Id, null)], Outcomes());

        Assert.Equal(0, (await Report(bob, (bob, 1))).Code);
        Assert.Equal([(alice.Id, -1), (bob.Id, 1)], Outcomes());
    }

    /// <summary>
    /// The services killed at the worst moments of an outcome reported before its score: once it waits, and within the score's
    /// write, after the row and before the waiting outcome goes, which leaves neither. The score that the game posts again,
    /// as it keeps each until stored, then lands with the outcome, once, and a report sent again changes nothing.
    /// </summary>
    [Fact]
    public async Task AnOutcomeWaitingForItsScoreLandsOnceThroughAKill()
    {
        var alice = await LogIn("alice");
        Assert.Equal(0, (await Report(alice, (alice, 1))).Code);
        Restart(database => database.WriteAsync($"""
            CREATE TRIGGER killed BEFORE DELETE ON outcomes BEGIN SELECT RAISE(ABORT, 'killed in the write'); END
            """).Wait());
        Assert.Equal(10001, (await Post(alice, 10)).Code);
        Assert.Single(Errors, error => error.Contains("killed in the write"));
        Errors.Clear();
        Assert.Empty(Outcomes());
        Assert.Equal(1, Count("SELECT count(*) FROM outcomes"));

        Restart(database => database.WriteAsync($"DROP TRIGGER killed").Wait());
        Assert.Equal(0, (await Post(alice, 10)).Code);
        Assert.Equal([(alice.Id, 1)], Outcomes());
        Assert.Equal(0, (await Report(alice, (alice, 1))).Code);
        Assert.Equal(0, (await Post(alice, 12)).Code);
        Assert.Equal([(alice.Id, 1)], Outcomes());
        Assert.Equal(0, Count("SELECT count(*) FROM outcomes"));
    }

    /// <summary>
    /// A score whose write fails, as on a full disk, is kept and lands with the next score posted once the disk has room,
    /// once, and only if the player posted no later one meanwhile.
    /// </summary>
    [Fact]
    public async Task AScoreTheDiskRefusedLandsOnceItHasRoom()
    {
        var (alice, bob, carol) = (await LogIn("alice"), await LogIn("bob"), await LogIn("carol"));
        RestartOnAFullDisk();
        Assert.Equal(10001, (await Post(alice, 40)).Code);
        Assert.Equal(10001, (await Post(bob, 50)).Code);
        Assert.Equal(10001, (await Post(bob, 30)).Code);
        Assert.Equal(3, Errors.Count(error => error.Contains("database or disk is full")));
        Errors.Clear();

        FreeTheDisk();
        Assert.Equal(0, (await Post(carol, 20)).Code);
        Assert.Equal(0, (await Post(carol, 10)).Code);

        Assert.Equal([40, 30, 10], await Scores(alice, branch: 2, startTime: 1700));
    }

    Task<Reply> Report(Login sender, params (Login Player, int Promote)[] rows) =>
        Send(sender, "/game_online/ranking/gameRank/@/mTournamentPlayerInfo", new
        {
            branch = 2,
            startTime = 1700,
            rankName = "leagueScore",
            promoteInfo = rows.Select(row => new { promote = row.Promote, playerId = row.Player.Id }),
        });

    /// <summary>Each player on the board, with the outcome on their row.</summary>
    List<(string Player, int? Outcome)> Outcomes()
    {
        using var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataFolder, "services.db")}");
        sql.Open();
        using var read = sql.CreateCommand();
        read.CommandText = "SELECT player, outcome FROM scores WHERE board = 'leagueScore' ORDER BY player";
        using var rows = read.ExecuteReader();
        var outcomes = new List<(string, int?)>();
        while (rows.Read())
            outcomes.Add(($"{rows.GetInt64(0)}", rows.IsDBNull(1) ? null : rows.GetInt32(1)));
        return outcomes;
    }

    Task<Reply> Post(Login login, int score) =>
        Send(login, "/game_online/ranking/rankScore/@", new { score, branch = "2", startTime = 1700, rankName = "leagueScore" });

    async Task<List<int>> Scores(Login login, object branch, object startTime)
    {
        var reply = await Send(login, "/game_online/ranking/gameRank/@/leagueScore", new { branch, startTime });
        return [.. reply.Data.AsArray().Select(row => (int?)row?["score"] ?? -1)];
    }
}
