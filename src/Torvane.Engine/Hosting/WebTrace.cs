using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Torvane.Engine;

/// <summary>
/// The way of a request that a launch step waits on (<see cref="WebCall.ArrivalStep"/>), from its sending on the main thread
/// to its reply read whole: how busy the thread pool was, when a worker took it up, whether it went out on a connection opened
/// for it, and when the reply's head came. Told as a line of the launch (<see cref="StartUp.Detail"/>), named by its step: no
/// address, player, token or secret.
/// </summary>
sealed class WebTrace
{
    readonly string m_step;
    readonly double m_sentAt = StartUp.Now;
    readonly long m_sent = Stopwatch.GetTimestamp();
    readonly (int Threads, long Waiting) m_pool = (ThreadPool.ThreadCount, ThreadPool.PendingWorkItemCount);
    readonly int m_connectionsBefore = Connections.Opened;
    readonly List<(string Stage, long At)> m_stages = new(4);

    public WebTrace(string step) => m_step = step;

    public void Mark(string stage)
    {
        var at = Stopwatch.GetTimestamp();
        lock (m_stages)
            m_stages.Add((stage, at));
    }

    /// <summary>Carries the request to the network, noting when it was handed over and when the reply's head came.</summary>
    public HttpMessageHandler Over(HttpMessageHandler network) => new Watching(network, this);

    /// <summary>Once the reply has been read.</summary>
    public void Tell()
    {
        string stages;
        lock (m_stages)
        {
            stages = string.Join(", ", m_stages.Select(stage => string.Create(CultureInfo.InvariantCulture,
                $"{stage.Stage} {Stopwatch.GetElapsedTime(m_sent, stage.At).TotalMilliseconds:0.0} ms")));
        }
        var pool = $"the thread pool at {m_pool.Threads} threads with {m_pool.Waiting} items waiting";
        var connections = Connections.Describe(m_connectionsBefore);
        StartUp.Detail(string.Create(CultureInfo.InvariantCulture,
            $"the request for \"{m_step}\" sent at {m_sentAt:0.000} s, {pool}; {stages}; {connections}"));
    }

    sealed class Watching(HttpMessageHandler network, WebTrace trace) : DelegatingHandler(network)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            trace.Mark("handed to the connections");
            var response = await base.SendAsync(request, cancel);
            trace.Mark("the reply's head");
            return response;
        }
    }
}

/// <summary>
/// Opens the connections of web requests as the runtime does by itself (a socket of both address families where the system
/// has them, Nagle's delay off), and notes how long each opening took, for <see cref="WebTrace"/>.
/// </summary>
static class Connections
{
    static int s_opened;
    static (double At, double Milliseconds, string Address, bool WasLookedUp) s_last;

    public static int Opened => Volatile.Read(ref s_opened);

    public static async ValueTask<Stream> Open(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var (at, begun) = (StartUp.Now, Stopwatch.GetTimestamp());
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        lock (typeof(Connections))
        {
            s_last = (at, Stopwatch.GetElapsedTime(begun).TotalMilliseconds, $"{socket.RemoteEndPoint}",
                !IPAddress.TryParse(context.DnsEndPoint.Host, out _));
            s_opened++;
        }
        return new NetworkStream(socket, ownsSocket: true);
    }

    /// <summary>How many connections were opened since <paramref name="before"/> were, and the latest of them.</summary>
    public static string Describe(int before)
    {
        lock (typeof(Connections))
        {
            if (s_opened == 0)
                return "no connection opened by this process";
            var (at, milliseconds, address, wasLookedUp) = s_last;
            var lookedUp = wasLookedUp ? ", its name looked up" : "";
            var latest = string.Create(CultureInfo.InvariantCulture,
                $"the latest opened at {at:0.000} s in {milliseconds:0.0} ms to {address}{lookedUp}");
            return s_opened == before
                ? $"no connection opened meanwhile ({s_opened} before, {latest})"
                : $"{s_opened - before} connections opened meanwhile, {latest}";
        }
    }
}
