using System.Globalization;

namespace Torvane.Services.Tests;

public sealed class HandlingTimeTests : ServicesTest
{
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
}
