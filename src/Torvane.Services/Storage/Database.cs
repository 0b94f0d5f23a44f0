using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Torvane.Services;

/// <summary>
/// The server's SQLite file. Readers run side by side on connections of a small pool. Writes are committed in groups: one
/// thread runs every write that is waiting, each within a savepoint of its own, and commits them together to the log, while a
/// second thread flushes the log to the disk once for all the groups committed since its last flush. So a crowd of writers
/// shares one wait for the disk, and the writer goes on with the next group meanwhile. A write is on disk when its task ends;
/// one that throws is rolled back alone. A reader may see a group a moment before it is on disk.
/// <para>
/// A third thread copies the log into the database file (a checkpoint), beside the writer rather than within its commits,
/// where each copy and its two waits for the disk would stop every write behind it. Once the log has grown long, the
/// checkpointer copies it until little is left, and the writer itself, between two groups, copies the rest and has the log
/// start again from its beginning, rather than grow for as long as writes keep coming.
/// </para>
/// </summary>
sealed class Database : IDisposable
{
    /// <summary>
    /// A new database has pages of 8 KB: a late-game player's stored profile, some 7 KB, then fits in one, which is all that an
    /// upload writes to the log, where pages of 4 KB would take three. A database made before keeps the size of its own.
    /// </summary>
    const string Schema = """
        PRAGMA page_size = 8192;
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, open_id TEXT NOT NULL UNIQUE, secret_hash BLOB NOT NULL, token_hash BLOB,
            name TEXT NOT NULL DEFAULT '', picture TEXT NOT NULL DEFAULT '', shares INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS profiles (player INTEGER PRIMARY KEY, document TEXT NOT NULL, client_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT, branch INTEGER, start_time INTEGER, player INTEGER, score INTEGER NOT NULL, posted_at INTEGER NOT NULL,
            outcome INTEGER, PRIMARY KEY (board, branch, start_time, player));
        CREATE INDEX IF NOT EXISTS scores_of_player ON scores (player, posted_at);
        CREATE TABLE IF NOT EXISTS outcomes (
            board TEXT, branch INTEGER, start_time INTEGER, player INTEGER, outcome INTEGER NOT NULL,
            reported_at INTEGER NOT NULL, PRIMARY KEY (board, branch, start_time, player));
        CREATE INDEX IF NOT EXISTS outcomes_of_player ON outcomes (player, reported_at);
        CREATE INDEX IF NOT EXISTS outcomes_by_age ON outcomes (reported_at);
        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY, player INTEGER NOT NULL, goods TEXT NOT NULL, shop_element TEXT NOT NULL, purchase TEXT NOT NULL,
            cents INTEGER, paid_at INTEGER, is_granted INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS orders_of_player ON orders (player, is_granted);
        CREATE TABLE IF NOT EXISTS receipts (player INTEGER, kind TEXT, item TEXT, PRIMARY KEY (player, kind, item));
        CREATE TABLE IF NOT EXISTS deliveries (
            id TEXT PRIMARY KEY, player INTEGER NOT NULL, kind TEXT NOT NULL, item TEXT NOT NULL, reward TEXT NOT NULL,
            given_at INTEGER NOT NULL, is_granted INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS deliveries_of_player ON deliveries (player, is_granted);
        CREATE TABLE IF NOT EXISTS chest_reminders (
            player INTEGER, box INTEGER, due_at INTEGER NOT NULL, PRIMARY KEY (player, box));
        """;

    /// <summary>Readers kept open beyond this are closed as they come back, so a burst leaves no crowd of files open.</summary>
    static readonly int s_idleReadersKept = Math.Max(4, Environment.ProcessorCount);

    /// <summary>Writes committed together at most; a larger crowd waits for the next group.</summary>
    const int MaxGroup = 512;

    /// <summary>How often the checkpointer copies what has been committed, while writes come.</summary>
    readonly TimeSpan m_checkpointPeriod;

