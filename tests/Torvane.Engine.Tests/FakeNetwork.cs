namespace Torvane.Engine.Tests;

/// <summary>Answers web requests from a function of the test's. Until it has one, nothing can be reached.</summary>
public sealed class FakeNetwork : HttpMessageHandler
{
    /// <summary>From a request and its body to the reply's text; none refuses the connection.</summary>
    public Func<HttpRequestMessage, string, string?> Answer { get; set; } = (_, _) => null;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        return new()
        {
            Content = new StringContent(Answer(request, body) ?? throw new HttpRequestException("Connection refused"))
        };
    }
}
