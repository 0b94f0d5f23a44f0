using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Torvane.Services;

/// <summary>
/// The stages of one call's way through the services, for a call that a player waits on, such as the login: when its head had
/// been read, on which connection, how busy the thread pool was, and each stage after it to the answer written. It is told
/// as one line, which names the call's path alone: no player, token or secret. Any thread may mark a stage.
/// </summary>
sealed class Timeline
{
    /// <summary>The moment the process began, from which the line counts its seconds, as the game's launch steps do.</summary>
    static readonly DateTime s_processBegan = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    readonly string m_name;
    readonly double m_receivedAt = SecondsSinceTheProcessBegan;
    readonly long m_received = Stopwatch.GetTimestamp();
    readonly (int Threads, long Waiting) m_pool = (ThreadPool.ThreadCount, ThreadPool.PendingWorkItemCount);
    readonly Meanwhile m_meanwhile = new();
    readonly Connection? m_connection;
    readonly int m_callOnConnection;
    readonly List<(string Stage, long At)> m_stages = new(8);

    public Timeline(string name, HttpContext context)
    {
        m_name = name;
        m_connection = Connection.Of(context);
        m_callOnConnection = m_connection?.Calls ?? 0;
    }

    static double SecondsSinceTheProcessBegan => (DateTime.UtcNow - s_processBegan).TotalSeconds;

    public void Mark(string stage)
    {
        var at = Stopwatch.GetTimestamp();
        lock (m_stages)
            m_stages.Add((stage, at));
    }

    /// <summary>
    /// As "login received at 0.612 s, call 4 on a connection accepted at 0.305 s, the thread pool at 15 threads with 0 items
    /// waiting; body read 0.1 ms, ..., answer written 11.9 ms".
    /// </summary>
    public override string ToString()
    {
        var connection = m_connection is { } known
            ? string.Create(CultureInfo.InvariantCulture,
                $"call {m_callOnConnection} on a connection accepted at {known.AcceptedAt:0.000} s")
            : "on a connection of unknown age";
        string stages;
        lock (m_stages)
        {
            stages = string.Join(", ", m_stages.Select(stage => string.Create(CultureInfo.InvariantCulture,
                $"{stage.Stage} {Stopwatch.GetElapsedTime(m_received, stage.At).TotalMilliseconds:0.0} ms")));
        }
        var pool = $"the thread pool at {m_pool.Threads} threads with {m_pool.Waiting} items waiting";
        return string.Create(CultureInfo.InvariantCulture,
            $"{m_name} received at {m_receivedAt:0.000} s, {connection}, {pool}; {stages}; meanwhile {m_meanwhile}");
    }

    /// <summary>When a connection was accepted, and how many calls it has carried, counted as each call's head is read.</summary>
    public sealed class Connection
    {
        int m_calls;

        Connection() => AcceptedAt = SecondsSinceTheProcessBegan;

        public double AcceptedAt { get; }

        public int Calls => Volatile.Read(ref m_calls);

        /// <summary>Notes each connection as it is accepted.</summary>
        public static void Note(IConnectionBuilder listening) => listening.Use(next => connection =>
        {
            connection.Items[typeof(Connection)] = new Connection();
            return next(connection);
        });

        /// <summary>Counts each call on its connection.</summary>
        public static void Count(HttpContext context)
        {
            if (Of(context) is { } connection)
                Interlocked.Increment(ref connection.m_calls);
        }

        public static Connection? Of(HttpContext context) =>
            context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(Connection), out var item) == true
                ? item as Connection
                : null;
    }

    /// <summary>
    /// What the whole process spent, from one moment to the next, on what halts or slows every thread: the collector's pauses,
    /// the compiler, and waits for a lock that another thread held.
    /// </summary>
    public sealed class Meanwhile
    {
        readonly (int Collections, TimeSpan Paused, long Compiled, TimeSpan Compiling, long Contended) m_began = Now;

        static (int, TimeSpan, long, TimeSpan, long) Now => (GC.CollectionCount(0), GC.GetTotalPauseDuration(),
            System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime(),
            Monitor.LockContentionCount);

        /// <summary>As "2 collections pausing 4.1 ms, 120 methods compiled in 35.2 ms, 3 contended locks".</summary>
        public override string ToString()
        {
            var (collections, paused, compiled, compiling, contended) = Now;
            var (pausedMs, compilingMs) = ((paused - m_began.Paused).TotalMilliseconds,
                (compiling - m_began.Compiling).TotalMilliseconds);
            return string.Create(CultureInfo.InvariantCulture,
                $"{collections - m_began.Collections} collections pausing {pausedMs:0.0} ms, {compiled - m_began.Compiled} "
                + $"methods compiled in {compilingMs:0.0} ms, {contended - m_began.Contended} contended locks");
        }
    }
}
