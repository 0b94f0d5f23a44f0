namespace Torvane.Services;

/// <summary>
/// Another program holds a file of the database, and went on holding it while the services waited. Nothing is damaged, but
/// the services cannot start on what they cannot read, and refuse it as they refuse a damaged database.
/// </summary>
public sealed class HeldDatabaseException(string database, string held, IOException cause) : DamagedDatabaseException(
    database, cause, $"The database {database} cannot be read: another program holds {held}; close it and start again.")
{
    /// <summary>The file that another program holds: the database's log or its index.</summary>
    public string Held { get; } = held;
}
