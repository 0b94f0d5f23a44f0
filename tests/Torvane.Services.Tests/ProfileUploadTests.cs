using System.Text;
using System.Text.Json;

namespace Torvane.Services.Tests;

[Collection(typeof(RunsAlone))]
public sealed class ProfileUploadTests : ServicesTest
{
    /// <summary>
    /// A document of about the given size, shaped as the game's own: a save with many queued rewards, each with the ids that
    /// its mail or gift gave it, which compress as little as random text.
    /// </summary>
    public static string Unpacked(string name, int bytes)
    {
        var random = new Random(bytes);
        var json = new StringBuilder($$"""{"_game_save":{"name":"{{name}}","pending_offline_transactions":[""");
        for (int i = 0; json.Length < bytes - 200; i++)
        {
            json.Append(i == 0 ? "" : ",").Append(JsonSerializer.Serialize(new
            {
                type = random.Next(1, 7),
                source = random.Next(1, 10),
                trackingInfo = $"mail_{random.Next()}",
                rewards = new[] { new { type = random.Next(1, 10), strKey = "", intKey = random.Next(5000), action = "" } },
                giftCCDisplayMessage = "Season reward",
                giftCCId = $"{Guid(random):N}",
                id = $"{Guid(random)}",
            }));
        }
        return json.Append("]}}").ToString();

        static Guid Guid(Random random) => new([.. Enumerable.Range(0, 16).Select(_ => (byte)random.Next(256))]);
    }

    /// <summary>
    /// The largest real profiles, with thousands of queued rewards, pack to more than the body of any other request may
    /// hold, and are stored all the same up to the cap on what they unpack to.
    /// </summary>
    [Fact]
    public async Task TheLargestRealProfileIsStoredAndALargerOneIsRefused()
    {
        var alice = await LogIn("alice");
        string[] stored = [Pack(Unpacked("Queued", 2_700_000)), Pack(Unpacked("Capped", SavedGame.MaxUnpackedBytes - 100))];
        Assert.True(stored[0].Length > GameServices.MaxBodyBytes);
        foreach (string document in stored)
        {
            Assert.Equal(0, (await Upload(alice, document)).Code);
            Assert.Equal(document, await Download(alice));
        }

        Assert.Equal(10004, (await Upload(alice, Pack(Unpacked("Over", SavedGame.MaxUnpackedBytes + 1000)))).Code);
        Assert.Equal(10004, (await Upload(alice, new string('A', SavedGame.MaxPackedBytes + 4))).Code);
        Assert.Equal(stored[^1], await Download(alice));
    }

    /// <summary>A length that the server would never read is refused as announced, before any room is made for it.</summary>
    [Fact]
    public async Task ABodyAnnouncedAsLargerThanAnyIsRefusedUnread()
    {
        var url = new Uri(Url);
        using var client = new System.Net.Sockets.TcpClient();
        var cancel = TestContext.Current.CancellationToken;
        await client.ConnectAsync(url.Host, url.Port, cancel);
        using var stream = client.GetStream();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);