    /// <summary>Pages of the log, 8 KB each in a new database, beyond which the log is made to start again.</summary>
    readonly int m_longLog;

    /// <summary>Pages of a long log left to copy, at most, when the writer is asked to copy them and restart it.</summary>
    const int RestartRemainder = 256;

    /// <summary>Passes that the checkpointer makes one after another, at most, to bring a long log's remainder down.</summary>
    const int PassesBeforeRestart = 8;

    /// <summary>How long a connection waits for a lock that another holds; only a checkpoint holds one for long.</summary>
    public const int LockPatienceMilliseconds = 10_000;

    readonly string m_address;
    readonly Sql m_writer;
    readonly ConcurrentBag<Sql> m_idleReaders = [];

    /// <summary>Kept beside the pool: a bag counts its items only by stopping every thread that uses it.</summary>
    int m_idleReaderCount;
    readonly Handoff<PendingWrite> m_writes = new();
    readonly Thread m_committer;
    readonly Handoff<List<PendingWrite>> m_committed = new();

    /// <summary>The database's log, opened only to be flushed to the disk.</summary>
    readonly FileStream m_log;

    readonly IndexCopy m_indexCopy;
    readonly Thread m_flusher;

    readonly Thread m_checkpointer;

    /// <summary>
    /// Set once the groups committed are on the disk, and taken by the checkpointer; set too when the database closes.
    /// </summary>
    readonly AutoResetEvent m_hasCommitted = new(false);
    volatile bool m_isClosing;

    /// <summary>Set by the checkpointer once the log is long and nearly all copied, and cleared by the writer.</summary>
    volatile bool m_isRestartDue;

