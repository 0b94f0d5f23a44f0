namespace Torvane.Services;

/// <summary>The database holds what cannot be read. It has been left as it was found.</summary>
public class DamagedDatabaseException : IOException
{
    public DamagedDatabaseException(string file, string fault, Exception? cause = null)
        : this(file, cause, $"The database {file} is damaged: {fault}")
    {
    }

    /// <param name="message">All that the operator is told.</param>
    protected DamagedDatabaseException(string file, Exception? cause, string message) : base(message, cause) => File = file;

    /// <summary>Where the damaged database is kept.</summary>
    public string File { get; }
}
