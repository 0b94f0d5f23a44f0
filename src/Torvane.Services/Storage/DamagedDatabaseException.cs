namespace Torvane.Services;

/// <summary>The database holds what cannot be read. It has been left as it was found.</summary>
public sealed class DamagedDatabaseException(string file, string fault, Exception? cause = null)
    : IOException($"The database {file} is damaged: {fault}", cause)
{
    /// <summary>Where the damaged database is kept.</summary>
    public string File { get; } = file;
}
