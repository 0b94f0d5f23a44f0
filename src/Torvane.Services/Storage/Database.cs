using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Torvane.Services;

/// <summary>
/// The server's SQLite file. Readers run side by side; writers take turns, and a write is on disk when it returns.
/// </summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, open_id TEXT NOT NULL UNIQUE, secret_hash BLOB NOT NULL, token_hash BLOB,
            name TEXT NOT NULL DEFAULT '', picture TEXT NOT NULL DEFAULT '', shares INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS profiles (player INTEGER PRIMARY KEY, document TEXT NOT NULL, client_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT, branch INTEGER, start_time INTEGER, player INTEGER, score INTEGER NOT NULL, posted_at INTEGER NOT NULL,
            outcome INTEGER, PRIMARY KEY (board, branch, start_time, player));
        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY, player INTEGER NOT NULL, goods TEXT NOT NULL, shop_element TEXT NOT NULL, purchase TEXT NOT NULL,
            cents INTEGER, paid_at INTEGER, is_granted INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS orders_of_player ON orders (player, is_granted);
        CREATE TABLE IF NOT EXISTS receipts (player INTEGER, kind TEXT, item TEXT, PRIMARY KEY (player, kind, item));
        CREATE TABLE IF NOT EXISTS chest_reminders (
            player INTEGER, box INTEGER, due_at INTEGER NOT NULL, PRIMARY KEY (player, box));
        """;

    readonly string m_address;
    readonly Sql m_writer;
    readonly ConcurrentBag<Sql> m_idleReaders = [];

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "services.db");
        m_address = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        m_writer = new Sql(m_address);
        m_writer.RunScript(Schema + "PRAGMA synchronous = FULL;");
    }

    public List<T> Read<T>(FormattableString query, Func<SqliteDataReader, T> row)
    {
        var reader = m_idleReaders.TryTake(out var idle) ? idle : new Sql(m_address);
        try
        {
            return reader.Read(query, row);
        }
        finally
        {
            m_idleReaders.Add(reader);
        }
    }

    /// <summary>Runs one statement and tells how many rows it changed.</summary>
    public int Write(FormattableString statement) => Transact(sql => sql.Run(statement));

    /// <summary>Does all of the work or, when it throws, none of it.</summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (m_writer)
            return m_writer.InTransaction(work);
    }

    public void Dispose()
    {
        while (m_idleReaders.TryTake(out var reader))
            reader.Dispose();
        lock (m_writer)
            m_writer.Dispose();
    }
}
