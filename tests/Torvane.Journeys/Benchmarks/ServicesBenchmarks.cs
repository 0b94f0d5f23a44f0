using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Journeys;

/// <summary>
/// The services under crowds: at the game's own pace, in rounds of calls made back to back, and under large uploads. The
/// clients all come from this machine's one address, so the quota of new accounts per address is lifted where they log in.
/// </summary>
static class ServicesBenchmarks
{
    const int Clients = 1000;
    const int CallsARound = 5;

    static readonly TimeSpan s_duration = TimeSpan.FromSeconds(30);
    static readonly TimeSpan s_roundsDuration = TimeSpan.FromSeconds(20);
    static readonly Quota s_unlimited = new(int.MaxValue, int.MaxValue);

    [Benchmark("services")]
    static Task AtTheGamesPace(Player player) => WithServices(player, "pace", async (http, profile) =>
    {
        var clients = await LogIn(http, Clients);
        byte[] upload = Encoding.UTF8.GetBytes(profile);
        ConcurrentBag<Call> calls = [];
        await Task.WhenAll(clients.SelectMany((client, i) => new[]
        {
            Repeat(TimeSpan.FromSeconds(3), i, calls, () => client.Code($"/game_online/normal/heart/{client.Id}")),
            Repeat(TimeSpan.FromSeconds(10), i, calls, () => client.Code($"/game_online/storage/push/{client.Id}/1", upload)),
        }));
        Report($"{Clients} clients at the game's pace", calls, p99Budget: 50);
    });

    /// <summary>
    /// Each client makes its calls one after another, with no pause: what a crowd does to one write at a time. The services run
    /// in a process of their own, as they do for players, so that the clients' own work and garbage do not stop theirs.
    /// </summary>
    [Benchmark("services-rounds")]
    static Task InRounds(Player player)
    {
        Dictionary<int, double> throughput = [], perProcessor = [];
        foreach (int count in (int[])[200, Clients, 2 * Clients])
        {
            // Each crowd meets services of its own, so that none meets the rows that another left.
            var folder = Path.Combine(player.DataFolder, $"rounds-{count}");
            var profile = OpenAccounts(player, Path.Combine(folder, "services"), count);
            Task.Run(async () =>
            {
                using var services = new ServicesProcess(folder);
                using var http = new HttpClient { BaseAddress = await services.Started(TimeSpan.FromSeconds(60)) };
                var clients = await LogIn(http, count);
                ConcurrentBag<Call> calls = [];
                var (clock, processor, scheduled, paused) =
                    (Stopwatch.StartNew(), ProcessorTime(services), Scheduled(), GC.GetTotalPauseDuration());
                await Task.WhenAll(clients.Select(client => PlayRounds(client, profile, calls)));
                throughput[count] = calls.Count(call => call.Succeeded) / clock.Elapsed.TotalSeconds;
                processor = ProcessorTime(services) - processor;
                var (running, waiting) = (Scheduled().Running - scheduled.Running, Scheduled().Waiting - scheduled.Waiting);
                perProcessor[count] = calls.Count(call => call.Succeeded) / processor.TotalSeconds;
                Report($"{count} clients, {CallsARound} calls a round", calls, p99Budget: count == Clients ? 100 : null);
                Figures.AtLeast(0, "  throughput", throughput[count], "calls/s");

                // The machine may be shared: what a call costs does not depend on the share of it that the processes get.
                Figures.AtLeast(0, "  processors busy, clients' and services'", processor / clock.Elapsed, "");
                Figures.AtLeast(0, "  processor time a call, clients' and services'", processor.TotalMilliseconds / calls.Count, "ms");
                if (running > 0)
                    Figures.AtLeast(0, "  clients' time waited for a processor / time run", waiting / running, "");

                // The clients share one process, and so its collections, which real clients would not: this tells their part.
                Figures.AtLeast(0, "  clients' time paused for collections / time", (GC.GetTotalPauseDuration() - paused) / clock.Elapsed, "");
            }).Wait();
        }
        Figures.AtLeast(1, "throughput at 2000 clients / at 200", throughput[2 * Clients] / throughput[200], "");
        Figures.AtLeast(0, "  the same, a processor-second each", perProcessor[2 * Clients] / perProcessor[200], "");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Opens the crowd's accounts in services that lift the quota of new accounts per address, since all the clients come from
    /// this machine, and leaves them in the folder where the services that the crowd then meets keep their database.
    /// </summary>
    /// <returns>The profile that the clients upload.</returns>
    static string OpenAccounts(Player player, string folder, int count)
    {
        string profile = "";
        WithServices(player, folder, async (http, packed) =>
        {
            await LogIn(http, count);
            profile = packed;
        });
        return profile;
    }

    static TimeSpan ProcessorTime(ServicesProcess services) =>
        Process.GetCurrentProcess().TotalProcessorTime + services.ProcessorTime;

    /// <summary>The services in a process of their own, measured from outside, under a crowd of the largest uploads.</summary>
    [Benchmark("services-memory")]
    static Task LargeUploads(Player player)
    {
        const int Uploads = 600, AtOnce = 150, Players = 25;
        Task.Run(async () =>
        {
            using var services = new ServicesProcess(Path.Combine(player.DataFolder, "apart"));
            using var http = new HttpClient { BaseAddress = await services.Started(TimeSpan.FromSeconds(60)) };
            string document = LargestUpload();
            Console.WriteLine($"       an upload of {document.Length / 1e6:0.00} MB that unpacks to the cap, {Uploads} of them, {AtOnce} at once");
            var clients = await LogIn(http, Players);
            var before = services.Memory();

            using var turns = new SemaphoreSlim(AtOnce);
            var codes = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(async i =>
            {
                await turns.WaitAsync();
                try
                {
                    var client = clients[i % Players];
                    return (int?)(await client.Send($"/game_online/storage/push/{client.Id}/1", document))?["code"];
                }
                finally
                {
                    turns.Release();
                }
            }));
            var after = services.Memory();
            Figures.AtMost(0, "uploads refused", codes.Count(code => code != 0), "");
            Figures.AtLeast(0, "resident memory of the services before", before.Now, "MB");
            Figures.AtMost(300, "most resident memory of the services", after.Peak, "MB");
        }).Wait();
        return Task.CompletedTask;
    }

