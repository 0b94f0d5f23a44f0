using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Torvane.Dev;

namespace Torvane.Services.Tests;

/// <summary>Fresh services on a free port, with a copy of the shipped files and a clock that the test sets.</summary>
public abstract class ServicesTest : IDisposable
{
    protected const string Secret = "0123456789abcdef0123456789abcdef";

    // Held, so that what a killed run left is removed by the developer tool's next run.
    readonly HeldFolder m_held = new("services-");
    readonly HttpClient m_http = new();
    GameServices m_services;

    protected ServicesTest()
    {
        var shipped = ShippedFiles();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
            Edit(Path.GetRelativePath(shipped, file), File.ReadAllText(file));
        m_services = Start();
    }

    protected SetClock Clock { get; } = new();

    protected List<string> Errors { get; } = [];

    string Folder => m_held.FullName;

    protected string DataFolder => Path.Combine(Folder, "data");

    protected string Url => m_services.Url;

    public void Dispose()
    {
        m_http.Dispose();
        m_services.Dispose();
        m_held.Dispose();
        Assert.Empty(Errors);
    }

    protected static string Pack(string json)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(packed.ToArray());
    }

    protected static string Profile(string name) => Pack(JsonSerializer.Serialize(new { _game_save = new { name } }));

    /// <param name="meanwhile">Done to the database while the services are stopped.</param>
    private protected void Restart(Action<Database>? meanwhile = null)
    {
        m_services.Dispose();
        if (meanwhile != null)
        {
            using var database = new Database(DataFolder);
            meanwhile(database);
        }
        m_services = Start();
    }

    /// <summary>Restarts the services with every write of a ranking score failing as on a full disk.</summary>
    private protected void RestartOnAFullDisk() => Restart(database => database.WriteAsync($"""
        CREATE TRIGGER full BEFORE INSERT ON scores BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END
        """).Wait());

    /// <summary>Gives the disk of <see cref="RestartOnAFullDisk"/> room again, with the services running.</summary>
    protected void FreeTheDisk()
    {
        using var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataFolder, "services.db")}");
        sql.Open();
        using var drop = sql.CreateCommand();
        drop.CommandText = "DROP TRIGGER full";
        drop.ExecuteNonQuery();
    }

    /// <summary>The number that a query of the services' store answers, read beside the running services.</summary>
    protected long Count(string query)
    {
        using var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataFolder, "services.db")}");
        sql.Open();
        using var read = sql.CreateCommand();
        read.CommandText = query;
        return (long)read.ExecuteScalar()!;
    }

    protected void Edit(string name, string text)
    {
        var file = new FileInfo(Path.Combine(Folder, "content", name));
        var before = file.Exists ? file.LastWriteTimeUtc : DateTime.UnixEpoch;
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
        file.LastWriteTimeUtc = before.AddSeconds(1);
    }

    protected async Task<Login> LogIn(string openId)
    {
        var data = (await Send(null, $"/game_online/player/login/{openId}", new { tokenStr = Secret })).Data;
        return new($"{data["playerId"]}", $"{data["Authorization"]}", data);
    }

    /// <summary>A GET without a body, else a POST. "@" in the path stands for the player's id.</summary>
    /// <param name="builtOn">The documents that an upload names as those that it follows.</param>
    protected async Task<Reply> Send(Login? login, string path, object? body = null, string? grantedOrders = null,
        string? grantedRewards = null, IEnumerable<string>? builtOn = null)
    {
        using var request = new HttpRequestMessage(body
            is null ? HttpMethod.Get : HttpMethod.Post, m_services.Url + path.Replace("@", login?.Id));
        if (body != null)
            request.Content = new StringContent(body as string
                ?? JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", login?.Token ?? "");
        request.Headers.TryAddWithoutValidation("X-Granted-Orders", grantedOrders ?? "");
        request.Headers.TryAddWithoutValidation("X-Granted-Rewards", grantedRewards ?? "");
        if (builtOn is not null)
            request.Headers.TryAddWithoutValidation(Profiles.BuiltOnHeader, string.Join(',', builtOn.Select(Digest)));

        // A body that is refused unread must not be sent.
        request.Headers.ExpectContinue = body is string { Length: > 100_000 };
        using var response = await m_http.SendAsync(request);
        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync());
        return new((int?)envelope?["code"] ?? -1, envelope?["data"]);
    }

    protected Task<Reply> Upload(Login login, string document, long time = 1, string? grantedOrders = null,
        string? grantedRewards = null, IEnumerable<string>? builtOn = null) =>
        Send(login, $"/game_online/storage/push/@/{time}", document, grantedOrders, grantedRewards, builtOn);

    /// <summary>A document's digest as the game takes it; that of nothing stands for no document.</summary>
    protected static string Digest(string document) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(document)));

    protected async Task<string?> Download(Login login) =>
        (string?)(await Send(login, "/game_online/storage/get/@")).Raw?["storageStr"];

    protected async Task<JsonNode> Beat(Login login) => (await Send(login, "/game_online/normal/heart/@")).Data;

    static string ShippedFiles()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "services")))
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("content/services");
        return Path.Combine(folder, "content", "services");
    }

    /// <summary>
    /// The options of every start. The tests log in many players from one address, which the quotas would refuse.
    /// </summary>
    protected virtual ServicesOptions Adjust(ServicesOptions options) =>
        options with { NewAccounts = new(10_000, 10_000), Orders = new(10_000, 10_000) };

    GameServices Start() => GameServices.Start(
        Adjust(new(DataFolder, Path.Combine(Folder, "content")) { Clock = Clock, LogError = Errors.Add }));

    protected sealed record Login(string Id, string Token, JsonNode Reply);

    protected sealed record Reply(int Code, JsonNode? Raw)
    {
        public JsonNode Data =>
            Code == 0 && Raw != null ? Raw : throw new InvalidOperationException($"No data, with code {Code}.");
    }

    protected sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 4, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
