using System.Collections.Concurrent;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>The latest score of each player, per board, branch (tier) and start time.</summary>
sealed class Rankings(Database database, TimeProvider clock) : IEndpoints
{
    const string HallOfFame = "hofTrophiesRank";

    /// <summary>Scores kept per player, over all boards and seasons; the oldest go first.</summary>
    public const int MaxScoresPerPlayer = 500;

    /// <summary>
    /// Scores whose write failed kept in memory, per player and in all. The game keeps each of its own until stored, so one not
    /// kept here still lands; the bounds only keep a peer that posts to ever new groups from filling the services' memory.
    /// </summary>
    public const int MaxUnwrittenPerPlayer = 8, MaxUnwritten = 4096;

    /// <summary>
    /// Outcomes kept per player whose report came before its score's row, as for a player who scored nothing in the stage, or
    /// whose score reached the services only later: each lands on the row once its score is written. The oldest go first.
    /// </summary>
    public const int MaxOutcomesWaitingPerPlayer = 16;

    /// <summary>
    /// Outcomes waiting in all, whatever the number of accounts that report them. An honest one waits the moments until its
    /// score comes, or for ever for a player who scored nothing; past the bound the oldest of all go.
    /// </summary>
    public const int MaxOutcomesWaiting = 1 << 16;

    /// <summary>For each board, how many of the best other players are listed beside the caller.</summary>
    static readonly Dictionary<string, int> s_othersListed = new()
    {
        [HallOfFame] = 99,
        ["mTournamentPlayerInfo"] = 99,
        ["leagueScore"] = 49,
    };

    public void Map(Routes routes)
    {
        routes.Post("/game_online/ranking/rankScore/{player}", PostScore);
        routes.Post("/game_online/ranking/gameRank/{player}/{board}", ListOrReport);
    }

    static (string Board, long Branch, long Start) GroupOf(Call call, string board)
    {
        if (!s_othersListed.ContainsKey(board))
            throw Refusal.Malformed("board");
        if (board == HallOfFame)
            return (board, 0, 0);

        // A player who has not joined a league yet asks with an empty start time.
        var hasStart = call.Member("startTime") is not { ValueKind: JsonValueKind.String } start || !start.ValueEquals("");
        return (board, call.Number("branch"), hasStart ? call.Number("startTime") : 0);
    }

    /// <summary>The caller's own entry of a promotion report: 1 up, -1 down, 0 neither.</summary>
    static int? OwnOutcome(Call call, JsonElement report)
    {
        try
        {
            var rows = report.Deserialize<List<Promotion?>>(JsonSerializerOptions.Web) ?? [];
            return rows.Find(row => row?.PlayerId == $"{call.Player}") is { } own ? Math.Sign(own.Promote) : null;
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("promoteInfo");
        }
    }

    /// <summary>
    /// Scores whose write failed, as on a full disk, by board, branch, start time and player: each is written with the next
    /// score posted. The game keeps a score refused so and posts it again until it is stored, even after a restart of either;
    /// this lands one sooner, from a game that has quit meanwhile. A later score of the same player and group replaces it, and
    /// one written is taken off only if no later score came meanwhile.
    /// </summary>
    readonly ConcurrentDictionary<(string Board, long Branch, long Start, long Player), (long Score, long At)> m_unwritten = [];

    async Task PostScore(Call call)
    {
        var (board, branch, start) = GroupOf(call, call.Text("rankName"));
        var posted = (Score: call.Number("score"), At: clock.NowMilliseconds);
        var key = (board, branch, start, call.Player);
        var waiting = m_unwritten.Where(entry => entry.Key != key).ToList();
        try
        {
            await database.TransactAsync(sql =>
            {
                foreach (var ((group, groupBranch, groupStart, player), (score, at)) in waiting)
                    Write(sql, group, groupBranch, groupStart, player, score, at);
                Write(sql, board, branch, start, call.Player, posted.Score, posted.At);
                return sql.Run($"""
                    DELETE FROM scores WHERE rowid IN (SELECT rowid FROM scores WHERE player = {call.Player}
                        ORDER BY posted_at DESC LIMIT -1 OFFSET {MaxScoresPerPlayer})
                    """);
            });
        }
        catch (Exception e) when (e is not Refusal)
        {
            Keep(key, posted);
            throw;
        }
        if (m_unwritten.TryGetValue(key, out var pending) && pending.At <= posted.At)
            m_unwritten.TryRemove(KeyValuePair.Create(key, pending));
        foreach (var entry in waiting)
            m_unwritten.TryRemove(entry);
    }

