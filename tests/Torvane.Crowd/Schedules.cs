/*
 * Turns a schedule's name into the function that the program runs once for each client, with the
 * client's index. Both schedules measure their calls through Time and add them to the one queue
 * that the caller passes in; clients do so at once, so it must be a concurrent one. The paced
 * schedule makes a number of calls fixed beforehand, while the rounds go on until a clock runs
 * out. A failed connection becomes a failed call, but any other exception ends the client's task
 * and reaches whoever awaits it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Torvane.Crowd;

/// <summary>What each client of a crowd does, and for how long.</summary>
static class Schedules
{
    static readonly TimeSpan s_heartbeat = TimeSpan.FromSeconds(3), s_upload = TimeSpan.FromSeconds(10);

    /// <summary>
    /// These index TimedCall.Kinds and are written to the results file, so both lists must keep the
    /// same order: 3 is read back as "score".
    /// </summary>
    const byte Heartbeat = 0, Upload = 1, Download = 2, Score = 3;

    /// <summary>
    /// An unknown name throws here, before any client plays. Only the paced schedule needs the
    /// index.
    /// </summary>
    public static Func<Client, int, Task> Named(string name, IReadOnlyList<Client> crowd, string profile, TimeSpan duration,
        ConcurrentQueue<TimedCall> calls) => name switch
        {
            "pace" => (client, i) => AtTheGamesPace(client, i, crowd.Count, profile, duration, calls),
            "rounds" => (client, _) => InRounds(client, profile, duration, calls),
            _ => throw new ArgumentException($"No schedule is called {name}; there are pace and rounds."),
        };

    /// <summary>A heartbeat every 3 seconds and an upload every 10, the clients' turns spread over each period.</summary>
    static Task AtTheGamesPace(
        Client client, int index, int clients, string profile, TimeSpan duration, ConcurrentQueue<TimedCall> calls)
    {
        byte[] upload = Encoding.UTF8.GetBytes(profile);
        // The two loops run side by side, so a heartbeat may be sent while an upload is under way,
        // over a second connection.
        return Task.WhenAll(
            Repeat(s_heartbeat, index, clients, duration, calls, Heartbeat,
                () => client.Code($"/game_online/normal/heart/{client.Id}")),
            Repeat(s_upload, index, clients, duration, calls, Upload,
                () => client.Code($"/game_online/storage/push/{client.Id}/1", upload)));
    }

    /// <summary>
    /// A round of five calls made one after another with no pause, again and again: what a crowd does to the writer.
    /// </summary>
    static async Task InRounds(Client client, string profile, TimeSpan duration, ConcurrentQueue<TimedCall> calls)
    {
        var (upload, score) = (Encoding.UTF8.GetBytes(profile), """{"rankName":"hofTrophiesRank","score":7}"""u8.ToArray());
        (byte, Func<Task<(int?, double?)>>)[] round =
        [
            (Heartbeat, () => client.Code($"/game_online/normal/heart/{client.Id}")),
            (Upload, () => client.Code($"/game_online/storage/push/{client.Id}/1", upload)),
            (Download, () => client.Code($"/game_online/storage/get/{client.Id}")),
            (Score, () => client.Code($"/game_online/ranking/rankScore/{client.Id}", score)),
            (Heartbeat, () => client.Code($"/game_online/normal/heart/{client.Id}")),
        ];
        // The clock is read between rounds only, so a round begun just before the end still makes
        // all its calls.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration;)
        {
            foreach (var (kind, call) in round)
                calls.Enqueue(await Time(kind, call));
        }
    }

    static async Task Repeat(TimeSpan period, int index, int clients, TimeSpan duration, ConcurrentQueue<TimedCall> calls,
        byte kind, Func<Task<(int?, double?)>> call)
    {
        // Of 100 clients, number 50 starts its 3-second heartbeats after 1.5 seconds. The timer is
        // made after this wait, so it ticks from the client's own turn.
        await Task.Delay(period * index / clients);
        using var timer = new PeriodicTimer(period);
        // The cast rounds down: 20 seconds hold 6 heartbeats and 2 uploads, and a duration shorter
        // than the period holds none.
        for (int left = (int)(duration / period); left > 0; left--)
        {
            calls.Enqueue(await Time(kind, call));
            if (left > 1)
                await timer.WaitForNextTickAsync();
        }
    }

    /// <summary>A call whose connection fails counts as one that failed; the next call opens a new connection.</summary>
    static async Task<TimedCall> Time(byte kind, Func<Task<(int? Code, double? ServerMilliseconds)>> call)
    {
        long start = Stopwatch.GetTimestamp();
        var (code, server) = await Replied(call);
        // A null code is not 0, so a status other than 200 and a lost connection both count as
        // failures, with the time they took.
        return new((float)Stopwatch.GetElapsedTime(start).TotalMilliseconds, (float)(server ?? double.NaN), code == 0, kind);
    }

    static async Task<(int? Code, double? ServerMilliseconds)> Replied(Func<Task<(int? Code, double? ServerMilliseconds)>> call)
    {
        try
        {
            return await call();
        }
        catch (IOException)
        {
            return (null, null);
        }
    }
}
