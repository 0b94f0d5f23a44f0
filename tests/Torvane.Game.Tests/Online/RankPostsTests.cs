using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Engine.Tests;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class RankPostsTests : GameTest
{
    const string Score = "/game_online/ranking/rankScore/";
    const string Report = "/game_online/ranking/gameRank/";
    const string Stored = """{"code":0,"message":"","data":null}""";

    /// <summary>What reached the services while they could store it, in the order it came.</summary>
    readonly ConcurrentQueue<string> m_stored = [];

    /// <summary>The services' answer: none while they cannot be reached, a fault of theirs while their disk is full.</summary>
    string? m_answer = """{"code":10001,"message":"The server had a problem. Please try again."}""";

    int m_requests;

    public RankPostsTests()
    {
        QYConstanst.GAMEBASEURL = "http://game.test";
        QYSdkMgr.getInstance().roleInfo.roleId = "7";
        Network.Answer = (request, body) =>
        {
            Interlocked.Increment(ref m_requests);
            var answer = m_answer;
            if (answer == Stored)
                m_stored.Enqueue($"{request.RequestUri!.AbsolutePath} {Said(body)}");
            return answer;
        };
    }

    static string Said(string body) => JObject.Parse(body) switch
    {
        var post when post["promoteInfo"] is { } info => $"{post["rankName"]} {info.Last!["promote"]}",
        var post => $"{post["rankName"]} {post["branch"]} {post["score"]}",
    };

    static JObject Posted(string board, int branch, long score) =>
        new() { ["score"] = score, ["branch"] = $"{branch}", ["startTime"] = 1700, ["rankName"] = board };

    static JObject Promotion(int outcome) => new()
    {
        ["branch"] = "2",
        ["startTime"] = "1700",
        ["rankName"] = "mTournamentPlayerInfo",
        ["promoteInfo"] = new JArray(new JObject { ["promote"] = outcome, ["playerId"] = "7" }),
    };

    static long Now => CTime.GetUtcSeconds();

    static void Settle() => new JournalFile(RankPosts.FileName).Settle();

    /// <summary>
    /// Scores and a promotion that the services failed to store, as on a full disk, are kept through a restart of the game
    /// and land once there is room, in the order posted, with no score posted after: a later score of a board replaces one
    /// waiting, and nothing lands twice.
    /// </summary>
    [Fact]
    public void WhatTheServicesCouldNotStoreLandsOnceThereIsRoomEvenAfterARestart()
    {
        var posts = new RankPosts();
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        posts.Send(Report, "/mTournamentPlayerInfo", Promotion(1));
        posts.Send(Score, "", Posted("hofTrophiesRank", 0, 300));
        posts.Send(Score, "", Posted("leagueScore", 2, 55));
        Assert.True(Host.RunUntil(() => !posts.IsSending));
        Assert.Equal(3, posts.Waiting.Count());
        Assert.Empty(m_stored);

        // The game is killed and started again once the disk has room: what the last run left goes first, by itself or
        // ahead of the first score of the new run.
        Settle();
        m_answer = Stored;
        var successor = new RankPosts();
        successor.Send(Score, "", Posted("mTournamentPlayerInfo", 2, 7));
        Assert.True(Host.RunUntil(() => !successor.Waiting.Any()));
        Assert.Equal([$"{Score}7 leagueScore 2 55", $"{Report}7/mTournamentPlayerInfo mTournamentPlayerInfo 1",
            $"{Score}7 hofTrophiesRank 0 300", $"{Score}7 mTournamentPlayerInfo 2 7"], m_stored);

        successor.Update(Now + 3600);
        Host.Run(0.5f);
        Assert.Equal(4, m_stored.Count);
        Settle();
        Assert.False(Files.Exists(RankPosts.FileName));
    }

    /// <summary>While the game runs on, what waits goes again every half a minute, with no later score posted.</summary>
    [Fact]
    public void WhatWaitsGoesAgainOnItsOwnWhileTheGameRuns()
    {
        var posts = new RankPosts();
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        Assert.True(Host.RunUntil(() => !posts.IsSending));
        posts.Update(Now);
        Assert.True(Host.RunUntil(() => !posts.IsSending));
        Assert.Equal(2, m_requests);

        m_answer = Stored;
        posts.Update(Now + 10);
        Host.Run(0.5f);
        Assert.Equal(2, m_requests);

        posts.Update(Now + 31);
        Assert.True(Host.RunUntil(() => !posts.Waiting.Any()));
        Assert.Equal([$"{Score}7 leagueScore 2 40"], m_stored);
    }

    /// <summary>
    /// What the last run left, damaged as a disk or a hand can: it is put aside as damaged, sends nothing, and holds up
    /// nothing that this run posts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Account\":\"7\",\"Po")]
    [InlineData("""{"Account":"7"}""")]
    [InlineData("""{"Account":"7","Posts":[null]}""")]
    [InlineData("""{"Account":"7","Posts":[{"Path":null,"Rest":"","Body":"{}"}]}""")]
    [InlineData("""{"Account":"7","Posts":[{"Path":"/game_online/storage/push/","Rest":"/1","Body":"{}"}]}""")]
    [InlineData("""{"Account":"7","Posts":[{"Path":"/game_online/ranking/rankScore/","Rest":"","Body":"[1]"}]}""")]
    public void DamagedPostsLeftUnsentArePutAsideAndHoldNothingUp(string left)
    {
        Files.Write(RankPosts.FileName, System.Text.Encoding.UTF8.GetBytes(left));
        m_answer = Stored;
        var posts = new RankPosts();
        posts.Update(Now);
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        Assert.True(Host.RunUntil(() => !posts.Waiting.Any()));
        Assert.Equal([$"{Score}7 leagueScore 2 40"], m_stored);
        Settle();
        Assert.Equal(left, System.Text.Encoding.UTF8.GetString(Files.Read(RankPosts.FileName + Save.DamagedSuffix)!));
        Assert.Equal([LostRecords.Record.RankPosts], LostRecords.Untold);
    }

    /// <summary>What the last run left, on a disk that refuses to read it: it is told lost, and this run's posts go.</summary>
    [Fact]
    public void PostsLeftThatTheDiskRefusesAreToldLostAndHoldNothingUp()
    {
        Files.Write(RankPosts.FileName, System.Text.Encoding.UTF8.GetBytes(
            """{"Account":"7","Posts":[{"Path":"/game_online/ranking/rankScore/","Rest":"","Body":"{}"}]}"""));
        Disk.RefuseReading(RankPosts.FileName, () => RefusingFileStore.Unreadable(RankPosts.FileName));
        m_answer = Stored;
        var posts = new RankPosts();
        posts.Update(Now);
        Assert.Equal([LostRecords.Record.RankPosts], LostRecords.Untold);
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        Assert.True(Host.RunUntil(() => !posts.Waiting.Any()));
        Assert.Equal([$"{Score}7 leagueScore 2 40"], m_stored);
    }

    /// <summary>
    /// A post made before any login holds a new player's values, not the player's, whose profile comes with the login: it
    /// goes nowhere meanwhile, and is dropped once an account logs in rather than sent over that account's score.
    /// </summary>
    [Fact]
    public void APostMadeBeforeALoginIsNeverSent()
    {
        QYSdkMgr.getInstance().roleInfo.roleId = null;
        m_answer = Stored;
        var posts = new RankPosts();
        posts.Send(Score, "", Posted("hofTrophiesRank", 0, 0));
        posts.Update(Now);
        Host.Run(0.5f);
        Assert.Equal(0, m_requests);

        QYSdkMgr.getInstance().roleInfo.roleId = "7";
        posts.Update(Now + 60);
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        Assert.True(Host.RunUntil(() => !posts.Waiting.Any()));
        Assert.Equal([$"{Score}7 leagueScore 2 40"], m_stored);
    }

    /// <summary>
    /// A post that the services refuse outright is dropped, and so is what another account left, in the file or in memory.
    /// </summary>
    [Fact]
    public void ARefusedPostAndAnotherAccountsAreDropped()
    {
        m_answer = """{"code":10004,"message":"The request's board is missing or malformed."}""";
        var posts = new RankPosts();
        posts.Send(Score, "", Posted("leagueScore", 2, 40));
        Assert.True(Host.RunUntil(() => !posts.Waiting.Any()));

        m_answer = null;
        posts.Send(Score, "", Posted("leagueScore", 2, 41));
        Assert.True(Host.RunUntil(() => !posts.IsSending));
        Settle();
        Assert.True(Files.Exists(RankPosts.FileName));

        QYSdkMgr.getInstance().roleInfo.roleId = "8";
        m_answer = Stored;
        var other = new RankPosts();
        other.Update(Now);
        posts.Update(Now + 60);
        Host.Run(0.5f);
        Assert.Empty(other.Waiting);
        Assert.Empty(posts.Waiting);
        Assert.Empty(m_stored);
    }
}
