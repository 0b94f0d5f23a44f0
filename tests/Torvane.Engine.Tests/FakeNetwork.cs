using System.Net;

namespace Torvane.Engine.Tests;

/// <summary>Answers web requests from a function of the test's. Until it has one, nothing can be reached.</summary>
public sealed class FakeNetwork : HttpMessageHandler
{
    /// <summary>From a request and its body to the reply; none refuses the connection.</summary>
    public Func<HttpRequestMessage, string, FakeReply?> Answer { get; set; } = (_, _) => null;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        var reply = Answer(request, body) ?? throw new HttpRequestException("Connection refused");
        return new(reply.Status) { Content = new StringContent(reply.Text) };
    }
}

/// <summary>
/// What the network answers: a text, with 200 unless a status is given, as a host in front of the services gives for a
/// request that it turns away itself (too large, too many, its upstream down).
/// </summary>
public sealed record FakeReply(HttpStatusCode Status, string Text = "")
{
    /// <summary>No text, as from an unreachable host, stays none.</summary>
    public static implicit operator FakeReply?(string? text) => text is null ? null : new(HttpStatusCode.OK, text);
}
