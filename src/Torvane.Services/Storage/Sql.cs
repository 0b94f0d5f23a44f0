using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Torvane.Services;

/// <summary>
/// One connection, used by one thread at a time. The holes of an interpolated statement become parameters, never part of its
/// text, so each statement's text is one of the few that the code holds: each is prepared once per connection and kept.
/// </summary>
sealed class Sql : IDisposable
{
    readonly SqliteConnection m_connection;
    readonly Dictionary<string, SqliteCommand> m_prepared = [];

    public Sql(string address)
    {
        m_connection = new SqliteConnection(address);
        m_connection.Open();

        // SQLite itself waits for a lock in steps of a few milliseconds; the driver, left to retry, sleeps far longer between
        // tries.
        RunScript($"PRAGMA busy_timeout = {Database.LockPatienceMilliseconds};");
    }

    public void RunScript(string script)
    {
        using var command = new SqliteCommand(script, m_connection);
        command.ExecuteNonQuery();
    }

    /// <summary>A statement without holes, such as a savepoint, kept prepared.</summary>
    public void RunPrepared(string statement) => Command(FormattableStringFactory.Create(statement)).ExecuteNonQuery();

    /// <returns>How many rows were changed.</returns>
    public int Run(FormattableString statement) => Command(statement).ExecuteNonQuery();

    public List<T> Read<T>(FormattableString query, Func<SqliteDataReader, T> row)
    {
        using var reader = Command(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }

    /// <summary>
    /// Writes over a value that has been stored as a zero-filled blob of the same length, with no copy of the bytes.
    /// </summary>
    public void WriteBlob(string table, string column, long rowId, ReadOnlySpan<byte> bytes)
    {
        using var blob = new SqliteBlob(m_connection, table, column, rowId);
        blob.Write(bytes);
    }

    public void Dispose()
    {
        foreach (var command in m_prepared.Values)
            command.Dispose();
        m_connection.Dispose();
    }

    SqliteCommand Command(FormattableString statement)
    {
        var arguments = statement.GetArguments();
        if (!m_prepared.TryGetValue(statement.Format, out var command))
        {
            command = m_connection.CreateCommand();
            var names = arguments.Select(
                (_, index) => command.Parameters.Add(new SqliteParameter($"$p{index}", null)).ParameterName);
            command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names.ToArray());
            m_prepared[statement.Format] = command;
        }
        for (int i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }
}
