using System.IO.Compression;
using System.Text;
using Torvane.Crowd;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Journeys;

/// <summary>
/// The services under crowds: at the game's own pace, in rounds of calls made back to back, and under large uploads. The
/// services run in a process of their own, as they do for players, and the clients in a few more (<see cref="CrowdProcess"/>),
/// so that no process's collections pause another's. The clients all come from this machine's one address, so their accounts
/// are opened beforehand by services that lift the quota of new accounts per address.
/// </summary>
static class ServicesBenchmarks
{
    const int Clients = 1000;

    /// <summary>Each crowd is split over this many processes, so that one process's pauses stop only a share of it.</summary>
    const int CrowdProcesses = 4;

    static readonly TimeSpan s_paceDuration = TimeSpan.FromSeconds(30);
    static readonly TimeSpan s_roundsDuration = TimeSpan.FromSeconds(20);
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(120);
    static readonly Quota s_unlimited = new(int.MaxValue, int.MaxValue);

    [Benchmark("services")]
    static Task AtTheGamesPace(Player player)
    {
        var played = Play(player, "pace", Clients, s_paceDuration);
        Report($"{Clients} clients at the game's pace", played, p99Budget: 50);
        return Task.CompletedTask;
    }

    /// <summary>Each client makes its calls one after another, with no pause: what a crowd does to one writer.</summary>
    [Benchmark("services-rounds")]
    static Task InRounds(Player player)
    {
        Dictionary<int, double> throughput = [], perProcessor = [];
        foreach (int count in (int[])[200, Clients, 2 * Clients])
        {
            var played = Play(player, "rounds", count, s_roundsDuration);
            Report($"{count} clients, 5 calls a round", played, p99Budget: count == Clients ? 100 : null);
            throughput[count] = played.Succeeded / played.Elapsed.TotalSeconds;
            perProcessor[count] = played.Succeeded / played.Processor.TotalSeconds;
            Figures.AtLeast(0, "  throughput", throughput[count], "calls/s");
        }
        Figures.AtLeast(1, "throughput at 2000 clients / at 200", throughput[2 * Clients] / throughput[200], "");
        Figures.AtLeast(0, "  the same, a processor-second each", perProcessor[2 * Clients] / perProcessor[200], "");
        return Task.CompletedTask;
    }

