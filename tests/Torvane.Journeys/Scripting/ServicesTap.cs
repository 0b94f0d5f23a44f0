using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvane.Journeys;

/// <summary>
/// Stands between a game and its services on a port of its own, which outlives the services behind it, and sees which
/// uploads have reached the services and are not answered yet. A link whose services die is closed, as a dead server's is.
/// It can also hold uploads back from the services, pass them on at a slow line's pace or drop their line halfway, and lose
/// the answers to some requests on their way back to the game.
/// </summary>
public sealed class ServicesTap : IDisposable
{
    static readonly byte[] s_upload = Encoding.ASCII.GetBytes("POST /game_online/storage/push/");

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    int m_unanswered;
    int m_cutUploads;
    int m_lastUploadBytes;
    volatile Uri? m_services;
    volatile string[] m_losing = [];
    readonly ConcurrentDictionary<string, int> m_lostAnswers = [];
    Action? m_atNextUpload;
    readonly ConcurrentDictionary<string, Action> m_atNextRequest = [];

    public ServicesTap()
    {
        m_listener.Start();
        _ = Task.Run(AcceptGames);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}");

    /// <summary>Where new links go; those under way stay with the services they began with.</summary>
    public Uri? Services
    {
        get => m_services;
        set => m_services = value;
    }

    /// <summary>Uploads that the services have received in part or whole and have not begun to answer.</summary>
    public int UnansweredUploads => Volatile.Read(ref m_unanswered);

    /// <summary>Uploads that begin from now on never reach the services, and so are never answered.</summary>
    public bool HoldsUploads { get; set; }

    /// <summary>Bytes a second at which uploads that begin from now on reach the services; 0 passes them at once.</summary>
    public int UploadBytesPerSecond { get; set; }

    /// <summary>Uploads that begin from now on lose their line once half of the body they announce has passed.</summary>
    public bool CutsUploads { get; set; }

    /// <summary>Uploads whose line was dropped halfway.</summary>
    public int CutUploads => Volatile.Read(ref m_cutUploads);

    /// <summary>The length of the body that the last upload announced.</summary>
    public int LastUploadBytes => Volatile.Read(ref m_lastUploadBytes);

    /// <summary>Answers to the GET and POST requests of a path that the services gave and the game never got.</summary>
    public int LostAnswersTo(string path) => m_lostAnswers.GetValueOrDefault(path);

    /// <summary>From now on, the answers to the GET and POST requests of these paths reach the tap and go no further.</summary>
    public void LosesAnswersTo(params string[] paths) => m_losing = paths;

    /// <summary>Runs once, on the tap's thread, as soon as the next upload has begun to reach the services.</summary>
    public void AtNextUpload(Action action) => Volatile.Write(ref m_atNextUpload, action);