        string head = $"POST /game_online/player/login/alice HTTP/1.1\r\nHost: {url.Authority}\r\nContent-Length: 2000000000\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + "\r\n{"), cancel);
        var reply = new byte[512];
        int read = await stream.ReadAsync(reply, cancel);

        Assert.StartsWith("HTTP/1.1 413", Encoding.ASCII.GetString(reply, 0, read));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, 64 << 20);
    }

    /// <summary>
    /// Documents were once stored as text, and are now stored as the bytes that came; both come back as they were.
    /// </summary>
    [Fact]
    public async Task ADocumentStoredAsTextComesBackAsItWas()
    {
        var alice = await LogIn("alice");
        Assert.Equal(0, (await Upload(alice, Profile("Alice"))).Code);
        string document = Profile("Alice stored as text");
        long player = long.Parse(alice.Id);
        Restart(database => database.WriteAsync($"UPDATE profiles SET document = {document} WHERE player = {player}").Wait());

        Assert.Equal(document, await Download(await LogIn("alice")));
    }

    [Fact]
    public async Task ABombIsRefusedHavingTakenLittleMemory()
    {
        string ones = string.Join(',', Enumerable.Repeat('1', SavedGame.MaxUnpackedBytes / 2 - 100));
        (string Document, int Code)[] cases =
        [
            (Pack($$"""{"_game_save":{"name":"Bomb"},"bomb":"{{new string('a', 64 << 20)}}"}"""), 10004),
            (Pack($$"""{"_game_save":{"name":"Long"},"text":"{{new string('a', 2 << 20)}}"}"""), 10004),
            (Pack("""{"_game_save":{"name":"Near","ones":[""" + ones + "]}}"), 0),
        ];
        var alice = await LogIn("alice");
        foreach (var (document, code) in cases)
            Assert.Equal(code, (await Upload(alice, document)).Code);

        // Each unpacks to the cap or beyond, and so would take more than that if it were held whole.
        foreach (var (document, _) in cases)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
                Unpack(document);
            Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 10, 0, SavedGame.MaxUnpackedBytes / 4);
        }

        static void Unpack(string document)
        {
            try
            {
                SavedGame.ReadName(Encoding.UTF8.GetBytes(document));
            }
            catch (Refusal)
            {
            }
        }
    }

    /// <summary>
    /// An upload names the stored documents that it may follow, and is stored only over one of them: a request delayed, or
    /// sent again, after a later one was stored is refused and rolls nothing back, while the same upload sent again, and one
    /// that follows an upload whose answer never came, are stored. With nothing stored, anything is.
    /// </summary>
    [Fact]
    public async Task AnUploadBuiltOnAnOlderDocumentThanTheOneStoredIsRefused()
    {
        var alice = await LogIn("alice");
        var (first, second, third) = (Profile("First"), Profile("Second"), Profile("Third"));
        Assert.Equal(0, (await Upload(alice, first, builtOn: [""])).Code);
        Assert.Equal(0, (await Upload(alice, second, builtOn: [first])).Code);

        (string Case, string Document, string[] BuiltOn, int Code)[] cases =
        [
            ("an older one delayed", Profile("Delayed"), [first], 10007),
            ("the first again", first, [""], 10007),
            ("one built on nothing", Profile("Anew"), [""], 10007),
            ("the second again", second, [first], 0),
            ("one after an unanswered upload", third, [first, second], 0),
            ("the second, after the third", second, [first], 10007),
        ];
        foreach (var (name, document, builtOn, code) in cases)
            Assert.Equal((name, code), (name, (await Upload(alice, document, builtOn: builtOn)).Code));
        Assert.Equal(third, await Download(alice));

        var bob = await LogIn("bob");
        Assert.Equal(0, (await Upload(bob, Profile("Bob"), builtOn: [first])).Code);
    }

    /// <summary>
    /// A document whose gzip stops short of its trailer unpacks without a word to where it stops, and may even read as a
    /// whole object; the game refuses it at every download, so it is refused here, and the copy stored before stays.
    /// </summary>
    [Theory]
    [InlineData("whole", 0)]
    [InlineData("without its trailer", 8)]
    [InlineData("without its length", 4)]
    [InlineData("without a byte", 1)]
    [InlineData("with its length wrong", -1)]
    public async Task ADocumentCutShortOfItsTrailerIsRefused(string cut, int bytes)
    {
        var alice = await LogIn("alice");
        var before = Profile("Alice");
        Assert.Equal(0, (await Upload(alice, before)).Code);

        var packed = Convert.FromBase64String(Pack("""{"_game_save":{"name":"Later"}}"""));
        if (bytes > 0)
            packed = packed[..^bytes];
        else if (bytes < 0)
            packed[^1] ^= 1;
        var document = Convert.ToBase64String(packed);
        Assert.Equal((cut, cut == "whole" ? 0 : 10004), (cut, (await Upload(alice, document)).Code));
        Assert.Equal(cut == "whole" ? document : before, await Download(alice));
    }

    [Fact]
    public async Task AnUploadIsCheckedWhateverTheChunksItUnpacksIn()
    {
        var alice = await LogIn("alice");
        string accents = new('é', 40_000);
        (string Json, int Code, string? Name)[] cases =
        [
            ("{\"_game_save\":{\"name\":\"" + new string('x', PlayerName.Longest) + "\",\"text\":\"" + accents + "\"}}", 0,
                new string('x', PlayerName.Longest)),
            ("{\"_game_save\":{\"text\":\"" + accents + "\",\"name\":\"Late\"}}", 0, "Late"),
            ("""{"other":{"name":"Nobody"},"_game_save":{"deep":{"name":"Deeper"}}}""", 0, null),
            ("{\"_game_save\":{\"name\":\"" + new string('n', PlayerName.Longest + 1) + "\"}}", 0, null),
            ("""{"_game_save":{"name":5}}""", 0, null),
            ("""{"_game_save":{"name":"Cut""", 10004, null),
            ("""{"_game_save":{}} {}""", 10004, null),
            ("""[{"_game_save":{}}]""", 10004, null),
            ("""{"_game_save":[]}""", 10004, null),
            ("""{"game_save":{}}""", 10004, null),
        ];
        foreach (var (json, code, name) in cases)
        {
            var start = json[..Math.Min(40, json.Length)];
            Assert.Equal((start, code), (start, (await Upload(alice, Pack(json))).Code));
        }

        var bob = await LogIn("bob");
        await Upload(bob, Pack("""{"_game_save":{"name":"Bob"}}"""));
        await Send(bob, "/game_online/ranking/rankScore/@", new { rankName = "hofTrophiesRank", score = 5 });
        foreach (var (json, code, name) in cases.Where(@case => @case.Code == 0))
        {
            await Upload(bob, Pack(json));
            var row = (await Send(bob, "/game_online/ranking/gameRank/@/hofTrophiesRank", "{}")).Data.AsArray().Single();
            Assert.Equal(name ?? "Bob", $"{row?["name"]}");
            if (name != null)
                await Upload(bob, Pack("""{"_game_save":{"name":"Bob"}}"""));
        }
    }
}
