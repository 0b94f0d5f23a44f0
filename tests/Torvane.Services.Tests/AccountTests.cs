/*
 * Exercises player accounts through the services' own request paths: who may log in, which token
 * opens which player's paths, and what a refused request leaves behind. Most tests log in, store a
 * known profile or score, send the requests under test, then read the state back, since a reply
 * code alone would not show that nothing changed. Logins, requests, restarts and database counts
 * come from the base class. The codes compared are 0 for success, 10003 for a missing token or
 * wrong secret, 10005 for a token that is not the player's current one, and 10004 for a malformed
 * body.
 */
using System.Text;

namespace Torvane.Services.Tests;

public sealed class AccountTests : ServicesTest
{
    /// <summary>
    /// Each entry is sent under both bad tokens, so a path that serves one player is covered only
    /// once it is listed here.
    /// </summary>
    static readonly (string Path, string? Body)[] s_playerPaths =
    [
        ("/normal/heart/@", null),
        ("/normal/getShareReward/@?shareNum=1", null),
        ("/storage/get/@", null),
        ("/storage/push/@/1", Profile("Mallory")),
        ("/ranking/gameRank/@/hofTrophiesRank", "{}"),
        ("/ranking/rankScore/@", """{"rankName":"hofTrophiesRank","score":9}"""),
        ("/item/cdKey/@?CDKey=x", null),
        ("/emails/getList/@", null),
        ("/emails/readReceipt/@/1", null),
        ("/emails/getRewardReceipt/@/1", null),
        ("/order/getOrderId/@", "{}"),
        ("/notice/getNoticeList/@", ""),
        ("/notice/readNotice/@?noticeId=1", null),
        ("/playerInfo/changeHead/@", """{"headUrl":"DE"}"""),
        ("/playerInfo/changeNickName/@", """{"nickName":"Mallory"}"""),
        ("/wechat/subRefresh/@", """{"sendTime":60,"wxOpenId":null,"boxId":1}"""),
        ("/wechat/subCancel/@", """{"wxOpenId":null,"boxId":1}"""),
    ];

    [Fact]
    public async Task NoPathServesAnotherPlayer()
    {
        var (alice, mallory) = (await LogIn("alice"), await LogIn("mallory"));
        await Upload(alice, Profile("Alice"));

        foreach (var (path, body) in s_playerPaths)
        {
            // The copy keeps alice's id and swaps only the token, so the request names one player
            // and carries another's login.
            Assert.Equal(new Reply(10005, null), await Send(alice with { Token = mallory.Token }, "/game_online" + path, body));
            Assert.Equal(new Reply(10003, null), await Send(alice with { Token = "" }, "/game_online" + path, body));
        }
        // The list pushes Mallory's profile: it must neither replace alice's nor land under the
        // token's owner, who has uploaded nothing.
        Assert.Equal(Profile("Alice"), await Download(alice));
        Assert.Null(await Download(mallory));
    }