    /// <summary>
    /// Runs once, on the tap's thread, as soon as the next request that begins so ("GET /game_online/...") has begun to
    /// reach the services.
    /// </summary>
    public void AtNextRequest(string start, Action action) => m_atNextRequest[start] = action;

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Dispose();
    }

    async Task AcceptGames()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await m_listener.AcceptTcpClientAsync(m_stop.Token));
            }
            catch (Exception exception)
                when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                await Task.Delay(10);
            }
        }
    }

    async Task Serve(TcpClient game)
    {
        using var _ = game;
        using var services = new TcpClient();
        bool isUploading = false;
        bool isHeld = false;
        // How the upload under way on this link passes: at what pace, and after how many bytes its line drops.
        Line? line = null;
        // The path of the request whose answer is to be lost, and whether the services have answered it.
        string? losing = null;
        int isAnswered = 0;
        try
        {
            var target = m_services ?? throw new SocketException();
            await services.ConnectAsync(target.Host, target.Port, m_stop.Token);
            var (fromGame, toServices) = (game.GetStream(), services.GetStream());
            var answers = Pump(toServices, fromGame, _ =>
            {
                SetUploading(false);
                if (Volatile.Read(ref losing) is { } path && Interlocked.Exchange(ref isAnswered, 1) == 0)
                    m_lostAnswers.AddOrUpdate(path, 1, (_, count) => count + 1);
                return null;
            }, holds: () => Volatile.Read(ref losing) is not null);
            await Pump(fromGame, toServices, chunk =>
            {
                // A game waits for each answer before it asks again on the same link, so a lost answer is the last of its link.
                if (m_losing.FirstOrDefault(path => chunk.AsSpan().StartsWith(Encoding.ASCII.GetBytes($"GET {path}"))
                        || chunk.AsSpan().StartsWith(Encoding.ASCII.GetBytes($"POST {path}")))
                    is { } lost)
                    Interlocked.CompareExchange(ref losing, lost, null);
                if (!chunk.AsSpan().StartsWith(s_upload))
                {
                    var start = m_atNextRequest.Keys.FirstOrDefault(start =>
                        chunk.AsSpan().StartsWith(Encoding.ASCII.GetBytes(start)));
                    return start is not null && m_atNextRequest.TryRemove(start, out var action) ? action : null;
                }
                isHeld |= HoldsUploads;
                SetUploading(true);
                var (head, length) = Head(chunk);
                Volatile.Write(ref m_lastUploadBytes, length);
                line = new(UploadBytesPerSecond, CutsUploads ? head + length / 2 : int.MaxValue);
                return Interlocked.Exchange(ref m_atNextUpload, null);
            }, holds: () => isHeld, line: () => isUploading ? line : null);
            await answers;
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            // The services died, or the game hung up.
        }
        finally
        {
            SetUploading(false);
        }

        void SetUploading(bool value)
        {
            lock (game)
            {
                if (value != isUploading)
                    Interlocked.Add(ref m_unanswered, value ? 1 : -1);
                isUploading = value;
            }
        }
    }

    /// <param name="seen">Sees each chunk before it goes on, and may give what to do once it has.</param>
    /// <param name="holds">Whether the chunk just seen, and all after it, stop here.</param>
    /// <param name="line">The line of the upload that the chunk belongs to, if its passing is slowed or cut.</param>
    async Task Pump(NetworkStream from, NetworkStream to, Func<byte[], Action?> seen, Func<bool> holds,
        Func<Line?>? line = null)
    {
        var buffer = new byte[64 << 10];
        try
        {
            for (int read; (read = await from.ReadAsync(buffer, m_stop.Token)) > 0;)
            {
                var then = seen(buffer[..read]);
                if (!holds() && line?.Invoke() is { } upload)
                    await Pass(upload, to, buffer.AsMemory(0, read));
                else if (!holds())
                    await to.WriteAsync(buffer.AsMemory(0, read), m_stop.Token);
                then?.Invoke();
            }
        }
        finally
        {
            // Whichever side ends, the other is ended with it.
            from.Close();
            to.Close();
        }
    }

    /// <summary>Passes a chunk of an upload on at its line's pace, and drops the line where it is to be cut.</summary>
    async Task Pass(Line line, NetworkStream to, ReadOnlyMemory<byte> chunk)
    {
        const int Piece = 512;
        for (int at = 0; at < chunk.Length; at += Piece)
        {
            var piece = chunk.Slice(at, Math.Min(Piece, chunk.Length - at));
            if (line.Passed + piece.Length > line.CutAfter)
            {
                await to.WriteAsync(piece[..(line.CutAfter - line.Passed)], m_stop.Token);
                Interlocked.Increment(ref m_cutUploads);
                throw new IOException("The upload's line was cut.");
            }
            await to.WriteAsync(piece, m_stop.Token);
            line.Passed += piece.Length;
            if (line.BytesPerSecond > 0
                && TimeSpan.FromSeconds((double)line.Passed / line.BytesPerSecond) - line.Clock.Elapsed is var due
                && due > TimeSpan.Zero)
                await Task.Delay(due, m_stop.Token);
        }
    }

    /// <summary>
    /// The length of the head of the request that begins the chunk, and of the body that it announces (0 if it names none).
    /// </summary>
    static (int Head, int Body) Head(byte[] chunk)
    {
        var text = Encoding.ASCII.GetString(chunk);
        int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        var header = text[..Math.Max(end, 0)].Split("\r\n")
            .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return (end < 0 ? chunk.Length : end + 4,
            header is null ? 0 : int.Parse(header["Content-Length:".Length..].Trim(), CultureInfo.InvariantCulture));
    }

    sealed class Line(int bytesPerSecond, int cutAfter)
    {
        public int BytesPerSecond => bytesPerSecond;

        /// <summary>Bytes of the request, its head included, after which its line drops.</summary>
        public int CutAfter => cutAfter;

        public int Passed { get; set; }

        public Stopwatch Clock { get; } = Stopwatch.StartNew();
    }
}
