using System.Text;

namespace Torvane.Services.Tests;

public sealed class BodyGateTests : ServicesTest
{
    /// <summary>
    /// Only a few large bodies are read at once. A caller that sends two of them slowly, to any path, though fast enough for
    /// the server's own floor, is refused once its bodies have had their time, and another player's large upload goes in.
    /// </summary>
    [Fact]
    public async Task LargeBodiesSentSlowlyKeepNoOtherUploadWaitingForLong()
    {
        var (mallory, alice) = (await LogIn("mallory"), await LogIn("alice"));
        var url = new Uri(Url);
        var cancel = TestContext.Current.CancellationToken;
        var slow = await Task.WhenAll(Enumerable.Range(0, 2).Select(async _ =>
        {
            var client = new System.Net.Sockets.TcpClient();
            await client.ConnectAsync(url.Host, url.Port, cancel);
            string head = $"POST /game_online/ranking/rankScore/{mallory.Id} HTTP/1.1\r\nHost: {url.Authority}\r\n"
                + $"Authorization: {mallory.Token}\r\nContent-Length: {BodyGate.LargeBytes + 1000}\r\n\r\n";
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

        var upload = Upload(alice, Pack(ProfileUploadTests.Unpacked("Large", 300_000)));
        bool isStored = await Task.WhenAny(upload, Task.Delay(TimeSpan.FromSeconds(60), cancel)) == upload;
        await dribbling.CancelAsync();
        foreach (var client in slow)
            client.Dispose();
        Assert.True(isStored, "the large upload to go in");
        Assert.Equal(0, (await upload).Code);
        await Task.WhenAll(dribbles.Select(dribble => dribble.ContinueWith(_ => { }, TaskScheduler.Default)));
    }
}
