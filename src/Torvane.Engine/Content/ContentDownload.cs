namespace Torvane.Engine;

/// <summary>One attempt to fetch what a set of keys still lacks.</summary>
public sealed class ContentDownload
{
    static readonly TimeSpan s_unpacking = TimeSpan.FromSeconds(0.1);

    internal ContentDownload(ContentServer server, IReadOnlyList<string> keys)
    {
        TotalBytes = server.SizeOf(keys);
        Completion = TotalBytes == 0 ? Task.CompletedTask : Run(server, keys);
    }

    public long TotalBytes { get; }

    public long DownloadedBytes { get; private set; }

    /// <summary>Ends with the attempt and never fails: see <see cref="Failure"/>.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    public ContentFailure? Failure { get; private set; }

    async Task Run(ContentServer server, IReadOnlyList<string> keys)
    {
        await Clock.NextFrame();
        if (server.FailuresToCome > 0)
        {
            server.FailuresToCome--;
            Failure = new ContentFailure($"Could not download {string.Join(", ", keys)}.", server.FailureStatus);
            return;
        }

        for (double start = Clock.RealTime; DownloadedBytes < TotalBytes; await Clock.NextFrame())
            DownloadedBytes = Math.Min(TotalBytes, (long)((Clock.RealTime - start) * server.BytesPerSecond));

        await Clock.Delay(s_unpacking);
        foreach (string key in keys)
            server.Missing.Remove(key);
    }
}

/// <summary>Why a download failed. The status is the web server's, or 0 when none answered.</summary>
public sealed record ContentFailure(string Message, int Status);
