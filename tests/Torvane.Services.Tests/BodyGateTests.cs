using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Torvane.Services.Tests;

public sealed class BodyGateTests : ServicesTest
{
    /// <summary>
    /// Only a few large bodies are read at once. A caller that trickles two of them at 400 bytes a second, to any path, and
    /// claims them as long as the largest upload, though fast enough for the server's own floor, is cut as soon as its bodies
    /// fall behind a poor line's pace, and another player's large upload goes in a few seconds later, not minutes.
    /// </summary>
    [Theory]
    [InlineData("/game_online/ranking/rankScore/{0}", GameServices.MaxBodyBytes)]
    [InlineData("/game_online/storage/push/{0}/1", SavedGame.MaxPackedBytes)]
    public async Task LargeBodiesTrickledKeepNoOtherUploadWaitingForLong(string path, int claimed)
    {
        var (mallory, alice) = (await LogIn("mallory"), await LogIn("alice"));
        var url = new Uri(Url);
        var cancel = TestContext.Current.CancellationToken;
        var slow = await Task.WhenAll(Enumerable.Range(0, 2).Select(async _ =>
        {
            var client = new System.Net.Sockets.TcpClient();
            await client.ConnectAsync(url.Host, url.Port, cancel);
            string head = $"POST {string.Format(CultureInfo.InvariantCulture, path, mallory.Id)} HTTP/1.1\r\n"
                + $"Host: {url.Authority}\r\nAuthorization: {mallory.Token}\r\n"
                + $"Content-Length: {claimed}\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head), cancel);
            return client;
        }));
        using var dribbling = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var dribbles = slow.Select(client => Task.Run(async () =>
        {
            while (!dribbling.IsCancellationRequested)
            {
                await client.GetStream().WriteAsync(new byte[400], dribbling.Token);
                await Task.Delay(1000, dribbling.Token);
            }
        }, dribbling.Token)).ToList();
        await Task.Delay(500, cancel);

        var waiting = Stopwatch.StartNew();
        var upload = Upload(alice, Pack(ProfileUploadTests.Unpacked("Large", 300_000)));
        bool isStored = await Task.WhenAny(upload, Task.Delay(TimeSpan.FromSeconds(60), cancel)) == upload;
        var waited = waiting.Elapsed;
        await dribbling.CancelAsync();
        foreach (var client in slow)
            client.Dispose();
        Assert.True(isStored, "the large upload to go in");
        Assert.Equal(0, (await upload).Code);
        Assert.InRange(waited, TimeSpan.Zero, TimeSpan.FromSeconds(25));
        await Task.WhenAll(dribbles.Select(dribble => dribble.ContinueWith(_ => { }, TaskScheduler.Default)));
    }
}
