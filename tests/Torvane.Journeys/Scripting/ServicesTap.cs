using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Torvane.Journeys;

/// <summary>
/// Stands between a game and its services on a port of its own, which outlives the services behind it, and sees which
/// uploads have reached the services and are not answered yet. A link whose services die is closed, as a dead server's is.
/// </summary>
public sealed class ServicesTap : IDisposable
{
    static readonly byte[] s_upload = Encoding.ASCII.GetBytes("POST /game_online/storage/push/");

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    int m_unanswered;
    volatile Uri? m_services;
    Action? m_atNextUpload;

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

    /// <summary>Runs once, on the tap's thread, as soon as the next upload has begun to reach the services.</summary>
    public void AtNextUpload(Action action) => Volatile.Write(ref m_atNextUpload, action);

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
            catch (Exception exception) when (exception is SocketException or OperationCanceledException or ObjectDisposedException)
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
        try
        {
            var target = m_services ?? throw new SocketException();
            await services.ConnectAsync(target.Host, target.Port, m_stop.Token);
            var (fromGame, toServices) = (game.GetStream(), services.GetStream());
            var answers = Pump(toServices, fromGame, _ =>
            {
                SetUploading(false);
                return null;
            });
            await Pump(fromGame, toServices, chunk =>
            {
                if (!chunk.AsSpan().StartsWith(s_upload))
                    return null;
                SetUploading(true);
                return Interlocked.Exchange(ref m_atNextUpload, null);
            });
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
    async Task Pump(NetworkStream from, NetworkStream to, Func<byte[], Action?> seen)
    {
        var buffer = new byte[64 << 10];
        try
        {
            for (int read; (read = await from.ReadAsync(buffer, m_stop.Token)) > 0;)
            {
                var then = seen(buffer[..read]);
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
}
