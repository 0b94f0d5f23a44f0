using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Torvane.Services;

/// <summary>
/// The duel servers that the matchmaker can name. A server has two places, which links take as they connect: a link that holds
/// one is answered when it pings, and one that finds both taken is hung up on. A server is free when nobody is on it.
/// </summary>
sealed class DuelServers(MatchmakerOptions options) : IDisposable
{
    /// <param name="Process">Only of a server that was started here.</param>
    public sealed record Server(string Host, int Port, IDisposable? Process = null)
    {
        public long? NamedAt { get; set; }
    }

    const byte Ping = 2;
    const byte Pong = 3;

    /// <summary>
    /// How long a server is kept for the pair that was sent to it, which may not have reached it yet. A game connects as soon as
    /// it has the answer, in well under a second even on a loaded machine; a server that nobody is on after this was named to
    /// a pair that is not coming, and is free again.
    /// </summary>
    static readonly TimeSpan s_reservation = TimeSpan.FromSeconds(3);
    static readonly TimeSpan s_probeTimeout = TimeSpan.FromSeconds(2);
    static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan s_retry = TimeSpan.FromMilliseconds(250);

    readonly List<Server> m_servers = [.. options.DuelServers.Select(server => new Server(server.Host, server.Port))];
    readonly SemaphoreSlim m_turn = new(1);
    bool m_hasToldOfAFailedStart;

    /// <summary>None when all are busy and no other can be started.</summary>
    public async Task<Server?> Reserve(CancellationToken cancel)
    {
        await m_turn.WaitAsync(cancel);
        try
        {
            var server = await FindFree(cancel) ?? await StartAnother(cancel);
            for (long start = Stopwatch.GetTimestamp();
                server == null && Stopwatch.GetElapsedTime(start) < options.WaitForAFreeServer; server = await FindFree(cancel))
            {
                await Task.Delay(s_retry, cancel);
            }
            server?.NamedAt = Stopwatch.GetTimestamp();
            return server;
        }
        finally
        {
            m_turn.Release();
        }
    }

    /// <summary>Cancel the reservations under way first.</summary>
    public void Dispose()
    {
        m_turn.Wait();
        foreach (var server in m_servers)
            server.Process?.Dispose();
    }

    /// <summary>
    /// Whether both places are free: a probe takes one and, while it holds it, a second probe takes the other. One probe alone
    /// would find the place beside a player who waits there, and a pair sent there would meet them, or be turned away.
    /// </summary>
    static async Task<bool> IsFree(Server server, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(s_probeTimeout);
        using TcpClient first = new(), second = new();
        try
        {
            if (!await TakesAPlace(first, server, timeout.Token) || !await TakesAPlace(second, server, timeout.Token))
                return false;

            // The probes hold the places until the server has hung up on them too.
            await Task.WhenAll(Leave(first, timeout.Token), Leave(second, timeout.Token));
            return true;
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            cancel.ThrowIfCancellationRequested();
            return false;
        }
    }

    static async Task<bool> TakesAPlace(TcpClient probe, Server server, CancellationToken cancel)
    {
        await probe.ConnectAsync(server.Host, server.Port, cancel);
        var stream = probe.GetStream();
        await stream.WriteFrame(Ping, [0], cancel);
        var (answer, _) = await stream.ReadFrame(cancel);
        return answer == Pong;
    }

    static async Task Leave(TcpClient probe, CancellationToken cancel)
    {
        var stream = probe.GetStream();
        probe.Client.Shutdown(SocketShutdown.Send);
        await stream.CopyToAsync(Stream.Null, cancel);
    }

    async Task<Server?> FindFree(CancellationToken cancel)
    {
        foreach (var server in m_servers)
        {
            bool isReserved = server.NamedAt is { } namedAt && Stopwatch.GetElapsedTime(namedAt) < s_reservation;
            if (!isReserved && await IsFree(server, cancel))
                return server;
        }
        return null;
    }

    async Task<Server?> StartAnother(CancellationToken cancel)
    {
        if (options.StartDuelServer == null || m_servers.Count - options.DuelServers.Count >= options.MaxStartedServers)
            return null;

        int port = FindFreePort();
        var address = options.Address.Equals(IPAddress.Any) ? IPAddress.Loopback : options.Address;
        IDisposable process;
        try
        {
            process = options.StartDuelServer(port);
        }
        catch (Exception exception) when (exception is IOException or Win32Exception)
        {
            // Told once until a start succeeds: every pair that finds no server tries again.
            if (!m_hasToldOfAFailedStart)
                options.LogError($"A duel server could not be started: {exception.Message}");
            m_hasToldOfAFailedStart = true;
            return null;
        }
        m_hasToldOfAFailedStart = false;
        var server = new Server(address.ToString(), port, process);
        m_servers.Add(server);
        for (long start = Stopwatch.GetTimestamp();
            Stopwatch.GetElapsedTime(start) < s_startTimeout;
            await Task.Delay(100, cancel))
        {
            if (await IsFree(server, cancel))
                return server;
        }
        m_servers.Remove(server);
        server.Process?.Dispose();
        return null;
    }

    int FindFreePort()
    {
        using var listener = new TcpListener(options.Address, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
