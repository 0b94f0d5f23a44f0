/*
 * Plays a logged-in client that sends what the game would not, and checks the reply's code
 * together with what the services hold afterwards. The constructor writes the shop, gift codes and
 * mail that the calls run into, before any test logs in. One theory runs a table of single calls
 * between two snapshots of both players; the separate facts cover what needs several steps:
 * payments, a spent code, raw upload bytes, and the bounds on scores and promotions held back. In
 * nearly all of them mallory is the caller who misbehaves and alice the player who must not be
 * touched.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Torvane.Services.Tests;

/// <summary>
/// A client that speaks for itself, with its own valid login, and asks for what the game never would: another player's
/// messages, a reward twice, an amount out of range, a body the game never sends. Each is refused with a typed reply, and
/// what the services store stays as it was.
/// </summary>
public sealed class HostileClientTests : ServicesTest
{
    /// <summary>
    /// Spliced as raw JSON into the codes and the mail below, so it has to stay a valid object by
    /// itself.
    /// </summary>
    const string Reward = """{"hard_currency":35,"soft_currency":0,"qyChestRewardItem":[]}""";

    public HostileClientTests()
    {
        // The one item on sale, "pack", is the goodsId that the order calls name, so those refused
        // with 10004 are not refused for an unknown item.
        Edit("config/shopData.json", """[{"maxTrophies":0,"shop":{"money":{"token":[{"id":"pack"}]}}}]""");
        // "Range" has no end and can be claimed, while "Gone" carries the same reward and differs
        // by its end date, so its refusal turns on the date.
        Edit("gift-codes.json", $$"""
            [{"code":"Range","reward":{{Reward}}},{"code":"Gone","reward":{{Reward}},"until":"2026-01-01T00:00:00Z"}]
            """);
        // Each mail fails for one reason: 7 has a reward but is addressed to player 100001, 8 is
        // for everyone but sent in 2027, and 9 has been sent but carries no reward.
        Edit("mail.json", $$"""
            [{"id":7,"title":"","content":"","sent":"2026-01-01T00:00:00Z","reward":{{Reward}},"to":[100001]},
             {"id":8,"title":"","content":"","sent":"2027-01-01T00:00:00Z","reward":{{Reward}}},
             {"id":9,"title":"","content":"","sent":"2026-01-01T00:00:00Z"}]
            """);
    }

    /// <summary>
    /// Each row is a path, a body or null for none, and the code expected. An @ in the path stands
    /// for the caller's own id, while a literal 100001 is the other player's. Malformed or
    /// out-of-range input expects 10004, another player's path 10005, and a reward or mail that the
    /// caller cannot have 10006. Several values sit just past an edge: 9223372036854775808 is one
    /// more than a 64-bit signed number holds. A new route that takes a player's id needs its own
    /// row under 100001.
    /// </summary>
    public static TheoryData<string, string?, int> Calls => new()
    {
        // Mail sent to another player, mail not sent yet, mail with nothing to claim, a code out of date.
        { "/game_online/emails/getRewardReceipt/@/7", null, 10006 },
        { "/game_online/emails/getRewardReceipt/@/8", null, 10006 },
        { "/game_online/emails/getRewardReceipt/@/9", null, 10006 },
        { "/game_online/emails/getRewardReceipt/@/99999999999999999999", null, 10004 },
        { "/game_online/emails/readReceipt/@/7", null, 10006 },
        { "/game_online/item/cdKey/@?CDKey=Gone", null, 10006 },
        { "/game_online/item/cdKey/@?CDKey=", null, 10006 },
        { "/game_online/normal/getShareReward/@?shareNum=-5", null, 10004 },
        { "/game_online/normal/getShareReward/@?shareNum=9223372036854775808", null, 10004 },
        { "/game_online/wechat/subRefresh/@", """{"sendTime":9223372036854775807,"boxId":1}""", 10004 },
        { "/game_online/wechat/subRefresh/@", """{"sendTime":-1,"boxId":1}""", 10004 },
        { "/game_online/wechat/subRefresh/@", """{"sendTime":60,"boxId":100}""", 10004 },
        { "/game_online/playerInfo/changeHead/@", $$"""{"headUrl":"{{new string('x', 129)}}"}""", 10004 },
        { "/game_online/ranking/rankScore/@", """{"rankName":"nothing","score":1}""", 10004 },
        { "/game_online/ranking/rankScore/@", """{"rankName":"leagueScore","score":1,"branch":1.5,"startTime":1}""", 10004 },
        { "/game_online/ranking/gameRank/@/leagueScore",
            """{"rankName":"leagueScore","branch":1,"startTime":1,"promoteInfo":[{"playerId":5,"promote":1}]}""", 10004 },
        // Promotions of a board that never exists, past a 32-bit number, of no list, far larger than any, on another's path.
        { "/game_online/ranking/gameRank/@/leagueScore",
            """{"rankName":"nothing","branch":1,"startTime":1,"promoteInfo":[{"playerId":"100002","promote":1}]}""", 10004 },
        { "/game_online/ranking/gameRank/@/leagueScore",
            """{"rankName":"leagueScore","branch":1,"startTime":1,"promoteInfo":[{"playerId":"100002","promote":1e10}]}""",
            10004 },
        { "/game_online/ranking/gameRank/@/leagueScore",
            """{"rankName":"leagueScore","branch":1,"startTime":1,"promoteInfo":{"playerId":"100002"}}""", 10004 },
        { "/game_online/ranking/gameRank/@/leagueScore", """{"rankName":"leagueScore","branch":1,"startTime":1,"promoteInfo":["""
            + string.Join(',', Enumerable.Repeat("""{"playerId":"100002","promote":1}""", 40_000)) + "]}", 10004 },
        { "/game_online/ranking/gameRank/100001/leagueScore",
            """{"rankName":"leagueScore","branch":1,"startTime":1,"promoteInfo":[{"playerId":"100001","promote":1}]}""", 10005 },
        // Every route of a player, under another player's id: the login that speaks is not theirs.
        { "/game_online/storage/get/100001", null, 10005 },
        { "/game_online/storage/push/100001/1", Profile("Mallory"), 10005 },
        { "/game_online/normal/heart/100001", null, 10005 },
        { "/game_online/order/getOrderId/100001", """{"goodsId":"pack","shopElement":"E","transaction":"T"}""", 10005 },
        { "/game_online/item/cdKey/100001?CDKey=Range", null, 10005 },
        { "/game_online/emails/getRewardReceipt/100001/7", null, 10005 },
        { "/game_online/emails/readReceipt/100001/7", null, 10005 },
        { "/game_online/emails/getList/100001", null, 10005 },
        { "/game_online/playerInfo/changeNickName/100001", """{"nickName":"Mallory"}""", 10005 },
        { "/game_online/playerInfo/changeHead/100001", """{"headUrl":"x"}""", 10005 },
        { "/game_online/normal/getShareReward/100001?shareNum=1", null, 10005 },
        { "/game_online/wechat/subRefresh/100001", """{"sendTime":60,"boxId":1}""", 10005 },
        { "/game_online/wechat/subCancel/100001", """{"boxId":1}""", 10005 },
        { "/game_online/ranking/rankScore/100001", """{"rankName":"hofTrophiesRank","score":1}""", 10005 },
        { "/game_online/notice/getNoticeList/100001", "{}", 10005 },
        { "/game_online/order/getOrderId/@",
            $$"""{"goodsId":"pack","shopElement":"{{new string('e', 70_000)}}","transaction":"T"}""", 10004 },
        { "/game_online/order/getOrderId/@", """{"goodsId":"pack","shopElement":"E"}""", 10004 },
        { "/game_online/order/getOrderId/@", """{"goodsId":"pack","shopElement":"E","transaction":"T","x":""" + new string(
            '[', 100) + new string(']', 100) + "}", 10004 },
        { "/game_online/playerInfo/changeNickName/@", "nickName=Mallory", 10004 },
        // Names the game never sends: too long, blanks alone, a control character, a number, none.
        { "/game_online/playerInfo/changeNickName/@", """{"nickName":"Mallorymallorymal"}""", 10004 },
        { "/game_online/playerInfo/changeNickName/@", """{"nickName":"   "}""", 10004 },
        { "/game_online/playerInfo/changeNickName/@", """{"nickName":"Mal\u0000ory"}""", 10004 },
        { "/game_online/playerInfo/changeNickName/@", """{"nickName":5}""", 10004 },
        { "/game_online/playerInfo/changeNickName/@", "{}", 10004 },
        // Scores past a 64-bit number or without one, a board not named, a body far larger than any request's.
        { "/game_online/ranking/rankScore/@", """{"rankName":"hofTrophiesRank","score":9223372036854775808}""", 10004 },
        { "/game_online/ranking/rankScore/@", """{"rankName":"hofTrophiesRank","score":1e300}""", 10004 },
        { "/game_online/ranking/rankScore/@", """{"rankName":"hofTrophiesRank"}""", 10004 },
        { "/game_online/ranking/rankScore/@", """{"score":1}""", 10004 },
        { "/game_online/ranking/rankScore/@",
            $$"""{"rankName":"hofTrophiesRank","score":1,"x":"{{new string('x', 1_100_000)}}"}""", 10004 },
        // Uploads stamped past a 64-bit time or with none, empty or an empty document.
        { "/game_online/storage/push/@/99999999999999999999", Profile("Mallory"), 10004 },
        { "/game_online/storage/push/@/abc", Profile("Mallory"), 10004 },
        { "/game_online/storage/push/@/1", "", 10004 },
        { "/game_online/storage/push/@/1", "{}", 10004 },
        { "/game_online/notice/readNotice/@", null, 10004 },
    };

    /// <summary>
    /// Every row is sent by mallory with a valid login, so a refusal comes from the call itself and
    /// not from a missing token.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public async Task ACallThatTheGameNeverMakesIsRefusedAndChangesNothing(string path, string? body, int code)
    {
        // The order matters: alice logs in first and so gets the id 100001, which the table's
        // paths and mail 7 use for the other player.
        var (alice, mallory) = (await LogIn("alice"), await LogIn("mallory"));
        // Stops the test if ids are ever handed out differently, since the rows with 100001 would
        // then no longer point at alice.
        Assert.Equal("100001", alice.Id);
        // Both players store a profile before the snapshot, so that an upload wrongly accepted
        // would replace something and show in the comparison.
        await Upload(alice, Profile("Alice"));
        await Upload(mallory, Profile("Mallory"));
        var before = await Everything(alice) + await Everything(mallory);

        // The code alone is not enough: a call could be answered with a refusal and still have
        // written something, which the second snapshot would tell.
        Assert.Equal(code, (await Send(mallory, path, body)).Code);
        Assert.Equal(before, await Everything(alice) + await Everything(mallory));
    }

    /// <summary>
    /// The order is a real one, placed by the same player, so that the amount is the only thing
    /// wrong with each payment in the loop.
    /// </summary>
    [Fact]
    public async Task APaymentIsRefusedUnlessItsAmountIsAWholeNumberInRange()
    {
        var mallory = await LogIn("mallory");
        var order = new { goodsId = "pack", shopElement = "E", transaction = "T" };
        var id = $"{(await Send(mallory, "/game_online/order/getOrderId/@", order)).Data["orderId"]}";
        // The array is of objects so that each value keeps its own JSON type: numbers, strings and
        // a boolean. 2147483648 is one more than a 32-bit signed number holds, and "1e3" is text
        // although it reads as a number.
        foreach (var cents in new object[] { -1, 2147483648L, "1e3", 1.5, "", true })
        {
            // No login goes with a payment; the body's openId and secret speak for it instead.
            var paid = await Send(null, $"/partner/pay/{id}", new { openId = "mallory", secret = Secret, cents });
            Assert.Equal(10004, paid.Code);
        }
        // Here the amount, 1, is a whole number in range and the secret is what differs from the
        // loop's calls, hence 10003 rather than 10004.
        Assert.Equal(10003, (await Send(null, $"/partner/pay/{id}", new { openId = "mallory", secret = "", cents = 1 })).Code);
        // An order paid for would be listed here for delivery, so an empty list shows that none of
        // the refused payments counted.
        Assert.Empty((await Beat(mallory))["orderSendList"]!.AsArray());
    }

    /// <summary>
    /// The claim is made as "range" against a code stored as "Range", so the first call already
    /// needs the match to ignore case.
    /// </summary>
    [Fact]
    public async Task ARewardTakenAndStoredIsNotHadAgainWhateverTheCaseOfItsCode()
    {
        var mallory = await LogIn("mallory");
        var id = $"{(await Send(mallory, "/game_online/item/cdKey/@?CDKey=range")).Data["rewardId"]}";
        // This upload names the reward's id and so closes the claim. Without it, claiming again
        // would be answered with the same reward instead of 10006.
        await Upload(mallory, Profile("Mallory"), grantedRewards: id);
        // The last spelling has blanks around it, which escaping carries through the query as %20,
        // so the services receive them.
        foreach (var code in new[] { "range", "RANGE", " Range " })
            Assert.Equal(10006, (await Send(mallory, $"/game_online/item/cdKey/@?CDKey={Uri.EscapeDataString(code)}")).Code);
        Assert.Empty((await Beat(mallory))["rewardSendList"]!.AsArray());
    }

    /// <summary>
    /// A good profile is stored first, so that the final download can tell a refused upload from
    /// one that replaced it, in whole or cut short.
    /// </summary>
    [Fact]
    public async Task AnUploadWithBytesBeyondItsDocumentIsRefused()
    {
        var mallory = await LogIn("mallory");
        await Upload(mallory, Profile("Mallory"));
        var padded = Profile("Mallory") + new string('A', 40_000);
        Assert.Equal(10004, (await Upload(mallory, padded)).Code);
        // Built by hand because the body ends in 0xff and 0xfe, bytes that never occur in UTF-8
        // and so cannot come from encoding a string.
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Url}/game_online/storage/push/{mallory.Id}/1");
        var junk = Encoding.UTF8.GetBytes(Profile("Mallory")).Concat(Enumerable.Repeat((byte)'A', 20_000))
            .Concat(new byte[] { 0xff, 0xfe }).ToArray();
        request.Content = new ByteArrayContent(junk);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        // The token is the whole header value, with no scheme before it, so it is added without
        // the format check.
        request.Headers.TryAddWithoutValidation("Authorization", mallory.Token);
        using var http = new HttpClient();
        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.Contains("10004", await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        Assert.Equal(Profile("Mallory"), await Download(mallory));
    }

    /// <summary>
    /// While the disk refuses scores, a peer posting to ever new leagues keeps only its latest few in the services' memory, and
    /// pushes out no other player's: once the disk has room, those land and the peer's oldest do not.
    /// </summary>
    [Fact]
    public async Task APeerPostingToEverNewGroupsOnAFullDiskKeepsOnlyItsLatestFew()
    {
        // Both log in while the disk still has room; only the scores that follow meet the full
        // one.
        var (mallory, alice) = (await LogIn("mallory"), await LogIn("alice"));
        RestartOnAFullDisk();
        // Only the start time varies between posts, so each new value makes a league of its own.
        Task<Reply> Post(Login login, int start) => Send(login, "/game_online/ranking/rankScore/@",
            new { score = 9, branch = "2", startTime = start, rankName = "leagueScore" });
        // 10001 says that the score was not written, yet it stays in memory, which is what the
        // check of league 1 relies on further down.
        Assert.Equal(10001, (await Post(alice, 1)).Code);
        // Three times the bound, so that two thirds of the posts have to be dropped.
        int flood = Rankings.MaxUnwrittenPerPlayer * 3;
        for (int start = 100; start < 100 + flood; start++)
        {
            // Moves the services' clock on, so that the posts carry distinct, rising times and
            // "latest" has one meaning.
            Clock.Now += TimeSpan.FromSeconds(1);
            Assert.Equal(10001, (await Post(mallory, start)).Code);
        }
        // Drops the errors that the full disk was bound to cause, so that only later ones remain.
        Errors.Clear();

        FreeTheDisk();
        // Goes to league 2, so league 1 is not posted again and can be listed only if the score
        // held since the full disk has landed.
        Assert.Equal(0, (await Post(alice, 2)).Code);
        // A league counts as listed if its board has any row. That is enough to tell whose score
        // it is, since alice posted to 1 and 2 and mallory from 100 up.
        async Task<bool> Listed(int start) => (await Send(alice, "/game_online/ranking/gameRank/@/leagueScore",
            new { branch = "2", startTime = start })).Data.AsArray().Count > 0;
        Assert.True(await Listed(1));
        var kept = new List<int>();
        for (int start = 100; start < 100 + flood; start++)
        {
            if (await Listed(start))
                kept.Add(start);
        }
        // With a bound of 4, for example, the flood would be 12 posts to leagues 100 to 111, and
        // exactly 108 to 111 must be listed, in that order.
        Assert.Equal(Enumerable.Range(100 + flood - Rankings.MaxUnwrittenPerPlayer, Rankings.MaxUnwrittenPerPlayer), kept);
    }

    /// <summary>
    /// A peer reporting promotions before any score, to ever new leagues, one of them over and over, and in another's name,
    /// keeps only its latest few waiting and moves no other player's row; what waits lands on its score's row once. Past the
    /// bound in all, reported by however many accounts, the oldest of all go.
    /// </summary>
    [Fact]
    public async Task PromotionsWaitingForTheirScoresStayBoundedAndLandOnce()
    {
        // Reports always come from mallory, whoever they name, while scores are posted by the
        // player they belong to. The counts are read straight from the database, since the replies
        // do not tell what is waiting.
        var (mallory, alice) = (await LogIn("mallory"), await LogIn("alice"));
        Task<Reply> Report(int start, string player, int promote = 1) => Send(mallory,
            "/game_online/ranking/gameRank/@/leagueScore", new
            {
                rankName = "leagueScore",
                branch = 2,
                startTime = start,
                promoteInfo = new[] { new { playerId = player, promote } },
            });
        Task<Reply> Post(Login login, int start) => Send(login, "/game_online/ranking/rankScore/@",
            new { score = 9, branch = "2", startTime = start, rankName = "leagueScore" });
        long Waiting(Login login) => Count($"SELECT count(*) FROM outcomes WHERE player = {login.Id}");
        // SQLite's sum over no rows, or over nulls alone, is null, so 99 means that no outcome was
        // recorded, be it for want of a score or of a report.
        long Outcome(Login login, int start) =>
            Count($"SELECT ifnull(sum(outcome), 99) FROM scores WHERE player = {login.Id} AND start_time = {start}");

        // Answered with 0 although it names another player. That it has no effect is seen later,
        // from alice's empty count and her 99.
        Assert.Equal(0, (await Report(1, alice.Id, promote: -1)).Code);
        int flood = Rankings.MaxOutcomesWaitingPerPlayer * 3;
        for (int start = 100; start < 100 + flood; start++)
        {
            Clock.Now += TimeSpan.FromSeconds(1);
            Assert.Equal(0, (await Report(start, mallory.Id)).Code);
        }
        // Repeats for a league already waiting must neither add rows nor push others out. They say
        // 5 where the first report said 1, and the outcome that lands is still 1.
        for (int again = 0; again < 20; again++)
            Assert.Equal(0, (await Report(100 + flood - 1, mallory.Id, promote: 5)).Code);
        Assert.Equal(Rankings.MaxOutcomesWaitingPerPlayer, Waiting(mallory));
        Assert.Equal(0, Waiting(alice));

        // Three cases: alice's league was reported only by mallory, league 100 had its report
        // pushed out by later ones, and the last league's report is still waiting.
        Assert.Equal(0, (await Post(alice, 1)).Code);
        Assert.Equal(0, (await Post(mallory, 100)).Code);
        Assert.Equal(0, (await Post(mallory, 100 + flood - 1)).Code);
        Assert.Equal([99, 99, 1], [Outcome(alice, 1), Outcome(mallory, 100), Outcome(mallory, 100 + flood - 1)]);
        // One less than before, because the report that landed on its score no longer waits.
        Assert.Equal(Rankings.MaxOutcomesWaitingPerPlayer - 1, Waiting(mallory));
        // The score for this league now exists, so further reports have nothing to wait for and
        // the count must not grow.
        for (int again = 0; again < 3; again++)
            Assert.Equal(0, (await Report(100 + flood - 1, mallory.Id)).Code);
        Assert.Equal(Rankings.MaxOutcomesWaitingPerPlayer - 1, Waiting(mallory));

        // As many accounts each with its few, reported long before: a new report pushes out the oldest of all.
        Restart(database => database.WriteAsync($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Rankings.MaxOutcomesWaiting})
            INSERT INTO outcomes SELECT 'leagueScore', 2, i % 16, 200000 + i / 16, 1, i FROM n
            """).Wait());
        // The seeded rows alone fill the overall bound, and mallory's own come on top. This report
        // brings hers back to her full share, so as many of the oldest rows as that share must go
        // for the total to meet the bound.
        Assert.Equal(0, (await Report(7, mallory.Id)).Code);
        Assert.Equal(Rankings.MaxOutcomesWaiting, Count("SELECT count(*) FROM outcomes"));
        Assert.Equal(Rankings.MaxOutcomesWaitingPerPlayer, Waiting(mallory));
        // Seeded row i was given i as its report time, so these are the 16 oldest: 15 of player
        // 200000 and the first of 200001.
        Assert.Equal(0, Count("SELECT count(*) FROM outcomes WHERE reported_at <= 16"));
    }

    /// <summary>
    /// One text of the profile, the heartbeat with its pending rewards and orders, the mail list
    /// and the trophy board. The comparison is exact, so reading these must not itself alter them,
    /// and a change is noticed only if it reaches one of the four.
    /// </summary>
    async Task<string> Everything(Login login) =>
        $"{await Download(login)} {(await Beat(login)).ToJsonString()} "
        + $"{(await Send(login, "/game_online/emails/getList/@")).Raw?.ToJsonString()} "
        + $"{(await Send(login, "/game_online/ranking/gameRank/@/hofTrophiesRank", "{}")).Raw?.ToJsonString()}";
}
