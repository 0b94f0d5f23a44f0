/*
 * Listens for players over TCP and matches them two by two. From construction on, AcceptPlayers
 * runs in the background and gives each link to a Serve task, which reads the wish, waits in Pair
 * and writes the answer. The two tasks of a pair meet in m_waiting: the first leaves a task source
 * there, and the second removes it, reserves a server from DuelServers and completes the source
 * for both. Cancelling m_stop ends the accepting, the waits and the reservations.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>Pairs players who ask for the same arena and kind of match, and sends each pair to a free duel server.</summary>
public sealed class Matchmaker : IDisposable
{
    readonly record struct Wish(int ArenaId, int MatchType);

    // The types of frame.
    const byte UserData = 0;
    /// <summary>
    /// These hold for the players' link alone: duel servers share the frame layout but take 2 as
    /// the ping and 3 as the pong.
    /// </summary>
    const byte Ping = 1;
    const byte Pong = 2;

    // The first byte of user data.
    const byte Request = 0;
    const byte Response = 2;
    const byte Failed = 3;

    /// <summary>A game gives up long before this; it only clears away links that have died in silence.</summary>
    static readonly TimeSpan s_longestWait = TimeSpan.FromMinutes(2);

    readonly TcpListener m_listener;
    readonly DuelServers m_servers;
    readonly CancellationTokenSource m_stop = new();
    /// <summary>
    /// Holds at most one source per wish, that of a player still without a partner; touched only
    /// under a lock on the dictionary itself.
    /// </summary>
    readonly Dictionary<Wish, TaskCompletionSource<DuelServers.Server?>> m_waiting = [];

    /// <exception cref="IOException">The port is taken.</exception>
    public Matchmaker(MatchmakerOptions options)
    {
        m_servers = new DuelServers(options);
        m_listener = new TcpListener(options.Address, options.Port);
        try
        {
            m_listener.Start();
        }
        catch (SocketException exception)
        {
            throw new IOException($"The matchmaker cannot listen on port {options.Port}: {exception.Message}", exception);
        }
        _ = Task.Run(AcceptPlayers);
    }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    /// <summary>Also stops the duel servers that it started.</summary>
    public void Dispose()
    {
        // Must come first: DuelServers.Dispose waits for the turn that a running Reserve holds,
        // and cancelling makes Reserve give it up.
        m_stop.Cancel();
        m_listener.Dispose();
        m_servers.Dispose();
    }

    static async Task<byte[]> ReadUserData(Stream link, CancellationToken cancel)
    {
        // Pings are answered here and other types passed over, so a player who waits in Pair still
        // gets pongs; a closed link ends the loop with an IOException.
        while (true)
        {
            var (type, payload) = await link.ReadFrame(cancel);
            if (type == UserData)
                return payload;
            if (type == Ping)
                await link.WriteFrame(Pong, payload, cancel);
        }
    }

    static Wish? ReadWish(byte[] message)
    {
        try
        {
            // Only the first player's attributes count. An ArenaId whose N is 3 and a MatchType
            // whose N is 1 give Wish(3, 1); a missing attribute gives null, while an empty player
            // list or a number sent as text throws and is caught below.
            var attributes = message is [Request, .. var json] ? JsonNode.Parse(json)?["Players"]?[0]?["PlayerAttributes"] : null;
            return ((int?)attributes?["ArenaId"]?["N"], (int?)attributes?["MatchType"]?["N"]) is (int arena, int matchType)
                ? new Wish(arena, matchType)
                : null;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static Task Answer(Stream link, byte kind, string text, CancellationToken cancel) =>
        link.WriteFrame(UserData, [kind, .. Encoding.UTF8.GetBytes(text)], cancel);

    static bool IsLinkFailure(Exception exception) =>
        exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException;

    async Task AcceptPlayers()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await m_listener.AcceptSocketAsync(m_stop.Token));
            }
            catch (Exception exception) when (IsLinkFailure(exception))
            {
                // Keeps an accept that fails repeatedly from spinning.
                await Task.Delay(10);
            }
        }
    }

    async Task Serve(Socket socket)
    {
        using var link = new NetworkStream(socket, ownsSocket: true);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
        patience.CancelAfter(s_longestWait);
        var cancel = patience.Token;
        try
        {
            if (ReadWish(await ReadUserData(link, cancel)) is not { } wish)
            {
                await Answer(link, Failed, "The request cannot be read.", cancel);
            }
            else if (await Pair(wish, withdrawal: ReadUserData(link, cancel)) is not { } server)
            {
                await Answer(link, Failed, "No duel server is free.", cancel);
            }
            else
            {
                // A server on this machine is reached at the address at which the player reached the matchmaker.
                string host = server.Process != null && socket.LocalEndPoint is IPEndPoint here ? $"{here.Address}" : server.Host;
                await Answer(link, Response, JsonSerializer.Serialize(new { Host = host, server.Port }), cancel);
            }
        }
        catch (Exception exception) when (IsLinkFailure(exception))
        {
            // The player has gone, and there is nobody to tell.
        }
    }

    /// <param name="withdrawal">Ends when the player hangs up or says anything more.</param>
    async Task<DuelServers.Server?> Pair(Wish wish, Task withdrawal)
    {
        TaskCompletionSource<DuelServers.Server?>? duel;
        bool isSecond;
        lock (m_waiting)
        {
            // Removal and entry share one lock, or two players asking at once could both become
            // the first and wait for each other.
            isSecond = m_waiting.Remove(wish, out duel);
            duel ??= m_waiting[wish] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        if (isSecond)
        {
            // Runs under m_stop, not the second player's own time limit, because the first player
            // depends on the result too; null tells both that no server is free.
            duel.SetResult(await m_servers.Reserve(m_stop.Token));
        }
        else if (await Task.WhenAny(duel.Task, withdrawal) == withdrawal)
        {
            lock (m_waiting)
            {
                // The entry may be another's by now: once a second player has taken this source, a
                // third may wait under the same wish, and removing by wish alone would drop the
                // third.
                if (m_waiting.GetValueOrDefault(wish) == duel)
                    m_waiting.Remove(wish);
            }
            throw new OperationCanceledException();
        }
        return await duel.Task;
    }
}
