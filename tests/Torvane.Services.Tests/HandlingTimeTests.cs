using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Services.Tests;

public sealed class HandlingTimeTests : ServicesTest
{
    readonly ConcurrentQueue<string> m_times = new();

    protected override ServicesOptions Adjust(ServicesOptions options) =>
        base.Adjust(options) with { LogTimes = m_times.Enqueue };

    /// <summary>
    /// A load test tells the services' part of a slow call from the rest by it, for answers and refusals alike. Each reply comes
    /// whole, with its length, rather than in chunks.
    /// </summary>
    [Theory]
    [InlineData("/game_online/normal/heart/@", true)]
    [InlineData("/game_online/normal/heart/@", false)]
    [InlineData("/game_online/no/such/path", true)]
    public async Task EveryReplyTellsHowLongTheServicesSpentOnIt(string path, bool isLoggedIn)
    {
        var alice = await LogIn("alice");
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, Url + path.Replace("@", alice.Id));
        request.Headers.TryAddWithoutValidation("Authorization", isLoggedIn ? alice.Token : "");
        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);

        string timing = Assert.Single(response.Headers.GetValues("Server-Timing"));
        Assert.StartsWith("app;dur=", timing);
        Assert.InRange(double.Parse(timing["app;dur=".Length..], CultureInfo.InvariantCulture), 0, 10_000);
        if (path.StartsWith("/game_online/normal/", StringComparison.Ordinal))
        {
            var body = await response.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken);
            Assert.Equal(body.Length, response.Content.Headers.ContentLength);
        }
    }

    /// <summary>
    /// A slow login is told apart by its stages: the connection it came on, the thread pool's state, and each stage in turn, as
    /// one line that names neither the account, nor its player, secret or token.
    /// </summary>
    [Fact]
    public async Task EachLoginTellsItsStagesOnItsConnectionNamingNoAccount()
    {
        var (first, second) = (await LogIn("alice-of-the-north"), await LogIn("alice-of-the-north"));

        // Each line is told once its answer is written, which the client may have read before.
        Assert.True(SpinWait.SpinUntil(() => m_times.Count == 2, TimeSpan.FromSeconds(10)), string.Join('\n', m_times));
        string[] lines = [.. m_times];
        for (int call = 1; call <= 2; call++)
        {
            var line = lines[call - 1];
            var told = Regex.Match(line,
                $@"^login received at \d+\.\d{{3}} s, call {call} on a connection accepted at \d+\.\d{{3}} s, "
                + @"the thread pool at \d+ threads with \d+ items waiting; "
                + @"body read (?<ms>[\d.]+) ms, player read (?<ms>[\d.]+) ms, transaction begun (?<ms>[\d.]+) ms, "
                + @"its work done (?<ms>[\d.]+) ms, committed (?<ms>[\d.]+) ms, on the disk (?<ms>[\d.]+) ms, "
                + @"answer written (?<ms>[\d.]+) ms; meanwhile \d+ collections pausing [\d.]+ ms, "
                + @"\d+ methods compiled in [\d.]+ ms, \d+ contended locks$");
            Assert.True(told.Success, line);
            var stages = told.Groups["ms"].Captures.Select(ms => double.Parse(ms.Value, CultureInfo.InvariantCulture)).ToList();
            Assert.Equal(stages.Order(), stages);
            foreach (var secret in new[] { "alice", first.Id, first.Token, second.Token, Secret })
                Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        }
    }
}