    /// <param name="longLog">Pages of the log beyond which it is made to start again: 64 MB of them by default.</param>
    /// <param name="checkpointMilliseconds">How often the checkpointer copies the log while writes come.</param>
    /// <param name="holdsPlayers">See <see cref="ServicesOptions.HoldsPlayers"/>.</param>
    /// <exception cref="DamagedDatabaseException">
    /// The database cannot be read, has lost the players it held, or its log has lost writes that were committed to it; or
    /// another program holds its log or its index (<see cref="HeldDatabaseException"/>).
    /// </exception>
    public Database(string folder, int longLog = 8192, int checkpointMilliseconds = 100, bool holdsPlayers = false)
    {
        (m_longLog, m_checkpointPeriod) = (longLog, TimeSpan.FromMilliseconds(checkpointMilliseconds));
        var file = Path.Combine(folder, "services.db");
        if (holdsPlayers)
            EnsureNotLost(folder, file);
        Directory.CreateDirectory(folder);
        EnsureWritable(file);
        if (CommittedLog.Fault(file) is { } lost)
            throw lost;
        m_address = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        try
        {
            m_writer = new Sql(m_address);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLITE_CANTOPEN && Path.Exists(file))
        {
            // Something stands where the database is kept, and cannot be opened as one: a folder, or a file not ours to read.
            throw new DamagedDatabaseException(file, e.Message, e);
        }
        try
        {
            EnsureWhole(file);
        }
        catch
        {
            m_writer.Dispose();
            throw;
        }

        // The writer does not wait for the disk at each commit: the flusher does, for every group committed since its last. Nor
        // does it copy the log into the database: the checkpointer does. Its cache holds the pages of a few thousand players,
        // which it would otherwise read again from the log at each of their writes, and the undo record of each write's
        // savepoint is kept in memory rather than in a file of its own.
        try
        {
            m_writer.RunScript(Schema + """
                PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;
                PRAGMA cache_size = -32768; PRAGMA temp_store = MEMORY;
                """);
            m_log = HeldFile.WaitOut(file, file + "-wal", Thread.Sleep, () =>
                new FileStream(file + "-wal", FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
            m_indexCopy = new IndexCopy(file);
        }
        catch
        {
            m_writer.Dispose();
            throw;
        }
        BeginLog();
        m_committer = Urgency.NewThread("Database writer", CommitGroups);
        m_flusher = Urgency.NewThread("Database flusher", FlushGroups);
        m_checkpointer = new Thread(Checkpoint) { IsBackground = true, Name = "Database checkpointer" };
        m_committer.Start();
        m_flusher.Start();
        m_checkpointer.Start();
    }

    /// <summary>
    /// SQLite begins its log afresh at the first write of a session, and again at the first write after the checkpointer has
    /// copied all of it, and waits within that write's commit for the disk to hold the log's head, before the wait of its
    /// group. So the writer's first write, queued here, changes nothing, and leaves the checkpointer asleep: it begins the
    /// log while the server is put together, and the first call that writes, such as a player's login as the game starts,
    /// finds it begun and waits for the disk once rather than twice.
    /// </summary>
    void BeginLog()
    {
        var write = new PendingWrite<int>(sql =>
        {
            long version = sql.Read($"PRAGMA user_version", row => row.GetInt64(0)).Single();
            sql.RunScript(string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {version}"));
            return 0;
        })
        { ChangesNothing = true };
        m_writes.Add(write);
        // A disk that refuses it refuses the writes after it too, which say so.
        _ = write.Done.ContinueWith(static done => done.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>
    /// A folder made for the database holds one from the first start on, for the services make the database before the game
    /// makes its account. So where the folder is there, a database missing or empty beside a kept account was lost, and is
    /// left so, rather than started afresh with nobody in it; a folder that was never made belongs to a player who has played
    /// only on shared services.
    /// </summary>
    static void EnsureNotLost(string folder, string file)
    {
        if (!Directory.Exists(folder))
            return;
        const string Kept = "though an account on this computer has progress in it";
        if (!Path.Exists(file))
            throw new DamagedDatabaseException(file, $"The database is missing, {Kept}.");
        if (File.Exists(file) && new FileInfo(file).Length == 0)
            throw new DamagedDatabaseException(file, $"The database is empty, {Kept}.");
    }

    /// <summary>
    /// The database and the files kept beside it, its log, its index and the copy of the index's head, must be files that this
    /// user may write. A folder in the place of one keeps the services from the database; a file that another user made, as a
    /// start with another user's rights leaves, has the database opened to be read alone, or its log and index made beside it
    /// closed to writing too, which then keep the services from it even once the database itself is open to them again.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">One of them is a folder, or a file that this user may not write.</exception>
    static void EnsureWritable(string file)
    {
        foreach (var path in new[] { file, file + "-wal", file + "-shm", file + IndexCopy.Suffix })
        {
            if (Directory.Exists(path))
                throw DamagedDatabaseException.Closed(path, "a folder stands in its place.");
            try
            {
                using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException closed)
            {
                throw DamagedDatabaseException.Closed(path, closed.Message, closed);
            }
            catch (IOException)
            {
                // None, or held by another program: SQLite meets the same, and the check of the log waits it out.
            }
        }
    }

    /// <summary>
    /// Reads every page of a database made before, ahead of any write, and checks each row against its indexes, for a
    /// damaged key leaves its page well formed: a damaged database is left exactly as it is, for it may still be mended, and
    /// the services do not start on it. The check takes a third of a second for twenty thousand players.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">The file is not a database, or parts of it cannot be read.</exception>
    void EnsureWhole(string file)
    {
        if (!File.Exists(file))
            return;
        if (new FileInfo(file).Length == 0)
        {
            // The first page is written before a log is kept, so an empty file beside a log that holds writes was emptied.
            if (new FileInfo(file + "-wal") is { Exists: true, Length: > 0 })
                throw new DamagedDatabaseException(file, $"The database is empty, though its log {file}-wal holds writes.");
            return;
        }

        List<string> faults;
        try
        {
            faults = m_writer.Read($"PRAGMA integrity_check(4)", row => row.GetString(0));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            throw new DamagedDatabaseException(file, e.Message, e);
        }
        if (faults is not ["ok"])
            throw new DamagedDatabaseException(file, string.Join("; ", faults));
    }

    const int SQLITE_CORRUPT = 11;
    const int SQLITE_CANTOPEN = 14;
    const int SQLITE_NOTADB = 26;

    /// <summary>How many readers wait in the pool; never more than a few.</summary>
    public int IdleReaders => Volatile.Read(ref m_idleReaderCount);

    public List<T> Read<T>(FormattableString query, Func<SqliteDataReader, T> row)
    {
        var reader = TakeReader();
        try
        {
            return reader.Read(query, row);
        }
        finally
        {
            GiveBack(reader);
        }
    }

    /// <summary>Runs one statement and tells how many rows it changed, once that is on disk.</summary>
    public Task<int> WriteAsync(FormattableString statement) => TransactAsync(sql => sql.Run(statement));

    /// <summary>Does all of the work or, when it throws, none of it. The task ends once the work is on disk.</summary>
    /// <param name="timeline">Where the work's transaction is marked as begun, committed and on the disk.</param>
    public Task<T> TransactAsync<T>(Func<Sql, T> work, Timeline? timeline = null)
    {
        var write = new PendingWrite<T>(work) { Timeline = timeline };
        m_writes.Add(write);
        return write.Done;
    }

    public void Dispose()
    {
        m_writes.CompleteAdding();
        m_committer.Join();
        m_committed.CompleteAdding();
        m_flusher.Join();
        m_isClosing = true;
        m_hasCommitted.Set();
        m_checkpointer.Join();
        m_hasCommitted.Dispose();
        m_log.Dispose();
        while (m_idleReaders.TryTake(out var reader))
            reader.Dispose();
        m_idleReaderCount = 0;
        m_writer.Dispose();
        m_indexCopy.Dispose();
    }

    Sql TakeReader()
    {
        if (!m_idleReaders.TryTake(out var idle))
            return new Sql(m_address);
        Interlocked.Decrement(ref m_idleReaderCount);
        return idle;
    }

    void GiveBack(Sql reader)
    {
        if (Interlocked.Increment(ref m_idleReaderCount) <= s_idleReadersKept)
        {
            m_idleReaders.Add(reader);
            return;
        }
        Interlocked.Decrement(ref m_idleReaderCount);
        reader.Dispose();
    }

    void CommitGroups()
    {
        for (var group = new List<PendingWrite>(MaxGroup); m_writes.Take(group, MaxGroup); group = new(MaxGroup))
        {
            if (Commit(group))
                m_committed.Add(group);
            if (m_isRestartDue)
                RestartLog();
        }
    }

    /// <summary>Commits the group to the log, which is not yet flushed to the disk.</summary>
    /// <returns>Whether the group was committed; if not, its writes have failed.</returns>
    bool Commit(List<PendingWrite> group)
    {
        try
        {
            m_writer.RunPrepared("BEGIN IMMEDIATE");
            foreach (var write in group)
            {
                write.Timeline?.Mark("transaction begun");
                write.Run(m_writer);
                write.Timeline?.Mark("its work done");
            }
            m_writer.RunPrepared("COMMIT");
            group.ForEach(write => write.Timeline?.Mark("committed"));
            return true;
        }
        catch (Exception e)
        {
            RollBack();
            group.ForEach(write => write.Fail(e));
            return false;
        }
    }

    /// <summary>
    /// Flushes the log to the disk once for all the groups committed since the last flush, while the writer goes on with the
    /// next group, and only then ends their writes' tasks.
    /// </summary>
    void FlushGroups()
    {
        for (var groups = new List<List<PendingWrite>>(); m_committed.Take(groups, int.MaxValue); groups.Clear())
        {
            try
            {
                m_indexCopy.Take();
                DiskSync.Contents(m_log);
                groups.ForEach(group => group.ForEach(write => write.Timeline?.Mark("on the disk")));
                m_indexCopy.Keep();
                groups.ForEach(group => group.ForEach(write => write.Finish()));
                // The checkpointer waits for the disk too, and is woken only once the writes are answered, so that its waits
                // do not hold up theirs; and not for a write that changed nothing, so that the log stays begun for the next.
                if (groups.Exists(group => group.Exists(write => !write.ChangesNothing)))
                    m_hasCommitted.Set();
            }
            catch (IOException e)
            {
                groups.ForEach(group => group.ForEach(write => write.Fail(e)));
            }
        }
    }

    /// <summary>
    /// Copies the committed pages of the log into the database file, a pass at a time while writes come, without holding the
    /// writer back. SQLite starts the log again only at a write that finds it copied whole, which a steady flow of writes never
    /// lets happen: so once the log is long, passes follow one another until little is left, and the writer is asked to copy
    /// that between two of its groups (<see cref="RestartLog"/>). Meanwhile the checkpointer waits.
    /// </summary>
    void Checkpoint()
    {
        using var sql = new Sql(m_address);
        while (true)
        {
            m_hasCommitted.WaitOne();
            if (m_isClosing)
                return;
            try
            {
                if (!m_isRestartDue)
                    m_isRestartDue = CopyLogIsLong(sql);
            }
            catch (SqliteException)
            {
                // The next pass copies what this one could not; what is committed is in the log meanwhile.
            }
            Thread.Sleep(m_checkpointPeriod);
        }
    }

    /// <summary>Copies the log a pass at a time: one pass, and more while it is long and much of it is left.</summary>
    /// <returns>Whether the log is long.</returns>
    bool CopyLogIsLong(Sql sql)
    {
        var (pages, copied) = CopyLog(sql);
        for (int pass = 1; pages >= m_longLog && pages - copied > RestartRemainder && pass < PassesBeforeRestart; pass++)
            (pages, copied) = CopyLog(sql);
        return pages >= m_longLog;
    }

    /// <returns>The pages of the log, and how many of them are in the database file.</returns>
    static (long Pages, long Copied) CopyLog(Sql sql) =>
        sql.Read($"PRAGMA wal_checkpoint(PASSIVE)", row => (row.GetInt64(1), row.GetInt64(2))).Single();

    /// <summary>
    /// Copies what is left of a long log and makes it start again. Only the writer writes, so here no write waits for a lock:
    /// only the readers that began before the last commit are waited for, and they take a moment. The checkpoint waits for
    /// the disk before the log can be written over.
    /// </summary>
    void RestartLog()
    {
        try
        {
            m_writer.Read($"PRAGMA wal_checkpoint(RESTART)", row => row.GetInt64(0));
        }
        catch (SqliteException)
        {
            // The checkpointer asks again once its passes have brought the log down.
        }
        m_isRestartDue = false;
    }

    void RollBack()
    {
        try
        {
            m_writer.RunScript("ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite has rolled back by itself, or the transaction never began.
        }
    }

    abstract class PendingWrite
    {
        public Timeline? Timeline { get; init; }

        /// <summary>Leaves the log as it holds the database, so that the checkpointer need not copy it.</summary>
        public bool ChangesNothing { get; init; }

        /// <summary>Runs the work within a savepoint, which a failure rolls back.</summary>
        public abstract void Run(Sql sql);

        /// <summary>Ends the task once the group is on disk.</summary>
        public abstract void Finish();

        public abstract void Fail(Exception e);
    }

    sealed class PendingWrite<T>(Func<Sql, T> work) : PendingWrite
    {
        readonly TaskCompletionSource<T> m_done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T? m_result;
        Exception? m_error;

        public Task<T> Done => m_done.Task;

        public override void Run(Sql sql)
        {
            sql.RunPrepared("SAVEPOINT write");
            try
            {
                m_result = work(sql);
                sql.RunPrepared("RELEASE write");
            }
            catch (Exception e)
            {
                sql.RunScript("ROLLBACK TO write; RELEASE write");
                m_error = e;
            }
        }

        public override void Finish()
        {
            if (m_error != null)
                m_done.SetException(m_error);
            else
                m_done.SetResult(m_result!);
        }

        public override void Fail(Exception e) => m_done.TrySetException(m_error ?? e);
    }
}