    /// <summary>The services in a process of their own, measured from outside, under a crowd of the largest uploads.</summary>
    [Benchmark("services-memory")]
    static Task LargeUploads(Player player)
    {
        const int Uploads = 600, AtOnce = 150, Players = 25;
        var folder = Path.Combine(player.DataFolder, "apart");
        OpenAccounts(player, folder, Players);
        Task.Run(async () =>
        {
            using var services = new ServicesProcess(folder);
            var url = await services.Started(s_patience);
            string document = LargestUpload();
            Console.WriteLine($"       an upload of {document.Length / 1e6:0.00} MB that unpacks to the cap, "
                + $"{Uploads} of them, {AtOnce} at once");
            var clients = await Client.LogIn(url, 0, Players);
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
    /// A crowd of clients, split over a few processes, against services of its own, so that it meets none of the rows that
    /// another crowd left. All its processes start playing at once.
    /// </summary>
    static Played Play(Player player, string schedule, int clients, TimeSpan duration)
    {
        var folder = Path.Combine(player.DataFolder, $"{schedule}-{clients}");
        string profileFile = Path.Combine(folder, "profile.txt");
        File.WriteAllText(profileFile, OpenAccounts(player, folder, clients));
        return Task.Run(async () =>
        {
            using var services = new ServicesProcess(folder);
            var url = await services.Started(s_patience);
            var crowds = Enumerable.Range(0, CrowdProcesses).Select(i =>
            {
                var (first, next) = (clients * i / CrowdProcesses, clients * (i + 1) / CrowdProcesses);
                return new CrowdProcess(url, schedule, first, next - first, duration, profileFile,
                    Path.Combine(folder, $"calls-{i}"));
            }).ToList();
            try
            {
                await Task.WhenAll(crowds.Select(crowd => crowd.Ready(s_patience)));
                var (processor, scheduled) = (services.ProcessorTime, Scheduling.Of(services.Id));
                crowds.ForEach(crowd => crowd.Go());
                var played = await Task.WhenAll(crowds.Select(crowd => crowd.Done(duration + s_patience)));
                var servicesScheduled = Scheduling.Since(services.Id, scheduled);
                processor = services.ProcessorTime - processor;
                return new Played(
                    [.. played.SelectMany(crowd => crowd.Calls)],
                    played.Max(crowd => crowd.Elapsed),
                    processor,
                    played.Aggregate(TimeSpan.Zero, (sum, crowd) => sum + crowd.Processor),
                    played.Aggregate(TimeSpan.Zero, (sum, crowd) => sum + crowd.Paused) / played.Length,
                    servicesScheduled,
                    played.Aggregate(new Scheduling(), (sum, crowd) => sum + crowd.Scheduled));
            }
            finally
            {
                crowds.ForEach(crowd => crowd.Dispose());
            }
        }).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Opens the crowd's accounts in services that lift the quota of new accounts per address, since all the clients come from
    /// this machine, and leaves them in the folder where the services that the crowd then meets keep their database.
    /// </summary>
    /// <returns>The profile that the clients upload.</returns>
    static string OpenAccounts(Player player, string folder, int count)
    {
        Profiles.OwningEverything(PlayerProfile.Instance);
        string profile = Pack($$"""{"_game_save":{{PlayerProfile.Instance.Serialize()}}}""");
        var options = new ServicesOptions(Path.Combine(folder, "services"), Path.Combine(player.Host.ContentFolder, "services"))
        {
            LogError = Log.Error,
            NewAccounts = s_unlimited,
        };
        using var services = GameServices.Start(options);
        Task.Run(() => Client.LogIn(new Uri(services.Url), 0, count)).Wait();
        return profile;
    }

    /// <summary>
    /// What a player sees is the time from the request to the reply, and the budget holds for that; beside it, the part that
    /// the services themselves took, which the network and the clients' processes do not add to.
    /// </summary>
    static void Report(string what, Played played, double? p99Budget)
    {
        Console.WriteLine($"       {what}: {played.Calls.Length} calls");
        Figures.AtMost(0, "  errors", played.Calls.Length - played.Succeeded, "");
        double p99 = Percentile(played.Calls.Select(call => call.Milliseconds));
        if (p99Budget is { } budget)
            Figures.AtMost(budget, "  99th percentile", p99, "ms");
        else
            Figures.AtLeast(0, "  99th percentile", p99, "ms");
        Figures.AtLeast(0, "    of it, the services' own",
            Percentile(played.Calls.Select(call => call.ServerMilliseconds).Where(float.IsFinite)), "ms");
        foreach (var kind in played.Calls.GroupBy(call => call.Kind).OrderBy(kind => kind.Key))
            Figures.AtLeast(0, $"    {TimedCall.Kinds[kind.Key]}s'", Percentile(kind.Select(call => call.Milliseconds)), "ms");
        Figures.AtLeast(0, "  processor time a call, the services'",
            played.ServicesProcessor.TotalMilliseconds / played.Calls.Length, "ms");
        Figures.AtLeast(0, "    and the clients'", played.ClientsProcessor.TotalMilliseconds / played.Calls.Length, "ms");
        Figures.AtLeast(0, "  processors busy, services' and clients'", played.Processor / played.Elapsed, "");
        Figures.AtLeast(0, "  clients' time paused for collections / time", played.Paused / played.Elapsed, "");

        // The machine may be shared: a thread that waits for a processor adds to the times without a fault of the services.
        Figures.AtLeast(0, "  services' time waited for a processor / run", played.ServicesScheduled.WaitedPerRun, "");
        Figures.AtLeast(0, "    the clients'", played.ClientsScheduled.WaitedPerRun, "");
    }

    static double Percentile(IEnumerable<float> milliseconds)
    {
        float[] sorted = [.. milliseconds.Order()];
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length * 99 / 100];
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

    internal static string Pack(string json)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>
    /// A whole crowd's calls, the longest that any of its processes played, the processor time that the services and the
    /// clients took, the clients' mean time paused for collections, and how long the threads of each side ran and waited for
    /// a processor.
    /// </summary>
    sealed record Played(
        TimedCall[] Calls, TimeSpan Elapsed, TimeSpan ServicesProcessor, TimeSpan ClientsProcessor, TimeSpan Paused,
        Scheduling ServicesScheduled, Scheduling ClientsScheduled)
    {
        public int Succeeded => Calls.Count(call => call.Succeeded);

        public TimeSpan Processor => ServicesProcessor + ClientsProcessor;
    }
}
