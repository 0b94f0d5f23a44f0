using Microsoft.Data.Sqlite;

namespace Torvane.Services;

/// <summary>One connection. The holes of an interpolated statement become parameters, never part of its text.</summary>
sealed class Sql : IDisposable
{
    readonly SqliteConnection m_connection;

    public Sql(string address)
    {
        m_connection = new SqliteConnection(address);
        m_connection.Open();
    }

    public void RunScript(string script)
    {
        using var command = new SqliteCommand(script, m_connection);
        command.ExecuteNonQuery();
    }

    /// <returns>How many rows were changed.</returns>
    public int Run(FormattableString statement)
    {
        using var command = Command(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Read<T>(FormattableString query, Func<SqliteDataReader, T> row)
    {
        using var command = Command(query);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }

    public T InTransaction<T>(Func<Sql, T> work)
    {
        using var transaction = m_connection.BeginTransaction();
        var result = work(this);
        transaction.Commit();
        return result;
    }

    public void Dispose() => m_connection.Dispose();

    SqliteCommand Command(FormattableString statement)
    {
        var command = m_connection.CreateCommand();
        var names = statement.GetArguments()
            .Select(object (value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(statement.Format, names.ToArray());
        return command;
    }
}
