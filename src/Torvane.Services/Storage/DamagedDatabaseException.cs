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
    /// The user that runs the services may not write the database or a file kept beside it, as one that another user made or
    /// that was marked read-only, or a folder stands in its place: the services cannot keep anything, and leave it as it is.
    /// </summary>
    public static DamagedDatabaseException Closed(string file, string reason, Exception? cause = null) =>
        new(file, cause, $"The database's file {file} cannot be written: {reason}");

    /// <summary>
    /// The file at fault, which the player is shown: the database, or its log where the log is damaged, or the file that
    /// another program holds.
    /// </summary>
    public string File { get; }
}