    /// <summary>
    /// Keeps a score whose write failed. Past a player's bound their oldest other group goes, most likely of a season already
    /// over; past the bound in all, the score is not kept and the caller is told to post it again later.
    /// </summary>
    void Keep((string Board, long Branch, long Start, long Player) key, (long Score, long At) posted)
    {
        var others = m_unwritten.Where(entry => entry.Key.Player == key.Player && entry.Key != key)
            .OrderBy(entry => entry.Value.At).ToList();
        foreach (var oldest in others.Take(others.Count - (MaxUnwrittenPerPlayer - 1)))
            m_unwritten.TryRemove(oldest);
        if (!m_unwritten.ContainsKey(key) && m_unwritten.Count >= MaxUnwritten)
            throw Refusal.TooFrequent();
        m_unwritten[key] = posted;
    }

    /// <summary>A score, with the outcome that a report left waiting for its row.</summary>
    static void Write(Sql sql, string board, long branch, long start, long player, long score, long at)
    {
        sql.Run($"""
            INSERT INTO scores VALUES ({board}, {branch}, {start}, {player}, {score}, {at}, (SELECT outcome FROM outcomes
                WHERE board = {board} AND branch = {branch} AND start_time = {start} AND player = {player}))
            ON CONFLICT DO UPDATE SET score = excluded.score, posted_at = excluded.posted_at WHERE score <> excluded.score
            """);
        sql.Run($"""
            DELETE FROM outcomes WHERE board = {board} AND branch = {branch} AND start_time = {start} AND player = {player}
            """);
    }

    /// <summary>The results screens report promotions on the tournament's path, whichever board their body names.</summary>
    async Task<object?> ListOrReport(Call call)
    {
        if (call.Member("promoteInfo") is not { } report)
            return List(call);

        var (board, branch, start) = GroupOf(call, call.Text("rankName"));
        var outcome = OwnOutcome(call, report);
        await database.TransactAsync(sql =>
        {
            var marked = sql.Run($"""
                UPDATE scores SET outcome = {outcome}
                WHERE board = {board} AND branch = {branch} AND start_time = {start} AND player = {call.Player}
                """);
            if (marked > 0 || outcome is null)
                return marked;
            sql.Run($"""
                INSERT OR REPLACE INTO outcomes VALUES ({board}, {branch}, {start}, {call.Player}, {outcome},
                    {clock.NowMilliseconds})
                """);
            sql.Run($"""
                DELETE FROM outcomes WHERE rowid IN (SELECT rowid FROM outcomes WHERE player = {call.Player}
                    ORDER BY reported_at DESC LIMIT -1 OFFSET {MaxOutcomesWaitingPerPlayer})
                """);
            return sql.Run($"""
                DELETE FROM outcomes WHERE rowid IN (SELECT rowid FROM outcomes
                    ORDER BY reported_at DESC LIMIT -1 OFFSET {MaxOutcomesWaiting})
                """);
        });
        return null;
    }

    /// <summary>Best first; of equal scores, the one that was reached first.</summary>
    object List(Call call)
    {
        var (board, branch, start) = GroupOf(call, call.Argument("board"));
        return database.Read($"""
            WITH board AS (SELECT player, score, posted_at FROM scores
                WHERE board = {board} AND branch = {branch} AND start_time = {start}),
                others AS (SELECT * FROM board WHERE player <> {call.Player}
                    ORDER BY score DESC, posted_at LIMIT {s_othersListed[board]})
            SELECT player, name, score, picture
            FROM (SELECT * FROM others UNION ALL SELECT * FROM board WHERE player = {call.Player}) JOIN players ON id = player
            ORDER BY score DESC, posted_at, player
            """, row => new
        {
            playerId = row.GetString(0),
            name = row.GetString(1),
            score = row.GetInt64(2),
            player_avatar = new { c = new { pic = row.GetString(3) } },
        });
    }

    sealed record Promotion(string? PlayerId, int Promote);
}
