/*
 * Checks how the files that an operator edits reach the game: the scheduled configuration, mail,
 * notices and gift codes. A test writes files with Edit or moves the Clock, then asks the service
 * again, through Config for the game's settings or through Send and Beat as a logged-in player,
 * and compares the replies. No restart lies between an edit and its effect. Files that cannot be
 * read show up in Errors, which the tests concerned inspect and then clear.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Torvane.Services.Tests;

public sealed class OperatorFileTests : ServicesTest
{
    [Theory]
    [InlineData("2020-02-29T00:00:00Z")]
    [InlineData("2026-03-02T01:59:59Z")]
    [InlineData("2026-03-02T10:00:01Z")]
    [InlineData("2041-12-31T23:59:59Z")]
    public async Task OnAnyDateALeagueAndATournamentRunAndAnotherFollows(string date)
    {
        Clock.Now = DateTimeOffset.Parse(date, CultureInfo.InvariantCulture);
        var config = await Config();
        var leagues = Items(config["leaguesConfig"]?["timePeriod"])
            .Select(period => $"{period}".Split(',').Select(DateTime.Parse).ToArray());
        // The tournament list is parsed from its own text: ToString gives a JSON string without
        // its quotes, so a list sent as text inside a string is read like any other.
        var tournaments = Items(JsonNode.Parse($"{config["tournamentConfig"]}"))
            .Select(entry => (DateTime[])[WallClock(entry?["startTime"]), WallClock(entry?["endTime"])]);

        // Both lists are checked in three zones, six passes in all, because the windows are
        // compared as wall-clock times: 2026-03-02T01:59:59Z is 13:59:59 on 1 March at -12 and
        // 15:59:59 on 2 March at +14.
        foreach (var (windows, zone) in new[] { leagues, tournaments }.SelectMany(_ => (int[])[-12, 8, 14],
            (w, zone) => (w, zone)))
        {
            var now = Clock.Now.DateTime.AddHours(zone);
            // A window includes its start and excludes its end, so where one ends as the next
            // begins the moment belongs to one only; a gap or an overlap at this moment fails
            // here.
            Assert.Single(windows, window => window[0] <= now && now < window[1]);
            Assert.Contains(windows, window => window[0] > now);
        }

        // Counts from 08:00 because the epoch is that hour at UTC+8, so the seconds turn into the
        // wall clock of that zone: 7200 gives 10:00.
        static DateTime WallClock(JsonNode? seconds) => new DateTime(1970, 1, 1, 8, 0, 0).AddSeconds((long?)seconds ?? 0);
    }

    [Fact]
    public async Task SurvivalWindowsAreOnlyEverAppended()
    {
        var before = await Survival();
        Clock.Now = Clock.Now.AddDays(100);
        var after = await Survival();
        Assert.True(after.Length > before.Length);
        // The earlier windows must keep both text and position, so a schedule that drops or
        // reorders past windows fails even if the current one is right.
        Assert.Equal(before, after[..before.Length]);

        async Task<string[]> Survival() =>
            [.. Items((await Config())["corvaleGameConfig"]?["survival"]).Select(window => $"{window}")];
    }

    /// <summary>
    /// A duel server reads the players' settings from the file itself: a table patch that the operator schedules is the
    /// patch of each window for it as for the game, in the week before and after one turns, and a schedule that lacks a part is
    /// refused rather than read as a patch.
    /// </summary>
    [Fact]
    public async Task ADuelServerReadsTheSettingsAsTheGameIsSentThem()
    {
        const string Settings = """
            {
              // The semi-automatic rifles change every week.
              "CSVOverride": {
                "WeaponAttributes_Intervals": {
                  "$schedule": { "first": "2026-01-01T10:00:00", "everyDays": 7, "lastsDays": 7 },
                  "entries": ["week {index}", "week {index} again"]
                }
              }
            }
            """;
        Edit("config/corvaleGameConfig.json", Settings);
        foreach (int days in (int[])[0, 7])
        {
            // The steps add up: the first pass keeps the starting time and the second is 7 days
            // later, one everyDays on, in the next window.
            Clock.Now = Clock.Now.AddDays(days);
            var sent = (await Config())["corvaleGameConfig"];
            var read = JsonNode.Parse(ServedConfig.Of(Settings, Clock.Now.UtcDateTime));
            Assert.True(JsonNode.DeepEquals(sent, read), $"The server read {read} where the game is sent {sent}.");
            // Two sides that both lack the patch would be equal too, so this makes sure that an
            // entry is there.
            Assert.Contains("week", $"{read?["CSVOverride"]?["WeaponAttributes_Intervals"]?[1]}");
        }

        Assert.Throws<InvalidDataException>(() => ServedConfig.Of("""{ "CSVOverride": { "$schedule": {} } }""", DateTime.UtcNow));
        Assert.Throws<InvalidDataException>(() => ServedConfig.Of("{ \"CSVOverride\": ", DateTime.UtcNow));
    }

    [Fact]
    public async Task AnEditTakesEffectAndABrokenOneKeepsTheLastVersion()
    {
        Assert.False((bool?)(await Config())["showDebug"]);
        Edit("config/showDebug.json", "true");
        Assert.True((bool?)(await Config())["showDebug"]);

        Edit("config/showDebug.json", "fals");
        Assert.True((bool?)(await Config())["showDebug"]);
        // One more read with the broken file in place, so that the single error below shows that
        // it is reported once and not at each read.
        await Config();
        Assert.Contains("showDebug.json", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public async Task MailNoticesAndGiftCodesCountOnceForEachPlayer()
    {
        var (alice, bob) = (await LogIn("alice"), await LogIn("bob"));
        Edit("mail.json", $$"""
            [{"id":7,"title":"","content":"","sent":"2026-01-01T00:00:00Z","to":[{{alice.Id}}],"reward":{"hard_currency":5} }]
            """);
        Edit("notices.json", """[{"id":3,"title":"","content":"","sent":"2026-01-01T00:00:00Z"}]""");
        Edit("gift-codes.json", """[{"code":"A&B","reward":{}},{"code":"OLD","reward":{},"until":"2026-01-01T00:00:00Z"}]""");
        Assert.Equal("true true", await Unread(alice));

        (Login Player, string Path, int Code)[] steps =
        [
            (bob, "/emails/getRewardReceipt/@/7", 10006),
            (alice, "/emails/getRewardReceipt/@/7", 0),
            (alice, "/emails/readReceipt/@/7", 0),
            (alice, "/notice/readNotice/@?noticeId=3", 0),
            (alice, "/item/cdKey/@?CDKey=a%26b&channelId=1", 0),
            (bob, "/item/cdKey/@?CDKey=A%26B", 0),
            (bob, "/item/cdKey/@?CDKey=OLD", 10006),
        ];
        // Bob is refused the mail because it is addressed to Alice alone, and OLD because its
        // until has passed; %26 keeps the ampersand inside the code, and a&b is matched to A&B
        // without regard to case.
        foreach (var (player, path, code) in steps)
            Assert.Equal((path, code), (path, (await Send(player, "/game_online" + path)).Code));

        // Once an upload has stored the rewards, they are refused.
        var rewards = Items((await Beat(alice))["rewardSendList"]).Select(reward => $"{reward?["rewardId"]}");
        // Claiming puts a reward in the heartbeat's list; the upload that names its id is what
        // settles it, after which the same two claims turn from 0 to 10006.
        await Upload(alice, Profile("Alice"), grantedRewards: string.Join(',', rewards));
        foreach (var path in (string[])["/emails/getRewardReceipt/@/7", "/item/cdKey/@?CDKey=A%26B"])
            Assert.Equal((path, 10006), (path, (await Send(alice, "/game_online" + path)).Code));

        Assert.Equal("false false", await Unread(alice));
        Assert.Equal("false true", await Unread(bob));
        var mail = Assert.Single(Items((await Send(alice, "/game_online/emails/getList/@")).Data));
        Assert.Equal("""{"hard_currency":5} 1 1""", $"{mail?["rewardDetails"]} {mail?["rewardStatus"]} {mail?["emailStatus"]}");

        async Task<string> Unread(Login login) =>
            await Beat(login) is var beat ? $"{beat["hasUnreadMail"]} {beat["hasUnreadNotice"]}" : "";
    }

    /// <summary>
    /// Mail and notices that cannot be read from the start, with no version before to keep, leave their flags out of the
    /// heartbeat, which the game then keeps as they were; the orders and rewards that wait still go out in it.
    /// </summary>
    [Fact]
    public async Task UnreadableMailAndNoticesKeepNoOrderOrRewardFromTheHeartbeat()
    {
        Edit("mail.json", "[{ broken");
        Edit("notices.json", "");
        Edit("gift-codes.json", """[{"code":"RANGE","reward":{"hard_currency":5}}]""");
        var alice = await LogIn("alice");
        var id = $"{(await Send(alice, "/game_online/item/cdKey/@?CDKey=RANGE")).Data["rewardId"]}";

        var beat = Assert.IsType<JsonObject>(await Beat(alice));
        Assert.Equal(id, $"{Assert.Single(Items(beat["rewardSendList"]))?["rewardId"]}");
        Assert.Empty(Items(beat["orderSendList"]));
        Assert.False(beat.ContainsKey("hasUnreadMail") || beat.ContainsKey("hasUnreadNotice"));
        Assert.Collection(Errors, error => Assert.Contains("mail.json", error), error => Assert.Contains("notices.json", error));
        Errors.Clear();

        Edit("mail.json", "[]");
        Assert.False((bool?)(await Beat(alice))["hasUnreadMail"]);
        Errors.Clear();
    }

    /// <summary>
    /// Fails on null or on anything but an array, so a missing list is never mistaken for an empty
    /// one.
    /// </summary>
    static JsonArray Items(JsonNode? list) => Assert.IsType<JsonArray>(list);

    async Task<JsonObject> Config() =>
        Assert.IsType<JsonObject>((await Send(null, "/game_init/game/customInfo")).Data["gameConfig"]);
}
