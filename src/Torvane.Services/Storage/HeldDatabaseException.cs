namespace Torvane.Services;

/// <summary>
/// Another program holds a file of the database, and went on holding it while the services waited. Nothing is damaged, but
/// the services cannot start on what they cannot read, and refuse it as they refuse a damaged database.
/// </summary>
/// <remarks>Its <see cref="DamagedDatabaseException.File"/> is the file that is held: the database's log or its index.</remarks>
public sealed class HeldDatabaseException(string database, string held, IOException cause) : DamagedDatabaseException(
    held, cause, $"The database {database} cannot be read: another program holds {held}; close it and start again.");
