using System.Diagnostics;
using System.Net;
using System.Text;

namespace Torvane.Services.Tests;

/// <summary>
/// Uploads on slow but honest lines: a class of its own, so that it runs beside the slow callers of
/// <see cref="BodyGateTests"/> rather than after them.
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
