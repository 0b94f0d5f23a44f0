namespace Torvane.Services;

/// <summary>The database, or its log, holds what cannot be read. It has been left as it was found.</summary>
public class DamagedDatabaseException : IOException
{
    public DamagedDatabaseException(string file, string fault, Exception? cause = null)
        : this(file, cause, $"The database {file} is damaged: {fault}")
    {
    }

    /// <param name="message">All that the operator is told.</param>
    protected DamagedDatabaseException(string file, Exception? cause, string message) : base(message, cause) => File = file;

    /// <summary>The log beside the database has lost what was committed to it.</summary>
    public static DamagedDatabaseException OfLog(string log, string fault) =>
        new(log, null, $"The database's log {log} is damaged: {fault}");

    /// <summary>
    /// The file at fault, which the player is shown: the database, or its log where the log is damaged, or the file that
    /// another program holds.
    /// </summary>
    public string File { get; }
}
