using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Journeys;

static class ServicesBenchmarks
{
    const int Clients = 1000;

    static readonly TimeSpan s_duration = TimeSpan.FromSeconds(30);

    [Benchmark("services")]
    static Task Crowd(Player player)
    {
        Profiles.OwningEverything(PlayerProfile.Instance);
        string profile = Pack($$"""{"_game_save":{{PlayerProfile.Instance.Serialize()}}}""");
        using var services = GameServices.Start(
            new(player.DataFolder, Path.Combine(player.Host.ContentFolder, "services")) { LogError = Log.Error });
        using var http = new HttpClient { BaseAddress = new Uri(services.Url) };
        ConcurrentBag<(double Milliseconds, bool Succeeded)> calls = [];

        Task.Run(async () =>
        {
            List<Client> clients = [];
            for (int i = 0; i < Clients; i++)
                clients.Add(await Client.LogIn(http, $"bench{i}"));

            await Task.WhenAll(clients.SelectMany((client, i) => new[]
            {
                Repeat(TimeSpan.FromSeconds(3), i, () => client.Send($"/game_online/normal/heart/{client.Id}")),
                Repeat(TimeSpan.FromSeconds(10), i, () => client.Send($"/game_online/storage/push/{client.Id}/1", profile)),
            }));
        }).Wait();

        double[] times = [.. calls.Select(call => call.Milliseconds).Order()];
        Figures.AtMost(0, $"errors in {times.Length} calls of {Clients} clients", calls.Count(call => !call.Succeeded), "");
        Figures.AtMost(50, "99th percentile", times[times.Length * 99 / 100], "ms");
        return Task.CompletedTask;

        async Task Repeat(TimeSpan period, int client, Func<Task<JsonNode?>> call)
        {
            await Task.Delay(period * client / Clients);
            using var timer = new PeriodicTimer(period);
            for (int left = (int)(s_duration / period); left > 0; left--)
            {
                long start = Stopwatch.GetTimestamp();
                bool succeeded = (int?)(await call())?["code"] == 0;
                calls.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, succeeded));
                if (left > 1)
                    await timer.WaitForNextTickAsync();
            }
        }
    }

    static string Pack(string json)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(packed.ToArray());
    }

    sealed record Client(HttpClient Http, string Id, string Token)
    {
        public static async Task<Client> LogIn(HttpClient http, string openId)
        {
            var reply = await new Client(http, "", "")
                .Send($"/game_online/player/login/{openId}", $$"""{"tokenStr":"{{Guid.NewGuid():N}}"}""");
            return new(http, $"{reply?["data"]?["playerId"]}", $"{reply?["data"]?["Authorization"]}");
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