    /// <summary>
    /// As large as an upload may be: rewards with random ids, which pack poorly, up to the limit of a body, and then rewards
    /// that pack well, up to the cap on what a document unpacks to.
    /// </summary>
    static string LargestUpload()
    {
        const int BodyLimit = 1 << 20;
        var random = new Random(5);
        string packed = "";
        int randomChars = 1_400_000;
        for (int attempt = 0; attempt < 6; attempt++)
        {
            var json = new StringBuilder("""{"_game_save":{"name":"Largest","pendingTransactions":[""");
            for (int written = 0; written < randomChars; written += 32)
                json.Append($$"""{"id":"{{random.NextInt64():x16}}{{random.NextInt64():x16}}","kind":"Chest"},""");
            while (json.Length < SavedGame.MaxUnpackedBytes - 200)
                json.Append("""{"id":"0","kind":"Coins"},""");
            packed = Pack(json.Append("""{"id":"1"}]}}""").ToString());
            if (packed.Length is > BodyLimit - 60_000 and < BodyLimit - 10_000)
                break;
            randomChars = (int)(randomChars * (BodyLimit - 35_000.0) / packed.Length);
        }
        return packed;
    }

    static Task WithServices(Player player, string folder, Func<HttpClient, string, Task> crowd)
    {
        Profiles.OwningEverything(PlayerProfile.Instance);
        string profile = Pack($$"""{"_game_save":{{PlayerProfile.Instance.Serialize()}}}""");
        var options = new ServicesOptions(Path.Combine(player.DataFolder, folder), Path.Combine(player.Host.ContentFolder, "services"))
        {
            LogError = Log.Error,
            NewAccounts = s_unlimited,
        };
        using var services = GameServices.Start(options);
        using var http = new HttpClient { BaseAddress = new Uri(services.Url) };
        Task.Run(() => crowd(http, profile)).Wait();
        return Task.CompletedTask;
    }

    /// <summary>
    /// How long this process's threads have run and have waited, ready, for a processor, in nanoseconds: on a shared machine
    /// the second tells how much of the wait was for the other users. Nothing where the system does not say.
    /// </summary>
    static (double Running, double Waiting) Scheduled()
    {
        double running = 0, waiting = 0;
        foreach (string thread in Directory.Exists("/proc/self/task") ? Directory.GetDirectories("/proc/self/task") : [])
        {
            try
            {
                string[] fields = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                (running, waiting) = (running + double.Parse(fields[0], CultureInfo.InvariantCulture),
                    waiting + double.Parse(fields[1], CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }
        return (running, waiting);
    }

    static async Task<List<Client>> LogIn(HttpClient http, int count, string prefix = "bench")
    {
        using var turns = new SemaphoreSlim(64);
        return [.. await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            await turns.WaitAsync();
            try
            {
                return await Client.LogIn(http, $"{prefix}{i}");
            }
            finally
            {
                turns.Release();
            }
        }))];
    }

