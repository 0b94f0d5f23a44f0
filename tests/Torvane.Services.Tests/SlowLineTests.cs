using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvane.Services.Tests;

/// <summary>
/// Uploads on slow but honest lines, and on lines that drop mid-body: a class of its own, so that it runs beside the slow
/// callers of <see cref="BodyGateTests"/> rather than after them.
/// </summary>
public sealed class SlowLineTests : ServicesTest
{
    /// <summary>
    /// A large upload on a poor mobile line, 48 kbit/s, takes longer than a fast line's share of time, and is stored all the
    /// same as long as it keeps coming: the rewards queued in a player's profile land on as poor a line as a player has.
    /// </summary>
    [Fact]
    public async Task ALargeUploadOnASlowLineIsStored()
    {
        var alice = await LogIn("alice");
        var document = Encoding.ASCII.GetBytes(Pack(ProfileUploadTests.Unpacked("Slow", 200_000)));
        Assert.InRange(document.Length, 85 << 10, 100 << 10);

        using var http = new HttpClient { Timeout = TimeSpan.FromMinutes(1) };
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Url}/game_online/storage/push/{alice.Id}/1")
        {
            Content = new Dribbled(document, bytesPerSecond: 6 << 10),
        };
        request.Headers.TryAddWithoutValidation("Authorization", alice.Token);
        using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(Encoding.ASCII.GetString(document), await Download(alice));
    }

    /// <summary>
    /// A large upload whose line drops before its body is whole stores nothing of it, even when what came is a whole
    /// document of its own: the document stored before stays, and the same upload sent whole afterwards goes in.
    /// </summary>
    [Theory]
    [InlineData("length", 0.0)]
    [InlineData("length", 0.5)]
    [InlineData("length", 1.0)]
    [InlineData("chunked", 0.5)]
    [InlineData("chunked", 1.0)]
    public async Task AnUploadCutMidBodyStoresNothing(string framing, double share)
    {
        var alice = await LogIn("alice");
        var before = Profile("Alice");
        Assert.Equal(0, (await Upload(alice, before)).Code);
        var document = Encoding.ASCII.GetBytes(Pack(ProfileUploadTests.Unpacked("Cut", 200_000)));

        // "length" announces a longer body than it sends; "chunked" sends whole chunks and never the last, empty one.
        var cancel = TestContext.Current.CancellationToken;
        var url = new Uri(Url);
        using (var line = new TcpClient())
        {
            await line.ConnectAsync(url.Host, url.Port, cancel);
            var stream = line.GetStream();
            var sent = document[..(int)(document.Length * share)];
            bool isChunked = framing == "chunked";
            var head = $"POST /game_online/storage/push/{alice.Id}/2 HTTP/1.1\r\nHost: {url.Authority}\r\n"
                + $"Authorization: {alice.Token}\r\nContent-Type: application/json\r\n"
                + (isChunked ? "Transfer-Encoding: chunked" : $"Content-Length: {document.Length + 1000}") + "\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), cancel);
            for (int at = 0; at < sent.Length; at += 4 << 10)
            {
                var piece = sent.AsMemory(at, Math.Min(4 << 10, sent.Length - at));
                if (isChunked)
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n"), cancel);
                await stream.WriteAsync(piece, cancel);
                if (isChunked)
                    await stream.WriteAsync("\r\n"u8.ToArray(), cancel);
            }
            await stream.FlushAsync(cancel);
            line.Client.Shutdown(SocketShutdown.Both);
        }

        Assert.Equal(before, await Download(alice));
        Assert.Equal(0, (await Upload(alice, Encoding.ASCII.GetString(document), time: 3)).Code);
        Assert.Equal(Encoding.ASCII.GetString(document), await Download(alice));
    }

    /// <summary>A body sent at a steady pace, a piece at a time.</summary>
    sealed class Dribbled(byte[] body, int bytesPerSecond) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var clock = Stopwatch.StartNew();
            for (int sent = 0; sent < body.Length;)
            {
                int piece = Math.Min(1 << 10, body.Length - sent);
                await stream.WriteAsync(body.AsMemory(sent, piece));
                await stream.FlushAsync();
                sent += piece;
                var due = TimeSpan.FromSeconds((double)sent / bytesPerSecond) - clock.Elapsed;
                if (due > TimeSpan.Zero)
                    await Task.Delay(due);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