    [Fact]
    public async Task OnlyTheAccountsSecretLogsInAndEndsTheOlderLogin()
    {
        var first = await LogIn("alice");
        Assert.Equal(10003, (await Send(null, "/game_online/player/login/alice", new { tokenStr = Secret + "x" })).Code);
        Assert.Equal(10003, (await Send(null, "/game_online/player/login/bob", new { tokenStr = "" })).Code);
        // This must come before the second login, which ends the first: it shows that the refused
        // logins left it alive.
        await Beat(first);

        var second = await LogIn("alice");
        Assert.Equal((first.Id, true, false), (second.Id, (bool?)first.Reply["isNewPlayer"], (bool?)second.Reply["isNewPlayer"]));
        Assert.Equal(10005, (await Upload(first, Profile("Stale"))).Code);

        Restart();
        await Beat(second);
        // The services have the database open again after the restart, so the file is opened
        // sharing both reading and writing.
        using var file = File.Open(Path.Combine(DataFolder, "services.db"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin-1 turns every byte into one character, so plain text can be searched for in a
        // binary file.
        var stored = new StreamReader(file, Encoding.Latin1).ReadToEnd();
        // Finding the account's name shows that the search can see stored text, which gives the
        // two absences below their meaning.
        Assert.Contains("alice", stored);
        Assert.DoesNotContain(Secret, stored);
        Assert.DoesNotContain(second.Token, stored);
    }

    /// <summary>
    /// The SDK asks which of two accounts that claim one player the services know: only the account with its own secret is
    /// known, and asking makes no account and ends no login.
    /// </summary>
    [Fact]
    public async Task ThePartnerLearnsWhetherAnAccountIsKnownWithoutMakingOne()
    {
        var alice = await LogIn("alice");
        async Task<int> Check(string openId, string secret) =>
            (await Send(null, "/partner/account", new { openId, secret })).Code;

        int[] codes =
            [await Check("alice", Secret), await Check("alice", Secret + "x"), await Check("bob", Secret), await Check("", "")];
        Assert.Equal([0, 10003, 10003, 10003], codes);
        // Only alice's login made a row; the checks for bob and for the empty id added none.
        Assert.Equal(1, Count("SELECT count(*) FROM players"));
        await Beat(alice);
    }

    /// <summary>
    /// The later upload carries the smaller time, 1000 against 2000, so order of arrival decides
    /// and not the client's clock. The restart makes the answer come from what was stored.
    /// </summary>
    [Fact]
    public async Task TheLastUploadSurvivesARestartWhateverItsTimeStamp()
    {
        var alice = await LogIn("alice");
        await Upload(alice, Profile("Earlier"), time: 2000);
        await Upload(alice, Profile("Later"), time: 1000);
        Restart();
        Assert.Equal(Profile("Later"), await Download(alice));
    }

    [Fact]
    public async Task MangledBodiesAreRefusedAndChangeNothing()
    {
        var alice = await LogIn("alice");
        await Upload(alice, Profile("Alice"));
        await Send(alice, "/game_online/ranking/rankScore/@", new { rankName = "hofTrophiesRank", score = 5 });

        // Among these, 9 << 20 is 9,437,184 letters before packing, and 2 << 20 is 2,097,152
        // characters sent as they are. The body with many fields names a real board, so that its
        // score of 1e99 is what the score path has to refuse.
        string[] bodies =
        [
            "", "{", "[]", "null", "bm90IGd6aXA=", Profile("Cut")[..24], Pack("{}"), Pack("""{"_game_save":5}"""),
            Pack($$"""{"_game_save":{},"bomb":"{{new string('a', 9 << 20)}}"}"""), new string('A', 2 << 20),
            """{"nickName":5,"headUrl":{},"rankName":"hofTrophiesRank","score":1e99,"boxId":-1,"goodsId":[]}""",
            """{"nickName":"\ud800","rankName":"'; DROP TABLE scores; --","score":1}""",
        ];
        string[] paths =
        [
            "/storage/push/@/1", "/playerInfo/changeNickName/@", "/playerInfo/changeHead/@", "/ranking/rankScore/@",
            "/ranking/gameRank/@/leagueScore", "/order/getOrderId/@", "/wechat/subRefresh/@", "/player/login/alice",
        ];
        // Every path gets every body, 8 by 12, or 96 requests. The path stands in both tuples only
        // so that a failure names it.
        foreach (var (path, body) in paths.SelectMany(_ => bodies, (path, body) => (path, body)))
            Assert.Equal((path, 10004), (path, (await Send(alice, "/game_online" + path, body)).Code));

        Assert.Equal(Profile("Alice"), await Download(alice));
        var row = Assert.Single((await Send(alice, "/game_online/ranking/gameRank/@/hofTrophiesRank", "{}")).Data.AsArray());
        // The score of 5 and the name set before the loop are both still there.
        Assert.Equal("Alice 5", $"{row?["name"]} {row?["score"]}");
    }

    /// <summary>
    /// A leading ideographic space (U+3000) is accepted, but a name of nothing but spaces is not.
    /// The refused characters include a line break, a null, a direction override, a zero-width
    /// space, a private-use character and an emoji.
    /// </summary>
    public static TheoryData<string, bool> Names => new()
    {
        { "Ace0042", true }, { "狙击手0042", true }, { "Champion00042", true }, { "猎鹰", true }, { "x y", true },
        { "\u3000ab", true }, { "", false }, { "   ", false }, { "\u3000\u3000\u3000", false }, { new string('a', 17), false },
        { "Ace\n12", false }, { "Ace\u0000", false }, { "Ace\u202E21", false }, { "A\u200Bce", false }, { "\uE000ace", false },
        { "😀Ace", false },
    };

    /// <summary>
    /// Other players see the name, so one that the game would not send changes nothing, whether it comes alone, and is
    /// refused, or inside an upload, whose document is stored all the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task OnlyANameThatTheGameWouldSendReachesTheBoards(string name, bool isAcceptable)
    {
        var alice = await LogIn("alice");
        await Upload(alice, Profile("Alice"));
        // Puts alice on the board, as Shown expects exactly one row and fails on none.
        await Send(alice, "/game_online/ranking/rankScore/@", new { rankName = "hofTrophiesRank", score = 5 });
        async Task<string?> Shown() => (string?)(await Send(alice, "/game_online/ranking/gameRank/@/hofTrophiesRank", "{}"))
            .Data.AsArray().Single()?["name"];

        var changed = await Send(alice, "/game_online/playerInfo/changeNickName/@", new { nickName = name });
        Assert.Equal((isAcceptable ? 0 : 10004, isAcceptable ? name : "Alice"), (changed.Code, await Shown()));

        // Sets the shown name back to Alice; otherwise an acceptable name would still be there
        // from the change above, and the next upload would prove nothing.
        await Upload(alice, Profile("Alice"));
        Assert.Equal(0, (await Upload(alice, Profile(name))).Code);
        Assert.Equal(isAcceptable ? name : "Alice", await Shown());
        // The document comes back with the name as uploaded, even where the board went on showing
        // Alice.
        Assert.Equal(Profile(name), await Download(alice));
    }
}