    static async Task PlayRounds(Client client, string profile, ConcurrentBag<Call> calls)
    {
        var (upload, score) = (Encoding.UTF8.GetBytes(profile), """{"rankName":"hofTrophiesRank","score":7}"""u8.ToArray());
        Func<Task<int?>>[] round =
        [
            () => client.Code($"/game_online/normal/heart/{client.Id}"),
            () => client.Code($"/game_online/storage/push/{client.Id}/1", upload),
            () => client.Code($"/game_online/storage/get/{client.Id}"),
            () => client.Code($"/game_online/ranking/rankScore/{client.Id}", score),
            () => client.Code($"/game_online/normal/heart/{client.Id}"),
        ];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < s_roundsDuration;)
        {
            foreach (var call in round)
                calls.Add(await Time(call));
        }
    }

    static async Task Repeat(TimeSpan period, int client, ConcurrentBag<Call> calls, Func<Task<int?>> call)
    {
        await Task.Delay(period * client / Clients);
        using var timer = new PeriodicTimer(period);
        for (int left = (int)(s_duration / period); left > 0; left--)
        {
            calls.Add(await Time(call));
            if (left > 1)
                await timer.WaitForNextTickAsync();
        }
    }

    static async Task<Call> Time(Func<Task<int?>> call)
    {
        long start = Stopwatch.GetTimestamp();
        bool succeeded = await call() == 0;
        return new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, succeeded);
    }

    static void Report(string what, ConcurrentBag<Call> calls, double? p99Budget)
    {
        double[] times = [.. calls.Select(call => call.Milliseconds).Order()];
        Console.WriteLine($"       {what}: {times.Length} calls");
        Figures.AtMost(0, "  errors", calls.Count(call => !call.Succeeded), "");
        Figures.AtMost(p99Budget ?? double.MaxValue, "  99th percentile", times[times.Length * 99 / 100], "ms");
    }

    internal static string Pack(string json)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(packed.ToArray());
    }

    readonly record struct Call(double Milliseconds, bool Succeeded);

    internal sealed record Client(HttpClient Http, string Id, string Token)
    {
        /// <summary>Each client has connections of its own, as each game does.</summary>
        public static async Task<Client> LogIn(HttpClient http, string openId)
        {
            http = new HttpClient { BaseAddress = http.BaseAddress };
            var reply = await new Client(http, "", "")
                .Send($"/game_online/player/login/{openId}", $$"""{"tokenStr":"{{SecretOf(openId)}}"}""");
            return new(http, $"{reply?["data"]?["playerId"]}", $"{reply?["data"]?["Authorization"]}");
        }

        /// <summary>
        /// The code of the reply's envelope, read whole into a pooled buffer and without building the rest: the clients' own
        /// work and garbage would take the processor from the services that they measure.
        /// </summary>
        /// <summary>The partner account's secret, the same at every login, as the SDK keeps it.</summary>
        static string SecretOf(string openId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(openId)));

        public async Task<int?> Code(string path, byte[]? body = null)
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
            request.Content = body is null ? null : new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
            request.Headers.TryAddWithoutValidation("Authorization", Token);
            using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            var buffer = ArrayPool<byte>.Shared.Rent(16 << 10);
            try
            {
                await using var reply = await response.Content.ReadAsStreamAsync();
                int length = 0;
                for (int read; (read = await reply.ReadAsync(buffer.AsMemory(length))) > 0;)
                {
                    if ((length += read) == buffer.Length)
                        buffer = Grown(buffer);
                }
                return CodeOf(buffer.AsSpan(0, length));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        static byte[] Grown(byte[] buffer)
        {
            var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
            buffer.CopyTo(larger, 0);
            ArrayPool<byte>.Shared.Return(buffer);
            return larger;
        }

        static int? CodeOf(ReadOnlySpan<byte> reply)
        {
            var reader = new Utf8JsonReader(reply);
            while (reader.Read())
            {
                if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } && reader.ValueTextEquals("code"))
                    return reader.Read() && reader.TryGetInt32(out int code) ? code : null;
            }
            return null;
        }

        public async Task<JsonNode?> Send(string path, string? body = null)
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, path);
            request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
            request.Headers.TryAddWithoutValidation("Authorization", Token);
            using var response = await Http.SendAsync(request);
            return JsonNode.Parse(await response.Content.ReadAsStringAsync());
        }
    }
}
